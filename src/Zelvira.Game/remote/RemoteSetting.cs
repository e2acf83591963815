namespace Zelvira.Game.Remote;

/// <summary>
/// One keyword of the settings document that the game reads: the field it fills and the value the
/// store loader falls back to when the stored text is empty. Switches hold truth values.
/// </summary>
internal sealed record RemoteSetting(string Keyword, string StoreFallback, Action<string>? SetText, Action<bool>? SetSwitch)
{
    public static RemoteSetting Text(string keyword, string storeFallback, Action<string> set) => new(keyword, storeFallback, set, null);

    public static RemoteSetting Switch(string keyword, Action<bool> set) => new(keyword, "true", null, set);

    public bool IsSwitch => SetSwitch != null;

    /// <summary>
    /// Puts a value into the field. A switch takes <paramref name="whenEmpty"/> for empty text, and
    /// true for text that reads as neither "true" nor "false" (the game's own default for both switches).
    /// </summary>
    public void Apply(string value, bool whenEmpty)
    {
        if (SetSwitch != null) SetSwitch(value.Length == 0 ? whenEmpty : RemoteValues.ReadSwitch(value) ?? true);
        else SetText!(value);
    }
}
