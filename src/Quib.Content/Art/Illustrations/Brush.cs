/*
 * Paints paths on a canvas supplied by the caller. The main route is the shaded form: a gradient
 * fill, then markings, shadow and light clipped to the shape, then the outline. The clipping and
 * moving helpers save the canvas state, run a callback and restore it, so they can be nested.
 */
using SkiaSharp;

namespace Quib.Content.Art.Illustrations;

/// <summary>Paints in the house style: two-stop gradients, one crisp shadow, a rim of light and a fine tinted outline.</summary>
internal sealed class Brush(SKCanvas canvas)
{
    public static readonly SKColor Ink = Rgb(0x241A2B);
    public static readonly SKColor Cream = Rgb(0xFFF6DF);

    private const float OutlineWidth = 4f;

    public static SKColor Rgb(uint rgb) => new(0xFF000000 | rgb);

    /// <summary>
    /// A share of 0 gives the first colour and 1 the second. Keep it within that range so channels
    /// fit a byte; fractions are cut off, so 32 towards 200 at 0.25 is 74.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float share)
    {
        byte Channel(byte from, byte to) => (byte)(from + (to - from) * share);
        return new(Channel(a.Red, b.Red), Channel(a.Green, b.Green), Channel(a.Blue, b.Blue), Channel(a.Alpha, b.Alpha));
    }

    /// <summary>Shadows lean towards violet and lights towards cream, which keeps flat colours lively.</summary>
    public static SKColor Dark(SKColor color, float amount = 0.25f) => Mix(color, Rgb(0x2A1848), amount);

    public static SKColor Light(SKColor color, float amount = 0.3f) => Mix(color, Cream, amount);

    /// <summary>A shaded, outlined form. The markings are painted inside it, under its shadow.</summary>
    public void Solid(SKPath path, SKColor color, Action? markings = null)
    {
        var bounds = path.TightBounds;
        // Shadow depth is 13% of the shorter side, held between 3 and 20: a 100 by 60 shape gets
        // 7.8.
        var depth = Math.Clamp(MathF.Min(bounds.Width, bounds.Height) * 0.13f, 3f, 20f);
        Fade(path, Light(color, 0.16f), Dark(color, 0.06f));
        Within(
            path,
            () =>
            {
                markings?.Invoke();
                // The copy moves up and left, so what it leaves uncovered is a shadow at the lower
                // right. The next call moves the other way for the light.
                Outside(path.Placed(-depth * 0.6f, -depth), new SKColor(0x2A, 0x18, 0x58, 52));
                Outside(path.Placed(depth * 0.25f, depth * 0.45f), Cream.WithAlpha(90));
            }
        );
        // Drawn after the clip is lifted, or the outer half of the line would be cut away.
        Line(path, Mix(color, Ink, 0.78f), OutlineWidth);
    }

    public void Flat(SKPath path, SKColor color) => Draw(path, new() { Color = color });

    public void Fade(SKPath path, SKColor top, SKColor bottom)
    {
        var bounds = path.TightBounds;
        using var shader = SKShader.CreateLinearGradient(new(0, bounds.Top), new(0, bounds.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        Draw(path, new() { Shader = shader });
    }

    public void Line(SKPath path, SKColor color, float width) =>
        Draw(
            path,
            new()
            {
                Color = color,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = width,
                StrokeCap = SKStrokeCap.Round,
                StrokeJoin = SKStrokeJoin.Round,
            }
        );

    public void Glow(float x, float y, float radius, SKColor color)
    {
        using var shader = SKShader.CreateRadialGradient(
            new(x, y),
            radius,
            [color, color.WithAlpha((byte)(color.Alpha / 3)), color.WithAlpha(0)],
            SKShaderTileMode.Clamp
        );
        Draw(Outlines.Disc(x, y, radius), new() { Shader = shader });
    }

    public void Within(SKPath path, Action paint)
    {
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        paint();
        canvas.Restore();
    }

    /// <summary>Paints around another origin.</summary>
    public void At(float x, float y, float scale, Action paint, float degrees = 0f, bool mirrored = false)
    {
        // Points are rotated first, then scaled or mirrored, then moved, so mirroring also
        // reverses the apparent turn.
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(mirrored ? -scale : scale, scale);
        canvas.RotateDegrees(degrees);
        paint();
        canvas.Restore();
    }

    private void Outside(SKPath path, SKColor color)
    {
        // The fill covers the whole remaining clip, so this must run inside a clip to the shape.
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Difference, antialias: true);
        canvas.DrawColor(color, SKBlendMode.SrcOver);
        canvas.Restore();
    }

    private void Draw(SKPath path, SKPaint paint)
    {
        // Takes ownership of the paint and disposes it, so callers hand over a new one.
        using (paint)
        {
            paint.IsAntialias = true;
            canvas.DrawPath(path, paint);
        }
    }
}
