/*
 * Registers four full-size backdrops and their thumbnails as functions that paint on demand.
 * Backdrop picks the scene by index and lays a vignette over it; a thumbnail does not repaint the
 * scene but fetches the finished backdrop from ArtBook by its key and shrinks it. Scenes are built
 * from the farthest layer to the nearest, so the order of calls decides what hides what. Random
 * details come from fixed seeds, so a scene looks the same each time it is painted.
 */
using SkiaSharp;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.Showcase;

/// <summary>The ready scene's backdrops: palace hall, rose garden, lantern night and sunset terrace.</summary>
internal static class ShowcaseArt
{
    private const int W = 1536;
    private const int H = 2048;

    public static void Register(Dictionary<string, Func<RgbaImage>> all)
    {
        for (var i = 0; i < ShowcaseArtKeys.BackdropCount; i++)
        {
            // Each lambda needs its own copy, since they would otherwise share the loop's i and
            // see its final value.
            var index = i;
            all[ShowcaseArtKeys.Backdrop(index)] = () => Backdrop(index);
            all[ShowcaseArtKeys.BackdropThumbnail(index)] = () => Painter.Paint(300, 400, c =>
            {
                using var frame = Shapes.RoundRect(new SKRect(0, 0, 300, 400), 28);
                c.ClipPath(frame, SKClipOperation.Intersect, true);
                // 300 x 400 has the same 3:4 shape as 1536 x 2048, so the scene shrinks without
                // distortion.
                Painter.DrawPicture(c, ArtBook.Get(ShowcaseArtKeys.Backdrop(index)), new SKRect(0, 0, 300, 400));
                using var rim = Brushes.Stroke(Palette.Gold, 12);
                // The clip is still in force and cuts the outer half of the 12-pixel stroke,
                // leaving a rim 6 pixels wide.
                c.DrawPath(frame, rim);
            });
        }
    }

    private static RgbaImage Backdrop(int index) => Painter.Paint(W, H, canvas =>
    {
        switch (index)
        {
            case 0: Palace(canvas); break;
            case 1: Garden(canvas); break;
            case 2: LanternNight(canvas); break;
            default: Sunset(canvas); break;
        }

        Effects.Vignette(canvas, W, H, Palette.DeepPlum.WithOpacity(0.3f));
    });

    private static void Palace(SKCanvas canvas)
    {
        Scenery.Wall(canvas, W, H, Palette.PeachMist, Palette.Peach, Palette.Apricot);
        for (var i = 0; i < 3; i++)
            Scenery.ArchWindow(canvas, new SKRect(90 + (i * 480), 360, 490 + (i * 480), 1400), [Palette.SkyBlue.Lighter(0.3f), Palette.PeachMist, Palette.Peach], Palette.Gold);
        // Pillars repeat at the windows' step of 480 and are drawn over them: the second covers x
        // = 520 to 640, the left edge of the window that starts at 570. Their feet share the 1560
        // given to the floor.
        for (var i = 0; i < 4; i++) Pillar(canvas, 40 + (i * 480), 200, 1560);
        Scenery.Floor(canvas, W, H, 1560, Palette.Apricot.Darker(0.1f), Palette.PeachMist, Palette.White.WithOpacity(0.35f));
        Effects.Glow(canvas, 768, 120, 360, Palette.GoldLight.WithOpacity(0.7f));
        Interface.Backgrounds.Valance(canvas, Palette.Berry);
        Effects.ScatterSparkles(canvas, new SKRect(60, 200, W - 60, 1500), 26, 31, 10, 26, Palette.GoldLight);
    }

    private static void Garden(SKCanvas canvas)
    {
        Scenery.Wall(canvas, W, H, Palette.SkyBlue, Palette.SkyBlue.Lighter(0.5f), Palette.Mint);
        // Hills and flowers draw on one sequence, so changing the number of hills or humps also
        // moves and recolours the flowers.
        var rng = new Rng(3);
        // Ordered from far to near: each hill is filled down to the lower edge, so a later one
        // covers the foot of the one before.
        foreach (var (y, colour) in new[] { (1100f, Palette.Leaf.Lighter(0.3f)), (1300f, Palette.Leaf), (1500f, Palette.DeepLeaf) })
        {
            using var hill = new SKPath();
            hill.MoveTo(0, H);
            hill.LineTo(0, y);
            // Both ends of a hump lie at y, so its crest rises half as far as the control point:
            // 20 to 70 pixels for 40 to 140. The ninth hump starts at x = 1536 and runs past the
            // right edge.
            for (var x = 0; x <= W; x += 192) hill.QuadTo(x + 96, y - rng.Range(40, 140), x + 192, y);
            hill.LineTo(W, H);
            hill.Close();
            using var fill = Brushes.Vertical(new SKRect(0, y - 140, W, H), colour, colour.Darker(0.2f));
            canvas.DrawPath(hill, fill);
        }

        for (var i = 0; i < 70; i++)
            Scenery.Bloom(canvas, rng.Range(0, W), rng.Range(1350, 2000), rng.Range(16, 34), i % 3 == 0 ? Palette.White : (i % 3 == 1 ? Palette.Pink : Palette.HotPink), rng.Next());
        using (var arbour = Brushes.Stroke(Palette.White, 40))
        {
            using var arch = new SKPath();
            arch.MoveTo(228, 1700);
            arch.LineTo(228, 700);
            // The box is centred on (768, 700) with a radius of 540, so the half turn starts where
            // the left post ends and finishes at (1308, 700), above the right post. Moving a post
            // means changing the box too.
            arch.ArcTo(new SKRect(228, 160, 1308, 1240), 180, 180, false);
            arch.LineTo(1308, 1700);
            canvas.DrawPath(arch, arbour);
            Scenery.Garland(canvas, new SKPoint(228, 1600), new SKPoint(228, 700), 0, [Palette.Pink, Palette.White], 40);
            Scenery.Garland(canvas, new SKPoint(1308, 700), new SKPoint(1308, 1600), 0, [Palette.White, Palette.Pink], 41);
            Scenery.Garland(canvas, new SKPoint(228, 700), new SKPoint(1308, 700), -560, [Palette.HotPink, Palette.White, Palette.Pink], 42);
        }

        Effects.Bokeh(canvas, new SKRect(0, 0, W, 1200), 18, 4, 20, 60, [Palette.White], 0.5f);
    }

    private static void LanternNight(SKCanvas canvas)
    {
        Scenery.Wall(canvas, W, H, Palette.DeepViolet.Darker(0.3f), Palette.DeepViolet, Palette.Plum);
        // Stars come before the moon and the lanterns, which then cover those behind them.
        Effects.ScatterSparkles(canvas, new SKRect(0, 0, W, 1200), 60, 50, 4, 14, Palette.White, 0.8f);
        Effects.Glow(canvas, 1180, 300, 150, Palette.GoldLight.WithOpacity(0.5f));
        using (var moon = Brushes.Radial(1170, 290, 90, [Palette.White, Palette.GoldLight]))
            canvas.DrawCircle(1180, 300, 86, moon);
        var rng = new Rng(9);
        for (var i = 0; i < 16; i++)
        {
            var x = rng.Range(80, W - 80);
            var y = rng.Range(200, 1400);
            // One size sets the whole lantern: 40 gives a body 40 wide and 56 high, with 80 passed
            // for its glow. With centres down to 1400 and sizes up to 90, bodies end above the
            // floor's 1600.
            var s = rng.Range(40, 90);
            Effects.Glow(canvas, x, y, s * 2, Palette.Coral.WithOpacity(0.45f));
            using var body = Shapes.RoundRect(new SKRect(x - (s * 0.5f), y - (s * 0.7f), x + (s * 0.5f), y + (s * 0.7f)), s * 0.4f);
            using var fill = Brushes.Vertical(body.Bounds, Palette.GoldLight, Palette.Coral, Palette.Rose);
            canvas.DrawPath(body, fill);
        }

        Scenery.Floor(canvas, W, H, 1600, Palette.Plum.Darker(0.2f), Palette.DeepViolet, Palette.White.WithOpacity(0.12f));
    }

    private static void Sunset(SKCanvas canvas)
    {
        Scenery.Wall(canvas, W, H, Palette.Orchid, Palette.Coral, Palette.GoldLight);
        Effects.Glow(canvas, 768, 1150, 500, Palette.GoldLight.WithOpacity(0.8f));
        using (var sun = Brushes.Radial(768, 1150, 200, [Palette.White, Palette.Gold, Palette.Coral]))
            canvas.DrawCircle(768, 1150, 190, sun);
        // Painted after the sun, whose disc spans y = 960 to 1340, so the sea hides everything
        // below 1200 and the sun seems to sink into it.
        using (var sea = Brushes.Vertical(new SKRect(0, 1200, W, H), Palette.Orchid.Darker(0.2f), Palette.DeepViolet))
            canvas.DrawRect(0, 1200, W, H - 1200, sea);
        using (var glitter = Brushes.Stroke(Palette.GoldLight.WithOpacity(0.7f), 6))
        {
            var rng = new Rng(21);
            for (var i = 0; i < 60; i++)
            {
                var y = rng.Range(1220, 1700);
                // Streaks widen with their distance below the sun's centre: at most 21 pixels to
                // each side at y = 1220 and 165 at 1700. Starting below 1150 keeps the length
                // positive.
                var half = (y - 1150) * 0.3f * rng.Range(0.2f, 1);
                canvas.DrawLine(768 - half, y, 768 + half, y, glitter);
            }
        }

        Scenery.Floor(canvas, W, H, 1700, Palette.Peach, Palette.PeachMist, Palette.White.WithOpacity(0.3f));
        Pillar(canvas, 60, 300, 1700);
        // 1356 plus the pillar's width of 120 leaves 60 pixels to the right edge, matching the
        // left pillar.
        Pillar(canvas, 1356, 300, 1700);
        Scenery.Garland(canvas, new SKPoint(100, 320), new SKPoint(1436, 320), 260, [Palette.White, Palette.Pink, Palette.Peach], 61);
        Scenery.Plant(canvas, 260, 1900, 380, Palette.White, 6);
        Scenery.Plant(canvas, 1276, 1900, 380, Palette.White, 7);
    }

    /// <summary>
    /// Draws a shaft 120 wide from x, with gold slabs that stand out 20 pixels on each side. The
    /// upper slab starts 10 pixels above top, the lower one ends exactly at bottom, so bottom can
    /// be set to the floor's line.
    /// </summary>
    private static void Pillar(SKCanvas canvas, float x, float top, float bottom)
    {
        var rect = new SKRect(x, top, x + 120, bottom);
        using var shape = Shapes.RoundRect(rect, 12);
        Effects.SoftShadow(canvas, shape, 14, 0, 14, Palette.DeepPlum.WithOpacity(0.3f));
        using (var marble = Brushes.Linear(rect.Left, 0, rect.Right, 0, [Palette.Cream.Darker(0.1f), Palette.White, Palette.Cream, Palette.Peach.Darker(0.1f)], [0f, 0.35f, 0.6f, 1f]))
            canvas.DrawPath(shape, marble);
        using var gold = Brushes.GoldLinear(rect.Left - 20, 0, rect.Right + 20, 0);
        canvas.DrawRect(rect.Left - 20, top - 10, rect.Width + 40, 50, gold);
        canvas.DrawRect(rect.Left - 20, bottom - 50, rect.Width + 40, 50, gold);
    }
}
