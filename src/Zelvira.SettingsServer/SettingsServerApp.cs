using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Zelvira.SettingsServer;

/// <summary>Starts the settings server; the command line and the tests both come through here.</summary>
public static class SettingsServerApp
{
    /// <summary>
    /// Validates the document, then binds the addresses and starts answering requests.
    /// </summary>
    /// <exception cref="InvalidSettingsDocumentException">The document file cannot be served; nothing was bound.</exception>
    /// <exception cref="IOException">An address could not be bound.</exception>
    public static async Task<RunningSettingsServer> StartAsync(SettingsServerOptions options, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(options);

        // Command-line arguments were parsed already; none are handed on to the host.
        // The content root is the program's own folder, so no settings file in the working folder
        // can change what the server does behind the command line's back.
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = [],
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.WebHost.UseUrls([.. options.Urls]);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.AddServerHeader = false);
        builder.Logging.ClearProviders();
        builder.Logging.AddSimpleConsole(console =>
        {
            console.SingleLine = true;
            console.TimestampFormat = "yyyy-MM-dd HH:mm:ss ";
        });
        // The server logs its own start line; the framework speaks only about trouble.
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        options.ConfigureLogging?.Invoke(builder.Logging);

        var app = builder.Build();
        ISettingsDocumentSource? source = null;
        try
        {
            var logger = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Zelvira.SettingsServer");
            source = options.DocumentPath is null
                ? new FixedDocumentSource(BuiltInSettingsDocument.Document)
                : WatchedFileDocumentSource.Open(options.DocumentPath, logger);

            var serving = source;
            app.Run(context => SettingsEndpoint.HandleAsync(context, serving));
            await app.StartAsync(cancellationToken);

            var addresses = BoundAddresses(app);
            var described = options.DocumentPath is null ? "the built-in settings document" : Path.GetFullPath(options.DocumentPath);
            var documentUrls = string.Join(' ', addresses.Select(a => new Uri(a, SettingsEndpoint.DocumentPath)));
            SettingsServerLog.Serving(logger, described, documentUrls);
            if (!source.Current.Status)
            {
                SettingsServerLog.StatusFalse(logger, described);
            }
            return new RunningSettingsServer(app, source, addresses);
        }
        catch
        {
            source?.Dispose();
            await app.DisposeAsync();
            throw;
        }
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
