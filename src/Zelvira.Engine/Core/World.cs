using Zelvira.Engine.Graphics;
using Zelvira.Engine.Input;
using Zelvira.Engine.Scheduling;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Core;

/// <summary>
/// Everything that lives in the running game: the loaded scene's objects, the objects kept across
/// scenes, the frame clock, the input of this frame and the platform services. A
/// <see cref="Hosting.FrameRunner"/> advances it a frame at a time in a fixed order; disposing it
/// ends the run.
/// </summary>
public sealed partial class World : IDisposable
{
    private readonly List<GameObject> roots = [];
    private readonly List<Component> components = [];
    private readonly List<GameObject> destroyQueue = [];
    private readonly List<Component> pendingAwake = [];
    private readonly SceneCatalog scenes;
    private readonly PointerSystem pointer;
    private readonly List<IWorldSystem> systems = [];
    private readonly List<Component> snapshot = [];
    private readonly Audio.AudioSuspension audioSuspension = new();
    private readonly PadPointer pad = new();
    private string? pendingScene;
    private int buildDepth;
    private long nextOrder;

    public World(EngineServices services, SceneCatalog scenes, int screenWidth, int screenHeight)
    {
        Services = services;
        this.scenes = scenes;
        Screen.Width = screenWidth;
        Screen.Height = screenHeight;
        Scheduler = new Scheduler(Time, ReportError);
        MainCamera = new Camera(Screen);
        pointer = new PointerSystem(this);
        TapHold = new TapHold(this);
        System<StoreAutoSave>();
        System<KeyboardFocus>();
        System<Hosting.WindowKeys>();
        BecomeCurrent();
    }

    public EngineServices Services { get; }
    public FrameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public Scheduler Scheduler { get; }
    public Camera MainCamera { get; }

    /// <summary>The gamepad as the game plays it: its pointer and what its buttons stand for.</summary>
    public PadPointer Pad => pad;

    /// <summary>Presses on controls that hold kept down with no button held, for players who cannot hold one (off until the game turns it on).</summary>
    public TapHold TapHold { get; }

    /// <summary>The name of the loaded scene.</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Errors raised by components; the game goes on, the host decides what to do with them.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>When set, a component error is rethrown instead of logged (tests use this).</summary>
    public bool RethrowErrors { get; set; }

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Creates an object at the root of the scene.</summary>
    public GameObject CreateObject(string name) => new(this, name, null);

    /// <summary>Asks for a scene; it replaces the current one after this frame.</summary>
    public void LoadScene(string name)
    {
        if (IsDisposed) return;
        if (!scenes.Contains(name))
        {
            Services.Log.Error($"no scene is named '{name}'");
            return;
        }

        pendingScene = name;
    }

    public bool IsSceneLoadPending => pendingScene != null;

    /// <summary>Loads a scene at once; used by the host for the first scene.</summary>
    public void LoadSceneNow(string name)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (!scenes.Contains(name)) throw new ArgumentException($"no scene is named '{name}'", nameof(name));
        pendingScene = null;
        foreach (var root in roots.ToArray())
            if (!root.KeepAcrossScenes) DestroyNow(root);
        ActiveSceneName = name;
        TapHold.SceneChanged();
        Build(() => scenes.Get(name)(this));
        SceneLoaded?.Invoke(name);
    }

    /// <summary>Runs scene-building code; components created inside wake only once it is done.</summary>
    public void Build(Action build)
    {
        BecomeCurrent();
        buildDepth++;
        try
        {
            build();
        }
        finally
        {
            buildDepth--;
        }

        if (buildDepth == 0) FlushAwake();
    }

    /// <summary>The frame's input arrives and the frame clock moves on (the first phase of a frame).</summary>
    internal void BeginFrame(float deltaSeconds, InputFrame input)
    {
        // Whichever thread runs the frames, the frame's code finds this world's own statics.
        BecomeCurrent();
        Time.Advance(deltaSeconds);
        RunPosted();
        Input.Apply(pad.Merge(this, input, deltaSeconds), pad.Chords, TapHold);
        if (input.Suspended && !IsSuspended)
        {
            IsSuspended = true;
            audioSuspension.Suspend(this);
            Suspended?.Invoke();
        }
        else if (!input.Suspended && (IsSuspended || input.Resumed))
        {
            var wasSuspended = IsSuspended;
            IsSuspended = false;
            if (wasSuspended) audioSuspension.Resume();
            Resumed?.Invoke();
        }
    }

    /// <summary>Presses, releases, drags and clicks reach what is under the pointer.</summary>
    internal void DispatchPointer() => pointer.Process();

    /// <summary>What a press at this screen point would reach: the topmost pointer-catching object, or null.</summary>
    internal GameObject? RaycastPointer(System.Numerics.Vector2 screenPoint) => pointer.Raycast(screenPoint);

    /// <summary>Update (or, with <paramref name="late"/>, LateUpdate) of every started, shown and enabled component.</summary>
    internal void RunUpdates(bool late)
    {
        foreach (var c in Snapshot())
            if (c.Started && c.IsActiveAndEnabled) CallEveryFrame(c, late);
    }

    /// <summary>
    /// Completes the frame after it has been drawn: end-of-frame sequences, the objects destroyed
    /// meanwhile, then a pending scene load.
    /// </summary>
    internal void EndFrame()
    {
        Scheduler.RunEndOfFramePhase();
        FlushDestroyed();
        if (pendingScene is { } next) LoadSceneNow(next);
    }

    /// <summary>
    /// Ends the run: every object, those kept across scenes included, is destroyed and its
    /// components hear OnDisable and OnDestroy, so whatever they registered is let go. A scene
    /// asked for is dropped and no more frames run.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        pendingScene = null;
        // An OnDestroy may still make objects; they go in the next round.
        for (var round = 0; round < 4 && roots.Count > 0; round++)
            foreach (var root in roots.ToArray()) DestroyNow(root);
        destroyQueue.Clear();
        foreach (var s in systems) (s as IDisposable)?.Dispose();
    }

    /// <summary>True once the run has ended.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>The world's single instance of a system, made and registered on first use.</summary>
    public T System<T>()
        where T : class, IWorldSystem, new()
    {
        foreach (var s in systems)
            if (s is T found) return found;
        var made = new T();
        systems.Add(made);
        return made;
    }

    internal void StepSystems(SystemPhase phase, float deltaSeconds)
    {
        // Systems are only ever added, so an index walk sees one made during the pass as well.
        for (var i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            if (s.Phase != phase) continue;
            try
            {
                s.Step(this, deltaSeconds);
            }
            catch (Exception e) when (!RethrowErrors)
            {
                ReportError(e, s.GetType().Name);
            }
        }
    }

    /// <summary>Raised when the window regains focus or comes back from being minimised.</summary>
    public event Action? Resumed;

    /// <summary>Raised when the window loses focus or is minimised; game time stands still until <see cref="Resumed"/>.</summary>
    public event Action? Suspended;

    /// <summary>True while the window is out of focus or minimised.</summary>
    public bool IsSuspended { get; private set; }

    /// <summary>Tells the world the window changed size; canvases refit on their next frame.</summary>
    public void Resize(int width, int height)
    {
        Screen.Width = width;
        Screen.Height = height;
    }

    /// <summary>The first shown object with this name, searching roots in order.</summary>
    public GameObject? Find(string name, bool includeHidden = false)
    {
        foreach (var r in roots.ToArray())
            foreach (var o in r.SelfAndDescendants())
                if (o.Name == name && (includeHidden || o.ActiveInHierarchy)) return o;
        return null;
    }

    /// <summary>Every live component of a type, in creation order.</summary>
    public IEnumerable<T> FindAll<T>(bool includeHidden = false)
        where T : class
    {
        foreach (var c in components.ToArray())
            if (!c.IsDestroyed && c is T t && (includeHidden || c.GameObject.ActiveInHierarchy)) yield return t;
    }

    public T? FindFirst<T>(bool includeHidden = false)
        where T : class => FindAll<T>(includeHidden).FirstOrDefault();

    /// <summary>Canvases in drawing order, in a new list; code that runs every frame uses <see cref="CollectCanvases"/>.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            var list = new List<Canvas>();
            CollectCanvases(list);
            return list;
        }
    }

    /// <summary>Fills the list with the shown root canvases in drawing order: camera canvases, then overlays, each by sorting order.</summary>
    public void CollectCanvases(List<Canvas> into)
    {
        into.Clear();
        foreach (var c in components)
            if (c is Canvas canvas && !c.IsDestroyed && canvas.IsActiveAndEnabled && canvas.GameObject.Parent == null) into.Add(canvas);
        into.Sort(CanvasDrawOrder);
    }

    private static readonly Comparison<Canvas> CanvasDrawOrder = (a, b) =>
    {
        var byMode = (a.Mode == CanvasMode.Overlay ? 1 : 0).CompareTo(b.Mode == CanvasMode.Overlay ? 1 : 0);
        if (byMode != 0) return byMode;
        var bySorting = a.SortingOrder.CompareTo(b.SortingOrder);
        return bySorting != 0 ? bySorting : a.Order.CompareTo(b.Order);
    };

    internal void Register(GameObject o)
    {
        if (o.Parent == null) roots.Add(o);
    }

    internal void AddRoot(GameObject o) => roots.Add(o);

    internal void RemoveRoot(GameObject o) => roots.Remove(o);

    internal int IndexOfRoot(GameObject o) => roots.IndexOf(o);

    internal void RegisterComponent(Component c)
    {
        c.Order = nextOrder++;
        components.Add(c);
        if (buildDepth > 0) pendingAwake.Add(c);
        else TryWake(c);
    }

    internal void ReportError(Exception e, string where)
    {
        var line = $"{where}: {e.GetType().Name}: {e.Message}";
        Errors.Add(line);
        Services.Log.Error(line);
        if (RethrowErrors) throw new InvalidOperationException(line, e);
    }

    /// <summary>
    /// The components as they stand now, so a pass is not disturbed by components added or
    /// removed during it. The buffer is reused from pass to pass; passes never nest.
    /// </summary>
    private List<Component> Snapshot()
    {
        snapshot.Clear();
        snapshot.AddRange(components);
        return snapshot;
    }

    /// <summary>Update or LateUpdate, called directly: a delegate per component per frame would be garbage every frame.</summary>
    private void CallEveryFrame(Component c, bool late)
    {
        try
        {
            if (late) c.LateUpdate();
            else c.Update();
        }
        catch (Exception e) when (!RethrowErrors)
        {
            ReportError(e, $"{c.GetType().Name}.{(late ? "LateUpdate" : "Update")} on {c.GameObject.Name}");
        }
    }

    private void Call(Component c, Action a, string what)
    {
        try
        {
            a();
        }
        catch (Exception e) when (!RethrowErrors)
        {
            ReportError(e, $"{c.GetType().Name}.{what} on {c.GameObject.Name}");
        }
    }

    private void FlushAwake()
    {
        var batch = pendingAwake.ToArray();
        pendingAwake.Clear();
        foreach (var c in batch) TryWake(c);
    }

    private void TryWake(Component c)
    {
        if (c.IsDestroyed || c.Awoken || !c.GameObject.ActiveInHierarchy) return;
        c.Awoken = true;
        Call(c, c.Awake, "Awake");
        if (c.IsActiveAndEnabled && !c.EnabledNotified)
        {
            c.EnabledNotified = true;
            Call(c, c.OnEnable, "OnEnable");
        }
    }

    /// <summary>Start of every component that is shown and enabled for the first time.</summary>
    internal void RunStarts()
    {
        foreach (var c in Snapshot())
        {
            if (c.Started || !c.Awoken || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Call(c, c.Start, "Start");
        }
    }

    internal void OnActiveChanged(GameObject obj, bool nowActive)
    {
        // The objects are listed before any callback runs: an OnDisable that hides a child must
        // not keep that child's own components from hearing of it. Each call checks the state
        // it finds, so objects that were hidden already are left as they are.
        foreach (var o in obj.SelfAndDescendants().ToList())
        {
            foreach (var c in o.Components.ToArray())
            {
                if (nowActive)
                {
                    if (!c.Awoken)
                    {
                        if (buildDepth == 0) TryWake(c);
                        continue;
                    }

                    RefreshEnabled(c);
                }
                else
                {
                    RefreshEnabled(c);
                    Scheduler.StopAll(c);
                }
            }
        }
    }

    internal void RefreshEnabled(Component c)
    {
        if (!c.Awoken || c.IsDestroyed) return;
        var should = c.IsActiveAndEnabled;
        if (should == c.EnabledNotified) return;
        c.EnabledNotified = should;
        Call(c, should ? c.OnEnable : c.OnDisable, should ? "OnEnable" : "OnDisable");
    }

    internal void QueueDestroy(GameObject o)
    {
        if (!o.IsDestroyed && !destroyQueue.Contains(o)) destroyQueue.Add(o);
    }

    internal void FlushDestroyed()
    {
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in batch) DestroyNow(o);
        }
    }

    private void DestroyNow(GameObject o)
    {
        if (o.IsDestroyed) return;
        var all = o.SelfAndDescendants().ToList();
        foreach (var obj in all)
        {
            foreach (var c in obj.Components.ToArray())
            {
                if (c.IsDestroyed) continue;
                if (c.EnabledNotified)
                {
                    c.EnabledNotified = false;
                    Call(c, c.OnDisable, "OnDisable");
                }

                if (c.Awoken) Call(c, c.OnDestroy, "OnDestroy");
                c.IsDestroyed = true;
                Scheduler.ForgetOwner(c);
            }
        }

        if (o.Parent == null) roots.Remove(o);
        o.MarkDestroyed();
        foreach (var obj in all)
        {
            if (obj != o) obj.MarkDestroyedQuiet();
            obj.DetachDestroyed();
        }

        components.RemoveAll(c => c.IsDestroyed);
        pointer.Forget(all);
    }
}
