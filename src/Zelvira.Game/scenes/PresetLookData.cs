/*
 * Turns a small table of item numbers into art twice over: ArtKeys names the pictures so they can
 * be prepared, and Looks loads them as sprites into one DollCloth per row. Both read the same
 * rows, so a changed number reaches both, but a new column has to be added to each by hand.
 */
using Zelvira.Art;
using Zelvira.Game.DressUp;

namespace Zelvira.Game.Scenes;

/// <summary>The complete preset looks a character can be dressed in at a tap, from the generated art.</summary>
internal static class PresetLookData
{
    /// <summary>
    /// Colour drives three pictures at once: Night's 5 picks blush 5, lipstick 5 and eye shadow 5.
    /// A 0 is passed on as a number like the others, with no special case here.
    /// </summary>
    private static readonly (string Name, int Dress, int Necklace, int Bindi, int NoseRing, int Earrings, int Lens, int Colour)[] Presets =
    [
        ("Rose", 1, 0, 1, 0, 1, 2, 1),
        ("Gold", 2, 3, 0, 2, 0, 4, 3),
        ("Night", 4, 1, 3, 1, 2, 6, 5),
    ];

    public static IEnumerable<string> ArtKeys()
    {
        foreach (var p in Presets)
        {
            yield return DressUpArtKeys.Item(DressUpCategory.Dress, p.Dress);
            yield return DressUpArtKeys.Item(DressUpCategory.Necklace, p.Necklace);
            yield return DressUpArtKeys.Item(DressUpCategory.Bindi, p.Bindi);
            yield return DressUpArtKeys.Item(DressUpCategory.NoseRing, p.NoseRing);
            yield return DressUpArtKeys.Item(DressUpCategory.Earrings, p.Earrings);
            yield return MakeUpArtKeys.Lens(left: false, p.Lens);
            yield return MakeUpArtKeys.BlushLayer(p.Colour);
            yield return MakeUpArtKeys.LipstickLayer(p.Colour);
            yield return MakeUpArtKeys.EyeShadowLayer(p.Colour);
        }
    }

    /// <summary>
    /// Sprites are matched to DollCloth by position, so their order must follow its constructor.
    /// The front hair is the same in each look.
    /// </summary>
    public static List<DollCloth> Looks(GameAssets assets) =>
    [
        .. Presets.Select(p => new DollCloth(
            p.Name,
            assets.Sprite(DressUpArtKeys.Item(DressUpCategory.Dress, p.Dress)),
            assets.Sprite(CharacterArtKeys.HairFront),
            assets.Sprite(DressUpArtKeys.Item(DressUpCategory.Necklace, p.Necklace)),
            assets.Sprite(DressUpArtKeys.Item(DressUpCategory.Bindi, p.Bindi)),
            assets.Sprite(DressUpArtKeys.Item(DressUpCategory.NoseRing, p.NoseRing)),
            assets.Sprite(DressUpArtKeys.Item(DressUpCategory.Earrings, p.Earrings)),
            assets.Sprite(MakeUpArtKeys.Lens(left: false, p.Lens)),
            assets.Sprite(MakeUpArtKeys.BlushLayer(p.Colour)),
            assets.Sprite(MakeUpArtKeys.LipstickLayer(p.Colour)),
            assets.Sprite(MakeUpArtKeys.EyeShadowLayer(p.Colour)))),
    ];
}
