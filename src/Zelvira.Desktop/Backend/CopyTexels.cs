using Zelvira.Engine.Core;

namespace Zelvira.Desktop.Backend;

/// <summary>Where a part of a picture lies in the GPU copy that holds it, which may keep less of either side.</summary>
internal static class CopyTexels
{
    /// <summary>
    /// The picture's <paramref name="source"/> (in its own texels) in the texels of a copy of
    /// <paramref name="copyWidth"/> x <paramref name="copyHeight"/>. Each side is scaled on its own:
    /// a copy that keeps the width and halves the height is as common as one that halves both.
    /// </summary>
    public static RectF Source(RectF source, int pictureWidth, int pictureHeight, int copyWidth, int copyHeight)
    {
        if (copyWidth == pictureWidth && copyHeight == pictureHeight) return source;
        var (fx, fy) = ((float)copyWidth / pictureWidth, (float)copyHeight / pictureHeight);
        return new RectF(source.X * fx, source.Y * fy, source.Width * fx, source.Height * fy);
    }
}
