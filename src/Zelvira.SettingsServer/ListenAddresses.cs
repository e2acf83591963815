using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Configuration;

namespace Zelvira.SettingsServer;

/// <summary>
/// Decides where the server listens. The command line wins over everything; without it the usual
/// configuration applies (<c>ASPNETCORE_URLS</c>, the <c>urls</c> setting, <c>HTTP_PORTS</c>,
/// <c>Kestrel:Endpoints</c>); with none of them the server stays on loopback rather than taking
/// the web server's own default.
/// </summary>
internal static class ListenAddresses
{
    /// <summary>Sets the addresses on <paramref name="builder"/> and says how they were chosen, for messages.</summary>
    /// <exception cref="SettingsServerStartException">An address in the configuration is not one to listen on.</exception>
    public static string Apply(WebApplicationBuilder builder, IReadOnlyList<string>? commandLineUrls)
    {
        if (commandLineUrls is not null)
        {
            builder.WebHost.UseUrls([.. commandLineUrls]);
            // Endpoints named in the configuration give way to the command line too.
            builder.WebHost.PreferHostingUrls(true);
            return string.Join(';', commandLineUrls);
        }

        CheckConfiguredUrls(builder.Configuration);
        var configured = Configured(builder.Configuration);
        if (configured is null)
        {
            builder.WebHost.UseUrls(SettingsServerOptions.DefaultUrl);
            return SettingsServerOptions.DefaultUrl;
        }
        return configured;
    }

    /// <summary>The addresses the configuration asks for, described; null when it names none.</summary>
    public static string? Configured(IConfiguration configuration)
    {
        var urls = configuration["urls"];
        if (!string.IsNullOrWhiteSpace(urls))
        {
            return urls;
        }
        if (configuration.GetSection("Kestrel:Endpoints").GetChildren().Any())
        {
            return "the endpoints in Kestrel:Endpoints";
        }
        var ports = string.Join(' ', new[] { ("http", configuration["http_ports"]), ("https", configuration["https_ports"]) }
            .Where(p => !string.IsNullOrWhiteSpace(p.Item2))
            .Select(p => $"{p.Item1} ports {p.Item2}"));
        return ports.Length > 0 ? ports : null;
    }

    private static void CheckConfiguredUrls(IConfiguration configuration)
    {
        foreach (var url in (configuration["urls"] ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (ListenAddress.Fault(url) is { } fault)
            {
                throw new SettingsServerStartException($"the configured addresses (ASPNETCORE_URLS or the urls setting) are not usable: {fault}");
            }
        }
    }
}
