/*
 * Paints on the blush layer through a simulated pointer and reads the texture back to check
 * mirroring across the face's middle. Each test builds its own MakeUpRun and opens a page before
 * looking anything up on it; the strokes begin with a 0.55 second hold on a colour, which puts the
 * brush in hand for the moves that follow. The first two tests compare sets of painted texels,
 * while the last compares the memory allocated by the same moves with and without a brush.
 */
using System.Numerics;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.MakeUp;
using Zelvira.Testing.Measuring;

namespace Zelvira.Game.Tests.MakeUp;

public sealed class MirrorPaintingTests
{
    /// <summary>
    /// Any non-zero alpha counts as painted, so half-transparent texels are in the set too.
    /// </summary>
    private static HashSet<(int X, int Y)> Painted(Texture2D t)
    {
        var set = new HashSet<(int, int)>();
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
                if (t.GetPixel(x, y).A != 0) set.Add((x, y));
        return set;
    }

    [Fact]
    public void A_mirrored_stroke_over_the_left_cheek_leaves_its_exact_mirror_image_on_the_right_as_one_step()
    {
        var m = new MakeUpRun();
        m.OpenPage(1);
        Assert.True(m.World.Find("MirrorToggle") != null, "no mirror toggle on the blush page");
        m.Run.Tap("MirrorToggle");
        var layer = m.Layer("BlushLayer").Sprite!.Texture;
        var picture = MakeUpRun.Blush.OriginalChicks[3].Texture;
        var cheek = m.At("CheekLeft");

        m.Host.Down(m.At("BlushColour3"));
        m.Host.StepSeconds(0.55f);
        foreach (var p in new[] { cheek, cheek + new Vector2(-40, 25), cheek + new Vector2(30, -20), cheek + new Vector2(-10, 30) }) m.Host.Move(p);
        m.Host.Up();

        var painted = Painted(layer);
        // The face's middle falls between texels 227 and 228 of the 456-texel blush layer.
        var left = painted.Where(t => t.X < layer.Width / 2).ToHashSet();
        var right = painted.Where(t => t.X >= layer.Width / 2).ToHashSet();
        Assert.True(left.Count > 1000);
        // A texel at x mirrors to Width - 1 - x, so 227 pairs with 228 and 0 with 455. Both sides
        // are sorted because sets have no order of their own to compare.
        Assert.Equal(left.Select(t => (layer.Width - 1 - t.X, t.Y)).OrderBy(t => t), right.OrderBy(t => t));
        // The mirrored half must show the picture's own texels at that place, not copies of the
        // left half's colours.
        Assert.All(painted, t => Assert.Equal(picture.GetPixel(t.X, t.Y), layer.GetPixel(t.X, t.Y)));

        m.Run.Tap("UndoButton");
        Assert.Empty(Painted(layer));
    }

    [Fact]
    public void The_toggle_shows_on_the_layer_pages_only_and_switched_off_paints_one_side()
    {
        var m = new MakeUpRun();
        Assert.Null(m.World.Find("MirrorToggle"));
        m.OpenPage(3);
        Assert.NotNull(m.World.Find("MirrorToggle"));
        m.Run.Tap("MirrorToggle");
        var toggle = m.Find<Image>("MirrorToggle");
        Assert.NotSame(m.Find<MirrorPainting>("MakeUpCanvas").MirrorOff, toggle.Sprite);
        m.Run.Tap("MirrorToggle");
        Assert.Same(m.Find<MirrorPainting>("MakeUpCanvas").MirrorOff, toggle.Sprite);
        m.OpenPage(5);
        Assert.Null(m.World.Find("MirrorToggle"));

        m.OpenPage(1);
        var layer = m.Layer("BlushLayer").Sprite!.Texture;
        m.Host.Down(m.At("BlushColour1"));
        m.Host.StepSeconds(0.55f);
        m.Host.Move(m.At("CheekLeft"));
        m.Host.Up();
        Assert.DoesNotContain(Painted(layer), t => t.X >= layer.Width / 2);
    }

    // The host's own input frames cost a little each time the pointer moves, so the painting is
    // measured against the same moves with the finger held and nothing in hand.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fast_stroke_paints_frame_after_frame_without_allocating_mirrored_or_not(bool mirrored)
    {
        var m = new MakeUpRun();
        m.OpenPage(1);
        if (mirrored) m.Run.Tap("MirrorToggle");
        var cheek = m.At("CheekLeft");
        // The x offset jumps 120 pixels between neighbouring points to make the stroke fast. The
        // 200 points cover 40 warm-up moves and three stretches of 53, since 40 + 3 × 53 = 199; a
        // fourth stretch would run past the array.
        var points = Enumerable.Range(0, 200).Select(i => cheek + new Vector2(i % 2 == 0 ? -60 : 60, (i % 7) * 5)).ToArray();
        m.Host.Down(m.At("BlushColour5"));
        m.Host.StepSeconds(0.55f);
        long Moves()
        {
            foreach (var p in points[..40]) m.Host.Move(p);
            return FrameAllocation.Least(stretch =>
            {
                // A span is used here because a range on an array copies it, and that copy would
                // be counted as allocation.
                foreach (var p in points.AsSpan(40 + (stretch * 53), 53)) m.Host.Move(p);
            });
        }

        var painting = Moves();
        Assert.True(MakeUpRun.Blush.IsActiveChicksBrush);
        Assert.Equal(mirrored, MakeUpRun.Blush.Painter!.Mirror);
        // The brush is put down without lifting the pointer, so the second measurement repeats the
        // moves with the finger still held.
        MakeUpRun.Blush.DeActiveChicksBrush();
        var idle = Moves();

        Assert.Equal(idle, painting);
    }
}
