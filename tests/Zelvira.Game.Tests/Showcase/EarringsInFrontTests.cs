/*
 * Enters the ready scene once for each head covering, wearing a pair of earrings, and checks that
 * the earrings are active, show the chosen sprite, come after the covering in drawing order and
 * lie inside the window. It then counts pixels: TopDown places the pictures drawn later in the
 * character frame, and Coverage tells how much of a pair they hide. That count works on the source
 * art and the layout, not on a rendered frame.
 */
using System.Numerics;
using Zelvira.Art;
using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Showcase;

/// <summary>Whatever covers her head, the chosen earrings are seen on the finished look.</summary>
public sealed class EarringsInFrontTests
{
    public static TheoryData<int> EveryHeadCovering() => [.. Enumerable.Range(0, DressUpArtKeys.HeadCoveringCount)];

    [Theory]
    [MemberData(nameof(EveryHeadCovering))]
    public void The_chosen_earrings_are_drawn_after_the_head_covering_inside_the_window_and_not_hidden(int covering)
    {
        // The remainder keeps the earring index in range when there are more coverings than
        // earrings.
        var earrings = covering % DressUpArtKeys.EarringsCount;
        // The choices are static state and are set on the selection screen, before the ready scene
        // is entered and dresses the doll.
        var ready = ReadyRun.Enter(beforeEntering: () =>
        {
            PlayerManagment.safoIndx = covering;
            PlayerManagment.earringIndx = earrings;
        });
        var world = ready.Run.World;
        var earring = world.Find("Earring")!;
        var safo = world.Find("Safo")!;
        var doll = earring.Parent!;

        Assert.True(earring.ActiveInHierarchy);
        Assert.Same(ArrayManager.Instance!.earringArray[earrings], earring.GetComponent<Image>()!.Sprite);
        Assert.Same(ArrayManager.Instance!.SafoArray[covering], safo.GetComponent<Image>()!.Sprite);

        // Drawn in the order of the hierarchy: the earrings come after the covering.
        var order = doll.SelfAndDescendants().ToList();
        Assert.True(order.IndexOf(earring) > order.IndexOf(safo), "the earrings are drawn under the head covering");

        Span<Vector2> corners = stackalloc Vector2[4];
        earring.Transform.GetWorldCorners(corners);
        var screen = world.Screen;
        foreach (var c in corners)
            Assert.True(c.X >= 0 && c.Y >= 0 && c.X <= screen.Width && c.Y <= screen.Height, $"earrings reach {c}, outside the window");

        // Whatever the doll draws after the earrings may overlap them a little, never hide them.
        var later = order.Skip(order.IndexOf(earring) + 1)
            .Select(o => o.GetComponent<Image>())
            .Where(i => i is { Sprite: { } s } && i.GameObject.ActiveInHierarchy && ArtBook.Contains(s.Texture.Name))
            .Select(i => (Picture: ArtBook.Get(i!.Sprite!.Texture.Name), At: TopDown(i.Transform)))
            .ToList();
        // The chosen pair is one of many, so the pixel count is repeated for the whole set under
        // the same later pictures.
        for (var e = 0; e < DressUpArtKeys.EarringsCount; e++)
        {
            var pair = ArtBook.Get(DressUpArtKeys.Item(DressUpCategory.Earrings, e));
            var (painted, hidden) = Coverage(pair, CharacterLayout.Earrings, later);
            // Under a tenth may be hidden: of 1000 painted pixels, 99 pass and 100 fail. A picture
            // with fewer than ten painted pixels fails too, since the division gives 0.
            Assert.True(hidden < painted / 10, $"earrings {e}: {hidden} of {painted} painted pixels hidden");
        }
    }

    // A doll part's rectangle in the character frame, rows counted from the top.
    private static PixelRect TopDown(RectTransform t)
    {
        var (x, y) = ((int)t.AnchoredPosition.X, (int)t.AnchoredPosition.Y);
        var (w, h) = ((int)t.SizeDelta.X, (int)t.SizeDelta.Y);
        return new PixelRect(x, y, w, h).ToBottomUp(CharacterLayout.Height);
    }

    /// <summary>
    /// Uses the position of the item's rectangle but not its size, and reads pictures one pixel to
    /// one frame unit, so a part drawn scaled would be measured wrongly.
    /// </summary>
    private static (int Painted, int Hidden) Coverage(RgbaImage item, PixelRect at, List<(RgbaImage Picture, PixelRect At)> above)
    {
        int painted = 0, hidden = 0;
        for (var y = 0; y < item.Height; y++)
        {
            for (var x = 0; x < item.Width; x++)
            {
                // Four bytes to a pixel with alpha last: in a picture 10 wide, pixel (2, 1) has
                // its alpha at (10 + 2) * 4 + 3 = 51. Below 128 it counts as unpainted.
                if (item.Pixels[(((y * item.Width) + x) * 4) + 3] < 128) continue;
                painted++;
                var (fx, fy) = (at.X + x, at.Y + y);
                // Contains comes first because it keeps the index inside the covering picture.
                // Alpha from 200 up counts as hiding, so a sheer veil does not.
                if (above.Any(a => a.At.Contains(fx, fy) && a.Picture.Pixels[((((fy - a.At.Y) * a.Picture.Width) + (fx - a.At.X)) * 4) + 3] >= 200)) hidden++;
            }
        }

        return (painted, hidden);
    }
}
