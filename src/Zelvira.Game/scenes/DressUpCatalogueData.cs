using Zelvira.Art;
using Zelvira.Engine.Graphics;
using Zelvira.Game.State;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The dress-up catalogues of <see cref="ArrayManager"/>, filled from the generated art the first
/// time a scene needs them (drawing them all at the run's start would hold up the first frame);
/// an item's index is its number in the art.
/// </summary>
internal static class DressUpCatalogueData
{
    public static void Fill(ArrayManager catalogue, GameAssets assets)
    {
        if (catalogue.dressArray.Length == 0) catalogue.dressArray = Items(assets, DressUpCategory.Dress);
        if (catalogue.SafoArray.Length == 0) catalogue.SafoArray = Items(assets, DressUpCategory.HeadCovering);
        if (catalogue.necklessArray.Length == 0) catalogue.necklessArray = Items(assets, DressUpCategory.Necklace);
        if (catalogue.BindiArray.Length == 0) catalogue.BindiArray = Items(assets, DressUpCategory.Bindi);
        if (catalogue.NoseRingArray.Length == 0) catalogue.NoseRingArray = Items(assets, DressUpCategory.NoseRing);
        if (catalogue.earringArray.Length == 0) catalogue.earringArray = Items(assets, DressUpCategory.Earrings);
        if (catalogue.talvarArray.Length == 0) catalogue.talvarArray = Items(assets, DressUpCategory.Sword);
    }

    public static Sprite[] Items(GameAssets assets, DressUpCategory category) =>
        Enumerable.Range(0, DressUpArtKeys.Count(category)).Select(i => assets.Sprite(DressUpArtKeys.Item(category, i))).ToArray();
}
