using Zelvira.Engine.Graphics;

namespace Zelvira.Game.Platform;

/// <summary>
/// The device's share sheet. The picture is stored as a JPEG file in the app's data folder,
/// replacing the last one, and offered with the message to the system's share sheet where the
/// device has one. Calls return at once: the pixels are taken when called, and the file is
/// written off the main thread.
/// </summary>
public interface INativeShareService
{
    /// <summary>Stores the picture as <paramref name="fileName"/> plus ".jpg" and offers it with the message and subject.</summary>
    Task<ShareResult> Share(Texture2D picture, string fileName, string message, string subject);

    /// <summary>Whether the device keeps a pictures folder the player can find the picture in.</summary>
    bool CanSaveToPictures { get; }

    /// <summary>Copies the last stored picture into the pictures folder under a name with the date and time.</summary>
    Task<ShareResult> SaveToPictures();
}

/// <summary>How a write ended: the file's path (null when kept in memory), or why it failed.</summary>
public sealed record ShareResult(string? Path, string? Error)
{
    public bool Succeeded => Error == null;

    public static ShareResult Failed(string error) => new(null, error);
}
