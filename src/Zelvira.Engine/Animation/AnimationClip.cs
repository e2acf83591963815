namespace Zelvira.Engine.Animation;

/// <summary>A timeline of keyframed values and timed calls, played once or looping.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationCurve> curves = [];
    private readonly List<AnimationEvent> events = [];
    private float? length;

    public AnimationClip(string name, bool loop = false)
    {
        Name = name;
        Loop = loop;
    }

    public string Name { get; }
    public bool Loop { get; set; }
    public IReadOnlyList<AnimationCurve> Curves => curves;

    /// <summary>Timed calls, in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Seconds; by default the time of the last key or event.</summary>
    public float Length
    {
        get
        {
            if (length is { } l) return l;
            var last = 0f;
            foreach (var c in curves) last = MathF.Max(last, c.Duration);
            foreach (var e in events) last = MathF.Max(last, e.Time);
            return last;
        }
        set => length = MathF.Max(0f, value);
    }

    /// <summary>The curve of a property on the animator's own object, made on first use.</summary>
    public AnimationCurve Curve(AnimatedProperty property) => Curve("", property);

    /// <summary>The curve of a property on a descendant ("Child/Grandchild"), made on first use.</summary>
    public AnimationCurve Curve(string path, AnimatedProperty property)
    {
        foreach (var c in curves)
            if (c.Path == path && c.Property == property) return c;
        var made = new AnimationCurve(path, property);
        curves.Add(made);
        return made;
    }

    /// <summary>Calls <paramref name="callback"/> each time playback passes <paramref name="time"/>.</summary>
    public AnimationClip AddEvent(float time, Action callback)
    {
        var i = events.Count;
        while (i > 0 && events[i - 1].Time > time) i--;
        events.Insert(i, new AnimationEvent(time, callback));
        return this;
    }
}
