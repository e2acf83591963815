using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;

namespace Zelvira.Game.State;

/// <summary>
/// The item catalogues every stage picks pictures from by the indices kept in
/// <see cref="PlayerManagment"/>. The run makes one as it starts; it lives for the whole run.
/// </summary>
internal sealed class ArrayManager : Component
{
    public static ArrayManager? Instance { get => Registered<ArrayManager>.Instance; private set => Registered<ArrayManager>.Instance = value; }

    public Sprite[] dressArray = [];
    public Sprite[] SafoArray = [];
    public Sprite[] necklessArray = [];
    public Sprite[] BindiArray = [];
    public Sprite[] NoseRingArray = [];
    public Sprite[] earringArray = [];
    public Sprite[] talvarArray = [];
    public Sprite[] LensArray = [];

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
