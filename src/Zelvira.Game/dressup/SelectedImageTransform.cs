using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Scheduling;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.DressUp;

/// <summary>
/// Flies a chosen item's copy from its button to the landing place on the character, easing its
/// scale to one; on arrival the character is dressed, the sparkle starts and the copy goes.
/// </summary>
internal sealed class SelectedImageTransform : Component
{
    /// <summary>How near the landing origin, horizontally, the copy counts as landed.</summary>
    private const float LandingReach = 2f;

    private string tp = "";
    private RectTransform? rc;
    private bool IsScal;

    protected override void Start() => rc = Transform;

    public void DelayScaling(GameObject parent, string particleType)
    {
        parent.SetActive(true);
        IsScal = false;
        StartCoroutine(DlScal(particleType));
    }

    public void ActiveParticleEffect()
    {
        if (DollClothChanger.Instance is { } changer) changer.ActiveParticle(tp);
        else PlayerManagment.IsItemChange = false;
    }

    private IEnumerator<Wait> DlScal(string particleType)
    {
        yield return Wait.Seconds(0.001f);
        tp = particleType;
        IsScal = true;
    }

    protected override void Update()
    {
        if (!IsScal) return;
        var r = rc ??= Transform;
        var t = Time.DeltaTime;
        // Each factor stops at 1, so a long frame lands the copy instead of throwing it past the origin.
        var move = MathF.Min(11f * t, 1f);
        var grow = MathF.Min(10f * t, 1f);
        var p = r.AnchoredPosition;
        r.AnchoredPosition = p + (Vector2.Zero - p) * move;
        var q = r.LocalScale;
        r.LocalScale = q + (Vector3.One - q) * grow;
        if (MathF.Abs(r.AnchoredPosition.X) > LandingReach) return;

        IsScal = false;
        DollClothChanger.Instance?.ShowChosenItems();
        ActiveParticleEffect();
        CharacterReactions.Of(World)?.React(CharacterReaction.HappyBounce);
        GameObject.Destroy();
    }
}
