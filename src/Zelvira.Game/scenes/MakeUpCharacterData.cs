using System.Numerics;
using Zelvira.Art;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Particles;
using Zelvira.Engine.Ui;
using Zelvira.Game.State;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The character as the make-up stage shows it, face in the middle of the window: every picture
/// at its place in the character's own pixel frame, back to front, with the four make-up layers
/// and the two lenses among them. Each layer's rectangle is its texture's size with the pivot at
/// its lower-left corner and no scale of its own, so a point in it is a texel of the layer.
/// </summary>
internal static class MakeUpCharacterData
{
    /// <summary>Layout units per character pixel.</summary>
    public const float Scale = 1.45f;

    /// <summary>Where the chin (character pixel 600, 1012 from the top) sits, from the layout's centre.</summary>
    private static readonly Vector2 ChinAt = new(0, 760 - (SceneKit.LayoutHeight / 2));

    public sealed record Character(GameObject Root, IReadOnlyDictionary<MakeUpLayer, Image> Layers, Image RightLens, Image LeftLens);

    public static Character Build(GameObject canvas, GameAssets assets)
    {
        var bottomLeft = ChinAt - (new Vector2(600, CharacterLayout.Height - 1012) * Scale);
        var root = canvas.Child("Character", SceneKit.Centre, bottomLeft, new Vector2(CharacterLayout.Width, CharacterLayout.Height), pivot: Vector2.Zero);
        root.Transform.LocalScale = new Vector3(Scale, Scale, 1);

        Place(root, "HairBack", assets.Sprite(CharacterArtKeys.HairBack), CharacterLayout.HairBack);
        Place(root, "Face", assets.Sprite(CharacterArtKeys.Body), CharacterLayout.Body);
        Place(root, "Lips", assets.Sprite(CharacterArtKeys.Lips), CharacterLayout.Lips);
        Place(root, "Eyes", assets.Sprite(CharacterArtKeys.EyesOpen), CharacterLayout.EyesOpen);
        var lenses = ArrayManager.Instance?.LensArray ?? [];
        var first = lenses.Length > 0 ? lenses[0] : null;
        var right = Lens(root, "RLens", first, CharacterLayout.Lens(left: false), assets);
        var left = Lens(root, "LLens", first, CharacterLayout.Lens(left: true), assets);
        // The catalogue holds each lens as the right eye sees it; the left eye is its mirror twin.
        left.Transform.LocalScale = new Vector3(-1, 1, 1);
        left.Transform.AnchoredPosition += new Vector2(CharacterLayout.Lens(left: true).Width, 0);

        // Drawn back to front: shadow, liner, blush, lipstick.
        var painted = new Dictionary<MakeUpLayer, Image>();
        foreach (var (layer, name) in new[] { (MakeUpLayer.EyeShadow, "EyeShadowLayer"), (MakeUpLayer.EyeLiner, "EyeLinerLayer"), (MakeUpLayer.Blush, "BlushLayer"), (MakeUpLayer.Lipstick, "LipstickLayer") })
            painted[layer] = Layer(root, name, assets.Layer(PaintedLayers.For(layer)), layer);

        for (var side = 0; side < 2; side++)
        {
            var isLeft = side == 0;
            for (var i = 0; i < CharacterLayout.EyebrowPiecesPerSide; i++)
                Place(root, $"Brow{(isLeft ? "Left" : "Right")}{i}", assets.Sprite(CharacterArtKeys.EyebrowPiece(isLeft, i)), CharacterLayout.EyebrowPiece(isLeft, i));
        }

        Place(root, "HairFront", assets.Sprite(CharacterArtKeys.HairFront), CharacterLayout.HairFront);
        Marker(root, "CheekLeft", 462, 790);
        Marker(root, "CheekRight", 738, 790);
        return new Character(root, painted, right, left);
    }

    private static Image Place(GameObject root, string name, Sprite? sprite, PixelRect at)
    {
        var r = at.ToBottomUp(CharacterLayout.Height);
        return root.Child(name, Vector2.Zero, new Vector2(r.X, r.Y), new Vector2(r.Width, r.Height), pivot: Vector2.Zero)
            .AddImage(sprite, raycastTarget: false);
    }

    private static Image Layer(GameObject root, string name, Sprite layer, MakeUpLayer which)
    {
        var place = CharacterLayout.MakeUpLayer(which);
        if (place.Width != layer.Texture.Width || place.Height != layer.Texture.Height)
            throw new InvalidOperationException($"{name}: the layer texture must be the size of its place on the face");
        return Place(root, name, layer, place);
    }

    private static Image Lens(GameObject root, string name, Sprite? sprite, PixelRect at, GameAssets assets)
    {
        var lens = Place(root, name, sprite, at);
        var burst = lens.GameObject.Child($"{name}Sparkle", SceneKit.Centre, Vector2.Zero, new Vector2(10, 10));
        var effect = burst.AddComponent<ParticleEffect>();
        effect.Sprite = assets.Sprite(ShellArtKeys.Sparkle);
        effect.BurstCount = 10;
        effect.Duration = 0.6f;
        effect.Lifetime = 0.6f;
        effect.StartSpeedMin = 40;
        effect.StartSpeedMax = 110;
        effect.StartSize = 34;
        effect.EndSize = 6;
        effect.StartColor = Color.White;
        effect.EndColor = Color.White.WithAlpha(0);
        burst.SetActive(false);
        return lens;
    }

    /// <summary>An invisible point of the face that scripts and tests can find by name.</summary>
    private static void Marker(GameObject root, string name, int x, int yFromTop) =>
        root.Child(name, Vector2.Zero, new Vector2(x, CharacterLayout.Height - yFromTop), new Vector2(8, 8));
}
