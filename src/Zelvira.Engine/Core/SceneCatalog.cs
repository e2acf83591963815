namespace Zelvira.Engine.Core;

/// <summary>The scenes a game can load, each built by code that lays out its objects and settings.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, Action<World>> builders = new(StringComparer.Ordinal);

    public SceneCatalog Add(string name, Action<World> build)
    {
        builders[name] = build;
        return this;
    }

    public bool Contains(string name) => builders.ContainsKey(name);

    public IEnumerable<string> Names => builders.Keys;

    internal Action<World> Get(string name) => builders[name];
}
