using SkiaSharp;
using Zelvira.Art.Drawing;
using Zelvira.Art.Interface;

namespace Zelvira.Art.DressUp;

/// <summary>Button icons for the items and the category buttons of the bottom bar (200 x 200 each).</summary>
internal static class IconArt
{
    public const int Size = 200;

    /// <summary>
    /// A cream tile with a gold rim showing the item, trimmed to its painted part and fitted. A pair
    /// of earrings shows one of them: fitted as a pair they would be two dots a face's width apart.
    /// </summary>
    public static RgbaImage ItemIcon(DressUpCategory category, int index)
    {
        var item = ArtBook.Get(DressUpArtKeys.Item(category, index));
        var part = category == DressUpCategory.Earrings ? new SKRectI(item.Width / 2, 0, item.Width, item.Height) : new SKRectI(0, 0, item.Width, item.Height);
        return Tile((canvas, box) => Fit(canvas, item, box, part));
    }

    /// <summary>The item tile with <paramref name="content"/> drawn into the box left for the item.</summary>
    public static RgbaImage Tile(Action<SKCanvas, SKRect> content) => Painter.Paint(Size, Size, canvas =>
    {
        var tile = new SKRect(10, 8, 190, 188);
        using var shape = Shapes.RoundRect(tile, 36);
        Effects.SoftShadow(canvas, shape, 0, 5, 5, Palette.DeepPlum.WithOpacity(0.35f));
        using (var rim = Brushes.GoldLinear(tile.Left, tile.Top, tile.Right, tile.Bottom))
            canvas.DrawPath(shape, rim);
        var face = SKRect.Inflate(tile, -7, -7);
        using var facePath = Shapes.RoundRect(face, 30);
        using (var fill = Brushes.Radial(face.MidX, face.MidY - 20, 130, [Palette.White, Palette.BlushMist, Palette.PalePink], [0f, 0.6f, 1f]))
            canvas.DrawPath(facePath, fill);
        canvas.Save();
        canvas.ClipPath(facePath, SKClipOperation.Intersect, true);
        content(canvas, SKRect.Inflate(face, -14, -14));
        canvas.Restore();
        Effects.Gloss(canvas, facePath, 0.3f);
    });

    /// <summary>A round glossy button showing the first item of the category.</summary>
    public static RgbaImage CategoryButton(DressUpCategory category) => Painter.Paint(Size, Size, canvas =>
    {
        Widgets.GlossyDisc(canvas, 100, 96, 90, Widgets.LilacTint);
        using (var inner = Brushes.Radial(100, 96, 72, [Palette.White, Palette.LilacMist]))
            canvas.DrawCircle(100, 96, 70, inner);
        Fit(canvas, ArtBook.Get(DressUpArtKeys.Item(category, category == DressUpCategory.Bindi ? 2 : 0)), new SKRect(44, 40, 156, 152));
        Effects.Gloss(canvas, Shapes.Circle(100, 96, 70), 0.35f);
    });

    /// <summary>Draws the painted part of a picture (its non-transparent bounds) centred and fitted in the box.</summary>
    public static void Fit(SKCanvas canvas, RgbaImage image, SKRect box) => Fit(canvas, image, box, new SKRectI(0, 0, image.Width, image.Height));

    /// <summary>Draws the painted part of <paramref name="part"/> of a picture centred and fitted in the box.</summary>
    public static void Fit(SKCanvas canvas, RgbaImage image, SKRect box, SKRectI part)
    {
        var used = OpaqueBounds(image, part);
        if (used.IsEmpty) return;
        var scale = Math.Min(box.Width / used.Width, box.Height / used.Height);
        var w = used.Width * scale;
        var h = used.Height * scale;
        using var sk = Painter.ToSkImage(image);
        var target = new SKRect(box.MidX - (w / 2), box.MidY - (h / 2), box.MidX + (w / 2), box.MidY + (h / 2));
        canvas.DrawImage(sk, used, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    /// <summary>The smallest rectangle holding every pixel with some opacity.</summary>
    public static SKRect OpaqueBounds(RgbaImage image) => OpaqueBounds(image, new SKRectI(0, 0, image.Width, image.Height));

    /// <summary>The smallest rectangle holding every pixel of <paramref name="part"/> with some opacity.</summary>
    public static SKRect OpaqueBounds(RgbaImage image, SKRectI part)
    {
        int minX = image.Width, minY = image.Height, maxX = -1, maxY = -1;
        var px = image.Pixels;
        for (var y = Math.Max(part.Top, 0); y < Math.Min(part.Bottom, image.Height); y++)
        {
            var row = y * image.Width * 4;
            for (var x = Math.Max(part.Left, 0); x < Math.Min(part.Right, image.Width); x++)
            {
                if (px[row + (x * 4) + 3] < 8) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                if (y > maxY) maxY = y;
            }
        }

        return maxX < 0 ? SKRect.Empty : new SKRect(minX, minY, maxX + 1, maxY + 1);
    }
}
