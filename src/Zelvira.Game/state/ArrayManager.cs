using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;

namespace Zelvira.Game.State;

/// <summary>
/// The item catalogues every stage picks pictures from by the indices kept in
/// <see cref="PlayerManagment"/>. The first one made registers and lives for the whole run.
/// </summary>
public sealed class ArrayManager : Component
{
    public static ArrayManager? Instance { get; private set; }

    public Sprite[] dressArray = [];
    public Sprite[] SafoArray = [];
    public Sprite[] necklessArray = [];
    public Sprite[] BindiArray = [];
    public Sprite[] NoseRingArray = [];
    public Sprite[] earringArray = [];
    public Sprite[] talvarArray = [];
    public Sprite[] LensArray = [];

    protected override void Awake()
    {
        if (PlayerManagment.IsArrayManager) return;
        Instance = this;
        GameObject.KeepAcrossSceneLoads();
        PlayerManagment.IsArrayManager = true;
    }

    /// <summary>Forgets the registered catalogue, as a fresh start of the app does.</summary>
    internal static void ForgetInstance() => Instance = null;
}
