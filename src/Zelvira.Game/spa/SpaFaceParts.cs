using System.Numerics;
using Zelvira.Engine.Animation;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Physics;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.Spa;

/// <summary>
/// The parts of the spa's face that the tools change, found once the scene is built: reads a
/// <see cref="SpaFace"/> off them and puts one back on them.
/// </summary>
internal sealed class SpaFaceParts
{
    /// <summary>Where a piece plucked on an earlier visit lies: well below the face, out of sight.</summary>
    private static readonly Vector2 FallenAway = new(0, -5000);

    private readonly Image? mask;
    private readonly Animator? washOff;
    private readonly List<Image> pimples = [];
    private readonly Sprite? fresh;
    private readonly Sprite? steamed;
    private readonly List<(RectTransform Piece, Rigidbody2D? Body, Vector2 Home)> brows = [];
    private readonly PowderTool? powder;

    public SpaFaceParts(World world, SpaMaskScript spa)
    {
        mask = spa.mask;
        washOff = mask?.GetComponent<Animator>();
        steamed = spa.Pimple_2;
        if (PimpleRemoverTool.Instance?.pimple is { } group)
        {
            for (var i = 0; i < group.ChildCount; i++)
                if (group.GetChild(i).GetComponent<Image>() is { } p) pimples.Add(p);
        }

        fresh = pimples.FirstOrDefault()?.Sprite;
        if (world.FindAll<EyeBrowRemoverTool>(includeHidden: true).FirstOrDefault() is { } tweezers)
        {
            foreach (var side in new[] { tweezers.EyeBrowLeft, tweezers.EyeBrowRight })
            {
                for (var i = 0; i < (side?.ChildCount ?? 0); i++)
                {
                    var piece = side!.GetChild(i).Transform;
                    brows.Add((piece, piece.GameObject.GetComponent<Rigidbody2D>(), piece.AnchoredPosition));
                }
            }
        }

        powder = PowderTool.Instance;
    }

    /// <summary>The face as it is now.</summary>
    public SpaFace Read() => new(
        mask?.Color.A ?? 1f,
        washOff?.CurrentStateName,
        washOff?.NormalizedTime ?? 0f,
        [.. pimples.Select(p => new PimpleLook(p.Color.A, steamed != null && p.Sprite == steamed, p.GetComponent<PimpleOne>()?.Faded ?? 255f))],
        [.. brows.Select(b => new BrowLook(b.Body is { GravityScale: > 0f }, b.Piece.AnchoredPosition))],
        powder?.dollcolor ?? PowderTool.White);

    /// <summary>
    /// Puts a face back. Back from another stage (<paramref name="revisit"/>), pieces plucked then
    /// have long fallen away; taken back or given again, a piece returns to its place or falls from it.
    /// </summary>
    public void Show(SpaFace face, bool revisit)
    {
        if (washOff != null && face.WashState != null) washOff.Play(face.WashState, face.WashTime);
        if (mask != null) mask.Color = mask.Color with { A = face.MaskAlpha };
        for (var i = 0; i < pimples.Count && i < face.Pimples.Length; i++)
        {
            var (p, look) = (pimples[i], face.Pimples[i]);
            p.Color = p.Color with { A = look.Alpha };
            p.Sprite = look.Steamed ? steamed : fresh;
            if (p.GetComponent<PimpleOne>() is { } fading) fading.Faded = look.Faded;
        }

        for (var i = 0; i < brows.Count && i < face.Brows.Length; i++)
        {
            var (piece, body, home) = brows[i];
            var plucked = face.Brows[i].Plucked;
            if (body != null && (!plucked || body.GravityScale <= 0f)) body.Velocity = Vector2.Zero;
            if (!plucked) piece.AnchoredPosition = home;
            else if (revisit) piece.AnchoredPosition = home + FallenAway;
            if (body != null) body.GravityScale = plucked ? 1f : 0f;
        }

        if (powder != null) powder.Tint(face.Powder);
    }
}
