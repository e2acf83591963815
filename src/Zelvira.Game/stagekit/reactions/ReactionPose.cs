using System.Numerics;

namespace Zelvira.Game.StageKit;

/// <summary>
/// How far the character is moved from her rest for one drawn frame of a reaction: lifted, turned
/// and squashed about a point of her own frame (her feet for a hop, her waist for a sway).
/// </summary>
internal readonly record struct ReactionPose(float Lift, float Degrees, Vector2 Squash)
{
    public static ReactionPose Rest => new(0, 0, Vector2.One);

    public bool IsRest => Lift == 0 && Degrees == 0 && Squash == Vector2.One;

    /// <summary>The placement drawn: the rest placement moved by the pose about <paramref name="about"/>, a point in the object's own units measured from its pivot.</summary>
    public (Vector3 Position, Quaternion Rotation, Vector3 Scale) Apply(Vector3 position, Quaternion rotation, Vector3 scale, Vector2 about)
    {
        // Local point v goes to ((v - about) * squash, turned) + about + lift, then through the rest placement.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Degrees * MathF.PI / 180f);
        var moved = Vector3.Transform(new Vector3((-about) * Squash, 0), turn) + new Vector3(about, 0) + new Vector3(0, Lift, 0);
        var rest = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
        var shift = Vector3.Transform(moved, rest);
        return (position + shift, rotation * turn, scale * new Vector3(Squash, 1));
    }
}
