using Zelvira.Engine.Core;

namespace Zelvira.Game.StageKit;

/// <summary>
/// The stages of the run in the order the player walks them, one row each. The run fills it once
/// as it starts and it is gone with the run's world; the selection grid, the previous and next
/// buttons, the art drawn ahead, the reset chains and the layers Play clears all come from it.
/// </summary>
internal sealed class StageTable : IWorldSystem
{
    private StageDescriptor[] stages = [];
    private bool filled;

    public IReadOnlyList<StageDescriptor> Stages => stages;

    /// <summary>Every layer of every stage, in table order.</summary>
    public IEnumerable<PaintingLayer> Layers => stages.SelectMany(s => s.Layers);

    /// <summary>Every backdrop of every stage, in table order.</summary>
    public IEnumerable<string> Backdrops => stages.SelectMany(s => s.Backdrops);

    public SystemPhase Phase => SystemPhase.BeforeUpdate;

    /// <summary>The table of a running world; empty until the run fills it.</summary>
    public static StageTable For(World world) => world.System<StageTable>();

    /// <summary>Gives the world its stages, once, before its first scene.</summary>
    public static StageTable Fill(World world, IEnumerable<StageDescriptor> rows)
    {
        var table = For(world);
        if (table.filled) throw new InvalidOperationException("the run's stages are given once");
        var given = rows.ToArray();
        Check(given);
        table.stages = given;
        table.filled = true;
        return table;
    }

    public StageDescriptor? Find(string scene) => Array.Find(stages, s => s.Scene == scene);

    /// <summary>The stage after this one; null after the last, or for a scene that is no stage.</summary>
    public StageDescriptor? Next(string scene) => At(IndexOf(scene) is var i and >= 0 ? i + 1 : -1);

    /// <summary>The stage before this one; null before the first, or for a scene that is no stage.</summary>
    public StageDescriptor? Previous(string scene) => At(IndexOf(scene) - 1);

    /// <summary>Nothing runs in a frame: the table is only read.</summary>
    public void Step(World world, float deltaSeconds)
    {
    }

    private int IndexOf(string scene) => Array.FindIndex(stages, s => s.Scene == scene);

    private StageDescriptor? At(int index) => index >= 0 && index < stages.Length ? stages[index] : null;

    private static void Check(StageDescriptor[] rows)
    {
        Unique(rows.Select(s => s.Scene), "scene");
        Unique(rows.Select(s => s.Card.ButtonName), "card");
        Unique(rows.Select(s => (s.Card.Column, s.Card.Row)), "card cell");
        Unique(rows.SelectMany(s => s.Layers).Select(l => l.Name), "painting layer");
        if (rows.Any(s => s.Card.Column < 0 || s.Card.Row < 0)) throw new ArgumentException("a stage card's cell counts from 0");
    }

    private static void Unique<T>(IEnumerable<T> values, string what)
    {
        if (values.GroupBy(v => v).FirstOrDefault(g => g.Count() > 1) is { } twice)
            throw new ArgumentException($"two stages have the {what} {twice.Key}");
    }
}
