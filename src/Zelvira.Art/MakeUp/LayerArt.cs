using SkiaSharp;
using Zelvira.Art.Character;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.MakeUp;

/// <summary>The finished make-up layers, drawn in the character's frame and cut to each layer's rectangle.</summary>
internal static class LayerArt
{
    public static RgbaImage Draw(MakeUpLayer layer, int colour)
    {
        var c = MakeUpColours.For(layer)[colour];
        return RegionPainter.Paint(CharacterLayout.MakeUpLayer(layer), canvas =>
        {
            switch (layer)
            {
                case MakeUpLayer.Blush: Blush(canvas, c); break;
                case MakeUpLayer.EyeShadow: EyeShadow(canvas, c, colour); break;
                case MakeUpLayer.EyeLiner: EyeLiner(canvas, c); break;
                default: FeatureArt.LipsShape(canvas, c, 0.94f, 0.6f); break;
            }
        });
    }

    /// <summary>Two soft ovals high on the cheeks, strongest at their centre and swept up towards the temples.</summary>
    private static void Blush(SKCanvas canvas, SKColor c)
    {
        foreach (var (p, tilt) in new[] { (FaceGeometry.CheekLeft, 12f), (FaceGeometry.CheekRight, -12f) })
        {
            canvas.Save();
            canvas.RotateDegrees(tilt, p.X, p.Y);
            using var paint = Brushes.Elliptic(p.X, p.Y, 78, 48, [c.WithOpacity(0.62f), c.WithOpacity(0.38f), c.WithOpacity(0)], [0f, 0.5f, 1f]);
            canvas.DrawOval(new SKRect(p.X - 78, p.Y - 48, p.X + 78, p.Y + 48), paint);
            canvas.Restore();
        }
    }

    /// <summary>Colour on the lids, deepest at the lash line and fading up to the crease, with a little shimmer.</summary>
    private static void EyeShadow(SKCanvas canvas, SKColor c, int seed)
    {
        foreach (var left in new[] { true, false })
        {
            using var area = FaceGeometry.ShadowArea(left);
            var b = area.Bounds;
            using (var fill = Brushes.Linear(0, b.Bottom, 0, b.Top, [c.Darker(0.1f).WithOpacity(0.9f), c.WithOpacity(0.7f), c.Lighter(0.2f).WithOpacity(0.25f)], [0f, 0.45f, 1f]))
                canvas.DrawPath(area, fill);
            var outer = left ? b.Left : b.Right;
            using (var deep = Brushes.Radial(outer, b.Bottom - 12, 60, [c.Darker(0.3f).WithOpacity(0.6f), c.Darker(0.3f).WithOpacity(0)]))
            {
                canvas.Save();
                canvas.ClipPath(area, SKClipOperation.Intersect, true);
                canvas.DrawCircle(outer, b.Bottom - 12, 60, deep);
                var rng = new Rng((ulong)(seed * 31) + (left ? 1UL : 2UL));
                using var glint = Brushes.Solid(Palette.White.WithOpacity(0.55f));
                for (var i = 0; i < 40; i++)
                    canvas.DrawCircle(rng.Range(b.Left, b.Right), rng.Range(b.Top, b.Bottom), rng.Range(0.6f, 1.6f), glint);
                canvas.Restore();
            }

            // The lid line and lashes lie on top of the colour, as on a face. Only where the colour is
            // (and a hair round it): elsewhere the eye's own lid line shows, and twice would darken it.
            using var onColour = PathOps.Grow(area, 2);
            canvas.Save();
            canvas.ClipPath(onColour, SKClipOperation.Intersect, true);
            EyeArt.LidLine(canvas, left);
            canvas.Restore();
        }
    }

    /// <summary>A crisp winged line along each upper lid, with a faint sheen on top.</summary>
    private static void EyeLiner(SKCanvas canvas, SKColor c)
    {
        foreach (var left in new[] { true, false })
        {
            using var liner = FaceGeometry.Liner(left);
            using (var fill = Brushes.Vertical(liner.Bounds, c.Lighter(0.15f), c, c.Darker(0.2f)))
                canvas.DrawPath(liner, fill);
            using var sheen = Brushes.Stroke(Palette.White.WithOpacity(0.22f), 1.2f);
            canvas.Save();
            canvas.ClipPath(liner, SKClipOperation.Intersect, true);
            canvas.Translate(0, -2);
            canvas.DrawPath(liner, sheen);
            canvas.Restore();
        }
    }
}
