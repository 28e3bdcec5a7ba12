/*
 * Turns a foil kind into a mask whose alpha says how strongly each spot of a card shimmers. Draw
 * lays down white first, then Erase and Engrave thin out what is already there, so the order
 * matters. The canvas must arrive clear, since nothing here clears it.
 */
using Quib.Content.Art.Kit;

namespace Quib.Content.Art.Faces;

/// <summary>Paints where a card shimmers: opaque white where it does, clear where it does not.</summary>
public static class FoilMask
{
    public const int Width = CardNaming.Width / 2;
    public const int Height = CardNaming.Height / 2;

    public static void Draw(SKCanvas canvas, FoilMasks mask)
    {
        // Lets the card's full-size coordinates serve a mask of half the size; the scale stays on
        // the canvas after the call.
        canvas.Scale(0.5f);
        if (mask == FoilMasks.Holo)
        {
            canvas.Box(CardLayout.Window, CardLayout.WindowCorner, SKColors.White);
            return;
        }

        canvas.Box(CardLayout.Whole, CardLayout.Corner, SKColors.White);

        // The rules shimmer only faintly, so that they stay legible.
        Erase(canvas, CardLayout.Page, 190);
        if (mask == FoilMasks.Reverse)
            Erase(canvas, CardLayout.Window, byte.MaxValue);
        else
            Engrave(canvas, crossed: mask == FoilMasks.Thatch);
    }

    private static void Erase(SKCanvas canvas, SKRect box, byte strength)
    {
        // DstOut multiplies what lies below by one minus this alpha, and the black itself never
        // shows: 190 leaves 65/255, about a quarter, and 255 leaves nothing.
        using var eraser = new SKPaint
        {
            IsAntialias = true,
            BlendMode = SKBlendMode.DstOut,
            Color = SKColors.Black.WithAlpha(strength),
        };
        canvas.DrawRoundRect(box, CardLayout.WindowCorner, CardLayout.WindowCorner, eraser);
    }

    private static void Engrave(SKCanvas canvas, bool crossed)
    {
        const int Pitch = 16;
        using var burin = new SKPaint
        {
            IsAntialias = true,
            BlendMode = SKBlendMode.DstOut,
            Color = SKColors.Black.WithAlpha(150),
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 6,
        };
        // Runs to width plus height because a diagonal that starts up to one card height beside
        // the card still crosses it. One stroke leaves 105/255 of the white, about 41%, and two
        // that cross leave about 17%.
        for (var offset = 0; offset < CardNaming.Width + CardNaming.Height; offset += Pitch)
        {
            if (crossed)
            {
                canvas.DrawLine(offset, 0, offset - CardNaming.Height, CardNaming.Height, burin);
                canvas.DrawLine(offset - CardNaming.Height, 0, offset, CardNaming.Height, burin);
            }
            else
                canvas.DrawCircle(CardLayout.Window.MidX, CardLayout.Window.MidY, offset, burin);
        }
    }
}
