namespace FreeTypePlugin;

/// <summary>How a text area's chunks are drawn.</summary>
public enum ChunkType
{
    TextChunk,
    TextChunkWidget,
}

/// <summary>What an area changes on its chunks without drawing them again.</summary>
public readonly record struct TextPropertyBlock(float Alpha);

/// <summary>The glyphs of a text area that share one texture.</summary>
public interface ITextChunk
{
    SceneObject SceneObject { get; }

    /// <summary>Follows the area; true when it had moved.</summary>
    bool UpdateTextChunk(Transform areaTransform);

    /// <summary>The width and height are those of the whole text, in layout pixels.</summary>
    void SetMeshInterop(
        MeshInterop meshInterop,
        FreeTypeEngine engine,
        FreeTypePluginTextArea requester,
        float width,
        float height,
        float scaleFactor
    );

    void SetPropertyBlock(TextPropertyBlock block);
}

/// <summary>Hands out chunks and takes them back.</summary>
public interface ITextChunkInstantiator
{
    ITextChunk GetTextChunk(FreeTypePluginTextArea textArea);

    void ReleaseTextChunk(ITextChunk chunk);

    /// <summary>Finishes the released chunks that nobody took again.</summary>
    void UpdateStaleChunks();
}
