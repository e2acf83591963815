using SkiaSharp;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.Tests;

public class FontTests
{
    public static TheoryData<string, string, int, SKFontStyleSlant> Faces() => new()
    {
        { nameof(Fonts.Sans), Fonts.SansFamily, 400, SKFontStyleSlant.Upright },
        { nameof(Fonts.SansBold), Fonts.SansFamily, 700, SKFontStyleSlant.Upright },
        { nameof(Fonts.SerifBoldItalic), Fonts.SerifFamily, 700, SKFontStyleSlant.Italic },
    };

    // The machine's default face or a missing file would show up here as another family or style:
    // the faces come from the build, never from whatever the system has installed.
    [Theory]
    [MemberData(nameof(Faces))]
    public void Each_face_is_the_shipped_one_and_covers_the_lettering(string face, string family, int weight, SKFontStyleSlant slant)
    {
        var typeface = (SKTypeface)typeof(Fonts).GetProperty(face)!.GetValue(null)!;
        Assert.Equal(family, typeface.FamilyName);
        Assert.Equal(weight, typeface.FontWeight);
        Assert.Equal(slant, typeface.FontSlant);
        Assert.NotSame(SKTypeface.Default, typeface);

        using var font = new SKFont(typeface, 40);
        foreach (var text in new[] { "Zelvira MAKEOVER PLAY Spa Make-up 1536x2048", "Ça va — “Ébène” ½ €5" })
            Assert.DoesNotContain((ushort)0, font.GetGlyphs(text));
    }
}
