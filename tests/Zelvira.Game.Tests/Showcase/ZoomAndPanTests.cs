/*
 * Moves fingers and the wheel over the finished look and checks its scale (currentScal) and its
 * offset from the window's centre (LookAt). One finger drags, two fingers zoom by the change in
 * their distance, and the wheel zooms in steps; both ways of zooming end at the same bounds. The
 * gestures depend on frames: a finger has to be seen in one frame before its movement counts in
 * the next, which is why steps stand between touches and moves. PlayerManagment.isZoomEnable
 * switches all of it off while the screenshot panel is open.
 */
using System.Numerics;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;
using Zelvira.Game.Testing;
using Zelvira.Testing.Measuring;

namespace Zelvira.Game.Tests.Showcase;

/// <summary>Pinching, the wheel and the drag of the finished look.</summary>
public sealed class ZoomAndPanTests
{
    [Theory]
    [InlineData(768, 1024)]
    [InlineData(1536, 2048)]
    [InlineData(1024, 768)]
    public void The_look_starts_at_its_fitted_size_and_pinching_stops_at_half_and_one_and_a_half_times_it(int width, int height)
    {
        var ready = ReadyRun.Enter(new HeadlessGameOptions { Width = width, Height = height });
        // The fitted scale is read from the running game, since it may differ between window
        // sizes; the bounds below are multiples of it.
        var scal = ResoluationWiseSet.Instance!.scal;

        Assert.Equal(scal, ready.Zoom.currentScal, 4);
        // The scale changes by 0.001 for each pixel of distance, so spreading from 100 to 200 adds
        // 0.1 whatever the window size.
        ready.Pinch(ready.Centre, 100, 200);
        Assert.Equal(scal + 0.1f, ready.Zoom.currentScal, 3);

        // Two pinches of 690 pixels ask for 1.38 less, more than the range allows, so the scale
        // rests on the lower bound.
        ready.Pinch(ready.Centre, 700, 10);
        ready.Pinch(ready.Centre, 700, 10);
        Assert.Equal(0.5f * scal, ready.Zoom.currentScal, 4);

        // Four spreads of 590 pixels ask for 2.36 more and run into the upper bound.
        for (var i = 0; i < 4; i++) ready.Pinch(ready.Centre, 10, 600);
        Assert.Equal(1.5f * scal, ready.Zoom.currentScal, 4);
        Assert.Equal(new Vector3(1.5f * scal, 1.5f * scal, 1), ready.Zoom.ZoomImage!.LocalScale);
    }

    [Fact]
    public void A_wheel_notch_over_the_look_zooms_as_far_as_spreading_the_fingers_100_pixels_and_stops_at_the_bounds()
    {
        var ready = ReadyRun.Enter();
        var host = ready.Run.Host;
        host.Move(ready.Centre);

        // From 0.5 a notch adds 0.1 and gives 0.6; 2.5 notches back give 0.35; twenty more would
        // pass below zero and stop at 0.25, half the fitted size.
        host.Wheel(1);
        Assert.Equal(0.6f, ready.Zoom.currentScal, 4);
        host.Wheel(-2.5f);
        Assert.Equal(0.35f, ready.Zoom.currentScal, 4);
        host.Wheel(-20);
        Assert.Equal(0.25f, ready.Zoom.currentScal, 4);

        // Over a button rather than the zoom area, the wheel does nothing.
        host.Move(host.ScreenCentreOf("BackdropButton")!.Value);
        host.Wheel(3);
        Assert.Equal(0.25f, ready.Zoom.currentScal, 4);
    }

    [Fact]
    public void One_finger_drags_the_look_by_its_movement_after_the_frame_it_landed_in()
    {
        var ready = ReadyRun.Enter();
        var host = ready.Run.Host;

        host.Down(ready.Centre);
        // The frame in which the finger lands sets the starting point and moves nothing.
        Assert.Equal(Vector2.Zero, ready.LookAt);
        host.Move(ready.Centre + new Vector2(30, -20));
        host.Move(ready.Centre + new Vector2(50, -20));
        host.Up();

        // The two moves of (30, -20) and (20, 0) add up to the finger's whole path.
        Assert.Equal(new Vector2(50, -20), ready.LookAt);
    }

    [Fact]
    public void A_second_finger_turns_the_drag_into_a_zoom_and_the_first_finger_drags_again_once_it_lifts()
    {
        var ready = ReadyRun.Enter();
        var host = ready.Run.Host;
        var at = ready.Centre;

        host.Down(at);
        // The variable is moved along with the finger, so later positions are counted from where
        // the finger is now.
        host.Move(at += new Vector2(10, 0));
        Assert.Equal(new Vector2(10, 0), ready.LookAt);

        host.Touch(1, at + new Vector2(100, 0));
        // This frame makes 100 pixels the starting distance of the pinch.
        host.Step();
        host.Touch(1, at + new Vector2(200, 0));
        host.Move(at += new Vector2(-20, 0));
        // Spread from 100 to 220 pixels: a zoom of 0.12, and no drag meanwhile.
        Assert.Equal(0.62f, ready.Zoom.currentScal, 4);
        Assert.Equal(new Vector2(10, 0), ready.LookAt);

        host.Lift(1);
        // The remaining finger needs a frame alone to become the dragging finger again.
        host.Step();
        host.Move(at + new Vector2(0, 15));
        // Just the 15 pixels moved since the lift are added; the 20 pixels moved sideways during
        // the pinch are not made up for.
        Assert.Equal(new Vector2(10, 15), ready.LookAt);
    }

    [Fact]
    public void A_finger_that_did_not_begin_the_drag_does_not_drag()
    {
        var ready = ReadyRun.Enter();
        var host = ready.Run.Host;
        host.Down(ready.Centre);
        // Names a finger that is not down, so the finger on the look no longer counts as the one
        // that began the drag.
        ready.Zoom.panFingerId = 3;

        host.Move(ready.Centre + new Vector2(40, 40));

        Assert.Equal(Vector2.Zero, ready.LookAt);
    }

    [Theory]
    [InlineData(768, 1024)]
    [InlineData(1920, 1080)]
    public void However_far_the_pointer_drags_it_past_the_window_a_quarter_of_the_figure_stays_in_view(int width, int height)
    {
        var ready = ReadyRun.Enter(new HeadlessGameOptions { Width = width, Height = height });
        Vector2[] ways = [new(1, 1), new(-1, -1), new(1, -1), new(-1, 1), new(1, 0), new(0, -1)];
        foreach (var way in ways)
        {
            // 3000 pixels are more than either window measures, so each drag ends at a bound. The
            // look is not put back in between, so a drag starts from where the last one left it.
            ready.Drag(ready.Centre, way * 3000, steps: 8);
            AssertAQuarterInView(ready, $"dragged {way}");
        }

        // Zooming out shrinks the figure where it stands; the rule holds for the smaller look.
        ready.Pinch(ready.Centre, 400, 10);
        AssertAQuarterInView(ready, "zoomed out");
    }

    // The figure's solid middle, in window pixels: a quarter of it at least inside the window, and
    // no more than that once pushed hard into a corner or against an edge.
    private static void AssertAQuarterInView(ReadyRun ready, string when)
    {
        var figure = ready.Run.World.Find("Figure")!.Transform;
        Span<Vector2> c = stackalloc Vector2[4];
        figure.GetWorldCorners(c);
        // Corners 0 and 2 lie opposite each other; taking the minimum and maximum makes their
        // order unimportant.
        var (min, max) = (Vector2.Min(c[0], c[2]), Vector2.Max(c[0], c[2]));
        var screen = ready.Run.World.Screen;
        var size = max - min;
        // The overlap of figure and window along one axis; it turns negative when the figure is
        // wholly outside.
        var insideX = MathF.Min(max.X, screen.Width) - MathF.Max(min.X, 0);
        var insideY = MathF.Min(max.Y, screen.Height) - MathF.Max(min.Y, 0);
        Assert.True(insideX >= (size.X / 2) - 0.5f && insideY >= (size.Y / 2) - 0.5f, $"{when}: {insideX} x {insideY} of {size.X} x {size.Y} px in view");
        // One axis is enough, because a straight drag pushes against one edge and leaves the other
        // axis free.
        Assert.True(insideX <= (size.X / 2) + 0.5f || insideY <= (size.Y / 2) + 0.5f, $"{when}: not held at the bound");
    }

    [Fact]
    public void While_the_screenshot_panel_is_open_neither_pinch_drag_wheel_nor_a_press_does_anything()
    {
        var ready = ReadyRun.Enter();
        ready.TakeScreenshot();
        Assert.False(PlayerManagment.isZoomEnable);
        var host = ready.Run.Host;

        ready.Zoom.MouseDown();
        Assert.False(ready.Zoom.IsMoveScal);
        // Set by hand so that MouseUp has something to clear; it must still be true afterwards,
        // which shows the release is ignored too.
        ready.Zoom.IsMoveScal = true;
        host.Down(ready.Centre);
        host.Touch(1, ready.Centre + new Vector2(100, 0));
        host.Step();
        host.Touch(1, ready.Centre + new Vector2(300, 0));
        host.Move(ready.Centre + new Vector2(-50, 0));
        host.Lift(1);
        host.Move(ready.Centre + new Vector2(-90, 30));
        ready.Zoom.MouseWheel(4);
        ready.Zoom.MouseUp();
        Assert.True(ready.Zoom.IsMoveScal);
        host.Up();

        Assert.Equal((0.5f, Vector2.Zero), (ready.Zoom.currentScal, ready.LookAt));

        host.StepSeconds(1.6f);
        ready.Run.Tap("TapClosePanel");
        Assert.True(PlayerManagment.isZoomEnable);
        // The same pinch that did nothing under the panel's lock zooms again, from 0.5 to 0.6.
        ready.Pinch(ready.Centre, 100, 200);
        Assert.Equal(0.6f, ready.Zoom.currentScal, 3);
    }

    [Fact]
    public void Fingers_held_on_the_look_cost_no_allocation_frame_after_frame()
    {
        var ready = ReadyRun.Enter();
        var host = ready.Run.Host;
        // Past the opening blink, whose steps are not what is measured here.
        host.StepSeconds(0.6f);
        host.Down(ready.Centre);
        // Ten frames pass before measuring, so that what the landing finger costs once is not
        // counted.
        host.Step(10);
        var dragging = FrameAllocation.Least(_ => host.Step(20));

        host.Touch(1, ready.Centre + new Vector2(80, 0));
        host.Step(10);
        var pinching = FrameAllocation.Least(_ => host.Step(20));

        // Without this the zeros could come from fingers that never took hold of the look.
        Assert.True(ready.Zoom.IsMoveScal);
        Assert.Equal((0L, 0L), (dragging, pinching));
    }
}
