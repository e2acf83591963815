using Zelvira.Engine.Core;

namespace Zelvira.Engine.Ui;

/// <summary>A list of handlers that receive a value, called in the order they were added.</summary>
public sealed class ValueEvent<T> : ICopyOnInstantiate
{
    // Replaced, never changed in place: an invoke walks the handlers as they were when it began,
    // so a handler that adds or removes listeners neither skips nor repeats one, and nothing is
    // allocated per invoke.
    private Action<T>[] handlers = [];

    public int Count => handlers.Length;

    public void AddListener(Action<T> handler) => handlers = [.. handlers, handler];

    public void RemoveListener(Action<T> handler)
    {
        var i = Array.IndexOf(handlers, handler);
        if (i < 0) return;
        handlers = [.. handlers.AsSpan(0, i), .. handlers.AsSpan(i + 1)];
    }

    public void RemoveAllListeners() => handlers = [];

    public void Invoke(T value)
    {
        var current = handlers;
        for (var i = 0; i < current.Length; i++) current[i](value);
    }

    public object CopyForInstance() => new ValueEvent<T> { handlers = handlers };
}
