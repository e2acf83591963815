namespace Zelvira.Engine.Ui;

/// <summary>Small numeric helpers of the scroll view: edge offsets, rubber banding and a critically damped spring.</summary>
internal static class ScrollMath
{
    /// <summary>
    /// How far content spanning cMin..cMax must move along one axis to sit inside viewMin..viewMax.
    /// Content smaller than the view is treated as view-sized, grown around its pivot.
    /// </summary>
    public static float EdgeOffset(float viewMin, float viewMax, float cMin, float cMax, float pivot)
    {
        var excess = (viewMax - viewMin) - (cMax - cMin);
        if (excess > 0)
        {
            cMin -= excess * pivot;
            cMax += excess * (1f - pivot);
        }

        if (cMin > viewMin) return viewMin - cMin;
        if (cMax < viewMax) return viewMax - cMax;
        return 0f;
    }

    /// <summary>The visible stretch for a pull of <paramref name="overStretch"/> past an edge: it grows ever slower, never past the view size.</summary>
    public static float RubberDelta(float overStretch, float viewSize)
    {
        if (viewSize <= 0) return 0f;
        return (1f - (1f / ((MathF.Abs(overStretch) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretch);
    }

    /// <summary>Moves toward a target like a critically damped spring that settles in about <paramref name="smoothTime"/> seconds.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * exp;
        var result = target + ((change + temp) * exp);
        // Never overshoot the target.
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            velocity = 0f;
        }

        return result;
    }
}
