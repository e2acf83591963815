using System.Text;
using SkiaSharp;
using Zelvira.Art.Drawing;
using Zelvira.Desktop.Text;

namespace Zelvira.Desktop.Tests;

public sealed class LabelTextTests
{
    /// <summary>
    /// In pixels. The wrapping cases give their widths as multiples of it, so 8 there means 320
    /// pixels.
    /// </summary>
    private const float LineHeight = 40;

    // The game's own labels never need a stand-in face: if one is asked for, or a run comes out
    // in any face but the shipped ones, text would look different from machine to machine.
    [Theory]
    [InlineData("Are you sure you want to exit?", false)]
    [InlineData("New Update Available", true)]
    [InlineData("Ça va — “Ébène” ½ €5 ★ ♥ → …", false)]
    [InlineData("Привет, Ελλάδα! שלום مرحبا", true)]
    public void Labels_are_drawn_in_the_shipped_faces_with_every_character(string text, bool bold)
    {
        // With no face to offer, the stub only records requests, so an empty Asked proves the
        // shipped faces were enough.
        var fallback = new StubFallback(null);
        using var faces = new LabelFaces(fallback);
        var lines = faces.Lines(text, bold, LineHeight, 0);

        var line = Assert.Single(lines);
        Assert.Empty(fallback.Asked);
        // Same compares references: a run must hold the shared face object itself, not an equal
        // copy.
        Assert.All(line.Runs, run => Assert.Same(bold ? Fonts.SansBold : Fonts.Sans, run.Face));
        Assert.Equal(0, line.MissingGlyphs);
        // Shaping may join several characters into one glyph, so slightly fewer glyphs than
        // letters are accepted. "Are you sure you want to exit?" has 24 characters besides spaces,
        // and 24 * 0.8 = 19.2 asks for at least 20 glyphs.
        var letters = text.EnumerateRunes().Count(r => !Rune.IsWhiteSpace(r));
        Assert.True(line.Runs.Sum(r => r.Glyphs.Length) >= letters * 0.8, "characters were dropped");
    }

    [Fact]
    public void A_character_the_face_lacks_is_drawn_in_a_stand_in_and_the_text_around_it_stays()
    {
        // The serif title face has no star; the sans face has one.
        var fallback = new StubFallback(Fonts.Sans);
        using var face = new TextFace(Fonts.SerifBoldItalic, fallback);

        var line = face.Shape("ab★cd", face.EmSize(LineHeight));

        // The star fits one UTF-16 unit, so the cast to char loses nothing. The letters around it
        // must not be asked for.
        Assert.Equal(['★'], fallback.Asked.Select(c => (char)c));
        // The star splits the text into three runs, "ab", "★" and "cd", and the title face has to
        // return after it.
        Assert.Equal([Fonts.SerifBoldItalic, Fonts.Sans, Fonts.SerifBoldItalic], line.Runs.Select(r => r.Face));
        Assert.Equal(0, line.MissingGlyphs);
        Assert.Equal(line.Runs.Sum(r => r.Width), line.Width, 3);
    }

    [Fact]
    public void The_machines_fonts_are_only_opened_once_a_text_needs_a_character_the_shipped_faces_lack()
    {
        var opened = 0;
        // The function stands between SystemFonts and the real font manager and counts how often
        // the manager is fetched.
        var installed = new SystemFonts(() =>
        {
            opened++;
            return SKFontManager.Default;
        });
        using var faces = new LabelFaces(installed);

        _ = faces.Draw("Play Zelvira", bold: true, LineHeight, 0, LineAlignment.Center);
        Assert.Equal(0, opened);

        _ = faces.Lines("中文", false, LineHeight, 0);
        _ = faces.Lines("한국어", false, LineHeight, 0);
        Assert.Equal(1, opened);
    }

    [Fact]
    public void Texts_in_other_scripts_use_whatever_installed_font_has_them()
    {
        const string text = "中文 한국어 हिन्दी ไทย ❤ 😀";
        using var faces = new LabelFaces(SystemFonts.Shared);
        var line = Assert.Single(faces.Lines(text, false, LineHeight, 0));

        // Only a character no installed font has may come out as the missing-glyph box.
        var installed = SKFontManager.Default.FontFamilies.Select(f => SKFontManager.Default.MatchFamily(f)).OfType<SKTypeface>().ToArray();
        var uncovered = text.EnumerateRunes().Where(r => !Rune.IsWhiteSpace(r) && !installed.Any(f => f.ContainsGlyph(r.Value))).ToArray();
        // Up to two boxes are allowed for each uncovered character, so 3 uncovered allow 6 boxes.
        // Where the installed fonts cover the whole text, not one box may appear.
        Assert.True(line.MissingGlyphs <= uncovered.Length * 2, $"{line.MissingGlyphs} boxes, yet only {uncovered.Length} characters have no font here");
    }

    /// <summary>
    /// Runs are listed as they stand on screen from left to right, but the text within a run stays
    /// in reading order. That is why "שלום " keeps its space at the end although it is drawn to the
    /// right of "abc 12".
    /// </summary>
    public static TheoryData<string, string[]> Directions() => new()
    {
        { "Hello", ["Hello"] },
        { "abc אבג def", ["abc ", "אבג", " def"] },
        // A line that starts right to left reads from the right: the Latin words sit at its left end.
        { "שלום abc 12", ["abc 12", "שלום "] },
        { "مرحبا 123", ["123", "مرحبا "] },
        // Brackets between a left-to-right word and a right-to-left one go with the line.
        { "a (אב) b", ["a (", "אב", ") b"] },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void Right_to_left_text_shows_in_its_own_order_inside_a_line(string text, string[] leftToRight)
    {
        using var faces = new LabelFaces(new StubFallback(null));
        var line = Assert.Single(faces.Lines(text, false, LineHeight, 0));

        Assert.Equal(leftToRight, line.Runs.Select(r => r.Text));
        Assert.Equal(0, line.MissingGlyphs);
        // Inside a Hebrew run (letters without joined forms) the last letter read is the first drawn.
        foreach (var run in line.Runs.Where(r => r.Text.Any(c => c is >= '\u0590' and <= '\u05FF')))
        {
            using var font = new SKFont(run.Face, 40);
            // GetGlyphs maps characters to glyphs in reading order without shaping, so its reverse
            // is the drawing order expected of a right-to-left run. A space at the end of the run
            // is therefore drawn first.
            Assert.Equal(font.GetGlyphs(run.Text).Reverse(), run.Glyphs);
        }
    }

    /// <summary>
    /// Each row holds a text, a width in line heights and the lines expected. The space at a break
    /// is dropped while other spaces stay, "\r\n" counts as one break, and an empty text still
    /// gives one empty line.
    /// </summary>
    public static TheoryData<string, float, string[]> Wrapping() => new()
    {
        { "Are you sure you want to exit?", 0, ["Are you sure you want to exit?"] },
        { "Are you sure you want to exit?", 8, ["Are you sure you", "want to exit?"] },
        { "One\nTwo three", 0, ["One", "Two three"] },
        { "Please check your\r\ninternet connection.", 20, ["Please check your", "internet connection."] },
        // A word wider than the line is broken between its characters, nothing lost.
        { "Extraordinarily", 4, ["Extraordi", "narily"] },
        { "A  B", 0, ["A  B"] },
        { "", 5, [""] },
    };

    [Theory]
    [MemberData(nameof(Wrapping))]
    public void Lines_break_between_words_and_inside_a_word_only_when_it_cannot_fit(string text, float widthInLines, string[] expected)
    {
        using var faces = new LabelFaces(new StubFallback(null));
        var maxWidth = widthInLines * LineHeight;
        var lines = faces.Lines(text, false, LineHeight, maxWidth);

        Assert.Equal(expected, lines.Select(l => l.Text));
        // At width 0 there is no limit to hold, and comparing with it would fail for visible text.
        if (maxWidth > 0) Assert.All(lines, l => Assert.True(l.Width <= maxWidth, $"'{l.Text}' is {l.Width} wide"));
    }

    [Fact]
    public void A_broken_surrogate_pair_is_drawn_as_a_replacement_not_a_crash()
    {
        using var faces = new LabelFaces(new StubFallback(null));
        var line = Assert.Single(faces.Lines("a\ud800b", false, LineHeight, 0));
        Assert.True(line.Width > 0);
    }

    [Theory]
    [InlineData(nameof(LineAlignment.Left))]
    [InlineData(nameof(LineAlignment.Center))]
    [InlineData(nameof(LineAlignment.Right))]
    public void A_picture_holds_white_lines_lined_up_on_their_side(string side)
    {
        var alignment = Enum.Parse<LineAlignment>(side);
        using var faces = new LabelFaces(new StubFallback(null));
        // The wide second line sets the width of the block, so where the narrow "I" stands inside
        // it shows the alignment.
        var picture = faces.Draw("I\nWWWWWW", true, LineHeight, 0, alignment);

        Assert.Equal(2, picture.LineCount);
        Assert.Equal(picture.Width * picture.Height * 4, picture.Pixels.Length);
        // Margin plus half a line height, 20 pixels, runs through the middle of the first line,
        // where the "I" has ink.
        var (first, last) = InkColumns(picture, row: picture.Margin + (int)(LineHeight / 2));
        var blockLeft = picture.Margin;
        var blockRight = picture.Margin + picture.BlockWidth;
        var middle = (first + last) / 2f;
        switch (alignment)
        {
            // A letter has a little empty space at its sides, so its ink may start up to 0.3 * 40
            // = 12 pixels inside the edge. The centre case allows 3 pixels either way.
            case LineAlignment.Left: Assert.InRange(first, blockLeft, blockLeft + (LineHeight * 0.3f)); break;
            case LineAlignment.Right: Assert.InRange(last, blockRight - (LineHeight * 0.3f), blockRight); break;
            default: Assert.InRange(middle, ((blockLeft + blockRight) / 2f) - 3, ((blockLeft + blockRight) / 2f) + 3); break;
        }

        // Straight alpha: wherever there is ink its colour is white, to be tinted when drawn.
        for (var i = 0; i < picture.Pixels.Length; i += 4)
            if (picture.Pixels[i + 3] > 0) Assert.True(picture.Pixels[i] == 255 && picture.Pixels[i + 1] == 255 && picture.Pixels[i + 2] == 255);
    }

    /// <summary>
    /// Finds the first and last column with ink in one pixel row, both inclusive. Pixels take four
    /// bytes with alpha last, so in a picture 100 wide, row 2 and column 3 have their alpha at (2 *
    /// 100 + 3) * 4 + 3 = 815. Alpha below 128 is skipped, which leaves out the faint edges of
    /// letters.
    /// </summary>
    private static (int First, int Last) InkColumns(TextPicture picture, int row)
    {
        int first = -1, last = -1;
        for (var x = 0; x < picture.Width; x++)
        {
            if (picture.Pixels[(((row * picture.Width) + x) * 4) + 3] < 128) continue;
            if (first < 0) first = x;
            last = x;
        }

        Assert.True(first >= 0, "the line left no ink");
        return (first, last);
    }
}
