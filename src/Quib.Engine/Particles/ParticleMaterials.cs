using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;

namespace Quib.Engine.Particles;

/// <summary>Stock looks for particles, white so that the emitter's colours tint them.</summary>
public static class ParticleMaterials
{
    private const int Side = 64;

    /// <summary>A soft dot that adds light.</summary>
    public static Material Glow => field = field.OrNull() ?? Paint(nameof(Glow), Blending.Additive, SoftDot);

    /// <summary>A soft dot that covers what is behind it, for smoke and dust.</summary>
    public static Material Puff => field = field.OrNull() ?? Paint(nameof(Puff), Blending.Transparent, SoftDot);

    /// <summary>A four-pointed star that adds light.</summary>
    public static Material Sparkle =>
        field =
            field.OrNull()
            ?? Paint(nameof(Sparkle), Blending.Additive, at => 3f * (1f - MathF.Sqrt(MathF.Abs(at.X)) - MathF.Sqrt(MathF.Abs(at.Y))));

    private static float SoftDot(Vector2 at) => Scalar.SmoothStep(1f, 0f, at.Magnitude);

    private static Material Paint(string name, Blending blending, Func<Vector2, float> opacity)
    {
        var pixels = new Color32[Side * Side];
        for (var i = 0; i < pixels.Length; i++)
        {
            var at = new Vector2(i % Side + 0.5f, i / Side + 0.5f) * (2f / Side) - Vector2.One;
            pixels[i] = Color.White.WithAlpha(Scalar.Clamp01(opacity(at)));
        }

        var texture = new Texture(Side, Side, mipmaps: true) { Name = name };
        texture.SetPixels(pixels);
        return new Material(Shader.Plain, texture) { Name = name, Blending = blending };
    }
}
