using System.Numerics;
using Raylib_cs;
using Zelvira.Desktop.Text;
using Zelvira.Engine.Core;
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
internal sealed unsafe class TextDrawer(LabelFaces faces, ILog log) : IDrawExtents, IDisposable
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
        if (!TryLayOut(cmd, out var p)) return;
        if (cmd.Outline is { } o)
        {
            var outline = o with { A = o.A * cmd.Tint.A };
            foreach (var d in OutlineDirections)
                DrawPicture(p.Texture, p.TopLeft, p.Across, p.Down, p.Origin + (d * p.OutlineWidth), p.Extent, outline, screenHeight);
        }

        DrawPicture(p.Texture, p.TopLeft, p.Across, p.Down, p.Origin, p.Extent, cmd.Tint, screenHeight);
    }

    /// <summary>
    /// The screen rectangle the command's label and outline stay inside; it can reach past the
    /// command's box when the lines do not fit in it. Keeps the label as shown this frame.
    /// </summary>
    public RectF Extent(in DrawCommand text)
    {
        if (!TryLayOut(text, out var p)) return default;
        var c3 = p.TopLeft + (p.Across * p.Origin.X) + (p.Down * p.Origin.Y);
        var c2 = c3 + (p.Across * p.Extent.X);
        var c0 = c3 + (p.Down * p.Extent.Y);
        var c1 = c0 + (p.Across * p.Extent.X);
        // An outline copy is moved by at most the outline width along each of the two box axes.
        var reach = text.Outline != null ? p.OutlineWidth * 2f : 0f;
        var x0 = MathF.Min(MathF.Min(c0.X, c1.X), MathF.Min(c2.X, c3.X)) - reach;
        var x1 = MathF.Max(MathF.Max(c0.X, c1.X), MathF.Max(c2.X, c3.X)) + reach;
        var y0 = MathF.Min(MathF.Min(c0.Y, c1.Y), MathF.Min(c2.Y, c3.Y)) - reach;
        var y1 = MathF.Max(MathF.Max(c0.Y, c1.Y), MathF.Max(c2.Y, c3.Y)) + reach;
        return new RectF(x0, y0, x1 - x0, y1 - y0);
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
            // Once on the GPU, only the picture's measures are needed to lay it out.
            label = new Label(picture with { Pixels = [] }, Upload(picture));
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

    /// <summary>Finds (or draws) the command's label and works out where its picture goes; false when there is nothing to draw.</summary>
    private bool TryLayOut(in DrawCommand cmd, out Placement placement)
    {
        placement = default;
        if (string.IsNullOrEmpty(cmd.Text) || cmd.FontSize <= 0.5f) return false;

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
        placement = new Placement(label.Texture, cmd.C3, across, down, origin, extent, MathF.Max(1f, cmd.FontSize * 0.06f));
        return true;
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

    /// <summary>Where a label's picture goes: its top-left corner and axes on screen, its offset and size in the box, and the outline's width.</summary>
    private readonly record struct Placement(GpuTexture Texture, Vector2 TopLeft, Vector2 Across, Vector2 Down, Vector2 Origin, Vector2 Extent, float OutlineWidth);

    private readonly record struct Key(string Text, bool Bold, float Size, float MaxWidth, LineAlignment Alignment);

    private sealed class Label(TextPicture picture, GpuTexture texture)
    {
        public TextPicture Picture { get; } = picture;
        public GpuTexture Texture { get; } = texture;
        public long LastUsedFrame { get; set; }
    }
}
