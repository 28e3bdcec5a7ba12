namespace fhw.core.layout;

/// <summary>
/// Puts a <see cref="ResizingPileLayout"/> on an object, which can then be an item of another layout or the content of a scroll area.
/// </summary>
public class ResizingPileLayoutArea : PileLayoutArea, IFHWElement
{
    [Authored]
    public Vector3 MaxSize
    {
        get;
        set
        {
            field = value;
            Layout?.MaxSize = value;
        }
    }

    public Vector3 Size => Layout?.Size ?? Vector3.Zero;

    protected override PileLayoutDeprecated createLayout() =>
        new ResizingPileLayout(SceneObject, Alignment, Direction, Gap, AllowRaycast, MaxSize);

    protected override void OnDestroyed() => this.DispatchEvent(new FHWElementDestroyed());
}
