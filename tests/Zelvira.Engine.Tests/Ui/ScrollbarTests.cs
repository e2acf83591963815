/*
 * Checks how Scrollbar places its handle, clamps and announces its value and answers a drag, and
 * how ValueEvent copes with listeners that alter its list during a call. The bars live in a
 * ToolkitWorld; the event test needs no world and calls Invoke directly.
 */
using System.Numerics;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Tests.Ui;

public sealed class ScrollbarTests
{
    /// <summary>
    /// The handle starts at value × (1 - size) along the track and is size long: with size 0.25 and
    /// value 0.5 it runs from 0.5 × 0.75 = 0.375 to 0.625. RightToLeft and TopToBottom use 1 -
    /// value instead, so value 0 puts a RightToLeft handle at 0.75 to 1.
    /// </summary>
    [Theory]
    [InlineData(ScrollbarDirection.LeftToRight, 0f, 0f, 0.25f)]
    [InlineData(ScrollbarDirection.LeftToRight, 1f, 0.75f, 1f)]
    [InlineData(ScrollbarDirection.RightToLeft, 0f, 0.75f, 1f)]
    [InlineData(ScrollbarDirection.BottomToTop, 0.5f, 0.375f, 0.625f)]
    [InlineData(ScrollbarDirection.TopToBottom, 1f, 0f, 0.25f)]
    public void The_handle_covers_its_share_of_the_track_at_the_value(ScrollbarDirection direction, float value, float from, float to)
    {
        Scrollbar bar = null!;
        _ = new ToolkitWorld((w, canvas) =>
        {
            var o = ToolkitWorld.Box(canvas, "Bar", 200, 200);
            bar = o.AddComponent<Scrollbar>();
            bar.Handle = o.CreateChild("Handle").Transform;
        });
        bar.Direction = direction;
        bar.Size = 0.25f;
        bar.Value = value;

        var h = bar.Handle!;
        var horizontal = direction is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft;
        Assert.Equal(from, horizontal ? h.AnchorMin.X : h.AnchorMin.Y, 4);
        Assert.Equal(to, horizontal ? h.AnchorMax.X : h.AnchorMax.Y, 4);
    }

    [Fact]
    public void The_value_stays_in_range_and_only_a_change_is_announced()
    {
        Scrollbar bar = null!;
        _ = new ToolkitWorld((w, canvas) => bar = canvas.CreateChild("Bar").AddComponent<Scrollbar>());
        var heard = new List<float>();
        bar.OnValueChanged.AddListener(heard.Add);

        // The stepping loop of a page introduction: 1, then down by 0.03 until it is 0.
        bar.Value = 1;
        while (bar.Value > 0) bar.Value -= 0.03f;
        // The loop has already ended on exactly 0, so this write changes nothing; -3 clamps to 0
        // and is silent as well.
        bar.Value = 0;
        bar.Value = -3;
        bar.SetValueWithoutNotify(0.5f);

        Assert.Equal(0.5f, bar.Value);
        // One call for the write of 1, then 34 for the steps down: 33 steps of 0.03 leave about
        // 0.01, and the 34th is clamped to 0.
        Assert.Equal(35, heard.Count);
        Assert.Equal(0f, heard[^1]);
        Assert.All(heard, v => Assert.InRange(v, 0f, 1f));
    }

    [Fact]
    public void Dragging_the_bar_moves_the_value_by_the_pointer_over_the_free_track()
    {
        Scrollbar bar = null!;
        var t = new ToolkitWorld((w, canvas) =>
        {
            var o = ToolkitWorld.Box(canvas, "Bar", 400, 40);
            bar = o.AddComponent<Scrollbar>();
            bar.Size = 0.5f;
            var handle = o.CreateChild("Handle");
            handle.Transform.SizeDelta = Vector2.Zero;
            handle.AddComponent<Image>();
            bar.Handle = handle.Transform;
        });
        t.Step();
        // The bar spans 184 to 584 and its half-length handle 184 to 384 at value 0, so a press at
        // 234 lands on the handle. The 10-unit move starts the drag and is not counted.
        var start = new Vector2(384 - 150, 512);
        t.Press(start);
        t.MoveTo(start + new Vector2(10, 0));
        t.MoveTo(start + new Vector2(110, 0), frames: 2);
        t.Release();

        // 100 units over a free track of 400 × (1 − 0.5).
        Assert.Equal(0.5f, bar.Value, 4);
    }

    [Fact]
    public void A_listener_that_removes_itself_does_not_cost_the_next_one_its_call()
    {
        var heard = new List<string>();
        var changed = new ValueEvent<float>();
        // Declared before it is assigned so that the lambda can name itself when it unsubscribes.
        Action<float> once = null!;
        once = v =>
        {
            heard.Add($"once {v}");
            changed.RemoveListener(once);
            // Added while Invoke(1) is running, so it must wait for Invoke(2), where it comes
            // after the listener that was there before it.
            changed.AddListener(v2 => heard.Add($"late {v2}"));
        };
        changed.AddListener(once);
        changed.AddListener(v => heard.Add($"always {v}"));

        changed.Invoke(1);
        changed.Invoke(2);

        Assert.Equal(["once 1", "always 1", "always 2", "late 2"], heard);
        Assert.Equal(2, changed.Count);
    }
}
