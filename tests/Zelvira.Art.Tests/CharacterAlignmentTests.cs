/*
 * Checks that the separately drawn parts of the character line up when laid over each other.
 * Pictures come from ArtBook and their places from CharacterLayout, whose rectangles share one
 * frame; a frame point becomes a picture point by subtracting the rectangle's X and Y. The overlay
 * tests typically count pixels that break a rule and expect zero, often after a minimum of painted
 * pixels has shown that the picture is not blank. Moving a rectangle or redrawing a part can
 * therefore fail tests for other parts placed over or under it.
 */
namespace Zelvira.Art.Tests;

public class CharacterAlignmentTests
{
    /// <summary>
    /// Pairs are built from the enum and ColoursPerLayer, so a new layer or colour is tested
    /// without a change here, and each pair fails as a case of its own.
    /// </summary>
    public static TheoryData<MakeUpLayer, int> EveryLayerColour()
    {
        var data = new TheoryData<MakeUpLayer, int>();
        foreach (var layer in Enum.GetValues<MakeUpLayer>())
        {
            for (var c = 0; c < MakeUpArtKeys.ColoursPerLayer; c++) data.Add(layer, c);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EveryLayerColour))]
    public void Make_up_paint_falls_only_on_the_faces_skin(MakeUpLayer layer, int colour)
    {
        var picture = ArtBook.Get(MakeUpArtKeys.Layer(layer, colour));
        var body = ArtBook.Get(CharacterArtKeys.Body);
        var at = CharacterLayout.MakeUpLayer(layer);
        // Without this minimum an empty picture would pass the next check, having no paint to fall
        // in the wrong place.
        Assert.True(Pixels.CountPainted(picture, 20) > 200);
        Assert.Equal(0, Pixels.Uncovered(picture, at, body, CharacterLayout.Body, threshold: 0, baseMin: 255));
    }

    [Fact]
    public void Eye_make_up_leaves_the_eyes_themselves_clear()
    {
        // Shadow and liner sit on the lids: where the open eye shows its white or iris, they add nothing.
        var eyes = ArtBook.Get(CharacterArtKeys.EyesOpen);
        var eyeRect = CharacterLayout.EyesOpen;
        var shadow = ArtBook.Get(MakeUpArtKeys.EyeShadowLayer(0));
        var shadowRect = CharacterLayout.EyeShadowLayer;
        var clash = 0;
        // Eye centres in frame coordinates. The loops visit 81 by 41 points around each, 3321 an
        // eye.
        var centres = new[] { (480, 640), (720, 640) };
        foreach (var (cx, cy) in centres)
        {
            for (var y = cy - 20; y <= cy + 20; y++)
            {
                for (var x = cx - 40; x <= cx + 40; x++)
                {
                    // Only points where the open eye is fully opaque count; its soft edge may
                    // share pixels with the shadow.
                    if (Pixels.Alpha(eyes, x - eyeRect.X, y - eyeRect.Y) < 255) continue;
                    // Contains comes first, because a point near the eye may lie outside the
                    // shadow's rectangle and have no pixel in its picture.
                    if (shadowRect.Contains(x, y) && Pixels.Alpha(shadow, x - shadowRect.X, y - shadowRect.Y) > 0) clash++;
                }
            }
        }

        Assert.Equal(0, clash);
    }

    [Fact]
    public void Closed_eyes_cover_everything_the_open_eyes_draw()
    {
        var open = ArtBook.Get(CharacterArtKeys.EyesOpen);
        var closed = ArtBook.Get(CharacterArtKeys.EyesClosed);
        // The loop below compares the two pictures at the same x and y, which is only meaningful
        // while both have the same rectangle.
        Assert.Equal(CharacterLayout.EyesOpen, CharacterLayout.EyesClosed);
        var peeking = 0;
        for (var y = 0; y < open.Height; y++)
        {
            for (var x = 0; x < open.Width; x++)
            {
                // The lid must be at least as opaque as what it hides: an open pixel of 200 under
                // a closed one of 180 counts as peeking.
                if (Pixels.Alpha(open, x, y) > 0 && Pixels.Alpha(closed, x, y) < Pixels.Alpha(open, x, y)) peeking++;
            }
        }

        Assert.Equal(0, peeking);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Lenses_stay_inside_the_open_eye(bool left)
    {
        var eyes = ArtBook.Get(CharacterArtKeys.EyesOpen);
        for (var c = 0; c < MakeUpArtKeys.LensCount; c++)
        {
            var lens = ArtBook.Get(MakeUpArtKeys.Lens(left, c));
            Assert.True(Pixels.CountPainted(lens, 200) > 1500);
            Assert.Equal(0, Pixels.Uncovered(lens, CharacterLayout.Lens(left), eyes, CharacterLayout.EyesOpen, threshold: 0, baseMin: 1));
        }
    }

    [Theory]
    [InlineData(SpaArtKeys.Foam)]
    [InlineData(SpaArtKeys.Cream)]
    public void Spa_mask_covers_the_face_and_nothing_beyond_it(string key)
    {
        var mask = ArtBook.Get(key);
        var body = ArtBook.Get(CharacterArtKeys.Body);
        Assert.Equal(0, Pixels.Uncovered(mask, CharacterLayout.FaceMask, body, CharacterLayout.Body, threshold: 0, baseMin: 255));

        // The cheeks, the nose and the chin are under the mask; the eyes are left free.
        var at = CharacterLayout.FaceMask;
        // These are frame points, so the mask's corner is subtracted before its pixel is read.
        foreach (var (x, y) in new[] { (462, 790), (738, 790), (600, 740), (600, 960) })
            Assert.True(Pixels.Alpha(mask, x - at.X, y - at.Y) > 200, $"{key} leaves ({x}, {y}) bare");
        // This point is the centre of one eye, the same (720, 640) used in the eye make-up test,
        // and must be wholly transparent.
        Assert.Equal(0, Pixels.Alpha(mask, 720 - at.X, 640 - at.Y));
    }

    [Fact]
    public void Eyebrows_have_the_same_number_of_separate_pieces_on_each_side()
    {
        var body = ArtBook.Get(CharacterArtKeys.Body);
        foreach (var left in new[] { true, false })
        {
            var keys = Enumerable.Range(0, CharacterLayout.EyebrowPiecesPerSide).Select(i => CharacterArtKeys.EyebrowPiece(left, i)).ToArray();
            // Two indexes that shared a key would show one piece twice, so the keys have to differ
            // before the pieces are counted as separate.
            Assert.Equal(keys.Length, keys.Distinct().Count());
            for (var i = 0; i < keys.Length; i++)
            {
                var piece = ArtBook.Get(keys[i]);
                Assert.True(Pixels.CountPainted(piece, 40) > 60, keys[i]);
                Assert.Equal(0, Pixels.Uncovered(piece, CharacterLayout.EyebrowPiece(left, i), body, CharacterLayout.Body, 0, 255));
            }
        }

        // Mirror twins: piece i of the left brow paints about as much as piece i of the right.
        for (var i = 0; i < CharacterLayout.EyebrowPiecesPerSide; i++)
        {
            var l = Pixels.CountPainted(ArtBook.Get(CharacterArtKeys.EyebrowPiece(true, i)), 40);
            var r = Pixels.CountPainted(ArtBook.Get(CharacterArtKeys.EyebrowPiece(false, i)), 40);
            // The allowed range is relative to the right piece and includes its ends: if that
            // paints 100 pixels, the left may paint 85 to 115.
            Assert.InRange(l, r * 0.85, r * 1.15);
        }
    }

    [Theory]
    [InlineData(DressUpCategory.Bindi)]
    [InlineData(DressUpCategory.NoseRing)]
    public void Face_jewellery_sits_on_the_face(DressUpCategory category)
    {
        var body = ArtBook.Get(CharacterArtKeys.Body);
        for (var i = 0; i < DressUpArtKeys.Count(category); i++)
        {
            var item = ArtBook.Get(DressUpArtKeys.Item(category, i));
            Assert.Equal(0, Pixels.Uncovered(item, CharacterLayout.Slot(category), body, CharacterLayout.Body, threshold: 128, baseMin: 255));
        }
    }

    [Fact]
    public void Every_overlay_rectangle_lies_inside_the_character_frame()
    {
        var rects = new List<PixelRect>
        {
            CharacterLayout.HairBack, CharacterLayout.HairFront, CharacterLayout.FaceMask, CharacterLayout.EyesOpen,
            CharacterLayout.Lips, CharacterLayout.EyeCover(true), CharacterLayout.EyeCover(false), CharacterLayout.Lens(true), CharacterLayout.Lens(false),
        };
        // Layers and slots are taken from their enums, so a new value is checked as soon as it
        // exists.
        rects.AddRange(Enum.GetValues<MakeUpLayer>().Select(CharacterLayout.MakeUpLayer));
        rects.AddRange(Enum.GetValues<DressUpCategory>().Select(CharacterLayout.Slot));
        rects.AddRange(Enumerable.Range(0, CharacterLayout.PimpleCount).Select(CharacterLayout.Pimple));
        // Right and Bottom are the first positions past the rectangle, so they may equal the
        // frame's width and height.
        Assert.All(rects, r => Assert.True(r.X >= 0 && r.Y >= 0 && r.Right <= CharacterLayout.Width && r.Bottom <= CharacterLayout.Height, r.ToString()));
        // Only the point 22 pixels in from a pimple's top-left corner has to be inside the face
        // mask; its edges may reach beyond.
        Assert.All(Enumerable.Range(0, CharacterLayout.PimpleCount).Select(CharacterLayout.Pimple), r => Assert.True(CharacterLayout.FaceMask.Contains(r.X + 22, r.Y + 22)));
    }

    [Theory]
    [InlineData(0, 0, 10, 10, 100, 90)]
    [InlineData(5, 30, 20, 40, 100, 30)]
    [InlineData(0, 0, 1200, 1600, 1600, 0)]
    public void Bottom_up_conversion_measures_from_the_lower_edge(int x, int y, int w, int h, int frame, int expectedY)
    {
        // The new Y is frame - y - h: 100 - 30 - 40 = 30 in the second case, and 100 - 0 - 10 = 90
        // in the first. The same step applied again gives back the start, 100 - 90 - 10 = 0.
        var flipped = new PixelRect(x, y, w, h).ToBottomUp(frame);
        Assert.Equal(new PixelRect(x, expectedY, w, h), flipped);
        Assert.Equal(new PixelRect(x, y, w, h), flipped.ToBottomUp(frame));
    }

    [Fact]
    public void The_figures_solid_middle_is_drawn_almost_everywhere_by_the_body_or_the_back_hair()
    {
        // The ready scene keeps a quarter of this in the window; an empty part of it would let the look slip out of sight.
        var body = ArtBook.Get(CharacterArtKeys.Body);
        var hair = ArtBook.Get(CharacterArtKeys.HairBack);
        var (figure, hairAt) = (CharacterLayout.Figure, CharacterLayout.HairBack);
        var drawn = 0;
        for (var y = figure.Y; y < figure.Bottom; y++)
        {
            for (var x = figure.X; x < figure.Right; x++)
            {
                var inHair = hairAt.Contains(x, y) && Pixels.Alpha(hair, x - hairAt.X, y - hairAt.Y) >= 128;
                // The body is read at frame coordinates with no offset, unlike the hair, so this
                // relies on the body picture starting at the frame's origin. A pixel counts as
                // drawn from alpha 128, about half opaque, and only once when both cover it.
                if (inHair || Pixels.Alpha(body, x, y) >= 128) drawn++;
            }
        }

        // Multiplying before dividing keeps the 95 percent exact in whole numbers: an area of
        // 10,000 pixels needs 9,500 drawn. Dividing 95 by 100 first would give zero and let
        // anything pass.
        Assert.True(drawn >= figure.Width * figure.Height * 95 / 100, $"{drawn} of {figure.Width * figure.Height} pixels drawn");
    }
}
