namespace Zelvira.Engine.Animation;

/// <summary>
/// One animated value of a clip: which object (a path of child names below the animator's
/// object, "" for the object itself), which property, and keyframes joined by straight lines
/// (shown/hidden steps from key to key instead).
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> keys = [];

    public AnimationCurve(string path, AnimatedProperty property)
    {
        Path = path;
        Property = property;
    }

    public string Path { get; }
    public AnimatedProperty Property { get; }
    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>The time of the last key.</summary>
    public float Duration => keys.Count == 0 ? 0f : keys[^1].Time;

    /// <summary>Adds a key, kept in time order; returns the curve for chaining.</summary>
    public AnimationCurve Key(float time, float value)
    {
        var k = new Keyframe(time, value);
        var i = keys.Count;
        while (i > 0 && keys[i - 1].Time > time) i--;
        keys.Insert(i, k);
        return this;
    }

    /// <summary>The value at a time: the first key's before it starts, the last key's after it ends.</summary>
    public float Evaluate(float time)
    {
        if (keys.Count == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        if (Property == AnimatedProperty.Active) return StepValue(time);
        for (var i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (time > b.Time) continue;
            var a = keys[i - 1];
            var span = b.Time - a.Time;
            return span <= 0 ? b.Value : a.Value + ((b.Value - a.Value) * ((time - a.Time) / span));
        }

        return keys[^1].Value;
    }

    // Shown or hidden jumps at each key rather than blending.
    private float StepValue(float time)
    {
        var v = keys[0].Value;
        for (var i = 1; i < keys.Count && keys[i].Time <= time; i++) v = keys[i].Value;
        return v;
    }
}
