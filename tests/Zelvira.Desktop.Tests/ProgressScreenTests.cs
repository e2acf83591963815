/*
 * Waits on a four-piece Preparation with the real ProgressScreen in a hidden window and reads back
 * the pixels of each frame. ReadBackView passes Draw on to the screen, stores the filled share of
 * the bar in fills and then calls back into the test, which lets pieces finish between one frame
 * and the next. DISPLAY has to be set before InitWindow, and pixels can be read only until
 * CloseWindow.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Zelvira.Desktop.Backend;
using Zelvira.Game.Platform;

namespace Zelvira.Desktop.Tests;

/// <summary>The progress frames in a real window on the virtual display, read back as they were shown.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed unsafe partial class ProgressScreenTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    private const int Width = 300;
    private const int Height = 400;

    [WindowFact]
    public void The_bar_fills_with_the_pictures_ready_over_the_dark_background_and_no_frame_follows_the_last()
    {
        // The library reads DISPLAY from the process's own environment, which the runtime does not write through to.
        Assert.Equal(0, SetEnv("DISPLAY", display.Name, 1));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, "progress");
        using var first = new ManualResetEventSlim();
        using var second = new ManualResetEventSlim();
        try
        {
            Assert.True(Raylib.IsWindowReady());
            // One piece waits on first and three on second, so the frames see 0 of 4 and then 1 of
            // 4 done; the rest finish after the second frame, and a third must not come.
            var preparation = new Preparation([() => first.Wait(), () => second.Wait(), () => second.Wait(), () => second.Wait()]);
            var fills = new List<float>();
            var view = new ReadBackView(new ProgressScreen(), fills, frame =>
            {
                if (frame == 1)
                {
                    first.Set();
                    Assert.True(SpinWait.SpinUntil(() => preparation.Done == 1, 10_000));
                }
                else
                {
                    second.Set();
                    Assert.True(preparation.Task.Wait(10_000));
                }
            });

            Assert.True(StartProgress.WaitFor(preparation, () => view, () => false, out var frames));

            Assert.Equal(2, frames);
            Assert.Equal(0, fills[0]);
            // A quarter of the bar is 45 of its 180 pixels; the range, 36 to 54, leaves room for
            // rounding and soft edges.
            Assert.InRange(fills[1], 0.2f, 0.3f);
        }
        finally
        {
            // Releases the pieces even when an assertion failed midway; otherwise they would go on
            // waiting.
            first.Set();
            second.Set();
            Raylib.CloseWindow();
        }
    }

    /// <summary>The real screen, with each frame it showed read back: the share of the bar's row in the fill colour.</summary>
    private sealed class ReadBackView(ProgressScreen screen, List<float> fills, Action<int> afterFrame) : IProgressView
    {
        public bool CloseRequested => screen.CloseRequested;

        public void Draw(float share)
        {
            screen.Draw(share);
            var image = Raylib.LoadImageFromScreen();
            try
            {
                Assert.Equal((Width, Height), (image.Width, image.Height));
                var pixels = new ReadOnlySpan<Color>(image.Data, Width * Height);
                // The first pixel of row 5, far above the bar, has to be bare background.
                Assert.Equal(ProgressScreen.Background, pixels[5 * Width]);
                // Row 224 of 400, which runs through the bar.
                var row = pixels.Slice((int)(Height * 0.56f) * Width, Width);
                var filled = 0;
                foreach (var p in row)
                    if (Near(p, ProgressScreen.Fill)) filled++;
                fills.Add(filled / (Width * 0.6f));
            }
            finally
            {
                // The span points into the image's unmanaged memory, so the image is freed only
                // after the last read, and also when an assertion throws.
                Raylib.UnloadImage(image);
            }

            afterFrame(fills.Count);
        }

        public void Dispose() => screen.Dispose();

        private static bool Near(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 12;
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
