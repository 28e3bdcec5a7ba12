using Quib.Engine.Maths;
using Quib.Engine.Rendering;

namespace Quib.Engine.CanvasUi;

/// <summary>
/// Clips everything below it to its rectangle, for the eye and the pointer. A <see cref="CanvasGroup"/> needs an object of its own.
/// </summary>
public sealed class RectMask : RenderGroup
{
    public RectTransform RectTransform => (RectTransform)Transform;

    public override Rect? ClipRect => RectTransform.Rect;
}
