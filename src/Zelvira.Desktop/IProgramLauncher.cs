using System.Diagnostics;

namespace Zelvira.Desktop;

/// <summary>Starts other programs on the machine; tests put a recorder in its place.</summary>
internal interface IProgramLauncher
{
    /// <summary>Starts the program and leaves it running. Throws what <see cref="Process.Start(ProcessStartInfo)"/> throws when it cannot start.</summary>
    void Start(ProcessStartInfo start);

    /// <summary>Runs the program to its end; null when it did not start or did not end within <paramref name="limit"/>.</summary>
    ProgramResult? Run(ProcessStartInfo start, TimeSpan limit);
}
