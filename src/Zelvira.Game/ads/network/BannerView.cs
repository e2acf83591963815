using Zelvira.Engine.Core;

namespace Zelvira.Game.Ads.Network;

/// <summary>
/// A banner drawn over the game at the top or bottom of the window. It is drawn once it has
/// loaded and has been asked to show, and it stays up across scene loads until destroyed.
/// </summary>
internal sealed class BannerView : AdView
{
    private GameObject? drawn;
    private CrossPromoCreative? drawnCreative;

    internal BannerView(AdNetwork network, string adUnitId, AdSize size, AdPosition position)
        : base(network, adUnitId)
    {
        Size = size;
        Position = position;
    }

    public AdSize Size { get; }
    public AdPosition Position { get; }

    /// <summary>Asked to be shown; it appears when a load has succeeded.</summary>
    public bool IsShowRequested { get; private set; }

    /// <summary>Drawn in the window right now.</summary>
    public bool IsShowing => drawn is { IsDestroyed: false };

    public void Show()
    {
        if (IsDestroyed) return;
        IsShowRequested = true;
        Present();
    }

    // A new load's creative replaces the one on screen.
    internal override void AfterLoaded() => Present();

    internal override void TakeDown()
    {
        AdArt.Remove(drawn);
        drawn = null;
    }

    /// <summary>A press on the banner: out to the studio's page, if the system opens it.</summary>
    internal void Clicked()
    {
        if (State != AdLoadState.Loaded || !Network.OpenClickThrough()) return;
        RaiseOpening();
        RaiseLeavingApplication();
    }

    private void Present()
    {
        if (!IsShowRequested || State != AdLoadState.Loaded || Creative == null) return;
        if (IsShowing && ReferenceEquals(drawnCreative, Creative)) return;
        TakeDown();
        drawn = AdArt.Banner(Network.World, this, Creative, IsTestAd);
        drawnCreative = Creative;
    }
}
