namespace Zelvira.Engine.Platform;

/// <summary>What the host's window can do besides drawing: go fullscreen and back.</summary>
public interface IWindowModes
{
    bool IsFullscreen { get; }

    /// <summary>Switches between fullscreen and the window as it was; the new size reaches the world in a following frame.</summary>
    void ToggleFullscreen();
}
