namespace Zelvira.Desktop;

/// <summary>The system this process runs on.</summary>
internal static class RunningOs
{
    public static DesktopOs Current =>
        OperatingSystem.IsWindows() ? DesktopOs.Windows
        : OperatingSystem.IsMacOS() ? DesktopOs.MacOs
        : DesktopOs.Linux;
}
