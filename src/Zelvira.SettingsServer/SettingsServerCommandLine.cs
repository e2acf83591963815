using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Configuration.CommandLine;

namespace Zelvira.SettingsServer;

/// <summary>What the command line asks the program to do.</summary>
public enum SettingsServerCommand
{
    /// <summary>Serve the document until shut down.</summary>
    Serve,

    /// <summary>Print the usage.</summary>
    Help,

    /// <summary>Ask a running server's health check and exit with the answer.</summary>
    CheckHealth,
}

/// <summary>
/// The server's command line. Its values are read by the host's own command-line configuration
/// (<c>--urls URL</c>, <c>--document PATH</c> for <c>Document:Path</c>, any
/// <c>--Section:Key VALUE</c>); this only catches what that reading would pass over in silence:
/// an unknown switch, a missing value, a stray word, a setting given twice.
/// </summary>
public static class SettingsServerCommandLine
{
    /// <summary>The switch for the health probe a container runs.</summary>
    public const string CheckHealthSwitch = "--check-health";

    /// <summary>Usage text for <c>--help</c> and for mistakes on the command line.</summary>
    public const string Usage =
        """
        Usage: Zelvira.SettingsServer [--urls URL[;URL...]] [--document PATH] [--Section:Key VALUE...]
               Zelvira.SettingsServer --check-health [--urls URL]

          --urls URL      Where to listen; separate several with ';'. Wins over ASPNETCORE_URLS and
                          the configuration files. Without any, http://127.0.0.1:5080.
          --document PATH The settings document to serve (the setting Document:Path); it is
                          reloaded when it changes. Without it the built-in document is served.
          --Section:Key VALUE
                          A configuration setting, for example
                          --Kestrel:Certificates:Default:Path cert.pfx for https,
                          --Logging:Console:FormatterName json, --Document:MaxAgeSeconds 60.
          --check-health  Ask the server listening at the port of --urls (default
                          http://127.0.0.1:8080) for /healthz on this machine: exit 0 when it
                          answers 200, 1 otherwise.
          --help          Show this text.
        """;

    /// <summary>The setting <c>--document</c> stands for.</summary>
    public const string DocumentPathKey = "Document:Path";

    private static readonly Dictionary<string, string> SwitchMappings = new(StringComparer.OrdinalIgnoreCase)
    {
        ["--document"] = DocumentPathKey,
    };

    /// <summary>
    /// Reads <paramref name="args"/>: the command, the settings they give (the check-health switch
    /// aside), or what is wrong with them.
    /// </summary>
    public static SettingsServerCommand Read(IReadOnlyList<string> args, out IReadOnlyList<string> settings, out string? error)
    {
        ArgumentNullException.ThrowIfNull(args);
        settings = [.. args.Where(a => a != CheckHealthSwitch)];
        error = null;
        if (args.Any(a => a is "--help" or "-h" or "-?"))
        {
            return SettingsServerCommand.Help;
        }
        error = Mistake(settings);
        return settings.Count < args.Count ? SettingsServerCommand.CheckHealth : SettingsServerCommand.Serve;
    }

    /// <summary>The command line's settings as the host reads them, <c>--document</c> as <c>Document:Path</c>.</summary>
    public static IConfigurationSource Source(IReadOnlyList<string> settings) =>
        new CommandLineConfigurationSource { Args = settings, SwitchMappings = SwitchMappings };

    /// <summary>The addresses given with <c>--urls</c>, or null when none were.</summary>
    public static IReadOnlyList<string>? Urls(IReadOnlyList<string> settings)
    {
        var provider = new CommandLineConfigurationProvider(settings, SwitchMappings);
        provider.Load();
        return provider.TryGet("urls", out var urls) && urls is not null ? SplitUrls(urls) : null;
    }

    private static string[] SplitUrls(string urls) =>
        urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static string? Mistake(IReadOnlyList<string> args)
    {
        var given = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (var i = 0; i < args.Count; i++)
        {
            var equals = args[i].IndexOf('=', StringComparison.Ordinal);
            var name = args[i].StartsWith("--", StringComparison.Ordinal) && equals > 0 ? args[i][..equals] : args[i];
            var isSetting = IsSettingName(name);
            if (!isSetting && name is not ("--urls" or "--document"))
            {
                return $"unknown argument '{args[i]}'";
            }

            // A value that starts with "--" must be given as --name=value, as the host reads it.
            var value = equals > 0 && name.Length == equals
                ? args[i][(equals + 1)..]
                : i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
            // A setting may be set to empty text, as in a configuration file; an address or a file may not.
            if (value is null || (!isSetting && string.IsNullOrWhiteSpace(value)))
            {
                return $"{name} needs a value";
            }
            if (!given.Add(SwitchMappings.GetValueOrDefault(name, name[2..])))
            {
                return $"{name} is given more than once";
            }
            if (name == "--urls")
            {
                var urls = SplitUrls(value);
                if (urls.Length == 0)
                {
                    return "--urls needs a value";
                }
                if (urls.Select(ListenAddress.Fault).FirstOrDefault(f => f is not null) is { } fault)
                {
                    return $"--urls: {fault}";
                }
            }
        }
        return null;
    }

    /// <summary>A configuration key names its section, as <c>--Kestrel:Certificates:Default:Path</c> does.</summary>
    private static bool IsSettingName(string name) =>
        name.Length > 2 && name.StartsWith("--", StringComparison.Ordinal) && name.IndexOf(':', 2) > 2 && !name.EndsWith(':');
}
