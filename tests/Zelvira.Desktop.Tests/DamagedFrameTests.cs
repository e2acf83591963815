using System.Numerics;
using System.Runtime.InteropServices;
using Zelvira.Desktop.Backend;
using Zelvira.Engine.Audio;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Platform;

namespace Zelvira.Desktop.Tests;

/// <summary>Frames redrawn only where they changed, on the virtual display, against the same lists drawn whole.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed partial class DamagedFrameTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    [WindowFact]
    public void Every_frame_redrawn_where_it_changed_has_exactly_the_pixels_of_the_same_list_drawn_whole()
    {
        // The library reads DISPLAY from the process's own environment, which the runtime does not write through to.
        Assert.Equal(0, SetEnv("DISPLAY", display.Name, 1));
        var log = new MemoryLog();
        using var window = new RaylibWindow(320, 240, "damage", log);
        var (width, height) = (window.Width, window.Height);
        var owner = IsolatedWorld.With(_ => { }, width, height, IsolatedWorld.Services(log: log)).CreateObject("drawn");

        // Odd sizes, scaled and turned, so bilinear edges land between pixels.
        var picture = Patterned(33, 21);
        DrawCommand Quad(float x, float y, float w, float h, Color tint, Texture2D? texture = null, RectF? clip = null, float turn = 0)
        {
            var centre = new Vector2(x + (w / 2), y + (h / 2));
            Vector2 Corner(float cx, float cy) => centre + Vector2.Transform(new Vector2(cx - centre.X, cy - centre.Y), Matrix3x2.CreateRotation(turn));
            return new DrawCommand(DrawKind.Quad, texture, new RectF(0, 0, 33, 21), Corner(x, y), Corner(x + w, y), Corner(x + w, y + h), Corner(x, y + h), tint, clip, owner);
        }

        // The label is taller than its box, so it draws past it, and outlined.
        var label = Quad(150, 150, 60, 12, new Color(1, 1, 0.8f)) with
        {
            Kind = DrawKind.Text,
            Texture = null,
            Text = "Damage",
            FontSize = 22,
            Outline = new Color(0.1f, 0, 0.3f),
        };
        var clip = new RectF(220, 30, 40, 40);
        // A painted layer shown softened, one and a half pixels a texel.
        var layer = new Texture2D(60, 40) { ShownSoftenedBy = 2 };
        var layerQuad = Quad(60, 120, 90, 60, new Color(1, 1, 1), layer) with { Source = new RectF(0, 0, 60, 40) };
        List<DrawCommand> list =
        [
            Quad(0, 0, width, height, new Color(0.2f, 0.3f, 0.4f)),
            Quad(30.25f, 40.5f, 66, 42, new Color(1, 1, 1), picture),
            Quad(120, 60, 50, 30, new Color(1, 0.8f, 0.8f), picture, turn: 0.4f),
            label,
            Quad(200, 20, 80, 80, new Color(0.9f, 0.1f, 0.1f), clip: clip),
            Quad(60, 50, 40, 30, new Color(0, 1, 0, 0.5f)),
        ];
        // Small, see-through and turned, so its edges blend with whatever lies under it.
        DrawCommand Brush(float x, float y) => Quad(x, y, 24, 36, new Color(1, 1, 1, 0.8f), picture, turn: 0.3f);
        // Its lower rows, where the strokes go, and no further than the softening and the filtering reach.
        var strokeRows = new RectF(55, 115, 100, 25);
        var steps = new (string What, Action Change, bool Redraws, RectF? Within, int Parts)[]
        {
            ("the first frame", () => { }, true, null, 0),
            ("a textured quad moved", () => list[1] = Quad(47.85f, 43.8f, 66, 42, new Color(1, 1, 1), picture), true, null, 0),
            ("nothing changed", () => { }, false, null, 0),
            ("the texture was painted", () => Paint(picture), true, null, 0),
            ("a quad was put in before the last one", () => list.Insert(5, Quad(250.5f, 180.5f, 20, 20, new Color(1, 1, 1, 0.7f))), true, null, 0),
            ("a quad was put in under the others", () => list.Insert(1, Quad(40, 30, 70, 35, new Color(1, 0.5f, 0, 0.8f), turn: 0.2f)), true, null, 0),
            ("the label's colour changed", () => list[4] = label with { Tint = new Color(0.3f, 1, 1) }, true, null, 0),
            ("the label was taken away", () => list.RemoveAt(4), true, null, 0),
            ("the last quad was taken away", () => list.RemoveAt(list.Count - 1), true, null, 0),
            ("the clip moved", () => list[4] = list[4] with { Clip = clip with { X = 205.5f, Y = 41.25f } }, true, null, 0),
            ("two quads far apart changed together", () =>
            {
                list[1] = list[1] with { Tint = new Color(0.5f, 1, 1) };
                list[4] = list[4] with { Tint = new Color(0.2f, 0.9f, 0.2f) };
            }, true, null, 2),
            ("a painted layer was put in on top", () => list.Add(layerQuad), true, null, 0),
            ("the layer painted in two strokes apart", () => PaintStrokes(layer, 0), true, strokeRows, 0),
            ("the layer painted again, sent up by a capture before the frame", () =>
            {
                PaintStrokes(layer, 1);
                using var sent = window.Offscreen.Render(list, width, height);
            }, true, strokeRows, 0),
            ("a brush was put in under the layer", () => list.Insert(list.Count - 1, Brush(200, 150)), true, null, 0),
            // Dragged where nothing later in the list reaches it, it is drawn over the frame: the
            // frame puts back what was under its old place once, then stays as it is.
            ("the brush dragged", () => list[^2] = Brush(218.5f, 154.25f), true, null, 0),
            ("the brush dragged on", () => list[^2] = Brush(240.3f, 170.7f), false, null, 0),
            ("the brush dragged under the layer's corner", () => list[^2] = Brush(132, 128), true, null, 0),
            ("the brush dragged clear of the layer", () => list[^2] = Brush(190.5f, 140.2f), true, null, 0),
            ("the brush dragged while the layer is painted", () =>
            {
                PaintStrokes(layer, 0);
                list[^2] = Brush(176.2f, 150.6f);
            }, true, strokeRows, 0),
            ("the brush held still", () => { }, true, null, 0),
            ("nothing changed again", () => { }, false, null, 0),
        };
        for (var i = 0; i < steps.Length; i++)
        {
            var (what, change, redraws, within, parts) = steps[i];
            change();
            window.Render(list);

            var redrawn = window.LastDamage;
            Assert.True(redraws != redrawn.IsEmpty, $"{what}: redrew {redrawn}");
            // Past the first frame, each change is small: only part of the frame is drawn again.
            if (i > 0) Assert.True(redrawn.Width * redrawn.Height < width * height / 2, $"{what}: redrew {redrawn}, most of the frame");
            if (parts > 0) Assert.Equal(parts, window.LastDamageRectangles.Length);
            if (within is { } w) Assert.True(redrawn.X >= w.X && redrawn.Y >= w.Y && redrawn.XMax <= w.XMax && redrawn.YMax <= w.YMax, $"{what}: redrew {redrawn}, beyond {w}");
            AssertSame(Whole(window, list, width, height), window.CaptureFrame(), what);
        }
    }

    /// <summary>The list drawn whole, off screen, into a picture of its own.</summary>
    private static Texture2D Whole(RaylibWindow window, List<DrawCommand> list, int width, int height)
    {
        using var target = window.Offscreen.Render(list, width, height);
        var picture = new Texture2D(width, height);
        window.Offscreen.Read(target, picture);
        return picture;
    }

    private static void AssertSame(Texture2D expected, Texture2D actual, string what)
    {
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        var want = expected.ReadPixels;
        var got = actual.ReadPixels;
        for (var i = 0; i < want.Length; i++)
            if (want[i] != got[i]) Assert.Fail($"{what}: pixel ({i % expected.Width}, {i / expected.Width}) is {got[i]} but drawn whole it is {want[i]}");
    }

    private static Texture2D Patterned(int width, int height)
    {
        var texture = new Texture2D(width, height);
        var pixels = texture.Pixels;
        for (var i = 0; i < pixels.Length; i++) pixels[i] = new Color32((byte)(i * 7), (byte)(i * 13), (byte)(255 - i), (byte)(128 + (i % 128)));
        texture.MarkDirty(new RectInt(0, 0, width, height));
        texture.Apply();
        return texture;
    }

    private static void Paint(Texture2D texture)
    {
        for (var y = 5; y < 12; y++)
            for (var x = 10; x < 20; x++)
                texture.SetPixel(x, y, new Color32(255, 255, 0, 255));
        texture.Apply();
    }

    // Two short strokes on the layer's lower rows, one near each side, as a mirrored stroke paints them.
    private static void PaintStrokes(Texture2D layer, int coat)
    {
        var pixels = layer.Pixels;
        foreach (var x0 in new[] { 5, 45 })
        {
            for (var y = 3; y < 7; y++)
                for (var x = x0; x < x0 + 7; x++)
                    pixels[(y * layer.Width) + x] = new Color32((byte)(200 - (coat * 90)), (byte)(60 + (x * 3)), (byte)(90 + (coat * 100)), (byte)(150 + (coat * 60)));
            layer.MarkDirty(new RectInt(x0, 3, 7, 4));
        }

        layer.Apply();
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
