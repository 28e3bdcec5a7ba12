namespace fhw.core.ui;

/// <summary>
/// On a touch screen, where a finger holds the source, pushes pop-out content sideways off the source: to the right of a source
/// in the left half of the screen, to the left of one in the right half.
/// </summary>
public sealed class MozOffsetToAvoidSourceOverlap : Behaviour, IMozContentPositionOffsetSource
{
    [Authored(Optional = true)]
    public Canvas? mozCanvas;

    [Authored]
    public bool forTouchModeOnly = true;

    [Authored]
    public int maxAttempts = 1;

    private InputManager? input;

    bool IMozContentPositionOffsetSource.enabled
    {
        get => Enabled;
        set => Enabled = value;
    }

    public void OffsetContentScreenPosition(IMozContent mozContent, IMozSource source, ref Vector2 contentScreenPosition)
    {
        if (mozCanvas is null || (forTouchModeOnly && input?.Cursor is not null))
            return;

        var held = source.GetCurrentScreenRect();
        var onTheLeft = held.Center.X < mozCanvas.PixelRect.Width / 2f;
        for (var attempt = 0; ; attempt++)
        {
            var covered = mozContent.GetScreenAreaOccupiedAtRootPosition(contentScreenPosition);
            var overlap = ScreenRect.Intersection(covered, held);
            if (!(overlap.Width > 0f) || attempt >= maxAttempts)
                return;

            contentScreenPosition.X += onTheLeft ? overlap.XMax - covered.XMin : -(covered.XMax - overlap.XMin);
        }
    }

    protected override void OnStart()
    {
        if (mozCanvas is null)
        {
            if (GetComponentInParent<Canvas>() is not { } canvas)
            {
                Log.Error($"{Name} has no canvas above it to measure the screen by.", this);
                return;
            }
            mozCanvas = canvas.Root;
        }
        input = Finder.FindOrThrow<InputManager>();
    }
}
