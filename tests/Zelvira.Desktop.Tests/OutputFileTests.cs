/*
 * Checks that OutputFile writes to a path without changing what kind of thing the path is. Use has
 * two steps: Prepare looks at the path and throws a FormatException if it cannot be used, then
 * Write hands a callback the path it should write to. That path may be a temporary one, so the
 * tests look at the real target afterwards and check that no partial file is left in the folder.
 */
using System.Diagnostics;

namespace Zelvira.Desktop.Tests;

/// <summary>Where an option's output goes: files are replaced whole, devices and pipes are written into and stay what they are.</summary>
public sealed class OutputFileTests : IDisposable
{
    private const string Text = "p50=1 p95=2 p99=3 max=4\n";
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    public static TheoryData<string> Kinds => ["character device", "pipe", "link", "folder", "regular file", "new file"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task Each_kind_of_path_is_written_the_way_that_keeps_it_what_it_was(string kind)
    {
        // The devices, pipes and links made here are Linux ones; on other systems the test passes
        // without checking.
        if (!OperatingSystem.IsLinux()) return;
        var path = kind switch
        {
            // Written into, never replaced: only what a write in place does to it is looked at.
            "character device" => "/dev/null",
            "pipe" => MakePipe(dir["pipe"]),
            "link" => Link(dir["link.txt"], dir.Write("real.txt", "old")),
            "folder" => Directory.CreateDirectory(dir["folder"]).FullName,
            "regular file" => dir.Write("frames.txt", "old"),
            _ => dir["new/frames.txt"],
        };
        // Taken before the write, as the device and pipe cases compare the kind before and after.
        var kindBefore = FileKinds.Of(path);

        if (kind == "folder")
        {
            // A folder is refused by Prepare already, so there is no Write to test and the case
            // ends here.
            var refused = Assert.Throws<FormatException>(() => OutputFile.Prepare(path));
            Assert.Contains("it is a folder", refused.Message, StringComparison.Ordinal);
            return;
        }

        var output = OutputFile.Prepare(path);
        // A pipe gives its text to whoever reads it.
        var reader = kind == "pipe" ? Task.Run(() => File.ReadAllText(path)) : null;
        // Opening a pipe for writing waits until someone opens it for reading, so the reader above
        // has to be started first, on another thread.
        output.Write(temporary => File.WriteAllText(temporary, Text));

        switch (kind)
        {
            case "character device" or "pipe":
                Assert.Equal(kindBefore, FileKinds.Of(path));
                // The time limit turns a pipe that is never written or closed into a failure
                // instead of a hang.
                if (reader != null) Assert.Equal(Text, await reader.WaitAsync(TimeSpan.FromSeconds(10)));
                break;
            case "link":
                // LinkTarget is null for a plain file, so this fails if the link itself was
                // replaced. The text must have reached the file it points to.
                Assert.NotNull(new FileInfo(path).LinkTarget);
                Assert.Equal(Text, File.ReadAllText(dir["real.txt"]));
                break;
            default:
                Assert.Equal(Text, File.ReadAllText(path));
                break;
        }

        Assert.Empty(Directory.EnumerateFileSystemEntries(dir.Path, "*.partial*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_folder_that_cannot_take_the_file_is_found_out_before_any_work()
    {
        // A plain file takes the place of the parent folder, so no folder can be made there.
        var file = dir.Write("in-the-way", "a file where a folder should be");
        var refused = Assert.Throws<FormatException>(() => OutputFile.Prepare(Path.Combine(file, "frames.txt")));
        Assert.StartsWith("cannot be written", refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_icon_keeps_its_extension_on_the_way_so_it_is_written_as_an_ico()
    {
        var path = dir["icon.ico"];
        var seen = "";
        OutputFile.Prepare(path).Write(temporary =>
        {
            // Read inside the callback, since the path handed over may be gone once Write returns.
            seen = Path.GetExtension(temporary);
            File.WriteAllText(temporary, "x");
        });
        Assert.Equal(".ico", seen);
        Assert.True(File.Exists(path));
    }

    private static string MakePipe(string path)
    {
        // Waits for mkfifo to end, so the pipe exists before its kind is read.
        using var make = Process.Start("mkfifo", [path]);
        make.WaitForExit();
        return path;
    }

    private static string Link(string link, string target)
    {
        File.CreateSymbolicLink(link, target);
        return link;
    }
}
