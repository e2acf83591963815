using SkiaSharp;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.Character;

/// <summary>
/// The faces the character pulls for a moment: an open smile, a small surprised "o", eyes shut in
/// delight and eyes opened wide. Each lies at the place of the feature it replaces, so it is laid
/// over the face exactly as the closed eyes are.
/// </summary>
internal static class ReactionArt
{
    private static readonly SKColor MouthInside = new(0x7A, 0x24, 0x36);
    private static readonly SKColor Tongue = new(0xE8, 0x7E, 0x8C);

    /// <summary>The lips parted in a smile: teeth under the upper lip, the corners turned up.</summary>
    public static RgbaImage Smile() => RegionPainter.Paint(CharacterLayout.Lips, canvas =>
    {
        var (cx, cy) = (FaceGeometry.LipsCentre.X, FaceGeometry.LipsCentre.Y);
        using var opening = new SKPath();
        opening.MoveTo(cx - 58, cy + 2);
        opening.CubicTo(cx - 30, cy + 10, cx + 30, cy + 10, cx + 58, cy + 2);
        opening.CubicTo(cx + 40, cy + 36, cx - 40, cy + 36, cx - 58, cy + 2);
        opening.Close();
        using (var inside = Brushes.Vertical(opening.Bounds, MouthInside.Darker(0.25f), MouthInside))
            canvas.DrawPath(opening, inside);
        canvas.Save();
        canvas.ClipPath(opening, SKClipOperation.Intersect, true);
        using (var tongue = Brushes.Radial(cx, cy + 34, 30, [Tongue, Tongue.WithOpacity(0)]))
            canvas.DrawOval(new SKRect(cx - 30, cy + 18, cx + 30, cy + 44), tongue);
        using (var teeth = Brushes.Vertical(new SKRect(cx - 60, cy, cx + 60, cy + 14), Palette.White, new SKColor(0xF2, 0xEC, 0xEA)))
            canvas.DrawRect(new SKRect(cx - 60, cy, cx + 60, cy + 14), teeth);
        canvas.Restore();
        using (var rim = Brushes.Stroke(Palette.LipNatural.Darker(0.45f), 3))
            canvas.DrawPath(opening, rim);

        // Dimples where the lips end, curling up toward the cheeks.
        using var curl = Brushes.Stroke(Palette.SkinDeep.WithOpacity(0.8f), 3.5f);
        foreach (var s in new[] { -1f, 1f })
        {
            using var corner = new SKPath();
            corner.MoveTo(cx + (s * 70), cy + 6);
            corner.QuadTo(cx + (s * 84), cy + 2, cx + (s * 86), cy - 10);
            canvas.DrawPath(corner, curl);
        }
    });

    /// <summary>The lips rounded into a small "o".</summary>
    public static RgbaImage MouthSurprised() => RegionPainter.Paint(CharacterLayout.Lips, canvas =>
    {
        var (cx, cy) = (FaceGeometry.LipsCentre.X, FaceGeometry.LipsCentre.Y + 6);
        var hole = new SKRect(cx - 20, cy - 16, cx + 20, cy + 18);
        using (var lip = Brushes.Radial(cx, cy, 34, [Palette.LipNatural, Palette.LipNatural.Darker(0.12f)]))
            canvas.DrawOval(SKRect.Inflate(hole, 12, 10), lip);
        using (var inside = Brushes.Vertical(hole, MouthInside.Darker(0.35f), MouthInside))
            canvas.DrawOval(hole, inside);
        using var rim = Brushes.Stroke(Palette.LipNatural.Darker(0.45f), 2.5f);
        canvas.DrawOval(hole, rim);
        using var shine = Brushes.Solid(Palette.White.WithOpacity(0.45f));
        canvas.DrawOval(new SKRect(cx - 8, cy + 20, cx + 10, cy + 25), shine);
    });

    /// <summary>Eyes squeezed shut in delight: the lids as the closed eyes have them, the lash line arched up.</summary>
    public static RgbaImage EyesDelighted() => RegionPainter.Paint(CharacterLayout.EyesOpen, canvas =>
    {
        foreach (var left in new[] { true, false })
        {
            using var covered = EyeArt.Silhouette(left);
            using var lid = PathOps.Grow(covered, 3);
            using (var skin = Brushes.Vertical(lid.Bounds, Palette.Skin.Darker(0.04f), Palette.Skin, Palette.SkinLight))
                canvas.DrawPath(lid, skin);

            var s = left ? -1f : 1f;
            var cx = FaceGeometry.CentreX;
            SKPoint P(float x, float y) => new(cx + (s * (x - cx)), y);
            using var arch = new SKPath();
            arch.MoveTo(P(656, 652));
            arch.CubicTo(P(684, 610), P(764, 606), P(796, 646));
            using (var ink = Brushes.Stroke(Palette.Ink, 6.5f))
                canvas.DrawPath(arch, ink);
            using var lash = Brushes.Stroke(Palette.Ink, 3.5f);
            foreach (var (x, y, dx, dy) in new[] { (770f, 618f, 8f, -13f), (786f, 630f, 14f, -9f), (796f, 644f, 16f, -3f) })
            {
                var a = P(x, y);
                canvas.DrawLine(a, new SKPoint(a.X + (s * dx), a.Y + dy), lash);
            }

            // A warm flush on the cheek just under the shut eye.
            var cheek = P(724, 686);
            using var flush = Brushes.Elliptic(cheek.X, cheek.Y, 46, 12, [Palette.Rose.WithOpacity(0.35f), Palette.Rose.WithOpacity(0)]);
            canvas.DrawOval(new SKRect(cheek.X - 46, cheek.Y - 12, cheek.X + 46, cheek.Y + 12), flush);
        }
    });

    /// <summary>
    /// The skin around both eyes, large enough to hide the open or the closed eyes: the wide eyes are
    /// drawn on it. It is kept apart from them so the spa can tint it with the powdered skin.
    /// </summary>
    public static RgbaImage EyesWideLids() => RegionPainter.Paint(CharacterLayout.EyesOpen, canvas =>
    {
        foreach (var left in new[] { true, false })
        {
            var c = WideCentre(left);
            var area = new SKRect(c.X - 96, c.Y - 60, c.X + 96, c.Y + 60);
            using var skin = Brushes.Vertical(area, Palette.Skin.Darker(0.04f), Palette.Skin, Palette.SkinLight);
            skin.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            canvas.DrawOval(area, skin);
        }
    });

    /// <summary>Eyes opened wide in surprise: round whites, the irises a little smaller, the lashes raised.</summary>
    public static RgbaImage EyesWide() => RegionPainter.Paint(CharacterLayout.EyesOpen, canvas =>
    {
        foreach (var left in new[] { true, false })
        {
            var c = WideCentre(left);
            var white = new SKRect(c.X - 78, c.Y - 48, c.X + 78, c.Y + 46);
            using (var whites = Brushes.Vertical(white, new SKColor(0xE6, 0xDD, 0xE0), Palette.White, new SKColor(0xF4, 0xEE, 0xEE)))
                canvas.DrawOval(white, whites);
            canvas.Save();
            using var opening = Shapes.Oval(white);
            canvas.ClipPath(opening, SKClipOperation.Intersect, true);
            var iris = left ? FaceGeometry.EyeLeft : FaceGeometry.EyeRight;
            canvas.Save();
            canvas.Translate(iris.X, iris.Y - 4);
            canvas.Scale(0.82f);
            canvas.Translate(-iris.X, -iris.Y);
            EyeArt.Iris(canvas, iris, EyeArt.NaturalIris);
            canvas.Restore();
            canvas.Restore();
            using (var rim = Brushes.Stroke(Palette.SkinDeep.WithOpacity(0.55f), 2.5f))
                canvas.DrawOval(white, rim);

            // The upper lash line follows the top of the round opening, lashes flicked up and out.
            var s = left ? -1f : 1f;
            using var top = new SKPath();
            top.AddArc(white, 196, 148);
            using (var ink = Brushes.Stroke(Palette.Ink, 7))
                canvas.DrawPath(top, ink);
            using var lash = Brushes.Stroke(Palette.Ink, 3.5f);
            foreach (var (x, y, dx, dy) in new[] { (20f, -50f, 4f, -16f), (44f, -42f, 10f, -14f), (64f, -28f, 16f, -10f) })
            {
                var a = new SKPoint(c.X + (s * x), c.Y + y);
                canvas.DrawLine(a, new SKPoint(a.X + (s * dx), a.Y + dy), lash);
            }
        }
    });

    private static SKPoint WideCentre(bool left) => left ? new SKPoint(FaceGeometry.EyeLeft.X - 3, 634) : new SKPoint(FaceGeometry.EyeRight.X + 3, 634);
}
