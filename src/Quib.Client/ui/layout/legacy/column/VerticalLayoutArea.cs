namespace fhw.core.layout;

/// <summary>Puts a <see cref="VerticalLayout"/> on an object, and tells enclosing layouts when its size changes.</summary>
public class VerticalLayoutArea : MonoElement, ILayoutComponent
{
    /// <summary>Read once, when the layout is first used.</summary>
    [Authored]
    public float Gap = 0.1f;

    public VerticalLayout Layout => field ??= createLayout();

    ILayoutDeprecated ILayoutComponent.Layout => Layout;

    public override Bounds Bounds => new(Vector3.Zero, SceneObject is { IsLive: true } ? Layout.Size : Vector3.Zero);

    protected override void OnDestroyed() => this.DispatchEvent(new FHWElementDestroyed());

    private VerticalLayout createLayout()
    {
        var layout = new VerticalLayout(SceneObject, Gap);
        layout.AddListener<VerticalLayout.Change>(handleChange);
        return layout;
    }

    private void handleChange() => Transform.DispatchEvent(new FHWElementChanged(this));
}
