/*
 * Wraps canvas calls in short strokes that create and dispose their own paints. Filled forms take
 * theirs from Fill and stroked ones from Pen, while Disc and Ring are only boxes whose corner
 * equals their radius. Clipped and Placed change the canvas around a callback and restore it
 * afterwards, so they can be nested and a callback can draw in units of its own.
 */
namespace Quib.Content.Art.Kit;

/// <summary>The few strokes from which frames, products and backgrounds are made.</summary>
public static class Painting
{
    /// <summary>Fills a rounded box, fading from top to bottom when a second colour is given.</summary>
    public static void Box(this SKCanvas canvas, SKRect box, float corner, SKColor top, SKColor? bottom = null)
    {
        using var paint = Fill(box, top, bottom);
        canvas.DrawRoundRect(box, corner, corner, paint);
    }

    public static void Outline(this SKCanvas canvas, SKRect box, float corner, SKColor color, float width)
    {
        using var paint = Pen(color, width);
        canvas.DrawRoundRect(box, corner, corner, paint);
    }

    public static void Disc(this SKCanvas canvas, float x, float y, float radius, SKColor top, SKColor? bottom = null) =>
        canvas.Box(Around(x, y, radius), radius, top, bottom);

    public static void Ring(this SKCanvas canvas, float x, float y, float radius, SKColor color, float width) =>
        canvas.Outline(Around(x, y, radius), radius, color, width);

    public static void Line(this SKCanvas canvas, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var paint = Pen(color, width);
        canvas.DrawLine(x0, y0, x1, y1, paint);
    }

    /// <summary>Fills SVG path data; where outlines overlap, they leave a hole.</summary>
    public static void Shape(this SKCanvas canvas, string pathData, SKColor top, SKColor? bottom = null)
    {
        using var path = SKPath.ParseSvgPathData(pathData);
        path.FillType = SKPathFillType.EvenOdd;
        // The fade spans the outline's own bounds, in the units of the path data, so it scales
        // along with the shape under Placed.
        using var paint = Fill(path.Bounds, top, bottom);
        canvas.DrawPath(path, paint);
    }

    public static void Glow(this SKCanvas canvas, float x, float y, float radius, SKColor color)
    {
        // The three stops lie evenly: alpha 150 at the centre falls to 50 at half the radius and 0
        // at the rim. The last stop keeps the hue, so that only the alpha fades.
        using var shader = SKShader.CreateRadialGradient(
            new(x, y),
            radius,
            [color, color.WithAlpha((byte)(color.Alpha / 3)), color.WithAlpha(0)],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = shader, IsDither = true };
        canvas.DrawCircle(x, y, radius, paint);
    }

    public static void Clipped(this SKCanvas canvas, SKRect box, float corner, Action paint)
    {
        // Disposing this undoes the clip even when the callback throws.
        using var restore = new SKAutoCanvasRestore(canvas);
        using var clip = new SKRoundRect(box, corner);
        canvas.ClipRoundRect(clip, antialias: true);
        paint();
    }

    public static void Placed(this SKCanvas canvas, float x, float y, float scale, Action paint, float degrees = 0)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        // The order matters: points are scaled first, then turned about the callback's origin,
        // then moved to (x, y). Stroke widths inside the callback scale too.
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        paint();
    }

    public static SKRect Around(float x, float y, float radius) => new(x - radius, y - radius, x + radius, y + radius);

    /// <summary>
    /// A negative margin grows the box, as the shadow behind a sketched card does.
    /// </summary>
    public static SKRect Inset(this SKRect box, float margin) => SKRect.Inflate(box, -margin, -margin);

    private static SKPaint Pen(SKColor color, float width) =>
        new()
        {
            IsAntialias = true,
            Color = color,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
        };

    private static SKPaint Fill(SKRect box, SKColor top, SKColor? bottom)
    {
        if (bottom is null)
            return new() { IsAntialias = true, Color = top };

        // The paint holds its own reference to the shader, so the shader can be disposed here; the
        // caller disposes the paint.
        using var shader = SKShader.CreateLinearGradient(new(0, box.Top), new(0, box.Bottom), [top, bottom.Value], SKShaderTileMode.Clamp);
        return new() { IsAntialias = true, Shader = shader };
    }
}
