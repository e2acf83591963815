namespace Zelvira.Engine.Physics;

/// <summary>Called every physics step in which a collider of this object overlaps another, the first one included.</summary>
public interface ITriggerStay2D
{
    void OnTriggerStay2D(Collider2D other);
}
