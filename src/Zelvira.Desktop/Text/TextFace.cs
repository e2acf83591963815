using System.Globalization;
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Zelvira.Desktop.Text;

/// <summary>
/// One face of the labels (regular or bold): shapes a piece of text into glyph runs, each
/// character in the game's own face when it has the glyph and otherwise in an installed face
/// that has it, so no character is dropped.
/// </summary>
internal sealed class TextFace : IDisposable
{
    private readonly SKFontStyle style;
    private readonly IFallbackFonts fallback;
    private readonly Dictionary<int, SKTypeface> faceByCodepoint = [];
    private readonly Dictionary<SKTypeface, SKShaper> shapers = new(ReferenceEqualityComparer.Instance);
    private readonly float lineHeightPerEm;

    public TextFace(SKTypeface primary, IFallbackFonts fallback)
    {
        Primary = primary;
        this.fallback = fallback;
        style = new SKFontStyle((SKFontStyleWeight)primary.FontWeight, (SKFontStyleWidth)primary.FontWidth, primary.FontSlant);
        using var font = new SKFont(primary, 1f);
        var metrics = font.Metrics;
        lineHeightPerEm = metrics.Descent - metrics.Ascent;
        AscentPerLine = -metrics.Ascent / lineHeightPerEm;
    }

    /// <summary>The game's own face; the others only stand in for what it lacks.</summary>
    public SKTypeface Primary { get; }

    /// <summary>How far below a line's top its baseline lies, as a share of the line height.</summary>
    public float AscentPerLine { get; }

    /// <summary>
    /// The font size whose ascent and descent together span <paramref name="lineHeight"/> pixels:
    /// a label's size is the height of its lines, whichever face draws them.
    /// </summary>
    public float EmSize(float lineHeight) => lineHeight / lineHeightPerEm;

    /// <summary>Shapes one line of text at <paramref name="emSize"/>, its runs in the order they show from left to right.</summary>
    public ShapedLine Shape(string text, float emSize)
    {
        var levels = BidiLevels.Resolve(text);
        var pieces = Runs(text, levels);
        var order = BidiLevels.VisualOrder(pieces.ConvertAll(p => p.Level));
        var runs = new ShapedRun[pieces.Count];
        var width = 0f;
        for (var i = 0; i < order.Length; i++)
        {
            var (face, start, length, level) = pieces[order[i]];
            runs[i] = ShapeRun(face, text.Substring(start, length), emSize, (level & 1) == 1);
            width += runs[i].Width;
        }

        return new ShapedLine(text, runs, width);
    }

    /// <summary>The width of <paramref name="text"/> on one line at <paramref name="emSize"/>.</summary>
    public float Measure(string text, float emSize) => Shape(text, emSize).Width;

    public void Dispose()
    {
        foreach (var shaper in shapers.Values) shaper.Dispose();
        shapers.Clear();
    }

    private ShapedRun ShapeRun(SKTypeface face, string text, float emSize, bool rightToLeft)
    {
        if (!shapers.TryGetValue(face, out var shaper))
        {
            shaper = new SKShaper(face);
            shapers.Add(face, shaper);
        }

        using var font = new SKFont(face, emSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.Direction = rightToLeft ? HarfBuzzSharp.Direction.RightToLeft : HarfBuzzSharp.Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        var shaped = shaper.Shape(buffer, font);
        var glyphs = new ushort[shaped.Codepoints.Length];
        for (var i = 0; i < glyphs.Length; i++) glyphs[i] = (ushort)shaped.Codepoints[i];
        return new ShapedRun(text, face, glyphs, shaped.Points, shaped.Width);
    }

    /// <summary>
    /// Splits the text, in reading order, where the face drawing it or its direction changes. A
    /// character with its marks (one text element) stays in one face, chosen by its first
    /// character; spaces and controls stay in the face of the run around them.
    /// </summary>
    private List<(SKTypeface Face, int Start, int Length, byte Level)> Runs(string text, byte[] levels)
    {
        var runs = new List<(SKTypeface, int, int, byte)>();
        SKTypeface? current = null;
        var start = 0;
        var elements = StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
        {
            var at = elements.ElementIndex;
            // A lone half of a surrogate pair reads as the replacement character rather than throwing.
            _ = Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out _);
            var face = current != null && (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune)) ? current : FaceFor(rune.Value);
            if (current == null)
            {
                current = face;
            }
            else if (!ReferenceEquals(face, current) || levels[at] != levels[start])
            {
                runs.Add((current, start, at - start, levels[start]));
                current = face;
                start = at;
            }
        }

        if (current != null) runs.Add((current, start, text.Length - start, levels[start]));
        return runs;
    }

    private SKTypeface FaceFor(int codepoint)
    {
        if (faceByCodepoint.TryGetValue(codepoint, out var face)) return face;
        face = Primary.ContainsGlyph(codepoint) || Rune.IsWhiteSpace(new Rune(codepoint)) || Rune.IsControl(new Rune(codepoint))
            ? Primary
            : fallback.Find(codepoint, style) ?? Primary;
        faceByCodepoint.Add(codepoint, face);
        return face;
    }
}
