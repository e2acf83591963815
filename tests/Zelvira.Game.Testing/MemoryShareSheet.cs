using Zelvira.Engine.Graphics;
using Zelvira.Game.Platform;

namespace Zelvira.Game.Testing;

/// <summary>
/// A share sheet that keeps what it was handed, for tests: the number of shares and the last one
/// with its picture, name, message and subject, answered as stored (no file, no pictures folder)
/// unless a test says otherwise.
/// </summary>
public sealed class MemoryShareSheet : INativeShareService
{
    /// <summary>How many shares there were.</summary>
    public int Count { get; private set; }

    /// <summary>The last share; only that one is kept, so a long run does not keep every scene's picture.</summary>
    public SharedPicture? Last { get; private set; }

    /// <summary>What a share answers: stored in memory, unless a test plays a file written or a failed write.</summary>
    public ShareResult Answer { get; set; } = new(null, null);

    /// <summary>Whether a copy into the pictures folder is offered, and what one answers.</summary>
    public bool CanSaveToPictures { get; set; }

    public ShareResult SaveAnswer { get; set; } = ShareResult.Failed("this device keeps no pictures folder");

    public Task<ShareResult> Share(Texture2D picture, string fileName, string message, string subject)
    {
        Count++;
        Last = new SharedPicture(picture, fileName, message, subject);
        return Task.FromResult(Answer);
    }

    public Task<ShareResult> SaveToPictures() => Task.FromResult(SaveAnswer);
}

/// <summary>One share: the texture handed over and what went with it.</summary>
public sealed record SharedPicture(Texture2D Picture, string Name, string Message, string Subject);
