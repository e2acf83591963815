namespace Zelvira.Art;

/// <summary>Names of the ready scene's backdrops.</summary>
public static class ShowcaseArtKeys
{
    public const int BackdropCount = 4;

    /// <summary>A full-window backdrop (1536 x 2048).</summary>
    public static string Backdrop(int index) => $"showcase/backdrop_{Check(index)}";

    /// <summary>A small preview of the backdrop for a chooser (300 x 400).</summary>
    public static string BackdropThumbnail(int index) => $"showcase/backdrop_thumb_{Check(index)}";

    private static int Check(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, BackdropCount);
        return index;
    }
}
