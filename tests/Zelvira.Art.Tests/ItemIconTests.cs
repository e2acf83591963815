using Zelvira.Art.DressUp;

namespace Zelvira.Art.Tests;

/// <summary>The dress-up item buttons show their item large enough to tell it apart at a glance.</summary>
public class ItemIconTests
{
    public static TheoryData<DressUpCategory> EveryCategory() => [.. Enum.GetValues<DressUpCategory>()];

    [Theory]
    [MemberData(nameof(EveryCategory))]
    public void Every_icon_shows_one_item_that_fills_its_tile(DressUpCategory category)
    {
        // What the item adds to the empty tile: one shape across most of the tile, not specks with
        // bare tile between them (a pair of earrings fitted whole is two dots a face's width apart).
        var blank = IconArt.Tile((_, _) => { });
        for (var i = 0; i < DressUpArtKeys.Count(category); i++)
        {
            var icon = ArtBook.Get(DressUpArtKeys.Icon(category, i));
            var columns = new bool[icon.Width];
            var rows = new bool[icon.Height];
            for (var y = 0; y < icon.Height; y++)
            {
                for (var x = 0; x < icon.Width; x++)
                {
                    var p = ((y * icon.Width) + x) * 4;
                    var change = Math.Abs(icon.Pixels[p] - blank.Pixels[p]) + Math.Abs(icon.Pixels[p + 1] - blank.Pixels[p + 1]) + Math.Abs(icon.Pixels[p + 2] - blank.Pixels[p + 2]);
                    if (change <= 30) continue;
                    columns[x] = rows[y] = true;
                }
            }

            Assert.True(Math.Max(Span(columns), Span(rows)) >= icon.Width / 2, $"{category} {i} is small in its tile");
            Assert.True(LongestGap(columns) < 16, $"{category} {i} shows as separate pieces, {LongestGap(columns)} bare columns apart");
        }
    }

    private static int Span(bool[] marks) => Array.LastIndexOf(marks, true) - Array.IndexOf(marks, true) + 1;

    private static int LongestGap(bool[] marks)
    {
        int longest = 0, run = 0;
        for (var i = Array.IndexOf(marks, true); i >= 0 && i <= Array.LastIndexOf(marks, true); i++)
        {
            run = marks[i] ? 0 : run + 1;
            longest = Math.Max(longest, run);
        }

        return longest;
    }
}
