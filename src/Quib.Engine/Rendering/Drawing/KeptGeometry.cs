using System.Runtime.InteropServices;
using Quib.Engine.Maths;
using Numerics = System.Numerics;

namespace Quib.Engine.Rendering;

/// <summary>
/// What a renderer's kept quads became in the draw list when it was last drawn, one piece for each call that handed them over. A call
/// that hands over the same quads under the same projection, tint, placement, style and clip copies its piece's vertices instead of
/// projecting and cutting the quads again, so that a renderer that has not changed costs its frame little more than a copy.
/// </summary>
internal sealed class KeptGeometry
{
    private readonly List<Piece> pieces = [];
    private int calls;

    /// <summary>Counts the fillings of the quads; a piece made from another filling is made again.</summary>
    public int QuadsVersion { get; private set; }

    /// <summary>How many corners the kept quads have.</summary>
    public int Corners { get; private set; }

    /// <summary>Starts a drawing whose calls hand over the quads as they are now.</summary>
    public void Begin(int corners) => (Corners, calls) = (corners, 0);

    /// <summary>The quads were filled again.</summary>
    public void Refilled() => QuadsVersion++;

    /// <summary>The piece of the next call.</summary>
    public Piece Next()
    {
        if (calls == pieces.Count)
            pieces.Add(new());
        return pieces[calls++];
    }

    /// <summary>The vertices and triangles that one call added, and what they were made from.</summary>
    public sealed class Piece
    {
        private ProjectedVertex[] vertices = [];
        private int[] indices = [];
        private Numerics.Vector4[] planes = [];
        private int planeCount;
        private int quadsVersion = -1;
        private DrawState madeWith;
        private int vertexCount;
        private int indexCount;

        public ReadOnlySpan<ProjectedVertex> Vertices => vertices.AsSpan(0, vertexCount);

        /// <summary>Where the vertices stood in the list that they were made for, which <see cref="Indices"/> count from.</summary>
        public int FirstVertex { get; private set; }

        public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);

        /// <summary>The style that the vertices carry.</summary>
        public VertexStyle Style => madeWith.Style;

        public bool Matches(int version, in DrawState state, ReadOnlySpan<Numerics.Vector4> clipPlanes) =>
            quadsVersion == version && madeWith.SameAs(state) && clipPlanes.SequenceEqual(planes.AsSpan(0, planeCount));

        public void Keep(
            int version,
            in DrawState state,
            ReadOnlySpan<Numerics.Vector4> clipPlanes,
            ReadOnlySpan<ProjectedVertex> added,
            ReadOnlySpan<int> addedIndices,
            int firstVertex
        )
        {
            (quadsVersion, madeWith, FirstVertex) = (version, state, firstVertex);
            (planeCount, vertexCount, indexCount) = (clipPlanes.Length, added.Length, addedIndices.Length);
            clipPlanes.CopyTo(Room(ref planes, planeCount));
            added.CopyTo(Room(ref vertices, vertexCount));
            addedIndices.CopyTo(Room(ref indices, indexCount));
        }

        // Grown only, so that a renderer whose quads keep their number allocates nothing from one frame to the next.
        private static Span<T> Room<T>(ref T[] array, int count)
        {
            if (array.Length < count)
                array = new T[Math.Max(count, array.Length * 2)];
            return array.AsSpan(0, count);
        }
    }
}

/// <summary>What the geometry of one draw list call is drawn with, besides its corners and the clip.</summary>
[StructLayout(LayoutKind.Auto)]
internal struct DrawState
{
    public Numerics.Matrix4x4 ToClip;
    public Color Tint;
    public Vector4 Placement;
    public VertexStyle Style;
    public float FrontSign;

    /// <summary>Equal in every value but the texture slot, which each batch gives out anew.</summary>
    public readonly bool SameAs(in DrawState other) =>
        ToClip.Equals(other.ToClip)
        && Tint.Equals(other.Tint)
        && Placement.Equals(other.Placement)
        && Style.Grey == other.Style.Grey
        && Style.Hiding == other.Style.Hiding
        && FrontSign.Equals(other.FrontSign);
}
