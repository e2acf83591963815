/*
 * Paints jewellery and swords as images cut to their slots: each public method passes
 * RegionPainter.Paint its slot and a function that draws the design picked by the index. Bindis,
 * nose rings and earrings are placed relative to points from FaceGeometry, while necklaces and
 * swords use fixed coordinates. Arc, Hoop and Line build the simple paths, which Jewels.Chain
 * follows with metal and Jewels.Along turns into places for pearls and gems. Later calls cover
 * earlier ones, so the order within a design matters. An index without a case gets the default
 * design, but Sword reads tables of four and throws.
 */
using SkiaSharp;
using Zelvira.Art.Character;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.DressUp;

/// <summary>Necklaces, bindis, nose rings, earrings and swords, each cut to its slot on the character.</summary>
internal static class JewelleryArt
{
    private static readonly SKColor[] GemColours = [Palette.HotPink, new(0x2E, 0x9C, 0x5E), new(0xC8, 0x1E, 0x32), new(0x3C, 0x6C, 0xD0), Palette.Violet, Palette.Aqua];

    public static RgbaImage Necklace(int index) => RegionPainter.Paint(CharacterLayout.Necklace, canvas =>
    {
        // The ends stay fixed and drop lowers only the two control points, so the lowest point
        // moves by three quarters of it, to y 1092.5 + 0.75 * drop: 40 gives 1122.5 and 120 gives
        // 1182.5. The caller disposes the path.
        SKPath Arc(float drop)
        {
            var p = new SKPath();
            p.MoveTo(512, 1070);
            p.CubicTo(520, 1100 + drop, 680, 1100 + drop, 688, 1070);
            return p;
        }

        switch (index)
        {
            case 0:
                using (var strand = Arc(90))
                {
                    foreach (var p in Jewels.Along(strand, 15)) Jewels.Pearl(canvas, p.X, p.Y, 8);
                }

                break;
            case 1:
                using (var choker = Arc(40))
                {
                    Jewels.Chain(canvas, choker, 22);
                    foreach (var p in Jewels.Along(choker, 28)) Jewels.Gem(canvas, p.X, p.Y, 7, GemColours[2]);
                }

                break;
            case 2:
                using (var chain = Arc(120))
                {
                    Jewels.Chain(canvas, chain, 5);
                    // Set just under the chain's lowest point of 1182.5, so a different drop above
                    // calls for a new y here and in the gradient.
                    using var heart = Shapes.Heart(600, 1196, 46);
                    Effects.SoftShadow(canvas, heart, 0, 4, 4, Palette.DeepPlum.WithOpacity(0.4f));
                    using var fill = Brushes.Radial(592, 1186, 30, [Palette.Pink, Palette.HotPink, Palette.Berry], [0f, 0.6f, 1f]);
                    canvas.DrawPath(heart, fill);
                    using var rim = Brushes.Stroke(Palette.Gold, 4);
                    canvas.DrawPath(heart, rim);
                    Effects.Gloss(canvas, heart, 0.6f);
                }

                break;
            case 3:
                // The three strands bottom out at y 1130, 1175 and 1220, and only the middle one
                // has a bead value above zero. The gem at 1198 hangs between the lower two.
                foreach (var (drop, beads) in new[] { (50f, 0f), (110f, 30f), (170f, 0f) })
                {
                    using var chain = Arc(drop);
                    Jewels.Chain(canvas, chain, 6, beads, 6);
                }

                Jewels.Gem(canvas, 600, 1198, 14, GemColours[1]);
                break;
            default:
                using (var collar = Arc(70))
                {
                    Jewels.Chain(canvas, collar, 26);
                    // An array gives each point a number, and its parity alternates the two gem
                    // colours, starting with GemColours[0].
                    var points = Jewels.Along(collar, 30).ToArray();
                    for (var i = 0; i < points.Length; i++)
                    {
                        var p = points[i];
                        Jewels.Gem(canvas, p.X, p.Y, 8, GemColours[i % 2 == 0 ? 0 : 3]);
                        using var drop = Shapes.Leaf(new SKPoint(p.X, p.Y + 10), new SKPoint(p.X, p.Y + 40), 7);
                        using var gold = Brushes.Vertical(drop.Bounds, Palette.GoldLight, Palette.GoldDeep);
                        canvas.DrawPath(drop, gold);
                        Jewels.Pearl(canvas, p.X, p.Y + 44, 5);
                    }
                }

                break;
        }
    });

    public static RgbaImage Bindi(int index) => RegionPainter.Paint(CharacterLayout.Bindi, canvas =>
    {
        var (x, y) = (FaceGeometry.BindiAt.X, FaceGeometry.BindiAt.Y);
        var red = new SKColor(0xC8, 0x10, 0x30);
        switch (index)
        {
            case 0:
                using (var dot = Brushes.Radial(x - 3, y - 3, 14, [red.Lighter(0.3f), red, red.Darker(0.3f)], [0f, 0.6f, 1f]))
                    canvas.DrawCircle(x, y, 11, dot);
                break;
            case 1:
                using (var drop = Shapes.Leaf(new SKPoint(x, y + 14), new SKPoint(x, y - 24), 11))
                {
                    using var fill = Brushes.Vertical(drop.Bounds, Palette.Berry, Palette.Magenta.Darker(0.3f));
                    canvas.DrawPath(drop, fill);
                    Effects.Gloss(canvas, drop, 0.5f);
                }

                break;
            case 2:
                // The category button shows this design too: IconArt asks for item 2 of the bindis
                // and item 0 elsewhere.
                using (var ring = Brushes.Stroke(Palette.Gold, 4))
                    canvas.DrawCircle(x, y, 15, ring);
                Jewels.Gem(canvas, x, y, 9, Palette.HotPink);
                break;
            case 3:
                using (var star = Shapes.Star(x, y, 18, 8))
                {
                    using var fill = Brushes.Radial(x, y, 18, [Palette.White, Palette.Aqua, Palette.Violet], [0f, 0.5f, 1f]);
                    canvas.DrawPath(star, fill);
                    using var rim = Brushes.Stroke(Palette.GoldDeep, 1.5f);
                    canvas.DrawPath(star, rim);
                }

                break;
            case 4:
                Jewels.Gem(canvas, x, y + 8, 9, red);
                Jewels.Gem(canvas, x - 10, y - 12, 5, Palette.Gold);
                Jewels.Gem(canvas, x + 10, y - 12, 5, Palette.Gold);
                Jewels.Gem(canvas, x, y - 22, 5, Palette.Gold);
                break;
            default:
                using (var moon = new SKPath())
                {
                    moon.AddCircle(x, y - 6, 15);
                    using var bite = Shapes.Circle(x, y - 13, 13);
                    // The bite is 7 higher and 2 smaller in radius than the moon, so it cuts
                    // through the top and leaves a crescent with its horns up, 9 thick at the
                    // bottom.
                    using var crescent = PathOps.Minus(moon, bite);
                    using var fill = Brushes.Vertical(crescent.Bounds, Palette.GoldLight, Palette.GoldDeep);
                    canvas.DrawPath(crescent, fill);
                }

                Jewels.Gem(canvas, x, y + 18, 7, red);
                break;
        }
    });

    public static RgbaImage NoseRing(int index) => RegionPainter.Paint(CharacterLayout.NoseRing, canvas =>
    {
        var (x, y) = (FaceGeometry.NoseRingAt.X, FaceGeometry.NoseRingAt.Y);
        switch (index)
        {
            case 0:
                Hoop(canvas, x, y, 20, 4);
                break;
            case 1:
                Hoop(canvas, x, y, 22, 3.5f);
                Jewels.Pearl(canvas, x - 2, y + 44, 7);
                break;
            case 2:
                Jewels.Gem(canvas, x + 2, y - 4, 7, Palette.Aqua);
                break;
            case 3:
                Hoop(canvas, x - 4, y + 4, 30, 4);
                using (var beads = new SKPath())
                {
                    // Skia measures arc angles clockwise from the right, so 40 plus a sweep of 120
                    // covers the bottom of the circle and the beads hang there.
                    beads.AddArc(new SKRect(x - 34, y - 22, x + 26, y + 38), 40, 120);
                    foreach (var p in Jewels.Along(beads, 11)) Jewels.Pearl(canvas, p.X, p.Y, 4);
                }

                break;
            default:
                Hoop(canvas, x, y, 26, 5);
                Jewels.Gem(canvas, x - 20, y + 38, 7, Palette.HotPink);
                Jewels.Gem(canvas, x + 4, y + 48, 6, Palette.HotPink);
                break;
        }
    });

    /// <summary>A nose hoop from the piercing at (x, y) round below the nostril.</summary>
    private static void Hoop(SKCanvas canvas, float x, float y, float r, float width)
    {
        using var ring = new SKPath();
        // The box is 2r wide and starts 6 above y; for r = 20 it is 40 by 42, set off to the left
        // of x. The sweep runs from -70 degrees clockwise through right, bottom and left to 230,
        // leaving a gap of 60 near the top.
        ring.AddArc(new SKRect(x - (r * 1.4f), y - 6, x + (r * 0.6f), y + (r * 1.8f)), -70, 300);
        Jewels.Chain(canvas, ring, width);
    }

    public static RgbaImage Earrings(int index) => RegionPainter.Paint(CharacterLayout.Earrings, canvas =>
    {
        foreach (var left in new[] { true, false })
        {
            var ear = left ? FaceGeometry.EarLeft : FaceGeometry.EarRight;
            // Designs hang from this point, 58 below the ear's own, and both ears get the same
            // drawing without mirroring.
            var (x, y) = (ear.X, ear.Y + 58);
            switch (index)
            {
                case 0:
                    Jewels.Bell(canvas, x, y + 20, 70, Palette.HotPink);
                    Jewels.Chain(canvas, Line(x, y, x, y + 20), 4);
                    break;
                case 1:
                    using (var hoop = new SKPath())
                    {
                        hoop.AddCircle(x, y + 44, 42);
                        Jewels.Chain(canvas, hoop, 6);
                    }

                    break;
                case 2:
                    Jewels.GoldBead(canvas, x, y, 7);
                    Jewels.Chain(canvas, Line(x, y, x, y + 60), 3);
                    Jewels.Pearl(canvas, x, y + 74, 14);
                    break;
                case 3:
                    Jewels.Gem(canvas, x, y + 4, 9, Palette.Violet);
                    for (var i = -2; i <= 2; i++)
                    {
                        var ex = x + (i * 16);
                        // The strands form a point: they end 120 down in the middle, then 94, then
                        // 68 at the sides.
                        var len = 120 - (Math.Abs(i) * 26);
                        Jewels.Chain(canvas, Line(x, y + 10, ex, y + len), 3);
                        // In C# -1 % 2 is -1, so testing for 0 treats negative odd numbers like
                        // positive ones and the colours stay symmetric.
                        Jewels.Gem(canvas, ex, y + len + 6, 6, i % 2 == 0 ? Palette.Violet : Palette.Aqua);
                    }

                    break;
                default:
                    Jewels.Gem(canvas, x, y + 2, 12, new SKColor(0x2E, 0x9C, 0x5E));
                    // This brush only supplies its gradient, which replaces the flat colour of
                    // each stroke below. It is disposed after the loop, since the strokes use its
                    // shader until then.
                    using (var tassel = Brushes.Linear(x, y + 14, x, y + 110, [Palette.HotPink, Palette.Magenta.WithOpacity(0.6f)]))
                    {
                        for (var i = -4; i <= 4; i++)
                        {
                            using var strand = Line(x, y + 14, x + (i * 5), y + 110);
                            using var stroke = Brushes.Stroke(Palette.HotPink, 3);
                            stroke.Shader = tassel.Shader;
                            canvas.DrawPath(strand, stroke);
                        }
                    }

                    // Drawn last to cover the top ends of the threads, which share one point at y
                    // + 14.
                    Jewels.GoldBead(canvas, x, y + 18, 8);
                    break;
            }
        }
    });

    private static SKPath Line(float x0, float y0, float x1, float y1)
    {
        var p = new SKPath();
        p.MoveTo(x0, y0);
        p.LineTo(x1, y1);
        return p;
    }

    /// <summary>A curved sword standing by the right shoulder: blade with a bright edge, guard and hilt.</summary>
    public static RgbaImage Sword(int index) => RegionPainter.Paint(CharacterLayout.Sword, canvas =>
    {
        // The two tables run in parallel, one entry per sword; an index outside 0 to 3 throws, so
        // a new sword needs a colour in both.
        SKColor[] hilts = [Palette.Gold, new(0xC8, 0xCC, 0xD8), new(0x3E, 0xA8, 0x62), Palette.HotPink];
        SKColor[] gems = [new(0xC8, 0x1E, 0x32), new(0xC8, 0x1E, 0x32), Palette.Gold, Palette.Aqua];
        var hilt = hilts[index];
        // The parts below are given upright and this tilts them, so it has to come first. A
        // negative angle turns counter-clockwise around (1030, 1000): the pommel's gem moves about
        // 50 to the left, and the blade's tip to the right.
        canvas.RotateDegrees(-8, 1030, 1000);
        using var blade = new SKPath();
        blade.MoveTo(1010, 800);
        blade.CubicTo(1000, 1100, 1030, 1350, 1110, 1570);
        blade.CubicTo(1090, 1400, 1070, 1150, 1056, 800);
        blade.Close();
        Effects.SoftShadow(canvas, blade, 8, 8, 8, Palette.DeepPlum.WithOpacity(0.35f));
        using (var steel = Brushes.Linear(1000, 0, 1060, 0, [new SKColor(0x9A, 0xA4, 0xB4), Palette.White, new SKColor(0xB8, 0xC0, 0xCC), new SKColor(0x6A, 0x74, 0x88)], [0f, 0.35f, 0.6f, 1f]))
            canvas.DrawPath(blade, steel);
        // Only sword 3 is sheathed; the grown outline hides the blade, and the bright edge line
        // that follows is drawn over the scabbard.
        if (index == 3)
        {
            using var scabbard = PathOps.Grow(blade, 8);
            using var fill = Brushes.Linear(990, 0, 1080, 0, [Palette.Magenta, Palette.HotPink, Palette.Berry]);
            canvas.DrawPath(scabbard, fill);
            // Five studs from y 900 to 1460; each step of 140 moves x by 14, from 1036 to 1092, to
            // follow the curve.
            for (var yy = 900f; yy < 1500; yy += 140) Jewels.Gem(canvas, 1036 + ((yy - 900) * 0.1f), yy, 8, Palette.Gold);
        }

        using (var edge = Brushes.Stroke(Palette.White.WithOpacity(0.8f), 2))
        {
            using var line = new SKPath();
            line.MoveTo(1030, 820);
            line.CubicTo(1024, 1100, 1050, 1350, 1104, 1540);
            canvas.DrawPath(line, edge);
        }

        // The parts overlap so that no gap shows: the guard covers the blade's flat end at y 800,
        // the grip runs 2 into the guard, and the pommel 6 over the grip. Moving one means moving
        // its neighbours.
        var guard = new SKRect(960, 782, 1106, 808);
        using (var guardPath = Shapes.RoundRect(guard, 12))
        {
            using var gold = Brushes.Vertical(guard, hilt.Lighter(0.5f), hilt, hilt.Darker(0.4f));
            canvas.DrawPath(guardPath, gold);
        }

        var grip = new SKRect(1018, 660, 1048, 784);
        using (var gripPath = Shapes.RoundRect(grip, 10))
        {
            using var wrap = Brushes.Linear(grip.Left, 0, grip.Right, 0, [hilt.Darker(0.4f), hilt.Lighter(0.3f), hilt.Darker(0.3f)]);
            canvas.DrawPath(gripPath, wrap);
            using var bands = Brushes.Stroke(hilt.Darker(0.5f), 2.5f);
            for (var yy = 676f; yy < 780; yy += 16) canvas.DrawLine(grip.Left, yy, grip.Right, yy - 6, bands);
        }

        using (var pommel = new SKPath())
        {
            pommel.AddOval(new SKRect(1004, 616, 1062, 666));
            using var gold = Brushes.Radial(1024, 632, 40, [hilt.Lighter(0.6f), hilt, hilt.Darker(0.4f)], [0f, 0.5f, 1f]);
            canvas.DrawPath(pommel, gold);
        }

        // Both gems sit on the centres of their parts, the pommel's oval and the guard's
        // rectangle, and go last to lie on top.
        Jewels.Gem(canvas, 1033, 641, 10, gems[index]);
        Jewels.Gem(canvas, 1033, 795, 7, gems[index]);
    });
}
