using System.Diagnostics;

namespace Zelvira.Desktop;

/// <summary>
/// The log line that says when the player first saw something: the moment is taken as the line
/// is asked for, before anything else, so the time it takes to read the process's own start
/// time is not counted in it.
/// </summary>
internal static class ShownSinceLaunch
{
    /// <summary><paramref name="what"/>, then how long after the launch it was shown and at which unix millisecond.</summary>
    public static string Line(string what)
    {
        var shown = DateTimeOffset.UtcNow;
        var sinceLaunch = shown - Process.GetCurrentProcess().StartTime.ToUniversalTime();
        return $"{what} {sinceLaunch.TotalMilliseconds:0} ms after launch (at unix ms {shown.ToUnixTimeMilliseconds()})";
    }
}
