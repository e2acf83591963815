namespace Zelvira.Engine.Core;

/// <summary>
/// A static value that every world keeps a copy of, as <see cref="ThreadLocal{T}"/> does for
/// threads: read through a static field, it is the copy of the world running on this flow of
/// control (<see cref="World.Current"/>). Each world starts from the initial value, so a new run
/// starts clean without anything being reset, and worlds side by side never share a value.
/// </summary>
public sealed class WorldLocal<T>(Func<T>? initial = null)
{
    private readonly Func<T>? initial = initial;

    /// <summary>The current world's copy; a world must be running on this flow of control.</summary>
    public ref T Value => ref Of(World.Current ?? throw new InvalidOperationException($"no world runs on this thread to keep its {typeof(T).Name}"));

    /// <summary>The copy of a given world.</summary>
    public ref T Of(World world) => ref world.LocalOf(this, initial).Value;

    /// <summary>Holds a world's copy where a reference to it can be handed out.</summary>
    internal sealed class Box
    {
        public T Value = default!;
    }
}
