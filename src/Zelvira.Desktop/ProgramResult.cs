namespace Zelvira.Desktop;

/// <summary>How a program that ran to its end finished: its exit code and, when it was collected, its standard output.</summary>
internal readonly record struct ProgramResult(int ExitCode, string Output);
