namespace fhw.core.layout;

/// <summary>Puts a <see cref="ZoomToFitLayout"/> on an object that has a box collider.</summary>
public class ZoomToFitLayoutArea : Behaviour, ILayoutComponent
{
    public ILayoutDeprecated Layout { get; private set; } = null!;

    protected override void OnCreate() => Layout = new ZoomToFitLayout(SceneObject);
}
