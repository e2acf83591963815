/*
 * Wraps messages that contain long file paths and checks where the lines break. The tests first
 * measure text with no width limit, then wrap it at widths derived from those measurements, so the
 * cases do not rest on fixed pixel sizes. Together they cover a break after a separator, a path
 * moved whole to the next line, and the last resort of breaking inside a name.
 */
using Zelvira.Desktop.Text;

namespace Zelvira.Desktop.Tests;

/// <summary>Where a path too long for its label breaks: after a separator, never inside a folder or file name.</summary>
public sealed class PathWrappingTests
{
    private const float LineHeight = 40;
    private const string FileName = "zelvira-2026-03-14_10-00-00.jpg";

    public static TheoryData<string, string> Paths() => new()
    {
        { "Copied to /home/player/Pictures/Zelvira/" + FileName, "/" },
        { @"Copied to C:\Users\player\Pictures\Zelvira\" + FileName, @"\" },
        { "Saved to /home/player/.local/share/zelvira/screenshot.jpg", "/" },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_long_path_breaks_only_after_its_separators_at_any_width(string text, string separator)
    {
        using var faces = new LabelFaces(new StubFallback(null));
        // Skips the four characters of " to ", leaving the path alone.
        var path = text[(text.IndexOf(" to ", StringComparison.Ordinal) + 4)..];
        var names = path.Split(separator).Where(n => n.Length > 0).ToArray();
        // Measured with its separator, because the separator stays at the end of the line. Below
        // this width a name would have to be broken, so the loop starts just above it.
        var longestName = names.Max(n => faces.Lines(n + separator, false, LineHeight, 0)[0].Width);
        var whole = faces.Lines(text, false, LineHeight, 0)[0].Width;

        // Every width from the longest name up to the whole text, in steps.
        for (var width = MathF.Ceiling(longestName) + 1; width < whole; width += 7)
        {
            var lines = faces.Lines(text, false, LineHeight, width).Select(l => l.Text).ToArray();

            // Joins the lines back into the text. A break after a separator loses nothing, but a
            // break at a space drops it, so "Copied to" and "/home/" need a space put back between
            // them.
            Assert.Equal(text, string.Concat(lines.Select((l, i) => i > 0 && !lines[i - 1].EndsWith(separator, StringComparison.Ordinal) ? " " + l : l)));
            foreach (var name in names)
                Assert.Contains(lines, l => l.Contains(name, StringComparison.Ordinal));
            // Each line is measured again on its own, without a limit, rather than trusting the
            // width the wrapping worked with.
            Assert.All(lines, l => Assert.True(faces.Lines(l, false, LineHeight, 0)[0].Width <= width, $"'{l}' is wider than {width}"));
        }
    }

    [Fact]
    public void A_path_that_fits_a_line_of_its_own_moves_there_whole()
    {
        using var faces = new LabelFaces(new StubFallback(null));
        const string path = "/home/player/Pictures/" + FileName;
        // Two pixels of slack let the path fit a line by itself, while "Copied to " in front of it
        // does not fit as well.
        var width = faces.Lines(path, false, LineHeight, 0)[0].Width + 2;

        var lines = faces.Lines("Copied to " + path, false, LineHeight, width).Select(l => l.Text);

        Assert.Equal(["Copied to", path], lines);
    }

    [Fact]
    public void A_name_wider_than_the_line_alone_is_still_broken_between_its_characters()
    {
        using var faces = new LabelFaces(new StubFallback(null));
        var lines = faces.Lines("/tmp/" + FileName, false, LineHeight, 4 * LineHeight).Select(l => l.Text).ToArray();

        Assert.Equal("/tmp/", lines[0]);
        Assert.Equal(FileName, string.Concat(lines[1..]));
        // At 160 pixels the separator is still the first place to break; more than two lines means
        // the name itself was split.
        Assert.True(lines.Length > 2);
    }
}
