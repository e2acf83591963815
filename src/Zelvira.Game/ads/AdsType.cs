namespace Zelvira.Game.Ads;

/// <summary>The kinds of ad unit the game knows.</summary>
public enum AdsType
{
    Banner,
    Interstitial,
    Video,
    AppId,
}
