using SkiaSharp;
using Zelvira.Desktop.Text;

namespace Zelvira.Desktop.Tests;

/// <summary>A fallback that answers with one face and records what it was asked for.</summary>
internal sealed class StubFallback(SKTypeface? face) : IFallbackFonts
{
    public List<int> Asked { get; } = [];

    public SKTypeface? Find(int codepoint, SKFontStyle style)
    {
        Asked.Add(codepoint);
        return face;
    }
}
