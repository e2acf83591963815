using Zelvira.Art.Drawing;

namespace Zelvira.Desktop.Text;

/// <summary>The regular and bold faces of the labels, and drawing one label into a picture.</summary>
internal sealed class LabelFaces(IFallbackFonts fallback) : IDisposable
{
    public TextFace Regular { get; } = new(Fonts.Sans, fallback);
    public TextFace Bold { get; } = new(Fonts.SansBold, fallback);

    public TextFace Get(bool bold) => bold ? Bold : Regular;

    /// <summary>
    /// Reads the game's faces, the slow part of making faces, so a caller can do it ahead on
    /// another thread; whoever asks meanwhile waits for it.
    /// </summary>
    public static void ReadFonts()
    {
        _ = Fonts.Sans;
        _ = Fonts.SansBold;
    }

    /// <summary>The lines of a label, <paramref name="lineHeight"/> pixels each, wrapped to <paramref name="maxWidth"/> (0 = no wrapping).</summary>
    public ShapedLine[] Lines(string text, bool bold, float lineHeight, float maxWidth)
    {
        var face = Get(bold);
        return TextWrapper.Wrap(face, text, face.EmSize(lineHeight), maxWidth);
    }

    /// <summary>Draws a label whose lines are <paramref name="lineHeight"/> pixels high, wrapped to <paramref name="maxWidth"/>.</summary>
    public TextPicture Draw(string text, bool bold, float lineHeight, float maxWidth, LineAlignment alignment)
    {
        var face = Get(bold);
        var lines = Lines(text, bold, lineHeight, maxWidth);
        return TextRasterizer.Draw(lines, lineHeight, face.AscentPerLine * lineHeight, alignment, face.EmSize(lineHeight));
    }

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}
