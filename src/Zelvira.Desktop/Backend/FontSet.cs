using Raylib_cs;
using Zelvira.Engine.Platform;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// The regular and bold fonts, rasterised once at a large size and scaled down per label with
/// mipmapped filtering, so small and large text both stay smooth.
/// </summary>
internal sealed class FontSet : IDisposable
{
    public const string RegularPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string BoldPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    /// <summary>Pixel height the glyphs are rasterised at.</summary>
    public const int RasterSize = 96;

    private readonly bool ownsRegular;
    private readonly bool ownsBold;

    public FontSet(ILog log)
    {
        var codepoints = Codepoints();
        ownsRegular = TryLoad(RegularPath, codepoints, out var regular);
        if (!ownsRegular)
        {
            log.Warning($"font '{RegularPath}' is missing or unreadable; text uses the built-in font");
            regular = Raylib.GetFontDefault();
        }

        ownsBold = TryLoad(BoldPath, codepoints, out var bold);
        if (!ownsBold)
        {
            if (ownsRegular) log.Warning($"font '{BoldPath}' is missing or unreadable; bold text uses the regular font");
            bold = regular;
        }

        Regular = regular;
        Bold = bold;
    }

    public Font Regular { get; }
    public Font Bold { get; }

    public Font Get(bool bold) => bold ? Bold : Regular;

    /// <summary>Extra pixels between letters: the built-in bitmap font needs some, the outline fonts none.</summary>
    public float Spacing(bool bold, float fontSize) => ownsRegular || (bold && ownsBold) ? 0f : fontSize / 10f;

    public void Dispose()
    {
        if (ownsRegular) Raylib.UnloadFont(Regular);
        if (ownsBold) Raylib.UnloadFont(Bold);
    }

    private static bool TryLoad(string path, int[] codepoints, out Font font)
    {
        font = default;
        if (!File.Exists(path)) return false;
        // A file the library cannot parse comes back as an empty font, not as an error.
        var loaded = Raylib.LoadFontEx(path, RasterSize, codepoints, codepoints.Length);
        if (loaded.GlyphCount <= 0 || loaded.Texture.Id == 0)
        {
            if (loaded.Texture.Id != 0) Raylib.UnloadFont(loaded);
            return false;
        }

        Raylib.GenTextureMipmaps(ref loaded.Texture);
        Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Trilinear);
        font = loaded;
        return true;
    }

    /// <summary>Printable ASCII, Latin-1 and the punctuation and symbols labels tend to use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>(256);
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 255; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2665, 0x266A]);
        return [.. list];
    }
}
