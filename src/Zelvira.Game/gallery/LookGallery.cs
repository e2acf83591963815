using Zelvira.Engine.Core;
using Zelvira.Game.Platform;
using Zelvira.Game.State;

namespace Zelvira.Game.Gallery;

/// <summary>
/// The gallery of the run: where its looks are kept, the saves under way (packed and written on a
/// worker, one after another, so no frame waits for the disk), and what one scene hands the next —
/// the look to open in the full view, the view the ready scene starts from, and the looks deleted
/// during this visit of the gallery, which can be put back. One serves each run, as a system of
/// its world.
/// </summary>
internal sealed class LookGallery : IWorldSystem
{
    /// <summary>The gallery keeps at most this many looks; the next asks to replace the oldest.</summary>
    public const int MostLooks = 200;

    private readonly Lock gate = new();
    private Task queue = Task.CompletedTask;
    private IReadOnlyList<string>? listed;
    private World? world;
    private bool cleared;

    public SystemPhase Phase => SystemPhase.BeforeUpdate;

    /// <summary>The looks folder, or null when the game keeps no data folder.</summary>
    public LookFolder? Folder { get; private set; }

    /// <summary>A look file to show in the full view when the gallery opens next (from the command line, a drop, or the grid).</summary>
    public string? ToOpen { get; set; }

    /// <summary>The zoom, drag and backdrop the ready scene starts from, once, when a kept look is shown there.</summary>
    public LookChoices? ReadyView { get; set; }

    /// <summary>The looks deleted since the gallery opened, newest last, with their bytes, so a delete can be undone.</summary>
    public List<DeletedLook> Deleted { get; } = [];

    /// <summary>The gallery of a running world, made on first use.</summary>
    public static LookGallery For(World world)
    {
        var gallery = world.System<LookGallery>();
        gallery.Attach(world);
        return gallery;
    }

    /// <summary>
    /// A look file dropped onto the window, or named on the command line, opens the gallery's
    /// full view from whatever scene is up; other dropped files are said and left alone.
    /// </summary>
    public void Step(World running, float deltaSeconds)
    {
        Attach(running);
        foreach (var dropped in running.Input.DroppedFiles)
        {
            if (dropped.EndsWith(LookFormat.Extension, StringComparison.OrdinalIgnoreCase)) ToOpen = dropped;
            else running.Services.Log.Info($"dropped file left alone, it is not a look: {dropped}");
        }

        if (ToOpen != null && running.ActiveSceneName is not (nameof(SceneNames.GalleryScene) or "")) running.LoadScene(nameof(SceneNames.GalleryScene));
    }

    /// <summary>Takes the view meant for the ready scene; later loads of the scene start as usual.</summary>
    public LookChoices? TakeReadyView()
    {
        var view = ReadyView;
        ReadyView = null;
        return view;
    }

    /// <summary>Packs and writes a look on the worker; the answer comes back on the main thread.</summary>
    public void Save(Func<Look> look, string? replacing, Action<SavedLook> done)
    {
        var folder = Folder;
        var now = world!.Services.Clock.Now;
        var post = world.Post;
        Enqueue(() =>
        {
            var result = Write(folder, look, now, replacing);
            // The answer comes after the new listing, so whoever hears it finds the look listed.
            if (folder != null) Volatile.Write(ref listed, folder.List());
            post(() => done(result));
        });
    }

    /// <summary>
    /// Lists the folder on the worker, so keeping a look need not list it in the middle of the
    /// player's tap; every save lists it again there. The ready scene asks as it opens.
    /// </summary>
    public void ListAhead()
    {
        Volatile.Write(ref listed, null);
        if (Folder is not { } folder) return;
        Enqueue(() => Volatile.Write(ref listed, folder.List()));
    }

    /// <summary>The looks kept, newest first, as the worker last listed them; listed now when it has not yet.</summary>
    public IReadOnlyList<string> KnownLooks() => Volatile.Read(ref listed) ?? Folder?.List() ?? [];

    private void Enqueue(Action work)
    {
        lock (gate) queue = queue.ContinueWith(_ => work(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>Waits for the saves under way (tests and benchmarks).</summary>
    public Task Saves
    {
        get
        {
            lock (gate) return queue;
        }
    }

    private static SavedLook Write(LookFolder? folder, Func<Look> look, DateTime now, string? replacing)
    {
        if (folder == null) return SavedLook.Failed("this device keeps no data folder");
        try
        {
            var path = folder.Save(LookFileCodec.Encode(look()), now);
            // The oldest goes only once the new look is safely there.
            if (replacing != null) File.Delete(replacing);
            return new SavedLook(path, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return SavedLook.Failed(SaveFailure.Describe(e));
        }
    }

    private void Attach(World running)
    {
        world ??= running;
        if (cleared) return;
        cleared = true;
        if (GameRuntime.IsRunning && GameRuntime.Options.DataDirectory is { } data) Folder = LookFolder.In(data);
        if (GameRuntime.IsRunning && GameRuntime.Options.OpenLook is { } open) ToOpen = Path.GetFullPath(open);
        Folder?.RemoveAbandonedWrites();
    }
}

/// <summary>Where a saved look went, or why it could not be kept.</summary>
internal sealed record SavedLook(string? Path, string? Failure)
{
    public static SavedLook Failed(string why) => new(null, why);
}

/// <summary>A look deleted in this visit: its name and bytes, written back by an undo.</summary>
internal sealed record DeletedLook(string Path, byte[] Bytes);
