namespace Zelvira.Game.Ads.Network;

/// <summary>A banner's size in banner units; the network scales them with the game's layout.</summary>
internal readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The standard banner, 320 by 50.</summary>
    public static readonly AdSize Banner = new(320, 50);
}
