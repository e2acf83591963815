/*
 * Checks that a data folder lock excludes a second taker, with a reason naming the folder, until
 * the holder disposes it.
 */
namespace Zelvira.Desktop.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    public void A_data_folder_serves_one_game_at_a_time_and_is_free_once_the_first_lets_go()
    {
        var first = DataFolderLock.TryTake(dir.Path, out var why);
        Assert.NotNull(first);
        Assert.Null(why);

        Assert.Null(DataFolderLock.TryTake(dir.Path, out why));
        Assert.Contains($"another game is using the data folder {dir.Path}", why, StringComparison.Ordinal);

        // Disposing the holder is what frees the folder; the same path can then be taken again.
        first.Dispose();
        using var again = DataFolderLock.TryTake(dir.Path, out why);
        Assert.NotNull(again);
    }
}
