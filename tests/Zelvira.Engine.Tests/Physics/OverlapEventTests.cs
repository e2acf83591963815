/*
 * Checks which overlap events two objects hear as they touch, separate or drop out of the physics.
 * Build places a tool and a pimple apart, with switches for trigger and body on each side, and
 * gives both a log of the events they receive. The tests move the tool or switch something off,
 * step the world, and read the logs; events come only from stepping, not from the move itself.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Physics;
using Zelvira.Engine.Tests.Ui;

namespace Zelvira.Engine.Tests.Physics;

public sealed class OverlapEventTests
{
    /// <summary>
    /// Build fills these four fields, so every test must call it before touching them.
    /// </summary>
    private GameObject tool = null!;
    private GameObject pimple = null!;
    private TriggerLog toolLog = null!;
    private TriggerLog pimpleLog = null!;

    /// <summary>A 40-unit tool far to the left of a 40-unit pimple; the tool carries a floating body.</summary>
    private ToolkitWorld Build(bool toolBody = true, bool pimpleBody = false, bool toolTrigger = true, bool pimpleTrigger = false) =>
        new((w, canvas) =>
        {
            tool = ToolkitWorld.Box(canvas, "Tool", 40, 40, -200, 0);
            tool.AddComponent<BoxCollider2D>().IsTrigger = toolTrigger;
            // Without gravity the body stays where the test puts it, so only the test's own moves
            // start or end an overlap.
            if (toolBody) tool.AddComponent<Rigidbody2D>().GravityScale = 0;
            toolLog = tool.AddComponent<TriggerLog>();

            pimple = ToolkitWorld.Box(canvas, "Pimple", 40, 40);
            pimple.AddComponent<CircleCollider2D>().IsTrigger = pimpleTrigger;
            if (pimpleBody) pimple.AddComponent<Rigidbody2D>().GravityScale = 0;
            pimpleLog = pimple.AddComponent<TriggerLog>();
        });

    /// <summary>
    /// At x = 10 the tool spans -10 to 30 and crosses the pimple's circle, which reaches from -20
    /// to 20.
    /// </summary>
    private void MoveToolOnto(ToolkitWorld t) => tool.Transform.AnchoredPosition = new Vector2(10, 0);

    [Fact]
    public void A_pair_hears_enter_once_stay_every_frame_and_exit_once_on_both_sides()
    {
        var t = Build();
        t.Step(2);
        Assert.Empty(toolLog.Events);

        MoveToolOnto(t);
        // The first touching frame gives both enter and stay, so three frames make one enter and
        // three stays.
        t.Step(3);
        // Moves the tool clear on the other side, its left edge at 180. The first frame apart
        // gives the exit with no further stay, and the second gives nothing.
        tool.Transform.AnchoredPosition = new Vector2(200, 0);
        t.Step(2);

        Assert.Equal(["enter Pimple", "stay Pimple", "stay Pimple", "stay Pimple", "exit Pimple"], toolLog.Events);
        Assert.Equal(["enter Tool", "stay Tool", "stay Tool", "stay Tool", "exit Tool"], pimpleLog.Events);
    }

    [Theory]
    [InlineData(true, false, true, false, true)]
    [InlineData(false, true, true, false, true)]
    [InlineData(true, false, false, true, true)]
    [InlineData(false, false, true, true, false)]
    [InlineData(true, true, false, false, false)]
    public void Overlaps_need_a_trigger_and_a_body_in_the_pair(bool toolBody, bool pimpleBody, bool toolTrigger, bool pimpleTrigger, bool reported)
    {
        // One trigger and one body anywhere in the pair are enough, even on different objects. Two
        // triggers without a body, or two bodies without a trigger, report nothing.
        var t = Build(toolBody, pimpleBody, toolTrigger, pimpleTrigger);
        MoveToolOnto(t);
        t.Step();

        Assert.Equal(reported, toolLog.Events.Count > 0);
        Assert.Equal(reported, pimpleLog.Events.Count > 0);
    }

    [Fact]
    public void A_body_that_is_not_simulated_reports_nothing()
    {
        var t = Build();
        tool.GetComponent<Rigidbody2D>()!.Simulated = false;
        MoveToolOnto(t);
        t.Step(2);
        Assert.Empty(pimpleLog.Events);
    }

    [Theory]
    [InlineData("collider off")]
    [InlineData("hidden")]
    [InlineData("destroyed")]
    [InlineData("body not simulated")]
    public void Leaving_the_physics_while_touching_ends_the_overlap(string how)
    {
        var t = Build();
        MoveToolOnto(t);
        t.Step();
        // Drops the enter and stay of the first frame, so that the log holds only what follows the
        // change.
        pimpleLog.Events.Clear();

        switch (how)
        {
            case "collider off": tool.GetComponent<BoxCollider2D>()!.Enabled = false; break;
            case "hidden": tool.SetActive(false); break;
            case "destroyed": tool.Destroy(); break;
            default: tool.GetComponent<Rigidbody2D>()!.Simulated = false; break;
        }

        // A destroyed object lives to the end of its frame, so it may still touch in that frame.
        t.Step(3);
        Assert.Equal("exit Tool", pimpleLog.Events[^1]);
        Assert.Single(pimpleLog.Events, e => e.StartsWith("exit", StringComparison.Ordinal));
        // Leaves room for one last stay before the exit, which the destroyed tool may cause in its
        // final frame.
        Assert.True(pimpleLog.Events.Count <= 2);
    }

    [Fact]
    public void The_pimple_side_hears_the_end_when_its_own_collider_is_switched_off()
    {
        var t = Build();
        MoveToolOnto(t);
        t.Step();
        pimple.GetComponent<CircleCollider2D>()!.Enabled = false;
        t.Step(2);

        Assert.Equal("exit Tool", pimpleLog.Events[^1]);
        // The side whose collider was switched off hears the exit too, so both logs end alike.
        Assert.Equal("exit Pimple", toolLog.Events[^1]);
        // The pair must also leave the system's own list of contacts, or it would count as
        // touching still.
        Assert.Equal(0, t.World.System<Physics2DSystem>().ContactCount);
    }

    [Fact]
    public void A_collider_on_a_child_of_a_body_counts_as_having_the_body()
    {
        var t = Build(toolBody: false);
        // The tool has no body of its own here; the one on its new parent has to serve the
        // collider.
        var holder = tool.Parent!.CreateChild("Holder");
        holder.AddComponent<Rigidbody2D>().GravityScale = 0;
        tool.SetParent(holder);
        // Moved only after the change of parent, because the anchored position is relative to the
        // parent.
        MoveToolOnto(t);
        t.Step();

        Assert.Equal(["enter Pimple", "stay Pimple"], toolLog.Events);
    }
}
