namespace Zelvira.Game.State;

/// <summary>
/// The native prompt that is pending or open. The three rating kinds come first and are handled
/// as one range; <see cref="None"/> means nothing is pending.
/// </summary>
public enum NativePopType
{
    CompulsoryRating,
    StoreRatingButton,
    RatingButton,
    GoHome,
    ResetPage,
    MoreGamesShow,
    Internet,
    VersionHard,
    VersionSoft,
    None,
}
