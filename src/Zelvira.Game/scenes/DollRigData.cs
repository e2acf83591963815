using System.Numerics;
using Zelvira.Art;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.Scenes;

/// <summary>
/// Lays out the dressed character: body, hair, brows, eyes (the closed ones hidden until a blink), the four
/// painted make-up layers, the lenses and the seven dress-up slots, back to front. The root is the
/// character picture's own 1200 x 1600 frame; the caller places and scales it.
/// </summary>
internal static class DollRigData
{
    /// <summary>The character pictures a scene showing the rig needs, for preparing them ahead.</summary>
    public static IEnumerable<string> ArtKeys()
    {
        yield return CharacterArtKeys.HairBack;
        yield return CharacterArtKeys.Body;
        yield return CharacterArtKeys.Lips;
        yield return CharacterArtKeys.EyesOpen;
        yield return CharacterArtKeys.EyesClosed;
        yield return CharacterArtKeys.HairFront;
        foreach (var left in (bool[])[true, false])
        {
            for (var i = 0; i < CharacterLayout.EyebrowPiecesPerSide; i++) yield return CharacterArtKeys.EyebrowPiece(left, i);
        }

        foreach (var category in Enum.GetValues<DressUpCategory>()) yield return DressUpArtKeys.Item(category, 0);
        foreach (var key in CharacterReactionsData.ArtKeys()) yield return key;
    }

    public static DollRig Build(GameObject parent, GameAssets assets, Vector2 anchor, Vector2 position, float scale)
    {
        var root = parent.Child("Doll", anchor, position, new Vector2(CharacterLayout.Width, CharacterLayout.Height));
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var nothing = Sprite.Whole(new Texture2D(1, 1, "doll/nothing"));

        Image Part(string name, PixelRect rect, Sprite sprite)
        {
            var r = rect.ToBottomUp(CharacterLayout.Height);
            var o = root.Child(name, Vector2.Zero, new Vector2(r.X, r.Y), new Vector2(r.Width, r.Height), pivot: Vector2.Zero);
            return o.AddImage(sprite, raycastTarget: false);
        }

        Image Art(string name, PixelRect rect, string key) => Part(name, rect, assets.Sprite(key));

        Image Item(string name, DressUpCategory category, bool worn) =>
            Part(name, CharacterLayout.Slot(category), worn ? assets.Sprite(DressUpArtKeys.Item(category, 0)) : nothing);

        var hairBack = Art("HairBack", CharacterLayout.HairBack, CharacterArtKeys.HairBack);
        var body = Art("Body", CharacterLayout.Body, CharacterArtKeys.Body);
        var dress = Item("Dress", DressUpCategory.Dress, worn: true);
        var necklace = Item("NeckLess", DressUpCategory.Necklace, worn: false);
        var lips = Art("Lips", CharacterLayout.Lips, CharacterArtKeys.Lips);
        var eyes = Art("EyesOpen", CharacterLayout.EyesOpen, CharacterArtKeys.EyesOpen);
        // Shown but empty: a lens chosen earlier only swaps the sprite in.
        var rLens = Part("RLens", CharacterLayout.Lens(left: false), nothing);
        var lLens = Part("LLens", CharacterLayout.Lens(left: true), nothing);
        // The lens catalogue holds each lens as it lies over the right eye; the left eye shows the
        // same picture turned over, about its own place on the face.
        lLens.Transform.Pivot = new Vector2(1, 0);
        lLens.Transform.LocalScale = new Vector3(-1, 1, 1);
        var shadow = Part("EyeShadow", CharacterLayout.EyeShadowLayer, assets.Layer(PaintedLayers.EyeShadow));
        var liner = Part("EyeLiner", CharacterLayout.EyeLinerLayer, assets.Layer(PaintedLayers.EyeLiner));
        var blush = Part("Chicks", CharacterLayout.BlushLayer, assets.Layer(PaintedLayers.Blush));
        var lipstick = Part("Lipstick", CharacterLayout.LipstickLayer, assets.Layer(PaintedLayers.Lipstick));
        foreach (var left in (bool[])[true, false])
        {
            for (var i = 0; i < CharacterLayout.EyebrowPiecesPerSide; i++)
                Art($"Eyebrow{(left ? "Left" : "Right")}{i}", CharacterLayout.EyebrowPiece(left, i), CharacterArtKeys.EyebrowPiece(left, i));
        }

        var closed = Art("EyesClosed", CharacterLayout.EyesClosed, CharacterArtKeys.EyesClosed).GameObject;
        closed.SetActive(false);
        var noseRing = Item("NoseRing", DressUpCategory.NoseRing, worn: false);
        var bindi = Item("Bindi", DressUpCategory.Bindi, worn: false);
        var hairFront = Art("HairFront", CharacterLayout.HairFront, CharacterArtKeys.HairFront);
        var safo = Item("Safo", DressUpCategory.HeadCovering, worn: true);
        // Earrings hang in front of whatever covers the head: a veil falling past the ears must not hide them.
        var earring = Item("Earring", DressUpCategory.Earrings, worn: false);
        var sword = Item("Talvar", DressUpCategory.Sword, worn: true);

        return new DollRig(root, hairBack, body, lips, eyes, closed, rLens, lLens, blush, shadow, liner, lipstick,
            dress, necklace, earring, noseRing, bindi, hairFront, safo, sword, nothing);
    }
}
