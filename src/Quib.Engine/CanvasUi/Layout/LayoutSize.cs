using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.CanvasUi;

/// <summary>Overrides what an element asks of the layout it is in.</summary>
public sealed class LayoutSize : LayoutBehaviour
{
    /// <summary>A negative side leaves that axis to the element's other components.</summary>
    [Authored]
    public Vector2 Preferred = Vector2.One * ILayoutSize.NoOpinion;

    /// <summary>Caps what the other components ask for, so that a long text wraps.</summary>
    [Authored]
    public Vector2 Largest = Vector2.One * float.MaxValue;

    /// <summary>The least the element takes on each axis, whatever the rest says; a negative side sets no least.</summary>
    [Authored]
    public Vector2 Smallest = Vector2.One * ILayoutSize.NoOpinion;

    /// <summary>
    /// The element's share of the room left over in a row (the first side) or a column (the second); a negative share is none.
    /// </summary>
    [Authored]
    public Vector2 Flexible;

    [Authored]
    public bool IgnoresLayout;
}
