using System.Numerics;

namespace Zelvira.Engine.Core;

/// <summary>
/// A node of the scene: a name, a shown/hidden flag, a placement, children in drawing order
/// and the components that give it behaviour.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal GameObject(World world, string name, GameObject? parent)
    {
        World = world;
        Name = name;
        Transform = new RectTransform(this);
        Parent = parent;
        parent?.children.Add(this);
        world.Register(this);
    }

    /// <summary>The tag of an object nobody tagged.</summary>
    public const string Untagged = "Untagged";

    public World World { get; }
    public string Name { get; set; }

    /// <summary>A label the scene gives an object so components can tell what they touch.</summary>
    public string Tag { get; set; } = Untagged;
    public RectTransform Transform { get; }
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>Survives scene loads (only meaningful on a root object; children follow their root).</summary>
    public bool KeepAcrossScenes { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own shown flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Shown and every ancestor shown.</summary>
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);

    public GameObject Root => Parent?.Root ?? this;

    /// <summary>Shows or hides the object; components hear about the change of their effective state.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        var before = ActiveInHierarchy;
        activeSelf = value;
        var after = ActiveInHierarchy;
        if (before != after) World.OnActiveChanged(this, after);
    }

    /// <summary>Creates a child object.</summary>
    public GameObject CreateChild(string name) => new(World, name, this);

    public T AddComponent<T>()
        where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds a component built by the caller (for components with constructor arguments).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        Attach(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>()
        where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) yield return t;
    }

    /// <summary>The first component of the type on this object or a descendant, in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeHidden = false)
        where T : class
    {
        foreach (var o in SelfAndDescendants())
        {
            if (!includeHidden && !o.ActiveInHierarchy) continue;
            if (o.GetComponent<T>() is { } t) return t;
        }

        return null;
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var o = this; o != null; o = o.Parent)
            if (o.GetComponent<T>() is { } t) return t;
        return null;
    }

    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in children.ToArray())
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    /// <summary>The descendant with the given name (depth first), or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (var o in SelfAndDescendants())
            if (o.Name == name) return o;
        return null;
    }

    public GameObject GetChild(int index) => children[index];

    public int ChildCount => children.Count;

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? World.IndexOfRoot(this);

    /// <summary>Moves the object to the end of its parent's children, so it draws on top.</summary>
    public void SetAsLastSibling()
    {
        if (Parent is { } p)
        {
            p.children.Remove(this);
            p.children.Add(this);
        }
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is not { } p) return;
        p.children.Remove(this);
        p.children.Insert(Math.Clamp(index, 0, p.children.Count), this);
    }

    /// <summary>
    /// Moves the object under another parent (null: to the root). With <paramref name="keepWorldPlacement"/>
    /// it keeps its world position, rotation and scale.
    /// </summary>
    public void SetParent(GameObject? newParent, bool keepWorldPlacement = true)
    {
        if (newParent == Parent) return;
        for (var p = newParent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("an object cannot become its own descendant");

        var wasActive = ActiveInHierarchy;
        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        var worldScale = WorldScale();

        if (Parent is { } old) old.children.Remove(this);
        else World.RemoveRoot(this);
        Parent = newParent;
        if (newParent is { } np) np.children.Add(this);
        else World.AddRoot(this);

        if (keepWorldPlacement)
        {
            var parentScale = newParent?.WorldScale() ?? Vector3.One;
            Transform.LocalScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
            Transform.Rotation = worldRot;
            Transform.Position = worldPos;
        }

        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) World.OnActiveChanged(this, isActive);
    }

    /// <summary>The product of the scales of this object and its ancestors.</summary>
    public Vector3 WorldScale() => Parent is { } p ? Transform.LocalScale * p.WorldScale() : Transform.LocalScale;

    /// <summary>Keeps the object (and its root) alive across scene loads.</summary>
    public void KeepAcrossSceneLoads() => Root.KeepAcrossScenes = true;

    /// <summary>Destroys the object and its children at the end of the current frame.</summary>
    public void Destroy() => World.QueueDestroy(this);

    internal void Attach(Component c)
    {
        if (c.GameObject != null) throw new InvalidOperationException("a component belongs to one object");
        c.Bind(this);
        components.Add(c);
        World.RegisterComponent(c);
    }

    internal void DetachDestroyed()
    {
        components.RemoveAll(c => c.IsDestroyed);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        Parent?.children.Remove(this);
    }

    internal void MarkDestroyedQuiet() => IsDestroyed = true;

    /// <summary>Whether the object carries this tag (compared exactly).</summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    internal void CopyStateFrom(GameObject template)
    {
        activeSelf = template.activeSelf;
        Tag = template.Tag;
        Transform.CopyFrom(template.Transform);
    }

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    public override string ToString() => $"GameObject({Name})";
}
