using Zelvira.Engine.Core;
using EngineTexture = Zelvira.Engine.Graphics.Texture2D;

namespace Zelvira.Desktop.Backend;

/// <summary>Says which texels of a texture can show differently from when the last frame was drawn.</summary>
internal interface ITextureChanges
{
    /// <summary>
    /// The texels (y up) sent to the GPU since the last frame was drawn, with those waiting to go
    /// up and, for a softened picture, the neighbours their softening reaches; false when that is
    /// not known (a texture not sent yet, or held at a reduced size), and all of it counts.
    /// </summary>
    bool TryChanged(EngineTexture texture, out RectInt texels);
}
