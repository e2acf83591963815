using System.Globalization;
using Microsoft.Extensions.Configuration;

namespace Zelvira.SettingsServer;

/// <summary>
/// How long shared caches and CDNs may keep the document: fresh for <see cref="MaxAgeSeconds"/>,
/// then served stale while they fetch a new copy in the background, or while the server cannot
/// be reached (slow, down, being replaced).
/// </summary>
public sealed class DocumentCaching
{
    /// <summary>The configuration section: <c>Document:MaxAgeSeconds</c> and the like.</summary>
    public const string Section = "Document";

    private DocumentCaching(int maxAge, int staleWhileRevalidate, int staleIfError)
    {
        MaxAgeSeconds = maxAge;
        StaleWhileRevalidateSeconds = staleWhileRevalidate;
        StaleIfErrorSeconds = staleIfError;
        var header = $"public, max-age={maxAge}";
        if (staleWhileRevalidate > 0)
        {
            header += $", stale-while-revalidate={staleWhileRevalidate}";
        }
        if (staleIfError > 0)
        {
            header += $", stale-if-error={staleIfError}";
        }
        CacheControl = header;
    }

    /// <summary>The defaults: a minute fresh, ten minutes stale while revalidating, a day stale while the server fails.</summary>
    public static DocumentCaching Default { get; } = new(60, 600, 86400);

    /// <summary>How long a change may take to reach players behind a cache.</summary>
    public int MaxAgeSeconds { get; }

    /// <summary>How long past that a cache may answer with the old copy while it fetches the new one.</summary>
    public int StaleWhileRevalidateSeconds { get; }

    /// <summary>How long past that a cache may answer with the old copy while the server errs or is unreachable.</summary>
    public int StaleIfErrorSeconds { get; }

    /// <summary>The <c>Cache-Control</c> value sent with the document.</summary>
    public string CacheControl { get; }

    /// <summary>Reads the three settings, each a whole number of seconds, zero or more.</summary>
    /// <exception cref="SettingsServerStartException">A setting is not such a number.</exception>
    public static DocumentCaching From(IConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var section = configuration.GetSection(Section);
        return new DocumentCaching(
            Seconds(section, nameof(MaxAgeSeconds), Default.MaxAgeSeconds),
            Seconds(section, nameof(StaleWhileRevalidateSeconds), Default.StaleWhileRevalidateSeconds),
            Seconds(section, nameof(StaleIfErrorSeconds), Default.StaleIfErrorSeconds));
    }

    private static int Seconds(IConfigurationSection section, string key, int fallback)
    {
        var text = section[key];
        if (text is null)
        {
            return fallback;
        }
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds)
            ? seconds
            : throw new SettingsServerStartException($"{section.Path}:{key} is '{LogText.Escape(text)}'; it must be a whole number of seconds, 0 or more");
    }
}
