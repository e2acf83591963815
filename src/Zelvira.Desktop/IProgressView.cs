namespace Zelvira.Desktop;

/// <summary>A window's frames that show how far the start has got.</summary>
internal interface IProgressView : IDisposable
{
    /// <summary>The player asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Shows one frame with the bar at <paramref name="share"/> (0 to 1), polling the window's events.</summary>
    void Draw(float share);
}
