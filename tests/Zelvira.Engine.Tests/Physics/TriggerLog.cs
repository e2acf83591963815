using Zelvira.Engine.Core;
using Zelvira.Engine.Physics;

namespace Zelvira.Engine.Tests.Physics;

/// <summary>Writes down every overlap event its object hears, as "enter B", "stay B", "exit B".</summary>
internal sealed class TriggerLog : Component, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D
{
    public List<string> Events { get; } = [];

    public void OnTriggerEnter2D(Collider2D other) => Events.Add($"enter {other.GameObject.Name}");
    public void OnTriggerStay2D(Collider2D other) => Events.Add($"stay {other.GameObject.Name}");
    public void OnTriggerExit2D(Collider2D other) => Events.Add($"exit {other.GameObject.Name}");
}
