using Zelvira.Engine.Input;
using Zelvira.Engine.Scheduling;

namespace Zelvira.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object.
/// <para>Lifecycle, in order:</para>
/// <list type="number">
/// <item><see cref="Awake"/> once, when the component exists on a shown object. Components of a scene being
/// built wake only after the whole scene is built, so every field the scene sets is in place.</item>
/// <item><see cref="OnEnable"/> each time it becomes effectively shown and enabled; <see cref="OnDisable"/> when it stops.</item>
/// <item><see cref="Start"/> once, at the start of the first frame in which it is shown and enabled.</item>
/// <item><see cref="Update"/> then <see cref="LateUpdate"/> every frame while shown and enabled.</item>
/// <item><see cref="OnDestroy"/> when its object is destroyed (at the end of a frame, when its scene is unloaded, or
/// when the run ends and the world is disposed, which ends the objects kept across scenes too).</item>
/// </list>
/// Where these fall within a frame is described on <see cref="Hosting.FrameRunner"/>.
/// Timed sequences and delayed calls belong to the component: they stop when it is destroyed, and
/// sequences also stop when its object is hidden.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; private set; } = null!;

    public RectTransform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public FrameTime Time => World.Time;

    public InputState Input => World.Input;

    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledNotified { get; set; }
    internal long Order { get; set; }

    /// <summary>Enabled components receive frame calls while their object is shown.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            World.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled, shown and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a timed sequence; it runs to its first wait at once.</summary>
    public Coroutine StartCoroutine(IEnumerator<Wait> routine) => World.Scheduler.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null) World.Scheduler.Stop(routine);
    }

    public void StopAllCoroutines() => World.Scheduler.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="seconds"/> of game time.</summary>
    public void Invoke(Action action, float seconds) => World.Scheduler.Delay(this, action, seconds, repeatSeconds: null);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>, then every <paramref name="repeatSeconds"/>.</summary>
    public void InvokeRepeating(Action action, float seconds, float repeatSeconds) =>
        World.Scheduler.Delay(this, action, seconds, repeatSeconds);

    /// <summary>Cancels every delayed call of this component.</summary>
    public void CancelInvoke() => World.Scheduler.CancelDelays(this, null);

    /// <summary>Cancels the delayed calls of this component to <paramref name="action"/>.</summary>
    public void CancelInvoke(Action action) => World.Scheduler.CancelDelays(this, action);

    public bool IsInvoking(Action action) => World.Scheduler.HasDelay(this, action);

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    internal void Bind(GameObject owner) => GameObject = owner;

    /// <summary>A shallow copy for <see cref="World.Instantiate"/>; references are remapped by the caller.</summary>
    internal Component CloneShallow()
    {
        var c = (Component)MemberwiseClone();
        c.GameObject = null!;
        c.Awoken = false;
        c.Started = false;
        c.EnabledNotified = false;
        c.IsDestroyed = false;
        c.OnCloned();
        return c;
    }

    /// <summary>Lets a copied component give itself fresh private collections.</summary>
    protected virtual void OnCloned() { }
}
