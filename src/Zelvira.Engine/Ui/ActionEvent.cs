using Zelvira.Engine.Core;

namespace Zelvira.Engine.Ui;

/// <summary>
/// A list of handlers called in order. Scenes bind handlers with a fixed argument
/// (<see cref="Bind{T}"/>), the way a stage button carries its scene's name.
/// </summary>
public sealed class ActionEvent : ICopyOnInstantiate
{
    private readonly List<(Action Call, string Description)> handlers = [];

    public int Count => handlers.Count;

    /// <summary>What each handler is bound to, for inspection ("SplashHandler.SceneSelectionButton(SpaScene)").</summary>
    public IEnumerable<string> Descriptions => handlers.Select(h => h.Description);

    public void AddListener(Action handler) => handlers.Add((handler, Describe(handler.Method.DeclaringType, handler.Method.Name, null)));

    /// <summary>Binds a handler together with the argument it is called with.</summary>
    public void Bind<T>(Action<T> handler, T argument) =>
        handlers.Add((() => handler(argument), Describe(handler.Method.DeclaringType, handler.Method.Name, argument)));

    public void RemoveAllListeners() => handlers.Clear();

    public void Invoke()
    {
        foreach (var (call, _) in handlers.ToArray()) call();
    }

    public object CopyForInstance()
    {
        var copy = new ActionEvent();
        copy.handlers.AddRange(handlers);
        return copy;
    }

    private static string Describe(Type? type, string method, object? arg) =>
        arg is null ? $"{type?.Name}.{method}" : $"{type?.Name}.{method}({arg})";
}
