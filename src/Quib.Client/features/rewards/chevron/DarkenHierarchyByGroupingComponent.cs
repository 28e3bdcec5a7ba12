namespace jux.rewards;

/// <summary>
/// How dark each group of a reward cell's parts is drawn: 1 leaves a colour as it is, less multiplies it, more restores the
/// colour the part started with.
/// </summary>
public sealed class DarkenHierarchyByGroupingComponent : VersionedDataComponent
{
    public const float Unchanged = 1f;

    private readonly Dictionary<string, float> darkenGroupMap = [];

    /// <summary>A group not yet named is unchanged; naming it so is no change.</summary>
    public float GetFactor(string grouping)
    {
        if (!darkenGroupMap.TryGetValue(grouping, out var factor))
            darkenGroupMap[grouping] = factor = Unchanged;
        return factor;
    }

    public void SetFactor(string grouping, float factor)
    {
        darkenGroupMap[grouping] = factor;
        markDirty();
    }

    /// <summary>The factor as a colour modifier: a restore counts as unchanged.</summary>
    public float GetAdjustedColorMod(string grouping) => MathF.Min(GetFactor(grouping), Unchanged);

    public Color GetAdjustedColor(string grouping, Color color, Color initialColor)
    {
        var factor = GetFactor(grouping);
        return factor > Unchanged ? initialColor : new Color(color.R * factor, color.G * factor, color.B * factor, color.A);
    }
}
