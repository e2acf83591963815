using SkiaSharp;

namespace Zelvira.Desktop.Text;

/// <summary>
/// The machine's installed fonts as stand-ins for characters the shipped faces lack (scripts and
/// symbols in texts from the server). The font manager answers directly where the platform can;
/// where it cannot (the Linux build of the graphics library reads the font folder without
/// fontconfig) every installed family is tried once and the answer kept. The font list is only
/// read when a text first needs a character the game's faces lack: reading it opens every font
/// on the machine, which the game's own texts never need.
/// </summary>
internal sealed class SystemFonts(Func<SKFontManager> openManager) : IFallbackFonts
{
    private readonly Lazy<SKFontManager> manager = new(openManager);
    private readonly Lock gate = new();
    private readonly Dictionary<(int Codepoint, int Weight, SKFontStyleSlant Slant), SKTypeface?> found = [];
    private readonly Dictionary<(int Weight, SKFontStyleSlant Slant), SKTypeface[]> families = [];

    /// <summary>The fonts installed on this machine.</summary>
    public static SystemFonts Shared { get; } = new(() => SKFontManager.Default);

    /// <summary>Whether the machine's font list has been read.</summary>
    public bool ListRead => manager.IsValueCreated;

    public SKTypeface? Find(int codepoint, SKFontStyle style)
    {
        lock (gate)
        {
            var key = (codepoint, style.Weight, style.Slant);
            if (found.TryGetValue(key, out var face)) return face;
            face = manager.Value.MatchCharacter(null, style, null, codepoint);
            if (face is null || !face.ContainsGlyph(codepoint))
                face = Array.Find(Families(style), f => f.ContainsGlyph(codepoint));
            found.Add(key, face);
            return face;
        }
    }

    private SKTypeface[] Families(SKFontStyle style)
    {
        var key = (style.Weight, style.Slant);
        if (families.TryGetValue(key, out var list)) return list;
        var fonts = manager.Value;
        list = [.. fonts.FontFamilies.Order(StringComparer.Ordinal).Select(name => fonts.MatchFamily(name, style)).OfType<SKTypeface>()];
        families.Add(key, list);
        return list;
    }
}
