using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quib.Engine.Maths;
using Numerics = System.Numerics;

namespace Quib.Engine.Rendering;

/// <summary>
/// Takes the geometry of a frame in drawing order and merges neighbours into as few draw calls as it can. It needs no graphics card.
/// </summary>
public sealed class DrawList
{
    private const float FoilShiftPerTilt = 1.2f;

    private readonly List<ProjectedVertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<Batch> batches = [];
    private readonly List<Pass> passes = [];
    private readonly List<Piece> pieces = [];
    private readonly Clipper clipper = new();

    private Matrix worldToView;
    private Matrix projection;

    // What the geometry being added is drawn with.
    private DrawState drawing;
    private bool tinted;
    private (int Vertices, int Indices, int Batches, int Textures) before;

    internal DrawList() { }

    /// <summary>How often any call copied what the same quads became when they were last drawn alike.</summary>
    public static long CopyCount { get; private set; }

    /// <summary>The camera being drawn.</summary>
    public Camera Camera => CurrentPass.Camera!;

    /// <summary>The opacity that the renderer being drawn inherits.</summary>
    internal float GroupAlpha { get; set; }

    /// <summary>The clip that the renderer being drawn inherits.</summary>
    internal ClipRegion? GroupClip { get; set; }

    /// <summary>Counts the changes of how the camera being drawn puts world points on its pixels, over all cameras.</summary>
    internal int ViewSerial { get; private set; }

    /// <summary>
    /// Where the renderer being drawn keeps what its quads became last time. While set, each call that hands over as many corners as
    /// the renderer keeps must hand over those kept quads.
    /// </summary>
    internal KeptGeometry? Keeping { get; set; }

    internal ReadOnlySpan<ProjectedVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    internal ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);
    internal ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);
    internal ReadOnlySpan<Pass> Passes => CollectionsMarshal.AsSpan(passes);
    internal ReadOnlySpan<Piece> Pieces => CollectionsMarshal.AsSpan(pieces);

    private ref Pass CurrentPass => ref CollectionsMarshal.AsSpan(passes)[^1];
    private ref Batch CurrentBatch => ref CollectionsMarshal.AsSpan(batches)[^1];

    /// <summary>Adds quads of four corners each, in order around the edge. A texture given here replaces the material's main one.</summary>
    public void Add(
        ReadOnlySpan<Vertex> quads,
        Material material,
        in Matrix localToWorld,
        Color tint,
        ClipRegion? clip = null,
        Texture? texture = null
    )
    {
        // The piece is taken before anything can return, so that each call of a renderer meets its own piece in every frame.
        var kept = Keeping is { } keeping && quads.Length == keeping.Corners ? keeping : null;
        var piece = kept?.Next();
        if (quads.IsEmpty || !Prepare(material, localToWorld, tint, clip, texture))
            return;

        if (piece is not null && piece.Matches(kept!.QuadsVersion, drawing, clipper.Planes))
            AddKept(piece);
        else
        {
            var (firstVertex, firstIndex) = (vertices.Count, indices.Count);
            for (var i = 0; i + 4 <= quads.Length; i += 4)
                AddPolygon(quads.Slice(i, 4));
            piece?.Keep(kept!.QuadsVersion, drawing, clipper.Planes, Vertices[firstVertex..], Indices[firstIndex..], firstVertex);
        }
        Finish();
    }

    /// <summary>Adds triangles of three indices each. A texture given here replaces the material's main one.</summary>
    public void Add(
        ReadOnlySpan<Vertex> corners,
        ReadOnlySpan<int> triangles,
        Material material,
        in Matrix localToWorld,
        Color tint,
        ClipRegion? clip = null,
        Texture? texture = null
    )
    {
        if (triangles.IsEmpty || !Prepare(material, localToWorld, tint, clip, texture))
            return;

        if (clipper.IsActive)
        {
            for (var i = 0; i + 3 <= triangles.Length; i += 3)
                AddPolygon([corners[triangles[i]], corners[triangles[i + 1]], corners[triangles[i + 2]]]);
        }
        else if (vertices.Count is var first && Project(corners))
        {
            for (var i = 0; i + 3 <= triangles.Length; i += 3)
                AddTriangle(first + triangles[i], first + triangles[i + 1], first + triangles[i + 2]);
        }
        Finish();
    }

    internal void Clear()
    {
        vertices.Clear();
        indices.Clear();
        batches.Clear();
        passes.Clear();
        pieces.Clear();
    }

    internal void BeginPass(Pass pass, in Matrix worldToView, in Matrix projection)
    {
        passes.Add(pass with { FirstBatch = batches.Count, FirstPiece = pieces.Count });
        (this.worldToView, this.projection, GroupAlpha, GroupClip) = (worldToView, projection, 1f, null);
        ViewSerial = pass.Camera?.NoteView() ?? 0;
    }

    private static Texture OrWhite(Texture? texture) => texture is { Exists: true } ? texture : Texture.White;

    /// <summary>A card without a foil mask shimmers nowhere.</summary>
    private static Texture OrClear(Texture? texture) => texture is { Exists: true } ? texture : Texture.Transparent;

    private static byte ToByte(float fraction) => (byte)(Scalar.Clamp01(fraction) * byte.MaxValue + 0.5f);

    /// <summary>One bit for each side of the view that a projected point lies beyond.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int SidesBeyond(Numerics.Vector4 point) =>
        (point.X < -point.W ? 1 : 0) | (point.X > point.W ? 2 : 0) | (point.Y < -point.W ? 4 : 0) | (point.Y > point.W ? 8 : 0);

    private bool Prepare(Material material, in Matrix localToWorld, Color color, ClipRegion? clip, Texture? texture)
    {
        var program = material.Shader.Program;
        var tint = program == ShaderProgram.Cover ? color : color * material.Color;
        tint.A *= material.Alpha * GroupAlpha;
        if (material.Shader.HasProperty(ShaderProperty.ColorMod))
        {
            var brightness = material.GetFloat(ShaderProperty.ColorMod);
            (tint.R, tint.G, tint.B) = (tint.R * brightness, tint.G * brightness, tint.B * brightness);
        }
        texture ??= material.MainTexture;
        if (tint.A <= 0f || texture is { Exists: false })
            return false;

        // The view comes first, so that the large offset of a far-away camera cancels before it can cost precision.
        var toView = worldToView * localToWorld;
        drawing.ToClip = (projection * toView).Native;
        drawing.Tint = tint;
        tinted = tint.R != 1f || tint.G != 1f || tint.B != 1f || tint.A != 1f;
        drawing.FrontSign = material.CullsBack ? Scalar.Sign(localToWorld.Determinant) : 0f;
        clipper.Reset();
        clipper.Include(GroupClip, localToWorld);
        clipper.Include(clip, localToWorld);

        before = (vertices.Count, indices.Count, batches.Count, batches.Count > 0 ? CurrentBatch.TextureCount : 0);
        var main = OrWhite(texture);
        var opaque = material.Blending == Blending.Opaque;
        var slot = 0;
        if (program == ShaderProgram.Picture)
        {
            drawing.Placement = new(material.Tiling.X, material.Tiling.Y, material.Offset.X, material.Offset.Y);
            slot = UsePicture(main, opaque);
        }
        else
        {
            drawing.Placement = new(1f, 1f, 0f, 0f);
            UseEffect(material, main, opaque, toView);
        }

        drawing.Style = new((byte)slot, ToByte(material.Grey), material.Blending == Blending.Additive ? byte.MinValue : byte.MaxValue);
        return true;
    }

    /// <summary>
    /// Notes what the call added as a piece of its own, for comparing frames. Geometry that was clipped away or lies off screen neither
    /// ends a batch nor has its texture loaded.
    /// </summary>
    private void Finish()
    {
        if (indices.Count > before.Indices)
        {
            var (vertexCount, indexCount) = (vertices.Count - before.Vertices, indices.Count - before.Indices);
            pieces.Add(new(batches.Count - 1, before.Vertices, vertexCount, before.Indices, indexCount));
            CurrentPass.PieceCount++;
            return;
        }

        CurrentPass.BatchCount -= batches.Count - before.Batches;
        CollectionsMarshal.SetCount(batches, before.Batches);
        if (before.Batches > 0)
            CurrentBatch.TextureCount = before.Textures;
    }

    private bool CanContinue(ShaderProgram program, bool opaque) =>
        CurrentPass.BatchCount > 0 && CurrentBatch.Program == program && CurrentBatch.Opaque == opaque;

    private int UsePicture(Texture texture, bool opaque)
    {
        if (!CanContinue(ShaderProgram.Picture, opaque))
            BeginBatch(ShaderProgram.Picture, opaque);

        ref var batch = ref CurrentBatch;
        for (var slot = 0; slot < batch.TextureCount; slot++)
        {
            if (ReferenceEquals(batch.Textures[slot], texture))
                return slot;
        }

        if (batch.TextureCount == TextureSlots.Count)
            batch = ref BeginBatch(ShaderProgram.Picture, opaque);
        batch.Textures[batch.TextureCount] = texture;
        return batch.TextureCount++;
    }

    private void UseEffect(Material material, Texture main, bool opaque, in Matrix toView)
    {
        var program = material.Shader.Program;
        if (program == ShaderProgram.CardFoil)
        {
            UseCardFoil(material, main, opaque, toView);
            return;
        }

        var secondName = program == ShaderProgram.Foil ? ShaderProperty.FoilPattern : ShaderProperty.Mask;
        var second = OrWhite(material.GetTexture(secondName));
        var settings = program switch
        {
            ShaderProgram.Foil => FoilSettings(material, toView),
            ShaderProgram.Masked => material.GetVector(ShaderProperty.InvertMask),
            _ => material.GetVector(ShaderProperty.Color),
        };
        var effect = new EffectValues(material.Placement(ShaderProperty.MainTexture), material.Placement(secondName), settings);
        if (
            CanContinue(program, opaque)
            && CurrentBatch.Textures[0] == main
            && CurrentBatch.Textures[1] == second
            && CurrentBatch.Effect == effect
        )
            return;

        ref var batch = ref BeginBatch(program, opaque);
        (batch.Textures[0], batch.Textures[1], batch.TextureCount, batch.Effect) = (main, second, 2, effect);
    }

    private void UseCardFoil(Material material, Texture main, bool opaque, in Matrix toView)
    {
        var mask = OrClear(material.GetTexture(ShaderProperty.FoilMask));
        var pattern = OrWhite(material.GetTexture(ShaderProperty.FoilPattern));
        var light = material.GetVector(ShaderProperty.LightPosition);
        var settings = new Vector4(FoilSettings(material, toView).X, material.GetFloat(ShaderProperty.FoilAlpha), light.X, light.Y);
        var finish = material.GetVector(ShaderProperty.FoilFinish);
        var effect = new EffectValues(
            material.Placement(ShaderProperty.MainTexture),
            material.Placement(ShaderProperty.FoilMask),
            settings,
            material.GetVector(ShaderProperty.FoilLook),
            new(material.GetFloat(ShaderProperty.Shininess), finish.X, finish.Y, material.GetFloat(ShaderProperty.PictureAlpha))
        );
        if (
            CanContinue(ShaderProgram.CardFoil, opaque)
            && CurrentBatch.Textures[0] == main
            && CurrentBatch.Textures[1] == mask
            && CurrentBatch.Textures[2] == pattern
            && CurrentBatch.Effect == effect
        )
            return;

        ref var batch = ref BeginBatch(ShaderProgram.CardFoil, opaque);
        (batch.Textures[0], batch.Textures[1], batch.Textures[2], batch.TextureCount, batch.Effect) = (main, mask, pattern, 3, effect);
    }

    private static Vector4 FoilSettings(Material material, in Matrix toView)
    {
        var facing = toView.Axis(2).Normalized;
        var light = material.GetVector(ShaderProperty.LightPosition).Normalized;
        var shift = (facing.X + facing.Y) * FoilShiftPerTilt + (light.X + light.Y) / 2f;
        return Vector4.One * (material.GetFloat(ShaderProperty.Time) + shift);
    }

    private ref Batch BeginBatch(ShaderProgram program, bool opaque)
    {
        batches.Add(
            new()
            {
                Program = program,
                Opaque = opaque,
                FirstIndex = indices.Count,
            }
        );
        CurrentPass.BatchCount++;
        CurrentPass.NeedsDepth |= opaque;
        return ref CurrentBatch;
    }

    /// <summary>Adds what a call made of the same quads last time, in this batch's texture slot.</summary>
    private void AddKept(KeptGeometry.Piece piece)
    {
        var kept = piece.Vertices;
        var keptIndices = piece.Indices;
        var (firstVertex, firstIndex) = (vertices.Count, indices.Count);
        CollectionsMarshal.SetCount(vertices, firstVertex + kept.Length);
        var added = CollectionsMarshal.AsSpan(vertices)[firstVertex..];
        kept.CopyTo(added);
        if (piece.Style != drawing.Style)
        {
            foreach (ref var vertex in added)
                vertex.Style = drawing.Style;
        }

        CollectionsMarshal.SetCount(indices, firstIndex + keptIndices.Length);
        Shift(keptIndices, CollectionsMarshal.AsSpan(indices)[firstIndex..], firstVertex - piece.FirstVertex);
        CurrentBatch.IndexCount += keptIndices.Length;
        CopyCount++;
    }

    /// <summary>Copies indices moved by an offset; in most frames a piece lands where it stood, and the offset is 0.</summary>
    private static void Shift(ReadOnlySpan<int> from, Span<int> to, int offset)
    {
        if (offset == 0)
        {
            from.CopyTo(to);
            return;
        }

        var i = 0;
        var shift = new Numerics.Vector<int>(offset);
        for (; i + Numerics.Vector<int>.Count <= from.Length; i += Numerics.Vector<int>.Count)
            (new Numerics.Vector<int>(from[i..]) + shift).CopyTo(to[i..]);
        for (; i < from.Length; i++)
            to[i] = from[i] + offset;
    }

    private void AddPolygon(ReadOnlySpan<Vertex> corners)
    {
        if (clipper.IsActive)
            corners = clipper.Cut(corners);

        var first = vertices.Count;
        if (!Project(corners))
            return;
        for (var i = 2; i < corners.Length; i++)
            AddTriangle(first, first + i - 1, first + i);
    }

    /// <summary>Appends the corners, unless they all lie off the same side of the view.</summary>
    private bool Project(ReadOnlySpan<Vertex> corners)
    {
        var first = vertices.Count;
        CollectionsMarshal.SetCount(vertices, first + corners.Length);
        var projected = CollectionsMarshal.AsSpan(vertices)[first..];
        var sharedSides = -1;
        var placement = drawing.Placement;
        var tint = drawing.Tint;
        var tintChannels = new Numerics.Vector4(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i < corners.Length; i++)
        {
            ref readonly var corner = ref corners[i];
            ref var vertex = ref projected[i];
            vertex.Position = Numerics.Vector4.Transform(
                new Numerics.Vector3(corner.Position.X, corner.Position.Y, corner.Position.Z),
                drawing.ToClip
            );
            vertex.Uv = new(corner.Uv.X * placement.X + placement.Z, corner.Uv.Y * placement.Y + placement.W);
            vertex.Color = tinted ? Color32.Tinted(corner.Color, tintChannels) : corner.Color;
            vertex.Style = drawing.Style;
            sharedSides &= SidesBeyond(vertex.Position);
        }

        if (sharedSides != 0)
            CollectionsMarshal.SetCount(vertices, first);
        return sharedSides == 0;
    }

    private void AddTriangle(int a, int b, int c)
    {
        if (drawing.FrontSign != 0f && Winding(vertices[a].Position, vertices[b].Position, vertices[c].Position) * drawing.FrontSign >= 0f)
            return;

        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
        CurrentBatch.IndexCount += 3;
    }

    /// <summary>
    /// Negative when the corners run clockwise on screen. Without a division by w, it also holds for corners behind the eye.
    /// </summary>
    private static float Winding(Numerics.Vector4 a, Numerics.Vector4 b, Numerics.Vector4 c) =>
        Numerics.Vector3.Dot(new(a.X, a.Y, a.W), Numerics.Vector3.Cross(new(b.X, b.Y, b.W), new(c.X, c.Y, c.W)));
}
