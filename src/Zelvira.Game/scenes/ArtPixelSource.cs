using Zelvira.Art;
using Zelvira.Engine.Graphics;

namespace Zelvira.Game.Scenes;

/// <summary>
/// A generated picture as the source of a texture's pixels: once the picture is kept on disk, the
/// texture can let go of its own copy and read the picture back when it needs it again.
/// </summary>
internal sealed class ArtPixelSource(string key, bool halfSize) : IPixelSource
{
    private readonly string storedName = halfSize ? ArtBook.HalfSizeName(key) : key;

    public bool CanReload => ArtBook.IsStored(storedName);

    public void Reload(Span<Color32> pixels)
    {
        var image = Picture();
        Texture2D.CopyTopDown(image.Pixels, image.Width, image.Height, pixels);
    }

    /// <summary>The picture, drawn or read back.</summary>
    public RgbaImage Picture() => halfSize ? ArtBook.GetHalfSize(key) : ArtBook.Get(key);
}
