namespace Zelvira.Engine.Physics;

/// <summary>Called once when a collider of this object begins to overlap another.</summary>
public interface ITriggerEnter2D
{
    void OnTriggerEnter2D(Collider2D other);
}
