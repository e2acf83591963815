namespace Zelvira.Game.Ads.Network;

/// <summary>
/// One ad of the in-window network: its unit id, where its load stands and its events. Events
/// are raised on the main thread, from the network's frame step or from the press that caused them.
/// </summary>
internal abstract class AdView
{
    private protected AdView(AdNetwork network, string adUnitId)
    {
        Network = network;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }
    public AdLoadState State { get; internal set; } = AdLoadState.NotLoaded;

    /// <summary>The creative the last successful load picked.</summary>
    public CrossPromoCreative? Creative { get; internal set; }

    /// <summary>The last load asked for test creatives.</summary>
    public bool IsTestAd { get; internal set; }

    /// <summary>Why the last load failed; empty otherwise.</summary>
    public string FailureReason { get; internal set; } = "";

    public bool IsDestroyed => State == AdLoadState.Destroyed;

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
    public event Action? OnAdLeavingApplication;

    internal AdNetwork Network { get; }

    /// <summary>Starts loading; the answer comes a short while later. A destroyed ad ignores it.</summary>
    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed) return;
        Network.BeginLoad(this, request);
    }

    /// <summary>Takes the ad off the window for good; it raises no more events.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        State = AdLoadState.Destroyed;
        Network.Forget(this);
        TakeDown();
    }

    /// <summary>Called once a load has succeeded, after <see cref="OnAdLoaded"/>.</summary>
    internal virtual void AfterLoaded() { }

    /// <summary>Removes whatever the ad draws.</summary>
    internal abstract void TakeDown();

    internal void RaiseLoaded() => OnAdLoaded?.Invoke();

    internal void RaiseFailedToLoad(string reason) => OnAdFailedToLoad?.Invoke(reason);

    internal void RaiseOpening() => OnAdOpening?.Invoke();

    internal void RaiseClosed() => OnAdClosed?.Invoke();

    internal void RaiseLeavingApplication() => OnAdLeavingApplication?.Invoke();
}
