namespace Zelvira.Game.StageKit;

/// <summary>
/// What a stage does with its page view (<see cref="ScrollSnapRect"/>): where its page is kept for
/// the run, whether the player may swipe, and what arriving on a page prepares. The stage's
/// scene data gives the view its pages.
/// </summary>
internal interface IStagePages
{
    /// <summary>Whether a drag turns the pages; the spa's pages change only through its page buttons.</summary>
    bool Swipes { get; }

    /// <summary>The stage's page for the run: the view follows it as it glides and reopens it when the stage is entered with previous.</summary>
    int SavedPage { get; set; }

    /// <summary>The view has come to rest on a page, or a page button has stepped to it.</summary>
    void Arrived(ScrollSnapRect view, int page);

    /// <summary>The stage was entered with previous and the view reopened its saved page, its dots showing.</summary>
    void Reopened(ScrollSnapRect view, int page);

    /// <summary>A frame of a glide, with the page nearest the view.</summary>
    void Following(ScrollSnapRect view, int page);
}
