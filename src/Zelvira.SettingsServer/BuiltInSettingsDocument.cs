namespace Zelvira.SettingsServer;

/// <summary>
/// The document served when no file is given. Its text is <c>BuiltInSettings.json</c> in this
/// project, embedded in the assembly: the game's own fallback document, which the game writes
/// from its table of settings, and a test keeps the two the same. The Android ad unit ids and
/// the Android store developer page are left empty there until whoever ships the game supplies them.
/// </summary>
public static class BuiltInSettingsDocument
{
    /// <summary>Name of the embedded resource holding the document text.</summary>
    public const string ResourceName = "Zelvira.SettingsServer.BuiltInSettings.json";

    private static readonly Lazy<SettingsDocument> Loaded = new(Load);

    /// <summary>The built-in document, validated like any other.</summary>
    public static SettingsDocument Document => Loaded.Value;

    private static SettingsDocument Load()
    {
        using var stream = typeof(BuiltInSettingsDocument).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The resource '{ResourceName}' is missing from the build.");
        using var buffer = new MemoryStream();
        stream.CopyTo(buffer);
        if (!SettingsDocument.TryCreate(buffer.ToArray(), out var document, out var fault))
        {
            throw new InvalidOperationException($"The built-in settings document is not valid: {fault}.");
        }
        return document!;
    }
}
