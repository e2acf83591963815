using SkiaSharp;

namespace Zelvira.Art.Drawing;

/// <summary>Paints used everywhere: solid, gradient, stroke and blurred variants, all anti-aliased.</summary>
internal static class Brushes
{
    public static SKPaint Solid(SKColor colour) => new() { Color = colour, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor colour, float width, SKStrokeCap cap = SKStrokeCap.Round) => new()
    {
        Color = colour,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = cap,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A gradient along the line from (x0, y0) to (x1, y1); colours are spread evenly unless stops are given.</summary>
    public static SKPaint Linear(float x0, float y0, float x1, float y1, SKColor[] colours, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), colours, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>A top-to-bottom gradient over a rectangle.</summary>
    public static SKPaint Vertical(SKRect rect, params SKColor[] colours) => Linear(rect.Left, rect.Top, rect.Left, rect.Bottom, colours);

    public static SKPaint Radial(float cx, float cy, float radius, SKColor[] colours, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), Math.Max(radius, 0.01f), colours, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>A radial gradient squashed into an ellipse.</summary>
    public static SKPaint Elliptic(float cx, float cy, float rx, float ry, SKColor[] colours, float[]? stops = null)
    {
        var scale = SKMatrix.CreateScale(1f, ry / Math.Max(rx, 0.01f), cx, cy);
        return new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), Math.Max(rx, 0.01f), colours, stops, SKShaderTileMode.Clamp, scale),
        };
    }

    /// <summary>A solid colour softened by a gaussian blur of the given sigma.</summary>
    public static SKPaint Blurred(SKColor colour, float sigma) => new()
    {
        Color = colour,
        IsAntialias = true,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(sigma, 0.1f)),
    };

    /// <summary>The classic gold of frames and rims: light, deep, light bands.</summary>
    public static SKPaint GoldLinear(float x0, float y0, float x1, float y1) =>
        Linear(x0, y0, x1, y1, [Palette.GoldLight, Palette.Gold, Palette.GoldDeep, Palette.Gold, Palette.GoldLight], [0f, 0.3f, 0.55f, 0.8f, 1f]);
}
