namespace fhw.core.layout;

/// <summary>Puts an <see cref="AccordionLayout"/> on an object that has a box collider.</summary>
public class AccordionLayoutArea : Behaviour, ILayoutComponent
{
    public bool IsCreated { get; private set; }

    public AccordionLayout Layout
    {
        get
        {
            if (field is null)
                (field, IsCreated) = (new AccordionLayout(SceneObject), true);
            return field;
        }
    }

    ILayoutDeprecated ILayoutComponent.Layout => Layout;

    protected override void OnCreate() => _ = Layout;
}
