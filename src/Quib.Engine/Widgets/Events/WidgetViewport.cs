using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>
/// Sits, with a collider, on a widget that shows another camera's render texture, and lets pointers through to what that camera sees.
/// </summary>
public sealed class WidgetViewport : Behaviour
{
    [Authored]
    public WidgetCamera Inner = null!;

    private Camera? outer;

    internal Vector2 ToInner(Camera through, Vector2 screenPosition)
    {
        outer = through;
        return ToInner(screenPosition);
    }

    /// <summary>The pixel of the render texture under a screen position, also beyond its edges.</summary>
    internal Vector2 ToInner(Vector2 screenPosition)
    {
        var point = WidgetPointer.OnPlaneOf(Transform, outer!.ScreenPointToRay(screenPosition)) - RequireComponent<Widget>().LocalArea.Min;
        return Vector2.Scale(point, Inner.Camera.PixelRect.Size);
    }
}
