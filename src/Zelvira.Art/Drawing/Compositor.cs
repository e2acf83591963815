using SkiaSharp;

namespace Zelvira.Art.Drawing;

/// <summary>Lays generated pictures over one another at their rectangles, for previews and checks.</summary>
internal static class Compositor
{
    /// <summary>Draws the named pictures, back to front, each at its rectangle, onto a frame of the given size.</summary>
    public static RgbaImage Compose(int width, int height, SKColor background, IEnumerable<(string Key, PixelRect At)> layers) =>
        Painter.Paint(width, height, canvas =>
        {
            canvas.Clear(background);
            foreach (var (key, at) in layers)
                Painter.DrawPicture(canvas, ArtBook.Get(key), new SKRect(at.X, at.Y, at.Right, at.Bottom));
        });

    /// <summary>The character as a scene shows it, with the given make-up colours (-1 leaves a layer off).</summary>
    public static RgbaImage Character(int blush, int shadow, int liner, int lipstick, int lens, bool closedEyes = false)
    {
        var layers = new List<(string, PixelRect)>
        {
            (CharacterArtKeys.HairBack, CharacterLayout.HairBack),
            (CharacterArtKeys.Body, CharacterLayout.Body),
            (CharacterArtKeys.Lips, CharacterLayout.Lips),
            (CharacterArtKeys.EyesOpen, CharacterLayout.EyesOpen),
        };
        if (lens >= 0)
        {
            layers.Add((MakeUpArtKeys.Lens(true, lens), CharacterLayout.Lens(true)));
            layers.Add((MakeUpArtKeys.Lens(false, lens), CharacterLayout.Lens(false)));
        }

        void Layer(MakeUpLayer layer, int colour)
        {
            if (colour >= 0) layers.Add((MakeUpArtKeys.Layer(layer, colour), CharacterLayout.MakeUpLayer(layer)));
        }

        Layer(MakeUpLayer.EyeShadow, shadow);
        Layer(MakeUpLayer.EyeLiner, liner);
        Layer(MakeUpLayer.Blush, blush);
        Layer(MakeUpLayer.Lipstick, lipstick);
        foreach (var left in new[] { true, false })
        {
            for (var i = 0; i < CharacterLayout.EyebrowPiecesPerSide; i++)
                layers.Add((CharacterArtKeys.EyebrowPiece(left, i), CharacterLayout.EyebrowPiece(left, i)));
        }

        if (closedEyes) layers.Add((CharacterArtKeys.EyesClosed, CharacterLayout.EyesClosed));
        layers.Add((CharacterArtKeys.HairFront, CharacterLayout.HairFront));
        return Compose(CharacterLayout.Width, CharacterLayout.Height, new SKColor(0xFC, 0xEE, 0xF4), layers);
    }
}
