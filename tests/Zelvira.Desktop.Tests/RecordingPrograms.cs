using System.Diagnostics;

namespace Zelvira.Desktop.Tests;

/// <summary>Stands in for the machine's programs: records what would have been started and answers runs as told.</summary>
internal sealed class RecordingPrograms : IProgramLauncher
{
    public List<ProcessStartInfo> Started { get; } = [];
    public List<ProcessStartInfo> Ran { get; } = [];

    /// <summary>How a run ends; by default the program is not there.</summary>
    public Func<ProcessStartInfo, ProgramResult?> RunAnswer { get; set; } = _ => null;

    /// <summary>What starting throws, if anything (Windows with no program for a scheme).</summary>
    public Exception? StartFails { get; set; }

    public void Start(ProcessStartInfo start)
    {
        Started.Add(start);
        if (StartFails != null) throw StartFails;
    }

    public ProgramResult? Run(ProcessStartInfo start, TimeSpan limit)
    {
        Ran.Add(start);
        return RunAnswer(start);
    }
}
