namespace Zelvira.Desktop;

/// <summary>
/// The game writes its files in the data folder whole under a temporary name and renames them
/// into place; a game that was killed part way leaves the temporary file behind. The next game
/// on the folder, holding its lock, removes them: no other game can be writing them then.
/// </summary>
internal static class StaleTemporaryFiles
{
    /// <summary>Our own temporary names, and nothing else a player may keep in the folder.</summary>
    internal static readonly string[] Names = ["preferences.json.tmp", "notifications.json.tmp", "screenshot.jpg.tmp", "window.json.tmp", ".write-check"];

    /// <summary>Removes those of them that are files (a link is removed, never what it leads to); the number removed.</summary>
    public static int Clear(string dataDir)
    {
        var removed = 0;
        foreach (var name in Names)
        {
            var path = Path.Combine(dataDir, name);
            try
            {
                if (!File.Exists(path)) continue;
                File.Delete(path);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // One that cannot be removed is in the way of nothing: its write replaces it.
            }
        }

        return removed;
    }
}
