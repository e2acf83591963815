namespace Zelvira.Art.Character;

/// <summary>
/// The figure ends by fading out towards the bottom of the character frame instead of in a cut:
/// however a scene places, zooms or drags her, the skin, the dress and the sword melt into the
/// backdrop. Applied to every picture that reaches the frame's bottom edge.
/// </summary>
internal static class FigureFade
{
    /// <summary>The frame row where the fade begins; above it nothing changes.</summary>
    public const int From = 1390;

    /// <summary>How much of a pixel stays at a frame row: 1 above <see cref="From"/>, easing to 0 at the frame's bottom edge.</summary>
    public static float Opacity(float frameRow)
    {
        var t = Math.Clamp((frameRow - From) / (CharacterLayout.Height - From), 0f, 1f);
        // Smoothstep: no crease where the fade starts, none where it meets nothing.
        return 1f - (t * t * (3f - (2f * t)));
    }

    /// <summary>Fades a picture that sits at <paramref name="at"/> in the character frame, in place.</summary>
    public static RgbaImage Apply(RgbaImage image, PixelRect at)
    {
        var p = image.Pixels;
        for (var y = Math.Max(0, From - at.Y); y < image.Height; y++)
        {
            var keep = Opacity(at.Y + y + 0.5f);
            var row = y * image.Width * 4;
            for (var x = 0; x < image.Width; x++)
            {
                var i = row + (x * 4) + 3;
                p[i] = (byte)MathF.Round(p[i] * keep);
            }
        }

        return image;
    }
}
