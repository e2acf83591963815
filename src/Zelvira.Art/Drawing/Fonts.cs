using System.Reflection;
using SkiaSharp;

namespace Zelvira.Art.Drawing;

/// <summary>
/// The typefaces the game letters with. They travel inside this assembly, so text looks the same
/// on every machine whatever fonts it has installed; a face that cannot be read is a broken build
/// and throws rather than quietly drawing in some other face.
/// </summary>
public static class Fonts
{
    /// <summary>Family of the sans faces, for checks that text is drawn in them.</summary>
    public const string SansFamily = "DejaVu Sans";

    /// <summary>Family of the serif title face.</summary>
    public const string SerifFamily = "DejaVu Serif";

    private static readonly Lazy<SKTypeface> SansFace = new(() => Load("DejaVuSans.ttf"));
    private static readonly Lazy<SKTypeface> SansBoldFace = new(() => Load("DejaVuSans-Bold.ttf"));
    private static readonly Lazy<SKTypeface> SerifBoldItalicFace = new(() => Load("DejaVuSerif-BoldItalic.ttf"));

    /// <summary>Regular sans, for labels.</summary>
    public static SKTypeface Sans => SansFace.Value;

    /// <summary>Bold sans, for bold labels and the lettering on buttons and cards.</summary>
    public static SKTypeface SansBold => SansBoldFace.Value;

    /// <summary>Bold italic serif, for the title.</summary>
    public static SKTypeface SerifBoldItalic => SerifBoldItalicFace.Value;

    private static unsafe SKTypeface Load(string file)
    {
        var name = $"Zelvira.Art.Fonts.{file}";
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"the font {file} is missing from the build");
        // A resource of a loaded assembly lies in its mapped file for as long as the program runs:
        // the face reads it there, only the pages its glyphs need, rather than from a copy of the whole.
        using var data = stream is UnmanagedMemoryStream mapped
            ? SKData.Create((nint)mapped.PositionPointer, (int)mapped.Length)
            : SKData.Create(stream);
        return SKTypeface.FromData(data) ?? throw new InvalidOperationException($"the font {file} cannot be read");
    }
}
