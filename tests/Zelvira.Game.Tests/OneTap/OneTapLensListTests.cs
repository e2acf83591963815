using System.Numerics;
using Zelvira.Engine.Hosting;
using Zelvira.Game.MakeUp;
using Zelvira.Game.State;
using Zelvira.Game.Tests.MakeUp;

namespace Zelvira.Game.Tests.OneTap;

/// <summary>The lens list with one-tap tools on: its background is taken with a tap and let go with the next, a lens is still one tap.</summary>
public sealed class OneTapLensListTests
{
    private static MakeUpRun OpenList(bool oneTap)
    {
        var m = new MakeUpRun(new HeadlessGameOptions { OneTapToolsForRun = oneTap });
        m.Run.Tap("LensPanelButton");
        Assert.True(m.Host.StepUntil(() => !PlayerManagment.IsLensScroll, 240), "the list did not run to its end");
        return m;
    }

    [Fact]
    public void The_list_taken_with_a_tap_scrolls_with_the_pointer_as_a_drag_does_until_the_next_tap()
    {
        float Scrolled(bool oneTap, Action<HeadlessHost, IReadOnlyList<Vector2>> stroke)
        {
            var m = OpenList(oneTap);
            // Between the last two lenses, where the list shows through.
            var n = Art.MakeUpArtKeys.LensCount;
            var at = (m.At($"Lens{n - 2}") + m.At($"Lens{n - 1}")) / 2;
            stroke(m.Host, OneTapStroke.Line(at, at + new Vector2(60, 0), 30));
            // Let go, the list glides to rest, and the pointer moves it no more.
            var bar = LensChangeImageHandler.Instance!.LensScrollbar!;
            m.Host.Step(300);
            var settled = bar.Value;
            m.Host.Move(at + new Vector2(-200, 0));
            m.Host.Step(5);
            Assert.Equal(settled, bar.Value);
            return settled;
        }

        var dragged = Scrolled(false, OneTapStroke.PressDragRelease);
        var tapped = Scrolled(true, OneTapStroke.TapMoveTap);

        Assert.InRange(dragged, 0.05f, 0.95f);
        Assert.Equal(dragged, tapped, 4);
    }

    [Fact]
    public void A_lens_is_chosen_with_one_tap_and_nothing_stays_held()
    {
        var m = OpenList(oneTap: true);

        m.Run.Tap("Lens2");

        Assert.Equal(2, PlayerManagment.LensIndex);
        Assert.False(m.World.TapHold.IsHolding);
        Assert.False(m.World.Input.PointerHeld);
    }
}
