using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Scheduling;

namespace Zelvira.Game.Showcase;

/// <summary>
/// One capture of the scene as the player sees it at the end of a frame, spread over three
/// frames so the graphics card has finished drawing before the picture is read back. The picture
/// texture is made on the first capture and reused; the off-screen target lives only as long as
/// the capture and is freed if the owner goes first.
/// </summary>
internal sealed class SceneShot : IDisposable
{
    private SceneCapture? capture;

    /// <summary>The last picture taken; null before the first.</summary>
    public Texture2D? Picture { get; private set; }

    public IEnumerator<Wait> Take(World world, IReadOnlyCollection<GameObject> leaveOut)
    {
        yield return Wait.EndOfFrame;
        capture?.Dispose();
        capture = SceneCapture.Begin(world, leaveOut);
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        // A window resized since the last capture needs a picture of its new size.
        if (Picture == null || Picture.Width != capture.Width || Picture.Height != capture.Height)
            Picture = new Texture2D(capture.Width, capture.Height, "screenshot");
        capture.ReadInto(Picture);
        Dispose();
    }

    public void Dispose()
    {
        capture?.Dispose();
        capture = null;
    }
}
