namespace fhw.core.ui.canvas;

/// <summary>Keeps the box collider on its object as large as the object's rectangle.</summary>
public sealed class RectTransformBoxColliderSync : CanvasBehaviour
{
    protected override void OnEnabled() => OnRectChanged();

    protected override void OnRectChanged()
    {
        var (rect, box) = (this.GetComponentOrThrow<RectTransform>().Rect, this.GetComponentOrThrow<BoxCollider>());
        (box.Size, box.Center) = (Vector2.Abs(rect.Size), rect.Center);
    }
}
