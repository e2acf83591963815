namespace Zelvira.Engine.Core;

/// <summary>
/// The component of a type that registered itself as the one others call, in the world running
/// now: the storage behind a component's static <c>Instance</c>. Each world has its own, so a
/// new run starts with none and runs side by side never see each other's; with no world on this
/// flow of control there is none.
/// </summary>
public static class Registered<T>
    where T : Component
{
    private static readonly WorldLocal<T?> Slot = new();

    public static T? Instance
    {
        get => World.Current is { } world ? Slot.Of(world) : null;
        set
        {
            if (World.Current is { } world) Slot.Of(world) = value;
        }
    }
}
