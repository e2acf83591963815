using System.Text;
using Zelvira.Engine.Hosting;

namespace Zelvira.Desktop;

/// <summary>
/// The input script named on the command line, read and checked before the window opens. Any
/// problem is a bad script: a FormatException says what is wrong, naming the line where there is one.
/// </summary>
internal static class ScriptFile
{
    /// <summary>The largest script read; a real one is a few hundred lines.</summary>
    public const int MaxBytes = 1024 * 1024;

    private static readonly (byte[] Mark, Encoding Encoding)[] ByteOrderMarks =
    [
        // Text that does not decode is refused, never read with replacement characters.
        ([0xEF, 0xBB, 0xBF], new UTF8Encoding(false, true)),
        ([0xFF, 0xFE, 0x00, 0x00], new UTF32Encoding(false, false, true)),
        ([0xFF, 0xFE], new UnicodeEncoding(false, false, true)),
        ([0xFE, 0xFF], new UnicodeEncoding(true, false, true)),
        ([0x00, 0x00, 0xFE, 0xFF], new UTF32Encoding(true, false, true)),
    ];

    public static IReadOnlyList<ScriptCommand> Load(string path)
    {
        var commands = InputScript.Parse(ReadText(path));
        foreach (var c in commands)
            if (c.Verb == ScriptVerb.Screenshot && WhyNotWritable(c.Argument) is { } why)
                throw new FormatException($"line {c.Line}: cannot write the screenshot '{c.Argument}': {why}");
        return commands;
    }

    /// <summary>
    /// The script's text: UTF-8, or any UTF-16 or UTF-32 that starts with its byte order mark. The
    /// file is read only up to the limit, so a huge file or an endless device cannot fill the memory.
    /// </summary>
    public static string ReadText(string path)
    {
        if (Directory.Exists(path)) throw new FormatException("it is a folder, not a script file");
        if (!File.Exists(path)) throw new FormatException("there is no such file");

        byte[] bytes;
        try
        {
            bytes = ReadAtMost(path, MaxBytes + 1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new FormatException($"it cannot be read: {e.Message}", e);
        }

        if (bytes.Length > MaxBytes) throw new FormatException($"it is larger than 1 MiB ({MaxBytes} bytes); a script is a few lines of commands");

        var (skip, encoding) = EncodingOf(bytes);
        // UTF-16 without a byte order mark has a NUL byte beside every plain letter.
        if (skip == 0 && bytes.AsSpan().Contains((byte)0)) throw new FormatException("it holds NUL bytes; is it UTF-16 without a byte order mark? Save it as UTF-8");
        string text;
        try
        {
            text = encoding.GetString(bytes, skip, bytes.Length - skip);
        }
        catch (DecoderFallbackException)
        {
            throw new FormatException($"it is not valid {encoding.WebName} text (save it as UTF-8, or as UTF-16 with a byte order mark)");
        }

        if (text.Contains('\0')) throw new FormatException("it holds NUL characters, which no command has");
        return text;
    }

    private static byte[] ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while (buffer.Length < limit && (read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, limit - buffer.Length))) > 0)
            buffer.Write(chunk, 0, read);
        return buffer.ToArray();
    }

    private static (int Skip, Encoding Encoding) EncodingOf(byte[] bytes)
    {
        foreach (var (mark, encoding) in ByteOrderMarks)
            if (bytes.AsSpan().StartsWith(mark)) return (mark.Length, encoding);
        return (0, ByteOrderMarks[0].Encoding);
    }

    /// <summary>Why a picture cannot be written at <paramref name="path"/>, as far as can be told before writing; null when it looks writable.</summary>
    private static string? WhyNotWritable(string path)
    {
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full)) return "it is a folder";
        for (var folder = Path.GetDirectoryName(full); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(folder)) return $"'{folder}' is a file, not a folder";
            if (Directory.Exists(folder)) return null;
        }

        return null;
    }
}
