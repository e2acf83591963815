/*
 * Paints one dress or head covering per call as an image of its slot: Dress and HeadCovering hand
 * RegionPainter.Paint a slot and a function that draws on the canvas. Coordinates are fixed points
 * in the character's space, laid out around the centre line x = 600. A dress is the enlarged torso
 * less a neckline shape, then coloured, patterned within a clip and trimmed along the same
 * neckline. Random dots and leaves take their seed from the index or the colour. Neckline and
 * NecklineEdge return new paths that the caller disposes.
 */
using SkiaSharp;
using Zelvira.Art.Character;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.DressUp;

/// <summary>The dresses and the head coverings, drawn on the character's frame and cut to their slots.</summary>
internal static class ClothesArt
{
    /// <summary>
    /// Neckline and Pattern are case numbers for the switches below, where the last look is the
    /// default: 3 or any unlisted neckline is round, 2 or any unlisted pattern is bands with
    /// leaves. A new neckline needs a case in Neckline and in NecklineEdge alike.
    /// </summary>
    private sealed record DressStyle(SKColor Colour, int Neckline, int Pattern, bool Sash);

    /// <summary>
    /// The position is the index Dress receives, and an index outside 0 to 5 throws. It also seeds
    /// the pattern, so moving an entry changes its scatter as well as its number.
    /// </summary>
    private static readonly DressStyle[] Dresses =
    [
        new(new SKColor(0xE8, 0x3C, 0x7C), 0, 0, false),
        new(new SKColor(0xA0, 0x78, 0xE0), 1, 1, false),
        new(new SKColor(0xC8, 0x1E, 0x32), 2, 2, true),
        new(new SKColor(0x1E, 0x9C, 0x9A), 3, 0, false),
        new(new SKColor(0xE2, 0xA8, 0x3A), 1, 2, true),
        new(new SKColor(0x2C, 0x3C, 0x8C), 2, 1, false),
    ];

    public static RgbaImage Dress(int index) => RegionPainter.Paint(CharacterLayout.Dress, canvas =>
    {
        var style = Dresses[index];
        var c = style.Colour;
        using var torso = FaceGeometry.Torso();
        using var grown = PathOps.Grow(torso, 8);
        using var cut = Neckline(style.Neckline);
        using var dress = PathOps.Minus(grown, cut);
        Effects.SoftShadow(canvas, dress, 0, -6, 8, Palette.DeepPlum.WithOpacity(0.3f));
        using (var fill = Brushes.Linear(40, 0, 1160, 0, [c.Darker(0.35f), c, c.Lighter(0.15f), c, c.Darker(0.35f)], [0f, 0.25f, 0.5f, 0.75f, 1f]))
            canvas.DrawPath(dress, fill);
        // Pattern, folds and sash are drawn wider than the dress and rely on this clip. It ends
        // before the trim, whose line is centred on the neckline and would lose its upper half.
        canvas.Save();
        canvas.ClipPath(dress, SKClipOperation.Intersect, true);
        Pattern(canvas, style.Pattern, c, (ulong)index);
        using (var folds = Brushes.Stroke(c.Darker(0.3f).WithOpacity(0.35f), 16))
        {
            folds.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            foreach (var x in new[] { 330f, 470f, 730f, 870f })
                canvas.DrawLine(x, 1380, x + ((x - 600) * 0.2f), 1600, folds);
        }

        if (style.Sash)
        {
            using var sash = new SKPath();
            sash.MoveTo(180, 1230);
            sash.CubicTo(420, 1320, 700, 1480, 900, 1600);
            sash.LineTo(1060, 1600);
            sash.CubicTo(800, 1440, 470, 1260, 250, 1200);
            sash.Close();
            using var sashFill = Brushes.Vertical(sash.Bounds, Palette.Gold.WithOpacity(0.8f), Palette.GoldMid.WithOpacity(0.85f));
            canvas.DrawPath(sash, sashFill);
            using var sashEdge = Brushes.Stroke(Palette.GoldDeep, 5);
            canvas.DrawPath(sash, sashEdge);
        }

        canvas.Restore();
        using var trimLine = Brushes.Stroke(Palette.Gold, 12);
        using var trimPath = NecklineEdge(style.Neckline);
        canvas.Save();
        // The trim is clipped to the uncut torso rather than to the dress: that keeps the half of
        // the line lying above the neckline, yet cuts off the ends that run out to x = 0 and 1200.
        canvas.ClipPath(grown, SKClipOperation.Intersect, true);
        canvas.DrawPath(trimPath, trimLine);
        using var beads = Brushes.Solid(Palette.GoldLight);
        foreach (var p in Jewels.Along(trimPath, 26)) canvas.DrawCircle(p.X, p.Y, 3.5f, beads);
        canvas.Restore();
    });

    /// <summary>The bare part above the neckline, as a shape to cut from the torso.</summary>
    private static SKPath Neckline(int kind)
    {
        // The shape runs along its top at y 1000, then back along the neckline from right to left.
        // What lies inside is removed, so a smaller y in the lower edge means more cloth.
        var p = new SKPath();
        p.MoveTo(0, 1000);
        p.LineTo(1200, 1000);
        switch (kind)
        {
            case 0: // sweetheart, strapless
                p.LineTo(1200, 1330);
                p.LineTo(880, 1330);
                // A cubic's midpoint weighs its four points 1, 3, 3, 1 over 8, so the cloth rises
                // to about y 1276 on each side and dips to 1350 at the centre.
                p.CubicTo(800, 1250, 680, 1260, 600, 1350);
                p.CubicTo(520, 1260, 400, 1250, 320, 1330);
                p.LineTo(0, 1330);
                break;
            case 1: // off the shoulder, wide and gentle
                p.LineTo(1200, 1290);
                p.CubicTo(900, 1280, 760, 1330, 600, 1330);
                p.CubicTo(440, 1330, 300, 1280, 0, 1290);
                break;
            case 2: // V with shoulders covered
                p.LineTo(1200, 1000);
                p.LineTo(720, 1120);
                p.LineTo(600, 1330);
                p.LineTo(480, 1120);
                p.LineTo(0, 1000);
                break;
            default: // round, shoulders covered
                p.LineTo(1200, 1000);
                p.LineTo(740, 1130);
                p.CubicTo(720, 1250, 480, 1250, 460, 1130);
                p.LineTo(0, 1000);
                break;
        }

        p.Close();
        return p;
    }

    /// <summary>The neckline's edge only, for the trim.</summary>
    private static SKPath NecklineEdge(int kind)
    {
        // These are the points of Neckline in the opposite direction, so the two inner control
        // points of each cubic swap places. Both methods must change together, or the trim leaves
        // the edge of the cloth.
        var p = new SKPath();
        switch (kind)
        {
            case 0:
                p.MoveTo(0, 1330);
                p.LineTo(320, 1330);
                p.CubicTo(400, 1250, 520, 1260, 600, 1350);
                p.CubicTo(680, 1260, 800, 1250, 880, 1330);
                p.LineTo(1200, 1330);
                break;
            case 1:
                p.MoveTo(0, 1290);
                p.CubicTo(300, 1280, 440, 1330, 600, 1330);
                p.CubicTo(760, 1330, 900, 1280, 1200, 1290);
                break;
            case 2:
                p.MoveTo(480, 1120);
                p.LineTo(600, 1330);
                p.LineTo(720, 1120);
                break;
            default:
                p.MoveTo(460, 1130);
                p.CubicTo(480, 1250, 720, 1250, 740, 1130);
                break;
        }

        return p;
    }

    /// <summary>
    /// Covers the width of the dress and leaves the cutting to the clip set by Dress. The order of
    /// the rng calls decides the picture, so an added or removed draw shifts what follows it.
    /// </summary>
    private static void Pattern(SKCanvas canvas, int kind, SKColor c, ulong seed)
    {
        var rng = new Rng(seed + 50);
        switch (kind)
        {
            case 0:
                using (var dot = Brushes.Solid(Palette.White.WithOpacity(0.3f)))
                {
                    for (var i = 0; i < 140; i++) canvas.DrawCircle(rng.Range(40, 1160), rng.Range(1080, 1600), rng.Range(2, 5), dot);
                }

                break;
            case 1:
                for (var y = 1120f; y < 1600; y += 110)
                {
                    // The remainder staggers alternate rows: y 1120 gives 20, a start of x 90, and
                    // y 1230 gives 130, a start of 145.
                    for (var x = 80f + (y % 220 / 2); x < 1160; x += 150)
                        Scenery.Bloom(canvas, x, y, 22, c.Lighter(0.45f), rng.Next());
                }

                break;
            default:
                using (var band = Brushes.Stroke(Palette.Gold.WithOpacity(0.8f), 8))
                {
                    for (var y = 1420f; y < 1600; y += 46) canvas.DrawLine(0, y, 1200, y, band);
                }

                using (var motif = Brushes.Solid(Palette.GoldLight.WithOpacity(0.55f)))
                {
                    for (var i = 0; i < 60; i++)
                    {
                        using var leaf = Shapes.Leaf(new SKPoint(rng.Range(60, 1140), rng.Range(1140, 1400)), new SKPoint(rng.Range(60, 1140), rng.Range(1140, 1400)), 6);
                        var b = leaf.Bounds;
                        // Two random ends usually lie far apart, so this size test drops the long
                        // leaves; 60 passes of the loop are tries, not leaves drawn. A pair at x
                        // 200 and 500 is dropped.
                        if (b.Width > 60 || b.Height > 60) continue;
                        canvas.DrawPath(leaf, motif);
                    }
                }

                break;
        }
    }

    public static RgbaImage HeadCovering(int index) => RegionPainter.Paint(CharacterLayout.HeadCovering, canvas =>
    {
        // Any index other than 0 to 3 gives the violet veil, which shares its shape with number 2.
        switch (index)
        {
            case 0: Tiara(canvas); break;
            case 1: FlowerCrown(canvas); break;
            case 2: Veil(canvas, new SKColor(0xE8, 0x4C, 0x8B)); break;
            case 3: HeadChain(canvas); break;
            default: Veil(canvas, new SKColor(0x7E, 0x57, 0xC2)); break;
        }
    });

    private static void Tiara(SKCanvas canvas)
    {
        using var band = new SKPath();
        band.MoveTo(400, 300);
        band.CubicTo(470, 230, 530, 215, 600, 215);
        band.CubicTo(670, 215, 730, 230, 800, 300);
        using var bandFill = PathOps.Outline(band, 16);
        using var peaks = new SKPath();
        // Each entry holds a peak's foot x and y and its height. The feet follow the band, and
        // starting 6 lower than y sinks them into it so that the union leaves no gap.
        foreach (var (x, y, h) in new[] { (600f, 215f, 110f), (520f, 232f, 70f), (680f, 232f, 70f), (450f, 262f, 46f), (750f, 262f, 46f) })
        {
            peaks.MoveTo(x - (h * 0.45f), y + 6);
            peaks.QuadTo(x - (h * 0.1f), y - (h * 0.4f), x, y - h);
            peaks.QuadTo(x + (h * 0.1f), y - (h * 0.4f), x + (h * 0.45f), y + 6);
            peaks.Close();
        }

        using var crown = PathOps.Union(bandFill, peaks);
        Effects.SoftShadow(canvas, crown, 0, 8, 6, Palette.DeepPlum.WithOpacity(0.4f));
        using (var gold = Brushes.Linear(0, 100, 0, 320, [Palette.GoldLight, Palette.Gold, Palette.GoldDeep]))
            canvas.DrawPath(crown, gold);
        using (var rim = Brushes.Stroke(Palette.GoldDeep, 2.5f))
            canvas.DrawPath(crown, rim);
        Effects.Gloss(canvas, crown, 0.5f);
        Jewels.Gem(canvas, 600, 160, 18, Palette.HotPink);
        foreach (var (x, y) in new[] { (520f, 200f), (680f, 200f), (450f, 240f), (750f, 240f) }) Jewels.Gem(canvas, x, y, 10, Palette.Aqua);
        Effects.Sparkle(canvas, 640, 130, 22, Palette.GoldLight);
    }

    private static void FlowerCrown(SKCanvas canvas)
    {
        Scenery.Garland(canvas, new SKPoint(330, 420), new SKPoint(600, 226), -30, [Palette.Pink, Palette.White, Palette.Peach], 71);
        Scenery.Garland(canvas, new SKPoint(600, 226), new SKPoint(870, 420), -30, [Palette.White, Palette.Pink, Palette.Lilac], 72);
        Scenery.Bloom(canvas, 600, 222, 40, Palette.HotPink, 0.2f);
        Scenery.Bloom(canvas, 360, 390, 32, Palette.Lilac, 0.5f);
        Scenery.Bloom(canvas, 840, 390, 32, Palette.Lilac, 0.1f);
    }

    /// <summary>A sheer veil over the crown that falls behind the shoulders, with a gold border.</summary>
    private static void Veil(SKCanvas canvas, SKColor c)
    {
        using var veil = new SKPath();
        // The outline goes down the right side, along the hem, up round the face opening, then
        // down and up again on the left. The left half mirrors the right with x replaced by 1200 -
        // x, as 880 and 320 on the inner edge, so move points in pairs.
        veil.MoveTo(600, 150);
        veil.CubicTo(860, 150, 960, 380, 970, 620);
        veil.CubicTo(980, 820, 1010, 940, 1040, 1030);
        veil.LineTo(880, 1030);
        veil.CubicTo(880, 800, 880, 520, 820, 380);
        veil.CubicTo(760, 300, 680, 280, 600, 280);
        veil.CubicTo(520, 280, 440, 300, 380, 380);
        veil.CubicTo(320, 520, 320, 800, 320, 1030);
        veil.LineTo(160, 1030);
        veil.CubicTo(190, 940, 220, 820, 230, 620);
        veil.CubicTo(240, 380, 340, 150, 600, 150);
        veil.Close();
        Effects.SoftShadow(canvas, veil, 0, 8, 10, Palette.DeepPlum.WithOpacity(0.3f));
        using (var fill = Brushes.Linear(160, 0, 1040, 0, [c.Darker(0.25f).WithOpacity(0.9f), c.WithOpacity(0.75f), c.Lighter(0.2f).WithOpacity(0.7f), c.WithOpacity(0.75f), c.Darker(0.25f).WithOpacity(0.9f)]))
            canvas.DrawPath(veil, fill);
        canvas.Save();
        canvas.ClipPath(veil, SKClipOperation.Intersect, true);
        // The red channel as seed gives the two veils different dots: 232 for the pink one and 126
        // for the violet.
        var rng = new Rng(c.Red);
        using (var dots = Brushes.Solid(Palette.GoldLight.WithOpacity(0.8f)))
        {
            for (var i = 0; i < 160; i++) canvas.DrawCircle(rng.Range(160, 1040), rng.Range(150, 1030), rng.Range(1.5f, 3.5f), dots);
        }

        canvas.Restore();
        using var border = Brushes.Stroke(Palette.Gold, 14);
        canvas.DrawPath(veil, border);
        // Laid over the 14 wide border on the same path, this leaves 5 of the other gold on either
        // side.
        using var inner = Brushes.Stroke(Palette.GoldLight, 4);
        canvas.DrawPath(veil, inner);
    }

    /// <summary>A jewelled chain along the parting with a pendant on the forehead.</summary>
    private static void HeadChain(SKCanvas canvas)
    {
        using var side = new SKPath();
        side.MoveTo(330, 540);
        side.CubicTo(380, 360, 480, 300, 600, 300);
        side.CubicTo(720, 300, 820, 360, 870, 540);
        Jewels.Chain(canvas, side, 6, 40, 6);
        using var middle = new SKPath();
        middle.MoveTo(600, 220);
        middle.LineTo(600, 440);
        Jewels.Chain(canvas, middle, 6, 36, 5);
        // The pendant starts at y 440, where the middle chain ends, and its tip at 500 leads to
        // the row of pearls at 504.
        using var pendant = Shapes.Leaf(new SKPoint(600, 440), new SKPoint(600, 500), 18);
        Effects.SoftShadow(canvas, pendant, 0, 4, 4, Palette.DeepPlum.WithOpacity(0.4f));
        using (var gold = Brushes.Vertical(pendant.Bounds, Palette.GoldLight, Palette.GoldDeep))
            canvas.DrawPath(pendant, gold);
        Jewels.Gem(canvas, 600, 462, 11, Palette.Magenta);
        for (var i = -1; i <= 1; i++) Jewels.Pearl(canvas, 600 + (i * 12), 504, 5);
    }
}
