namespace Zelvira.Desktop;

/// <summary>The desktop systems the game knows how to live on; anything else unix-like is treated as Linux.</summary>
public enum DesktopOs
{
    Linux,
    Windows,
    MacOs,
}
