using System.Runtime.InteropServices;
using Raylib_cs;
using Zelvira.Desktop.Backend;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Color32 = Zelvira.Engine.Graphics.Color32;
using EngineTexture = Zelvira.Engine.Graphics.Texture2D;

namespace Zelvira.Desktop.Tests;

/// <summary>Textures sent to a real graphics context on the virtual display and read back from it.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed unsafe partial class GpuTextureCacheTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    [WindowFact]
    public void Painted_rectangles_reach_the_gpu_exactly_where_they_lie_on_the_cpu_in_place_or_packed()
    {
        InWindow("uploads", () =>
        {
            foreach (var inPlace in new[] { true, false })
            {
                using var cache = new GpuTextureCache(inPlace);
                Assert.Equal(inPlace, cache.UploadsInPlace);

                // An odd width, so rows a texture width apart cannot pass for packed ones.
                var texture = Patterned(97, 61, 0);
                _ = cache.Prepare(texture);
                RectInt[] rectangles = [new(13, 7, 37, 33), new(60, 40, 37, 21), new(0, 0, 1, 61), new(0, 20, 97, 3)];
                for (var i = 0; i < rectangles.Length; i++)
                {
                    Paint(texture, rectangles[i], i + 1);
                    var gpu = cache.Prepare(texture);
                    AssertSame(texture, gpu, $"{(inPlace ? "in place" : "packed")}, rectangle {rectangles[i]}");
                }

                // A texture made after the in-place uploads reads its rows packed again.
                var later = Patterned(45, 30, 9);
                AssertSame(later, cache.Prepare(later), $"{(inPlace ? "in place" : "packed")}, a texture made afterwards");
            }
        });
    }

    [WindowFact]
    public void A_layer_shown_softened_goes_up_softened_and_a_stroke_updates_every_texel_its_softening_reaches()
    {
        InWindow("softened", () =>
        {
            using var cache = new GpuTextureCache();
            var layer = new EngineTexture(53, 41) { ShownSoftenedBy = 2 };
            _ = cache.Prepare(layer);
            // A stroke in the middle, one against the rim, and one with its mirror image across the
            // layer, both sent in the same frame: the texels around each change on the GPU too.
            RectInt[][] strokes = [[new(20, 15, 6, 5)], [new(0, 36, 9, 5)], [new(3, 4, 7, 6), new(43, 4, 7, 6)]];
            for (var stroke = 1; stroke <= strokes.Length; stroke++)
            {
                foreach (var where in strokes[stroke - 1]) Paint(layer, where, stroke);
                var expected = new Color32[layer.Width * layer.Height];
                SoftEdges.Into(layer.ReadPixels, layer.Width, layer.Height, new RectInt(0, 0, layer.Width, layer.Height), 2, expected);
                AssertHolds(expected, layer.Width, layer.Height, cache.Prepare(layer), $"after stroke {stroke}");
            }
        });
    }

    [WindowFact]
    public void A_picture_that_can_be_read_again_is_held_only_by_the_gpu_once_sent_and_reads_back_equal()
    {
        InWindow("let go", () =>
        {
            using var cache = new GpuTextureCache();
            var drawn = Patterned(37, 23, 3);
            var source = new CopySource(drawn);
            var kept = EngineTexture.ReadWhenNeeded(37, 23, source, "kept");
            var gpu = cache.Prepare(kept);

            Assert.False(kept.HoldsPixels);
            Assert.False(kept.HasPendingUpload);
            AssertSame(drawn, gpu, "sent from a kept picture");
            // Asked for again, the pixels come back from the source, equal.
            Assert.True(kept.ReadPixels.SequenceEqual(drawn.ReadPixels));
            Assert.Equal(2, source.Reads);

            // A picture drawn here and nowhere else keeps its pixels.
            _ = cache.Prepare(drawn);
            Assert.True(drawn.HoldsPixels);
        });
    }

    [WindowFact]
    public void A_scene_change_frees_what_the_new_scene_does_not_draw_or_shows_smaller_before_its_pictures_go_up()
    {
        InWindow("scene change", () =>
        {
            using var cache = new GpuTextureCache();
            var (old, shared, fresh) = (Patterned(8, 8, 1), Patterned(8, 8, 2), Patterned(8, 8, 3));
            _ = cache.Prepare(old);
            _ = cache.Prepare(shared);
            static List<Zelvira.Engine.Graphics.DrawCommand> Quads(params EngineTexture[] textures) =>
                [.. textures.Select(t => new Zelvira.Engine.Graphics.DrawCommand(Zelvira.Engine.Graphics.DrawKind.Quad, t, new RectF(0, 0, 8, 8), default, default, default, default, Zelvira.Engine.Graphics.Color.White, null, null!))];

            // Without a scene change nothing goes.
            cache.FreeWhatTheNewSceneLeavesOut(Quads(fresh));
            Assert.True(cache.IsOnGpu(old));

            cache.SceneChanged();
            cache.FreeWhatTheNewSceneLeavesOut(Quads(shared, fresh));
            Assert.False(cache.IsOnGpu(old));
            Assert.True(cache.IsOnGpu(shared));

            // Only the new scene's first list counts: later ones leave the rest to the usual sweep.
            cache.FreeWhatTheNewSceneLeavesOut(Quads(fresh));
            Assert.True(cache.IsOnGpu(shared));

            // A picture the new scene shows smaller than the copy held goes, to come back smaller.
            var picture = Patterned(40, 24, 4);
            var kept = EngineTexture.ReadWhenNeeded(40, 24, new CopySource(picture), "kept");
            cache.Scales.Note([Shown(kept, 0.7f)]);
            Assert.Equal(30, cache.Prepare(kept).Width);
            cache.SceneChanged();
            cache.Scales.Note([Shown(kept, 0.7f), Shown(shared, 1)]);
            cache.FreeWhatTheNewSceneLeavesOut([Shown(kept, 0.7f), Shown(shared, 1)]);
            Assert.True(cache.IsOnGpu(kept));
            cache.SceneChanged();
            cache.Scales.Note([Shown(kept, 0.4f), Shown(shared, 1)]);
            cache.FreeWhatTheNewSceneLeavesOut([Shown(kept, 0.4f), Shown(shared, 1)]);
            Assert.False(cache.IsOnGpu(kept));
            Assert.True(cache.IsOnGpu(shared));
            AssertSame(Reduced(picture, 20), cache.Prepare(kept), "smaller in the new scene");
        });
    }

    [WindowFact]
    public void A_picture_shown_at_half_five_eighths_or_three_quarters_of_its_size_or_less_is_held_at_that_size_until_shown_bigger()
    {
        InWindow("reduced size", () =>
        {
            using var cache = new GpuTextureCache();
            var drawn = Patterned(40, 24, 5);
            var kept = EngineTexture.ReadWhenNeeded(40, 24, new CopySource(drawn), "kept");
            var smaller = EngineTexture.ReadWhenNeeded(40, 24, new CopySource(drawn), "three quarters");
            var odd = EngineTexture.ReadWhenNeeded(39, 24, new CopySource(Patterned(39, 24, 6)), "odd");
            var notByFour = EngineTexture.ReadWhenNeeded(42, 26, new CopySource(Patterned(42, 26, 8)), "not by four");
            var painted = Patterned(40, 24, 7);

            // Shown at half size in one place and smaller in another: half size; at 0.7: three quarters.
            cache.Scales.Note([Shown(kept, 0.5f), Shown(kept, 0.3f), Shown(smaller, 0.7f), Shown(odd, 0.5f), Shown(notByFour, 0.7f), Shown(painted, 0.5f)]);
            AssertSame(Reduced(drawn, 20), cache.Prepare(kept), "held at half size");
            AssertSame(Reduced(drawn, 30), cache.Prepare(smaller), "held at three quarters");
            // Stretched flat: the width shown nearly whole keeps its length, the squeezed height
            // keeps an eighth; squeezed narrow, the width a quarter. Shown small both ways, as
            // on its way to a bigger size, a picture keeps half.
            var flat = EngineTexture.ReadWhenNeeded(40, 24, new CopySource(drawn), "flat");
            cache.Scales.Note([Shown(flat, 0.85f, 0.11f)]);
            AssertSame(Reduced(drawn, 40, 3), cache.Prepare(flat), "stretched flat");
            var narrow = EngineTexture.ReadWhenNeeded(40, 24, new CopySource(drawn), "narrow");
            cache.Scales.Note([Shown(narrow, 0.2f, 0.45f)]);
            AssertSame(Reduced(drawn, 10, 12), cache.Prepare(narrow), "squeezed narrow");
            var small = EngineTexture.ReadWhenNeeded(40, 24, new CopySource(drawn), "small");
            cache.Scales.Note([Shown(small, 0.1f, 0.15f)]);
            AssertSame(Reduced(drawn, 20, 12), cache.Prepare(small), "small both ways");
            cache.Scales.Note([Shown(kept, 0.5f), Shown(kept, 0.3f), Shown(smaller, 0.7f), Shown(odd, 0.5f), Shown(notByFour, 0.7f), Shown(painted, 0.5f)]);
            // Sides that do not divide exactly, or a picture that is painted on, stay whole.
            Assert.Equal(39, cache.Prepare(odd).Width);
            Assert.Equal(42, cache.Prepare(notByFour).Width);
            Assert.Equal(40, cache.Prepare(painted).Width);

            // Zoomed in past half size: five eighths, then three quarters; past that, whole again
            // with every pixel. A copy shown bigger than it holds is no longer current, so it
            // waits its turn among the pictures still to go up.
            cache.Scales.Note([Shown(kept, 0.6f)]);
            Assert.False(cache.IsCurrent(kept));
            AssertSame(Reduced(drawn, 25), cache.Prepare(kept), "shown bigger than half");
            Assert.True(cache.IsCurrent(kept));
            cache.Scales.Note([Shown(kept, 0.7f)]);
            AssertSame(Reduced(drawn, 30), cache.Prepare(kept), "shown bigger than five eighths");
            cache.Scales.Note([Shown(kept, 0.8f)]);
            AssertSame(drawn, cache.Prepare(kept), "shown bigger than three quarters");
            Assert.False(kept.HoldsPixels);
        });
    }

    [WindowFact]
    public void A_picture_read_in_bands_goes_up_band_by_band_whole_or_reduced_and_whole_again_if_a_band_fails()
    {
        InWindow("bands", () =>
        {
            using var cache = new GpuTextureCache();
            // Bands of five rows leave a short last band.
            var drawn = Patterned(37, 23, 3);
            var banded = new BandSource(drawn, rowsPerBand: 5);
            var kept = EngineTexture.ReadWhenNeeded(37, 23, banded, "banded");
            AssertSame(drawn, cache.Prepare(kept), "sent in bands");
            Assert.Equal((1, 0), (banded.BandedReads, banded.Reads));
            Assert.False(kept.HoldsPixels);

            // Reduced band by band where the bands split into whole rows of the copy; bands of five
            // rows do not halve, nor bands of six make fifths, so those pictures are read whole instead.
            var even = Patterned(40, 24, 5);
            (float Share, int Rows, int Width, bool Banded)[] cases = [(0.5f, 6, 20, true), (0.6f, 8, 25, true), (0.75f, 8, 30, true), (0.6f, 6, 25, false), (0.5f, 5, 20, false)];
            foreach (var (share, rows, width, bandedRead) in cases)
            {
                var source = new BandSource(even, rowsPerBand: rows);
                var reduced = EngineTexture.ReadWhenNeeded(40, 24, source, "reduced");
                cache.Scales.Note([Shown(reduced, share)]);
                AssertSame(Reduced(even, width), cache.Prepare(reduced), $"at {share} in bands of {rows}");
                Assert.Equal(bandedRead ? 0 : 1, source.Reads);
            }

            // A read that gives up after two bands: the picture goes up whole instead, every texel right.
            var failing = new BandSource(Patterned(37, 23, 7), rowsPerBand: 5, failAfter: 2);
            var spoilt = EngineTexture.ReadWhenNeeded(37, 23, failing, "spoilt");
            AssertSame(Patterned(37, 23, 7), cache.Prepare(spoilt), "whole after a failed band");
            Assert.Equal((1, 1), (failing.BandedReads, failing.Reads));
        });
    }

    private static Zelvira.Engine.Graphics.DrawCommand Shown(EngineTexture t, float scale, float? up = null)
    {
        var (across, tall) = (t.Width * scale, t.Height * (up ?? scale));
        return new(Zelvira.Engine.Graphics.DrawKind.Quad, t, new RectF(0, 0, t.Width, t.Height), new(0, 0), new(across, 0), new(across, tall), new(0, tall), Zelvira.Engine.Graphics.Color.White, null, null!);
    }

    // The picture as a copy of that size should hold it: each side at the share its length gives.
    private static EngineTexture Reduced(EngineTexture picture, int width, int? height = null)
    {
        var h = height ?? picture.Height * width / picture.Width;
        static Zelvira.Art.ScaledDown.Share ShareOf(int reduced, int whole) =>
            reduced == whole ? Zelvira.Art.ScaledDown.Share.Whole
            : reduced * 2 == whole ? Zelvira.Art.ScaledDown.Share.Half
            : reduced * 8 == whole * 5 ? Zelvira.Art.ScaledDown.Share.FiveEighths
            : reduced * 4 == whole ? Zelvira.Art.ScaledDown.Share.Quarter
            : reduced * 8 == whole ? Zelvira.Art.ScaledDown.Share.Eighth
            : Zelvira.Art.ScaledDown.Share.ThreeQuarters;
        var expected = new EngineTexture(width, h);
        Zelvira.Art.ScaledDown.Into(MemoryMarshal.Cast<Color32, uint>(picture.ReadPixels), picture.Width, picture.Height, ShareOf(width, picture.Width), ShareOf(h, picture.Height), MemoryMarshal.Cast<Color32, uint>(expected.Pixels));
        return expected;
    }

    // Gives a picture a few rows at a time, bottom band first, and can give up part-way as a damaged file does.
    private sealed class BandSource(EngineTexture from, int rowsPerBand, int failAfter = int.MaxValue) : Zelvira.Engine.Graphics.IPixelSource
    {
        public int Reads;
        public int BandedReads;

        public bool CanReload => true;

        public void Reload(Span<Color32> pixels)
        {
            Reads++;
            from.ReadPixels.CopyTo(pixels);
        }

        public bool TryReadInBands(Zelvira.Engine.Graphics.PixelBand each)
        {
            BandedReads++;
            for (int first = 0, band = 0; first < from.Height; first += rowsPerBand, band++)
            {
                if (band == failAfter) return false;
                var rows = Math.Min(rowsPerBand, from.Height - first);
                var copy = from.ReadPixels.Slice(first * from.Width, rows * from.Width).ToArray();
                each(first, rows, copy);
            }

            return true;
        }
    }

    private sealed class CopySource(EngineTexture from) : Zelvira.Engine.Graphics.IPixelSource
    {
        public int Reads;

        public bool CanReload => true;

        public void Reload(Span<Color32> pixels)
        {
            Reads++;
            from.ReadPixels.CopyTo(pixels);
        }
    }

    // A hidden window on the virtual display, so the graphics library has a context to send textures to.
    private void InWindow(string title, Action test)
    {
        // The library reads DISPLAY from the process's own environment, which the runtime does not write through to.
        Assert.Equal(0, SetEnv("DISPLAY", display.Name, 1));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, title);
        try
        {
            Assert.True(Raylib.IsWindowReady());
            test();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static EngineTexture Patterned(int width, int height, int seed)
    {
        var texture = new EngineTexture(width, height);
        var pixels = texture.Pixels;
        for (var i = 0; i < pixels.Length; i++) pixels[i] = new Color32((byte)i, (byte)(i >> 8), (byte)(seed * 16), 255);
        texture.MarkDirty(new RectInt(0, 0, width, height));
        texture.Apply();
        return texture;
    }

    private static void Paint(EngineTexture texture, RectInt where, int stroke)
    {
        var pixels = texture.Pixels;
        for (var y = where.Y; y < where.YMax; y++)
            for (var x = where.X; x < where.XMax; x++)
                pixels[(y * texture.Width) + x] = new Color32((byte)(x * 3), (byte)(y * 5), (byte)(200 + stroke), (byte)(100 + stroke));
        texture.MarkDirty(where);
        texture.Apply();
    }

    private static void AssertSame(EngineTexture texture, Raylib_cs.Texture2D gpu, string what) =>
        AssertHolds(texture.ReadPixels, texture.Width, texture.Height, gpu, what);

    private static void AssertHolds(ReadOnlySpan<Color32> expected, int width, int height, Raylib_cs.Texture2D gpu, string what)
    {
        var image = Raylib.LoadImageFromTexture(gpu);
        try
        {
            Assert.Equal(PixelFormat.UncompressedR8G8B8A8, image.Format);
            Assert.Equal((width, height), (image.Width, image.Height));
            var read = new ReadOnlySpan<Color32>(image.Data, width * height);
            for (var i = 0; i < read.Length; i++)
                if (read[i] != expected[i]) Assert.Fail($"{what}: texel ({i % width}, {i / width}) is {read[i]} on the GPU but {expected[i]} here");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
