using Zelvira.Game.Platform;
using Zelvira.Game.State;

namespace Zelvira.Game.Engagement;

/// <summary>
/// The studio's web pages, which a build without a phone store opens instead of store pages: the
/// desktop program cannot serve a store address, so rating, updating and more games lead to the
/// studio's site. The settings document may name other pages; an empty or missing entry keeps
/// the studio's own.
/// </summary>
internal static class StudioPages
{
    /// <summary>The settings entry naming the page where the game is rated and downloaded.</summary>
    public const string GamePageKeyword = "KDesktopGamePage";

    /// <summary>The settings entry naming the page that lists the studio's other games.</summary>
    public const string MoreGamesPageKeyword = "KDesktopMoreGamesPage";

    public const string DefaultGamePage = "https://www.tamvexgames.com/games/zelvira";
    public const string DefaultMoreGamesPage = "https://www.tamvexgames.com/games";

    /// <summary>
    /// True in a build that has no phone store to open, whichever phone it behaves as; the host
    /// that is such a build says so in the options it starts the game with.
    /// </summary>
    public static bool InsteadOfStores => GameRuntime.Options.StudioPagesInsteadOfStores;

    /// <summary>The game's own page: rating it and getting a newer version both lead there.</summary>
    public static string GamePage => Setting(GamePageKeyword, DefaultGamePage);

    public static string MoreGamesPage => Setting(MoreGamesPageKeyword, DefaultMoreGamesPage);

    private static string Setting(string keyword, string fallback) =>
        DatabaseScript.GetDataWithoutKey(keyword).Trim() is { Length: > 0 } page ? page : fallback;
}
