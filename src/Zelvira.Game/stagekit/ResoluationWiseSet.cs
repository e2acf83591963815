using System.Numerics;
using Zelvira.Engine.Core;

namespace Zelvira.Game.StageKit;

/// <summary>One object the scene adjusts to the window.</summary>
internal sealed class ResetObj
{
    public bool IsPosSet;
    public GameObject? gameObj;
    public bool IsScaleSet;
}

/// <summary>
/// Scenes are laid out for a 1536 x 2048 screen. This works out, once per scene, the factor
/// between that layout and the window, by the same rule the scene's canvases are drawn with, and
/// applies it to the listed objects; painters and items read it to size and place what they
/// create or move, so a tool in window pixels matches the layout around it.
/// </summary>
internal sealed class ResoluationWiseSet : Component
{
    public static ResoluationWiseSet? Instance { get => Registered<ResoluationWiseSet>.Instance; private set => Registered<ResoluationWiseSet>.Instance = value; }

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
        scal = ReferenceLayout.Fit(World.Screen).PixelsPerUnit * refrenceScal;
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
