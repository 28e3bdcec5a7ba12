using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quib.Engine.Maths;
using Numerics = System.Numerics;

namespace Quib.Engine.Rendering;

/// <summary>A vertex as the graphics card reads it: already projected, with all that would otherwise differ between draw calls.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct ProjectedVertex
{
    public Numerics.Vector4 Position;
    public Vector2 Uv;
    public Color32 Color;
    public VertexStyle Style;
}

/// <summary>Which of its batch's textures a vertex uses, how grey it is, and how much it hides what is behind it (0 adds light).</summary>
[StructLayout(LayoutKind.Sequential, Size = 4)]
internal readonly record struct VertexStyle(byte Slot, byte Grey, byte Hiding);

/// <summary>The textures that one draw call can choose from.</summary>
[InlineArray(Count)]
internal struct TextureSlots
{
    public const int Count = 8;

    private Texture first;
}

/// <summary>What the shaders with a second texture need beyond their vertices. Only the card foil reads the look and the finish.</summary>
internal readonly record struct EffectValues(
    Vector4 MainPlacement,
    Vector4 SecondPlacement,
    Vector4 Settings,
    Vector4 Look = default,
    Vector4 Finish = default
);

/// <summary>One draw call.</summary>
internal struct Batch
{
    public ShaderProgram Program;
    public bool Opaque;
    public TextureSlots Textures;
    public int TextureCount;
    public EffectValues Effect;
    public int FirstIndex;
    public int IndexCount;
}

/// <summary>What one call of a renderer added to a batch: its own vertices and the triangles between them.</summary>
internal readonly record struct Piece(int Batch, int FirstVertex, int VertexCount, int FirstIndex, int IndexCount);

/// <summary>A run of batches drawn into one rectangle of one target; no target is the screen.</summary>
internal struct Pass
{
    public Camera? Camera;
    public RenderTexture? Target;
    public Rect Viewport;
    public Color? ClearColor;
    public int FirstBatch;
    public int BatchCount;
    public int FirstPiece;
    public int PieceCount;
    public bool NeedsDepth;
}
