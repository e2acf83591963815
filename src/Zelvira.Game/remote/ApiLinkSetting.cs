using Zelvira.Engine.Platform;
using Zelvira.Game.State;

namespace Zelvira.Game.Remote;

/// <summary>
/// Where the settings document is fetched from. The document decides ad ids and the addresses the
/// game opens, so it is only taken over https, or over plain http from this machine itself.
/// </summary>
public static class ApiLinkSetting
{
    /// <summary>The environment variable that names the settings address.</summary>
    public const string EnvironmentVariable = "ZELVIRA_API_LINK";

    /// <summary>The address used when none is given: the local settings server.</summary>
    public static string Default => GameIdentity.Default.ApiLink;

    /// <summary>Where a refused address built into the program is said to come from.</summary>
    public const string BuiltInSource = "the program's build";

    /// <summary>
    /// The settings address from the command line's <c>--api-link</c>, else from the environment,
    /// else the address the studio built into the program, else <see cref="Default"/>. A given
    /// address that may not be used is refused with a log line and the next source is tried.
    /// </summary>
    public static string Resolve(string? commandLineValue, string? environmentValue, string? builtInValue, ILog log)
    {
        foreach (var (value, source) in new[] { (commandLineValue, "--api-link"), (environmentValue, EnvironmentVariable), (builtInValue, BuiltInSource) })
        {
            if (value == null) continue;
            if (string.IsNullOrWhiteSpace(value))
            {
                // An empty variable is the shell's way of leaving it unset; an empty option was typed on purpose.
                if (source == "--api-link") log.Warning("settings address from --api-link ignored: it is empty");
                continue;
            }

            var link = value.Trim();
            if (IsAllowed(link)) return link;
            log.Warning($"settings address from {source} refused: {Refusal(link)}");
        }

        return Default;
    }

    /// <summary>The same, for a program built without an address of its own.</summary>
    public static string Resolve(string? commandLineValue, string? environmentValue, ILog log) =>
        Resolve(commandLineValue, environmentValue, null, log);

    // Far longer than any settings address; a longer one is a mistake or an attack on the log.
    private const int LongestLink = 4096;

    /// <summary>Whether the settings may be fetched from this address.</summary>
    public static bool IsAllowed(string link) => Refusal(link) == null;

    /// <summary>Why the address may not be used, or null when it may.</summary>
    public static string? Refusal(string link)
    {
        if (link.Length > LongestLink) return $"it is {link.Length} characters long, over the {LongestLink} allowed";
        if (link.Any(char.IsControl)) return "it holds a control character";
        if (link.Length > 0 && (char.IsWhiteSpace(link[0]) || char.IsWhiteSpace(link[^1]))) return "it starts or ends with a space";
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri)) return "it is not an absolute address";
        if (uri.Scheme == Uri.UriSchemeHttps) return null;
        if (uri.Scheme != Uri.UriSchemeHttp) return $"the scheme '{uri.Scheme}' is not http or https";
        return uri.IsLoopback ? null : "a remote address must use https";
    }
}
