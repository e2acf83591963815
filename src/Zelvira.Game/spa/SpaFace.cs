using System.Numerics;

namespace Zelvira.Game.Spa;

/// <summary>How one pimple looks: its opacity, whether the steam has softened it, and how far its fading has gone.</summary>
internal readonly record struct PimpleLook(float Alpha, bool Steamed, float Faded);

/// <summary>One eyebrow piece: plucked or not, and where it is.</summary>
internal readonly record struct BrowLook(bool Plucked, Vector2 At);

/// <summary>
/// What the spa's tools have done to the face, besides the mask's pixels: how far the shower has
/// washed the mask off, each pimple, each eyebrow piece and the powder's tint. A step of the spa's
/// history holds two of these; the run keeps the last one while the player is in another stage.
/// </summary>
internal sealed record SpaFace(float MaskAlpha, string? WashState, float WashTime, PimpleLook[] Pimples, BrowLook[] Brows, int Powder)
{
    /// <summary>Whether the two faces differ in anything a player would see as done: a falling piece is not a change.</summary>
    public bool LooksLike(SpaFace other) =>
        MaskAlpha == other.MaskAlpha && WashTime == other.WashTime && Powder == other.Powder &&
        Pimples.AsSpan().SequenceEqual(other.Pimples) &&
        Brows.Length == other.Brows.Length && Brows.Select(b => b.Plucked).SequenceEqual(other.Brows.Select(b => b.Plucked));
}
