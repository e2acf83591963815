using System.Numerics;
using Raylib_cs;
using Zelvira.Desktop.Text;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Platform;
using Zelvira.Engine.Ui;
using EngineColor = Zelvira.Engine.Graphics.Color;
using GpuTexture = Raylib_cs.Texture2D;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// Draws a text command inside its quad: lines wrapped to the quad's width, aligned left, centre
/// or right, the block centred vertically (or put at the top or bottom), turned with the quad,
/// with an optional outline made of offset copies drawn underneath. Each label is drawn once into
/// a texture at about its size on screen and kept while it keeps being shown, so a label that does
/// not change costs one textured quad a frame.
/// </summary>
internal sealed unsafe class TextDrawer(LabelFaces faces, ILog log) : IDisposable
{
    // A label not shown for this many frames lets go of its texture; shown again, it is redrawn.
    private const int FramesBeforeEviction = 120;
    private const int MaxLabels = 512;

    // Where the eight outline copies go, as unit offsets.
    private static readonly Vector2[] OutlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    private readonly Dictionary<Key, Label> labels = [];
    private readonly List<Key> evicted = [];
    private readonly HashSet<string> reportedMissing = [];
    private long frame;

    public void Draw(in DrawCommand cmd, float screenHeight)
    {
        if (string.IsNullOrEmpty(cmd.Text) || cmd.FontSize <= 0.5f) return;

        // The box in its own frame: origin at the upper-left corner, x along the top edge, y downwards.
        var right = cmd.C1 - cmd.C0;
        var up = cmd.C3 - cmd.C0;
        var width = right.Length();
        var height = up.Length();
        var across = width > 0 ? right / width : Vector2.UnitX;
        var down = -(height > 0 ? up / height : new Vector2(-across.Y, across.X));

        // Sizes are drawn in half-pixel steps, so a label that grows in an animation makes a few
        // textures rather than one a frame; the small difference is scaled away.
        var size = MathF.Max(1f, MathF.Round(cmd.FontSize * 2f) / 2f);
        var scale = cmd.FontSize / size;
        var alignment = cmd.Alignment switch
        {
            TextAlignment.Left => LineAlignment.Left,
            TextAlignment.Right => LineAlignment.Right,
            _ => LineAlignment.Center,
        };
        var label = Get(new Key(cmd.Text, cmd.Bold, size, MathF.Round(width / scale * 4f) / 4f, alignment));
        var picture = label.Picture;

        var blockWidth = picture.BlockWidth * scale;
        var blockHeight = picture.LineCount * cmd.FontSize;
        var left = alignment switch
        {
            LineAlignment.Left => 0f,
            LineAlignment.Right => width - blockWidth,
            _ => (width - blockWidth) / 2f,
        };
        var top = cmd.Alignment switch
        {
            TextAlignment.Top => 0f,
            TextAlignment.Bottom => height - blockHeight,
            _ => (height - blockHeight) / 2f,
        };
        var origin = new Vector2(left - (picture.Margin * scale), top - (picture.Margin * scale));
        var extent = new Vector2(picture.Width * scale, picture.Height * scale);

        if (cmd.Outline is { } o)
        {
            var outline = o with { A = o.A * cmd.Tint.A };
            var outlineWidth = MathF.Max(1f, cmd.FontSize * 0.06f);
            foreach (var d in OutlineDirections)
                DrawPicture(label.Texture, cmd.C3, across, down, origin + (d * outlineWidth), extent, outline, screenHeight);
        }

        DrawPicture(label.Texture, cmd.C3, across, down, origin, extent, cmd.Tint, screenHeight);
    }

    /// <summary>Lets go of labels no longer shown. Call after the frame is on screen, never in the middle of one.</summary>
    public void EndFrame()
    {
        frame++;
        var crowded = labels.Count > MaxLabels;
        foreach (var (key, label) in labels)
        {
            if (frame - label.LastUsedFrame > FramesBeforeEviction || (crowded && label.LastUsedFrame < frame - 1))
                evicted.Add(key);
        }

        foreach (var key in evicted)
        {
            Raylib.UnloadTexture(labels[key].Texture);
            labels.Remove(key);
        }

        evicted.Clear();
    }

    public void Dispose()
    {
        foreach (var label in labels.Values) Raylib.UnloadTexture(label.Texture);
        labels.Clear();
        faces.Dispose();
    }

    private Label Get(Key key)
    {
        if (!labels.TryGetValue(key, out var label))
        {
            var picture = faces.Draw(key.Text, key.Bold, key.Size, key.MaxWidth, key.Alignment);
            if (picture.MissingGlyphs > 0 && reportedMissing.Add(key.Text))
                log.Warning($"no installed font can draw {picture.MissingGlyphs} character(s) of the text \"{key.Text}\"; they show as boxes");
            label = new Label(picture, Upload(picture));
            labels.Add(key, label);
        }

        label.LastUsedFrame = frame;
        return label;
    }

    private static GpuTexture Upload(TextPicture picture)
    {
        GpuTexture texture;
        fixed (byte* p = picture.Pixels)
        {
            var id = Rlgl.LoadTexture(p, picture.Width, picture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            texture = new GpuTexture { Id = id, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Draws the picture with its top-left corner at <paramref name="origin"/> in the box's frame.</summary>
    private static void DrawPicture(GpuTexture texture, Vector2 topLeft, Vector2 across, Vector2 down, Vector2 origin, Vector2 extent, EngineColor tint, float screenHeight)
    {
        var c3 = topLeft + (across * origin.X) + (down * origin.Y);
        var c2 = c3 + (across * extent.X);
        var c0 = c3 + (down * extent.Y);
        var c1 = c0 + (across * extent.X);
        QuadDrawer.TopDown(texture, c0, c1, c2, c3, tint, screenHeight);
    }

    private readonly record struct Key(string Text, bool Bold, float Size, float MaxWidth, LineAlignment Alignment);

    private sealed class Label(TextPicture picture, GpuTexture texture)
    {
        public TextPicture Picture { get; } = picture;
        public GpuTexture Texture { get; } = texture;
        public long LastUsedFrame { get; set; }
    }
}
