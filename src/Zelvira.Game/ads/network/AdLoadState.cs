namespace Zelvira.Game.Ads.Network;

/// <summary>Where an ad is in its life.</summary>
internal enum AdLoadState
{
    NotLoaded,
    Loading,
    Loaded,
    FailedToLoad,

    /// <summary>An interstitial that has been shown and closed; it cannot be shown again.</summary>
    Used,
    Destroyed,
}
