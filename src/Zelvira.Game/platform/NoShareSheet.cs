using Zelvira.Engine.Graphics;

namespace Zelvira.Game.Platform;

/// <summary>What a host without a share sheet offers: nothing is stored, and the panel says so.</summary>
internal sealed class NoShareSheet : INativeShareService
{
    public bool CanSaveToPictures => false;

    public Task<ShareResult> Share(Texture2D picture, string fileName, string message, string subject) => Refused();

    public Task<ShareResult> SaveToPictures() => Refused();

    private static Task<ShareResult> Refused() => Task.FromResult(ShareResult.Failed("this device has no share sheet"));
}
