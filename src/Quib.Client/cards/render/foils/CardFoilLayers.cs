namespace jux.cards.render;

/// <summary>
/// The one or two foil layers that shine over a card's picture in the menus: the card's own copies of their materials, which show the
/// same picture under their masks, and the time that runs their shine. The card's renderer decides which materials and masks they take.
/// </summary>
public sealed class CardFoilLayers
{
    private Material? internalFoilMaterial;
    private Material? internalSecondFoilMaterial;
    private float safeTime;
    private float duration = 10f;
    private readonly float loopTo = 10f;
    private bool foilCycleRead;

    /// <summary>The first layer's material, the card's own copy.</summary>
    public Material? First => internalFoilMaterial;

    /// <summary>The second layer's material, for a card with two foil effects.</summary>
    public Material? Second => internalSecondFoilMaterial;

    /// <summary>Keeps the first layer's copy when it was made from a material of that name; otherwise makes a new copy of it.</summary>
    public void SetFirst(Material material) => replace(ref internalFoilMaterial, material);

    /// <summary>Keeps the second layer's copy when it was made from a material of that name; otherwise makes a new copy of it.</summary>
    public void SetSecond(Material material) => replace(ref internalSecondFoilMaterial, material);

    /// <summary>Gives up the second layer, which each card chooses afresh.</summary>
    public void DropSecond()
    {
        internalSecondFoilMaterial?.Destroy();
        internalSecondFoilMaterial = null;
    }

    /// <summary>Both layers shine with the same pattern.</summary>
    public void SetPattern(Texture? pattern)
    {
        internalFoilMaterial?.SetTexture(ShaderProperty.FoilPattern, pattern);
        internalSecondFoilMaterial?.SetTexture(ShaderProperty.FoilPattern, pattern);
    }

    /// <summary>The foils shine over the same picture as the card.</summary>
    public void Show(Texture image)
    {
        internalFoilMaterial?.MainTexture = image;
        internalSecondFoilMaterial?.MainTexture = image;
    }

    public void SetFirstMask(Texture mask) => internalFoilMaterial?.SetTexture(ShaderProperty.FoilMask, mask);

    public void SetSecondMask(Texture mask) => internalSecondFoilMaterial?.SetTexture(ShaderProperty.FoilMask, mask);

    /// <summary>The cycle's length is read again from the first layer's material on the next frame, as it may be another one.</summary>
    public void RereadCycle() => foilCycleRead = false;

    /// <summary>
    /// Runs the shine on by a frame: the time wraps at the first material's cycle, and the second layer shines with one minus the
    /// first's alpha.
    /// </summary>
    public void Drive(float deltaTime, float firstAlpha)
    {
        if (internalFoilMaterial is null)
            return;

        if (!foilCycleRead)
        {
            duration = internalFoilMaterial.GetFloat(ShaderProperty.CycleDuration);
            foilCycleRead = true;
        }
        safeTime = (safeTime + deltaTime) % duration;
        var phase = safeTime / (duration * loopTo);
        internalFoilMaterial.SetFloat(ShaderProperty.Time, phase);
        internalFoilMaterial.SetFloat(ShaderProperty.FoilAlpha, 1f);
        if (internalSecondFoilMaterial is not null)
        {
            internalSecondFoilMaterial.SetFloat(ShaderProperty.Time, phase);
            internalSecondFoilMaterial.SetFloat(ShaderProperty.FoilAlpha, 1f - firstAlpha);
        }
    }

    public void Destroy()
    {
        internalFoilMaterial?.Destroy();
        internalSecondFoilMaterial?.Destroy();
    }

    private static void replace(ref Material? instance, Material source)
    {
        if (instance is { Exists: true } && instance.Name == source.Name)
            return;

        instance?.Destroy();
        instance = new Material(source);
    }
}
