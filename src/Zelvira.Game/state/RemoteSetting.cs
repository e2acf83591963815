using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.State;

/// <summary>
/// One keyword of the settings document and every default it has: the field's value at the start
/// of a run (<see cref="Start"/>), its entry in the built-in document (<see cref="BuiltIn"/>), what
/// the store loader takes when the stored text is empty (<see cref="StoreFallback"/>), and what
/// the code reading the field takes when the field is empty (<see cref="WhenEmpty"/>, where it
/// has its own). A switch holds a truth value, "true" or "false" as text.
/// </summary>
public sealed record RemoteSetting(DatabaseKey Key, bool IsSwitch, Func<GameIdentity, string> Start, string BuiltIn, string StoreFallback, string? WhenEmpty)
{
    public string Keyword => Key.ToString();
}

/// <summary>How a switch's text reads: "true" or "false" in any letter case, white space around ignored.</summary>
internal static class RemoteSwitch
{
    /// <summary>
    /// Empty text gives <paramref name="whenEmpty"/>; text that reads as neither "true" nor "false"
    /// counts as on, the game's own default for both switches.
    /// </summary>
    public static bool Read(string text, bool whenEmpty) =>
        text.Length == 0 ? whenEmpty : SettingsFormat.SettingsDocumentFormat.ReadTruth(text) ?? true;
}
