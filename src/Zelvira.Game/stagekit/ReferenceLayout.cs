using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.StageKit;

/// <summary>
/// The 1536 x 2048 layout every scene is drawn for, and how it meets a window: the scenes' canvases
/// and everything that sizes itself to them (the layout scale, overlays drawn over the game) follow it.
/// </summary>
internal static class ReferenceLayout
{
    public const float Width = 1536f;
    public const float Height = 2048f;

    /// <summary>How the reference layout fits a window of this size.</summary>
    public static LayoutScale Fit(ScreenInfo screen) => LayoutScale.Fit(screen, Width, Height);
}
