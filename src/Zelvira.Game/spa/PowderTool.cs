using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Physics;
using Zelvira.Engine.Ui;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Spa;

/// <summary>
/// The cotton: every step it touches the body, the skin's tint goes one shade lighter, up to white.
/// The closed-eyes picture takes the same tint, so the eyelids never show as a darker patch.
/// </summary>
internal sealed class PowderTool : Component, ITriggerStay2D
{
    public const int White = 255;

    public static PowderTool? Instance { get => Registered<PowderTool>.Instance; private set => Registered<PowderTool>.Instance = value; }

    public int dollcolor = 225;
    public GameObject? body;

    /// <summary>The closed-eyes picture, whose lids are skin and follow the body's tint.</summary>
    public GameObject? EyeClose;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The skin tint for a grey level of the body.</summary>
    public static Color SkinTint(int grey)
    {
        var g = (byte)Math.Clamp(grey, 0, White);
        return Color.FromBytes(g, g, g, 255);
    }

    public void OnTriggerStay2D(Collider2D other)
    {
        if (!GameObject.CompareTag(SpaTags.Powder) || !other.GameObject.CompareTag(SpaTags.Powder)) return;
        // A level set at or above white by the scene never wraps round to a dark tint.
        if (dollcolor >= White) return;
        dollcolor++;
        var tint = SkinTint(dollcolor);
        if (other.GetComponent<Image>() is { } skin) skin.Color = tint;
        if (EyeClose?.GetComponent<Image>() is { } lids) lids.Color = tint;
        if (dollcolor == White) CharacterReactions.Of(World)?.React(CharacterReaction.StepSparkle);
    }

    /// <summary>Gives the skin and the eyelids a grey level at once, as the spa's history puts a powdering back.</summary>
    internal void Tint(int grey)
    {
        dollcolor = grey;
        var tint = SkinTint(grey);
        if (body?.GetComponent<Image>() is { } skin) skin.Color = tint;
        if (EyeClose?.GetComponent<Image>() is { } lids) lids.Color = tint;
    }
}
