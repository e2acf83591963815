using System.Numerics;
using Zelvira.Art;
using Zelvira.Engine.Animation;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Physics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Spa;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Scenes;

/// <summary>The spa's character: everything a treatment touches, back to front, each overlay at its place on the face.</summary>
internal sealed record SpaCharacter(
    GameObject Root,
    Image Body,
    GameObject EyesClosed,
    GameObject Pimples,
    GameObject EyeBrowLeft,
    GameObject EyeBrowRight,
    Image Mask,
    GameObject EyeLeft,
    GameObject EyeRight);

/// <summary>
/// Lays out the spa's character on the stage. Overlays sit at their rectangles of the character's
/// own pixel frame; the face mask's rectangle is exactly its texture, pivot at the lower-left
/// corner, so a point in the mask's local space is a texel of the foam and cream pictures.
/// </summary>
internal static class SpaCharacterData
{
    /// <summary>How much larger than its own pixels the character is drawn, so the face fills the middle of the stage.</summary>
    public const float Scale = 1.45f;

    /// <summary>Where the character's centre sits, in layout units from the canvas centre: the face sits between the tool panel and the top.</summary>
    public static readonly Vector2 Position = new(0, 23);

    /// <summary>The skin's grey level before any powder.</summary>
    public const int StartingSkin = 225;

    /// <summary>Seconds the shower takes to wash the whole mask off.</summary>
    public const float WashOffSeconds = 1.2f;

    public static SpaCharacter Build(GameObject canvas, GameAssets assets)
    {
        var root = canvas.Child("Character", SceneKit.Centre, Position, new Vector2(CharacterLayout.Width, CharacterLayout.Height));
        root.Transform.LocalScale = new Vector3(Scale, Scale, 1);

        Overlay(root, "HairBack", assets.Sprite(CharacterArtKeys.HairBack), CharacterLayout.HairBack);
        var body = Overlay(root, "Body", assets.Sprite(CharacterArtKeys.Body), CharacterLayout.Body);
        body.Color = PowderTool.SkinTint(StartingSkin);
        body.GameObject.Tag = SpaTags.Powder;
        // The cotton powders where the skin shows above the tool panel: rows 150 to 1070 of the frame, face, neck and shoulders.
        var skin = body.GameObject.AddComponent<BoxCollider2D>();
        skin.Size = new Vector2(CharacterLayout.Width, 920);
        skin.Offset = new Vector2(0, (CharacterLayout.Height / 2) - 610);
        skin.Enabled = false;
        Overlay(root, "Lips", assets.Sprite(CharacterArtKeys.Lips), CharacterLayout.Lips);
        Overlay(root, "EyesOpen", assets.Sprite(CharacterArtKeys.EyesOpen), CharacterLayout.EyesOpen);

        var browLeft = Group(root, "EyeBrowLeft");
        var browRight = Group(root, "EyeBrowRight");
        for (var i = 0; i < CharacterLayout.EyebrowPiecesPerSide; i++)
        {
            BrowPiece(browLeft, assets, true, i);
            BrowPiece(browRight, assets, false, i);
        }

        var pimples = Group(root, "Pimples");
        var squeeze = Squeeze();
        for (var i = 0; i < CharacterLayout.PimpleCount; i++) Pimple(pimples, assets, i, squeeze);

        var closed = Overlay(root, "Eye", assets.Sprite(CharacterArtKeys.EyesClosed), CharacterLayout.EyesClosed);
        closed.Color = PowderTool.SkinTint(StartingSkin);
        closed.GameObject.SetActive(false);

        var mask = MaskLayer(root, assets);
        var eyeLeft = Overlay(root, "EyeLeft", assets.Sprite(SpaArtKeys.EyeCoverOnEye(true)), CharacterLayout.EyeCover(true), raycastTarget: true).GameObject;
        var eyeRight = Overlay(root, "EyeRight", assets.Sprite(SpaArtKeys.EyeCoverOnEye(false)), CharacterLayout.EyeCover(false), raycastTarget: true).GameObject;
        eyeLeft.SetActive(false);
        eyeRight.SetActive(false);
        Overlay(root, "HairFront", assets.Sprite(CharacterArtKeys.HairFront), CharacterLayout.HairFront);

        return new SpaCharacter(root, body, closed.GameObject, pimples, browLeft, browRight, mask, eyeLeft, eyeRight);
    }

    /// <summary>
    /// The face mask's picture, the size of the foam picture. The run keeps it, as it keeps the
    /// make-up layers, so walking back to the spa finds the foam where it was.
    /// </summary>
    public static readonly PaintingLayer MaskPicture = new("spa/mask", CharacterLayout.FaceMask.Width, CharacterLayout.FaceMask.Height, SoftenedBy: 0);

    /// <summary>The face mask, named Face so scripts can reach the face.</summary>
    private static Image MaskLayer(GameObject root, GameAssets assets)
    {
        var place = CharacterLayout.FaceMask;
        var o = Place(root, "Face", place, pivot: Vector2.Zero);
        var mask = o.AddImage(assets.Layer(MaskPicture), raycastTarget: false);
        o.Tag = SpaTags.Shower;
        o.AddComponent<BoxCollider2D>().Enabled = false;
        var washOff = new AnimationClip("WashOff");
        washOff.Curve(AnimatedProperty.Alpha).Key(0, 1).Key(WashOffSeconds, 0);
        var controller = new AnimatorController();
        controller.AddState("WashOff", washOff);
        var animator = o.AddComponent<Animator>();
        animator.Controller = controller;
        // A shower that leaves the face and comes back washes on from where it stopped.
        animator.KeepStateOnDisable = true;
        animator.Enabled = false;
        return mask;
    }

    private static void BrowPiece(GameObject brow, GameAssets assets, bool left, int index)
    {
        var piece = Overlay(brow, $"EyeBrow{(left ? "Left" : "Right")}{index}", assets.Sprite(CharacterArtKeys.EyebrowPiece(left, index)), CharacterLayout.EyebrowPiece(left, index)).GameObject;
        piece.Tag = SpaTags.EyeBrow;
        piece.AddComponent<BoxCollider2D>().Enabled = false;
        // Floats in place until a pluck lets gravity take it.
        piece.AddComponent<Rigidbody2D>().GravityScale = 0f;
    }

    private static void Pimple(GameObject pimples, GameAssets assets, int index, AnimatorController squeeze)
    {
        var o = Overlay(pimples, $"Pimple{index}", assets.Sprite(SpaArtKeys.Pimple), CharacterLayout.Pimple(index)).GameObject;
        o.Tag = SpaTags.Pimple;
        o.AddComponent<BoxCollider2D>().Enabled = false;
        var animator = o.AddComponent<Animator>();
        animator.Controller = squeeze;
        animator.Enabled = false;
        o.AddComponent<PimpleOne>().p = o;
    }

    /// <summary>A pimple pressed flat and springing back, over and over while the remover touches it.</summary>
    private static AnimatorController Squeeze()
    {
        var clip = new AnimationClip("Squeeze", loop: true);
        clip.Curve(AnimatedProperty.ScaleX).Key(0, 1).Key(0.15f, 1.18f).Key(0.3f, 1);
        clip.Curve(AnimatedProperty.ScaleY).Key(0, 1).Key(0.15f, 0.78f).Key(0.3f, 1);
        var controller = new AnimatorController();
        controller.AddState("Squeeze", clip);
        return controller;
    }

    /// <summary>An empty object over the whole character frame that holds a set of overlays.</summary>
    private static GameObject Group(GameObject root, string name)
    {
        var o = root.CreateChild(name);
        o.Transform.Stretch();
        return o;
    }

    public static Image Overlay(GameObject parent, string name, Sprite sprite, PixelRect place, bool raycastTarget = false) =>
        Place(parent, name, place, pivot: new Vector2(0.5f, 0.5f)).AddImage(sprite, raycastTarget: raycastTarget);

    /// <summary>A child at a rectangle of the character's top-down pixel frame, measured from the parent's lower-left corner.</summary>
    private static GameObject Place(GameObject parent, string name, PixelRect place, Vector2 pivot)
    {
        var up = place.ToBottomUp(CharacterLayout.Height);
        var at = new Vector2(up.X + (pivot.X * up.Width), up.Y + (pivot.Y * up.Height));
        return parent.Child(name, Vector2.Zero, at, new Vector2(up.Width, up.Height), pivot);
    }
}
