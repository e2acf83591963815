/*
 * Writes script files into a temporary folder and checks what ScriptFile.Load makes of them. One
 * theory feeds it the same script in several encodings and expects the same commands; the other
 * feeds it paths and contents it must refuse, and looks for the reason in the exception's message.
 * The rows of Refused are functions because they need the folder of the test that runs them.
 */
using System.Text;
using Zelvira.Engine.Hosting;

namespace Zelvira.Desktop.Tests;

public sealed class ScriptFileTests : IDisposable
{
    /// <summary>
    /// The accented letter has different bytes in UTF-8 and UTF-16, and the line ends mix CRLF with
    /// LF. The first line is a comment, so four lines give three commands.
    /// </summary>
    private const string Script = "# réglage\r\nwait 0.5\ntap PlayButton\nquit\n";
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// GetBytes writes no byte order mark, so the rows put it in front by hand. The UTF-32 mark FF
    /// FE 00 00 begins with the UTF-16 mark FF FE, so a reader has to rule out the longer one
    /// first.
    /// </summary>
    public static TheoryData<string, byte[]> Encodings => new()
    {
        { "UTF-8", Encoding.UTF8.GetBytes(Script) },
        { "UTF-8 with a byte order mark", [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(Script)] },
        { "UTF-16 little-endian with a byte order mark", [0xFF, 0xFE, .. Encoding.Unicode.GetBytes(Script)] },
        { "UTF-16 big-endian with a byte order mark", [0xFE, 0xFF, .. Encoding.BigEndianUnicode.GetBytes(Script)] },
        { "UTF-32 little-endian with a byte order mark", [0xFF, 0xFE, 0x00, 0x00, .. Encoding.UTF32.GetBytes(Script)] },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void A_script_reads_the_same_in_every_encoding_that_says_what_it_is(string why, byte[] content)
    {
        var commands = ScriptFile.Load(dir.Write("script.txt", content));

        Assert.True(commands.Select(c => c.Verb).SequenceEqual([ScriptVerb.Wait, ScriptVerb.Tap, ScriptVerb.Quit]), why);
        Assert.Equal("PlayButton", commands[1].Argument);
    }

    public static TheoryData<string, Func<TempFolder, string>, string> Refused => new()
    {
        { "a folder", d => d.Path, "it is a folder, not a script file" },
        { "a file that is not there", d => d["missing.txt"], "there is no such file" },
        { "one byte over 1 MiB", d => d.Write("big.txt", new string('#', ScriptFile.MaxBytes) + "\n"), "larger than 1 MiB" },
        { "an endless device", _ => "/dev/zero", "larger than 1 MiB" },
        { "UTF-16 without a byte order mark", d => d.Write("u16.txt", Encoding.Unicode.GetBytes(Script)), "is it UTF-16 without a byte order mark?" },
        { "bytes that are not UTF-8", d => d.Write("latin1.txt", [.. "wait 1\n# r"u8, 0xE9, .. "glage\n"u8]), "not valid utf-8 text" },
        { "half a UTF-16 character", d => d.Write("half.txt", [0xFF, 0xFE, .. Encoding.Unicode.GetBytes("wait 1\n"), 0x00, 0xD8]), "not valid utf-16 text" },
        { "a screenshot without .png", d => d.Write("s.txt", "wait 1\nscreenshot " + d["shot"]), "line 2: a screenshot is a PNG picture, so its path must end in .png" },
        { "a screenshot onto a folder", d => d.Write("s.txt", $"wait 1\n\nscreenshot {Directory.CreateDirectory(d["shot.png"]).FullName}"), "line 3: cannot write the screenshot" },
        { "a screenshot under a file", d => d.Write("s.txt", $"screenshot {d.Write("plain", "x")}/shots/home.png"), "line 1: cannot write the screenshot" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_script_that_cannot_be_played_is_refused_saying_why(string why, Func<TempFolder, string> make, string words)
    {
        var path = make(dir);

        // Gives null when Load succeeds, which the assertion below reports as "read without
        // complaint".
        var e = Record.Exception(() => ScriptFile.Load(path));

        // Missing files and folders must come as FormatException too, not as the file system's own
        // exceptions.
        Assert.True(e is FormatException, $"{why}: {e?.GetType().Name ?? "read without complaint"}");
        Assert.Contains(words, e!.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', e.Message);
    }
}
