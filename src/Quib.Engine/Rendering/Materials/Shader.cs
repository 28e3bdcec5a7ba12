using System.Collections.Concurrent;
using Quib.Engine.Maths;

namespace Quib.Engine.Rendering;

/// <summary>One of the engine's ways to colour a surface, with the properties it reads and their defaults.</summary>
public sealed class Shader
{
    private const float FoilCycleSeconds = 6f;
    private const float CardFoilCycleSeconds = 10f;
    private const float DefaultShininess = 16f;

    private static readonly ConcurrentDictionary<string, Shader> byName = new();

    private readonly Dictionary<string, Vector4> defaults;

    private Shader(string name, ShaderProgram program, Dictionary<string, Vector4> ownDefaults)
    {
        (Name, Program) = (name, program);
        defaults = new(ownDefaults)
        {
            [ShaderProperty.MainTexture] = default,
            [ShaderProperty.Color] = Vector4.One,
            [ShaderProperty.Alpha] = Vector4.One,
        };
        byName[name] = this;
    }

    /// <summary>The picture times the vertex colour and the tint.</summary>
    public static Shader Plain { get; } = new("Plain", ShaderProgram.Picture, []);

    /// <summary>Like <see cref="Plain"/>, and can be greyed.</summary>
    public static Shader Tinted { get; } = new("Tinted", ShaderProgram.Picture, new() { [ShaderProperty.Grey] = default });

    /// <summary>Glyph coverage, or a coloured glyph page, times the vertex colour.</summary>
    public static Shader Text { get; } = new("Text", ShaderProgram.Picture, []);

    /// <summary>Like <see cref="Tinted"/>, cut out by a second texture.</summary>
    public static Shader Masked { get; } =
        new(
            "Masked",
            ShaderProgram.Masked,
            new()
            {
                [ShaderProperty.Grey] = default,
                [ShaderProperty.Mask] = default,
                [ShaderProperty.InvertMask] = default,
            }
        );

    /// <summary>A rainbow shimmer to lay over a card. It moves with the phase, the light and the card's tilt.</summary>
    public static Shader Foil { get; } =
        new(
            "Foil",
            ShaderProgram.Foil,
            new()
            {
                [ShaderProperty.Grey] = default,
                [ShaderProperty.FoilPattern] = default,
                [ShaderProperty.Time] = default,
                [ShaderProperty.LightPosition] = default,
                [ShaderProperty.CycleDuration] = Vector4.One * FoilCycleSeconds,
            }
        );

    /// <summary>
    /// A printed card: the picture, greyed for a card that is not owned and brightened or darkened by its colour modifier.
    /// </summary>
    public static Shader Card { get; } =
        new("Card", ShaderProgram.Picture, new() { [ShaderProperty.Grey] = default, [ShaderProperty.ColorMod] = Vector4.One });

    /// <summary>
    /// A printed card that shimmers inside its foil mask: bands of colour that move with the phase, a highlight that follows the light, and
    /// glints from its pattern. Each foil gives it a look and a finish of its own. The phase repeats every tenth.
    /// </summary>
    public static Shader CardFoil { get; } =
        new(
            "CardFoil",
            ShaderProgram.CardFoil,
            new()
            {
                [ShaderProperty.Grey] = default,
                [ShaderProperty.ColorMod] = Vector4.One,
                [ShaderProperty.FoilMask] = default,
                [ShaderProperty.FoilPattern] = default,
                [ShaderProperty.FoilAlpha] = Vector4.One,
                [ShaderProperty.PictureAlpha] = Vector4.One,
                [ShaderProperty.Time] = default,
                [ShaderProperty.LightPosition] = default,
                [ShaderProperty.Shininess] = Vector4.One * DefaultShininess,
                [ShaderProperty.CycleDuration] = Vector4.One * CardFoilCycleSeconds,
                [ShaderProperty.FoilLook] = new(1.5f, 0.8f, 0.5f, 0f),
                [ShaderProperty.FoilFinish] = new(1f, 1f, 0f, 0f),
            }
        );

    /// <summary>The picture with the tint laid over it, as thickly as the tint's alpha says.</summary>
    public static Shader Cover { get; } = new("Cover", ShaderProgram.Cover, []);

    public string Name { get; }

    internal ShaderProgram Program { get; }

    public static Shader? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>Makes a shader that draws like this one and is found under another name.</summary>
    public Shader Alias(string name) => Find(name) ?? new(name, Program, defaults);

    public bool HasProperty(string name) => defaults.ContainsKey(name);

    public override string ToString() => Name;

    internal Vector4 DefaultOf(string name) => defaults.GetValueOrDefault(name);
}

/// <summary>The programs on the graphics card. Shaders that share one can share a draw call.</summary>
internal enum ShaderProgram
{
    Picture,
    Masked,
    Foil,
    CardFoil,
    Cover,
}
