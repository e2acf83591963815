using Zelvira.Engine.Graphics;

namespace Zelvira.Engine.Painting;

/// <summary>
/// Keeps a texture's pixels as they were when a stroke began, in a pooled block, and at its end
/// hands over only the parts the stroke changed. Whatever wrote the texture during the stroke
/// (dabs, a clear) is caught, since the whole picture is compared.
/// </summary>
internal sealed class StrokeRecorder(Texture2D texture)
{
    private Color32[]? before;

    public void Begin()
    {
        Abandon();
        var length = texture.Width * texture.Height;
        before = PixelBlocks.Rent(length);
        texture.ReadPixels.CopyTo(before);
    }

    public PixelPatch? End()
    {
        if (before == null) return null;
        var patch = PixelPatch.Changed(texture, before.AsSpan(0, texture.Width * texture.Height));
        Abandon();
        return patch;
    }

    public void Abandon()
    {
        if (before == null) return;
        PixelBlocks.Return(before);
        before = null;
    }
}
