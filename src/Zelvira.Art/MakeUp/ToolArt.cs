/*
 * Paints the make-up tools in code, each call giving a new picture. Brush picks one of three tool
 * shapes by layer: Bristles and LinerPen put their tips on the shared Handle and Ferrule, while
 * LipstickTube draws its own case. All three place themselves from MakeUpToolTips.BrushTip, so the
 * picture and the tool's working point move together. Parts are painted from back to front, and
 * later parts hide the joins of earlier ones, so the order of the calls matters. PaletteButton and
 * Eraser are self-contained, apart from the lip sign that LipMark prepares.
 */
using SkiaSharp;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.MakeUp;

/// <summary>The make-up brushes loaded with a colour, the palette buttons and the erasers.</summary>
internal static class ToolArt
{
    private const int W = MakeUpToolTips.BrushWidth;
    private const int H = MakeUpToolTips.BrushHeight;

    public static RgbaImage Brush(MakeUpLayer layer, int colour) => Painter.Paint(W, H, canvas =>
    {
        var c = MakeUpColours.For(layer)[colour];
        switch (layer)
        {
            // The numbers are the tuft's half width and length: blush gets a broad tuft 120 long,
            // eye shadow a narrow one 96 long.
            case MakeUpLayer.Blush: Bristles(canvas, c, 56, 120, Widgets.PinkTint); break;
            case MakeUpLayer.EyeShadow: Bristles(canvas, c, 30, 96, Widgets.LilacTint); break;
            case MakeUpLayer.EyeLiner: LinerPen(canvas, c); break;
            default: LipstickTube(canvas, c); break;
        }
    });

    /// <summary>A round pan of pressed colour in a gold compact, with a small sign of the layer.</summary>
    public static RgbaImage PaletteButton(MakeUpLayer layer, int colour) => Painter.Paint(140, 140, canvas =>
    {
        var c = MakeUpColours.For(layer)[colour];
        using var outer = Shapes.Circle(70, 68, 62);
        Effects.SoftShadow(canvas, outer, 0, 4, 4, Palette.DeepPlum.WithOpacity(0.35f));
        using (var rim = Brushes.GoldLinear(8, 6, 132, 130))
            canvas.DrawPath(outer, rim);
        // The gradient's centre (58, 52) lies up and to the left of the pan's centre (70, 68), so
        // the light seems to fall from the upper left.
        using (var pan = Brushes.Radial(58, 52, 70, [c.Lighter(0.35f), c, c.Darker(0.3f)], [0f, 0.55f, 1f]))
            canvas.DrawCircle(70, 68, 50, pan);
        using (var inner = Brushes.Stroke(Palette.GoldDeep.WithOpacity(0.6f), 2))
            canvas.DrawCircle(70, 68, 50, inner);
        // Every arm gives a path that this method owns and disposes; lipstick takes the default
        // arm.
        using var mark = layer switch
        {
            MakeUpLayer.Blush => Shapes.Heart(70, 72, 38),
            MakeUpLayer.EyeShadow => Shapes.Twinkle(70, 68, 22),
            MakeUpLayer.EyeLiner => Shapes.Leaf(new SKPoint(52, 86), new SKPoint(90, 48), 9),
            _ => LipMark(),
        };
        using (var emboss = Brushes.Solid(Palette.White.WithOpacity(0.28f)))
            canvas.DrawPath(mark, emboss);
        // The darker outline goes over the pale fill, so the sign reads as pressed into the powder
        // and still shows on light colours.
        using var pressed = Brushes.Stroke(c.Darker(0.35f).WithOpacity(0.5f), 2);
        canvas.DrawPath(mark, pressed);
        Effects.Gloss(canvas, outer, 0.55f);
    });

    /// <summary>A soft sponge eraser with a band in the layer's accent colour.</summary>
    public static RgbaImage Eraser(MakeUpLayer layer) => Painter.Paint(MakeUpToolTips.EraserSize, MakeUpToolTips.EraserSize, canvas =>
    {
        var accent = layer switch
        {
            MakeUpLayer.Blush => Palette.Rose,
            MakeUpLayer.EyeShadow => Palette.Orchid,
            MakeUpLayer.EyeLiner => Palette.Violet,
            _ => Palette.HotPink,
        };
        // Turns everything drawn after it by 30 degrees anticlockwise about (90, 90), the middle
        // of the 180-pixel picture. The shapes below can then be given upright, and the body,
        // itself centred on (90, 90), keeps its middle on the eraser's working point.
        canvas.RotateDegrees(-30, 90, 90);
        var body = new SKRect(30, 52, 150, 128);
        using var shape = Shapes.RoundRect(body, 18);
        Effects.SoftShadow(canvas, shape, 0, 5, 5, Palette.DeepPlum.WithOpacity(0.35f));
        using (var fill = Brushes.Vertical(body, Palette.White, Palette.BlushMist, Palette.PalePink))
            canvas.DrawPath(shape, fill);
        canvas.Save();
        // The band's rectangle is taller than the body (40 to 140 against 52 to 128) and has
        // square corners, so the clip trims it to the rounded shape. The matching Restore drops
        // the clip before the edge is stroked, which would otherwise lose its outer half, but
        // keeps the rotation, set before the Save.
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using (var band = Brushes.Vertical(body, accent.Lighter(0.3f), accent, accent.Darker(0.25f)))
            canvas.DrawRect(new SKRect(94, 40, 150, 140), band);
        using (var pores = Brushes.Solid(Palette.Pink.WithOpacity(0.35f)))
        {
            // The fixed seed gives the same pores on each drawing. Centres end at x = 90 and radii
            // at 3, so the pores stay left of the band, which starts at 94.
            var rng = new Rng(9);
            for (var i = 0; i < 24; i++) canvas.DrawCircle(rng.Range(36, 90), rng.Range(58, 122), rng.Range(1.5f, 3f), pores);
        }

        canvas.Restore();
        using (var edge = Brushes.Stroke(accent.Darker(0.3f).WithOpacity(0.6f), 2.5f))
            canvas.DrawPath(shape, edge);
        Effects.Gloss(canvas, shape, 0.5f);
    });

    /// <summary>A fluffy brush: a dome of bristles dipped in colour, a gold ferrule and a lacquered handle.</summary>
    private static void Bristles(SKCanvas canvas, SKColor c, float halfWidth, float length, Widgets.Tint handleTint)
    {
        var (tx, ty) = MakeUpToolTips.BrushTip;
        // The tuft's highest point is 14 pixels above the working point, so the tool touches with
        // the inside of its bristles and not with their very edge.
        var top = ty - 14f;
        var ferruleTop = top + length;
        // The handle goes first and the ferrule last: the ferrule is 50 high and the handle starts
        // 48 below its top, so a 2-pixel overlap hides the joint.
        Handle(canvas, ferruleTop + 48, handleTint, 22);
        using var tuft = new SKPath();
        tuft.MoveTo(tx - (halfWidth * 0.55f), ferruleTop + 6);
        tuft.CubicTo(tx - (halfWidth * 1.1f), ferruleTop - (length * 0.5f), tx - halfWidth, top, tx, top);
        tuft.CubicTo(tx + halfWidth, top, tx + (halfWidth * 1.1f), ferruleTop - (length * 0.5f), tx + (halfWidth * 0.55f), ferruleTop + 6);
        tuft.Close();
        Effects.SoftShadow(canvas, tuft, 0, 4, 4, Palette.DeepPlum.WithOpacity(0.3f));
        // The make-up colour holds over the top third, fades to pale hair at 0.6 of the length and
        // ends dark brown at the ferrule.
        using (var hair = Brushes.Linear(0, top, 0, ferruleTop, [c.Lighter(0.1f), c, new SKColor(0xF6, 0xE8, 0xE0), new SKColor(0x5A, 0x3A, 0x2E)], [0f, 0.35f, 0.6f, 1f]))
            canvas.DrawPath(tuft, hair);
        canvas.Save();
        canvas.ClipPath(tuft, SKClipOperation.Intersect, true);
        // The seed follows from the width, 392 for blush and 210 for eye shadow, so the layers
        // differ but all colours of one layer share the same strands. The powder below draws on
        // the same sequence, so changing the number of strands also moves the powder.
        var rng = new Rng((ulong)(halfWidth * 7));
        using (var strand = Brushes.Stroke(Palette.White.WithOpacity(0.25f), 1.2f))
        {
            for (var i = 0; i < 30; i++)
            {
                var x = tx + rng.Range(-halfWidth, halfWidth);
                // Strands fan out upwards: each starts at 0.4 of its upper distance from the axis,
                // so one that ends 50 pixels to the side leaves the ferrule at 20.
                canvas.DrawLine(tx + ((x - tx) * 0.4f), ferruleTop, x, top + rng.Range(0, 30), strand);
            }
        }

        using (var powder = Brushes.Solid(c.Lighter(0.3f).WithOpacity(0.6f)))
        {
            for (var i = 0; i < 26; i++) canvas.DrawCircle(tx + rng.Range(-halfWidth * 0.7f, halfWidth * 0.7f), top + rng.Range(2, length * 0.35f), rng.Range(1, 2.5f), powder);
        }

        canvas.Restore();
        // Wider than the tuft's foot (37.6 against 30.8 for blush) and drawn over it, so it hides
        // the foot, which reaches 6 pixels below the ferrule's top.
        Ferrule(canvas, tx, ferruleTop, halfWidth * 0.6f + 4, 50);
    }

    /// <summary>A slim liner pen with a fine coloured point.</summary>
    private static void LinerPen(SKCanvas canvas, SKColor c)
    {
        var (tx, ty) = MakeUpToolTips.BrushTip;
        // The pen's handle starts at y = 150, inside the ferrule drawn last, which spans 108 to
        // 182 and also covers the foot of the point at 110.
        Handle(canvas, 150, new Widgets.Tint(c.Lighter(0.45f), c.Lighter(0.1f), c.Darker(0.3f)), 17);
        using var point = new SKPath();
        point.MoveTo(tx, ty - 4);
        point.CubicTo(tx + 6, ty + 20, tx + 12, ty + 50, tx + 13, ty + 82);
        point.LineTo(tx - 13, ty + 82);
        point.CubicTo(tx - 12, ty + 50, tx - 6, ty + 20, tx, ty - 4);
        point.Close();
        using (var ink = Brushes.Linear(tx - 13, 0, tx + 13, 0, [c.Lighter(0.25f), c, c.Darker(0.35f)]))
            canvas.DrawPath(point, ink);
        Effects.Gloss(canvas, point, 0.4f);
        Ferrule(canvas, tx, ty + 80, 18, 74);
    }

    /// <summary>A lipstick: a slanted bullet of colour rising out of a gold case.</summary>
    private static void LipstickTube(SKCanvas canvas, SKColor c)
    {
        var (tx, ty) = MakeUpToolTips.BrushTip;
        // The case begins at y = 178 and ends 10 pixels above the picture's lower edge. The
        // bullet, 60 wide, stands on the straight part of the case's 92-pixel top, clear of its
        // rounded corners.
        var caseTop = ty + 150f;
        using var bullet = new SKPath();
        bullet.MoveTo(tx - 30, caseTop);
        bullet.LineTo(tx - 30, ty + 46);
        // The two curves meet at (tx + 6, ty - 10), right of the axis, and the left side starts 30
        // pixels lower than the right, which gives the slanted tip.
        bullet.CubicTo(tx - 30, ty + 20, tx - 8, ty - 8, tx + 6, ty - 10);
        bullet.CubicTo(tx + 24, ty - 10, tx + 30, ty + 4, tx + 30, ty + 16);
        bullet.LineTo(tx + 30, caseTop);
        bullet.Close();
        Effects.SoftShadow(canvas, bullet, 0, 4, 4, Palette.DeepPlum.WithOpacity(0.3f));
        using (var fill = Brushes.Linear(tx - 30, 0, tx + 30, 0, [c.Lighter(0.25f), c, c.Darker(0.35f)], [0f, 0.4f, 1f]))
            canvas.DrawPath(bullet, fill);
        Effects.Gloss(canvas, bullet, 0.45f);
        var body = new SKRect(tx - 46, caseTop, tx + 46, H - 10);
        using var tube = Shapes.RoundRect(body, 12);
        Effects.SoftShadow(canvas, tube, 0, 5, 5, Palette.DeepPlum.WithOpacity(0.35f));
        using (var gold = Brushes.Linear(body.Left, 0, body.Right, 0, [Palette.GoldDeep, Palette.GoldLight, Palette.Gold, Palette.GoldDeep], [0f, 0.3f, 0.6f, 1f]))
            canvas.DrawPath(tube, gold);
        var lower = new SKRect(body.Left, caseTop + 70, body.Right, body.Bottom);
        using var lowerPath = Shapes.RoundRect(lower, 12);
        using (var lacquer = Brushes.Linear(lower.Left, 0, lower.Right, 0, [Palette.Magenta, Palette.HotPink, Palette.Berry]))
            canvas.DrawPath(lowerPath, lacquer);
        // Covers the seam where the lacquered lower part begins, 70 pixels below the case's top.
        using (var ring = Brushes.Stroke(Palette.GoldDeep, 3))
            canvas.DrawLine(body.Left + 2, caseTop + 70, body.Right - 2, caseTop + 70, ring);
        Effects.Gloss(canvas, lowerPath, 0.35f);
        using var glint = Brushes.Solid(Palette.White.WithOpacity(0.6f));
        canvas.DrawRoundRect(new SKRect(body.Left + 14, caseTop + 8, body.Left + 22, caseTop + 62), 4, 4, glint);
    }

    /// <summary>
    /// Draws a handle that narrows to 0.7 of its width from the given y down to H - 26. It is
    /// centred on W / 2, so it lines up with the tip only while BrushTip.X is also half the width,
    /// as now with 70.
    /// </summary>
    private static void Handle(SKCanvas canvas, float from, Widgets.Tint tint, float halfWidth)
    {
        var cx = W / 2f;
        using var handle = new SKPath();
        handle.MoveTo(cx - halfWidth, from);
        handle.LineTo(cx - (halfWidth * 0.7f), H - 26);
        // The control point at H - 4 is only approached: the curve's lowest point is halfway to
        // it, at y = 425 of 440.
        handle.QuadTo(cx, H - 4, cx + (halfWidth * 0.7f), H - 26);
        handle.LineTo(cx + halfWidth, from);
        handle.Close();
        Effects.SoftShadow(canvas, handle, 0, 5, 5, Palette.DeepPlum.WithOpacity(0.3f));
        using (var fill = Brushes.Linear(cx - halfWidth, 0, cx + halfWidth, 0, [tint.Light, tint.Mid, tint.Dark], [0f, 0.45f, 1f]))
            canvas.DrawPath(handle, fill);
        using var sheen = Brushes.Stroke(Palette.White.WithOpacity(0.5f), 4);
        canvas.DrawLine(cx - (halfWidth * 0.45f), from + 10, cx - (halfWidth * 0.35f), H - 40, sheen);
    }

    /// <summary>
    /// Draws the gold sleeve, which must come after the parts it joins because it hides their ends.
    /// The groove sits at 0.7 of the height, 35 pixels down on a 50-pixel sleeve.
    /// </summary>
    private static void Ferrule(SKCanvas canvas, float cx, float top, float halfWidth, float height)
    {
        var rect = new SKRect(cx - halfWidth, top, cx + halfWidth, top + height);
        using var path = Shapes.RoundRect(rect, 5);
        using (var gold = Brushes.Linear(rect.Left, 0, rect.Right, 0, [Palette.GoldDeep, Palette.GoldLight, Palette.Gold, Palette.GoldDeep], [0f, 0.3f, 0.65f, 1f]))
            canvas.DrawPath(path, gold);
        using var groove = Brushes.Stroke(Palette.GoldDeep.WithOpacity(0.7f), 2);
        canvas.DrawLine(rect.Left, top + (height * 0.7f), rect.Right, top + (height * 0.7f), groove);
    }

    /// <summary>
    /// The lips of the face, shrunk for the palette button; the caller owns the returned path and
    /// must dispose it.
    /// </summary>
    private static SKPath LipMark()
    {
        using var lips = Character.FaceGeometry.Lips();
        // A copy, because the path from FaceGeometry is disposed when this method returns.
        var mark = new SKPath(lips);
        var c = Character.FaceGeometry.LipsCentre;
        // The steps apply in the order written: the lips' centre goes to the origin, is scaled
        // there, then moves to (70, 66). Scaling first would also scale the offset and put the
        // sign off the pan.
        mark.Transform(SKMatrix.CreateTranslation(-c.X, -c.Y).PostConcat(SKMatrix.CreateScale(0.42f, 0.5f)).PostConcat(SKMatrix.CreateTranslation(70, 66)));
        return mark;
    }
}
