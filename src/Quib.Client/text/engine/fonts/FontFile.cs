using Quib.Engine.Fonts;

namespace FreeTypePlugin.Managed;

/// <summary>The usable faces of a font file or collection. They keep their own copy of its bytes.</summary>
public sealed class FontFile : IDisposable
{
    public FontFile(ReadOnlySpan<byte> data)
    {
        FaceCount = OutlineFont.CountFaces(data);
        for (var index = 0; index < FaceCount; index++)
            if (FontFace.Load(data, index) is { } face)
                Faces.Add(face);
    }

    public int FaceCount { get; }
    public List<FontFace> Faces { get; } = [];

    public void Dispose() => Faces.ForEach(face => face.Dispose());
}
