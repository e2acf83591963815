namespace Zelvira.Game.StageKit;

/// <summary>
/// A tool that the page view puts back to its start when it arrives on a page (the make-up
/// brushes): no colour loaded, the brush in its place, the whole palette shown.
/// </summary>
internal interface IPageTool
{
    /// <summary>The order the view reaches the tools in: blush, eye liner, eye shadow, lipstick.</summary>
    int ReachOrder { get; }

    void UnloadBrush();

    void ShowWholePalette();

    /// <summary>Raised for one frame, it ends a brush glide that is still running.</summary>
    void SetActiveFlag(bool active);
}
