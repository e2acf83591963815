namespace Zelvira.Desktop;

/// <summary>
/// A file an option asked the program to write, checked before any work is done. A regular file
/// (or a new one) is written whole under a temporary name beside it and renamed over it, so a
/// reader never sees half of it; through a link, the file the link leads to is the one replaced
/// and the link stays. A terminal, /dev/null or a named pipe is written in place: renaming over
/// one would put a plain file where the device was.
/// </summary>
internal sealed class OutputFile
{
    private OutputFile(string path, string target, bool inPlace)
    {
        Path = path;
        Target = target;
        InPlace = inPlace;
    }

    /// <summary>The path as given.</summary>
    public string Path { get; }

    /// <summary>The file really written: the path, or where its links lead.</summary>
    public string Target { get; }

    /// <summary>True for a device or a pipe, which is written into rather than replaced.</summary>
    public bool InPlace { get; }

    // The extension stays last: a writer may choose the format by it (an icon's .ico).
    private string Temporary => System.IO.Path.Combine(System.IO.Path.GetDirectoryName(Target) ?? "", TemporaryName(Target));

    private static string TemporaryName(string file) => System.IO.Path.GetFileNameWithoutExtension(file) + ".partial" + System.IO.Path.GetExtension(file);

    /// <summary>Checks that <paramref name="path"/> can take the output; a FormatException says why not.</summary>
    public static OutputFile Prepare(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        try
        {
            // Opening follows every link, the system's own ones (/dev/stdout) included; only a file is replaced where its links lead.
            switch (FileKinds.Of(full))
            {
                case FileKind.Folder:
                    throw new FormatException("it is a folder, not a file");
                case FileKind.BlockDevice or FileKind.Socket:
                    throw new FormatException("it is a disk or a socket, not a file to write");
                case FileKind.CharacterDevice:
                    // A device opens as it will at the end; opening it writes nothing.
                    using (new FileStream(full, FileMode.Open, FileAccess.Write)) { }
                    return new OutputFile(path, full, inPlace: true);
                case FileKind.Pipe:
                    // Opening a pipe waits for its reader, so it is only opened to write.
                    return new OutputFile(path, full, inPlace: true);
                default:
                    var output = new OutputFile(path, FinalTarget(full), inPlace: false);
                    output.CheckFolderWritable();
                    return output;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new FormatException($"cannot be written: {e.Message}");
        }
    }

    /// <summary>Has <paramref name="write"/> write a whole file at the path it is given, then puts it at the target.</summary>
    public void Write(Action<string> write)
    {
        if (!InPlace)
        {
            write(Temporary);
            File.Move(Temporary, Target, overwrite: true);
            return;
        }

        // The writers make files; a device gets what they made, copied in.
        var staged = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"zelvira-{Environment.ProcessId}-{Guid.NewGuid():N}-{TemporaryName(Target)}");
        try
        {
            write(staged);
            using var from = File.OpenRead(staged);
            using var into = new FileStream(Target, FileMode.Open, FileAccess.Write);
            from.CopyTo(into);
        }
        finally
        {
            File.Delete(staged);
        }
    }

    private void CheckFolderWritable()
    {
        var folder = System.IO.Path.GetDirectoryName(Target);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using (new FileStream(Temporary, FileMode.Create, FileAccess.Write)) { }
        File.Delete(Temporary);
    }

    private static string FinalTarget(string full)
    {
        try
        {
            return File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full;
        }
        catch (IOException)
        {
            // A loop of links: the write fails later with its own message.
            return full;
        }
    }
}
