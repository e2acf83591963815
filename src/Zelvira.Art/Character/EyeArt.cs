using SkiaSharp;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.Character;

/// <summary>The open eyes (whites, irises, lashes), the closed eyes that hide them, and the irises on their own.</summary>
internal static class EyeArt
{
    public static readonly SKColor NaturalIris = new(0x6B, 0x42, 0x2C);

    public static RgbaImage Open() => RegionPainter.Paint(CharacterLayout.EyesOpen, canvas =>
    {
        foreach (var left in new[] { true, false })
        {
            using var opening = FaceGeometry.EyeOpening(left);
            var b = opening.Bounds;
            using (var white = Brushes.Vertical(b, new SKColor(0xE6, 0xDD, 0xE0), Palette.White, new SKColor(0xF4, 0xEE, 0xEE)))
                canvas.DrawPath(opening, white);
            canvas.Save();
            canvas.ClipPath(opening, SKClipOperation.Intersect, true);
            Iris(canvas, left ? FaceGeometry.EyeLeft : FaceGeometry.EyeRight, NaturalIris);
            using (var lidShadow = Brushes.Linear(0, b.Top, 0, b.Top + 26, [Palette.SkinDeep.WithOpacity(0.55f), Palette.SkinDeep.WithOpacity(0)]))
                canvas.DrawRect(b, lidShadow);
            canvas.Restore();
            LidLine(canvas, left);
        }
    });

    /// <summary>
    /// The rim of the opening and the upper lashes of one eye, exactly as the open eye draws them: the
    /// eye shadow draws them again over its colour, so make-up on the lid never covers the lashes.
    /// </summary>
    public static void LidLine(SKCanvas canvas, bool left)
    {
        using var opening = FaceGeometry.EyeOpening(left);
        var b = opening.Bounds;
        using (var rim = Brushes.Stroke(Palette.SkinDeep.WithOpacity(0.5f), 2.5f))
            canvas.DrawPath(opening, rim);
        using var lashes = Lashes(left);
        using var ink = Brushes.Linear(b.Left, 0, b.Right, 0, left ? [Palette.Ink, Palette.Ink.Lighter(0.15f)] : [Palette.Ink.Lighter(0.15f), Palette.Ink]);
        canvas.DrawPath(lashes, ink);
    }

    public static RgbaImage Closed() => RegionPainter.Paint(CharacterLayout.EyesClosed, canvas =>
    {
        foreach (var left in new[] { true, false })
        {
            // The lid covers everything the open eye draws, with a little to spare so no edge peeks out.
            using var covered = Silhouette(left);
            using var lid = PathOps.Grow(covered, 3);
            var b = lid.Bounds;
            using (var skin = Brushes.Vertical(b, Palette.Skin.Darker(0.04f), Palette.Skin, Palette.SkinLight))
                canvas.DrawPath(lid, skin);
            using (var crease = Brushes.Stroke(Palette.SkinShade.WithOpacity(0.7f), 3))
            {
                using var upper = FaceGeometry.UpperLid(left);
                canvas.DrawPath(upper, crease);
            }

            // The closed lash line sags like a smile, with short lashes pointing down.
            var s = left ? -1f : 1f;
            var cx = FaceGeometry.CentreX;
            SKPoint P(float x, float y) => new(cx + (s * (x - cx)), y);
            using var line = new SKPath();
            line.MoveTo(P(650, 648));
            line.CubicTo(P(690, 672), P(760, 670), P(800, 634));
            using (var ink = Brushes.Stroke(Palette.Ink, 6))
                canvas.DrawPath(line, ink);
            using var lash = Brushes.Stroke(Palette.Ink, 3.5f);
            foreach (var (x, y, dx, dy) in new[] { (700f, 664f, -2f, 16f), (728f, 664f, 2f, 17f), (754f, 659f, 6f, 17f), (776f, 650f, 10f, 15f), (794f, 638f, 15f, 11f) })
            {
                // P has already mirrored the root, so only the x offset still needs s: the last
                // lash runs from (794, 638) to (809, 649) on the right and from (406, 638) to
                // (391, 649) on the left.
                var a = P(x, y);
                canvas.DrawLine(a, new SKPoint(a.X + (s * dx), a.Y + dy), lash);
            }
        }
    });

    /// <summary>A coloured iris over one eye, clipped to the eye opening: the lens picture.</summary>
    public static RgbaImage Lens(bool left, SKColor colour) => RegionPainter.Paint(CharacterLayout.Lens(left), canvas =>
    {
        using var opening = FaceGeometry.EyeOpening(left);
        // No Save is needed: the clip holds until the picture is finished, and all the drawing
        // belongs inside the opening.
        canvas.ClipPath(opening, SKClipOperation.Intersect, true);
        Iris(canvas, left ? FaceGeometry.EyeLeft : FaceGeometry.EyeRight, colour);
        var b = opening.Bounds;
        using var lidShadow = Brushes.Linear(0, b.Top, 0, b.Top + 26, [Palette.SkinDeep.WithOpacity(0.5f), Palette.SkinDeep.WithOpacity(0)]);
        canvas.DrawRect(b, lidShadow);
    });

    /// <summary>An iris with radial fibres, a dark limbal ring, the pupil and two catch-lights.</summary>
    public static void Iris(SKCanvas canvas, SKPoint c, SKColor colour)
    {
        var r = FaceGeometry.IrisRadius;
        using (var body = Brushes.Radial(c.X, c.Y, r, [colour.Darker(0.5f), colour, colour.Lighter(0.35f), colour.Darker(0.35f)], [0.25f, 0.45f, 0.8f, 1f]))
            canvas.DrawCircle(c.X, c.Y, r, body);
        // Seeding from the colour repeats the same fibres whenever that colour is drawn, in both
        // eyes alike; NaturalIris gives 107 + 66 * 7 + 44 * 13 = 1141.
        var rng = new Rng((ulong)(colour.Red + (colour.Green * 7) + (colour.Blue * 13)));
        using (var fibre = Brushes.Stroke(colour.Lighter(0.5f).WithOpacity(0.35f), 1.6f))
        {
            for (var i = 0; i < 36; i++)
            {
                var a = (i * MathF.Tau / 36) + rng.Range(-0.05f, 0.05f);
                // With r = 35 a fibre starts at 14.7, just outside the pupil's 14, and ends at
                // 31.5 at most, where the dark ring begins. The outer x and y take separate random
                // factors, so a fibre can lean off its ray.
                canvas.DrawLine(c.X + (MathF.Cos(a) * r * 0.42f), c.Y + (MathF.Sin(a) * r * 0.42f), c.X + (MathF.Cos(a) * r * rng.Range(0.7f, 0.9f)), c.Y + (MathF.Sin(a) * r * rng.Range(0.7f, 0.9f)), fibre);
            }
        }

        using (var ring = Brushes.Stroke(colour.Darker(0.6f).WithOpacity(0.85f), 3.5f))
            canvas.DrawCircle(c.X, c.Y, r - 1.75f, ring);
        using (var pupil = Brushes.Radial(c.X, c.Y, r * 0.42f, [Palette.Ink, Palette.Ink.WithOpacity(0.9f)]))
            canvas.DrawCircle(c.X, c.Y, r * 0.4f, pupil);
        using var glint = Brushes.Solid(Palette.White.WithOpacity(0.95f));
        // The offsets ignore which eye is drawn, so both eyes catch the light on the same side.
        canvas.DrawCircle(c.X + (r * 0.32f), c.Y - (r * 0.38f), r * 0.18f, glint);
        using var small = Brushes.Solid(Palette.White.WithOpacity(0.7f));
        canvas.DrawCircle(c.X - (r * 0.35f), c.Y + (r * 0.3f), r * 0.08f, small);
    }

    /// <summary>Everything the open eye paints: the opening and the lashes.</summary>
    public static SKPath Silhouette(bool left)
    {
        using var opening = FaceGeometry.EyeOpening(left);
        using var lashes = Lashes(left);
        return PathOps.Union(opening, lashes);
    }

    /// <summary>The upper lash line, thick at the outer corner, with a few lashes sweeping up and out.</summary>
    private static SKPath Lashes(bool left)
    {
        SKPoint[] line = [new(646, 646), new(664, 614), new(704, 596), new(750, 596), new(786, 612), new(806, 626)];
        float[] widths = [2, 5, 6, 7, 8, 4];
        var lashes = Shapes.Ribbon(line, widths);
        foreach (var (x, y, tx, ty) in new[] { (760f, 600f, 772f, 578f), (780f, 608f, 800f, 590f), (796f, 618f, 822f, 604f), (738f, 596f, 744f, 574f) })
        {
            using var flick = Shapes.Leaf(new SKPoint(x, y), new SKPoint(tx, ty), 3.2f);
            // Union returns a new path, so the old one is released before it is replaced. Merging
            // gives one outline, which Open fills and Silhouette joins to the opening; the caller
            // owns the result.
            var merged = PathOps.Union(lashes, flick);
            lashes.Dispose();
            lashes = merged;
        }

        return left ? FaceGeometry.Mirrored(lashes) : lashes;
    }
}
