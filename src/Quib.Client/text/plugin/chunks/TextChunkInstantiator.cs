/*
 * Lends out chunk components and collects them on a stack until UpdateStaleChunks destroys what is
 * left there. Releasing therefore has to come before asking again, and both before
 * UpdateStaleChunks, for a chunk to be reused.
 */
namespace FreeTypePlugin;

/// <summary>Reuses the chunks released in the same frame and destroys the rest. Without a parent, chunks hang under their area.</summary>
public class TextChunkInstantiator(Transform? parentTransform, Type chunkType) : ITextChunkInstantiator
{
    protected readonly Stack<ITextChunk> staleChunks = [];

    public TextChunkInstantiator(Transform? parentTransform)
        : this(parentTransform, typeof(TextChunk)) { }

    public virtual ITextChunk GetTextChunk(FreeTypePluginTextArea textArea)
    {
        var parent = parentTransform ?? textArea.Transform;
        var chunk = take(staleChunks) ?? (ITextChunk)SceneObject.Create(nameof(TextChunk), parent).AddComponent(chunkType);
        // Without a fixed parent, a reused chunk may still hang under the area that released it.
        if (chunk.SceneObject.Transform.Parent != parent)
            chunk.SceneObject.Transform.SetParent(parent, keepWorldPose: false);
        return chunk;
    }

    public virtual void ReleaseTextChunk(ITextChunk chunk) => staleChunks.Push(chunk);

    public virtual void UpdateStaleChunks()
    {
        while (take(staleChunks) is { } chunk)
        {
            chunk.SceneObject.SetActive(false);
            chunk.SceneObject.Destroy();
        }
    }

    protected static ITextChunk? take(Stack<ITextChunk> chunks)
    {
        // A stale chunk can be destroyed together with its parent while it waits, so dead ones are
        // dropped here.
        while (chunks.TryPop(out var chunk))
            if (chunk.StillExists())
                return chunk;
        return null;
    }
}
