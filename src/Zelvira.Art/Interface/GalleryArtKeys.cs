namespace Zelvira.Art.Interface;

/// <summary>Names of the gallery's pictures: its round buttons and the pills of the full view (the game writes their labels).</summary>
public static class GalleryArtKeys
{
    public const string GalleryButton = "gallery/button_gallery";   // 200 x 200, round
    public const string SaveLookButton = "gallery/button_save_look"; // 200 x 200, round
    public const string ShowPill = "gallery/pill_show";              // 640 x 160
    public const string ContinuePill = "gallery/pill_continue";      // 640 x 160
    public const string ExportPill = "gallery/pill_export";          // 640 x 160
    public const string DeletePill = "gallery/pill_delete";          // 640 x 160
    public const string UndoPill = "gallery/pill_undo";              // 640 x 160
    public const string KeepPill = "gallery/pill_keep";              // 640 x 160
    public const string Tile = "gallery/tile";                       // 200 x 260, a frame for a thumbnail

    public static IReadOnlyList<string> All { get; } = [GalleryButton, SaveLookButton, ShowPill, ContinuePill, ExportPill, DeletePill, UndoPill, KeepPill, Tile];
}
