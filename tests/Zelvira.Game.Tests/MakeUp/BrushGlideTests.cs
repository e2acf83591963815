/*
 * Checks how a make-up brush travels from a tapped colour to its rest place, by comparing the
 * brush in the running game with the same motion worked out here. Each test opens a layer's page,
 * takes the rest place from that layer's marker, starts a glide and steps frames. Between them
 * they cover an ordinary glide, a start already level with the rest place, one long frame, and a
 * brush picked up on the way.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Tests.MakeUp;

public sealed class BrushGlideTests
{
    /// <summary>Layer, its page, its rest marker, the z angle it starts at and whether it turns upright, and its rest offset in layout scales.</summary>
    public static TheoryData<string, int, float, bool, float, float> Layers => new()
    {
        { "Blush", 1, 1, false, 0, 0 },
        { "EyeShadow", 2, 1, false, 0, 0 },
        { "EyeLiner", 3, 90, true, -200, -100 },
        { "Lipstick", 4, 90, true, 0, 0 },
    };

    private static Vector3 RestPlace(MakeUpRun m, string layer, float offsetX, float offsetY)
    {
        // The scale comes from the open stage's instance, so the stage must be up before this is
        // called.
        var s = ResoluationWiseSet.Instance!.scal;
        return m.World.Find($"{layer}BrushRest")!.Transform.LocalPosition + new Vector3(offsetX * s, offsetY * s, 0);
    }

    /// <summary>
    /// Turns a window point, measured from the corner, into one measured from the middle: in a 768
    /// by 1024 window (100, 612) becomes (-284, 100).
    /// </summary>
    private static Vector3 Centred(MakeUpRun m, Vector2 screen) =>
        new(screen.X - (m.World.Screen.Width / 2), screen.Y - (m.World.Screen.Height / 2), 0);

    /// <summary>
    /// One axis is enough, and both sides are rounded first, so 99.6 has arrived at 100.3.
    /// </summary>
    private static bool Arrived(Vector3 p, Vector3 rest) => MathF.Round(p.X) == MathF.Round(rest.X) || MathF.Round(p.Y) == MathF.Round(rest.Y);

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_tapped_colour_glides_the_brush_out_from_the_tap_and_stops_as_soon_as_one_axis_arrives(string layer, int page, float startAngle, bool turns, float offsetX, float offsetY)
    {
        var m = new MakeUpRun();
        m.OpenPage(page);
        var tap = m.At($"{layer}Colour3");
        var brush = m.World.Find($"{layer}Brush")!.Transform;
        var rest = RestPlace(m, layer, offsetX, offsetY);

        m.Run.Tap($"{layer}Colour3");
        m.Host.Step(120);

        // The same glide worked out step by step, one frame of the host at a time.
        var p = Centred(m, tap);
        var z = startAngle;
        var f = m.Host.FrameSeconds;
        while (!Arrived(p, rest))
        {
            // Each frame covers a share of what is left: at 0.02 s the share is 0.1, so a gap of
            // 200 shrinks by 20, then by 18.
            p += (rest - p) * MathF.Min(f * 5, 1);
            // The turn has no end of its own; it stops with the move, so the angle may still be
            // short of upright.
            if (turns) z += (0 - z) * MathF.Min(f * 7, 1);
        }

        Assert.Equal(p.X, brush.LocalPosition.X, 2);
        Assert.Equal(p.Y, brush.LocalPosition.Y, 2);
        Assert.Equal(z, brush.LocalEulerAngles.Z, 2);
        Assert.False(MathF.Round(p.X) == MathF.Round(rest.X) && MathF.Round(p.Y) == MathF.Round(rest.Y), "the glide stops short on one axis");
    }

    [Fact]
    public void A_brush_level_with_its_rest_place_does_not_move()
    {
        var m = new MakeUpRun();
        m.OpenPage(1);
        var rest = RestPlace(m, "Blush", 0, 0);
        // The inverse of Centred for Y, so the pointer starts exactly at the rest height.
        var level = new Vector2(100, rest.Y + (m.World.Screen.Height / 2));
        m.Host.Move(level);

        // Called directly, because tapping a colour button would move the pointer off that height.
        MakeUpRun.Blush.ChicksChange(5);
        m.Host.Step(60);

        Assert.Equal(Centred(m, level), m.World.Find("BlushBrush")!.Transform.LocalPosition);
    }

    [Theory]
    [InlineData("Blush", 1, false, 0, 0)]
    [InlineData("EyeLiner", 3, true, -200, -100)]
    [InlineData("Lipstick", 4, true, 0, 0)]
    public void One_long_frame_takes_the_brush_to_its_place_and_no_further(string layer, int page, bool turns, float offsetX, float offsetY)
    {
        var m = new MakeUpRun();
        m.OpenPage(page);
        var brush = m.World.Find($"{layer}Brush")!.Transform;
        var rest = RestPlace(m, layer, offsetX, offsetY);

        m.Run.Tap($"{layer}Colour6");
        Assert.NotEqual(rest, brush.LocalPosition);
        // 1.5 s times 5 is 7.5; only the cap at 1 keeps the brush from shooting past its place.
        m.LongFrame(1.5f);
        m.Host.Step(3);

        Assert.Equal(rest.X, brush.LocalPosition.X, 3);
        Assert.Equal(rest.Y, brush.LocalPosition.Y, 3);
        if (turns) Assert.Equal(0, brush.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Picking_the_brush_up_ends_its_glide()
    {
        var m = new MakeUpRun();
        m.OpenPage(1);
        m.Run.Tap("BlushColour0");
        m.Host.Step(2);
        var brush = m.World.Find("BlushBrush")!.Transform;

        MakeUpRun.Blush.ActiveChicksBrush("ChicksBrush");
        m.Host.Move(new Vector2(300, 600));
        // Read after the pointer's last move, so any later change could only come from the glide.
        var held = brush.LocalPosition;
        m.Host.Step(30);

        Assert.Equal(held, brush.LocalPosition);
    }
}
