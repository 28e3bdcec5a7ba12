namespace fhw.core.ui.canvas;

/// <summary>Keeps the scroll view on its object at a valid position while its content grows or shrinks.</summary>
public sealed class ScrollAdjusterForDynamicContent : CanvasBehaviour
{
    private ScrollView? scrollRect;
    private Vector2? previousSize;

    protected override void OnCreate() => scrollRect = GetComponent<ScrollView>();

    protected override void OnFrame()
    {
        if (scrollRect?.Content is not { } content)
            return;

        var size = content.SizeDelta;
        if (previousSize is { } before)
        {
            var (wider, taller) = (!Scalar.Approximately(size.X, before.X), !Scalar.Approximately(size.Y, before.Y));
            // Writing the position back makes the view apply it to the content at its new size.
            if (wider || taller)
            {
                var position = scrollRect.Position;
                scrollRect.Position = new(
                    wider ? Math.Clamp(position.X, 0f, 1f) : position.X,
                    taller ? Math.Clamp(position.Y, 0f, 1f) : position.Y
                );
            }
        }
        previousSize = size;
    }
}
