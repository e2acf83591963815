/*
 * Paints the bare character in layers from back to front: skin fill, shoulder and neck shading,
 * ears, then the face with its creases, nose and highlights. The outlines come from FaceGeometry,
 * but the shading, creases and nose use literal coordinates in the same 1200 x 1600 frame, so
 * moving a feature there means moving its numbers here. Draw opens and closes each clip itself;
 * the helpers draw under whichever clip is active, so their place in the sequence matters.
 */
using SkiaSharp;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.Character;

/// <summary>The skin picture: face, ears, neck and shoulders with soft shading, nose and the lid creases.</summary>
internal static class BodyArt
{
    public static RgbaImage Draw() => Painter.Paint(CharacterLayout.Width, CharacterLayout.Height, canvas =>
    {
        using var skin = FaceGeometry.Skin();
        using var face = FaceGeometry.Face();
        using (var fill = Brushes.Linear(0, 240, 0, 1600, [Palette.SkinLight, Palette.Skin, Palette.Skin.Darker(0.03f)], [0f, 0.4f, 1f]))
            canvas.DrawPath(skin, fill);

        // Shoulders catch less light towards the arms; the neck sits in the chin's shadow.
        canvas.Save();
        canvas.ClipPath(skin, SKClipOperation.Intersect, true);
        // Between x 40 and 1160 the stops at 0.3 and 0.7 fall at 376 and 824, so the middle stays
        // untinted and the shade grows towards each arm.
        using (var sides = Brushes.Linear(40, 0, 1160, 0, [Palette.SkinShade.WithOpacity(0.55f), Palette.SkinShade.WithOpacity(0), Palette.SkinShade.WithOpacity(0), Palette.SkinShade.WithOpacity(0.55f)], [0f, 0.3f, 0.7f, 1f]))
            canvas.DrawRect(0, 1100, 1200, 500, sides);
        // The oval starts at y 930 but the chin ends at 1004: the face, painted later, hides the
        // upper part and leaves the shadow on the neck.
        using (var chinShadow = Brushes.Blurred(Palette.SkinDeep.WithOpacity(0.45f), 28))
            canvas.DrawOval(new SKRect(470, 930, 730, 1060), chinShadow);
        using (var collar = Brushes.Stroke(Palette.SkinShade.WithOpacity(0.55f), 10))
        {
            collar.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            using var bones = new SKPath();
            bones.MoveTo(330, 1230);
            bones.QuadTo(440, 1200, 540, 1222);
            bones.MoveTo(870, 1230);
            bones.QuadTo(760, 1200, 660, 1222);
            canvas.DrawPath(bones, collar);
        }

        canvas.Restore();
        // Ears go before the face so that it covers their inner half: the left ear spans x 314 to
        // 382, and the face's edge there is near 346.
        DrawEars(canvas);

        // The face: lit in the middle, turning warmer and darker towards its edge.
        using (var faceLight = Brushes.Elliptic(600, 640, 280, 380, [Palette.SkinLight, Palette.Skin, Palette.SkinShade.Lighter(0.2f)], [0f, 0.7f, 1f]))
            canvas.DrawPath(face, faceLight);
        canvas.Save();
        canvas.ClipPath(face, SKClipOperation.Intersect, true);
        // The stroke is centred on the outline, so the clip keeps only the inner 20 of its 40
        // pixels and the blur darkens inwards without spilling outside the face.
        using (var rim = Brushes.Stroke(Palette.SkinShade.WithOpacity(0.6f), 40))
        {
            rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18);
            canvas.DrawPath(face, rim);
        }

        foreach (var cheek in new[] { FaceGeometry.CheekLeft, FaceGeometry.CheekRight })
        {
            using var warm = Brushes.Radial(cheek.X, cheek.Y, 90, [Palette.Coral.WithOpacity(0.16f), Palette.Coral.WithOpacity(0)]);
            canvas.DrawCircle(cheek.X, cheek.Y, 90, warm);
        }

        DrawLidCreases(canvas);
        DrawNose(canvas);
        using (var chinLight = Brushes.Elliptic(600, 955, 50, 26, [Palette.White.WithOpacity(0.35f), Palette.White.WithOpacity(0)]))
            canvas.DrawOval(new SKRect(550, 929, 650, 981), chinLight);
        using (var foreheadLight = Brushes.Elliptic(600, 470, 150, 80, [Palette.White.WithOpacity(0.3f), Palette.White.WithOpacity(0)]))
            canvas.DrawOval(new SKRect(450, 390, 750, 550), foreheadLight);
        canvas.Restore();
    });

    private static void DrawEars(SKCanvas canvas)
    {
        foreach (var left in new[] { true, false })
        {
            using var ear = FaceGeometry.Ear(left);
            using (var fill = Brushes.Linear(ear.Bounds.Left, 0, ear.Bounds.Right, 0, left ? [Palette.SkinShade, Palette.Skin] : [Palette.Skin, Palette.SkinShade]))
                canvas.DrawPath(ear, fill);
            var c = left ? FaceGeometry.EarLeft : FaceGeometry.EarRight;
            // The sign turns the fold away from the face: on the left its first control point is
            // at 348 - 20 = 328, towards the ear's outer edge at 314.
            var s = left ? -1 : 1;
            using var inner = new SKPath();
            inner.MoveTo(c.X - (s * 6), c.Y - 46);
            inner.CubicTo(c.X + (s * 20), c.Y - 40, c.X + (s * 22), c.Y + 10, c.X + (s * 4), c.Y + 34);
            using var line = Brushes.Stroke(Palette.SkinDeep.WithOpacity(0.55f), 7);
            canvas.DrawPath(inner, line);
        }
    }

    private static void DrawLidCreases(SKCanvas canvas)
    {
        foreach (var left in new[] { true, false })
        {
            var p = new SKPath();
            p.MoveTo(652, 624);
            // Halfway along, the crease is at y 586, about 16 above the upper edge of the eye
            // opening.
            p.CubicTo(676, 580, 752, 570, 804, 612);
            // Mirrored disposes the path it is given and returns a new one, so p has no using of
            // its own; crease is the one live path in either case.
            using var crease = left ? FaceGeometry.Mirrored(p) : p;
            using var line = Brushes.Stroke(Palette.SkinDeep.WithOpacity(0.45f), 4);
            canvas.DrawPath(crease, line);
            using var socket = Brushes.Stroke(Palette.SkinShade.WithOpacity(0.35f), 26);
            socket.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
            canvas.DrawPath(crease, socket);
        }
    }

    private static void DrawNose(SKCanvas canvas)
    {
        using (var bridge = Brushes.Stroke(Palette.SkinShade.WithOpacity(0.5f), 12))
        {
            bridge.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7);
            // Only the side with the smaller x is shaded, so the nose reads as lit from the other
            // side.
            using var side = new SKPath();
            side.MoveTo(574, 640);
            side.CubicTo(566, 700, 560, 740, 556, 776);
            canvas.DrawPath(side, bridge);
        }

        using (var under = Brushes.Blurred(Palette.SkinDeep.WithOpacity(0.4f), 9))
            canvas.DrawOval(new SKRect(560, 790, 640, 812), under);
        using (var tip = Brushes.Radial(602, 770, 24, [Palette.White.WithOpacity(0.5f), Palette.White.WithOpacity(0)]))
            canvas.DrawCircle(602, 770, 24, tip);
        using var nostril = Brushes.Stroke(Palette.SkinDeep.WithOpacity(0.8f), 5);
        using var nostrils = new SKPath();
        // The second nostril repeats the first about x 600 (566 becomes 634).
        // FaceGeometry.NoseRingAt is 14 below this starting point, so move the two together.
        nostrils.MoveTo(566, 786);
        nostrils.QuadTo(576, 798, 588, 796);
        nostrils.MoveTo(634, 786);
        nostrils.QuadTo(624, 798, 612, 796);
        canvas.DrawPath(nostrils, nostril);
        using var wing = Brushes.Stroke(Palette.SkinShade.WithOpacity(0.8f), 4);
        using var wings = new SKPath();
        wings.MoveTo(560, 766);
        wings.QuadTo(550, 782, 562, 790);
        wings.MoveTo(640, 766);
        wings.QuadTo(650, 782, 638, 790);
        canvas.DrawPath(wings, wing);
    }
}
