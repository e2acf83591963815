using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.Spa;

/// <summary>
/// The spa's tool pages as its page view sees them: stepped only with the page buttons, which
/// hide while a step starts and come back as the glide runs; the page is kept for the run. The
/// first three pages start from a clean face; the second lays the eye covers out and keeps the
/// character from blinking under them.
/// </summary>
internal sealed class SpaPages : IStagePages
{
    public bool Swipes => false;

    public int SavedPage
    {
        get => PlayerManagment.SpaSelectedIndex;
        set => PlayerManagment.SpaSelectedIndex = value;
    }

    public void Arrived(ScrollSnapRect view, int page) => PreparePage(page);

    public void Reopened(ScrollSnapRect view, int page)
    {
        PreparePage(page);
        view.ShowButtons(true);
    }

    public void Following(ScrollSnapRect view, int page) => view.ShowButtons(true);

    private static void PreparePage(int index)
    {
        if (index is < 0 or > 2) return;
        var painter = SpaMaskScript.Instance;
        if (painter != null)
        {
            painter.ResetImage();
            painter.mask?.Sprite?.Texture.Apply();
        }

        var covers = EyeCoverScript.Instance;
        if (index == 1)
        {
            covers?.CoverLeft?.SetActive(true);
            covers?.CoverRight?.SetActive(true);
            if (painter != null) painter.IsEyeBlink = false;
        }
        else
        {
            if (painter != null) painter.IsEyeBlink = true;
            covers?.ResetEyeCover();
        }
    }
}
