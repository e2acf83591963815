using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.Spa;

/// <summary>
/// Lets the finger drag a tool straight across the scene and puts it back where it started when
/// the finger lifts. Only the spa's and make-up's working tools move; anything else stays put.
/// </summary>
internal sealed class InventoryToolDrag : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private static readonly string[] MovableTags = [SpaTags.Brush, SpaTags.Shower, SpaTags.EyeBrow, SpaTags.Steam, SpaTags.Pimple, SpaTags.Powder];

    public Vector3 OrignalPos;
    public Quaternion OrignalRotation = Quaternion.Identity;

    private bool IsMovable => Array.Exists(MovableTags, GameObject.CompareTag);

    protected override void Start()
    {
        var p = Transform.AnchoredPosition;
        OrignalPos = new Vector3(p.X, p.Y, 0);
        OrignalRotation = Transform.Rotation;
    }

    /// <summary>Takes the press, so the lifted finger's release comes back here.</summary>
    public void OnPointerDown(PointerEventData e)
    {
    }

    public void OnDrag(PointerEventData e)
    {
        if (!IsMovable) return;
        var canvas = GameObject.GetComponentInParent<Canvas>();
        var world = canvas?.ScreenToWorld(e.Position) ?? e.Position;
        Transform.Position = new Vector3(world, Transform.Position.Z);
        InventoryObject.Instance?.EyeClose?.SetActive(true);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!IsMovable) return;
        Transform.Rotation = OrignalRotation;
        Transform.AnchoredPosition = new Vector2(OrignalPos.X, OrignalPos.Y);
        InventoryObject.Instance?.EyeClose?.SetActive(false);
    }
}
