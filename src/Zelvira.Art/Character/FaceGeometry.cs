using SkiaSharp;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.Character;

/// <summary>
/// The shapes of the one character design, in the character picture's frame (1200 x 1600, origin top-left,
/// y down). Every overlay is drawn from these same shapes, which is what makes the make-up, the mask and the
/// eyes line up with the face. "Left" is the side with the smaller x, as the viewer sees it.
/// </summary>
internal static class FaceGeometry
{
    public const float CentreX = 600;
    public static readonly SKPoint EyeLeft = new(480, 640);
    public static readonly SKPoint EyeRight = new(720, 640);
    public const float IrisRadius = 35;
    public static readonly SKPoint LipsCentre = new(600, 872);
    public static readonly SKPoint CheekLeft = new(462, 790);
    public static readonly SKPoint CheekRight = new(738, 790);
    public static readonly SKPoint BindiAt = new(600, 560);
    public static readonly SKPoint NoseRingAt = new(566, 800);
    public static readonly SKPoint EarLeft = new(348, 668);
    public static readonly SKPoint EarRight = new(852, 668);

    /// <summary>The pimples' centres: forehead, cheeks, nose side and chin.</summary>
    public static readonly SKPoint[] Pimples =
    [
        new(548, 478), new(668, 492), new(420, 812), new(790, 770), new(760, 838), new(602, 960),
    ];

    /// <summary>The outline of the face from the forehead round the chin.</summary>
    public static SKPath Face()
    {
        var p = new SKPath();
        p.MoveTo(600, 248);
        p.CubicTo(760, 248, 858, 340, 860, 520);
        p.CubicTo(862, 690, 842, 800, 772, 900);
        p.CubicTo(712, 980, 652, 1004, 600, 1004);
        p.CubicTo(548, 1004, 488, 980, 428, 900);
        p.CubicTo(358, 800, 338, 690, 340, 520);
        p.CubicTo(342, 340, 440, 248, 600, 248);
        p.Close();
        return p;
    }

    public static SKPath Neck()
    {
        var p = new SKPath();
        p.MoveTo(516, 880);
        p.CubicTo(522, 980, 516, 1060, 500, 1130);
        p.LineTo(700, 1130);
        p.CubicTo(684, 1060, 678, 980, 684, 880);
        p.Close();
        return p;
    }

    /// <summary>Shoulders and upper chest down to the picture's bottom edge.</summary>
    public static SKPath Torso()
    {
        var p = new SKPath();
        p.MoveTo(506, 1090);
        p.CubicTo(490, 1160, 330, 1170, 200, 1220);
        p.CubicTo(96, 1262, 52, 1360, 44, 1600);
        p.LineTo(1156, 1600);
        p.CubicTo(1148, 1360, 1104, 1262, 1000, 1220);
        p.CubicTo(870, 1170, 710, 1160, 694, 1090);
        p.Close();
        return p;
    }

    public static SKPath Ear(bool left)
    {
        var c = left ? EarLeft : EarRight;
        var p = new SKPath();
        p.AddOval(new SKRect(c.X - 34, c.Y - 70, c.X + 34, c.Y + 66));
        return p;
    }

    /// <summary>The whole skin silhouette: face, ears, neck and torso.</summary>
    public static SKPath Skin()
    {
        using var face = Face();
        using var neck = Neck();
        using var torso = Torso();
        using var earL = Ear(true);
        using var earR = Ear(false);
        using var a = PathOps.Union(face, neck);
        using var b = PathOps.Union(a, torso);
        using var c = PathOps.Union(b, earL);
        return PathOps.Union(c, earR);
    }

    /// <summary>The lower edge of the fringe: above it the front hair covers the forehead.</summary>
    public static SKPath FrontHair()
    {
        var p = new SKPath();
        p.MoveTo(318, 640);
        p.CubicTo(300, 420, 380, 236, 600, 214);
        p.CubicTo(830, 200, 920, 400, 884, 640);
        p.CubicTo(868, 540, 840, 470, 790, 430);
        p.CubicTo(720, 470, 640, 430, 590, 372);
        p.CubicTo(540, 440, 450, 470, 400, 470);
        p.CubicTo(360, 520, 340, 580, 318, 640);
        p.Close();
        return p;
    }

    /// <summary>The long hair behind the head and shoulders.</summary>
    public static SKPath BackHair()
    {
        var p = new SKPath();
        p.MoveTo(600, 180);
        p.CubicTo(880, 176, 960, 420, 940, 700);
        p.CubicTo(926, 920, 990, 1120, 1010, 1330);
        p.CubicTo(920, 1380, 840, 1350, 800, 1300);
        p.CubicTo(760, 1200, 760, 1060, 700, 960);
        p.LineTo(500, 960);
        p.CubicTo(440, 1060, 440, 1200, 400, 1300);
        p.CubicTo(360, 1350, 280, 1380, 190, 1330);
        p.CubicTo(210, 1120, 274, 920, 260, 700);
        p.CubicTo(240, 420, 320, 184, 600, 180);
        p.Close();
        return p;
    }

    /// <summary>The opening of one eye (the visible white), outer corner slightly raised.</summary>
    public static SKPath EyeOpening(bool left)
    {
        // Drawn for the right eye and mirrored for the left, so both are exact twins.
        var p = new SKPath();
        p.MoveTo(648, 646);
        p.CubicTo(672, 596, 752, 586, 798, 628);
        p.CubicTo(772, 668, 700, 684, 648, 646);
        p.Close();
        return left ? Mirrored(p) : p;
    }

    /// <summary>The upper lid line along which the lashes and the liner run, inner to outer corner.</summary>
    public static SKPath UpperLid(bool left)
    {
        var p = new SKPath();
        p.MoveTo(646, 644);
        p.CubicTo(672, 594, 752, 584, 800, 626);
        return left ? Mirrored(p) : p;
    }

    /// <summary>The lid and brow-bone area above an eye where the shadow sits, not overlapping the eye.</summary>
    public static SKPath ShadowArea(bool left)
    {
        var p = new SKPath();
        p.MoveTo(644, 648);
        p.CubicTo(660, 572, 760, 548, 818, 616);
        p.CubicTo(812, 622, 806, 626, 800, 630);
        p.CubicTo(752, 584, 672, 594, 650, 648);
        p.Close();
        var area = left ? Mirrored(p) : p;
        using var opening = EyeOpening(left);
        var cut = PathOps.Minus(area, opening);
        area.Dispose();
        return cut;
    }

    /// <summary>
    /// The winged liner above an eye: it lies on the lash line and rises above it, thin at the inner
    /// corner and thickest before the outer one, where it leaves the lashes in a wing swept up and out.
    /// </summary>
    public static SKPath Liner(bool left)
    {
        SKPoint[] line = [new(650, 641), new(667, 610), new(706, 590), new(750, 588), new(786, 601), new(812, 604), new(842, 589)];
        float[] widths = [2, 6, 11, 14, 13, 8, 1.5f];
        var p = Shapes.Ribbon(line, widths);
        return left ? Mirrored(p) : p;
    }

    /// <summary>The brow as a tapering band: thick near the nose, thin at the tail.</summary>
    public static SKPath Brow(bool left)
    {
        SKPoint[] line = [new(648, 560), new(690, 540), new(740, 530), new(784, 538), new(816, 556)];
        float[] widths = [22, 20, 17, 12, 5];
        var p = Shapes.Ribbon(line, widths);
        return left ? Mirrored(p) : p;
    }

    /// <summary>The horizontal span [from, to) of brow piece <paramref name="index"/>, counted from the nose outwards.</summary>
    public static (float From, float To) BrowPieceSpan(bool left, int index, int count)
    {
        const float inner = 636, outer = 826;
        var step = (outer - inner) / count;
        var a = inner + (index * step);
        var b = a + step;
        return left ? ((2 * CentreX) - b, (2 * CentreX) - a) : (a, b);
    }

    /// <summary>The lips as one shape: cupid's bow above, full lower lip.</summary>
    public static SKPath Lips()
    {
        var (cx, cy) = (LipsCentre.X, LipsCentre.Y);
        var p = new SKPath();
        p.MoveTo(cx - 82, cy + 2);
        p.CubicTo(cx - 60, cy - 20, cx - 34, cy - 36, cx - 14, cy - 32);
        p.CubicTo(cx - 6, cy - 30, cx - 3, cy - 24, cx, cy - 22);
        p.CubicTo(cx + 3, cy - 24, cx + 6, cy - 30, cx + 14, cy - 32);
        p.CubicTo(cx + 34, cy - 36, cx + 60, cy - 20, cx + 82, cy + 2);
        p.CubicTo(cx + 56, cy + 40, cx + 26, cy + 46, cx, cy + 46);
        p.CubicTo(cx - 26, cy + 46, cx - 56, cy + 40, cx - 82, cy + 2);
        p.Close();
        return p;
    }

    /// <summary>The line where the lips meet.</summary>
    public static SKPath LipSeam()
    {
        var (cx, cy) = (LipsCentre.X, LipsCentre.Y);
        var p = new SKPath();
        p.MoveTo(cx - 80, cy + 2);
        p.CubicTo(cx - 40, cy + 8, cx - 16, cy + 2, cx, cy + 6);
        p.CubicTo(cx + 16, cy + 2, cx + 40, cy + 8, cx + 80, cy + 2);
        return p;
    }

    /// <summary>The region the spa mask may cover: the face below the fringe, without the eyes and lips.</summary>
    public static SKPath MaskArea()
    {
        // Kept a few pixels inside the face outline so the mask's soft edge never overhangs the skin's.
        using var outline = Face();
        using var rim = PathOps.Outline(outline, 8);
        using var face = PathOps.Minus(outline, rim);
        using var hair = FrontHair();
        using var noHair = PathOps.Minus(face, hair);
        using var eyeL = EyeOpening(true);
        using var eyeR = EyeOpening(false);
        using var eyeLBig = PathOps.Grow(eyeL, 10);
        using var eyeRBig = PathOps.Grow(eyeR, 10);
        using var lips = Lips();
        using var lipsBig = PathOps.Grow(lips, 6);
        using var a = PathOps.Minus(noHair, eyeLBig);
        using var b = PathOps.Minus(a, eyeRBig);
        return PathOps.Minus(b, lipsBig);
    }

    /// <summary>The path mirrored about the face's centre line.</summary>
    public static SKPath Mirrored(SKPath path)
    {
        var m = Shapes.MirrorX(path, CentreX);
        path.Dispose();
        return m;
    }
}
