namespace jux.ui;

/// <summary>A justified grid that leaves some of its children out.</summary>
public sealed class ConditionalUIGrid : JustifiedGrid
{
    [Authored]
    public SceneObject[] ObjectsToAlwaysHide = [];

    public override void Reposition()
    {
        foreach (var hidden in ObjectsToAlwaysHide)
            hidden.SetActive(false);
        base.Reposition();
    }
}
