namespace Zelvira.Game.Remote;

/// <summary>The settings document: taken only when <paramref name="status"/> is true.</summary>
internal readonly record struct RootObjectAPIJsonResponse(bool status, string message, IReadOnlyList<KeyValueDisc> data);
