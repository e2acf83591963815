/*
 * Draws the same command list twice, once into an off-screen target that is read back into a
 * texture and once into the window, and compares the two pixel by pixel. Two lists go through one
 * window in turn, so the second capture also shows whether the target was cleared. The display
 * name has to be in the environment before the window is made, and Prepare runs before the first
 * capture.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Zelvira.Desktop.Backend;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Platform;

namespace Zelvira.Desktop.Tests;

/// <summary>Captures drawn off screen and read back, on the virtual display, against the same lists shown in the window.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed partial class OffscreenCaptureTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    [WindowFact]
    public void A_capture_reads_back_the_list_as_the_window_shows_it_opaque_and_a_kept_target_holds_nothing_of_the_last()
    {
        // Set through libc because on Linux .NET keeps its own copy of the environment, and native
        // window code would not see a change made there. The 1 replaces a value already set.
        Assert.Equal(0, SetEnv("DISPLAY", display.Name, 1));
        var log = new MemoryLog();
        using var window = new RaylibWindow(320, 240, "capture", log);
        var (width, height) = (window.Width, window.Height);
        var owner = IsolatedWorld.With(_ => { }, width, height, IsolatedWorld.Services(log: log)).CreateObject("drawn");
        // Corners run from the top left to the top right, bottom right and bottom left.
        DrawCommand Quad(float x, float y, float w, float h, Color tint) =>
            new(DrawKind.Quad, null, new RectF(0, 0, 1, 1), new Vector2(x, y), new Vector2(x + w, y), new Vector2(x + w, y + h), new Vector2(x, y + h), tint, null, owner);

        // Low and high on the screen, so rows read in the wrong order show; half see-through, so alpha must be made opaque.
        List<DrawCommand> first = [Quad(10, 10, 60, 40, new Color(1, 0, 0, 0.5f)), Quad(200, 180, 80, 50, new Color(0, 0.6f, 1))];
        // This quad covers none of the ground of the first two, so anything left from the first
        // capture shows up as a differing pixel.
        List<DrawCommand> second = [Quad(120, 20, 50, 200, new Color(0.2f, 1, 0.2f, 0.7f))];
        window.Offscreen.Prepare(width, height);
        foreach (var (what, list) in new[] { ("into the target made ahead", first), ("into the same target kept from the capture before", second) })
        {
            var read = new Texture2D(width, height);
            // The capture is disposed before the window draws the same list.
            using (var capture = window.Offscreen.Render(list, width, height)) window.Offscreen.Read(capture, read);
            window.Render(list);
            var shown = window.CaptureFrame();
            var want = shown.ReadPixels;
            var got = read.ReadPixels;
            // Pixels are stored row by row: at width 320, index 650 is pixel (10, 2).
            for (var i = 0; i < want.Length; i++)
                if (want[i] != got[i]) Assert.Fail($"{what}: pixel ({i % width}, {i / width}) is {got[i]} but the window shows {want[i]}");
            Assert.All(got.ToArray(), p => Assert.Equal(255, p.A));
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
