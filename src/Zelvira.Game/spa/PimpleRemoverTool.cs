using Zelvira.Engine.Animation;
using Zelvira.Engine.Core;
using Zelvira.Engine.Physics;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.Spa;

/// <summary>
/// The pimple remover: a pimple it touches plays its squeeze for as long as the touch lasts.
/// It also lists the face's pimples, whose colliders the painter switches with the tools.
/// </summary>
internal sealed class PimpleRemoverTool : Component, ITriggerStay2D, ITriggerExit2D
{
    public static PimpleRemoverTool? Instance { get => Registered<PimpleRemoverTool>.Instance; private set => Registered<PimpleRemoverTool>.Instance = value; }

    /// <summary>Every pimple on the face, in child order of <see cref="pimple"/>.</summary>
    internal static ref List<GameObject> pimpleImg => ref Pimples.Value;

    private static readonly WorldLocal<List<GameObject>> Pimples = new(() => []);

    public GameObject? pimple;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        var list = new List<GameObject>(pimple?.ChildCount ?? 0);
        for (var i = 0; i < (pimple?.ChildCount ?? 0); i++) list.Add(pimple!.GetChild(i));
        pimpleImg = list;
    }

    public void OnTriggerStay2D(Collider2D other) => Squeeze(other, true);

    public void OnTriggerExit2D(Collider2D other) => Squeeze(other, false);

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        pimpleImg = [];
    }

    /// <summary>Every pimple of the face has faded away.</summary>
    internal static bool AllGone()
    {
        var all = pimpleImg;
        return all.Count > 0 && all.TrueForAll(p => p.GetComponent<Image>() is { Color.A: < 0.01f });
    }

    private void Squeeze(Collider2D other, bool on)
    {
        if (!GameObject.CompareTag(SpaTags.Pimple) || !other.GameObject.CompareTag(SpaTags.Pimple)) return;
        if (other.GetComponent<Animator>() is { } squeeze) squeeze.Enabled = on;
    }
}
