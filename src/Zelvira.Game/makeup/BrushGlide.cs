using System.Numerics;
using Zelvira.Engine.Core;

namespace Zelvira.Game.MakeUp;

/// <summary>
/// Carries a brush's glide out to its rest place. In full motion the glide moves the brush itself.
/// Under reduced motion the brush shows in its rest place at once, the glide runs its course on
/// the painter's record of it (shared by every glide of that brush, as the brush is), and as it
/// ends the brush takes the place and tilt the glide ended at, so it stops exactly where, and
/// when, a gliding brush would. Whatever else moves the brush meanwhile (a page putting it away)
/// moves the glide's record too.
/// </summary>
internal readonly struct BrushGlide(RectTransform rect, bool calm, Vector3 rest, float restAngle)
{
    public (Vector3 Position, Vector3 Angles) Get(ref (Vector3 Position, Vector3 Angles, Vector3 Shown) at)
    {
        if (!calm) return (rect.LocalPosition, rect.LocalEulerAngles);
        // Moved by something else since the glide showed it resting: the glide goes on from there.
        if (rect.LocalPosition != at.Shown) at = (rect.LocalPosition, rect.LocalEulerAngles, at.Shown);
        return (at.Position, at.Angles);
    }

    public void Set(Vector3 position, Vector3 angles, ref (Vector3 Position, Vector3 Angles, Vector3 Shown) at)
    {
        if (!calm)
        {
            rect.LocalPosition = position;
            rect.LocalEulerAngles = angles;
            return;
        }

        rect.LocalPosition = rest;
        rect.LocalEulerAngles = new Vector3(angles.X, angles.Y, restAngle);
        // What the brush reads back, so a later look tells whether anything else has moved it.
        at = (position, angles, rect.LocalPosition);
    }

    public void Land(ref (Vector3 Position, Vector3 Angles, Vector3 Shown) at)
    {
        if (!calm) return;
        rect.LocalPosition = at.Position;
        rect.LocalEulerAngles = at.Angles;
        at.Shown = rect.LocalPosition;
    }
}
