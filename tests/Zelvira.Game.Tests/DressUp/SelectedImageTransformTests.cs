/*
 * Pins down the flight of a chosen dress's copy toward its landing place, including frame counts
 * and long frames. FlyingFrom chooses dress 4, moves the copy to an offset and spends the waiting
 * frame, so the next step in a test is the first flying frame. Landing removes the copy, puts the
 * dress in its slot and clears IsItemChange.
 */
using System.Numerics;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.DressUp;

public sealed class SelectedImageTransformTests
{
    /// <summary>Chooses a dress and puts its copy at the given offset from the landing place before it starts flying.</summary>
    private static (DressUpRun Room, Engine.Core.RectTransform Copy) FlyingFrom(Vector2 offset)
    {
        var room = DressUpRun.Enter();
        room.Changer.DressChange(4);
        var copy = room.Copies.Single().Transform;
        copy.AnchoredPosition = offset;
        // The flight starts after a brief wait; that frame does not move the copy.
        room.Run.Host.Step();
        Assert.Equal(offset, copy.AnchoredPosition);
        return (room, copy);
    }

    [Fact]
    public void At_sixty_frames_a_second_a_copy_500_units_out_lands_on_its_28th_flying_frame()
    {
        var (room, copy) = FlyingFrom(new Vector2(500, 0));

        room.Run.Host.Step(27);
        Assert.Single(room.Copies);
        // A frame keeps 1 - 11/60 of the distance, so 500 shrinks to about 2.11 after 27 frames
        // and 1.72 after 28. The copy lands once it is within 2 units.
        Assert.InRange(copy.AnchoredPosition.X, 2.0001f, 3f);
        Assert.Same(room.Catalogue.dressArray[0], room.Slot("Dress").Sprite);

        room.Run.Host.Step();
        Assert.Empty(room.Copies);
        Assert.Same(room.Catalogue.dressArray[4], room.Slot("Dress").Sprite);
        Assert.False(PlayerManagment.IsItemChange);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(1f / 11f)]
    public void A_long_frame_lands_the_copy_instead_of_throwing_it_past(float seconds)
    {
        var (room, copy) = FlyingFrom(new Vector2(500, -300));

        room.StepFrame(seconds);

        Assert.Empty(room.Copies);
        Assert.Equal(Vector2.Zero, copy.AnchoredPosition);
        // Scale closes by 10 times the frame time, so 1/11 s reaches only 10/11 of the way and
        // full size is checked from 0.1 s up.
        if (seconds >= 0.1f) Assert.Equal(Vector3.One, copy.LocalScale);
        Assert.Same(room.Catalogue.dressArray[4], room.Slot("Dress").Sprite);
        Assert.False(PlayerManagment.IsItemChange);
    }

    [Fact]
    public void A_copy_within_two_units_across_lands_on_its_first_flying_frame_however_far_below()
    {
        // Exactly -2 lies on the landing limit; the 900 units of height play no part in it.
        var (room, _) = FlyingFrom(new Vector2(-2f, 900));

        room.Run.Host.Step();

        Assert.Empty(room.Copies);
        Assert.Same(room.Catalogue.dressArray[4], room.Slot("Dress").Sprite);
    }

    [Fact]
    public void The_copy_eases_toward_full_size_as_it_flies()
    {
        var (room, copy) = FlyingFrom(new Vector2(500, 0));
        var start = copy.LocalScale.X;

        room.Run.Host.Step();

        // Scale eases by 10/60 of the remaining gap in this frame, while position eases by 11/60.
        var expected = start + ((1f - start) * 10f / 60f);
        Assert.Equal(expected, copy.LocalScale.X, 4);
        Assert.Equal(500f * (1f - (11f / 60f)), copy.AnchoredPosition.X, 3);
    }
}
