namespace Zelvira.Game.Remote;

/// <summary>The settings document: taken only when <paramref name="status"/> is true.</summary>
public readonly record struct RootObjectAPIJsonResponse(bool status, string message, IReadOnlyList<KeyValueDisc> data);
