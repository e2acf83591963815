using Zelvira.Engine.Platform;

namespace Zelvira.Game.Engagement.Gate;

/// <summary>
/// The device's services with the grown-ups' gate in front of every address the game opens: the
/// one way out of the game, so no button that leaves can go round the gate. A store address that
/// the machine cannot open falls back to the store's web page here too, once the gate is passed.
/// </summary>
internal sealed class GatedAppServices(IAppServices inner, ParentalGate gate, ILog log) : IAppServices
{
    /// <summary>The host's own services under the gate.</summary>
    public IAppServices Inner => inner;

    public RuntimePlatform Platform => inner.Platform;
    public string AppVersion => inner.AppVersion;
    public NetworkReachability Reachability => inner.Reachability;

    public bool KeepScreenOn
    {
        get => inner.KeepScreenOn;
        set => inner.KeepScreenOn = value;
    }

    public event Action? Resumed
    {
        add => inner.Resumed += value;
        remove => inner.Resumed -= value;
    }

    public void Quit() => inner.Quit();

    public bool QuitRequested => inner.QuitRequested;

    /// <summary>
    /// True when the address was opened, or the gate now holds it and opens it once passed. An
    /// address the device would refuse anyway is refused at once, with no gate for nothing.
    /// </summary>
    public bool OpenUrl(string url) => UrlPolicy.IsAllowed(url) ? gate.Ask(url, () => Open(url)) : inner.OpenUrl(url);

    /// <summary>
    /// As <see cref="OpenUrl(string)"/>, and <paramref name="leaving"/> runs as the address is opened:
    /// at once with the gate off, once it is passed with the gate on, never when it is declined.
    /// </summary>
    public bool OpenUrl(string url, Action leaving)
    {
        if (!UrlPolicy.IsAllowed(url)) return inner.OpenUrl(url);
        return gate.Ask(url, () =>
        {
            leaving();
            return Open(url);
        });
    }

    private bool Open(string url)
    {
        if (inner.OpenUrl(url)) return true;
        if (StoreLinks.WebFallback(url) is { } web)
        {
            if (inner.OpenUrl(web)) return true;
            log.Warning("the store page could not be opened on this machine");
            return false;
        }

        log.Warning($"the page could not be opened on this machine: {url}");
        return false;
    }
}
