using Zelvira.Engine.Core;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.MakeUp;

/// <summary>
/// The make-up tool pages as their page view sees them: the page is kept for the run; arriving on
/// a page puts the brushes back to their start; away from the lens page the lens list closes; and
/// only the eraser of the layer on screen is shown, so the one the player presses erases that layer.
/// </summary>
internal sealed class MakeUpPages : IStagePages
{
    /// <summary>The eraser each page shows, by page; pages without a layer have none.</summary>
    public GameObject?[] PageErasers = [];

    public bool Swipes => true;

    public int SavedPage
    {
        get => PlayerManagment.MakeUpSelectedIndex;
        set => PlayerManagment.MakeUpSelectedIndex = value;
    }

    public void Arrived(ScrollSnapRect view, int page)
    {
        if (page != 0) HideLensPanel();
        view.RessetMakeUpTool();
    }

    public void Reopened(ScrollSnapRect view, int page) => Show(page);

    public void Following(ScrollSnapRect view, int page) => Show(page);

    private void Show(int page)
    {
        if (page != 0) HideLensPanel();
        for (var i = 0; i < PageErasers.Length; i++) PageErasers[i]?.SetActive(i == page);
    }

    private static void HideLensPanel() => LensChangeImageHandler.Instance?.LensPanel?.SetActive(false);
}
