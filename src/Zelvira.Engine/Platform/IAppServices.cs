namespace Zelvira.Engine.Platform;

/// <summary>The kind of device the game reports itself as.</summary>
public enum RuntimePlatform
{
    Android,
    IPhonePlayer,

    /// <summary>The desktop development environment.</summary>
    Desktop,
}

/// <summary>How the device reaches the network.</summary>
public enum NetworkReachability
{
    NotReachable,
    ViaCarrierDataNetwork,
    ViaLocalAreaNetwork,
}

/// <summary>What the game may ask of the device it runs on.</summary>
public interface IAppServices
{
    RuntimePlatform Platform { get; }
    string AppVersion { get; }
    NetworkReachability Reachability { get; }

    /// <summary>Keeps the screen from sleeping while true.</summary>
    bool KeepScreenOn { get; set; }

    /// <summary>Raised when the app comes back to the foreground.</summary>
    event Action? Resumed;

    /// <summary>Asks the app to end after the current frame.</summary>
    void Quit();

    bool QuitRequested { get; }

    /// <summary>
    /// Opens an address with the system. Only http, https, mailto, market and itms-apps addresses
    /// are opened; anything else is refused with a log line. Returns whether it was handed over.
    /// </summary>
    bool OpenUrl(string url);
}
