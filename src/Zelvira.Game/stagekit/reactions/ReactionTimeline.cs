using System.Numerics;

namespace Zelvira.Game.StageKit;

/// <summary>What each reaction shows, second by second: its pose, its face and its stars.</summary>
internal static class ReactionTimeline
{
    public const float BounceSeconds = 0.7f;
    public const float SmileSeconds = 1.4f;
    public const float SparkleSeconds = 1.2f;
    public const float DelightSeconds = 1.4f;
    public const float SurpriseSeconds = 0.5f;
    public const float SwaySeconds = 3f;

    /// <summary>Stars in the sparkle, one after another.</summary>
    public const int Stars = 5;

    private const float StarLife = 0.6f;
    private const float HopHeight = 24f;
    private const float SwayDegrees = 2.5f;

    public static float Duration(CharacterReaction reaction) => reaction switch
    {
        CharacterReaction.HappyBounce => SmileSeconds,
        CharacterReaction.StepSparkle => SparkleSeconds,
        CharacterReaction.DelightedLook => DelightSeconds,
        CharacterReaction.SurprisedBlink => SurpriseSeconds,
        _ => SwaySeconds,
    };

    /// <summary>The pose at <paramref name="t"/> seconds into the reaction.</summary>
    public static ReactionPose Pose(CharacterReaction reaction, float t) => reaction switch
    {
        CharacterReaction.HappyBounce => Hop(t),
        CharacterReaction.IdleSway => Sway(t),
        _ => ReactionPose.Rest,
    };

    /// <summary>
    /// A hop: a crouch, up and down again, a squash as she lands and back to rest, all within
    /// <see cref="BounceSeconds"/>.
    /// </summary>
    private static ReactionPose Hop(float t)
    {
        if (t <= 0 || t >= BounceSeconds) return ReactionPose.Rest;
        const float up = 0.1f, down = 0.5f;
        if (t < up) return new ReactionPose(0, 0, Squashed(0.035f * MathF.Sin(MathF.PI * t / up)));
        if (t < down)
        {
            var u = (t - up) / (down - up);
            return new ReactionPose(HopHeight * MathF.Sin(MathF.PI * u), 0, Squashed(-0.025f * MathF.Sin(MathF.PI * u)));
        }

        var land = (t - down) / (BounceSeconds - down);
        return new ReactionPose(0, 0, Squashed(0.04f * MathF.Sin(MathF.PI * land)));
    }

    /// <summary>Two gentle sways that start and end upright.</summary>
    private static ReactionPose Sway(float t)
    {
        if (t <= 0 || t >= SwaySeconds) return ReactionPose.Rest;
        var swing = MathF.Sin(MathF.Tau * t / (SwaySeconds / 2)) * MathF.Sin(MathF.PI * t / SwaySeconds);
        return new ReactionPose(0, SwayDegrees * swing, Vector2.One);
    }

    /// <summary>Squashed by <paramref name="by"/> (stretched when negative): shorter and as much wider.</summary>
    private static Vector2 Squashed(float by) => new(1 + by, 1 - by);

    /// <summary>Whether the smile shows.</summary>
    public static bool Smiles(CharacterReaction reaction, float t) =>
        (reaction == CharacterReaction.HappyBounce && t < SmileSeconds) || (reaction == CharacterReaction.DelightedLook && t < DelightSeconds);

    /// <summary>Whether the eyes are shut in delight.</summary>
    public static bool Delighted(CharacterReaction reaction, float t) => reaction == CharacterReaction.DelightedLook && t < DelightSeconds;

    /// <summary>Whether the eyes are wide: open, a blink, open again.</summary>
    public static bool EyesWide(CharacterReaction reaction, float t) =>
        reaction == CharacterReaction.SurprisedBlink && t is >= 0 and < SurpriseSeconds && t is < 0.16f or >= 0.27f;

    /// <summary>Whether the mouth is a surprised "o".</summary>
    public static bool MouthO(CharacterReaction reaction, float t) => reaction == CharacterReaction.SurprisedBlink && t < SurpriseSeconds;

    /// <summary>The size of star <paramref name="star"/>, 0 to 1, and its turn in degrees: each grows, turns and shrinks in its own moment.</summary>
    public static (float Size, float Degrees) Star(CharacterReaction reaction, float t, int star)
    {
        if (reaction != CharacterReaction.StepSparkle) return (0, 0);
        var u = (t - (star * (SparkleSeconds - StarLife) / (Stars - 1))) / StarLife;
        if (u is <= 0 or >= 1) return (0, 0);
        return (MathF.Sin(MathF.PI * u), 90 * u);
    }
}
