namespace fhw.core.ui;

/// <summary>Finds the pop-out source under the cursor while nothing is pressed, or under a single press that is still held.</summary>
public class MozMarkupWatcher : Behaviour
{
    private InputManager input = null!;

    public MozSourceMarkup? CurrentMozSource => getCurrentMozMarkupSource();

    protected override void OnStart() => input = InputManager.Find();

    private MozSourceMarkup? getCurrentMozMarkupSource()
    {
        MozSourceMarkup? candidate = null;
        var presses = input.Presses;
        if (presses.Count == 0 && input.Cursor is { Hit: { } hovered })
            candidate = sourceIn(hovered.Transforms);
        else if (presses.Count == 1 && presses[0].Up is null && presses[0].Current.Hit is { } pressed)
            candidate = sourceIn(pressed.Transforms);
        return candidate.StillExists() && candidate.IsActiveAndEnabled ? candidate : null;
    }

    /// <summary>The source that a hit on this visual hierarchy, the object hit first, falls on: the nearest one above it.</summary>
    protected virtual MozSourceMarkup? sourceIn(IReadOnlyList<Transform> hierarchy) =>
        hierarchy.GetComponentInVisualAncestry<MozSourceMarkup>();
}
