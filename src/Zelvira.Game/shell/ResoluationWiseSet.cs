using System.Numerics;
using Zelvira.Engine.Core;

namespace Zelvira.Game.Shell;

/// <summary>One object the scene adjusts to the screen width.</summary>
public sealed class ResetObj
{
    public bool IsPosSet;
    public GameObject? gameObj;
    public bool IsScaleSet;
}

/// <summary>
/// Scenes are laid out for a screen 1536 pixels wide. This works out the factor for the actual
/// width once per scene and applies it to the listed objects; painters and items read it to size
/// what they create.
/// </summary>
public sealed class ResoluationWiseSet : Component
{
    public static ResoluationWiseSet? Instance { get; private set; }

    public ResetObj[] gameArray = [];
    public float refrenceScal = 1f;
    public float refrencePos = 954f;
    public float scal = 1f;
    public GameObject? Eraser;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => ResizeItems();

    public void ResizeItems()
    {
        scal = World.Screen.Width * refrenceScal / 1536f;
        foreach (var entry in gameArray)
        {
            if (entry.gameObj is not { } obj) continue;
            var t = obj.Transform;
            if (entry.IsScaleSet) t.LocalScale = new Vector3(scal, scal, scal);
            if (entry.IsPosSet)
            {
                var p = t.AnchoredPosition;
                var y = entry.IsScaleSet ? refrencePos * scal : p.Y * scal;
                t.AnchoredPosition = new Vector2(p.X, y);
            }
        }

        if (Eraser != null) Eraser.Transform.AnchoredPosition *= scal;
    }
}
