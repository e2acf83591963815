/*
 * Paints the foam and cream layers for the face and the cucumber slices for the eyes. Foam and
 * Cream clip to the same mask outline, then scatter shapes over its bounding box and let the clip
 * trim them. Both cucumber methods leave the drawing to Slice and differ in canvas, rectangle and
 * seed. Fixed seeds make each picture come out the same every time, so adding or reordering random
 * draws changes the whole pattern after that point.
 */
using SkiaSharp;
using Zelvira.Art.Character;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.Spa;

/// <summary>The complete foam and cream over the face, and the cucumber eye covers.</summary>
internal static class MaskArt
{
    /// <summary>White soap lather: a soft base thick with bubbles of many sizes, each with a rim of light.</summary>
    public static RgbaImage Foam() => RegionPainter.Paint(CharacterLayout.FaceMask, canvas =>
    {
        using var area = FaceGeometry.MaskArea();
        // The clip has to be set before any drawing, since bubbles centred near or beyond the
        // outline would otherwise spill over it.
        canvas.ClipPath(area, SKClipOperation.Intersect, true);
        var b = area.Bounds;
        using (var baseFill = Brushes.Vertical(b, new SKColor(0xFF, 0xFF, 0xFF, 0xE8), new SKColor(0xF0, 0xF6, 0xFF, 0xE0)))
            canvas.DrawPath(area, baseFill);
        var rng = new Rng(17);
        using var rim = Brushes.Stroke(new SKColor(0xB8, 0xCC, 0xE8, 0xB0), 1.6f);
        for (var i = 0; i < 520; i++)
        {
            var x = rng.Range(b.Left, b.Right);
            var y = rng.Range(b.Top, b.Bottom);
            // About four bubbles in five have a radius of 4 to 12 and the rest 12 to 24. Later
            // ones cover earlier ones, which gives the lather its depth.
            var r = rng.Next() < 0.8f ? rng.Range(4, 12) : rng.Range(12, 24);
            using var fill = Brushes.Radial(x - (r * 0.3f), y - (r * 0.3f), r, [Palette.White, new SKColor(0xF4, 0xF8, 0xFF), new SKColor(0xDC, 0xE8, 0xF8)], [0f, 0.6f, 1f]);
            canvas.DrawCircle(x, y, r, fill);
            canvas.DrawCircle(x, y, r, rim);
            using var glint = Brushes.Solid(Palette.White);
            // The glint sits up and to the left, like the gradient's centre, so the light seems to
            // come from one side. Its radius is at least 1: a bubble of 4 would give 0.8.
            canvas.DrawCircle(x - (r * 0.35f), y - (r * 0.35f), Math.Max(r * 0.2f, 1), glint);
        }
    });

    /// <summary>A green clay cream, smooth with swirls of the spreading brush and a soft sheen.</summary>
    public static RgbaImage Cream() => RegionPainter.Paint(CharacterLayout.FaceMask, canvas =>
    {
        using var area = FaceGeometry.MaskArea();
        canvas.ClipPath(area, SKClipOperation.Intersect, true);
        var b = area.Bounds;
        var green = new SKColor(0xA8, 0xD8, 0x98);
        using (var fill = Brushes.Elliptic(b.MidX, b.MidY - 60, b.Width * 0.6f, b.Height * 0.6f, [green.Lighter(0.25f), green, green.Darker(0.15f)], [0f, 0.7f, 1f]))
            canvas.DrawPath(area, fill);
        var rng = new Rng(23);
        for (var i = 0; i < 60; i++)
        {
            var x = rng.Range(b.Left, b.Right);
            var y = rng.Range(b.Top, b.Bottom);
            using var swirl = new SKPath();
            // Angles are in degrees, clockwise from the right. A start of 180 with a sweep of 180
            // traces the upper half of the oval from left to right.
            swirl.AddArc(new SKRect(x - 40, y - 14, x + 40, y + 14), rng.Range(160, 200), rng.Range(120, 200));
            using var light = Brushes.Stroke(green.Lighter(0.45f).WithOpacity(0.6f), 5);
            canvas.DrawPath(swirl, light);
            // Draws the same path 5 units lower as the groove's shadow. The shift is undone below;
            // without that, 60 swirls would drift 300 units down.
            canvas.Translate(0, 5);
            using var dark = Brushes.Stroke(green.Darker(0.2f).WithOpacity(0.4f), 3);
            canvas.DrawPath(swirl, dark);
            canvas.Translate(0, -5);
        }

        Effects.GlowOval(canvas, new SKRect(b.MidX - 150, b.Top + 160, b.MidX + 150, b.Top + 300), Palette.White.WithOpacity(0.35f));
    });

    /// <summary>A cucumber slice lying on one eye, the size of its cover rectangle.</summary>
    public static RgbaImage CoverOnEye(bool left) => RegionPainter.Paint(CharacterLayout.EyeCover(left), canvas =>
    {
        var r = CharacterLayout.EyeCover(left);
        // The rectangle is in layout coordinates, while CoverResting uses its own 160 x 160
        // canvas. The inset of 6 leaves room for the shadow.
        Slice(canvas, new SKRect(r.X + 6, r.Y + 6, r.Right - 6, r.Bottom - 6), left ? 3UL : 4UL);
    });

    /// <summary>A cucumber slice waiting beside the face (160 x 160).</summary>
    public static RgbaImage CoverResting(bool left) => Painter.Paint(160, 160, canvas => Slice(canvas, new SKRect(8, 8, 152, 150), left ? 5UL : 6UL));

    private static void Slice(SKCanvas canvas, SKRect rect, ulong seed)
    {
        using var outer = Shapes.Oval(rect);
        // Painted first, so the skin covers all but the part that shows beyond the slice.
        Effects.SoftShadow(canvas, outer, 0, 5, 5, Palette.DeepPlum.WithOpacity(0.35f));
        using (var skin = Brushes.Solid(new SKColor(0x2E, 0x7A, 0x3A)))
            canvas.DrawPath(outer, skin);
        // Shrinks each side by 6 percent, so a ring of dark skin stays visible around the flesh.
        var flesh = SKRect.Inflate(rect, -rect.Width * 0.06f, -rect.Height * 0.06f);
        using (var fill = Brushes.Elliptic(flesh.MidX, flesh.MidY, flesh.Width / 2, flesh.Height / 2, [new SKColor(0xE8, 0xF8, 0xC8), new SKColor(0xB8, 0xE0, 0x88), new SKColor(0x8C, 0xC8, 0x60)], [0f, 0.7f, 1f]))
            canvas.DrawOval(flesh, fill);
        var rng = new Rng(seed);
        using var seedPaint = Brushes.Solid(new SKColor(0xF4, 0xFA, 0xE0, 0xE0));
        for (var i = 0; i < 9; i++)
        {
            // Nine seeds stand 40 degrees apart, each moved by less than 6 degrees, so they cannot
            // swap places or collide.
            var a = (i * MathF.Tau / 9) + rng.Range(-0.1f, 0.1f);
            var x = flesh.MidX + (MathF.Cos(a) * flesh.Width * 0.22f);
            var y = flesh.MidY + (MathF.Sin(a) * flesh.Height * 0.22f);
            canvas.Save();
            // Turns the seed about its own centre so its long axis points away from the middle.
            // Save and Restore keep the turns from adding up.
            canvas.RotateRadians(a, x, y);
            canvas.DrawOval(new SKRect(x - 7, y - 3.5f, x + 7, y + 3.5f), seedPaint);
            canvas.Restore();
        }

        Effects.Gloss(canvas, outer, 0.4f);
    }
}
