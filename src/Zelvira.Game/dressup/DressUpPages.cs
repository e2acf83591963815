using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.DressUp;

/// <summary>
/// The dressing room's category pages as their page view sees them: the page is kept for the run,
/// and arriving on a page makes the bar forget the category it has open, so tapping that category
/// opens its panel again.
/// </summary>
internal sealed class DressUpPages : IStagePages
{
    public bool Swipes => true;

    public int SavedPage
    {
        get => PlayerManagment.DressUpSelectedIndex;
        set => PlayerManagment.DressUpSelectedIndex = value;
    }

    public void Arrived(ScrollSnapRect view, int page) => view.World.FindFirst<BottomToolSelection>()?.ForgetSelectedItem();

    public void Reopened(ScrollSnapRect view, int page)
    {
    }

    public void Following(ScrollSnapRect view, int page)
    {
    }
}
