using Zelvira.Engine.Core;
using Zelvira.Engine.Platform;

namespace Zelvira.Engine.Editing;

/// <summary>
/// The run's undo histories, one per place by name, kept as long as the run: a stage's history
/// outlives its scene, so walking on and back keeps it. Together they hold at most
/// <see cref="Budget"/> bytes; past it the oldest steps of any history go first, which is said
/// once in the log.
/// </summary>
public sealed class UndoHistories : IWorldSystem
{
    /// <summary>What all histories of a run may hold together.</summary>
    public const long DefaultBudget = 64L * 1024 * 1024;

    private readonly List<UndoHistory> histories = [];

    // Each painted texture's write count as its history last left it.
    private readonly Dictionary<Graphics.Texture2D, long> settled = [];
    private long order;
    private bool toldOfDropping;

    public SystemPhase Phase => SystemPhase.AfterUpdate;

    public long Budget { get; set; } = DefaultBudget;

    /// <summary>Bytes every history holds together.</summary>
    public long Bytes
    {
        get
        {
            long sum = 0;
            foreach (var h in histories) sum += h.Bytes;
            return sum;
        }
    }

    internal ILog? Log { get; private set; }

    private World? world;

    /// <summary>The run's histories, told where to log.</summary>
    public static UndoHistories For(World world)
    {
        var all = world.System<UndoHistories>();
        all.Log ??= world.Services.Log;
        all.world ??= world;
        return all;
    }

    /// <summary>The history of a place, made empty on first use.</summary>
    public UndoHistory Of(string name)
    {
        foreach (var h in histories)
            if (h.Name == name) return h;
        var made = new UndoHistory(this, name);
        histories.Add(made);
        return made;
    }

    /// <summary>Forgets every step of every history.</summary>
    public void ClearAll()
    {
        foreach (var h in histories) h.Clear();
        settled.Clear();
    }

    public void Step(World world, float deltaSeconds)
    {
    }

    /// <summary>Notes a texture as its history leaves it now: a recorded or swapped step.</summary>
    public void Settle(Graphics.Texture2D texture) => settled[texture] = texture.Writes;

    /// <summary>Whether nothing has written the texture since its history last left it.</summary>
    public bool IsSettled(Graphics.Texture2D texture) => settled.TryGetValue(texture, out var w) && w == texture.Writes;

    internal long NextOrder() => ++order;

    /// <summary>Runs at the start of the next frame of the run; at once when the histories belong to no run.</summary>
    internal void AtNextFrame(Action action)
    {
        if (world != null) world.Post(action);
        else action();
    }

    internal void Grew()
    {
        while (Bytes > Budget)
        {
            UndoHistory? oldest = null;
            foreach (var h in histories)
                if (h.OldestOrder != long.MaxValue && (oldest == null || h.OldestOrder < oldest.OldestOrder)) oldest = h;
            if (oldest == null) return;
            if (!toldOfDropping)
            {
                toldOfDropping = true;
                Log?.Info($"undo history is over {Budget / (1024 * 1024)} MiB: the oldest steps are forgotten from now on");
            }

            oldest.DropOldest();
        }
    }
}
