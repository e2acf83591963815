using Zelvira.Engine.Core;

namespace Zelvira.Game.Spa;

/// <summary>Holds the closed-eyes picture that a tool dragged straight by the finger shows while it is dragged.</summary>
internal sealed class InventoryObject : Component
{
    public static InventoryObject? Instance { get => Registered<InventoryObject>.Instance; private set => Registered<InventoryObject>.Instance = value; }

    public GameObject? EyeClose;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
