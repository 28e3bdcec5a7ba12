using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using FreeTypePlugin.Managed;

namespace FreeTypePlugin;

/// <summary>Plain text and the name of a registered style.</summary>
public readonly record struct StyledTextInterop(string? Text, string? Style);

/// <summary>A size in layout pixels.</summary>
public readonly record struct TextSizeInterop(float Width, float Height);

/// <summary>A drawn text: one block of mesh records, followed by their quads.</summary>
public readonly record struct TextChunkInterop(uint NumberOfMeshes, nint Meshes, float Width, float Height)
{
    public unsafe ReadOnlySpan<MeshInterop> Records => new((void*)Meshes, (int)NumberOfMeshes);
}

/// <summary>The quads that share one texture; 32 raw bytes.</summary>
[StructLayout(LayoutKind.Explicit, Size = 32)]
public readonly record struct MeshInterop([field: FieldOffset(0)] QuadsInterop Quads, [field: FieldOffset(16)] TextureInterop Texture);

/// <summary>A stretch of raw quads.</summary>
[StructLayout(LayoutKind.Explicit, Size = 16)]
public readonly record struct QuadsInterop([field: FieldOffset(0)] uint NumberOfQuads, [field: FieldOffset(8)] nint Quads)
{
    public unsafe ReadOnlySpan<NativeQuad> Records => new((void*)Quads, (int)NumberOfQuads);
}

/// <summary>A square texture of the text engine.</summary>
public readonly record struct TextureInterop(uint TextureSize, uint TextureHandle, PageFormat Format);

/// <summary>One value for each corner: top left, bottom left, bottom right, top right.</summary>
[InlineArray(4)]
public struct QuadCorners<T>
{
    private T first;
}

/// <summary>A character's quad; 96 raw bytes.</summary>
[StructLayout(LayoutKind.Explicit, Size = 96)]
public struct NativeQuad
{
    [FieldOffset(0)]
    public QuadCorners<Vector3> Vertices;

    [FieldOffset(48)]
    public QuadCorners<Vector2> UVs;

    [FieldOffset(80)]
    public QuadCorners<Color32> Colors;

    /// <summary>The spans lead from the top left corner to the bottom right one.</summary>
    public static NativeQuad Of(Vector2 topLeft, Vector2 span, Vector2 uv, Vector2 uvSpan, Color32 color)
    {
        var quad = default(NativeQuad);
        for (var corner = 0; corner < 4; corner++)
        {
            var along = new Vector2(corner < 2 ? 0f : 1f, corner is 1 or 2 ? 1f : 0f);
            quad.Vertices[corner] = topLeft + Vector2.Scale(span, along);
            quad.UVs[corner] = uv + Vector2.Scale(uvSpan, along);
            quad.Colors[corner] = color;
        }
        return quad;
    }
}

/// <summary>The outline, shadow and colours of an effect font.</summary>
public readonly record struct EffectInterop(
    float Outline,
    float ShadowX,
    float ShadowY,
    Color32 FontCol,
    Color32 OutlineCol,
    Color32 ShadowCol
);

/// <summary>The faces that a font file added.</summary>
public readonly record struct AddFontInterop(uint NumberOfFonts, nint FontsPointer)
{
    public unsafe FontIdentifierInterop[] Fonts => [.. new ReadOnlySpan<FontIdentifierInterop>((void*)FontsPointer, (int)NumberOfFonts)];
}

/// <summary>The addresses of a face's names.</summary>
public readonly record struct FontIdentifierInterop(nint FamilyPointer, nint StylePointer)
{
    public string Family => Marshal.PtrToStringUTF8(FamilyPointer)!;
    public string Style => Marshal.PtrToStringUTF8(StylePointer)!;
}

/// <summary>A bitmap font that was added, and the pages that it still needs.</summary>
public readonly record struct BitmapFontInterop(uint NumberOfPages, string FontName, string FontStyle, uint FontSize, nint PagesPointer)
{
    public unsafe BitmapFontPageInterop[] Pages => [.. new ReadOnlySpan<BitmapFontPageInterop>((void*)PagesPointer, (int)NumberOfPages)];
}

/// <summary>A page of a bitmap font.</summary>
public readonly record struct BitmapFontPageInterop(nint PageNamePointer, uint PageId)
{
    public string PageName => Marshal.PtrToStringUTF8(PageNamePointer)!;
}

/// <summary>A bitmap font and the size at which it was drawn.</summary>
public readonly record struct BitmapFontIdentifier(string Family, uint FontSize);
