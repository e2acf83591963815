/*
 * Paints the hair as two overlays, so that the body and face can be drawn between them. Both work
 * in the character's 1200 x 1600 coordinates and build up in the same order: shadow, gradient
 * fill, then strands and a blurred sheen clipped to the hair outline. Strands does no clipping
 * itself and relies on the caller's clip. The pictures repeat from run to run because the strands
 * come from fixed seeds.
 */
using SkiaSharp;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.Character;

/// <summary>The long dark hair: the mass behind the head and the fringe over the forehead, both with strands and sheen.</summary>
internal static class HairArt
{
    public static RgbaImage Back() => RegionPainter.Paint(CharacterLayout.HairBack, canvas =>
    {
        using var hair = FaceGeometry.BackHair();
        Effects.SoftShadow(canvas, hair, 0, 10, 14, Palette.DeepPlum.WithOpacity(0.3f));
        using (var fill = Brushes.Linear(0, 180, 0, 1380, [Palette.Hair, Palette.HairDark, Palette.Hair.Darker(0.2f)], [0f, 0.55f, 1f]))
            canvas.DrawPath(hair, fill);
        canvas.Save();
        canvas.ClipPath(hair, SKClipOperation.Intersect, true);
        Strands(canvas, 70, 11, (rng, i) =>
        {
            // Even strands go left and odd ones right, 35 on each side of the middle at x = 600.
            var left = i % 2 == 0;
            var s = left ? -1 : 1;
            var x0 = 600 + (s * rng.Range(120, 330));
            return [new(600 + (s * rng.Range(20, 120)), 200), new(x0 + (s * 30), 520), new(x0, 900), new(x0 + (s * rng.Range(10, 60)), 1340)];
        });
        using (var sheen = Brushes.Stroke(Palette.HairLight.WithOpacity(0.5f), 46))
        {
            sheen.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 16);
            using var arc = new SKPath();
            // Angles run clockwise from the right, so 200 to 340 degrees is centred on 270, the
            // top of the oval at (600, 230).
            arc.AddArc(new SKRect(300, 230, 900, 900), 200, 140);
            canvas.DrawPath(arc, sheen);
        }

        canvas.Restore();
    });

    public static RgbaImage Front() => RegionPainter.Paint(CharacterLayout.HairFront, canvas =>
    {
        using var hair = FaceGeometry.FrontHair();

        // A soft shadow on the forehead just under the fringe.
        using (var face = FaceGeometry.Face())
        {
            canvas.Save();
            // The clip keeps the shadow on the face. It must be restored before the fringe is
            // filled, or the hair would be cut to the face as well.
            canvas.ClipPath(face, SKClipOperation.Intersect, true);
            Effects.SoftShadow(canvas, hair, 0, 14, 10, Palette.SkinDeep.WithOpacity(0.45f));
            canvas.Restore();
        }

        using (var fill = Brushes.Linear(0, 210, 0, 640, [Palette.Hair.Lighter(0.05f), Palette.Hair, Palette.HairDark]))
            canvas.DrawPath(hair, fill);
        canvas.Save();
        canvas.ClipPath(hair, SKClipOperation.Intersect, true);
        Strands(canvas, 60, 23, (rng, i) =>
        {
            // Two strands in three go left, 40 of the 60, as the parting near x = 592 has the
            // longer sweep on that side.
            var left = i % 3 != 0;
            var s = left ? -1 : 1;
            var end = new SKPoint(590 + (s * rng.Range(60, 300)), rng.Range(420, 650));
            // The third point is the midpoint between the parting and the end, raised by 20 to bow
            // the strand: an end at (390, 572) gives (491, 452).
            return [new(592 + rng.Range(-8, 8), 230), new(592 + (s * 10), 372), new((592 + end.X) / 2, ((372 + end.Y) / 2) - 20), end];
        });
        using (var sheen = Brushes.Stroke(Palette.HairLight.WithOpacity(0.65f), 30))
        {
            sheen.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
            using var arc = new SKPath();
            arc.MoveTo(380, 400);
            arc.QuadTo(470, 290, 580, 290);
            // A second MoveTo starts a separate curve, so no sheen line is drawn across the
            // parting.
            arc.MoveTo(640, 290);
            arc.QuadTo(760, 300, 820, 400);
            canvas.DrawPath(arc, sheen);
        }

        canvas.Restore();
        // Drawn after the clip is lifted, so the outer half of the outline stroke is kept.
        using var edge = Brushes.Stroke(Palette.HairDark.WithOpacity(0.6f), 3);
        canvas.DrawPath(hair, edge);
    });

    /// <summary>Fine light and dark strands along seeded curves, for texture.</summary>
    private static void Strands(SKCanvas canvas, int count, ulong seed, Func<Rng, int, SKPoint[]> curve)
    {
        // One generator serves both the curve callback and the stroke style, so an extra draw in
        // either changes all the strands after it.
        var rng = new Rng(seed);
        for (var i = 0; i < count; i++)
        {
            var points = curve(rng, i);
            using var path = Shapes.SmoothOpen(points);
            var light = rng.Next() < 0.55f;
            var colour = light ? Palette.HairLight.WithOpacity(rng.Range(0.15f, 0.4f)) : Palette.HairDark.WithOpacity(rng.Range(0.3f, 0.6f));
            using var stroke = Brushes.Stroke(colour, rng.Range(2f, 5f));
            canvas.DrawPath(path, stroke);
        }
    }
}
