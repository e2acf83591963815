using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Painting;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Tests.Painting;

/// <summary>A picture on a canvas, its local coordinates its texels, with a painter and a numbered picture to copy from.</summary>
internal sealed class PaintedPicture
{
    public PaintedPicture(int width = 220, int height = 180)
    {
        Source = Numbered(width, height);
        Texture = new Texture2D(width, height, "layer");
        Texture2D texture = Texture;
        Image? image = null;
        var scenes = new SceneCatalog().Add("A", w =>
        {
            var canvas = w.CreateCanvas("stage", 0);
            var o = canvas.GameObject.Child("Layer", Vector2.Zero, new Vector2(40, 30), new Vector2(width, height), pivot: Vector2.Zero);
            image = o.AddImage(Sprite.Whole(texture), raycastTarget: false);
        });
        Host = TestWorld.Host(scenes, "A", 800, 600);
        Image = image!;
        Painter = new StrokePainter(Texture, Image);
        _ = Texture.TakePendingUpload();
    }

    public HeadlessHost Host { get; }

    public Image Image { get; }

    public Texture2D Texture { get; }

    public Texture2D Source { get; }

    public StrokePainter Painter { get; }

    /// <summary>Every texel the painter wrote (painted texels are never transparent in the numbered picture).</summary>
    public HashSet<(int X, int Y)> Painted()
    {
        var set = new HashSet<(int, int)>();
        for (var y = 0; y < Texture.Height; y++)
            for (var x = 0; x < Texture.Width; x++)
                if (Texture.GetPixel(x, y).A != 0) set.Add((x, y));
        return set;
    }

    /// <summary>Each texel its own opaque colour, so a copied texel shows where it came from.</summary>
    public static Texture2D Numbered(int w, int h)
    {
        var t = new Texture2D(w, h);
        for (var i = 0; i < t.Pixels.Length; i++) t.Pixels[i] = new Color32((byte)i, (byte)(i >> 8), (byte)(i >> 16), (byte)(1 + (i % 254)));
        return t;
    }

    /// <summary>The brush's point set written out literally: every column, every row, four mirrored points.</summary>
    public static HashSet<(int X, int Y)> Disc(int cx, int cy, int r)
    {
        var points = new HashSet<(int, int)>();
        for (var x = 0; x <= r; x++)
        {
            var d = (int)MathF.Ceiling(MathF.Sqrt((r * r) - (x * x)));
            for (var y = 0; y <= d; y++)
            {
                points.Add((cx + x, cy + y));
                points.Add((cx - x, cy + y));
                points.Add((cx + x, cy - y));
                points.Add((cx - x, cy - y));
            }
        }

        return points;
    }

    /// <summary>The distance from a point to a path of straight pieces.</summary>
    public static float DistanceToPath(Vector2 p, IReadOnlyList<Vector2> path)
    {
        var best = float.MaxValue;
        for (var i = 1; i < path.Count; i++)
        {
            var (a, b) = (path[i - 1], path[i]);
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
            best = Math.Min(best, Vector2.Distance(p, a + (ab * t)));
        }

        return best;
    }
}
