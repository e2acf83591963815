using SkiaSharp;

namespace Zelvira.Desktop.Text;

/// <summary>Where a face comes from for a character the game's own fonts lack.</summary>
internal interface IFallbackFonts
{
    /// <summary>A face that has a glyph for <paramref name="codepoint"/> in about the given style, or null when none has.</summary>
    SKTypeface? Find(int codepoint, SKFontStyle style);
}
