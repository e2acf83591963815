using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Physics;
using Zelvira.Engine.Ui;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Spa;

/// <summary>
/// A pimple that fades a little every step something touches it; once it has faded away it
/// switches its collider off and takes no further part.
/// </summary>
internal sealed class PimpleOne : Component, ITriggerStay2D
{
    public GameObject? p;
    private float Palpha = 255f;

    /// <summary>How far the fading has gone, on the 0–255 scale; the spa's history puts it back.</summary>
    internal float Faded
    {
        get => Palpha;
        set => Palpha = value;
    }

    public void OnTriggerStay2D(Collider2D other)
    {
        if (p == null || !GameObject.CompareTag(SpaTags.Pimple) || !p.CompareTag(SpaTags.Pimple)) return;
        Palpha -= 5f;
        if (p.GetComponent<Image>() is not { } picture) return;
        picture.Color = Color.FromBytes(255, 255, 255, (byte)Math.Clamp(MathF.Round(Palpha), 0f, 255f));
        if (picture.Color.A >= 0.01f) return;
        if (p.GetComponent<BoxCollider2D>() is { } collider) collider.Enabled = false;
        Palpha = 255f;
        if (PimpleRemoverTool.AllGone()) CharacterReactions.Of(World)?.React(CharacterReaction.StepSparkle);
    }
}
