using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Rendering;

/// <summary>A renderer with materials, which it shares with others until it is asked for its own.</summary>
public abstract class MaterialRenderer : Renderer
{
    private readonly List<Material> ownCopies = [];

    /// <summary>One for each part of what is drawn. Changing one of them changes everything that shares it.</summary>
    public IReadOnlyList<Material?> SharedMaterials { get; set; } = [];

    /// <summary>Multiplies the materials' colours for this renderer alone, without the cost of copying them.</summary>
    public Color Tint { get; set; } = Color.White;

    [NotCopied]
    public Material? SharedMaterial
    {
        get => SharedMaterials.Count > 0 ? SharedMaterials[0] : null;
        set => SharedMaterials = [value, .. SharedMaterials.Skip(1)];
    }

    /// <summary>This renderer's own first material: the first read replaces a shared one with a copy of the same name.</summary>
    [NotCopied]
    public Material Material
    {
        get => SharedMaterial is { } first && ownCopies.Contains(first) ? first : SharedMaterial = Own(SharedMaterial);
        set => SharedMaterial = value;
    }

    /// <summary>This renderer's own copies of all its materials.</summary>
    [NotCopied]
    public IReadOnlyList<Material> Materials
    {
        get
        {
            Material[] own = [.. SharedMaterials.Select(Own)];
            SharedMaterials = own;
            return own;
        }
        set => SharedMaterials = value;
    }

    protected internal override bool IsOpaque => SharedMaterial is { Blending: Blending.Opaque };

    private Material Own(Material? material)
    {
        if (material is not null && ownCopies.Contains(material))
            return material;

        var copy = new Material(material ?? Material.Plain);
        ownCopies.RemoveAll(earlier => !SharedMaterials.Contains(earlier));
        ownCopies.Add(copy);
        return copy;
    }
}
