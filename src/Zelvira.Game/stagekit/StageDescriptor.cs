using Zelvira.Engine.Core;

namespace Zelvira.Game.StageKit;

/// <summary>
/// One stage as the rest of the game finds it: its scene, its card, the art it shows and prepares,
/// the layers it paints, and what walking into it, back to it and resetting it does to the run's
/// state. The stage order is the order of the table's rows.
/// </summary>
public sealed record StageDescriptor
{
    /// <summary>The scene's name, as it is loaded.</summary>
    public required string Scene { get; init; }

    public required StageCard Card { get; init; }

    /// <summary>Lays the scene out (its scene data).</summary>
    public required Action<World> Build { get; init; }

    /// <summary>The full-window pictures the stage shows behind it, the first one when it opens.</summary>
    public IReadOnlyList<string> Backdrops { get; init; } = [];

    /// <summary>The pictures drawn ahead while the selection screen shows, so the stage opens without a wait; null draws none ahead.</summary>
    public Func<IEnumerable<string>>? PreparedArt { get; init; }

    /// <summary>The run-long layers the stage paints into, in the order Play and the reset clear them.</summary>
    public IReadOnlyList<PaintingLayer> Layers { get; init; } = [];

    /// <summary>
    /// Sets the flag the stage reads as it is built: raised, it starts clean; lowered, it shows
    /// what was done there. Entering it forward and the menu's reset raise it, previous lowers it.
    /// </summary>
    public Action<bool>? StartsClean { get; init; }

    /// <summary>What the home screen sets <see cref="StartsClean"/> to.</summary>
    public bool StartsCleanFromHome { get; init; }

    /// <summary>Whether a step forward into another stage lowers <see cref="StartsClean"/>, so it is raised only for the visit it was raised for.</summary>
    public bool OtherEntriesLowerStartsClean { get; init; }

    /// <summary>What entering the stage forward does besides raising <see cref="StartsClean"/>.</summary>
    public Action<StageEntry>? EnteredForward { get; init; }

    /// <summary>
    /// Whether the stage's work is part of a kept look (the make-up's layers and lenses, the
    /// dress-up's items): while a look taken up again from the gallery is the run's, entering the
    /// stage forward goes on from that work instead of starting clean.
    /// </summary>
    public bool HoldsKeptLook { get; init; }

    /// <summary>What the menu's reset does besides raising <see cref="StartsClean"/> and clearing the layers.</summary>
    public Action? Reset { get; init; }

    /// <summary>Whether the menu's reset clears the scene's own <see cref="IStageResetTarget"/>s (before the layers).</summary>
    public bool ResetClearsScene { get; init; }

    /// <summary>Whether <see cref="CommonScript.ToolResetPosition"/> puts the held tools of this stage back.</summary>
    public bool PutsToolsBack { get; init; }

    /// <summary>Whether the stage takes more than one finger (the ready scene's pinch).</summary>
    public bool MultiTouch { get; init; }
}
