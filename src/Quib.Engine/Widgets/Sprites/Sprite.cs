using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>A part of a texture with the size at which it is meant to be shown.</summary>
public sealed class Sprite(Texture texture, Rect uv, Vector2 size, Insets border = default) : EngineObject
{
    public Sprite(Texture texture)
        : this(texture, Rect.Unit, texture.Size) { }

    public Texture Texture { get; } = texture;

    public Rect Uv { get; } = uv;

    public Vector2 Size { get; } = size;

    /// <summary>The rim that keeps its thickness when the sprite is stretched, in the units of <see cref="Size"/>.</summary>
    public Insets Border { get; } = border;
}
