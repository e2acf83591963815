using System.Numerics;
using Zelvira.Engine.Core;

namespace Zelvira.Game.Spa;

/// <summary>
/// Remembers where a movable tool started and how it was turned, so whoever puts the tool down
/// can put it back exactly there.
/// </summary>
public sealed class InventoryTool : Component
{
    public Vector3 OrignalPos;
    public Quaternion OrignalRotation = Quaternion.Identity;

    protected override void Start()
    {
        var p = Transform.AnchoredPosition;
        OrignalPos = new Vector3(p.X, p.Y, 0);
        OrignalRotation = Transform.Rotation;
    }

    /// <summary>Returns the tool to the place and turn it had when the scene started.</summary>
    public void PutBack()
    {
        Transform.AnchoredPosition = new Vector2(OrignalPos.X, OrignalPos.Y);
        Transform.Rotation = OrignalRotation;
    }
}
