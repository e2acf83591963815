using System.Net.Sockets;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Console;

namespace Zelvira.SettingsServer;

/// <summary>Starts the settings server; the command line and the tests both come through here.</summary>
public static class SettingsServerApp
{
    /// <summary>
    /// Reads the configuration, validates the document, then binds the addresses and starts
    /// answering requests.
    /// </summary>
    /// <exception cref="InvalidSettingsDocumentException">The document file cannot be served; nothing was bound.</exception>
    /// <exception cref="SettingsServerStartException">The configuration cannot be read or an address cannot be bound.</exception>
    public static async Task<RunningSettingsServer> StartAsync(SettingsServerOptions options, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(options);

        var (app, listening, documentPath, caching) = Build(options);
        try
        {
            var source = app.Services.GetRequiredService<ISettingsDocumentSource>();
            SettingsEndpoint.Map(app, source, caching);
            try
            {
                await app.StartAsync(cancellationToken);
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                throw new SettingsServerStartException($"cannot listen on {listening}: {Reason(e, listening)}", e);
            }

            var logger = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Zelvira.SettingsServer");
            var addresses = BoundAddresses(app);
            var described = documentPath is null ? "the built-in settings document" : Path.GetFullPath(documentPath);
            var documentUrls = string.Join(' ', addresses.Select(a => new Uri(a, SettingsEndpoint.DocumentPath)));
            SettingsServerLog.Serving(logger, described, documentUrls);
            if (!source.Current.Status)
            {
                SettingsServerLog.StatusFalse(logger, described);
            }
            return new RunningSettingsServer(app, addresses);
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
    }

    private static (WebApplication App, string Listening, string? DocumentPath, DocumentCaching Caching) Build(SettingsServerOptions options)
    {
        WebApplicationBuilder builder;
        try
        {
            // The command line is added below, with --document standing for Document:Path. The
            // content root is the program's own folder, so the configuration files read are the
            // ones beside the program, not whatever the working folder holds.
            builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
            {
                Args = [],
                ContentRootPath = AppContext.BaseDirectory,
            });
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException or FormatException)
        {
            throw new SettingsServerStartException($"the configuration cannot be read: {e.Message}", e);
        }
        builder.Configuration.Sources.Add(SettingsServerCommandLine.Source(options.CommandLine));
        builder.Configuration.AddInMemoryCollection(options.Settings);

        var listening = ListenAddresses.Apply(builder, options.Urls ?? SettingsServerCommandLine.Urls(options.CommandLine));
        var documentPath = options.DocumentPath ?? NullIfEmpty(builder.Configuration[SettingsServerCommandLine.DocumentPathKey]);
        var caching = DocumentCaching.From(builder.Configuration);
        var format = ConsoleLogFormat.Apply(builder.Configuration, builder.Configuration);
        CertificateFiles.Check(builder.Configuration, builder.Environment.ContentRootPath);
        // The slim host leaves https out; with it, Kestrel's certificate settings apply.
        builder.WebHost.UseKestrelHttpsConfiguration();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.AddServerHeader = false);

        builder.Logging.ClearProviders();
        // Every entry goes through the escaping formatter, which hands it on to the chosen one.
        builder.Logging.AddConsole(console => console.FormatterName = EscapingConsoleFormatter.FormatterName);
        builder.Services.AddSingleton<ConsoleFormatter>(services => new EscapingConsoleFormatter(
            () => services.GetServices<ConsoleFormatter>().First(f => string.Equals(f.Name, format, StringComparison.Ordinal))));
        // The server logs its own start line; the framework speaks only about trouble, and a
        // failed start is reported once, by the caller, rather than also as a stack trace here.
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.Critical);
        // The health check service would write a warning for every probe while degraded, which
        // anyone who can reach the server could use to fill its disk; the document source says
        // each change of health once instead.
        builder.Logging.AddFilter("Microsoft.Extensions.Diagnostics.HealthChecks", LogLevel.None);
        options.ConfigureLogging?.Invoke(builder.Logging);

        builder.Services.AddSingleton<ISettingsDocumentSource>(services => OpenSource(documentPath, services));
        builder.Services.AddHealthChecks().AddCheck<SettingsDocumentHealthCheck>("settings document");

        return (builder.Build(), listening, documentPath, caching);
    }

    private static string? NullIfEmpty(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;

    private static ISettingsDocumentSource OpenSource(string? documentPath, IServiceProvider services)
    {
        if (documentPath is null)
        {
            return new FixedDocumentSource(BuiltInSettingsDocument.Document);
        }
        var logger = services.GetRequiredService<ILoggerFactory>().CreateLogger("Zelvira.SettingsServer");
        return WatchedFileDocumentSource.Open(documentPath, logger);
    }

    private static string Reason(Exception e, string listening)
    {
        var https = listening.Contains("https", StringComparison.OrdinalIgnoreCase);
        return e switch
        {
            SocketException { SocketErrorCode: SocketError.AddressNotAvailable } =>
                $"{e.Message} (the address is not one of this machine's)",
            InvalidOperationException or IOException or CryptographicException or UnauthorizedAccessException when https =>
                $"{e.Message} (https needs a certificate it can read: set Kestrel:Certificates:Default:Path and :Password, see the README)",
            _ => e.Message,
        };
    }

    private static Uri[] BoundAddresses(WebApplication app)
    {
        var feature = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>();
        var addresses = feature?.Addresses.Select(a => new Uri(a)).ToArray() ?? [];
        return addresses.Length > 0
            ? addresses
            : throw new InvalidOperationException("The server started without reporting any bound address.");
    }
}
