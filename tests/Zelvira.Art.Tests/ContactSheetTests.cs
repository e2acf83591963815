/*
 * Writes the contact sheet to a fresh temporary folder and checks that the decoded picture has
 * room for every key in ArtBook.
 */
using SkiaSharp;

namespace Zelvira.Art.Tests;

public class ContactSheetTests
{
    [Fact]
    public void Writes_one_png_large_enough_for_every_picture()
    {
        var path = Path.Combine(Path.GetTempPath(), $"zelvira-sheet-{Guid.NewGuid():N}", "sheet.png");
        try
        {
            ContactSheet.Write(path);
            using var bitmap = SKBitmap.Decode(path);
            Assert.NotNull(bitmap);
            // Whole cells only, as integer division drops any remainder: a sheet 1000 wide and
            // 1148 high gives 5 columns times 2 rows, or 10.
            var cells = bitmap.Width / 200 * ((bitmap.Height - 680) / 234);
            Assert.True(cells >= ArtBook.Keys.Count, $"{cells} cells for {ArtBook.Keys.Count} pictures");
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }
}
