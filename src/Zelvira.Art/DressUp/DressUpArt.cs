/*
 * Fills the picture table with a drawing function for each dress-up item, item icon and category
 * button, so nothing is painted until an entry is called.
 */
namespace Zelvira.Art.DressUp;

/// <summary>Lists the dress-up pictures under their names.</summary>
internal static class DressUpArt
{
    public static void Register(Dictionary<string, Func<RgbaImage>> all)
    {
        foreach (var category in Enum.GetValues<DressUpCategory>())
        {
            // The last arm stands for Sword, so a new category without its own arm would be drawn
            // as swords.
            Func<int, RgbaImage> draw = category switch
            {
                DressUpCategory.Dress => ClothesArt.Dress,
                DressUpCategory.HeadCovering => ClothesArt.HeadCovering,
                DressUpCategory.Necklace => JewelleryArt.Necklace,
                DressUpCategory.Bindi => JewelleryArt.Bindi,
                DressUpCategory.NoseRing => JewelleryArt.NoseRing,
                DressUpCategory.Earrings => JewelleryArt.Earrings,
                _ => JewelleryArt.Sword,
            };
            for (var i = 0; i < DressUpArtKeys.Count(category); i++)
            {
                // The lambdas run after the loop has ended; capturing i itself would hand them the
                // final count instead of their own index.
                var index = i;
                var item = DressUpArtKeys.Item(category, index);
                var slot = CharacterLayout.Slot(category);
                // Only a slot reaching the bottom of the character gets the figure's fade.
                all[item] = slot.Bottom >= CharacterLayout.Height ? () => Character.FigureFade.Apply(draw(index), slot) : () => draw(index);
                var which = category;
                all[DressUpArtKeys.Icon(category, index)] = () => IconArt.ItemIcon(which, index);
            }

            var c = category;
            all[DressUpArtKeys.CategoryButton(c)] = () => IconArt.CategoryButton(c);
        }
    }
}
