namespace Zelvira.Desktop.Tests;

/// <summary>
/// Tests that open the graphics library's window in this process: it has one window and one
/// DISPLAY, so they take turns, apart from every other test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWindowCollection
{
    public const string Name = "window in this process";
}
