/*
 * Builds button symbols as vector paths from simple shapes, from lines widened into filled
 * outlines, and from unions and differences of these. Each symbol method makes its path afresh and
 * hands it to the caller, who owns it; no state is kept between calls. Place then scales and moves
 * a symbol onto a button. Place, Struck and Union dispose the path passed to them, while
 * StrokeToFill and AddNoteHead leave theirs alone. Op gives null when it fails, so most steps fall
 * back to a copy of the shape so far. Y grows downwards.
 */
using SkiaSharp;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.Interface;

/// <summary>
/// Filled outlines of the button symbols, each drawn in a frame of -50..50 around the origin so one scale
/// places any of them on any button.
/// </summary>
internal static class Glyphs
{
    /// <summary>
    /// A house: a rounded outline joined with a chimney, then a door cut out of the result.
    /// </summary>
    public static SKPath Home()
    {
        var roof = new SKPath();
        roof.MoveTo(0, -42);
        roof.LineTo(46, -2);
        roof.LineTo(34, -2);
        roof.LineTo(34, 38);
        roof.LineTo(-34, 38);
        roof.LineTo(-34, -2);
        roof.LineTo(-46, -2);
        roof.Close();
        using var rounded = Shapes.Rounded(roof, 6);
        // The door runs to y = 40, past the floor at 38, so the cut opens the bottom edge instead
        // of leaving a sill.
        using var door = Shapes.RoundRect(new SKRect(-11, 8, 11, 40), 9);
        // The chimney's foot at -12 lies inside the roof, whose slope is at about -26 to -16
        // there, so the union leaves no gap.
        using var chimney = Shapes.RoundRect(new SKRect(18, -36, 30, -12), 3);
        using var house = rounded.Op(chimney, SKPathOp.Union) ?? new SKPath(rounded);
        // The fallback has to be a copy, because house itself is disposed on return.
        return house.Op(door, SKPathOp.Difference) ?? new SKPath(house);
    }

    public static SKPath Star() => Shapes.Star(0, 3, 48, 21);

    /// <summary>A heart, for the like button of the social page.</summary>
    public static SKPath Heart() => Shapes.Heart(0, 0, 90);

    /// <summary>
    /// Four rounded squares of side 34. They span -38 to -4 and 4 to 38 on both axes, which leaves
    /// a gap of 8 and keeps the grid centred.
    /// </summary>
    public static SKPath Grid()
    {
        var path = new SKPath();
        foreach (var (x, y) in new[] { (-38f, -38f), (4f, -38f), (-38f, 4f), (4f, 4f) })
            path.AddRoundRect(new SKRect(x, y, x + 34, y + 34), 9, 9);
        return path;
    }

    /// <summary>Two beamed quavers.</summary>
    public static SKPath Note()
    {
        var path = new SKPath();
        AddNoteHead(path, -22, 28);
        AddNoteHead(path, 24, 20);
        path.AddRect(new SKRect(-13, -30, -5, 28));
        path.AddRect(new SKRect(33, -38, 41, 20));
        // The beam is 16 thick and slants up to the right by 14. It covers the tops of both stems,
        // so their square ends don't show.
        using var beam = new SKPath();
        beam.MoveTo(-13, -30);
        beam.LineTo(41, -44);
        beam.LineTo(41, -28);
        beam.LineTo(-13, -14);
        beam.Close();
        path.AddPath(beam);
        // Heads, stems and beam overlap; merging them gives one outline without inner edges. Union
        // also disposes path, which is why it has no using.
        return Union(path);
    }

    /// <summary>
    /// The crossed-out note; Struck disposes the plain one.
    /// </summary>
    public static SKPath NoteOff() => Struck(Note());

    /// <summary>
    /// A loudspeaker with two sound waves on its right.
    /// </summary>
    public static SKPath Speaker()
    {
        var body = new SKPath();
        body.MoveTo(-44, -14);
        body.LineTo(-24, -14);
        body.LineTo(2, -36);
        body.LineTo(2, 36);
        body.LineTo(-24, 14);
        body.LineTo(-44, 14);
        body.Close();
        var speaker = Shapes.Rounded(body, 5);
        using var waves = new SKPath();
        // Angles run clockwise from the right, so -48 with a sweep of 96 ends at 48 and the wave
        // is centred on the horizontal. The second arc does the same with -50 and 100.
        waves.AddArc(new SKRect(-16, -24, 32, 24), -48, 96);
        waves.AddArc(new SKRect(-22, -42, 50, 42), -50, 100);
        using var wavesFill = StrokeToFill(waves, 9);
        var all = speaker.Op(wavesFill, SKPathOp.Union) ?? new SKPath(speaker);
        speaker.Dispose();
        return all;
    }

    /// <summary>
    /// The crossed-out speaker; Struck disposes the plain one.
    /// </summary>
    public static SKPath SpeakerOff() => Struck(Speaker());

    /// <summary>
    /// A block arrow, symmetrical about y = 0: a shaft 24 thick and a head 72 high.
    /// </summary>
    public static SKPath ArrowRight()
    {
        var path = new SKPath();
        path.MoveTo(-38, -12);
        path.LineTo(4, -12);
        path.LineTo(4, -36);
        path.LineTo(44, 0);
        path.LineTo(4, 36);
        path.LineTo(4, 12);
        path.LineTo(-38, 12);
        path.Close();
        return Shapes.Rounded(path, 6);
    }

    /// <summary>
    /// The right arrow mirrored about x = 0, so a change to that one changes both.
    /// </summary>
    public static SKPath ArrowLeft()
    {
        using var right = ArrowRight();
        return Shapes.MirrorX(right, 0);
    }

    /// <summary>A circular arrow, the usual sign for starting over.</summary>
    public static SKPath Reset()
    {
        using var arc = new SKPath();
        // The ring runs clockwise from -60 to 225 degrees, which leaves a gap of 75 degrees at the
        // top for the arrow head.
        arc.AddArc(new SKRect(-34, -34, 34, 34), -60, 285);
        var ring = StrokeToFill(arc, 13);
        var a = -60 * MathF.PI / 180;
        // Where the arc starts, about (17, -29). The head is laid around this point, so the radius
        // 34 and the angle must match the arc above.
        var tip = new SKPoint(34 * MathF.Cos(a), 34 * MathF.Sin(a));
        using var head = new SKPath();
        head.MoveTo(tip.X - 20, tip.Y - 20);
        head.LineTo(tip.X + 22, tip.Y - 10);
        head.LineTo(tip.X - 6, tip.Y + 24);
        head.Close();
        using var roundHead = Shapes.Rounded(new SKPath(head), 4);
        var all = ring.Op(roundHead, SKPathOp.Union) ?? new SKPath(ring);
        ring.Dispose();
        return all;
    }

    /// <summary>An arrow bending back to the left, the usual sign for taking a step back.</summary>
    public static SKPath Undo()
    {
        using var arc = new SKPath();
        // From the right, over the top and down towards the left, where the head points back.
        arc.AddArc(new SKRect(-26, -26, 42, 42), 0, -160);
        // Only the line is widened here; the head is a filled triangle joined on afterwards.
        var band = StrokeToFill(arc, 13);
        var a = -160 * MathF.PI / 180;
        // The arc's far end, about (-24, -4). The 8 is the centre of the arc's rectangle and 34
        // its radius; the head drifts off the band if only one place is changed.
        var tip = new SKPoint(8 + (34 * MathF.Cos(a)), 8 + (34 * MathF.Sin(a)));
        using var head = new SKPath();
        head.MoveTo(tip.X - 24, tip.Y + 4);
        head.LineTo(tip.X + 16, tip.Y - 14);
        head.LineTo(tip.X + 10, tip.Y + 26);
        head.Close();
        using var roundHead = Shapes.Rounded(new SKPath(head), 4);
        var all = band.Op(roundHead, SKPathOp.Union) ?? new SKPath(band);
        band.Dispose();
        return all;
    }

    /// <summary>The undo arrow the other way round.</summary>
    public static SKPath Redo()
    {
        // The mirrored path is a separate one, so the undo arrow can be disposed here.
        using var undo = Undo();
        return Shapes.MirrorX(undo, 0);
    }

    /// <summary>Two drops facing each other across a dashed middle line: painting on both sides at once.</summary>
    public static SKPath Mirror()
    {
        var path = new SKPath();
        // Both drops are hearts, the second mirrored from the first, so they stay symmetrical
        // about the dashes.
        using var drop = Shapes.Heart(-24, 0, 44);
        path.AddPath(drop);
        using var other = Shapes.MirrorX(drop, 0);
        path.AddPath(other);
        // Four dashes, starting at -44, -22, 0 and 22; each is 13 long with a gap of 9. The value
        // 44 ends the loop.
        for (var y = -44f; y < 44; y += 22) path.AddRoundRect(new SKRect(-4, y, 4, y + 13), 3, 3);
        return Union(path);
    }

    /// <summary>
    /// A camera built by adding and cutting in turn; each step works on the result of the one
    /// before.
    /// </summary>
    public static SKPath Camera()
    {
        using var body = Shapes.RoundRect(new SKRect(-46, -24, 46, 36), 12);
        using var top = Shapes.RoundRect(new SKRect(-18, -36, 18, -16), 6);
        using var both = body.Op(top, SKPathOp.Union) ?? new SKPath(body);
        // The hole of radius 21 is cut first and the lens of radius 13 put back inside it, leaving
        // a clear ring 8 wide. In the other order the cut would remove the lens.
        using var lensHole = Shapes.Circle(0, 6, 21);
        using var withHole = both.Op(lensHole, SKPathOp.Difference) ?? new SKPath(both);
        using var lens = Shapes.Circle(0, 6, 13);
        using var flash = Shapes.Circle(31, -12, 5);
        using var withLens = withHole.Op(lens, SKPathOp.Union) ?? new SKPath(withHole);
        using var flashHole = withLens.Op(flash, SKPathOp.Difference) ?? new SKPath(withLens);
        // A copy is returned because flashHole is disposed with the other steps.
        return new SKPath(flashHole);
    }

    /// <summary>Three linked dots: the share sign.</summary>
    public static SKPath Share()
    {
        using var links = new SKPath();
        links.MoveTo(26, -26);
        links.LineTo(-24, 0);
        links.LineTo(26, 26);
        // Not under using, because the loop replaces this path and the last one goes to the
        // caller.
        var path = StrokeToFill(links, 10);
        foreach (var (x, y) in new[] { (26f, -26f), (-24f, 0f), (26f, 26f) })
        {
            using var dot = Shapes.Circle(x, y, 16);
            var merged = path.Op(dot, SKPathOp.Union);
            // A failed union leaves out that dot and keeps what has been built; the old path is
            // disposed only once its replacement exists.
            if (merged is null) continue;
            path.Dispose();
            path = merged;
        }

        return path;
    }

    /// <summary>An arrow down into an open tray: keeping a copy.</summary>
    public static SKPath SaveDown()
    {
        using var arrow = new SKPath();
        arrow.MoveTo(0, -42);
        arrow.LineTo(0, 10);
        // A second MoveTo starts a new line, so the head is stroked apart from the shaft and the
        // round ends blend where they meet.
        arrow.MoveTo(-22, -10);
        arrow.LineTo(0, 12);
        arrow.LineTo(22, -10);
        using var tray = new SKPath();
        // The line is left unclosed, so stroking it gives two sides and a floor with no lid.
        tray.MoveTo(-40, 12);
        tray.LineTo(-40, 38);
        tray.LineTo(40, 38);
        tray.LineTo(40, 12);
        using var arrowFill = StrokeToFill(arrow, 13);
        using var trayFill = StrokeToFill(tray, 12);
        return arrowFill.Op(trayFill, SKPathOp.Union) ?? new SKPath(arrowFill);
    }

    /// <summary>
    /// Two diagonal strokes, 17 thick with round ends.
    /// </summary>
    public static SKPath Cross()
    {
        using var strokes = new SKPath();
        strokes.MoveTo(-30, -30);
        strokes.LineTo(30, 30);
        strokes.MoveTo(30, -30);
        strokes.LineTo(-30, 30);
        return StrokeToFill(strokes, 17);
    }

    /// <summary>A framed landscape: the sign for changing the backdrop.</summary>
    public static SKPath Picture()
    {
        using var frame = Shapes.RoundRect(new SKRect(-46, -36, 46, 36), 9);
        using var window = Shapes.RoundRect(new SKRect(-35, -25, 35, 25), 4);
        // Cutting the window out leaves a frame 11 wide.
        using var ring = frame.Op(window, SKPathOp.Difference) ?? new SKPath(frame);
        using var hills = new SKPath();
        // The hills start exactly on the window's left, right and bottom edges, so the union fuses
        // them with the frame, while the sun floats free above.
        hills.MoveTo(-35, 25);
        hills.LineTo(-35, 14);
        hills.LineTo(-14, -8);
        hills.LineTo(4, 10);
        hills.LineTo(14, 0);
        hills.LineTo(35, 18);
        hills.LineTo(35, 25);
        hills.Close();
        using var sun = Shapes.Circle(18, -11, 8);
        using var a = ring.Op(hills, SKPathOp.Union) ?? new SKPath(ring);
        return a.Op(sun, SKPathOp.Union) ?? new SKPath(a);
    }

    /// <summary>Two framed pictures, one behind the other: the gallery of kept looks.</summary>
    public static SKPath Pictures()
    {
        using var front = Picture();
        using var back = Shapes.RoundRect(new SKRect(-38, -46, 54, 26), 9);
        using var backWindow = Shapes.RoundRect(new SKRect(-28, -36, 44, 16), 4);
        using var backRing = back.Op(backWindow, SKPathOp.Difference) ?? new SKPath(back);
        var placedFront = new SKPath(front);
        // Scales first, then moves, so the offset isn't scaled too. The front picture ends up at
        // about -47 to 31 across and -21 to 41 down.
        placedFront.Transform(SKMatrix.CreateScale(0.85f, 0.85f).PostConcat(SKMatrix.CreateTranslation(-8, 10)));
        // Slightly larger than the placed front picture. Cutting it out of the back frame keeps
        // that frame from showing through the front window.
        using var frontBox = Shapes.RoundRect(new SKRect(-48, -21, 32, 41), 8);
        using var cut = backRing.Op(frontBox, SKPathOp.Difference) ?? new SKPath(backRing);
        var all = cut.Op(placedFront, SKPathOp.Union) ?? new SKPath(placedFront);
        placedFront.Dispose();
        return all;
    }

    /// <summary>A ribbon bookmark with a heart: keeping this look.</summary>
    public static SKPath Keep()
    {
        using var ribbon = new SKPath();
        ribbon.MoveTo(-32, -46);
        ribbon.LineTo(32, -46);
        ribbon.LineTo(32, 46);
        // The notch in the ribbon's tail, 24 above its two points.
        ribbon.LineTo(0, 22);
        ribbon.LineTo(-32, 46);
        ribbon.Close();
        using var rounded = Shapes.Rounded(new SKPath(ribbon), 6);
        using var heart = Shapes.Heart(0, -12, 38);
        return rounded.Op(heart, SKPathOp.Difference) ?? new SKPath(rounded);
    }

    /// <summary>A closed padlock: what only a grown-up opens.</summary>
    /// <summary>A cog of eight rounded teeth around a hole: the settings.</summary>
    public static SKPath Cog()
    {
        using var teeth = new SKPath();
        teeth.AddCircle(0, 0, 32);
        for (var i = 0; i < 8; i++)
        {
            // A tooth starts at 22 from the centre, inside the disc of radius 32, so it stays
            // attached at each of the eight 45 degree turns.
            using var tooth = Shapes.RoundRect(new SKRect(-9, -46, 9, -22), 4);
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45));
            teeth.AddPath(tooth);
        }

        // Union disposes what it is given, so it gets a copy and teeth is left to its own using.
        using var wheel = Union(new SKPath(teeth));
        using var hole = Shapes.Circle(0, 0, 13);
        return wheel.Op(hole, SKPathOp.Difference) ?? new SKPath(wheel);
    }

    /// <summary>
    /// The closed form, whose shackle legs end at y = -2, inside the body that begins at -6.
    /// </summary>
    public static SKPath Padlock() => Lock(open: false);

    /// <summary>The padlock with its shackle up and turned aside: the grown-ups' gate is off.</summary>
    public static SKPath PadlockOpen() => Lock(open: true);

    /// <summary>
    /// Draws both padlocks from the same parts, so they match in size; only the shackle's height,
    /// its right leg and the final shift depend on open.
    /// </summary>
    private static SKPath Lock(bool open)
    {
        // Open, the shackle rises and its free leg ends short of the body.
        var lift = open ? 14f : 0f;
        using var shackle = new SKPath();
        shackle.MoveTo(-22, -2 - lift);
        shackle.LineTo(-22, -20 - lift);
        // Half a turn clockwise from the left leg over the top. The false carries on the same
        // line, so the legs and the bow are stroked as one piece.
        shackle.ArcTo(new SKRect(-22, -42 - lift, 22, 2 - lift), 180, 180, false);
        shackle.LineTo(22, open ? -14 - lift : -2);
        using var loop = StrokeToFill(shackle, 12);
        using var body = Shapes.RoundRect(new SKRect(-36, -6, 36, 44), 10);
        using var keyhole = Shapes.Circle(0, 13, 7);
        using var slot = Shapes.RoundRect(new SKRect(-3.5f, 14, 3.5f, 30), 3);
        // The circle reaches down to 20 and the slot starts at 14, so they merge into one keyhole
        // before it is cut out.
        using var hole = keyhole.Op(slot, SKPathOp.Union) ?? new SKPath(keyhole);
        using var cut = body.Op(hole, SKPathOp.Difference) ?? new SKPath(body);
        var shape = cut.Op(loop, SKPathOp.Union) ?? new SKPath(cut);
        // The raised shackle makes the shape taller at the top, so the whole is moved down by 4,
        // which puts the body's bottom at 48.
        if (open) shape.Transform(SKMatrix.CreateTranslation(0, 4));
        return shape;
    }

    /// <summary>
    /// Three bars, each 16 high; the corner radius of 8 is half of that, so the ends are fully
    /// round.
    /// </summary>
    public static SKPath MenuLines()
    {
        var path = new SKPath();
        foreach (var y in new[] { -27f, 0f, 27f })
            path.AddRoundRect(new SKRect(-40, y - 8, 40, y + 8), 8, 8);
        return path;
    }

    /// <summary>An upward chevron: folds the menu away.</summary>
    public static SKPath ChevronUp()
    {
        using var strokes = new SKPath();
        strokes.MoveTo(-32, 16);
        strokes.LineTo(0, -16);
        strokes.LineTo(32, 16);
        return StrokeToFill(strokes, 18);
    }

    /// <summary>
    /// A triangle pointing right. It reaches 40 to the right but only 26 to the left, since its
    /// bulk lies on the left; its centre of mass is at x = -4.
    /// </summary>
    public static SKPath Play()
    {
        var path = new SKPath();
        path.MoveTo(-26, -38);
        path.LineTo(40, 0);
        path.LineTo(-26, 38);
        path.Close();
        return Shapes.Rounded(path, 9);
    }

    /// <summary>Places a glyph drawn in the -50..50 frame at (cx, cy) with the given size.</summary>
    public static SKPath Place(SKPath glyph, float cx, float cy, float size)
    {
        // The glyph is disposed below, so the caller must not use it again. With size 80 at (100,
        // 96), the frame's point (50, 0) lands on (140, 96).
        var placed = new SKPath(glyph);
        placed.Transform(SKMatrix.CreateScale(size / 100f, size / 100f).PostConcat(SKMatrix.CreateTranslation(cx, cy)));
        glyph.Dispose();
        return placed;
    }

    /// <summary>The glyph with a diagonal bar through it, cut free by a thin gap so the bar reads on its own.</summary>
    private static SKPath Struck(SKPath glyph)
    {
        using var wide = new SKPath();
        wide.MoveTo(-42, -42);
        wide.LineTo(42, 42);
        // The gap is 22 wide and the bar 10, which leaves 6 clear on either side. The gap must be
        // cut before the bar is added, or it would take the bar away.
        using var gap = StrokeToFill(wide, 22);
        using var bar = StrokeToFill(wide, 10);
        using var cut = glyph.Op(gap, SKPathOp.Difference) ?? new SKPath(glyph);
        glyph.Dispose();
        return cut.Op(bar, SKPathOp.Union) ?? new SKPath(cut);
    }

    /// <summary>
    /// Adds an oval 30 by 22, tilted 22 degrees about its own centre so that its right end rises.
    /// AddPath copies the outline, so the oval can be disposed.
    /// </summary>
    private static void AddNoteHead(SKPath path, float cx, float cy)
    {
        using var head = new SKPath();
        head.AddOval(new SKRect(cx - 15, cy - 11, cx + 15, cy + 11));
        head.Transform(SKMatrix.CreateRotationDegrees(-22, cx, cy));
        path.AddPath(head);
    }

    /// <summary>
    /// Turns a line into the outline of its stroke, since Op combines filled areas and would not
    /// see the line's thickness. Round caps reach half the width beyond each end. The caller owns
    /// the result and still owns path.
    /// </summary>
    private static SKPath StrokeToFill(SKPath path, float width)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        var fill = new SKPath();
        paint.GetFillPath(path, fill);
        return fill;
    }

    /// <summary>
    /// Merges overlapping contours into one outline. It takes over path and disposes it, and when
    /// Simplify fails it returns an unmerged copy.
    /// </summary>
    private static SKPath Union(SKPath path)
    {
        using var simplified = path.Simplify();
        var result = simplified is null ? new SKPath(path) : new SKPath(simplified);
        path.Dispose();
        return result;
    }
}
