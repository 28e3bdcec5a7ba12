using System.Runtime.InteropServices;
using Quib.Engine.Maths;

namespace Quib.Engine.Rendering;

/// <summary>
/// A copy of the draw list that the window shows, so that a frame is drawn again only where it differs: where a renderer's call added
/// other geometry, or drew it with another texture, another version of one or other settings. What such a call covered in the last frame
/// and covers in this one is damaged, and every call is drawn again there, in order, so that what lies over and under it blends as
/// before. Textures that cameras draw into are drawn whole whenever a frame is, and what shows one that they draw differently is damaged.
/// </summary>
internal sealed class ShownFrame
{
    private readonly List<RenderTexture> redrawn = [];
    private ProjectedVertex[] vertices = [];
    private int[] indices = [];
    private Batch[] batches = [];
    private Pass[] passes = [];
    private Piece[] pieces = [];

    // Where each piece lay on its target, and the version of each texture in each batch's slots.
    private PixelArea[] places = [];
    private int[] versions = [];
    private int passCount;
    private bool known;

    /// <summary>Tells how the list differs from what is shown, and where on the screen.</summary>
    public FrameChange Compare(DrawList list, Damage damage)
    {
        damage.Clear();
        redrawn.Clear();
        if (!known || !SamePasses(list.Passes))
            return FrameChange.All;

        FindRedrawnTextures(list);
        for (var i = 0; i < passCount; i++)
        {
            if (list.Passes[i].Target is null)
                CompareOnScreen(list, i, damage);
        }
        return damage.IsEmpty && redrawn.Count == 0 ? FrameChange.None : FrameChange.Some;
    }

    /// <summary>Keeps a copy of the list that has just been drawn, with the versions that its textures have now.</summary>
    public void Remember(DrawList list)
    {
        Copy(list.Vertices, ref vertices);
        Copy(list.Indices, ref indices);
        Copy(list.Batches, ref batches);
        Copy(list.Passes, ref passes);
        Copy(list.Pieces, ref pieces);
        if (places.Length < list.Pieces.Length)
            places = new PixelArea[list.Pieces.Length * 2];
        foreach (ref readonly var pass in list.Passes)
        {
            for (var i = pass.FirstPiece; i < pass.FirstPiece + pass.PieceCount; i++)
                places[i] = Place(list.Vertices, list.Pieces[i], pass.Viewport);
        }

        if (versions.Length < list.Batches.Length * TextureSlots.Count)
            versions = new int[list.Batches.Length * TextureSlots.Count * 2];
        for (var i = 0; i < list.Batches.Length; i++)
        {
            ref readonly var batch = ref list.Batches[i];
            for (var slot = 0; slot < batch.TextureCount; slot++)
                versions[i * TextureSlots.Count + slot] = batch.Textures[slot].Version;
        }
        passCount = list.Passes.Length;
        known = true;
    }

    /// <summary>The window's picture may have been lost, so the next frame is drawn whole whatever it holds.</summary>
    public void Forget() => known = false;

    /// <summary>
    /// The pixels of a target that a piece may touch. The shadow of a corner behind the eye cannot be told from the corners, so such a
    /// piece may touch all of the view.
    /// </summary>
    internal static PixelArea Place(ReadOnlySpan<ProjectedVertex> vertices, in Piece piece, Rect viewport)
    {
        var view = new PixelArea(
            (int)MathF.Floor(viewport.XMin),
            (int)MathF.Floor(viewport.YMin),
            (int)MathF.Ceiling(viewport.XMax),
            (int)MathF.Ceiling(viewport.YMax)
        );
        var (least, most) = (Vector2.One, -Vector2.One);
        foreach (ref readonly var vertex in vertices.Slice(piece.FirstVertex, piece.VertexCount))
        {
            var w = vertex.Position.W;
            if (w <= 0f)
                return view;

            var corner = new Vector2(Math.Clamp(vertex.Position.X / w, -1f, 1f), Math.Clamp(vertex.Position.Y / w, -1f, 1f));
            (least, most) = (Vector2.Min(least, corner), Vector2.Max(most, corner));
        }

        var (from, to) = (OnViewport(least, viewport), OnViewport(most, viewport));
        var area = new PixelArea((int)MathF.Floor(from.X), (int)MathF.Floor(from.Y), (int)MathF.Ceiling(to.X), (int)MathF.Ceiling(to.Y));
        return area.Intersect(view);
    }

    private static Vector2 OnViewport(Vector2 corner, Rect viewport) =>
        viewport.Position + new Vector2((corner.X + 1f) / 2f * viewport.Width, (corner.Y + 1f) / 2f * viewport.Height);

    /// <summary>Clears what lies beyond the copy too, so that it keeps no texture or camera alive.</summary>
    private static void Copy<T>(ReadOnlySpan<T> from, ref T[] to)
    {
        if (to.Length < from.Length)
            to = new T[from.Length * 2];
        from.CopyTo(to);
        to.AsSpan(from.Length).Clear();
    }

    /// <summary>
    /// Whether the passes draw into the same places with the same settings. An image pass on the screen runs code of its own.
    /// </summary>
    private bool SamePasses(ReadOnlySpan<Pass> now)
    {
        if (now.Length != passCount)
            return false;

        for (var i = 0; i < now.Length; i++)
        {
            ref readonly var pass = ref now[i];
            ref readonly var then = ref passes[i];
            if (
                pass.Camera != then.Camera
                || pass.Target != then.Target
                || pass.Viewport != then.Viewport
                || pass.ClearColor != then.ClearColor
                || pass.NeedsDepth != then.NeedsDepth
                || (pass.Target is null && pass.Camera?.ImagePass is not null)
            )
                return false;
        }
        return true;
    }

    /// <summary>
    /// Notes each texture that a camera draws into differently from the last frame: its pieces differ, or show such a texture, or its
    /// image pass runs code of its own.
    /// </summary>
    private void FindRedrawnTextures(DrawList list)
    {
        bool found;
        do
        {
            found = false;
            for (var i = 0; i < passCount; i++)
            {
                ref readonly var pass = ref list.Passes[i];
                if (pass.Target is not { } target || redrawn.Contains(target))
                    continue;
                if (pass.Camera?.ImagePass is null && SamePieces(list, pass, passes[i]))
                    continue;

                redrawn.Add(target);
                found = true;
            }
        } while (found);
    }

    private bool SamePieces(DrawList list, in Pass now, in Pass then)
    {
        if (now.PieceCount != then.PieceCount)
            return false;

        for (var i = 0; i < now.PieceCount; i++)
        {
            if (!Same(list, now.FirstPiece + i, then.FirstPiece + i))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Damages where the pieces of a pass on the screen differ. Pieces are matched from the start and from the end, so that one that
    /// comes or goes leaves the others matched; between the matched runs, pieces are compared one for one if as many are left on each
    /// side, and otherwise all of them are damaged.
    /// </summary>
    private void CompareOnScreen(DrawList list, int index, Damage damage)
    {
        ref readonly var now = ref list.Passes[index];
        ref readonly var then = ref passes[index];
        var (nowCount, thenCount) = (now.PieceCount, then.PieceCount);
        var shared = Math.Min(nowCount, thenCount);
        var head = 0;
        while (head < shared && Same(list, now.FirstPiece + head, then.FirstPiece + head))
            head++;
        var tail = 0;
        while (tail < shared - head && Same(list, now.FirstPiece + nowCount - 1 - tail, then.FirstPiece + thenCount - 1 - tail))
            tail++;

        var pairs = nowCount == thenCount;
        for (var i = head; i < nowCount - tail; i++)
        {
            var (nowPiece, thenPiece) = (now.FirstPiece + i, then.FirstPiece + i);
            if (pairs && Same(list, nowPiece, thenPiece))
                continue;

            damage.Add(Place(list.Vertices, list.Pieces[nowPiece], now.Viewport));
            if (pairs)
                damage.Add(places[thenPiece]);
        }

        if (pairs)
            return;
        for (var i = then.FirstPiece + head; i < then.FirstPiece + thenCount - tail; i++)
            damage.Add(places[i]);
    }

    /// <summary>Whether a piece of the list draws the same pixels as one of the shown frame, given what lies under it.</summary>
    private bool Same(DrawList list, int nowIndex, int thenIndex)
    {
        ref readonly var now = ref list.Pieces[nowIndex];
        ref readonly var then = ref pieces[thenIndex];
        if (now.VertexCount != then.VertexCount || now.IndexCount != then.IndexCount)
            return false;

        ref readonly var batch = ref list.Batches[now.Batch];
        ref readonly var before = ref batches[then.Batch];
        if (batch.Program != before.Program || batch.Opaque != before.Opaque)
            return false;

        // A picture reads only its own slot, which its vertices name; the effects read all of their textures and settings.
        if (batch.Program == ShaderProgram.Picture)
        {
            var slot = list.Vertices[now.FirstVertex].Style.Slot;
            if (!SameTexture(batch.Textures[slot], then.Batch, slot))
                return false;
        }
        else
        {
            if (batch.Effect != before.Effect || batch.TextureCount != before.TextureCount)
                return false;
            for (var slot = 0; slot < batch.TextureCount; slot++)
            {
                if (!SameTexture(batch.Textures[slot], then.Batch, slot))
                    return false;
            }
        }

        if (
            !MemoryMarshal
                .AsBytes(list.Vertices.Slice(now.FirstVertex, now.VertexCount))
                .SequenceEqual(MemoryMarshal.AsBytes(vertices.AsSpan(then.FirstVertex, then.VertexCount)))
        )
            return false;

        var nowIndices = list.Indices.Slice(now.FirstIndex, now.IndexCount);
        var thenIndices = indices.AsSpan(then.FirstIndex, then.IndexCount);
        for (var i = 0; i < nowIndices.Length; i++)
        {
            if (nowIndices[i] - now.FirstVertex != thenIndices[i] - then.FirstVertex)
                return false;
        }
        return true;
    }

    private bool SameTexture(Texture texture, int thenBatch, int slot) =>
        slot < batches[thenBatch].TextureCount
        && ReferenceEquals(texture, batches[thenBatch].Textures[slot])
        && texture.Version == versions[thenBatch * TextureSlots.Count + slot]
        && !(texture is RenderTexture target && redrawn.Contains(target));
}
