namespace Zelvira.SettingsServer;

/// <summary>Reads the server's command line: <c>--urls URL[;URL...]</c> and <c>--document PATH</c>.</summary>
public static class SettingsServerCommandLine
{
    /// <summary>Usage text for <c>--help</c> and for mistakes on the command line.</summary>
    public const string Usage =
        """
        Usage: Zelvira.SettingsServer [--urls URL[;URL...]] [--document PATH]

          --urls URL      Where to listen (default http://127.0.0.1:5080). Separate several with ';'.
          --document PATH The settings document to serve; it is reloaded when it changes.
                          Without it the built-in settings document is served.
          --help          Show this text.
        """;

    /// <summary>
    /// Parses <paramref name="args"/>. Returns false with an <paramref name="error"/> for a mistake,
    /// or false with no error when help was asked for.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out SettingsServerOptions options, out string? error)
    {
        ArgumentNullException.ThrowIfNull(args);
        options = new SettingsServerOptions();
        error = null;
        string? urls = null;
        string? document = null;

        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            if (name is "--help" or "-h" or "-?")
            {
                return false;
            }
            if (name is not ("--urls" or "--document"))
            {
                error = $"unknown argument '{args[i]}'";
                return false;
            }

            var value = inlineValue ?? (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null);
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
        if (urlList is { Length: 0 })
        {
            error = "--urls needs a value";
            return false;
        }
        options = new SettingsServerOptions
        {
            Urls = urlList ?? [SettingsServerOptions.DefaultUrl],
            DocumentPath = document,
        };
        return true;
    }

    private static (string Name, string? Value) Split(string arg)
    {
        var equals = arg.IndexOf('=', StringComparison.Ordinal);
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 0
            ? (arg[..equals], arg[(equals + 1)..])
            : (arg, null);
    }
}
