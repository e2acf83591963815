using System.Numerics;

namespace Zelvira.Game.Gallery;

/// <summary>
/// One kept look: the four make-up layers (blush, eye shadow, eye liner, lipstick), the lens, the
/// seven chosen items, the backdrop, how far it was zoomed and where it was dragged, and a
/// thumbnail for the gallery's grid.
/// </summary>
public sealed record Look
{
    public required DateTime CreatedUtc { get; init; }

    public required IReadOnlyList<LookPicture> Layers { get; init; }

    public required LookPicture Thumbnail { get; init; }

    public required LookChoices Choices { get; init; }
}

/// <summary>
/// What was chosen besides the paint: indices into the catalogues (−1 for nothing), the backdrop,
/// the zoom as a share of the fitted size and the drag as a share of the window's size.
/// </summary>
public readonly record struct LookChoices(int Lens, LookItems Items, int Backdrop, float Zoom, Vector2 Offset);

/// <summary>The seven dress-up choices, in the order of the category bar.</summary>
public readonly record struct LookItems(int Dress, int HeadCovering, int Necklace, int Bindi, int NoseRing, int Earrings, int Sword)
{
    public const int Count = 7;

    public int this[int i] => i switch
    {
        0 => Dress,
        1 => HeadCovering,
        2 => Necklace,
        3 => Bindi,
        4 => NoseRing,
        5 => Earrings,
        _ => Sword,
    };

    public static LookItems From(ReadOnlySpan<int> values) =>
        new(values[0], values[1], values[2], values[3], values[4], values[5], values[6]);
}
