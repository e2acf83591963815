using System.Numerics;
using Zelvira.Engine.Core;

namespace Zelvira.Game.StageKit;

/// <summary>
/// Remembers where a movable tool started, so whoever moved it can put it back: its anchored
/// position and its world rotation when the scene began.
/// </summary>
internal sealed class InventoryTool : Component
{
    public Vector3 OrignalPos;
    public Quaternion OrignalRotation = Quaternion.Identity;

    protected override void Start()
    {
        OrignalPos = new Vector3(Transform.AnchoredPosition, 0);
        OrignalRotation = Transform.Rotation;
    }

    /// <summary>Returns the tool to the place and turn it had when the scene started.</summary>
    public void PutBack()
    {
        Transform.AnchoredPosition = new Vector2(OrignalPos.X, OrignalPos.Y);
        Transform.Rotation = OrignalRotation;
    }
}
