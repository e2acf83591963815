namespace Zelvira.Game.Remote;

/// <summary>
/// The settings document the game ships with, used until a document from the server has been
/// taken. It is the very file the settings server serves by default, embedded at build time.
/// </summary>
public static class BuiltInSettings
{
    private const string ResourceName = "Zelvira.Game.Remote.BuiltInSettings.json";

    private static readonly Lazy<string> Text = new(Load);

    /// <summary>The document's text.</summary>
    public static string Json => Text.Value;

    private static string Load()
    {
        using var stream = typeof(BuiltInSettings).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"the resource '{ResourceName}' is missing from the build");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
