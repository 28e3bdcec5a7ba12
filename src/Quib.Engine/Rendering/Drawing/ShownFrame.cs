using System.Runtime.InteropServices;

namespace Quib.Engine.Rendering;

/// <summary>
/// A copy of the draw list that the window shows, so that a frame in which nothing moves need not be drawn again: its list holds the
/// same geometry and the same draw calls, and none of their textures has changed since.
/// </summary>
internal sealed class ShownFrame
{
    private ProjectedVertex[] vertices = [];
    private int[] indices = [];
    private Batch[] batches = [];
    private Pass[] passes = [];
    private int[] versions = [];
    private (int Vertices, int Indices, int Batches, int Passes, int Versions) counts;
    private bool known;

    /// <summary>Whether drawing the list would show what the window shows already.</summary>
    public bool Matches(DrawList list)
    {
        if (
            !known
            || list.Vertices.Length != counts.Vertices
            || list.Indices.Length != counts.Indices
            || list.Batches.Length != counts.Batches
            || list.Passes.Length != counts.Passes
        )
            return false;

        foreach (ref readonly var pass in list.Passes)
        {
            // An image pass runs code of its own, which may draw differently from one frame to the next.
            if (pass.Camera?.ImagePass is not null)
                return false;
        }

        return MemoryMarshal.AsBytes(list.Vertices).SequenceEqual(MemoryMarshal.AsBytes(vertices.AsSpan(0, counts.Vertices)))
            && list.Indices.SequenceEqual(indices.AsSpan(0, counts.Indices))
            && SamePasses(list.Passes)
            && SameBatches(list.Batches);
    }

    /// <summary>Keeps a copy of the list that has just been drawn, with the versions that its textures have now.</summary>
    public void Remember(DrawList list)
    {
        Copy(list.Vertices, ref vertices);
        Copy(list.Indices, ref indices);
        Copy(list.Batches, ref batches);
        Copy(list.Passes, ref passes);
        var slots = 0;
        foreach (ref readonly var batch in list.Batches)
            slots += batch.TextureCount;
        if (versions.Length < slots)
            versions = new int[slots * 2];

        var slot = 0;
        foreach (ref readonly var batch in list.Batches)
        {
            for (var i = 0; i < batch.TextureCount; i++)
                versions[slot++] = batch.Textures[i].Version;
        }
        counts = (list.Vertices.Length, list.Indices.Length, list.Batches.Length, list.Passes.Length, slots);
        known = true;
    }

    /// <summary>The window's picture may have been lost, so the next frame is drawn whatever it holds.</summary>
    public void Forget() => known = false;

    /// <summary>Clears what lies beyond the copy too, so that it keeps no texture or camera alive.</summary>
    private static void Copy<T>(ReadOnlySpan<T> from, ref T[] to)
    {
        if (to.Length < from.Length)
            to = new T[from.Length * 2];
        from.CopyTo(to);
        to.AsSpan(from.Length).Clear();
    }

    private bool SamePasses(ReadOnlySpan<Pass> now)
    {
        for (var i = 0; i < now.Length; i++)
        {
            ref readonly var pass = ref now[i];
            ref readonly var then = ref passes[i];
            if (
                pass.Camera != then.Camera
                || pass.Target != then.Target
                || pass.Viewport != then.Viewport
                || pass.ClearColor != then.ClearColor
                || pass.FirstBatch != then.FirstBatch
                || pass.BatchCount != then.BatchCount
                || pass.NeedsDepth != then.NeedsDepth
            )
                return false;
        }
        return true;
    }

    private bool SameBatches(ReadOnlySpan<Batch> now)
    {
        var slot = 0;
        for (var i = 0; i < now.Length; i++)
        {
            ref readonly var batch = ref now[i];
            ref readonly var then = ref batches[i];
            if (
                batch.Program != then.Program
                || batch.Opaque != then.Opaque
                || batch.TextureCount != then.TextureCount
                || batch.FirstIndex != then.FirstIndex
                || batch.IndexCount != then.IndexCount
                || batch.Effect != then.Effect
            )
                return false;

            for (var t = 0; t < batch.TextureCount; t++, slot++)
            {
                var texture = batch.Textures[t];
                if (!ReferenceEquals(texture, then.Textures[t]) || texture.Version != versions[slot])
                    return false;
            }
        }
        return true;
    }
}
