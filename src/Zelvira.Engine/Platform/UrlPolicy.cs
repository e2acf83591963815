namespace Zelvira.Engine.Platform;

/// <summary>Which addresses the game may hand to the system.</summary>
public static class UrlPolicy
{
    private static readonly string[] AllowedSchemes = ["http", "https", "mailto", "market", "itms-apps"];

    /// <summary>True for a well-formed absolute address with an allowed scheme and no control characters.</summary>
    public static bool IsAllowed(string? url, out string scheme)
    {
        scheme = "";
        if (string.IsNullOrWhiteSpace(url) || url.Length > 4096) return false;
        if (url.Any(char.IsControl)) return false;
        var colon = url.IndexOf(':', StringComparison.Ordinal);
        if (colon <= 0) return false;
        scheme = url[..colon].ToLowerInvariant();
        if (!AllowedSchemes.Contains(scheme)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if ((scheme is "http" or "https") && string.IsNullOrEmpty(uri.Host)) return false;
        return true;
    }

    public static bool IsAllowed(string? url) => IsAllowed(url, out _);

    /// <summary>The address for a log line: scheme and host only, cut short, no control characters.</summary>
    public static string Describe(string? url)
    {
        if (string.IsNullOrEmpty(url)) return "(empty address)";
        var clean = new string(url.Where(c => !char.IsControl(c)).Take(120).ToArray());
        return LogText.Escape(Uri.TryCreate(clean, UriKind.Absolute, out var uri) && !string.IsNullOrEmpty(uri.Host)
            ? $"{uri.Scheme}://{uri.Host}{uri.AbsolutePath}"
            : clean);
    }
}
