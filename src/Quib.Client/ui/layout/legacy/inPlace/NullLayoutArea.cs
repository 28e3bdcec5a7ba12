namespace fhw.core.layout;

/// <summary>Puts a <see cref="NullLayout"/> on an object.</summary>
public class NullLayoutArea : Behaviour, ILayoutComponent
{
    public ILayoutDeprecated Layout { get; private set; } = null!;

    protected override void OnCreate() => Layout = new NullLayout(SceneObject);
}
