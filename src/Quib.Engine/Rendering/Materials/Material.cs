using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Rendering;

/// <summary>How a surface combines with what lies behind it.</summary>
public enum Blending
{
    /// <summary>Laid over it, far surfaces first.</summary>
    Transparent,

    /// <summary>Added to it, like light.</summary>
    Additive,

    /// <summary>Hides it pixel by pixel, whatever the order: for solid things such as boxes and coins.</summary>
    Opaque,
}

/// <summary>A shader with values for its properties. A property that was never set has the shader's default.</summary>
public sealed class Material(Shader shader, Texture? mainTexture = null) : EngineObject
{
    private static readonly Vector4 Untiled = new(1f, 1f, 0f, 0f);
    private static Material? plain;

    // The properties that every draw reads are plain members; the rest are looked up by name.
    private Dictionary<string, Vector4>? values;
    private Dictionary<string, Texture?>? textures;

    /// <summary>Copies a material, name included.</summary>
    public Material(Material source)
        : this(source.Shader)
    {
        Name = source.Name;
        CopyPropertiesFrom(source);
    }

    /// <summary>A shared white material, for geometry that brings its own texture and colours.</summary>
    public static Material Plain => plain is { Exists: true } ? plain : plain = new(Shader.Plain) { Name = nameof(Plain) };

    public Shader Shader { get; set; } = shader;
    public Texture? MainTexture { get; set; } = mainTexture;
    public Color Color { get; set; } = Color.White;
    public float Alpha { get; set; } = 1f;
    public float Grey { get; set; }
    public Vector2 Tiling { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }
    public Blending Blending { get; set; }

    /// <summary>Leaves out triangles seen from behind. Seen from the front, a triangle's corners run clockwise.</summary>
    public bool CullsBack { get; set; }

    public void CopyPropertiesFrom(Material source)
    {
        (MainTexture, Color, Alpha, Grey) = (source.MainTexture, source.Color, source.Alpha, source.Grey);
        (Tiling, Offset, Blending, CullsBack) = (source.Tiling, source.Offset, source.Blending, source.CullsBack);
        values = source.values is null ? null : new(source.values);
        textures = source.textures is null ? null : new(source.textures);
    }

    /// <summary>True for the shader's properties and for any that were set on this material.</summary>
    public bool HasProperty(string name) =>
        Shader.HasProperty(name)
        || (name == ShaderProperty.Saturation && Shader.HasProperty(ShaderProperty.Grey))
        || values?.ContainsKey(name) == true
        || textures?.ContainsKey(name) == true;

    public float GetFloat(string name) => GetVector(name).X;

    public void SetFloat(string name, float value) => SetVector(name, Vector4.One * value);

    public Color GetColor(string name) => ToColor(GetVector(name));

    public void SetColor(string name, Color value) => SetVector(name, ToVector(value));

    public Vector4 GetVector(string name) =>
        name switch
        {
            ShaderProperty.Color => ToVector(Color),
            ShaderProperty.Alpha => Vector4.One * Alpha,
            ShaderProperty.Grey => Vector4.One * Grey,
            ShaderProperty.Saturation => Vector4.One * (1f - Grey),
            _ => values is not null && values.TryGetValue(name, out var value) ? value : Shader.DefaultOf(name),
        };

    public void SetVector(string name, Vector4 value)
    {
        if (name == ShaderProperty.Color)
            Color = ToColor(value);
        else if (name == ShaderProperty.Alpha)
            Alpha = value.X;
        else if (name == ShaderProperty.Grey)
            Grey = value.X;
        else if (name == ShaderProperty.Saturation)
            Grey = 1f - value.X;
        else
            (values ??= [])[name] = value;
    }

    public Texture? GetTexture(string name) => name == ShaderProperty.MainTexture ? MainTexture : textures?.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? texture)
    {
        if (name == ShaderProperty.MainTexture)
            MainTexture = texture;
        else
            (textures ??= [])[name] = texture;
    }

    /// <summary>A texture's tiling in x and y and its offset in z and w: only the main texture is tiled or moved.</summary>
    internal Vector4 Placement(string name) => name == ShaderProperty.MainTexture ? new(Tiling.X, Tiling.Y, Offset.X, Offset.Y) : Untiled;

    private static Color ToColor(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    private static Vector4 ToVector(Color value) => new(value.R, value.G, value.B, value.A);
}
