using System.Numerics;
using Zelvira.Desktop.Backend;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;

namespace Zelvira.Desktop.Tests;

public sealed class UploadBudgetTests
{
    // A cache whose every send takes the same time on a clock the test keeps.
    private sealed class SlowCache(double millisecondsPerSend) : IGpuTextures
    {
        public double Clock;
        public readonly List<Texture2D> Sent = [];
        private readonly HashSet<Texture2D> current = [];

        /// <summary>
        /// A repainted texture is on the GPU but not current, while a new one is neither. That
        /// difference separates paint, which goes up in the same frame, from new pictures, which
        /// may wait.
        /// </summary>
        public bool IsCurrent(Texture2D texture) => current.Contains(texture) && !texture.HasPendingUpload;

        public bool IsOnGpu(Texture2D texture) => current.Contains(texture);

        public void Send(Texture2D texture)
        {
            Clock += millisecondsPerSend;
            // Takes the change off the texture; while it is pending, IsCurrent stays false and the
            // texture would count as unsent again.
            _ = texture.TakePendingUpload();
            current.Add(texture);
            Sent.Add(texture);
        }
    }

    /// <summary>
    /// One quad for each texture, all alike otherwise, since only the textures and their order
    /// matter here. A null is a quad without a picture, which needs no sending.
    /// </summary>
    private static List<DrawCommand> Quads(IEnumerable<Texture2D?> textures) =>
        [.. textures.Select(t => new DrawCommand(DrawKind.Quad, t, new RectF(0, 0, 1, 1), Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, Color.White, null, null!))];

    [Fact]
    public void A_scene_worth_many_frames_of_sending_is_spread_over_frames_and_then_drawn_whole()
    {
        var textures = Enumerable.Range(0, 10).Select(i => new Texture2D(4, 4, $"t{i}")).ToArray();
        var list = Quads([null, .. textures]);
        var cache = new SlowCache(millisecondsPerSend: 3);
        var budget = new UploadBudget(millisecondsPerFrame: 8, mostFramesHeld: 5, () => cache.Clock);

        // 3 ms a texture against 8 ms a frame: three go up, the fourth would pass the budget.
        Assert.False(budget.SendWithinBudget(list, cache));
        // The time is looked at before a send, not after it: sends begin at 0, 3 and 6 ms, and at
        // 9 ms the 8 are used up.
        Assert.Equal(textures[..3], cache.Sent);
        Assert.False(budget.SendWithinBudget(list, cache));
        Assert.False(budget.SendWithinBudget(list, cache));
        // Ten textures go up as 3 + 3 + 3 + 1. The first three frames are held; the fourth sends
        // the last texture, is drawn, and puts the count back to 0.
        Assert.Equal(3, budget.FramesHeld);
        Assert.True(budget.SendWithinBudget(list, cache));
        Assert.Equal(textures, cache.Sent);
        Assert.Equal(0, budget.FramesHeld);

        // Nothing new: drawn at once, nothing sent again.
        Assert.True(budget.SendWithinBudget(list, cache));
        Assert.Equal(10, cache.Sent.Count);
    }

    [Fact]
    public void No_frame_is_held_longer_than_the_most_and_each_held_frame_sends_at_least_one()
    {
        var textures = Enumerable.Range(0, 20).Select(i => new Texture2D(2, 2, $"t{i}")).ToArray();
        var list = Quads(textures);
        // Each send alone is over the budget.
        var cache = new SlowCache(millisecondsPerSend: 20);
        // At 20 ms a send, each held frame manages one, so 18 of the 20 textures are still to be
        // sent when the limit of two held frames is reached.
        var budget = new UploadBudget(millisecondsPerFrame: 8, mostFramesHeld: 2, () => cache.Clock);

        Assert.False(budget.SendWithinBudget(list, cache));
        Assert.Single(cache.Sent);
        Assert.False(budget.SendWithinBudget(list, cache));
        Assert.Equal(2, cache.Sent.Count);
        // The third frame draws whatever is left to send: the list is shown, late but whole.
        Assert.True(budget.SendWithinBudget(list, cache));
        Assert.Equal(0, budget.FramesHeld);
    }

    [Fact]
    public void The_first_frame_has_no_last_picture_to_keep_and_sends_every_picture_at_once_biggest_first()
    {
        var textures = Enumerable.Range(1, 6).Select(i => new Texture2D(i, i, $"t{i}")).ToArray();
        var cache = new SlowCache(millisecondsPerSend: 5);
        var budget = new UploadBudget(millisecondsPerFrame: 8, mostFramesHeld: 5, () => cache.Clock);

        // 30 ms of sending in a frame that had already spent 12 of its own: still drawn at once.
        Assert.True(budget.SendWithinBudget(Quads(textures), cache, spentMilliseconds: 12, lastPictureShown: false));
        Assert.Equal(textures.Reverse(), cache.Sent);
        Assert.Equal(0, budget.FramesHeld);

        // Once a picture is on screen, the next scene's pictures are spread over frames again.
        var next = Enumerable.Range(0, 4).Select(i => new Texture2D(2, 2, $"n{i}")).ToArray();
        Assert.False(budget.SendWithinBudget(Quads(next), cache));
        Assert.Equal(8, cache.Sent.Count);
    }

    [Fact]
    public void A_painted_texture_sends_its_change_within_the_frame_and_is_never_held()
    {
        var layer = new Texture2D(64, 64, "layer");
        var list = Quads([layer]);
        var cache = new SlowCache(millisecondsPerSend: 1);
        var budget = new UploadBudget(millisecondsPerFrame: 8, mostFramesHeld: 3, () => cache.Clock);
        // The layer's first upload takes 1 of the 8 ms, so not even that frame is held.
        Assert.True(budget.SendWithinBudget(list, cache));

        for (var frame = 0; frame < 5; frame++)
        {
            layer.SetPixel(frame, frame, Color32.White);
            layer.Apply();
            Assert.True(budget.SendWithinBudget(list, cache));
        }

        // The first upload and one for each of the five painted frames.
        Assert.Equal(6, cache.Sent.Count);
    }

    [Fact]
    public void A_frame_whose_own_work_used_up_the_time_sends_no_new_picture_but_still_sends_paint()
    {
        var layer = new Texture2D(8, 8, "layer");
        var textures = Enumerable.Range(0, 4).Select(i => new Texture2D(4, 4, $"t{i}")).ToArray();
        var cache = new SlowCache(millisecondsPerSend: 3);
        var budget = new UploadBudget(millisecondsPerFrame: 8, mostFramesHeld: 5, () => cache.Clock);
        Assert.True(budget.SendWithinBudget(Quads([layer]), cache));
        var list = Quads([layer, .. textures]);

        // The frame that built the scene took 12 ms: the paint goes up, the new pictures wait.
        layer.SetPixel(1, 1, Color32.White);
        layer.Apply();
        Assert.False(budget.SendWithinBudget(list, cache, spentMilliseconds: 12));
        // The layer appears twice, for its first upload and its repaint. The checks below skip
        // these two with Sent[2..].
        Assert.Equal([layer, layer], cache.Sent);

        // Later frames that used up the time too still send one each, so the scene does come.
        Assert.False(budget.SendWithinBudget(list, cache, spentMilliseconds: 12));
        Assert.Equal(textures[0], cache.Sent[^1]);
        // With 3 ms already spent, sends begin at 3 and 6 ms and stop at 9, so two textures go up
        // and one is left for the last frame.
        Assert.False(budget.SendWithinBudget(list, cache, spentMilliseconds: 3));
        Assert.Equal(textures[..3], cache.Sent[2..]);
        Assert.True(budget.SendWithinBudget(list, cache, spentMilliseconds: 1));
        Assert.Equal(textures, cache.Sent[2..]);
    }

    [Fact]
    public void The_biggest_pictures_go_up_first_and_equal_ones_in_the_order_they_are_drawn()
    {
        Texture2D T(int side, string name) => new(side, side, name);
        // The sides give 256, 256, 64, 64 and 16 pixels once sorted, and equal sizes must keep
        // their drawing order. Five sends of 1 ms fit in one frame, so a single call shows the
        // whole order.
        var textures = new[] { T(4, "small"), T(16, "big"), T(8, "middle a"), T(8, "middle b"), T(16, "big too") };
        var cache = new SlowCache(millisecondsPerSend: 1);
        var budget = new UploadBudget(millisecondsPerFrame: 8, mostFramesHeld: 5, () => cache.Clock);

        Assert.True(budget.SendWithinBudget(Quads(textures), cache));
        Assert.Equal(["big", "big too", "middle a", "middle b", "small"], cache.Sent.Select(t => t.Name));
    }

    [Fact]
    public void A_picture_drawn_by_several_quads_goes_up_once_and_does_not_hold_the_frame()
    {
        // The three quads share one texture object; counting quads instead of textures would make
        // 15 ms of work out of 5 and hold the frame.
        var shared = new Texture2D(16, 16, "shared");
        var cache = new SlowCache(millisecondsPerSend: 5);
        var budget = new UploadBudget(millisecondsPerFrame: 8, mostFramesHeld: 5, () => cache.Clock);

        // Sending it once takes 5 ms; a second send of the same picture would pass the budget.
        Assert.True(budget.SendWithinBudget(Quads([shared, shared, shared]), cache));
        Assert.Single(cache.Sent);
    }
}
