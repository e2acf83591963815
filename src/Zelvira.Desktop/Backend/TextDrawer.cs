using System.Numerics;
using Raylib_cs;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// Draws a text command inside its quad: lines wrapped to the quad's width, aligned left, centre
/// or right, the block centred vertically (or put at the top or bottom), turned with the quad,
/// with an optional outline made of offset copies drawn underneath.
/// </summary>
internal sealed unsafe class TextDrawer(FontSet fonts)
{
    // Where the eight outline copies go, as unit offsets.
    private static readonly Vector2[] OutlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    private readonly TextLayout layout = new();

    public void Draw(in DrawCommand cmd, float screenHeight)
    {
        if (string.IsNullOrEmpty(cmd.Text) || cmd.FontSize <= 0.5f) return;
        var font = fonts.Get(cmd.Bold);

        // The box in its own frame: origin at the upper-left corner, x along the top edge, y downwards.
        var right = cmd.C1 - cmd.C0;
        var up = cmd.C3 - cmd.C0;
        var width = right.Length();
        var height = up.Length();
        var topLeft = new Vector2(cmd.C3.X, screenHeight - cmd.C3.Y);
        // A counter-clockwise turn with y up reads as a negative angle once y points down.
        var degrees = -MathF.Atan2(right.Y, right.X) * (180f / MathF.PI);

        var spacing = fonts.Spacing(cmd.Bold, cmd.FontSize);
        var lines = layout.Lines(font, cmd.Bold, cmd.Text, cmd.FontSize, spacing, width);
        var lineHeight = cmd.FontSize;
        var blockHeight = lines.Length * lineHeight;
        var top = cmd.Alignment switch
        {
            TextAlignment.Top => 0f,
            TextAlignment.Bottom => height - blockHeight,
            _ => (height - blockHeight) / 2f,
        };

        var tint = QuadDrawer.ToBytes(cmd.Tint);
        var outline = cmd.Outline is { } o ? QuadDrawer.ToBytes(o with { A = o.A * cmd.Tint.A }) : default;
        var outlineWidth = MathF.Max(1f, cmd.FontSize * 0.06f);

        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var left = cmd.Alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Right => width - line.Width,
                _ => (width - line.Width) / 2f,
            };
            var offset = new Vector2(left, top + (i * lineHeight));
            if (cmd.Outline != null)
            {
                foreach (var d in OutlineDirections)
                    DrawLine(font, line, topLeft, offset + (d * outlineWidth), degrees, cmd.FontSize, spacing, outline);
            }

            DrawLine(font, line, topLeft, offset, degrees, cmd.FontSize, spacing, tint);
        }
    }

    private static void DrawLine(Font font, TextLine line, Vector2 topLeft, Vector2 offset, float degrees, float size, float spacing, Raylib_cs.Color color)
    {
        fixed (byte* p = line.Utf8)
            Raylib.DrawTextPro(font, (sbyte*)p, topLeft, -offset, degrees, size, spacing, color);
    }
}
