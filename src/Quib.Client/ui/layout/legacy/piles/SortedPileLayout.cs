namespace fhw.core.layout;

/// <summary>A pile that places its children in the order of a comparison.</summary>
public class SortedPileLayout(SceneObject layoutBounds, Align3 align, Direction3 direction, Vector3 gap, bool allowRaycast)
    : PileLayoutDeprecated(layoutBounds, align, direction, gap, allowRaycast)
{
    public Comparison<SceneObject>? Sort
    {
        get;
        set => change(ref field, value, field == value);
    }

    protected override IReadOnlyList<SceneObject> children =>
        Sort is null ? base.children : [.. base.children.Order(Comparer<SceneObject>.Create(Sort))];
}
