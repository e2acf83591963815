using System.Diagnostics;

namespace Zelvira.SettingsServer.Tests;

/// <summary>Files that are not regular files, made as a careless operator or a hostile neighbour would.</summary>
internal static class SpecialFiles
{
    public static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>Puts a FIFO where <paramref name="path"/> is, in one rename, as a deploy would put a file.</summary>
    public static void ReplaceWithFifo(string path)
    {
        var staging = path + ".fifo";
        MakeFifo(staging);
        File.Move(staging, path, overwrite: true);
    }
}
