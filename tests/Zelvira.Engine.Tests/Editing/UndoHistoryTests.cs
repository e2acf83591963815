/*
 * Checks undo and redo at three levels: the order of steps in one history, the byte budget that
 * several histories share, and real brush strokes on a texture. Recording a step does not perform
 * it; the tests make the change themselves and hand the history a step that can reverse or repeat
 * it. Setting stands for such a step with a chosen size, while PixelStep wraps what StrokePainter
 * returns at the end of a stroke.
 */
using Zelvira.Engine.Core;
using Zelvira.Engine.Editing;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Painting;
using Zelvira.Engine.Platform;

namespace Zelvira.Engine.Tests.Editing;

public sealed class UndoHistoryTests
{
    /// <summary>A step that changes one number, holding as many bytes as it is told.</summary>
    private sealed class Setting(int[] value, int from, int to, long bytes = 100) : IUndoStep
    {
        /// <summary>
        /// Only a claimed size, counted against the budget; nothing that large is allocated.
        /// </summary>
        public long Bytes => bytes;

        /// <summary>
        /// True tells the history that the step was applied. A step that cannot be applied makes
        /// Undo return false, as the last test shows.
        /// </summary>
        public bool Undo()
        {
            value[0] = from;
            return true;
        }

        public bool Redo()
        {
            value[0] = to;
            return true;
        }
    }

    [Fact]
    public void Steps_come_back_newest_first_and_a_new_step_drops_the_ones_taken_back()
    {
        var history = new UndoHistories().Of("stage");
        var value = new[] { 0 };
        foreach (var to in new[] { 1, 2, 3 })
        {
            // Must come before the assignment below, because value[0] is still the old number
            // here. The steps are 0 to 1, 1 to 2 and 2 to 3.
            history.Record(new Setting(value, value[0], to));
            value[0] = to;
        }

        Assert.True(history.Undo());
        Assert.True(history.Undo());
        Assert.Equal(1, value[0]);
        Assert.True(history.Redo());
        Assert.Equal(2, value[0]);

        // The step from 2 to 3 is waiting to be redone at this point; recording 2 to 9 drops it.
        // Three undos then give 2, 1 and 0, and a fourth finds nothing.
        history.Record(new Setting(value, 2, 9));
        value[0] = 9;
        Assert.False(history.CanRedo);
        Assert.False(history.Redo());
        Assert.True(history.Undo());
        Assert.True(history.Undo());
        Assert.True(history.Undo());
        Assert.Equal(0, value[0]);
        Assert.False(history.Undo());
    }

    [Fact]
    public void Past_the_budget_the_oldest_steps_of_any_history_go_first_and_the_log_says_so_once()
    {
        var log = new MemoryLog();
        var world = new World(IsolatedWorld.Services(log: log), new SceneCatalog(), 100, 100);
        var all = UndoHistories.For(world);
        // Shared by both histories: the third step of 400 makes 1200, so the oldest, the first one
        // in spa, goes and 800 remain.
        all.Budget = 1000;
        var value = new[] { 0 };
        var spa = all.Of("spa");
        var makeUp = all.Of("makeup");
        spa.Record(new Setting(value, 0, 1, 400));
        makeUp.Record(new Setting(value, 1, 2, 400));
        spa.Record(new Setting(value, 2, 3, 400));

        Assert.Equal(1, spa.UndoCount);
        Assert.Equal(1, makeUp.UndoCount);
        Assert.Equal(800, all.Bytes);
        // Again 1200, and now the oldest step is the first one in makeUp, so a history can lose a
        // step to its own new one. The log line is not repeated.
        makeUp.Record(new Setting(value, 3, 4, 400));
        Assert.Equal(1, makeUp.UndoCount);
        Assert.Equal(1, spa.UndoCount);
        Assert.Single(log.Lines, l => l.Contains("oldest steps are forgotten", StringComparison.Ordinal));

        // A step bigger than the whole budget is not kept at all.
        spa.Record(new Setting(value, 4, 5, 5000));
        // Zero, not 800: the oversized step also pushes out the smaller ones kept before it.
        Assert.Equal(0, all.Bytes);
        Assert.Single(log.Lines, l => l.Contains("oldest steps are forgotten", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stroke_taken_back_and_given_again_restores_exactly_and_a_picture_changed_behind_it_ends_the_history()
    {
        var log = new MemoryLog();
        var world = new World(IsolatedWorld.Services(log: log), new SceneCatalog(), 100, 100);
        var all = UndoHistories.For(world);
        var history = all.Of("stage");
        var texture = new Texture2D(120, 90);
        var source = new Texture2D(120, 90);
        source.Fill(new Color32(5, 6, 7, 255));
        var painter = new StrokePainter(texture);
        // states[n] is the picture after n strokes, with the untouched texture at 0.
        var states = new List<Color32[]> { texture.GetPixels32() };
        foreach (var x in new[] { 20, 60, 100 })
        {
            painter.BeginStroke();
            painter.FrameAt(x, 40, source, 12);
            painter.FrameAt(x, 70, source, 12);
            history.Record(new PixelStep(painter.EndStroke()!, all));
            states.Add(texture.GetPixels32());
        }

        // Two of three strokes taken back leave states[1]; one given again leads to states[2].
        // There is then something to undo and something to redo.
        Assert.True(history.Undo());
        Assert.True(history.Undo());
        Assert.Equal(states[1], texture.GetPixels32());
        Assert.True(history.Redo());
        Assert.Equal(states[2], texture.GetPixels32());

        // One pixel written past the painter, away from the painted points, is enough: the undo is
        // refused, both directions are emptied and the foreign pixel stays.
        texture.SetPixel(1, 1, new Color32(1, 1, 1, 1));
        Assert.False(history.Undo());
        Assert.False(history.CanUndo || history.CanRedo);
        Assert.Single(log.Lines, l => l.Contains("changed by something else", StringComparison.Ordinal));
        Assert.Equal(new Color32(1, 1, 1, 1), texture.GetPixel(1, 1));
    }
}
