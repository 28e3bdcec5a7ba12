namespace fhw.core.layout;

/// <summary>Puts a <see cref="SortedPileLayout"/> on an object that has a box collider.</summary>
public class SortedPileLayoutArea : PileLayoutArea
{
    public SortedPileLayout? SortedLayout => Layout as SortedPileLayout;

    public Comparison<SceneObject>? Sort
    {
        get;
        set
        {
            field = value;
            SortedLayout?.Sort = value;
        }
    }

    protected override PileLayoutDeprecated createLayout() =>
        new SortedPileLayout(SceneObject, Alignment, Direction, Gap, AllowRaycast) { Sort = Sort };
}
