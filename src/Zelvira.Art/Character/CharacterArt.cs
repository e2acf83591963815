/*
 * Adds the character's generators to the dictionary it is given; nothing is drawn until one is
 * invoked, and EyeArt's paint afresh on each call.
 */
namespace Zelvira.Art.Character;

/// <summary>Lists the character pictures under their names.</summary>
internal static class CharacterArt
{
    public static void Register(Dictionary<string, Func<RgbaImage>> all)
    {
        all[CharacterArtKeys.Body] = () => FigureFade.Apply(BodyArt.Draw(), CharacterLayout.Body);
        all[CharacterArtKeys.HairBack] = HairArt.Back;
        all[CharacterArtKeys.HairFront] = HairArt.Front;
        all[CharacterArtKeys.EyesOpen] = EyeArt.Open;
        all[CharacterArtKeys.EyesClosed] = EyeArt.Closed;
        all[CharacterArtKeys.Lips] = FeatureArt.Lips;
        all[CharacterArtKeys.Smile] = ReactionArt.Smile;
        all[CharacterArtKeys.MouthSurprised] = ReactionArt.MouthSurprised;
        all[CharacterArtKeys.EyesDelighted] = ReactionArt.EyesDelighted;
        all[CharacterArtKeys.EyesWide] = ReactionArt.EyesWide;
        all[CharacterArtKeys.EyesWideLids] = ReactionArt.EyesWideLids;
        foreach (var left in new[] { true, false })
        {
            for (var i = 0; i < CharacterLayout.EyebrowPiecesPerSide; i++)
            {
                // The name is built now but the drawing runs later, and all passes of a for loop
                // share one i. Without this copy each eyebrow generator would see the final value,
                // EyebrowPiecesPerSide, one past the last index.
                var (side, index) = (left, i);
                all[CharacterArtKeys.EyebrowPiece(side, index)] = () => FeatureArt.BrowPiece(side, index);
            }
        }
    }
}
