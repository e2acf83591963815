using SkiaSharp;

namespace Zelvira.Desktop.Text;

/// <summary>The glyphs of one piece of a line (<paramref name="Text"/>, in reading order) in one face and direction, placed in pixels from the run's left end.</summary>
internal sealed record ShapedRun(string Text, SKTypeface Face, ushort[] Glyphs, SKPoint[] Positions, float Width);
