/*
 * Checks how SaveFailure.Describe turns exceptions from a failed write into short words for the
 * player.
 */
using Zelvira.Game.Gallery;

namespace Zelvira.Game.Tests.Gallery;

/// <summary>The few words a player reads when a look could not be written.</summary>
public sealed class SaveFailureTests
{
    /// <summary>
    /// The number given to an IOException becomes its HResult, here the system's error code for the
    /// message beside it. The last row fits no known case, so its own message is passed on.
    /// </summary>
    public static TheoryData<Exception, string> Failures() => new()
    {
        { new IOException("No space left on device", 28), "the disk is full" },
        { new IOException("File too large", 27), "the disk is full" },
        { new ArgumentException("Specified file length was too large for the file system."), "the disk is full" },
        { new IOException("Read-only file system", 30), "the folder cannot be written" },
        { new UnauthorizedAccessException("Access to the path is denied."), "the folder cannot be written" },
        { new IOException("Input/output error", 5), "Input/output error" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Each_failure_reads_as_a_player_would_say_it(Exception failure, string said) => Assert.Equal(said, SaveFailure.Describe(failure));
}
