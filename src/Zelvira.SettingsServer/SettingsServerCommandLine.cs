/*
 * Turns the argument array into one SettingsServerOptions in a left-to-right pass that stops at
 * the first mistake. TryParse splits each argument into a name and an optional inline value,
 * classifies the name and keeps the value in a local; the options are filled only after the loop
 * and the URL checks succeed. A false result has two meanings, which the caller tells apart by the
 * error: null asks for the help text, anything else is a mistake to report.
 */
namespace Zelvira.SettingsServer;

/// <summary>
/// Reads the server's command line: <c>--urls URL[;URL...]</c>, <c>--document PATH</c> and
/// configuration settings such as <c>--Kestrel:Certificates:Default:Path FILE</c>.
/// </summary>
public static class SettingsServerCommandLine
{
    /// <summary>Usage text for <c>--help</c> and for mistakes on the command line.</summary>
    public const string Usage =
        """
        Usage: Zelvira.SettingsServer [--urls URL[;URL...]] [--document PATH] [--Section:Key VALUE...]

          --urls URL      Where to listen; separate several with ';'. Wins over ASPNETCORE_URLS and
                          the configuration files. Without any, http://127.0.0.1:5080.
          --document PATH The settings document to serve; it is reloaded when it changes.
                          Without it the built-in settings document is served.
          --Section:Key VALUE
                          A configuration setting, for example
                          --Kestrel:Certificates:Default:Path cert.pfx for https.
          --help          Show this text.
        """;

    /// <summary>
    /// Parses <paramref name="args"/>. Returns false with an <paramref name="error"/> for a mistake,
    /// or false with no error when help was asked for.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out SettingsServerOptions options, out string? error)
    {
        ArgumentNullException.ThrowIfNull(args);
        // Set up front so that a false return hands back default options, not half-parsed ones.
        options = new SettingsServerOptions();
        error = null;
        string? urls = null;
        string? document = null;
        var settings = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);

        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            if (name is "--help" or "-h" or "-?")
            {
                // A mistake before --help has already been reported by now; whatever follows it is
                // not looked at.
                return false;
            }
            var isSetting = IsSettingName(name);
            if (!isSetting && name is not ("--urls" or "--document"))
            {
                error = $"unknown argument '{args[i]}'";
                return false;
            }

            // An inline value wins, even an empty one. Otherwise the next argument is taken, and
            // ++i keeps the loop from reading it as a name. One starting with "--" is not taken,
            // so such a value needs the inline form: --document=--odd.json.
            var value = inlineValue ?? (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null);
            if (isSetting)
            {
                // A setting may be set to empty text, as in a configuration file.
                if (value is null)
                {
                    error = $"{name} needs a value";
                    return false;
                }
                // The key is stored without its dashes and compared ignoring case, so --A:B 1
                // --a:b 2 is a duplicate.
                if (!settings.TryAdd(name[2..], value))
                {
                    error = $"{name} is given more than once";
                    return false;
                }
                continue;
            }
            if (string.IsNullOrWhiteSpace(value))
            {
                error = $"{name} needs a value";
                return false;
            }
            if ((name == "--urls" ? urls : document) is not null)
            {
                error = $"{name} is given more than once";
                return false;
            }
            if (name == "--urls")
            {
                urls = value;
            }
            else
            {
                document = value;
            }
        }

        var urlList = urls?.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // A value of ";" passes the blank check above but splits into no entries.
        if (urlList is { Length: 0 })
        {
            error = "--urls needs a value";
            return false;
        }
        foreach (var url in urlList ?? [])
        {
            if (ListenAddress.Fault(url) is { } fault)
            {
                error = $"--urls: {fault}";
                return false;
            }
        }
        options = new SettingsServerOptions
        {
            Urls = urlList,
            DocumentPath = document,
            Settings = settings,
        };
        return true;
    }

    /// <summary>A configuration key names its section, as <c>--Kestrel:Certificates:Default:Path</c> does.</summary>
    private static bool IsSettingName(string name) =>
        name.Length > 2 && name.StartsWith("--", StringComparison.Ordinal) && name.IndexOf(':', 2) > 2 && !name.EndsWith(':');

    /// <summary>
    /// Cuts at the first '=' only, so --document=a=b.json gives --document and a=b.json. An
    /// argument without leading dashes stays whole.
    /// </summary>
    private static (string Name, string? Value) Split(string arg)
    {
        var equals = arg.IndexOf('=', StringComparison.Ordinal);
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 0
            ? (arg[..equals], arg[(equals + 1)..])
            : (arg, null);
    }
}
