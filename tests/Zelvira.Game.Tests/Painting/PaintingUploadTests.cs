using System.Numerics;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Hosting;
using Zelvira.Game.MakeUp;
using Zelvira.Game.Tests.MakeUp;
using Zelvira.Game.Tests.Spa;

namespace Zelvira.Game.Tests.Painting;

/// <summary>Every painted picture of the game, painted as a player paints it: whatever a frame changes reaches the window.</summary>
public sealed class PaintingUploadTests
{
    public static TheoryData<string> Tools => ["Soap", "CreamBrush", "BlushColour3", "EyeShadowColour1", "EyeLinerColour5", "LipstickColour2", "BlushEraser", "LipstickEraser"];

    [Theory]
    [MemberData(nameof(Tools))]
    public void No_painting_frame_ends_with_changed_texels_that_are_not_queued_for_upload(string tool)
    {
        var (host, texture, path) = PickUp(tool);
        var changedFrames = 0;
        var erasing = tool.EndsWith("Eraser", StringComparison.Ordinal);
        foreach (var point in path)
        {
            // An eraser soon clears a small layer whole: it gets paint again to take off.
            if (erasing) texture.Fill(new Color32(90, 40, 60, 255));
            texture.Apply();
            // The window takes what was queued, as it does before every frame it draws.
            _ = texture.TakePendingUpload();
            var before = texture.GetPixels32();
            host.Move(point);

            Assert.False(texture.HasUnappliedChanges, $"{tool}: the frame ended with changes never applied");
            var queued = texture.TakePendingUpload();
            var now = texture.ReadPixels;
            var changed = 0;
            for (var i = 0; i < now.Length; i++)
            {
                if (now[i] == before[i]) continue;
                changed++;
                Assert.True(queued.Contains(i % texture.Width, i / texture.Width), $"{tool}: texel ({i % texture.Width}, {i / texture.Width}) changed but is not queued");
            }

            if (changed > 0) changedFrames++;
        }

        Assert.True(changedFrames >= path.Count / 2, $"{tool} painted in only {changedFrames} of {path.Count} frames");
    }

    /// <summary>Takes the stage, puts the tool in hand over the face, and gives a fast zig-zag over it, one point a frame.</summary>
    private static (HeadlessHost Host, Texture2D Texture, List<Vector2> Path) PickUp(string tool)
    {
        if (tool is "Soap" or "CreamBrush")
        {
            var spa = new SpaRun();
            var face = spa.At("Face");
            spa.Host.Down(face);
            spa.Painter.ActiveBrush(tool == "Soap" ? "Soap" : "Brush");
            return (spa.Host, spa.MaskTexture, ZigZag(face, 160, 200));
        }

        var m = new MakeUpRun();
        var layer = tool[..tool.IndexOf(tool.EndsWith("Eraser", StringComparison.Ordinal) ? "Eraser" : "Colour", StringComparison.Ordinal)];
        string[] layers = ["Blush", "EyeShadow", "EyeLiner", "Lipstick"];
        m.OpenPage(1 + Array.IndexOf(layers, layer));
        var image = m.Layer($"{layer}Layer");
        var texture = image.Sprite!.Texture;
        var centre = m.Host.ScreenCentreOf($"{layer}Layer")!.Value;
        if (tool.EndsWith("Eraser", StringComparison.Ordinal))
        {
            m.Host.Down(m.At(tool));
        }
        else
        {
            m.Host.Down(m.At(tool));
            m.Host.StepSeconds(0.55f);
        }

        var painter = m.World.FindAll<MakeUpBrushPainter>().Single(p => p.Layer?.Target == texture);
        Assert.True(painter.HasToolInHand);
        return (m.Host, texture, ZigZag(centre, 70, 14));
    }

    private static List<Vector2> ZigZag(Vector2 centre, float wide, float high) =>
        [.. Enumerable.Range(0, 12).Select(i => centre + new Vector2(i % 2 == 0 ? -wide : wide, ((i / 11f) - 0.5f) * 2 * high))];
}
