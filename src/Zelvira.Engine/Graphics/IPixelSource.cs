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

    /// <summary>
    /// Gives the picture a band of rows at a time, so it is never all in memory at once. False
    /// when this source cannot, or the picture could not be read after all, perhaps after some
    /// bands were given: the caller then drops those and reads the picture whole.
    /// </summary>
    bool TryReadInBands(PixelBand each) => false;
}
