namespace Zelvira.Game.Ads.Network;

/// <summary>Where a banner sits in the window.</summary>
internal enum AdPosition
{
    Top,
    Bottom,
}
