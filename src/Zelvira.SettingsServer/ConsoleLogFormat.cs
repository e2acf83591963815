using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Configuration.Memory;
using Microsoft.Extensions.Logging.Console;

namespace Zelvira.SettingsServer;

/// <summary>
/// The console log format an operator picks with <c>Logging:Console:FormatterName</c> — simple
/// (the default: one line with the local time), systemd (for the journal, which keeps its own time)
/// or json (one object a line, UTC time) — and the server's defaults for each, which any
/// <c>Logging:Console:FormatterOptions</c> setting overrides.
/// </summary>
internal static class ConsoleLogFormat
{
    public const string NameKey = "Logging:Console:FormatterName";

    private const string OptionsKey = "Logging:Console:FormatterOptions:";

    private static readonly string[] Names = [ConsoleFormatterNames.Simple, ConsoleFormatterNames.Systemd, ConsoleFormatterNames.Json];

    /// <summary>The chosen formatter's name, with its defaults put beneath every other configuration source.</summary>
    /// <exception cref="SettingsServerStartException">The name is not one of the three.</exception>
    public static string Apply(IConfigurationBuilder configuration, IConfiguration current)
    {
        var configured = current[NameKey];
        var name = string.IsNullOrWhiteSpace(configured)
            ? ConsoleFormatterNames.Simple
            : Names.FirstOrDefault(n => string.Equals(n, configured.Trim(), StringComparison.OrdinalIgnoreCase))
              ?? throw new SettingsServerStartException($"{NameKey} is '{LogText.Escape(configured)}'; it must be one of {string.Join(", ", Names)}");
        configuration.Sources.Insert(0, new MemoryConfigurationSource { InitialData = Defaults(name) });
        return name;
    }

    private static Dictionary<string, string?> Defaults(string name) => name switch
    {
        ConsoleFormatterNames.Simple => new()
        {
            [OptionsKey + "SingleLine"] = "true",
            [OptionsKey + "TimestampFormat"] = "yyyy-MM-dd HH:mm:ss ",
        },
        ConsoleFormatterNames.Json => new()
        {
            [OptionsKey + "TimestampFormat"] = "yyyy-MM-ddTHH:mm:ss.fffZ",
            [OptionsKey + "UseUtcTimestamp"] = "true",
        },
        _ => [],
    };
}
