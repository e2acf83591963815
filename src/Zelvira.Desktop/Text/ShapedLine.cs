namespace Zelvira.Desktop.Text;

/// <summary>One line of a label: runs side by side, left to right, and the line's width in pixels.</summary>
internal sealed record ShapedLine(string Text, ShapedRun[] Runs, float Width)
{
    /// <summary>How many glyphs are the font's "missing" box: characters that no installed face can draw.</summary>
    public int MissingGlyphs => Runs.Sum(r => r.Glyphs.Count(g => g == 0));
}
