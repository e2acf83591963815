namespace Zelvira.Game.Ads;

/// <summary>Which screen an interstitial's delay belongs to.</summary>
internal enum DelayPanelType
{
    Home,
    Pause,
    Gameover,
    Character,
}
