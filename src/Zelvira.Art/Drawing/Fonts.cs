using SkiaSharp;

namespace Zelvira.Art.Drawing;

/// <summary>The system TrueType faces used for lettering, with Skia's default face when a file is missing.</summary>
internal static class Fonts
{
    private const string Folder = "/usr/share/fonts/truetype/dejavu/";

    private static readonly Lazy<SKTypeface> SerifBoldFace = new(() => Load("DejaVuSerif-Bold.ttf"));
    private static readonly Lazy<SKTypeface> SerifBoldItalicFace = new(() => Load("DejaVuSerif-BoldItalic.ttf"));
    private static readonly Lazy<SKTypeface> SansBoldFace = new(() => Load("DejaVuSans-Bold.ttf"));

    public static SKTypeface SerifBold => SerifBoldFace.Value;
    public static SKTypeface SerifBoldItalic => SerifBoldItalicFace.Value;
    public static SKTypeface SansBold => SansBoldFace.Value;

    private static SKTypeface Load(string file)
    {
        var path = Path.Combine(Folder, file);
        if (File.Exists(path))
        {
            var face = SKTypeface.FromFile(path);
            if (face is not null) return face;
        }

        return SKTypeface.Default;
    }
}
