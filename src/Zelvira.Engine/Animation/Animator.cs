using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Animation;

/// <summary>
/// Plays the states of a controller on its object: each frame, after the game's Update, it takes
/// a transition whose conditions hold, advances the current state's clip and writes the clip's
/// values. Switching the component off freezes the values where they are; switching it on again
/// restarts from the default state (unless <see cref="KeepStateOnDisable"/>).
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private HashSet<string> triggers = new(StringComparer.Ordinal);
    private List<GameObject?> targets = [];
    private AnimatorState? current;
    private float time;
    private bool fresh;

    public AnimatorController? Controller { get; set; }

    /// <summary>Multiplies the playback speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Plays by real time, ignoring the time scale.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Keeps the current state and time across being switched off and on.</summary>
    public bool KeepStateOnDisable { get; set; }

    /// <summary>The current state's name, or null before the first frame.</summary>
    public string? CurrentStateName => current?.Name;

    /// <summary>Seconds played in the current state, before looping.</summary>
    public float StateTime => time;

    /// <summary>Share of the clip played: 1 is one full play; a looping clip keeps counting.</summary>
    public float NormalizedTime
    {
        get
        {
            if (current == null) return 0f;
            var length = current.Clip.Length;
            return length > 0 ? time / length : 1f;
        }
    }

    /// <summary>The current state's clip does not loop and has played to its end.</summary>
    public bool IsCurrentStateFinished => current is { Clip.Loop: false } && NormalizedTime >= 1f;

    public bool IsInState(string name) => current?.Name == name;

    /// <summary>Jumps to a state at once, at a share of its clip; the next frame plays on from there.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        var s = Controller?.Find(state) ?? throw new ArgumentException($"no state is named '{state}'", nameof(state));
        Enter(s);
        time = normalizedTime * s.Clip.Length;
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    /// <summary>Writes the current state's values for its current time, without advancing.</summary>
    public void Sample()
    {
        if (current != null) Apply(ClipTime(current.Clip, time));
    }

    protected internal override void OnEnable()
    {
        if (!KeepStateOnDisable) current = null;
        World.System<AnimationSystem>().Add(this);
    }

    protected internal override void OnDisable() => World.System<AnimationSystem>().Remove(this);

    protected override void OnCloned()
    {
        bools = new Dictionary<string, bool>(bools, StringComparer.Ordinal);
        triggers = new HashSet<string>(triggers, StringComparer.Ordinal);
        targets = [];
        current = null;
    }

    internal void Advance(float dt)
    {
        if (Controller is not { } controller) return;
        if (current == null)
        {
            if (controller.DefaultState is not { } first || controller.Find(first) is not { } s) return;
            Enter(s);
        }

        // A state entered by a transition starts playing in this same frame.
        _ = TakeTransition(controller.AnyStateTransitions, anyState: true) || TakeTransition(current!.Transitions, anyState: false);

        var state = current!;
        var clip = state.Clip;
        var before = time;
        time += dt * Speed * state.Speed;
        if (!clip.Loop) time = MathF.Min(time, MathF.Max(clip.Length, before));
        FireEvents(clip, before, time);
        fresh = false;
        Apply(ClipTime(clip, time));
    }

    private bool TakeTransition(IReadOnlyList<AnimatorTransition> list, bool anyState)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (anyState && current!.Name == t.To) continue;
            if (t.ExitTime is { } exit && NormalizedTime < exit) continue;
            if (!ConditionsHold(t)) continue;
            var conditions = t.Conditions;
            for (var j = 0; j < conditions.Count; j++)
                if (conditions[j].Kind == AnimatorConditionKind.Trigger) triggers.Remove(conditions[j].Parameter);
            Enter(Controller!.Find(t.To)!);
            return true;
        }

        return false;
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            var holds = c.Kind switch
            {
                AnimatorConditionKind.Trigger => triggers.Contains(c.Parameter),
                AnimatorConditionKind.IsTrue => GetBool(c.Parameter),
                _ => !GetBool(c.Parameter),
            };
            if (!holds) return false;
        }

        return true;
    }

    private void Enter(AnimatorState state)
    {
        current = state;
        time = 0f;
        fresh = true;
        targets.Clear();
        var curves = state.Clip.Curves;
        for (var i = 0; i < curves.Count; i++) targets.Add(Resolve(curves[i].Path));
    }

    /// <summary>Calls the events passed between two moments; a looping clip's events fire once per lap.</summary>
    private void FireEvents(AnimationClip clip, float from, float to)
    {
        var events = clip.Events;
        if (events.Count == 0) return;
        var length = clip.Length;
        if (!clip.Loop || length <= 0)
        {
            FireRange(events, from, to, includeStart: fresh);
            return;
        }

        var lapFrom = MathF.Floor(from / length);
        var lapTo = MathF.Floor(to / length);
        if (lapFrom == lapTo)
        {
            FireRange(events, from - (lapFrom * length), to - (lapTo * length), includeStart: fresh);
            return;
        }

        FireRange(events, from - (lapFrom * length), length, includeStart: fresh);
        FireRange(events, 0f, to - (lapTo * length), includeStart: true);
    }

    private void FireRange(IReadOnlyList<AnimationEvent> events, float from, float to, bool includeStart)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var after = includeStart ? e.Time >= from : e.Time > from;
            if (after && e.Time <= to) e.Callback();
        }
    }

    private static float ClipTime(AnimationClip clip, float t)
    {
        var length = clip.Length;
        if (length <= 0) return 0f;
        if (!clip.Loop) return MathF.Min(t, length);
        var wrapped = t % length;
        // The end of a lap shows the last pose, not the first.
        return wrapped == 0 && t > 0 ? length : wrapped;
    }

    private void Apply(float t)
    {
        var curves = current!.Clip.Curves;
        for (var i = 0; i < curves.Count && i < targets.Count; i++)
        {
            if (targets[i] is not { IsDestroyed: false } target) continue;
            Write(target, curves[i].Property, curves[i].Evaluate(t));
        }
    }

    private static void Write(GameObject target, AnimatedProperty property, float v)
    {
        var tr = target.Transform;
        switch (property)
        {
            case AnimatedProperty.PositionX:
                tr.AnchoredPosition = tr.AnchoredPosition with { X = v };
                break;
            case AnimatedProperty.PositionY:
                tr.AnchoredPosition = tr.AnchoredPosition with { Y = v };
                break;
            case AnimatedProperty.ScaleX:
                tr.LocalScale = tr.LocalScale with { X = v };
                break;
            case AnimatedProperty.ScaleY:
                tr.LocalScale = tr.LocalScale with { Y = v };
                break;
            case AnimatedProperty.Scale:
                tr.LocalScale = new Vector3(v, v, tr.LocalScale.Z);
                break;
            case AnimatedProperty.RotationZ:
                tr.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, v * MathF.PI / 180f);
                break;
            case AnimatedProperty.Width:
                tr.SizeDelta = tr.SizeDelta with { X = v };
                break;
            case AnimatedProperty.Height:
                tr.SizeDelta = tr.SizeDelta with { Y = v };
                break;
            case AnimatedProperty.Active:
                target.SetActive(v >= 0.5f);
                break;
            default:
                if (target.GetComponent<Graphic>() is { } g) g.Color = Tint(g.Color, property, v);
                break;
        }
    }

    private static Graphics.Color Tint(Graphics.Color c, AnimatedProperty property, float v) => property switch
    {
        AnimatedProperty.ColorR => c with { R = v },
        AnimatedProperty.ColorG => c with { G = v },
        AnimatedProperty.ColorB => c with { B = v },
        _ => c with { A = v },
    };

    /// <summary>Finds a descendant by a path of child names without allocating.</summary>
    private GameObject? Resolve(string path)
    {
        var node = GameObject;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            var slash = rest.IndexOf('/');
            var name = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? [] : rest[(slash + 1)..];
            if (name.Length == 0) continue;
            GameObject? next = null;
            for (var i = 0; i < node.ChildCount; i++)
            {
                var child = node.GetChild(i);
                if (!name.SequenceEqual(child.Name)) continue;
                next = child;
                break;
            }

            if (next == null) return null;
            node = next;
        }

        return node;
    }
}
