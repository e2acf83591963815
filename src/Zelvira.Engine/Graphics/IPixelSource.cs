namespace Zelvira.Engine.Graphics;

/// <summary>
/// Where a texture's pixels can be had again, so that a texture nobody edits need not keep a
/// copy of its own once the GPU holds one.
/// </summary>
public interface IPixelSource
{
    /// <summary>Whether the pixels can be had again now without redoing costly work.</summary>
    bool CanReload { get; }

    /// <summary>Writes the picture into <paramref name="pixels"/>, row 0 at the bottom.</summary>
    void Reload(Span<Color32> pixels);
}
