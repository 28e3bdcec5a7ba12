namespace fhw.core.layout;

/// <summary>Puts a <see cref="CenteredPileLayout"/> on an object that has a box collider.</summary>
public class CenteredPileLayoutArea : PileLayoutArea
{
    [Authored]
    public float CenterItemScale
    {
        get;
        set
        {
            if (value.Approximately(field))
                return;

            field = value;
            (Layout as CenteredPileLayout)?.CenterItemScale = value;
        }
    }

    protected override PileLayoutDeprecated createLayout() =>
        new CenteredPileLayout(SceneObject, Alignment, Direction, Gap, CenterItemScale, AllowRaycast);
}
