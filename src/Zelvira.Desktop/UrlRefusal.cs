using Zelvira.Engine.Platform;

namespace Zelvira.Desktop;

/// <summary>
/// Why an address is not handed to the system's opener, in words for the log line: the address
/// policy's own checks, named one by one, and the mail fields a mail program would act on.
/// </summary>
internal static class UrlRefusal
{
    private const int LongestAddress = 4096;

    // A mail program fills a new mail from these and sends nothing by itself; attach, cc, bcc and the rest could.
    private static readonly string[] MailFields = ["subject", "body"];

    /// <summary>Null when <paramref name="url"/> may be opened; otherwise what is wrong with it.</summary>
    public static string? Why(string? url)
    {
        if (!UrlPolicy.IsAllowed(url, out var scheme)) return WhyThePolicyRefuses(url ?? "", scheme);
        return scheme == "mailto" ? WhyNotThisMail(url!) : null;
    }

    private static string WhyThePolicyRefuses(string url, string scheme)
    {
        if (string.IsNullOrWhiteSpace(url)) return "the address is empty";
        if (url.Length > LongestAddress) return $"it is {url.Length} characters long, over the {LongestAddress} allowed";
        if (url.Any(char.IsControl)) return "it holds a control character";
        if (char.IsWhiteSpace(url[0])) return "it starts with a space";
        if (scheme.Length == 0) return "it names no scheme";
        if (scheme.Any(c => !char.IsAsciiLetterOrDigit(c) && c is not ('+' or '-' or '.'))) return "it does not start with a scheme";
        if (scheme is not ("http" or "https" or "mailto" or "market" or "itms-apps")) return $"the scheme '{Cut(scheme)}' is not one the game opens";
        return "it is not a well-formed address";
    }

    private static string? WhyNotThisMail(string url)
    {
        var question = url.IndexOf('?', StringComparison.Ordinal);
        if (question < 0) return null;
        foreach (var field in url[(question + 1)..].Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var name = Uri.UnescapeDataString(field.Split('=')[0]).Trim().ToLowerInvariant();
            if (!MailFields.Contains(name)) return $"a mail address may carry only a subject and a body, not '{Cut(name)}'";
        }

        return null;
    }

    private static string Cut(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
