namespace Zelvira.Game.Tests;

/// <summary>
/// Each run keeps its state in its own world, so test classes run side by side. A class that
/// times frames in real time, weighs the heap, or changes what the whole process shares (where
/// drawn pictures are kept) runs alone, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunsAlone
{
    public const string Name = "runs alone";
}
