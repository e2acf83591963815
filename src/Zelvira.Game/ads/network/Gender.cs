namespace Zelvira.Game.Ads.Network;

/// <summary>The targeting gender an ad request may carry.</summary>
internal enum Gender
{
    Unknown,
    Male,
    Female,
}
