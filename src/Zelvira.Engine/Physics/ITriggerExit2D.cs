namespace Zelvira.Engine.Physics;

/// <summary>Called once when an overlap ends: the colliders parted, or one was switched off, hidden or destroyed.</summary>
public interface ITriggerExit2D
{
    void OnTriggerExit2D(Collider2D other);
}
