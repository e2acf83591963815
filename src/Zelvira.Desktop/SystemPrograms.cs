using System.ComponentModel;
using System.Diagnostics;

namespace Zelvira.Desktop;

/// <summary>The machine's own programs, started for real.</summary>
internal sealed class SystemPrograms : IProgramLauncher
{
    public void Start(ProcessStartInfo start)
    {
        var process = Process.Start(start);
        if (process == null)
        {
            // A shell opener may hand the address to a program already running and start none,
            // which on Windows comes back as no process: that is still a success.
            if (start.UseShellExecute) return;
            throw new InvalidOperationException($"{start.FileName} did not start");
        }

        if (!start.RedirectStandardOutput && !start.RedirectStandardError)
        {
            process.Dispose();
            return;
        }

        // What it prints is read and dropped for as long as it (or the browser it starts, which
        // inherits the pipes) runs: a pipe closed under it could end it with a broken pipe.
        if (start.RedirectStandardOutput)
        {
            process.OutputDataReceived += Drop;
            process.BeginOutputReadLine();
        }

        if (start.RedirectStandardError)
        {
            process.ErrorDataReceived += Drop;
            process.BeginErrorReadLine();
        }
    }

    public ProgramResult? Run(ProcessStartInfo start, TimeSpan limit)
    {
        try
        {
            using var process = Process.Start(start);
            if (process == null) return null;
            var output = start.RedirectStandardOutput ? process.StandardOutput.ReadToEndAsync() : Task.FromResult("");
            if (start.RedirectStandardError)
            {
                process.ErrorDataReceived += Drop;
                process.BeginErrorReadLine();
            }

            if (!process.WaitForExit(limit))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }

            return output.Wait(limit) ? new ProgramResult(process.ExitCode, output.Result) : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private static void Drop(object sender, DataReceivedEventArgs e)
    {
    }
}
