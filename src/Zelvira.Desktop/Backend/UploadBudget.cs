using System.Diagnostics;
using Zelvira.Engine.Graphics;
using EngineTexture = Zelvira.Engine.Graphics.Texture2D;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// Spreads the sending of many new pictures over a few frames. A new scene brings dozens of
/// textures at once; sending them all in its first frame would stall that frame for several frame
/// times. Each frame sends what fits in its share of the time and says whether the list is ready
/// to draw; a list that is not ready after a few frames is sent whole.
/// </summary>
internal sealed class UploadBudget(double millisecondsPerFrame = 8, int mostFramesHeld = 8, Func<double>? clockMilliseconds = null)
{
    private readonly Func<double> now = clockMilliseconds ?? (() => Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency);
    private readonly List<(long Pixels, int Index, EngineTexture Texture)> toSend = [];
    private int framesHeld;

    /// <summary>Frames held so far in a row (for tests and measurements).</summary>
    public int FramesHeld => framesHeld;

    /// <summary>
    /// Sends the textures of <paramref name="list"/> that are not current on the GPU until the
    /// frame's time is up; <paramref name="spentMilliseconds"/> is what the frame's own work took
    /// before. True when every one is current and the list can be drawn; false when the frame
    /// should keep showing the last picture. With no <paramref name="lastPictureShown"/> (the
    /// window's first frame) there is nothing to keep showing: every texture goes up at once.
    /// </summary>
    public bool SendWithinBudget(IReadOnlyList<DrawCommand> list, IGpuTextures textures, double spentMilliseconds = 0, bool lastPictureShown = true)
    {
        if (framesHeld >= mostFramesHeld)
        {
            framesHeld = 0;
            return true;
        }

        var started = now() - spentMilliseconds;
        var sent = 0;
        GatherBiggestFirst(list, textures);
        foreach (var (_, _, texture) in toSend)
        {
            // A texture drawn by several commands went up with the first of them.
            if (textures.IsCurrent(texture)) continue;

            // At least one picture goes up each frame, however long it takes, except in the frame
            // that built a new scene and used up the time itself: that one only shows the last picture.
            if (lastPictureShown && now() - started > millisecondsPerFrame && (sent > 0 || (framesHeld == 0 && !textures.IsOnGpu(texture))))
            {
                framesHeld++;
                return false;
            }

            textures.Send(texture);
            sent++;
        }

        framesHeld = 0;
        return true;
    }

    // The textures still to send, biggest first: a picture that goes up through a block of pixels
    // (read whole, or reduced) gives the block back once sent, so the first block made serves
    // every smaller picture after it.
    private void GatherBiggestFirst(IReadOnlyList<DrawCommand> list, IGpuTextures textures)
    {
        toSend.Clear();
        for (var i = 0; i < list.Count; i++)
            if (list[i].Kind == DrawKind.Quad && list[i].Texture is { } texture && !textures.IsCurrent(texture))
                toSend.Add(((long)texture.Width * texture.Height, i, texture));

        // By size, then by place in the list, so equal sizes keep the list's order.
        toSend.Sort(static (a, b) => a.Pixels != b.Pixels ? b.Pixels.CompareTo(a.Pixels) : a.Index.CompareTo(b.Index));
    }
}

/// <summary>What <see cref="UploadBudget"/> needs of the texture cache.</summary>
internal interface IGpuTextures
{
    /// <summary>Whether the texture is on the GPU with every change sent.</summary>
    bool IsCurrent(EngineTexture texture);

    /// <summary>Whether the texture is on the GPU, changed since or not.</summary>
    bool IsOnGpu(EngineTexture texture);

    /// <summary>Sends the texture, or what changed in it.</summary>
    void Send(EngineTexture texture);
}
