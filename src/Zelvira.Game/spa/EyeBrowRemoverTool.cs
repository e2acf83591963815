using TamvexGames;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Physics;
using Zelvira.Engine.Scheduling;
using Zelvira.Engine.Ui;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Spa;

/// <summary>
/// The tweezers: touching an eyebrow piece plucks it — a snap, the piece falls away, and the
/// tweezers show their pinched picture for half a second. It also lists the eyebrow pieces, whose
/// colliders the painter switches with the tools.
/// </summary>
internal sealed class EyeBrowRemoverTool : Component, ITriggerEnter2D
{
    public const float PluckShowSeconds = 0.5f;

    public GameObject? Eyebrowimg;

    /// <summary>Every eyebrow piece: the left eyebrow's first, then the right's.</summary>
    internal static ref List<GameObject> EyeBrowImage => ref Pieces.Value;

    private static readonly WorldLocal<List<GameObject>> Pieces = new(() => []);

    public GameObject? EyeBrowLeft;
    public GameObject? EyeBrowRight;

    protected override void Start()
    {
        var left = EyeBrowLeft?.ChildCount ?? 0;
        var right = EyeBrowRight?.ChildCount ?? 0;
        // Every piece of both eyebrows is listed, even if the two were given different counts.
        var list = new List<GameObject>(left + right);
        for (var i = 0; i < left; i++) list.Add(EyeBrowLeft!.GetChild(i));
        for (var i = 0; i < right; i++) list.Add(EyeBrowRight!.GetChild(i));
        EyeBrowImage = list;
    }

    protected override void OnDestroy() => EyeBrowImage = [];

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!GameObject.CompareTag(SpaTags.EyeBrow) || !other.GameObject.CompareTag(SpaTags.EyeBrow)) return;
        if (SoundManager.Instance is { } sound) sound.PlaySound(sound.EyeBrowSound, true, 1f);
        var wasBare = AllPlucked();
        if (other.GetComponent<Rigidbody2D>() is { } piece) piece.GravityScale = 1f;
        if (!wasBare && AllPlucked()) CharacterReactions.Of(World)?.React(CharacterReaction.StepSparkle);
        ShowPluck(true);
        StartCoroutine(PluckShown());
    }

    /// <summary>Every piece of both brows has been plucked and let fall.</summary>
    private static bool AllPlucked()
    {
        var pieces = EyeBrowImage;
        return pieces.Count > 0 && pieces.TrueForAll(p => p.GetComponent<Rigidbody2D>() is { GravityScale: > 0 });
    }

    private IEnumerator<Wait> PluckShown()
    {
        yield return Wait.Seconds(PluckShowSeconds);
        ShowPluck(false);
    }

    private void ShowPluck(bool plucked)
    {
        if (Eyebrowimg == null) return;
        if (Eyebrowimg.GetComponent<Image>() is { } tweezers) tweezers.Color = Color.FromBytes(255, 255, 255, plucked ? (byte)0 : (byte)255);
        if (Eyebrowimg.ChildCount > 0) Eyebrowimg.GetChild(0).SetActive(plucked);
    }
}
