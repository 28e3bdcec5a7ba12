/*
 * Builds the layout on the first read of Layout, from the slot count stored by then, and passes
 * later changes of the count on.
 */
namespace fhw.core.layout;

/// <summary>Puts a <see cref="FixedSlottedLayout"/> on an object.</summary>
public class FixedSlottedLayoutArea : Behaviour, ILayoutComponent
{
    private FixedSlottedLayout? _layout;

    public FixedSlottedLayout Layout => _layout ??= new(SceneObject, Slots);

    ILayoutDeprecated ILayoutComponent.Layout => Layout;

    [Authored]
    public int Slots
    {
        get;
        set
        {
            field = value;
            _layout?.SetNumberOfSlots(value);
        }
    }
}
