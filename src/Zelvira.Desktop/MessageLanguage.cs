using Zelvira.Game.Language;

namespace Zelvira.Desktop;

/// <summary>
/// The language of the program's own windows outside the game (another game already running, a
/// failure): the run's language once the game is up and as the player changes it, before that
/// the one asked for on the command line or the desktop's.
/// </summary>
internal static class MessageLanguage
{
    private static volatile int current;

    public static GameLanguage Current => (GameLanguage)current;

    public static void Set(GameLanguage language) => current = (int)language;

    public static string Say(TextRow row, params object?[] values) => row.Format(Current, values);
}
