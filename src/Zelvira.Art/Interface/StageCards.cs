/*
 * Paints one card per stage number, from back to front: framed card, glow and bokeh, the stage's
 * pictures, sparkles, then the ribbon. Stages 0 to 2 are collages of pictures fetched from ArtBook
 * by key and fitted by Place, so a change to one of those pictures shows on the card too. Any
 * other number gets a camera and a star drawn directly as paths.
 */
using SkiaSharp;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.Interface;

/// <summary>
/// The 600 x 720 stage-selection cards: a framed picture of the stage's tools over a ribbon, where
/// the game writes the stage's name in the player's language.
/// </summary>
internal static class StageCards
{
    public const int W = 600;
    public const int H = 720;

    /// <summary>The ribbon the name is written on, in the card's pixels from its top-left corner.</summary>
    public static readonly SKRect Ribbon = new(110, 560, W - 110, 648);

    public static RgbaImage Draw(int stage) => Painter.Paint(W, H, canvas =>
    {
        // The first two colours go to the card's face and the tint to the ribbon alone. The
        // fallback here must match the default case of the switch below, or colours and pictures
        // would belong to different stages.
        var (top, bottom, tint) = stage switch
        {
            0 => (Palette.Mint.Lighter(0.5f), Palette.Aqua, Widgets.LilacTint),
            1 => (Palette.BlushMist, Palette.Pink, Widgets.PinkTint),
            2 => (Palette.PeachMist, Palette.Apricot, Widgets.PeachTint),
            _ => (Palette.LilacMist, Palette.Lilac, Widgets.PinkTint),
        };
        Widgets.FramedCard(canvas, new SKRect(20, 16, W - 20, H - 24), 56, top, bottom);

        // A halo of light behind the pictures.
        Effects.Glow(canvas, W / 2f, 300, 230, Palette.White.WithOpacity(0.9f));
        // The number made from the stage differs from card to card, and its offset of 30 keeps it
        // apart from the 60 used for the sparkles.
        Effects.Bokeh(canvas, new SKRect(60, 60, W - 60, 560), 10, (ulong)(stage + 30), 12, 34, [Palette.White, Palette.GoldLight], 0.6f);
        switch (stage)
        {
            case 0:
                // The boxes overlap, so the order of calls decides what lies in front: here the
                // cotton covers parts of the soap and the brush.
                Place(canvas, SpaArtKeys.Tool(SpaTool.Soap), new SKRect(90, 140, 350, 400), -10);
                Place(canvas, SpaArtKeys.Tool(SpaTool.Brush), new SKRect(270, 110, 530, 370), 12);
                Place(canvas, SpaArtKeys.Tool(SpaTool.Cotton), new SKRect(200, 300, 420, 520), 0);
                break;
            case 1:
                // The second argument is a colour index, which must stay within 0 to 7 or building
                // the key throws.
                Place(canvas, MakeUpArtKeys.Brush(MakeUpLayer.Blush, 1), new SKRect(130, 90, 290, 560), -18);
                Place(canvas, MakeUpArtKeys.Brush(MakeUpLayer.Lipstick, 0), new SKRect(320, 140, 460, 540), 14);
                Place(canvas, MakeUpArtKeys.PaletteButton(MakeUpLayer.EyeShadow, 2), new SKRect(230, 400, 370, 540), 0);
                break;
            case 2:
                Place(canvas, DressUpArtKeys.Icon(DressUpCategory.Dress, 0), new SKRect(110, 70, 490, 450), 0);
                Place(canvas, DressUpArtKeys.Icon(DressUpCategory.Necklace, 1), new SKRect(70, 360, 250, 540), -8);
                Place(canvas, DressUpArtKeys.Icon(DressUpCategory.Earrings, 2), new SKRect(350, 360, 530, 540), 8);
                break;
            default:
                using (var camera = Glyphs.Place(Glyphs.Camera(), 300, 300, 300))
                {
                    Effects.SoftShadow(canvas, camera, 0, 10, 10, Palette.DeepPlum.WithOpacity(0.35f));
                    using var fill = Brushes.Vertical(camera.Bounds, Palette.Pink, Palette.HotPink, Palette.Berry);
                    canvas.DrawPath(camera, fill);
                    Effects.Gloss(canvas, camera, 0.55f);
                }

                using (var star = Shapes.Star(450, 150, 60, 26))
                {
                    // The gradient's corners are the star's centre, 450 and 150, less and plus its
                    // radius of 60; move them together with the star.
                    using var gold = Brushes.GoldLinear(390, 90, 510, 210);
                    canvas.DrawPath(star, gold);
                }

                Effects.Sparkle(canvas, 140, 160, 36, Palette.GoldLight);
                Effects.Sparkle(canvas, 470, 460, 26, Palette.Pink);
                break;
        }

        Effects.ScatterSparkles(canvas, new SKRect(70, 70, W - 70, 520), 6, (ulong)(stage + 60), 10, 22, Palette.GoldLight);
        // Painted last so that it covers whatever reaches below y 560, such as the corner of a
        // turned brush.
        Widgets.Ribbon(canvas, Ribbon, tint);
    });

    /// <summary>Draws another generated picture fitted into the box, turned by a few degrees.</summary>
    private static void Place(SKCanvas canvas, string key, SKRect box, float degrees)
    {
        var image = ArtBook.Get(key);
        // The smaller ratio keeps the proportions and fits both sides: a 140 x 440 brush in a 160
        // x 470 box takes 470 / 440, about 1.07, and becomes about 150 wide.
        var scale = Math.Min(box.Width / image.Width, box.Height / image.Height);
        var w = image.Width * scale;
        var h = image.Height * scale;
        canvas.Save();
        // The turn is about the box's centre and comes after the fitting, so corners may reach
        // outside the box. Restore undoes it before the next picture is drawn.
        canvas.RotateDegrees(degrees, box.MidX, box.MidY);
        Painter.DrawPicture(canvas, image, new SKRect(box.MidX - (w / 2), box.MidY - (h / 2), box.MidX + (w / 2), box.MidY + (h / 2)));
        canvas.Restore();
    }
}
