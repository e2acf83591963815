/*
 * Checks that PicturesFolder.Resolve keeps an absolute folder and answers Pictures under the home
 * folder when the value is null, blank or relative.
 */
namespace Zelvira.Desktop.Tests;

public sealed class PicturesFolderTests
{
    [Theory]
    [InlineData("/srv/shots", "/srv/shots")]
    [InlineData(null, "/home/ana/Pictures")]
    [InlineData("  ", "/home/ana/Pictures")]
    [InlineData("relative/shots", "/home/ana/Pictures")]
    public void Copies_go_to_the_named_pictures_folder_else_the_one_in_the_home_folder(string? xdg, string expected) =>
        Assert.Equal(expected, PicturesFolder.Resolve(xdg, "/home/ana"));
}
