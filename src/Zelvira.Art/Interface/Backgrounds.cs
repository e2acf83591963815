/*
 * Paints the large backdrops in code, each as a fresh image of one fixed size. A public method
 * hands Painter a drawing callback, which lays the scene down from back to front: wall first, then
 * window or mirror, floor, furniture, curtains and last the lights and the vignette. Order is what
 * decides what covers what, so moving a call changes the picture. The stage backdrops share one
 * entry point that picks a room by number and adds the vignette itself. Small private helpers draw
 * the furniture, placed by the shelf, table or rail line they belong to.
 */
using SkiaSharp;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.Interface;

/// <summary>The full-window backgrounds of the shell and of the four stages (1536 x 2048).</summary>
internal static class Backgrounds
{
    /// <summary>
    /// The scenes mix W and H with plain numbers worked out for this size, such as 768 for the
    /// middle and 1496 for 40 in from the right, so changing W or H alone would pull the pictures
    /// apart.
    /// </summary>
    public const int W = 1536;
    public const int H = 2048;
    /// <summary>
    /// MakeUpRoom reads indexes 0 to 4 of both arrays, so each needs at least five colours.
    /// </summary>
    private static readonly SKColor[] LeftBottles = [Palette.HotPink, Palette.Lilac, Palette.Peach, Palette.Aqua, Palette.Rose];
    private static readonly SKColor[] RightBottles = [Palette.Orchid, Palette.Pink, Palette.Gold, Palette.Coral, Palette.Mint];

    /// <summary>A palace salon: pink wall, a glowing arched window, drawn-back curtains, garlands and a glossy floor.</summary>
    public static RgbaImage Home() => Painter.Paint(W, H, canvas =>
    {
        Scenery.Wall(canvas, W, H, Palette.BlushMist, Palette.PalePink, Palette.Pink);
        // The pattern stops at 1560, the same height that is passed to Floor below; move the two
        // together.
        Scenery.WallPattern(canvas, new SKRect(0, 0, W, 1560), 110, Palette.White.WithOpacity(0.35f), true);
        Scenery.ArchWindow(canvas, new SKRect(388, 300, 1148, 1500), [Palette.SkyBlue.Lighter(0.4f), Palette.Lavender, Palette.Peach], Palette.Gold);
        Effects.LightRays(canvas, new SKPoint(768, 200), 1900, [70, 82, 98, 110], 7, Palette.White.WithOpacity(0.22f));
        Scenery.Floor(canvas, W, H, 1560, Palette.Rose.Lighter(0.2f), Palette.PalePink, Palette.White.WithOpacity(0.35f));
        Scenery.Curtain(canvas, W, H, true, Palette.HotPink, 420);
        Scenery.Curtain(canvas, W, H, false, Palette.HotPink, 420);
        Valance(canvas, Palette.Magenta);
        // The two garlands meet at (768, 260), the middle of the window, and their outer ends
        // mirror each other 40 in from the sides. They come after the valance so that they hang in
        // front of it.
        Scenery.Garland(canvas, new SKPoint(40, 250), new SKPoint(768, 260), 140, [Palette.White, Palette.Pink, Palette.Lilac], 7);
        Scenery.Garland(canvas, new SKPoint(768, 260), new SKPoint(1496, 250), 140, [Palette.Pink, Palette.White, Palette.Peach], 8);
        Effects.Bokeh(canvas, new SKRect(0, 0, W, H), 26, 3, 20, 70, [Palette.White, Palette.GoldLight, Palette.Pink], 0.5f);
        Effects.ScatterSparkles(canvas, new SKRect(60, 120, W - 60, H - 200), 34, 41, 10, 30, Palette.GoldLight);
        Effects.Vignette(canvas, W, H, Palette.Plum.WithOpacity(0.35f));
    });

    /// <summary>A lilac night salon with a starry arch, for the stage choice.</summary>
    public static RgbaImage Selection() => Painter.Paint(W, H, canvas =>
    {
        Scenery.Wall(canvas, W, H, Palette.LilacMist, Palette.Lavender, Palette.Lilac);
        Scenery.WallPattern(canvas, new SKRect(0, 0, W, H), 96, Palette.White.WithOpacity(0.4f), false);
        Scenery.ArchWindow(canvas, new SKRect(268, 180, 1268, 1700), [Palette.DeepViolet, Palette.Violet, Palette.Orchid], Palette.Gold);
        // The same rectangle as the window above, so the clip follows its arch and no star lands
        // on the wall beside the curved top. The two rectangles must stay equal.
        using (var arch = Scenery.ArchPath(new SKRect(268, 180, 1268, 1700)))
        {
            canvas.Save();
            canvas.ClipPath(arch, SKClipOperation.Intersect, true);
            Effects.ScatterSparkles(canvas, new SKRect(300, 200, 1240, 1600), 40, 12, 6, 20, Palette.GoldLight);
            // Lifts the clip; without this the floor, curtains and valance would be drawn only
            // inside the arch.
            canvas.Restore();
        }

        Scenery.Floor(canvas, W, H, 1700, Palette.Orchid, Palette.Lavender, Palette.White.WithOpacity(0.3f));
        Scenery.Curtain(canvas, W, H, true, Palette.Violet, 330);
        Scenery.Curtain(canvas, W, H, false, Palette.Violet, 330);
        Valance(canvas, Palette.DeepViolet);
        Effects.Bokeh(canvas, new SKRect(0, 0, W, H), 24, 19, 20, 60, [Palette.White, Palette.Pink, Palette.GoldLight], 0.45f);
        Effects.Vignette(canvas, W, H, Palette.DeepPlum.WithOpacity(0.35f));
    });

    /// <summary>The scene behind the character in each stage.</summary>
    public static RgbaImage Stage(int stage) => Painter.Paint(W, H, canvas =>
    {
        // Stages 0 to 2 have their own rooms; 3 and any other number, negative ones included, get
        // the theatre stage instead of an error.
        switch (stage)
        {
            case 0: Spa(canvas); break;
            case 1: MakeUpRoom(canvas); break;
            case 2: Boutique(canvas); break;
            default: Stagelight(canvas); break;
        }

        // Shared by the four rooms, so they leave it out; it comes last to darken the finished
        // scene.
        Effects.Vignette(canvas, W, H, Palette.DeepPlum.WithOpacity(0.3f));
    });

    /// <summary>Mint tiles, a round window onto a garden, towels, candles and plants.</summary>
    private static void Spa(SKCanvas canvas)
    {
        Scenery.Wall(canvas, W, H, Palette.Mint.Lighter(0.5f), Palette.Mint, Palette.Aqua);
        using (var grout = Brushes.Stroke(Palette.White.WithOpacity(0.45f), 4))
        {
            for (var y = 0; y < 1600; y += 128) canvas.DrawLine(0, y, W, y, grout);
            for (var x = 0; x < W; x += 128) canvas.DrawLine(x, 0, x, 1600, grout);
        }

        Scenery.ArchWindow(canvas, new SKRect(418, 220, 1118, 1100), [Palette.SkyBlue, Palette.Mint.Lighter(0.3f), Palette.Leaf.Lighter(0.4f)], Palette.White);
        Scenery.Floor(canvas, W, H, 1600, Palette.Aqua.Darker(0.1f), Palette.Mint, Palette.White.WithOpacity(0.35f));
        // The shelves mirror each other: 80 to 500 on the left, 1036 to 1456 on the right. Their y
        // of 900 is repeated in the towel and candle calls, which must match it to stand on the
        // board.
        Shelf(canvas, 80, 900, 420);
        Shelf(canvas, 1036, 900, 420);
        // Stacks start at 110, 230 and 350, each 110 wide, so 10 is left between them and the last
        // ends at 460, still on the shelf.
        for (var i = 0; i < 3; i++) Towel(canvas, 110 + (i * 120), 900, i % 2 == 0 ? Palette.Pink : Palette.White);
        for (var i = 0; i < 3; i++) Candle(canvas, 1090 + (i * 130), 900);
        Scenery.Plant(canvas, 160, 1720, 420, Palette.White, 3);
        Scenery.Plant(canvas, 1376, 1720, 420, Palette.White, 4);
        Effects.Bokeh(canvas, new SKRect(0, 0, W, 1600), 20, 8, 20, 60, [Palette.White, Palette.Aqua], 0.45f);
    }

    /// <summary>A pink dressing room: a vanity mirror with bulbs, a table of little bottles.</summary>
    private static void MakeUpRoom(SKCanvas canvas)
    {
        Scenery.Wall(canvas, W, H, Palette.BlushMist, Palette.PalePink, Palette.Pink);
        using (var stripes = Brushes.Solid(Palette.White.WithOpacity(0.3f)))
        {
            // Stripes 56 wide every 128 leave 72 of bare wall between them.
            for (var x = 0; x < W; x += 128) canvas.DrawRect(x, 0, 56, 1500, stripes);
        }

        var mirror = new SKRect(268, 160, 1268, 1400);
        // The mirror is 1000 wide, so a radius of 500 rounds its top and bottom into half circles.
        using (var frame = Shapes.RoundRect(mirror, 500))
        {
            Effects.SoftShadow(canvas, frame, 0, 18, 22, Palette.DeepPlum.WithOpacity(0.35f));
            using var gold = Brushes.GoldLinear(mirror.Left, mirror.Top, mirror.Right, mirror.Bottom);
            canvas.DrawPath(frame, gold);
            // Negative amounts shrink the rectangle, leaving a gold frame 40 wide. The glass is
            // then 920 wide, and its radius of 460 is again half of that, which keeps the frame
            // even around the curves.
            var glass = SKRect.Inflate(mirror, -40, -40);
            using var glassPath = Shapes.RoundRect(glass, 460);
            using var glassFill = Brushes.Linear(glass.Left, glass.Top, glass.Right, glass.Bottom, [Palette.LilacMist, Palette.White, Palette.Lavender, Palette.LilacMist], [0f, 0.35f, 0.6f, 1f]);
            canvas.DrawPath(glassPath, glassFill);
        }

        for (var i = 0; i < 14; i++)
        {
            // Angles run from pi to two pi, and as y grows downwards this is the upper half of an
            // ellipse. Dividing by 13, one less than the bulb count, puts the first bulb at (248,
            // 700) and the last at (1288, 700), each 20 outside the mirror's side.
            var a = MathF.PI + (i * MathF.PI / 13);
            var x = 768 + (MathF.Cos(a) * 520);
            var y = 700 + (MathF.Sin(a) * 560);
            // The glow goes under the bulb, so the bulb keeps a sharp edge.
            Effects.Glow(canvas, x, y, 44, Palette.GoldLight.WithOpacity(0.8f));
            using var bulb = Brushes.Radial(x - 4, y - 4, 18, [Palette.White, Palette.GoldLight]);
            canvas.DrawCircle(x, y, 16, bulb);
        }

        Scenery.Floor(canvas, W, H, 1500, Palette.Rose, Palette.PalePink, Palette.White.WithOpacity(0.3f));
        // Painted after the floor, which starts at the same height, so the table top covers its
        // upper 80. The bottles stand on its upper edge at 1500.
        var table = new SKRect(0, 1500, W, 1580);
        using (var top = Brushes.Vertical(table, Palette.White, Palette.PalePink))
            canvas.DrawRect(table, top);
        for (var i = 0; i < 5; i++) Bottle(canvas, 140 + (i * 80), 1500, LeftBottles[i]);
        for (var i = 0; i < 5; i++) Bottle(canvas, 1080 + (i * 80), 1500, RightBottles[i]);
        Effects.ScatterSparkles(canvas, new SKRect(100, 100, W - 100, 1400), 20, 5, 8, 24, Palette.GoldLight);
    }

    /// <summary>A boutique: gold rails with dresses, a round rug and a chandelier glow.</summary>
    private static void Boutique(SKCanvas canvas)
    {
        Scenery.Wall(canvas, W, H, Palette.PeachMist, Palette.Peach, Palette.Apricot);
        Scenery.WallPattern(canvas, new SKRect(0, 0, W, 1550), 120, Palette.White.WithOpacity(0.35f), true);
        Scenery.Floor(canvas, W, H, 1550, Palette.Apricot.Darker(0.1f), Palette.Peach, Palette.White.WithOpacity(0.3f));
        // The gradient's centre and radii match the oval below exactly, so the transparent last
        // colour falls on its edge and the rug fades out over the outer 15 percent. Change both
        // together.
        using (var rug = Brushes.Elliptic(768, 1800, 640, 180, [Palette.Pink, Palette.HotPink, Palette.Magenta.WithOpacity(0)], [0f, 0.85f, 1f]))
            canvas.DrawOval(new SKRect(128, 1620, 1408, 1980), rug);
        // The rails mirror each other, 40 to 460 and 1076 to 1496. The curtains are drawn later
        // and so hang in front of them.
        Rail(canvas, 40, 420, 420, [Palette.HotPink, Palette.Lilac, Palette.Aqua, Palette.Gold]);
        Rail(canvas, 1076, 420, 420, [Palette.Coral, Palette.Violet, Palette.Pink, Palette.Leaf]);
        Effects.Glow(canvas, 768, 150, 420, Palette.GoldLight.WithOpacity(0.6f));
        Scenery.Curtain(canvas, W, H, true, Palette.Rose, 220);
        Scenery.Curtain(canvas, W, H, false, Palette.Rose, 220);
        Valance(canvas, Palette.Berry);
        Effects.Bokeh(canvas, new SKRect(0, 0, W, 1500), 22, 6, 20, 60, [Palette.White, Palette.GoldLight], 0.45f);
    }

    /// <summary>A small theatre stage: red curtains, spotlights from above, a glossy floor.</summary>
    private static void Stagelight(SKCanvas canvas)
    {
        Scenery.Wall(canvas, W, H, Palette.DeepViolet, Palette.Plum, Palette.Berry);
        // The rays start 200 above the picture, so their source is out of sight.
        Effects.LightRays(canvas, new SKPoint(768, -200), 2400, [80, 90, 100], 12, Palette.GoldLight.WithOpacity(0.25f));
        Scenery.Floor(canvas, W, H, 1560, Palette.Plum, Palette.Berry, Palette.White.WithOpacity(0.15f));
        // The pool of light begins at 1560, the height given to Floor, and must follow the floor
        // to lie on it.
        Effects.GlowOval(canvas, new SKRect(268, 1560, 1268, 1960), Palette.GoldLight.WithOpacity(0.55f));
        Scenery.Curtain(canvas, W, H, true, Palette.HotPink.Darker(0.2f), 380);
        Scenery.Curtain(canvas, W, H, false, Palette.HotPink.Darker(0.2f), 380);
        Valance(canvas, Palette.Magenta.Darker(0.2f));
        Effects.ScatterSparkles(canvas, new SKRect(100, 100, W - 100, 1500), 40, 9, 8, 26, Palette.GoldLight);
    }

    /// <summary>A scalloped pelmet across the top with a gold fringe.</summary>
    public static void Valance(SKCanvas canvas, SKColor colour)
    {
        using var band = new SKPath();
        band.MoveTo(0, 0);
        band.LineTo(W, 0);
        band.LineTo(W, 120);
        const int scallops = 8;
        // Runs from right to left, as the outline has just come down the right side. Each scallop
        // is 192 wide: for i = 8 it goes from 1536 to 1344 with its control point at 1440. A
        // quadratic curve gets only halfway to its control point, so the cloth hangs to 175, not
        // 230.
        for (var i = scallops; i > 0; i--)
        {
            var x1 = W * (i - 1) / (float)scallops;
            var xm = (x1 + (W * i / (float)scallops)) / 2;
            band.QuadTo(xm, 230, x1, 120);
        }

        band.Close();
        Effects.SoftShadow(canvas, band, 0, 12, 14, Palette.DeepPlum.WithOpacity(0.4f));
        using (var fill = Brushes.Vertical(new SKRect(0, 0, W, 200), colour.Lighter(0.15f), colour, colour.Darker(0.25f)))
            canvas.DrawPath(band, fill);
        // Strokes the whole outline, not just the scallops; along the top and sides half of the 10
        // width falls outside the picture.
        using var fringe = Brushes.Stroke(Palette.Gold, 10);
        canvas.DrawPath(band, fringe);
    }

    /// <summary>
    /// Here y is the top of the board, the line that things stand on; the board's 28 of thickness
    /// goes below it.
    /// </summary>
    private static void Shelf(SKCanvas canvas, float x, float y, float w)
    {
        using var board = Shapes.RoundRect(new SKRect(x, y, x + w, y + 28), 8);
        Effects.SoftShadow(canvas, board, 0, 10, 8, Palette.DeepPlum.WithOpacity(0.3f));
        using var wood = Brushes.Vertical(board.Bounds, Palette.White, Palette.Peach);
        canvas.DrawPath(board, wood);
    }

    private static void Towel(SKCanvas canvas, float x, float shelfY, SKColor colour)
    {
        for (var k = 0; k < 3; k++)
        {
            // Rolls are 40 high but rise by 38, so each overlaps the one below by 2 and no gap
            // shows. With the shelf at 900 they span 860 to 900, 822 to 862 and 784 to 824.
            var r = new SKRect(x, shelfY - 40 - (k * 38), x + 110, shelfY - (k * 38));
            using var roll = Shapes.RoundRect(r, 18);
            using var fill = Brushes.Vertical(r, colour.Lighter(0.4f), colour, colour.Darker(0.12f));
            canvas.DrawPath(roll, fill);
            using var line = Brushes.Stroke(colour.Darker(0.2f), 2);
            canvas.DrawLine(r.Left + 10, r.MidY + 8, r.Right - 10, r.MidY + 8, line);
        }
    }

    private static void Candle(SKCanvas canvas, float x, float shelfY)
    {
        var body = new SKRect(x, shelfY - 90, x + 70, shelfY);
        using var path = Shapes.RoundRect(body, 10);
        using (var fill = Brushes.Linear(body.Left, 0, body.Right, 0, [Palette.White, Palette.Cream, Palette.Peach]))
            canvas.DrawPath(path, fill);
        // Centred near the middle of the flame and drawn before it, so that the flame stays crisp
        // on top of its halo.
        Effects.Glow(canvas, x + 35, shelfY - 112, 60, Palette.GoldLight.WithOpacity(0.8f));
        using var flame = Shapes.Leaf(new SKPoint(x + 35, shelfY - 92), new SKPoint(x + 35, shelfY - 136), 10);
        using var flameFill = Brushes.Vertical(flame.Bounds, Palette.White, Palette.Gold, Palette.Coral);
        canvas.DrawPath(flame, flameFill);
    }

    private static void Bottle(SKCanvas canvas, float x, float tableY, SKColor colour)
    {
        var body = new SKRect(x, tableY - 110, x + 60, tableY);
        using var path = Shapes.RoundRect(body, 16);
        using (var fill = Brushes.Linear(body.Left, 0, body.Right, 0, [colour.Lighter(0.4f), colour, colour.Darker(0.3f)]))
            canvas.DrawPath(path, fill);
        Effects.Gloss(canvas, path, 0.5f);
        using var cap = Brushes.GoldLinear(x + 18, 0, x + 42, 0);
        // The cap reaches 4 below the top of the body, which closes the joint, and comes after the
        // gloss so that it covers it there.
        canvas.DrawRoundRect(new SKRect(x + 18, tableY - 146, x + 42, tableY - 106), 6, 6, cap);
    }

    private static void Rail(SKCanvas canvas, float x, float y, float w, SKColor[] colours)
    {
        using var bar = Brushes.Stroke(Palette.Gold, 14);
        canvas.DrawLine(x, y, x + w, y, bar);
        for (var i = 0; i < colours.Length; i++)
        {
            // Spreads the dresses from 60 in at one end to 60 in at the other: w = 420 and four
            // colours give steps of 100. At least two colours are needed, as a single one makes
            // this zero times infinity, which is not a number.
            var cx = x + 60 + (i * ((w - 120) / (colours.Length - 1)));
            using var hook = Brushes.Stroke(Palette.GoldDeep, 5);
            canvas.DrawLine(cx, y, cx, y + 40, hook);
            using var dress = new SKPath();
            // The outline is symmetrical about cx: 60 wide at the shoulders, 72 at the waist and
            // 180 at the hem. With steps of 100 neighbouring dresses overlap by 80 at the hem, the
            // later one in front.
            dress.MoveTo(cx - 30, y + 40);
            dress.LineTo(cx + 30, y + 40);
            dress.LineTo(cx + 36, y + 160);
            dress.LineTo(cx + 90, y + 480);
            dress.LineTo(cx - 90, y + 480);
            dress.LineTo(cx - 36, y + 160);
            dress.Close();
            Effects.SoftShadow(canvas, dress, 6, 10, 10, Palette.DeepPlum.WithOpacity(0.3f));
            var c = colours[i];
            using var fill = Brushes.Linear(cx - 90, 0, cx + 90, 0, [c.Darker(0.2f), c.Lighter(0.2f), c, c.Darker(0.25f)]);
            canvas.DrawPath(dress, fill);
        }
    }
}
