/*
 * Builds a single PNG for checking the art by eye: a strip of assembled characters on top, and
 * below it a grid with one labelled cell per ArtBook key. Write first requests all the pictures in
 * parallel, then has Previews compose the characters, and only then draws the sheet on one thread.
 * Previews goes through Compositor and ArtBook, so the strip shows the same pictures as the grid,
 * placed by CharacterLayout. The file is written last, so a failure while drawing leaves an
 * existing sheet untouched.
 */
using SkiaSharp;
using Zelvira.Art.Drawing;

namespace Zelvira.Art;

/// <summary>One PNG showing every generated picture, scaled into a cell with its name under it, for review.</summary>
public static class ContactSheet
{
    private const int Columns = 14;
    private const int Cell = 200;
    private const int Label = 34;
    private const int PreviewHeight = 640;

    /// <summary>Draws every picture (plus the assembled character) and writes the sheet as PNG to <paramref name="path"/>.</summary>
    public static void Write(string path)
    {
        // Ordinal order does not depend on the machine's culture, so the cells keep their places,
        // and keys with the same prefix stand together.
        var keys = ArtBook.Keys.Order(StringComparer.Ordinal).ToArray();
        // The results are dropped and fetched again by key below, so this helps only as far as
        // ArtBook keeps them. Get is called from several threads at once here, and a failing
        // picture surfaces as an AggregateException.
        Parallel.ForEach(keys, key => ArtBook.Get(key));
        var previews = Previews();

        // Rounds up, so a partly filled last row still gets space: 14 keys give 1 row, 15 give 2.
        var rows = (keys.Length + Columns - 1) / Columns;
        var width = Columns * Cell;
        var height = PreviewHeight + 40 + (rows * (Cell + Label));
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(0x30, 0x2A, 0x38));
            var x = 20f;
            foreach (var (name, image) in previews)
            {
                // A 1600 pixel high character is scaled by 600 / 1600 = 0.375 to 450 x 600. Five
                // of them with gaps end at x = 2390 of 2800; a sixth would end at 2870, past the
                // right edge.
                var scale = (PreviewHeight - 40f) / image.Height;
                var box = new SKRect(x, 10, x + (image.Width * scale), 10 + (image.Height * scale));
                Painter.DrawPicture(canvas, image, box);
                Lettering.Plain(canvas, name, Fonts.SansBold, 20, box.MidX, PreviewHeight - 6, Palette.White);
                x = box.Right + 30;
            }

            using var checker = Checker();
            for (var i = 0; i < keys.Length; i++)
            {
                var cx = i % Columns * Cell;
                // The integer division must come before the multiplication. Key 17 is in column 3,
                // row 1, so its cell starts at (600, 914).
                var cy = PreviewHeight + 40 + (i / Columns * (Cell + Label));
                var image = ArtBook.Get(keys[i]);
                var area = new SKRect(cx + 8, cy + 8, cx + Cell - 8, cy + Cell - 8);
                canvas.DrawRect(area, checker);
                // The smaller ratio fits the whole picture into the 184 x 184 area without
                // distortion. It may exceed 1, so a 44 x 44 picture is enlarged about four times;
                // the true size is printed under the name.
                var scale = Math.Min(area.Width / image.Width, area.Height / image.Height);
                var w = image.Width * scale;
                var h = image.Height * scale;
                Painter.DrawPicture(canvas, image, new SKRect(area.MidX - (w / 2), area.MidY - (h / 2), area.MidX + (w / 2), area.MidY + (h / 2)));
                var name = keys[i];
                var size = name.Length > 30 ? 10.5f : 12.5f;
                Lettering.Plain(canvas, name, Fonts.SansBold, size, cx + (Cell / 2f), cy + Cell + 6, Palette.White);
                Lettering.Plain(canvas, $"{image.Width}x{image.Height}", Fonts.SansBold, 11, cx + (Cell / 2f), cy + Cell + 22, Palette.Lilac);
            }
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        // GetFullPath lets a bare file name resolve to the current directory. The folder is null
        // only for a root path, and CreateDirectory does nothing if the folder exists.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>The character assembled from its parts: bare, with make-up and a lens, blinking, and fully dressed.</summary>
    private static (string Name, RgbaImage Image)[] Previews()
    {
        // These go over the finished character in list order, so a later item covers an earlier
        // one where they overlap.
        var dressed = new List<(string, PixelRect)>
        {
            (DressUpArtKeys.Item(DressUpCategory.Dress, 2), CharacterLayout.Dress),
            (DressUpArtKeys.Item(DressUpCategory.Necklace, 4), CharacterLayout.Necklace),
            (DressUpArtKeys.Item(DressUpCategory.Earrings, 0), CharacterLayout.Earrings),
            (DressUpArtKeys.Item(DressUpCategory.NoseRing, 1), CharacterLayout.NoseRing),
            (DressUpArtKeys.Item(DressUpCategory.Bindi, 2), CharacterLayout.Bindi),
            (DressUpArtKeys.Item(DressUpCategory.HeadCovering, 2), CharacterLayout.HeadCovering),
            (DressUpArtKeys.Item(DressUpCategory.Sword, 0), CharacterLayout.Sword),
        };
        var made = Compositor.Character(1, 0, 0, 0, 0);
        var withItems = Painter.Paint(made.Width, made.Height, c =>
        {
            Painter.DrawPicture(c, made, new SKRect(0, 0, made.Width, made.Height));
            foreach (var (key, at) in dressed) Painter.DrawPicture(c, ArtBook.Get(key), new SKRect(at.X, at.Y, at.Right, at.Bottom));
        });
        // List order is drawing order: the foam goes over the closed eyes, the cover over the
        // foam, and the fringe last. Only the left eye gets a cover.
        var spa = Compositor.Compose(CharacterLayout.Width, CharacterLayout.Height, new SKColor(0xE8, 0xF6, 0xF2),
        [
            (CharacterArtKeys.HairBack, CharacterLayout.HairBack),
            (CharacterArtKeys.Body, CharacterLayout.Body),
            (CharacterArtKeys.Lips, CharacterLayout.Lips),
            (CharacterArtKeys.EyesClosed, CharacterLayout.EyesClosed),
            (SpaArtKeys.Foam, CharacterLayout.FaceMask),
            (SpaArtKeys.EyeCoverOnEye(true), CharacterLayout.EyeCover(true)),
            (CharacterArtKeys.HairFront, CharacterLayout.HairFront),
        ]);
        // The order here is the order from left to right on the sheet. Passing -1 leaves a make-up
        // layer or the lenses off, while 0 is a real colour.
        return
        [
            ("character", Compositor.Character(-1, -1, -1, -1, -1)),
            ("make-up + lens", made),
            ("blink", Compositor.Character(1, 0, 0, 0, 0, closedEyes: true)),
            ("spa: foam + cover", spa),
            ("dressed", withItems),
        ];
    }

    /// <summary>
    /// Paint for the board behind each picture, which makes transparent areas visible. The caller
    /// owns it and must dispose it.
    /// </summary>
    private static SKPaint Checker()
    {
        // Two light 8 x 8 squares in opposite corners let the 16 x 16 tile repeat without a
        // visible seam.
        using var tile = new SKBitmap(16, 16);
        using (var c = new SKCanvas(tile))
        {
            c.Clear(new SKColor(0x50, 0x48, 0x5A));
            using var light = new SKPaint { Color = new SKColor(0x5E, 0x56, 0x68) };
            c.DrawRect(0, 0, 8, 8, light);
            c.DrawRect(8, 8, 8, 8, light);
        }

        return new SKPaint { Shader = SKShader.CreateBitmap(tile, SKShaderTileMode.Repeat, SKShaderTileMode.Repeat) };
    }
}
