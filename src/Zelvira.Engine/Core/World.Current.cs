namespace Zelvira.Engine.Core;

public sealed partial class World
{
    // Follows the flow of control (a thread and whatever it awaits or starts), so worlds made
    // side by side on other threads — tests run several at once — never see each other.
    private static readonly AsyncLocal<World?> current = new();

    private readonly Dictionary<object, object> locals = [];

    /// <summary>
    /// The world made last on this flow of control: the run a host's thread or a test is playing.
    /// Static code that must find the run it belongs to (a <see cref="WorldLocal{T}"/>) finds it here.
    /// Null before any world was made here; a disposed world stays current until the next is made.
    /// </summary>
    public static World? Current => current.Value;

    private void BecomeCurrent() => current.Value = this;

    /// <summary>This world's copy of a <see cref="WorldLocal{T}"/>, made from its initial value on first use.</summary>
    internal WorldLocal<T>.Box LocalOf<T>(WorldLocal<T> local, Func<T>? initial)
    {
        lock (locals)
        {
            if (locals.TryGetValue(local, out var found)) return (WorldLocal<T>.Box)found;
            var made = new WorldLocal<T>.Box { Value = initial == null ? default! : initial() };
            locals.Add(local, made);
            return made;
        }
    }
}
