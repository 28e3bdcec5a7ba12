using Quib.Content.Art.Kit;

namespace Quib.Content.Art.Faces;

/// <summary>
/// Paints the pattern that every foil glints with, seamless on all sides: soft clouds whose red shifts the colour of the light and
/// scattered specks whose green makes them sparkle.
/// </summary>
public static class FoilPattern
{
    public const int Size = 256;

    private const int Specks = 900;
    private const float CloudFrequency = 0.018f;

    public static void Draw(SKCanvas canvas)
    {
        using (var clouds = new SKPaint())
        {
            clouds.Shader = SKShader.CreatePerlinNoiseFractalNoise(CloudFrequency, CloudFrequency, 3, 7f, new SKSizeI(Size, Size));
            canvas.DrawRect(0, 0, Size, Size, clouds);
        }

        // The clouds keep their red for the hue; their green is dimmed so that only the specks glint.
        using (var dim = new SKPaint { BlendMode = SKBlendMode.Multiply, Color = new SKColor(255, 70, 255) })
            canvas.DrawRect(0, 0, Size, Size, dim);

        var random = new Random(Size);
        using var speck = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Plus };
        for (var i = 0; i < Specks; i++)
        {
            var (x, y) = (random.NextSingle() * Size, random.NextSingle() * Size);
            var radius = 0.6f + random.NextSingle() * 1.6f;
            speck.Color = new SKColor(0, (byte)(120 + random.Next(136)), 0);

            // Drawn again across each edge, so that the tile repeats without a seam.
            foreach (var (dx, dy) in new[] { (0, 0), (Size, 0), (-Size, 0), (0, Size), (0, -Size) })
                canvas.DrawCircle(x + dx, y + dy, radius, speck);
        }
    }
}
