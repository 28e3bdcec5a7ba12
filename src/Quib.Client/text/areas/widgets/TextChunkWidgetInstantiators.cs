using FreeTypePlugin;

namespace jux.text;

/// <summary>Makes widget chunks under their text area.</summary>
public class TextChunkWidgetInstantiator() : TextChunkInstantiator(null, typeof(TextChunkWidget));

/// <summary>Parks released widget chunks for reuse instead of destroying them.</summary>
public sealed class PooledTextChunkWidgetInstantiator(Transform poolTransform) : TextChunkWidgetInstantiator
{
    private readonly Stack<ITextChunk> pooledChunks = [];

    public override ITextChunk GetTextChunk(FreeTypePluginTextArea textArea)
    {
        var chunk = take(staleChunks) ?? take(pooledChunks) ?? base.GetTextChunk(textArea);
        // A chunk that another area faded starts opaque in its new one.
        if (chunk.SceneObject.Transform.Parent != textArea.Transform)
        {
            chunk.SceneObject.ParentToAndZero(textArea.Transform);
            if (chunk is Widget widget)
                widget.Alpha = 1f;
        }
        chunk.SceneObject.SetActive(true);
        return chunk;
    }

    public override void ReleaseTextChunk(ITextChunk chunk)
    {
        if (chunk.StillExists())
            chunk.SceneObject.ParentToAndZero(poolTransform);
        base.ReleaseTextChunk(chunk);
    }

    public override void UpdateStaleChunks()
    {
        while (take(staleChunks) is { } chunk)
        {
            chunk.SceneObject.SetActive(false);
            pooledChunks.Push(chunk);
        }
    }
}
