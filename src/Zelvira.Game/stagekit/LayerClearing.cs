using Zelvira.Engine.Graphics;

namespace Zelvira.Game.StageKit;

/// <summary>Clears a run-long painting layer for a new makeover or a reset.</summary>
internal static class LayerClearing
{
    /// <summary>Every pixel fully transparent, written back and applied.</summary>
    public static void Clear(Sprite? layer)
    {
        if (layer?.Texture is not { } texture) return;
        var pixels = texture.GetPixels32();
        Array.Fill(pixels, Color32.Transparent);
        texture.SetPixels32(pixels);
        texture.Apply();
    }
}
