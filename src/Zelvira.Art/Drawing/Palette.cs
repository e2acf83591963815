/*
 * Supplies the fixed colours that the drawing code paints with, and derives translucent, lighter
 * and darker variants from them. Colours are immutable values, so the helpers return a new colour
 * and leave the shared fields as they were. Lighter and Darker both go through Mix with a white or
 * black end that carries the input's own alpha, so shading leaves transparency alone. WithOpacity
 * replaces alpha instead of multiplying it, so in a chain its last use decides the result.
 */
using SkiaSharp;

namespace Zelvira.Art.Drawing;

/// <summary>The one palette of the game: soft pinks, lilacs, peach and gold accents.</summary>
internal static class Palette
{
    /// <summary>
    /// The three-argument constructor sets alpha to 255, so these entries are opaque; translucency
    /// is added where a colour is used. This group runs from lightest to darkest.
    /// </summary>
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Cream = new(0xFF, 0xF7, 0xF2);
    public static readonly SKColor BlushMist = new(0xFD, 0xEC, 0xF2);
    public static readonly SKColor PalePink = new(0xFB, 0xD3, 0xE2);
    public static readonly SKColor Pink = new(0xF6, 0xA8, 0xC8);
    public static readonly SKColor Rose = new(0xEE, 0x79, 0xA8);
    public static readonly SKColor HotPink = new(0xE8, 0x4C, 0x8B);
    public static readonly SKColor Magenta = new(0xC8, 0x2A, 0x72);
    public static readonly SKColor Berry = new(0x9C, 0x1F, 0x5C);
    public static readonly SKColor Plum = new(0x5E, 0x1A, 0x45);
    public static readonly SKColor DeepPlum = new(0x3C, 0x10, 0x2E);

    public static readonly SKColor LilacMist = new(0xF3, 0xEA, 0xFA);
    public static readonly SKColor Lavender = new(0xE2, 0xD0, 0xF5);
    public static readonly SKColor Lilac = new(0xC9, 0xA8, 0xEA);
    public static readonly SKColor Orchid = new(0xA7, 0x7B, 0xD8);
    public static readonly SKColor Violet = new(0x7E, 0x57, 0xC2);
    public static readonly SKColor DeepViolet = new(0x4E, 0x2F, 0x86);

    public static readonly SKColor PeachMist = new(0xFF, 0xF0, 0xE6);
    public static readonly SKColor Peach = new(0xFF, 0xD2, 0xBC);
    public static readonly SKColor Apricot = new(0xFF, 0xB0, 0x8E);
    public static readonly SKColor Coral = new(0xF7, 0x85, 0x78);

    public static readonly SKColor GoldLight = new(0xFF, 0xF1, 0xB8);
    public static readonly SKColor Gold = new(0xF6, 0xC9, 0x55);
    public static readonly SKColor GoldMid = new(0xE0, 0xA8, 0x3A);
    public static readonly SKColor GoldDeep = new(0xA8, 0x72, 0x1E);

    /// <summary>
    /// Unlike the ramps above, these are separate accents, so neighbours here do not form a shading
    /// sequence.
    /// </summary>
    public static readonly SKColor Mint = new(0xB8, 0xEB, 0xD9);
    public static readonly SKColor Aqua = new(0x8F, 0xD8, 0xE8);
    public static readonly SKColor SkyBlue = new(0xB3, 0xD9, 0xF7);
    public static readonly SKColor Leaf = new(0x7C, 0xC2, 0x8A);
    public static readonly SKColor DeepLeaf = new(0x3F, 0x8A, 0x5A);

    public static readonly SKColor SkinLight = new(0xFF, 0xE6, 0xD6);
    public static readonly SKColor Skin = new(0xFB, 0xD2, 0xBA);
    public static readonly SKColor SkinShade = new(0xE8, 0xAA, 0x90);
    public static readonly SKColor SkinDeep = new(0xC4, 0x7F, 0x6A);
    public static readonly SKColor LipNatural = new(0xDC, 0x84, 0x84);
    /// <summary>
    /// The hair shades run dark to light, the reverse of the skin shades above them.
    /// </summary>
    public static readonly SKColor HairDark = new(0x2A, 0x16, 0x12);
    public static readonly SKColor Hair = new(0x4A, 0x2A, 0x20);
    public static readonly SKColor HairLight = new(0x8A, 0x58, 0x42);
    public static readonly SKColor Ink = new(0x24, 0x14, 0x1C);

    /// <summary>The colour with its alpha replaced (0..1).</summary>
    public static SKColor WithOpacity(this SKColor colour, float alpha) =>
        colour.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255));

    /// <summary>Mixes two colours; t = 0 gives a, t = 1 gives b.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Bytes widen to int in the subtraction, so a falling channel works: 200 to 100 at t =
        // 0.25 gives 175. The clamp stops a t outside 0..1 from overflowing the byte.
        static byte Lerp(byte x, byte y, float t) => (byte)Math.Clamp(MathF.Round(x + ((y - x) * t)), 0, 255);
        // Alpha is mixed like the other channels, so both ends need equal alpha if transparency is
        // to stay put.
        return new SKColor(Lerp(a.Red, b.Red, t), Lerp(a.Green, b.Green, t), Lerp(a.Blue, b.Blue, t), Lerp(a.Alpha, b.Alpha, t));
    }

    /// <summary>A lighter version of the colour (towards white).</summary>
    public static SKColor Lighter(this SKColor colour, float amount) => Mix(colour, new SKColor(255, 255, 255, colour.Alpha), amount);

    /// <summary>A darker version of the colour (towards black), keeping its alpha.</summary>
    public static SKColor Darker(this SKColor colour, float amount) => Mix(colour, new SKColor(0, 0, 0, colour.Alpha), amount);
}
