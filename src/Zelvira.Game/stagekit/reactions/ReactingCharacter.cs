using System.Numerics;
using TamvexGames;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Scheduling;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.StageKit;

/// <summary>
/// The character's reactions, on the character's own object. A reaction's face (smile, shut or
/// wide eyes, an "o") is a picture laid over hers for a moment; its hop or sway is put on her only
/// while the frame is drawn and taken off again once it is, so overlaps, presses, flights and
/// painting always meet her at rest and the stages' timings cannot move.
/// <para>Nothing plays while a tool is in use: a reaction asked for then waits, the latest one
/// only, and plays as the tool is put down; taking a tool up ends one that is playing. The
/// surprised blink is the one that answers a tool (the shower coming on), so it plays at once.
/// Under reduced motion nothing is shown; the chime of a finished spa step still rings.</para>
/// </summary>
internal sealed class ReactingCharacter : Component, ICharacterReactions
{
    /// <summary>Seconds of nothing happening before she sways.</summary>
    public const float IdleSeconds = 10f;

    public static ReactingCharacter? Instance { get => Registered<ReactingCharacter>.Instance; private set => Registered<ReactingCharacter>.Instance = value; }

    // The faces stay shown and are made clear while unused: a frame of a reaction changes colours
    // and sizes only, never what is shown, so it costs no allocation.
    public Image? Smile;
    public Image? MouthO;
    public Image? EyesDelighted;
    public Image? EyesWide;

    /// <summary>The skin under the wide eyes, and the picture whose tint it takes (the spa's powdered eyelids).</summary>
    public Image? WideLids;
    public Image? SkinTintFrom;

    /// <summary>The stars of a finished spa step, round her face.</summary>
    public Image[] Stars = [];

    /// <summary>The point her hop and sway turn about, in her object's units from its pivot.</summary>
    public Vector2 PoseAbout;

    private IStageToolHolder[] holders = [];
    private CharacterReaction? playing;
    private CharacterReaction? pending;
    private float elapsed;
    private float idle;
    private bool posed;
    private (Vector3 Position, Quaternion Rotation, Vector3 Scale) rest;

    /// <summary>The reaction playing now, if any.</summary>
    public CharacterReaction? Playing => playing;

    /// <summary>The reaction waiting for the tool in use to be put down, if any.</summary>
    public CharacterReaction? Pending => pending;

    /// <summary>Seconds into the reaction playing.</summary>
    public float Elapsed => elapsed;

    /// <summary>The pose the last frame was drawn in.</summary>
    public ReactionPose DrawnPose { get; private set; } = ReactionPose.Rest;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        // The stage's painters are all made with the scene; looked up once, asked every frame without a search.
        holders = [.. World.FindAll<IStageToolHolder>(includeHidden: true)];
        ShowFace(null, 0);
        StartCoroutine(RestAfterDrawing());
    }

    protected override void OnDisable() => TakePoseOff();

    protected override void OnDestroy()
    {
        TakePoseOff();
        if (Instance == this) Instance = null;
    }

    public void React(CharacterReaction reaction)
    {
        if (reaction != CharacterReaction.SurprisedBlink && ToolInUse())
        {
            pending = reaction;
            return;
        }

        Begin(reaction);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var busy = SomethingHappens();
        if (playing is { } now)
        {
            elapsed += dt;
            var interrupted = ReducedMotion.For(World).IsOn
                || (now != CharacterReaction.SurprisedBlink && ToolInUse())
                || (now == CharacterReaction.IdleSway && busy);
            if (interrupted || elapsed >= ReactionTimeline.Duration(now)) Stop();
            else ShowFace(now, elapsed);
        }

        if (pending is { } waiting && playing == null && !ToolInUse())
        {
            pending = null;
            Begin(waiting);
        }

        idle = busy || playing != null || pending != null ? 0 : idle + dt;
        if (idle < IdleSeconds) return;
        idle = 0;
        if (!ToolInUse()) Begin(CharacterReaction.IdleSway);
    }

    /// <summary>Puts the reaction's pose on her for the drawing; <see cref="RestAfterDrawing"/> takes it off.</summary>
    protected override void LateUpdate()
    {
        var pose = playing is { } now ? ReactionTimeline.Pose(now, elapsed) : ReactionPose.Rest;
        DrawnPose = pose;
        if (pose.IsRest) return;
        var t = Transform;
        if (!posed) rest = (t.LocalPosition, t.LocalRotation, t.LocalScale);
        var (position, rotation, scale) = pose.Apply(rest.Position, rest.Rotation, rest.Scale, PoseAbout);
        t.LocalPosition = position;
        t.LocalRotation = rotation;
        t.LocalScale = scale;
        posed = true;
    }

    private IEnumerator<Wait> RestAfterDrawing()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            TakePoseOff();
        }
    }

    private void TakePoseOff()
    {
        if (!posed) return;
        var t = Transform;
        t.LocalPosition = rest.Position;
        t.LocalRotation = rest.Rotation;
        t.LocalScale = rest.Scale;
        posed = false;
    }

    private void Begin(CharacterReaction reaction)
    {
        if (reaction == CharacterReaction.StepSparkle && SoundManager.Instance is { } sound) sound.PlaySound(sound.ChimeSound, true, 1f);
        idle = 0;
        if (ReducedMotion.For(World).IsOn)
        {
            Stop();
            return;
        }

        playing = reaction;
        elapsed = 0;
        ShowFace(reaction, 0);
    }

    private void Stop()
    {
        playing = null;
        elapsed = 0;
        ShowFace(null, 0);
    }

    private void ShowFace(CharacterReaction? reaction, float t)
    {
        var r = reaction ?? CharacterReaction.IdleSway;
        var on = reaction != null;
        Shown(Smile, on && ReactionTimeline.Smiles(r, t));
        Shown(MouthO, on && ReactionTimeline.MouthO(r, t));
        Shown(EyesDelighted, on && ReactionTimeline.Delighted(r, t));
        var wide = on && ReactionTimeline.EyesWide(r, t);
        Shown(EyesWide, wide);
        if (WideLids != null) WideLids.Color = !wide ? Color.Clear : SkinTintFrom?.Color ?? Color.White;
        for (var i = 0; i < Stars.Length; i++)
        {
            var (size, degrees) = on ? ReactionTimeline.Star(r, t, i) : (0f, 0f);
            var star = Stars[i];
            if (size > 0)
            {
                star.Transform.LocalScale = new Vector3(size, size, 1);
                star.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
            }

            Shown(star, size > 0);
        }
    }

    /// <summary>A tool is held or painting somewhere in the stage.</summary>
    private bool ToolInUse()
    {
        foreach (var holder in holders)
            if (holder.HoldsTool) return true;
        return false;
    }

    private bool SomethingHappens()
    {
        var input = Input;
        return input.PointerHeld || input.PointerPressedThisFrame || input.PointerReleasedThisFrame || input.TouchCount > 0
            || input.PointerDelta != Vector2.Zero || input.WheelDelta != 0 || input.AnyKeyDown;
    }

    private static void Shown(Image? face, bool shown)
    {
        if (face != null) face.Color = shown ? Color.White : Color.Clear;
    }
}
