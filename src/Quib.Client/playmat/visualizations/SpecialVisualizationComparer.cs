namespace jux.playmat;

/// <summary>
/// Tells two lasting effects apart as the player reads them: by their texts and their arrow. The kind and the energy type take no
/// part, so two effects that read alike are one.
/// </summary>
public sealed class SpecialVisualizationComparer : IEqualityComparer<SpecialVisualization>
{
    public static readonly SpecialVisualizationComparer Instance = new();

    public bool Equals(SpecialVisualization? a, SpecialVisualization? b)
    {
        if (ReferenceEquals(a, b))
            return true;
        if (a is null || b is null)
            return false;

        return a.CardText?.DisplayText == b.CardText?.DisplayText
            && a.SourceName?.DisplayText == b.SourceName?.DisplayText
            && a.Arrow == b.Arrow
            && a.HangerText?.DisplayText == b.HangerText?.DisplayText;
    }

    // Two records that carry nothing but their kinds are equal, yet hash apart by kind: a hash set keeps both, where a search of a
    // list would merge them.
    public int GetHashCode(SpecialVisualization x) =>
        x.HangerText is { } text ? text.DisplayText.GetHashCode(StringComparison.Ordinal)
        : x.DisplayType is { } type ? (int)type
        : 0;
}
