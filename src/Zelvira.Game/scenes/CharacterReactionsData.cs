using System.Numerics;
using Zelvira.Art;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Scenes;

/// <summary>
/// Gives a character, built in her own 1200 x 1600 frame, her reactions: the faces laid over her
/// mouth and eyes (hidden until a reaction shows them) and, where a stage asks for them, the stars
/// round her face. Each face goes just above the picture it replaces, so whatever lies over that
/// picture (the spa's mask, a nose ring, the hair) still lies over the face.
/// </summary>
internal static class CharacterReactionsData
{
    /// <summary>Where her hop and sway turn: low in her frame, under her shoulders, from the top.</summary>
    private static readonly Vector2 PoseAboutFromTop = new(CharacterLayout.Width / 2f, 1450);

    /// <summary>The stars' places round the face, from the top of her frame.</summary>
    private static readonly Vector2[] StarPlaces = [new(405, 455), new(805, 470), new(350, 735), new(855, 715), new(600, 330)];

    private const float StarSize = 150;

    public static IEnumerable<string> ArtKeys()
    {
        yield return CharacterArtKeys.Smile;
        yield return CharacterArtKeys.MouthSurprised;
        yield return CharacterArtKeys.EyesDelighted;
        yield return CharacterArtKeys.EyesWide;
        yield return CharacterArtKeys.EyesWideLids;
        yield return ShellArtKeys.Sparkle;
    }

    /// <param name="mouth">The picture the smile and the "o" lie just above (the lipstick, or the lips).</param>
    /// <param name="eyes">The picture the eyes lie just above (the closed eyes, or the last layer over the eyes).</param>
    /// <param name="skin">The picture whose tint the skin round the wide eyes takes, where the skin is tinted.</param>
    public static ReactingCharacter Build(GameObject root, GameAssets assets, GameObject mouth, GameObject eyes, Image? skin = null, bool stars = false)
    {
        var reactions = root.AddComponent<ReactingCharacter>();
        reactions.Smile = Face(root, "ReactionSmile", assets, CharacterArtKeys.Smile, CharacterLayout.Lips, mouth);
        reactions.MouthO = Face(root, "ReactionMouthO", assets, CharacterArtKeys.MouthSurprised, CharacterLayout.Lips, reactions.Smile.GameObject);
        reactions.EyesDelighted = Face(root, "ReactionEyesDelighted", assets, CharacterArtKeys.EyesDelighted, CharacterLayout.EyesOpen, eyes);
        reactions.WideLids = Face(root, "ReactionEyesWideLids", assets, CharacterArtKeys.EyesWideLids, CharacterLayout.EyesOpen, reactions.EyesDelighted.GameObject);
        reactions.SkinTintFrom = skin;
        reactions.EyesWide = Face(root, "ReactionEyesWide", assets, CharacterArtKeys.EyesWide, CharacterLayout.EyesOpen, reactions.WideLids.GameObject);

        if (stars)
        {
            reactions.Stars = [.. StarPlaces.Select((at, i) => Star(root, assets, i, at))];
        }

        var size = new Vector2(CharacterLayout.Width, CharacterLayout.Height);
        var about = new Vector2(PoseAboutFromTop.X, CharacterLayout.Height - PoseAboutFromTop.Y);
        reactions.PoseAbout = about - (root.Transform.Pivot * size);
        return reactions;
    }

    /// <summary>A reaction's face over a feature, clear until used, placed in the drawing order just above <paramref name="above"/>.</summary>
    private static Image Face(GameObject root, string name, GameAssets assets, string key, PixelRect place, GameObject above)
    {
        var up = place.ToBottomUp(CharacterLayout.Height);
        var o = root.Child(name, Vector2.Zero, new Vector2(up.X, up.Y), new Vector2(up.Width, up.Height), pivot: Vector2.Zero);
        o.SetSiblingIndex(above.SiblingIndex + 1);
        return o.AddImage(assets.Sprite(key), Color.Clear, raycastTarget: false);
    }

    private static Image Star(GameObject root, GameAssets assets, int index, Vector2 fromTop)
    {
        var at = new Vector2(fromTop.X, CharacterLayout.Height - fromTop.Y);
        var o = root.Child($"ReactionStar{index}", Vector2.Zero, at, new Vector2(StarSize, StarSize));
        return o.AddImage(assets.Sprite(ShellArtKeys.Sparkle), Color.Clear, raycastTarget: false);
    }
}
