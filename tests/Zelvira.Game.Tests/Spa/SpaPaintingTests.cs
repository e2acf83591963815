using System.Numerics;
using Zelvira.Engine.Graphics;
using Zelvira.Testing.Measuring;

namespace Zelvira.Game.Tests.Spa;

public sealed class SpaPaintingTests
{
    /// <summary>The disc as the painting rule states it, point by point, kept to the texture.</summary>
    private static HashSet<(int X, int Y)> ReferenceDisc(int cx, int cy, int r, int width, int height)
    {
        // A set, because the four mirrored points coincide wherever x or y is 0.
        var points = new HashSet<(int, int)>();
        for (var x = 0; x <= r; x++)
        {
            // The column height is rounded up, which makes small discs fuller than a true circle.
            // For r = 2 the heights at x = 0, 1, 2 are 2, 2, 0, giving 5 + 2 * 5 + 2 * 1 = 17
            // points; for r = 0 only the centre remains.
            var d = (int)MathF.Ceiling(MathF.Sqrt((r * r) - (x * x)));
            for (var y = 0; y <= d; y++)
            {
                foreach (var p in new[] { (cx + x, cy + y), (cx - x, cy + y), (cx + x, cy - y), (cx - x, cy - y) })
                    if (p.Item1 >= 0 && p.Item1 < width && p.Item2 >= 0 && p.Item2 < height) points.Add(p);
            }
        }

        return points;
    }

    /// <summary>A foam picture opaque everywhere, each texel its own colour, so every copied texel shows where it came from.</summary>
    private static Sprite Numbered(int width, int height)
    {
        var t = new Texture2D(width, height);
        // Red and green hold the low bytes of x and y, and blue holds their high bits, x in the
        // lower half and y in the upper. Texel (300, 600) becomes (44, 88, 33), since 33 is 1 + (2
        // << 4). Colours stay unique while both sides are at most 4096.
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                t.Pixels[(y * width) + x] = new Color32((byte)x, (byte)y, (byte)((x >> 8) | ((y >> 8) << 4)), 255);
        return Sprite.Whole(t);
    }

    [Theory]
    [InlineData(0, 768, 1024)]
    [InlineData(1, 768, 1024)]
    [InlineData(2, 768, 1024)]
    [InlineData(12, 768, 1024)]
    [InlineData(100, 768, 1024)]
    [InlineData(12, 1024, 768)]
    [InlineData(100, 1280, 720)]
    public void The_soap_copies_exactly_the_disc_under_its_tip(int r, int width, int height)
    {
        var spa = new SpaRun(width, height);
        var mask = spa.MaskTexture;
        var source = Numbered(mask.Width, mask.Height);
        spa.Painter.OriginalMask = source;
        spa.Painter.soapRadius = r;
        // Near the upper-left corner, so the widest disc runs off two edges of the mask.
        const int cx = 60, cy = 700;

        // The soap comes down right there, as its icon's press would pick it up: one disc, no way to it.
        spa.Host.Down(spa.ScreenOfTexel(cx, cy));
        spa.Painter.ActiveBrush("Soap");
        spa.Host.Step();
        spa.Release();

        var painted = new HashSet<(int, int)>();
        for (var y = 0; y < mask.Height; y++)
        {
            for (var x = 0; x < mask.Width; x++)
            {
                var got = mask.GetPixel(x, y);
                if (got.A == 0) continue;
                painted.Add((x, y));
                Assert.Equal(source.Texture.GetPixel(x, y), got);
            }
        }

        Assert.Equal(ReferenceDisc(cx, cy, r, mask.Width, mask.Height).OrderBy(p => p), painted.OrderBy(p => p));
    }

    /// <summary>
    /// Both radii are exact ties: 10.5 goes down to 10 and 11.5 up to 12. Rounding halves upwards
    /// would give 11 for the first.
    /// </summary>
    [Theory]
    [InlineData(10.5f, 10)]
    [InlineData(11.5f, 12)]
    public void The_radius_rounds_half_to_even(float radius, int used)
    {
        var spa = new SpaRun();
        spa.Painter.soapRadius = radius;

        spa.Press("OriginalSoap");
        spa.MoveTo("Face");

        Assert.Equal(used, spa.Painter.LastRadius);
    }

    [Fact]
    public void Each_tool_lays_its_own_picture_over_the_other()
    {
        var spa = new SpaRun();
        var foam = spa.Painter.OriginalMask!.Texture;
        var cream = spa.Painter.OriginalCreamMask!.Texture;
        // A forehead texel where both pictures are opaque and differ.
        const int x = 270, y = 560;
        // If the two pictures agreed at this texel, the checks below could not tell which tool
        // painted last.
        Assert.NotEqual(foam.GetPixel(x, y), cream.GetPixel(x, y));
        var spot = spa.ScreenOfTexel(x, y);

        spa.Press("OriginalSoap");
        spa.MoveTo(spot);
        spa.Release();
        Assert.Equal(foam.GetPixel(x, y), spa.MaskTexture.GetPixel(x, y));

        // The brush lives on another page, whose arrival would clear the face; it is picked up as its icon's press would.
        spa.Host.Down(spot);
        spa.Painter.ActiveBrush("Brush");
        // ActiveBrush is called between frames, so this frame gives the brush its chance to paint
        // at the spot before the finger lifts.
        spa.Host.Step();
        spa.Release();
        Assert.Equal(cream.GetPixel(x, y), spa.MaskTexture.GetPixel(x, y));

        spa.Press("OriginalSoap");
        spa.MoveTo(spot);
        spa.Release();
        Assert.Equal(foam.GetPixel(x, y), spa.MaskTexture.GetPixel(x, y));
        // One stroke for each time a tool was held over the face: soap, brush, soap.
        Assert.Equal(3, spa.Painter.MaskLayer!.StrokeCount);
    }

    [Fact]
    public void Soap_picked_up_on_an_opaque_mask_paints_on_over_the_foam_already_there()
    {
        var spa = new SpaRun();
        var first = spa.ScreenOfTexel(270, 560);
        var second = spa.ScreenOfTexel(270, 300);

        spa.Press("OriginalSoap");
        spa.MoveTo(first);
        spa.Release();
        // Nothing was washed off in between, so the mask is still opaque and this second pick-up
        // must not clear the foam at the first point.
        spa.Press("OriginalSoap");
        spa.MoveTo(second);
        spa.Release();

        Assert.NotEqual(0, spa.MaskTexture.GetPixel(270, 560).A);
        Assert.NotEqual(0, spa.MaskTexture.GetPixel(270, 300).A);
    }

    [Fact]
    public void After_a_wash_off_the_next_soap_starts_on_a_clear_opaque_mask()
    {
        var spa = new SpaRun();
        spa.Press("OriginalSoap");
        spa.MoveTo(spa.ScreenOfTexel(270, 560));
        spa.Release();
        spa.Press("OriginalShower");
        spa.MoveTo("Face");
        spa.Host.StepSeconds(0.4f);
        spa.Release();
        // The wash-off has to stop part of the way. A mask still opaque would not call for the
        // fresh start that the next soap is meant to make.
        Assert.InRange(spa.Mask.Color.A, 0.2f, 0.9f);

        spa.Press("OriginalSoap");
        spa.MoveTo(spa.ScreenOfTexel(270, 300));

        Assert.Equal(Color32.Transparent, spa.MaskTexture.GetPixel(270, 560));
        Assert.NotEqual(0, spa.MaskTexture.GetPixel(270, 300).A);
        Assert.Equal(1f, spa.Mask.Color.A);
        Assert.True(spa.Mask.GameObject.ActiveSelf);

        // The next shower washes from the start again, not from where the last one stopped.
        spa.Release();
        spa.Press("OriginalShower");
        spa.MoveTo("Face");
        spa.Host.StepSeconds(0.1f);
        // A tenth of a second may take off only a little from full opacity.
        Assert.InRange(spa.Mask.Color.A, 0.85f, 1f);
    }

    [Fact]
    public void A_foam_picture_smaller_than_the_mask_paints_only_where_both_have_texels_and_clearing_clears_all()
    {
        var spa = new SpaRun();
        var small = Numbered(64, 64);
        spa.Painter.OriginalMask = small;
        spa.Painter.soapRadius = 20;

        spa.Press("OriginalSoap");
        // With radius 20 this disc spans texels 40 to 80, while the picture ends at 63. Texel (63,
        // 63) is therefore copied, and (64, 60), only 4 from the centre, stays clear. The next
        // move lands wholly outside the picture and must paint nothing.
        spa.MoveTo(spa.ScreenOfTexel(60, 60));
        spa.MoveTo(spa.ScreenOfTexel(200, 200));
        spa.Release();

        Assert.Equal(small.Texture.GetPixel(63, 63), spa.MaskTexture.GetPixel(63, 63));
        Assert.Equal(Color32.Transparent, spa.MaskTexture.GetPixel(64, 60));
        Assert.Equal(Color32.Transparent, spa.MaskTexture.GetPixel(200, 200));

        spa.Painter.ResetImage();
        // The search returns a negative index only when every texel is transparent, including
        // those the small picture could never reach.
        Assert.True(spa.MaskTexture.ReadPixels.IndexOfAnyExcept(Color32.Transparent) < 0);
    }

    /// <summary>Bytes allocated over 120 frames of a finger moving over the face, after 30 frames to settle.</summary>
    private static long AllocatedWhileMoving(bool holdingSoap)
    {
        var spa = new SpaRun();
        var centre = spa.At("Face");
        if (holdingSoap) spa.Press("OriginalSoap");
        else spa.Host.Down(centre);
        var frame = 0;
        void Frame() => spa.MoveTo(centre + new Vector2(MathF.Sin(frame++ * 0.1f) * 120, MathF.Cos(frame * 0.13f) * 160));
        for (var i = 0; i < 30; i++) Frame();

        return FrameAllocation.Least(_ =>
        {
            for (var i = 0; i < 40; i++) Frame();
        });
    }

    [Fact]
    public void Painting_with_the_soap_adds_no_allocation_to_a_frame()
    {
        // The headless host makes a new input frame whenever the pointer moves; the painter adds nothing to that.
        Assert.Equal(AllocatedWhileMoving(holdingSoap: false), AllocatedWhileMoving(holdingSoap: true));
    }
}
