using System.Numerics;
using Zelvira.Art;
using Zelvira.Engine.Core;
using Zelvira.Game.MakeUp;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>The undo and redo buttons of a painting stage (and the make-up's mirror toggle), side by side over the left part of the tool panel, clear of the eye covers waiting beside the face.</summary>
internal static class UndoRedoData
{
    /// <summary>A fingertip wide at the smallest window, small beside the stage's own arrows.</summary>
    public const float ButtonSize = 128;

    /// <summary>The row of the buttons, just above the tool panel's top edge, from the bottom of the layout.</summary>
    public const float Row = 730;

    public static UndoRedoControls Build(GameObject canvas, GameAssets assets, CommonScript common, SceneNames stage)
    {
        var controls = canvas.AddComponent<UndoRedoControls>();
        controls.Stage = stage.ToString();
        controls.UndoButton = Button(canvas, "UndoButton", assets.Sprite(ShellArtKeys.UndoButton), Bottom, new Vector2(-340, Row), new Vector2(ButtonSize, ButtonSize), common);
        controls.RedoButton = Button(canvas, "RedoButton", assets.Sprite(ShellArtKeys.RedoButton), Bottom, new Vector2(-190, Row), new Vector2(ButtonSize, ButtonSize), common);
        controls.UndoButton.OnClick.AddListener(controls.Undo);
        controls.RedoButton.OnClick.AddListener(controls.Redo);
        return controls;
    }

    /// <summary>The make-up stage's mirror toggle, over the right part of the tool panel, opposite undo and redo.</summary>
    public static MirrorPainting Mirror(GameObject canvas, GameAssets assets, CommonScript common, GameObject character)
    {
        var mirror = canvas.AddComponent<MirrorPainting>();
        mirror.MirrorOff = assets.Sprite(ShellArtKeys.MirrorOff);
        mirror.MirrorOn = assets.Sprite(ShellArtKeys.MirrorOn);
        mirror.MirrorToggle = Button(canvas, "MirrorToggle", mirror.MirrorOff, Bottom, new Vector2(340, Row), new Vector2(ButtonSize, ButtonSize), common);
        mirror.MirrorToggle.OnClick.AddListener(mirror.Toggle);
        mirror.Face = character.Transform;
        mirror.FaceMiddle = CharacterLayout.Width / 2f;
        // The lens page comes first: the toggle waits for a layer page.
        mirror.MirrorToggle.GameObject.SetActive(false);
        return mirror;
    }
}
