namespace Zelvira.SettingsServer;

/// <summary>The command-line entry: read the command line, start, run until shut down, report failures plainly.</summary>
public static class SettingsServerProgram
{
    /// <summary>Exit code for a document that cannot be served or an address that cannot be bound.</summary>
    public const int ExitStartFailed = 1;

    /// <summary>Exit code for a mistake on the command line.</summary>
    public const int ExitUsage = 2;

    /// <summary>Runs the server until it is shut down, or runs the health probe; returns the process exit code.</summary>
    public static async Task<int> RunAsync(string[] args, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(errors);
        var command = SettingsServerCommandLine.Read(args, out var settings, out var usageError);
        if (command == SettingsServerCommand.Help)
        {
            Console.Out.WriteLine(SettingsServerCommandLine.Usage);
            return 0;
        }
        if (usageError is not null)
        {
            await errors.WriteLineAsync($"error: {LogText.Escape(usageError)}{Environment.NewLine}{SettingsServerCommandLine.Usage}");
            return ExitUsage;
        }
        if (command == SettingsServerCommand.CheckHealth)
        {
            return await HealthProbe.RunAsync(SettingsServerCommandLine.Urls(settings)?.FirstOrDefault(), Console.Out, errors);
        }

        RunningSettingsServer server;
        try
        {
            server = await SettingsServerApp.StartAsync(new SettingsServerOptions { CommandLine = settings });
        }
        catch (InvalidSettingsDocumentException e)
        {
            // A file name can hold anything; the terminal gets it escaped.
            await errors.WriteLineAsync($"error: {LogText.Escape(e.Message)}");
            return ExitStartFailed;
        }
        catch (SettingsServerStartException e)
        {
            // System and framework messages may run over several lines.
            await errors.WriteLineAsync($"error: {LogText.OneLine(e.Message)}");
            return ExitStartFailed;
        }

        await using (server)
        {
            await server.WaitForShutdownAsync();
        }
        return 0;
    }
}
