/*
 * Draws the spa tools and their effect pictures in code, with no image files read here. The image
 * methods each hand a drawing callback to Painter.Paint and return its RgbaImage; Tool picks the
 * routine for one tool, and Pluck draws the tweezers shut and adds to them. The tool routines work
 * back to front, with a soft shadow first, then gradient fills, then details on top. Coordinates
 * are plain pixels in the frame that SpaToolTips.Tip also uses, so a moved drawing and its tip
 * must be changed together. Scattered parts come from an Rng with a constant seed, where the order
 * of the draws decides the picture.
 */
using SkiaSharp;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.Spa;

/// <summary>The seven spa tools (300 x 300) and their in-use effects.</summary>
internal static class ToolArt
{
    /// <summary>
    /// Sets only the canvas size. The routines below use literal coordinates laid out for 300
    /// pixels, as do the points in SpaToolTips, so a larger value would add empty space instead of
    /// scaling the tools.
    /// </summary>
    private const int S = SpaToolTips.ToolSize;

    public static RgbaImage Tool(SpaTool tool) => Painter.Paint(S, S, canvas =>
    {
        switch (tool)
        {
            case SpaTool.Soap: Soap(canvas); break;
            case SpaTool.Shower: Shower(canvas); break;
            case SpaTool.Brush: MaskBrush(canvas); break;
            case SpaTool.Steam: Steamer(canvas); break;
            case SpaTool.PimpleRemover: Extractor(canvas); break;
            case SpaTool.EyeBrowRemover: Tweezers(canvas, false); break;
            // Takes Cotton and also any value outside the enum, so an unknown tool yields the
            // cotton picture instead of an exception.
            default: Cotton(canvas); break;
        }
    });

    /// <summary>The tweezers just after a pluck: pinched shut, a hair caught at the tip, a little flash.</summary>
    public static RgbaImage Pluck() => Painter.Paint(S, S, canvas =>
    {
        Tweezers(canvas, true);
        var (x, y) = SpaToolTips.Tip(SpaTool.EyeBrowRemover);
        using var hair = Brushes.Stroke(new SKColor(0x4A, 0x2C, 0x22), 3);
        // The tip is (60, 250), so the hair runs from (58, 252) down and left to (44, 270). It is
        // drawn after the tweezers so that it lies over them.
        canvas.DrawLine(x - 2, y + 2, x - 16, y + 20, hair);
        Effects.Sparkle(canvas, x - 12, y + 14, 26, Palette.GoldLight);
    });

    private static void Soap(SKCanvas canvas)
    {
        var bar = new SKRect(50, 110, 250, 230);
        using var shape = Shapes.RoundRect(bar, 56);
        Effects.SoftShadow(canvas, shape, 0, 10, 8, Palette.DeepPlum.WithOpacity(0.35f));
        using (var fill = Brushes.Vertical(bar, Palette.PalePink, Palette.Pink, Palette.Rose))
            canvas.DrawPath(shape, fill);
        using (var heart = Shapes.Heart(150, 172, 56))
        {
            using var emboss = Brushes.Solid(Palette.White.WithOpacity(0.35f));
            canvas.DrawPath(heart, emboss);
            using var edge = Brushes.Stroke(Palette.Rose.Darker(0.2f).WithOpacity(0.6f), 2.5f);
            canvas.DrawPath(heart, edge);
        }

        // The gloss comes after the heart so that the shine passes over the emboss as well as the
        // bar.
        Effects.Gloss(canvas, shape, 0.6f);
        Bubbles(canvas, new SKRect(40, 40, 270, 130), 9, 7);
    }

    private static void Shower(SKCanvas canvas)
    {
        using var handle = new SKPath();
        handle.MoveTo(170, 130);
        handle.LineTo(270, 280);
        // A bare line has no area to fill, so it is turned into an outline path that the shadow
        // and the gradient fill can both use.
        using var handleFill = PathOps.Outline(handle, 38);
        Effects.SoftShadow(canvas, handleFill, 6, 8, 8, Palette.DeepPlum.WithOpacity(0.3f));
        using (var chrome = Brushes.Linear(160, 200, 240, 160, [new SKColor(0x9A, 0xA8, 0xB8), Palette.White, new SKColor(0x88, 0x96, 0xAA)]))
            canvas.DrawPath(handleFill, chrome);
        canvas.Save();
        // The pivot (130, 160) is the centre of the head's rectangle, so the head tilts in place.
        // Everything up to Restore is laid out as if upright and tilted by the canvas.
        canvas.RotateDegrees(-35, 130, 160);
        var head = new SKRect(50, 120, 210, 200);
        using var headPath = Shapes.Oval(head);
        Effects.SoftShadow(canvas, headPath, 0, 8, 8, Palette.DeepPlum.WithOpacity(0.3f));
        using (var fill = Brushes.Vertical(head, Palette.White, new SKColor(0xC8, 0xD4, 0xE2), new SKColor(0x8C, 0x9C, 0xB0)))
            canvas.DrawPath(headPath, fill);
        var plate = new SKRect(66, 170, 194, 198);
        using (var plateFill = Brushes.Solid(Palette.Aqua))
            canvas.DrawOval(plate, plateFill);
        using (var hole = Brushes.Solid(Palette.DeepViolet.WithOpacity(0.5f)))
        {
            // Nine holes with centres from x = 80 to 80 + 8 × 13 = 184, inside the plate, which
            // spans 66 to 194. Another count or step must keep the row within it.
            for (var i = 0; i < 9; i++) canvas.DrawCircle(80 + (i * 13), 184, 2.5f, hole);
        }

        Effects.Gloss(canvas, headPath, 0.6f);
        canvas.Restore();
    }

    private static void MaskBrush(SKCanvas canvas)
    {
        using var handle = new SKPath();
        handle.MoveTo(140, 150);
        handle.LineTo(270, 30);
        using var handleFill = PathOps.Outline(handle, 26);
        Effects.SoftShadow(canvas, handleFill, 6, 8, 6, Palette.DeepPlum.WithOpacity(0.3f));
        using (var wood = Brushes.Linear(200, 60, 220, 100, [Palette.Lilac, Palette.Orchid, Palette.Violet]))
            canvas.DrawPath(handleFill, wood);
        canvas.Save();
        canvas.RotateDegrees(-42, 120, 180);
        var ferrule = new SKRect(90, 150, 170, 182);
        // The gradient ends at x = 90 and 170, the sides of the ferrule. It turns with the canvas,
        // so both edges stay dark and the middle bright at any tilt.
        using (var gold = Brushes.Linear(90, 0, 170, 0, [Palette.GoldDeep, Palette.GoldLight, Palette.GoldDeep]))
            canvas.DrawRoundRect(ferrule, 6, 6, gold);
        using var bristles = new SKPath();
        bristles.MoveTo(92, 182);
        bristles.LineTo(168, 182);
        bristles.QuadTo(172, 230, 160, 262);
        bristles.LineTo(100, 262);
        bristles.QuadTo(88, 230, 92, 182);
        bristles.Close();
        using (var hair = Brushes.Vertical(bristles.Bounds, new SKColor(0xF6, 0xEC, 0xE0), new SKColor(0xA8, 0xD8, 0x98)))
            canvas.DrawPath(bristles, hair);
        canvas.Restore();
        // Tip gives a point in the untilted picture, so it may only be used after Restore; inside
        // the rotation the cream would land elsewhere.
        var (tx, ty) = SpaToolTips.Tip(SpaTool.Brush);
        // The last stop repeats the middle colour with zero alpha, so the rim fades out without
        // shifting in hue. The same green ends the bristles' gradient.
        using var cream = Brushes.Radial(tx, ty, 26, [new SKColor(0xC8, 0xEC, 0xB8), new SKColor(0xA8, 0xD8, 0x98), new SKColor(0xA8, 0xD8, 0x98, 0)], [0f, 0.6f, 1f]);
        canvas.DrawCircle(tx, ty, 26, cream);
    }

    private static void Steamer(SKCanvas canvas)
    {
        var body = new SKRect(70, 150, 230, 280);
        using var pot = Shapes.RoundRect(body, 50);
        Effects.SoftShadow(canvas, pot, 0, 8, 8, Palette.DeepPlum.WithOpacity(0.35f));
        using (var fill = Brushes.Linear(body.Left, 0, body.Right, 0, [Palette.White, Palette.Aqua, Palette.Aqua.Darker(0.25f)]))
            canvas.DrawPath(pot, fill);
        // The spout's foot lies at y = 156, six pixels below the pot's top edge at 150. This
        // overlap leaves no gap between the two, and drawing the spout second hides the pot's edge
        // behind it.
        using var spout = new SKPath();
        spout.MoveTo(128, 156);
        spout.LineTo(136, 86);
        spout.LineTo(164, 86);
        spout.LineTo(172, 156);
        spout.Close();
        using (var chrome = Brushes.Linear(128, 0, 172, 0, [new SKColor(0x9A, 0xA8, 0xB8), Palette.White, new SKColor(0x88, 0x96, 0xAA)]))
            canvas.DrawPath(spout, chrome);
        using (var mouth = Brushes.Solid(new SKColor(0x70, 0x80, 0x98)))
            canvas.DrawOval(new SKRect(134, 78, 166, 92), mouth);
        using (var dial = Brushes.Radial(150, 214, 24, [Palette.White, Palette.PalePink, Palette.Rose]))
            canvas.DrawCircle(150, 214, 22, dial);
        Effects.Gloss(canvas, pot, 0.55f);
    }

    private static void Extractor(SKCanvas canvas)
    {
        using var rod = new SKPath();
        rod.MoveTo(80, 228);
        rod.LineTo(256, 52);
        using var rodFill = PathOps.Outline(rod, 16);
        Effects.SoftShadow(canvas, rodFill, 5, 7, 6, Palette.DeepPlum.WithOpacity(0.3f));
        using (var steel = Brushes.Linear(160, 130, 176, 146, [new SKColor(0x8A, 0x96, 0xAA), Palette.White, new SKColor(0x7A, 0x86, 0x9A)]))
            canvas.DrawPath(rodFill, steel);
        // The grip lies on the rod's own diagonal: x + y is 308 at both ends of both lines. Moving
        // one without the other would take the grip off the rod.
        using var grip = new SKPath();
        grip.MoveTo(150, 158);
        grip.LineTo(230, 78);
        using var gripFill = PathOps.Outline(grip, 26);
        using (var pink = Brushes.Linear(180, 110, 200, 130, [Palette.Pink, Palette.HotPink, Palette.Berry]))
            canvas.DrawPath(gripFill, pink);
        var (tx, ty) = SpaToolTips.Tip(SpaTool.PimpleRemover);
        using var loop = Brushes.Stroke(new SKColor(0x8A, 0x96, 0xAA), 6);
        // The centre (68, 240) is on the rod's diagonal too, about 17 pixels from the rod's end at
        // (80, 228). That equals the radius of 14 plus half the stroke of 6, so the ring just
        // meets the rod.
        canvas.DrawCircle(tx + 4, ty - 4, 14, loop);
    }

    private static void Tweezers(SKCanvas canvas, bool shut)
    {
        var (tx, ty) = SpaToolTips.Tip(SpaTool.EyeBrowRemover);
        var gap = shut ? 2f : 16f;
        foreach (var side in new[] { -1f, 1f })
        {
            using var arm = new SKPath();
            arm.MoveTo(262, 40);
            arm.QuadTo(170 + (side * 30), 130 - (side * 30), tx + (side * gap * 0.7f), ty - (side * gap * 0.7f));
            using var armFill = PathOps.Outline(arm, 14);
            Effects.SoftShadow(canvas, armFill, 5, 7, 5, Palette.DeepPlum.WithOpacity(0.3f));
            using var steel = Brushes.Linear(120, 160, 200, 80, [Palette.Rose, Palette.PalePink, Palette.HotPink]);
            canvas.DrawPath(armFill, steel);
            using var edge = Brushes.Stroke(Palette.Berry.WithOpacity(0.6f), 1.5f);
            canvas.DrawPath(armFill, edge);
        }

        // Both arms start at (262, 40); the gem is drawn last to cover that joint.
        Jewels(canvas, 262, 40);
    }

    /// <summary>
    /// The type needs its DressUp prefix here, because the bare name means this method inside the
    /// class.
    /// </summary>
    private static void Jewels(SKCanvas canvas, float x, float y) => DressUp.Jewels.Gem(canvas, x, y, 10, Palette.Aqua);

    private static void Cotton(SKCanvas canvas)
    {
        var pad = new SKRect(50, 150, 250, 250);
        using var padPath = Shapes.Oval(pad);
        Effects.SoftShadow(canvas, padPath, 0, 8, 8, Palette.DeepPlum.WithOpacity(0.3f));
        using (var fill = Brushes.Vertical(pad, Palette.PalePink, Palette.Pink))
            canvas.DrawPath(padPath, fill);
        using (var ribbon = Brushes.Stroke(Palette.HotPink, 8))
            canvas.DrawOval(SKRect.Inflate(pad, -10, -8), ribbon);
        var rng = new Rng(8);
        for (var i = 0; i < 14; i++)
        {
            var x = 150 + rng.Range(-70, 70);
            var y = 150 + rng.Range(-55, 20);
            var r = rng.Range(26, 40);
            // The gradient's centre sits up and left of the puff's, which puts the highlight there
            // and the greyer tone at the lower right.
            using var puff = Brushes.Radial(x - 8, y - 10, r * 1.2f, [Palette.White, new SKColor(0xF6, 0xF0, 0xF4), new SKColor(0xE2, 0xD8, 0xE2)], [0f, 0.6f, 1f]);
            canvas.DrawCircle(x, y, r, puff);
        }
    }

    /// <summary>
    /// The area bounds the centres, not the rims, so a bubble can reach up to 22 pixels beyond it.
    /// A count of zero draws nothing.
    /// </summary>
    private static void Bubbles(SKCanvas canvas, SKRect area, int count, ulong seed)
    {
        var rng = new Rng(seed);
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(area.Left, area.Right);
            var y = rng.Range(area.Top, area.Bottom);
            var r = rng.Range(8, 22);
            Bubble(canvas, x, y, r);
        }
    }

    public static void Bubble(SKCanvas canvas, float x, float y, float r)
    {
        using var fill = Brushes.Radial(x, y, r, [Palette.White.WithOpacity(0.05f), Palette.SkyBlue.WithOpacity(0.25f), Palette.Lilac.WithOpacity(0.6f)], [0f, 0.75f, 1f]);
        canvas.DrawCircle(x, y, r, fill);
        using var glint = Brushes.Solid(Palette.White.WithOpacity(0.9f));
        // The glint's centre is about 0.57 r from the bubble's and its radius is 0.22 r, so it
        // stays inside at any size.
        canvas.DrawCircle(x - (r * 0.4f), y - (r * 0.4f), r * 0.22f, glint);
    }

    /// <summary>Water falling from the shower's head: streaks and drops fanning down (300 x 420).</summary>
    public static RgbaImage ShowerWater() => Painter.Paint(300, 420, canvas =>
    {
        // One generator feeds the streaks and then the drops, so changing the number of streaks,
        // or the draws made for each, moves the drops too.
        var rng = new Rng(12);
        for (var i = 0; i < 40; i++)
        {
            var x0 = rng.Range(120, 200);
            var spread = rng.Range(-1, 1);
            var len = rng.Range(120, 400);
            using var streak = Brushes.Linear(x0, 0, x0 + (spread * 80), len, [Palette.White.WithOpacity(0.9f), Palette.Aqua.WithOpacity(0.6f), Palette.Aqua.WithOpacity(0)]);
            streak.Style = SKPaintStyle.Stroke;
            streak.StrokeWidth = rng.Range(2, 5);
            streak.StrokeCap = SKStrokeCap.Round;
            canvas.DrawLine(x0, 0, x0 - 60 + (spread * 80), len, streak);
        }

        for (var i = 0; i < 30; i++)
        {
            var x = rng.Range(40, 260);
            var y = rng.Range(60, 410);
            // Each drop reaches 8 pixels above and below y, so the lowest ends at 418, still
            // inside the height of 420.
            using var drop = Shapes.Leaf(new SKPoint(x, y + 8), new SKPoint(x + 2, y - 8), 4);
            using var fill = Brushes.Vertical(drop.Bounds, Palette.White, Palette.Aqua);
            canvas.DrawPath(drop, fill);
        }
    });

    /// <summary>Soft white vapour curling upwards (360 x 360).</summary>
    public static RgbaImage SteamVapour() => Painter.Paint(360, 360, canvas =>
    {
        var rng = new Rng(14);
        for (var i = 0; i < 22; i++)
        {
            // Runs from 0 to 21/22, so the divisor must follow the loop's count. The puffs climb
            // from y = 330 to about 53 while the radius grows from 30 to about 78 and the opacity
            // falls from 0.55 to about 0.24.
            var t = i / 22f;
            var x = 180 + (MathF.Sin(t * 9) * 60) + rng.Range(-20, 20);
            var y = 330 - (t * 290);
            var r = 30 + (t * 50);
            using var puff = Brushes.Radial(x, y, r, [Palette.White.WithOpacity(0.55f * (1 - (t * 0.6f))), Palette.White.WithOpacity(0)]);
            canvas.DrawCircle(x, y, r, puff);
        }
    });

    /// <summary>A shimmering cloud of face powder (260 x 260).</summary>
    public static RgbaImage CottonPowder() => Painter.Paint(260, 260, canvas =>
    {
        Effects.Glow(canvas, 130, 130, 120, Palette.PeachMist.WithOpacity(0.8f));
        var rng = new Rng(15);
        using var dust = Brushes.Solid(Palette.White.WithOpacity(0.8f));
        for (var i = 0; i < 120; i++)
        {
            var a = rng.Range(0, MathF.Tau);
            // A distance drawn evenly, not by area, makes the dust denser towards the middle. The
            // limit of 110 plus a speck's radius of 3 stays within the 130 pixels to the edge.
            var d = rng.Range(0, 110);
            canvas.DrawCircle(130 + (MathF.Cos(a) * d), 130 + (MathF.Sin(a) * d), rng.Range(1, 3), dust);
        }

        Effects.ScatterSparkles(canvas, new SKRect(30, 30, 230, 230), 8, 16, 8, 18, Palette.GoldLight);
    });
}
