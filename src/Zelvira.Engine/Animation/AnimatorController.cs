namespace Zelvira.Engine.Animation;

/// <summary>
/// The states an <see cref="Animator"/> moves between and the transitions joining them. A
/// controller only describes; many animators may share one.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> anyState = [];

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The state an animator starts in: the first one added unless set.</summary>
    public string? DefaultState { get; set; }

    internal IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        if (Find(name) != null) throw new ArgumentException($"a state named '{name}' exists already", nameof(name));
        var s = new AnimatorState(name, clip, speed);
        states.Add(s);
        DefaultState ??= name;
        return s;
    }

    /// <summary>Adds a transition between two existing states; conditions are added to what it returns.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        var state = Find(from) ?? throw new ArgumentException($"no state is named '{from}'", nameof(from));
        if (Find(to) == null) throw new ArgumentException($"no state is named '{to}'", nameof(to));
        var t = new AnimatorTransition(from, to);
        state.Transitions.Add(t);
        return t;
    }

    /// <summary>Adds a transition checked in every state except its target.</summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        if (Find(to) == null) throw new ArgumentException($"no state is named '{to}'", nameof(to));
        var t = new AnimatorTransition(null, to);
        anyState.Add(t);
        return t;
    }

    public AnimatorState? Find(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }
}
