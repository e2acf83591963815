using Zelvira.Engine.Core;

namespace Zelvira.Game.Ads.Network;

/// <summary>
/// A full-window ad with a close button. It can be shown once, after it has loaded; closing it
/// or following it out of the game ends it.
/// </summary>
internal sealed class InterstitialAd : AdView
{
    private GameObject? drawn;

    internal InterstitialAd(AdNetwork network, string adUnitId)
        : base(network, adUnitId)
    {
    }

    public bool IsShowing => drawn is { IsDestroyed: false };

    /// <summary>Covers the window with the ad; does nothing unless it has loaded and not yet been shown.</summary>
    public void Show()
    {
        if (State != AdLoadState.Loaded || IsShowing || Creative == null) return;
        drawn = AdArt.Interstitial(Network.World, this, Creative, IsTestAd);
        RaiseOpening();
    }

    internal override void TakeDown()
    {
        AdArt.Remove(drawn);
        drawn = null;
    }

    /// <summary>The close button.</summary>
    internal void CloseClicked()
    {
        if (!IsShowing) return;
        End();
        RaiseClosed();
    }

    /// <summary>A press on the ad itself: the player leaves for the studio's page and the ad ends.</summary>
    internal void Clicked()
    {
        if (!IsShowing || !Network.OpenClickThrough()) return;
        RaiseLeavingApplication();
        End();
        RaiseClosed();
    }

    private void End()
    {
        TakeDown();
        State = AdLoadState.Used;
    }
}
