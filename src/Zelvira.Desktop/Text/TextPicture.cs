namespace Zelvira.Desktop.Text;

/// <summary>
/// A label drawn in white on transparent: RGBA8 with straight alpha, row 0 at the top, to be
/// tinted when drawn. The lines' block starts <see cref="Margin"/> pixels in from the top-left
/// corner; the margin holds what glyphs draw outside their lines. <see cref="MissingGlyphs"/>
/// counts characters that no face on the machine has, drawn as the missing-glyph box.
/// </summary>
internal sealed record TextPicture(int Width, int Height, byte[] Pixels, int Margin, float BlockWidth, int LineCount, int MissingGlyphs);
