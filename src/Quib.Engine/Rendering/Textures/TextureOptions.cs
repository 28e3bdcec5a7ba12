namespace Quib.Engine.Rendering;

/// <summary>What a texture stores for each pixel.</summary>
public enum TextureFormat
{
    /// <summary>Red, green, blue and alpha, a byte each; the colour is not multiplied by the alpha.</summary>
    Rgba,

    /// <summary>One byte of coverage, drawn as white.</summary>
    Alpha,
}

/// <summary>What a texture shows outside the coordinates 0 to 1.</summary>
public enum TextureWrap
{
    Clamp,
    Repeat,
}

/// <summary>How a texture is sampled between its pixels.</summary>
public enum TextureFilter
{
    Smooth,
    Nearest,
}
