using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.CanvasUi;

/// <summary>
/// Overrides what an element asks of the layout it is in. Each setting is read only when the canvases are laid out, so a change to a
/// running one lays them out again in the same frame, as the tree itself has not changed.
/// </summary>
public sealed class LayoutSize : LayoutBehaviour
{
    /// <summary>A negative side leaves that axis to the element's other components.</summary>
    [Authored]
    public Vector2 Preferred
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One * ILayoutSize.NoOpinion;

    /// <summary>Caps what the other components ask for, so that a long text wraps.</summary>
    [Authored]
    public Vector2 Largest
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One * float.MaxValue;

    /// <summary>The least the element takes on each axis, whatever the rest says; a negative side sets no least.</summary>
    [Authored]
    public Vector2 Smallest
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One * ILayoutSize.NoOpinion;

    /// <summary>
    /// The element's share of the room left over in a row (the first side) or a column (the second); a negative share is none.
    /// </summary>
    [Authored]
    public Vector2 Flexible
    {
        get;
        set => Change(ref field, value);
    }

    [Authored]
    public bool IgnoresLayout
    {
        get;
        set => Change(ref field, value);
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        if (IsActiveAndEnabled)
            CanvasLayout.MarkDirty();
    }
}
