using Zelvira.Engine.Core;

namespace Zelvira.Engine.Ui;

/// <summary>A list of handlers that receive a value, called in the order they were added.</summary>
public sealed class ValueEvent<T> : ICopyOnInstantiate
{
    private readonly List<Action<T>> handlers = [];

    public int Count => handlers.Count;

    public void AddListener(Action<T> handler) => handlers.Add(handler);

    public void RemoveListener(Action<T> handler) => handlers.Remove(handler);

    public void RemoveAllListeners() => handlers.Clear();

    public void Invoke(T value)
    {
        // Index loop: a handler may add or remove listeners, and no snapshot is allocated.
        for (var i = 0; i < handlers.Count; i++) handlers[i](value);
    }

    public object CopyForInstance()
    {
        var copy = new ValueEvent<T>();
        copy.handlers.AddRange(handlers);
        return copy;
    }
}
