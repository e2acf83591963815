using System.Numerics;
using Zelvira.Art;
using Zelvira.Engine.Core;
using Zelvira.Game.MakeUp;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The undo and redo buttons of a painting stage (and the make-up's mirror toggle), standing on the
/// top rim of the stage's tool panel at its ends, beside the character rather than over her, so
/// they read as the panel's own: undo and redo at the left end, the toggle at the right, clear of
/// the panel's titles (the finish page's runs nearly from end to end) and of its tools.
/// </summary>
internal static class UndoRedoData
{
    /// <summary>A fingertip wide at the smallest window, small beside the stage's own arrows.</summary>
    public const float ButtonSize = 128;

    /// <summary>From the middle of the layout to the centre of the outer button at each end, and between the pair's centres.</summary>
    private const float Outer = 660;

    /// <summary>How far the buttons' lower edge comes down over the rim, so they sit on the panel rather than float above it.</summary>
    public const float OverRim = 16;

    private const float Apart = 140;

    /// <param name="rim">The panel's top edge, from the bottom of the layout: the buttons stand on it, a little over it.</param>
    public static UndoRedoControls Build(GameObject canvas, GameAssets assets, CommonScript common, SceneNames stage, float rim)
    {
        var controls = canvas.AddComponent<UndoRedoControls>();
        controls.Stage = stage.ToString();
        controls.UndoButton = Button(canvas, "UndoButton", assets.Sprite(ShellArtKeys.UndoButton), Bottom, new Vector2(-Outer, rim + (ButtonSize / 2) - OverRim), new Vector2(ButtonSize, ButtonSize), common);
        controls.RedoButton = Button(canvas, "RedoButton", assets.Sprite(ShellArtKeys.RedoButton), Bottom, new Vector2(-Outer + Apart, rim + (ButtonSize / 2) - OverRim), new Vector2(ButtonSize, ButtonSize), common);
        controls.UndoButton.OnClick.AddListener(controls.Undo);
        controls.RedoButton.OnClick.AddListener(controls.Redo);
        return controls;
    }

    /// <summary>The make-up stage's mirror toggle, on the right end of the tool panel's rim, opposite undo and redo.</summary>
    public static MirrorPainting Mirror(GameObject canvas, GameAssets assets, CommonScript common, GameObject character, float rim)
    {
        var mirror = canvas.AddComponent<MirrorPainting>();
        mirror.MirrorOff = assets.Sprite(ShellArtKeys.MirrorOff);
        mirror.MirrorOn = assets.Sprite(ShellArtKeys.MirrorOn);
        mirror.MirrorToggle = Button(canvas, "MirrorToggle", mirror.MirrorOff, Bottom, new Vector2(Outer, rim + (ButtonSize / 2) - OverRim), new Vector2(ButtonSize, ButtonSize), common);
        mirror.MirrorToggle.OnClick.AddListener(mirror.Toggle);
        mirror.Face = character.Transform;
        mirror.FaceMiddle = CharacterLayout.Width / 2f;
        // The lens page comes first: the toggle waits for a layer page.
        mirror.MirrorToggle.GameObject.SetActive(false);
        return mirror;
    }
}
