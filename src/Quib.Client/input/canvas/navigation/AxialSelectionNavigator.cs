/*
 * Turns two input axes into steps from one selectable to another. GetSelectionNavigation first
 * replaces a missing or invalid selection, then applies the deadzone and the repeat timing, and
 * only then calls search. That tries the source's explicit link, its listed neighbours and finally
 * best, which compares candidates in screen space. The private fields carry the timing from one
 * call to the next, so one instance should serve one stream of input.
 */
namespace fhw.core.input;

/// <summary>Moves the selection across the screen with two axes, repeating while a direction is held.</summary>
public sealed class AxialSelectionNavigator : SelectionNavigator
{
    [Authored]
    public string horizontalMoveAxis = InputAxes.Horizontal;

    [Authored]
    public string verticalMoveAxis = InputAxes.Vertical;

    [Authored]
    public float repeatDelay = 0.5f;

    [Authored]
    public float navActionsAllowedPerSecond = 10f;

    [Authored]
    public float navVectorDeadzone = 0.6f;

    /// <summary>
    /// The least cosine between the move and the line to a candidate's position; 0.65 admits about
    /// 49 degrees to either side. Box hits are not held to it.
    /// </summary>
    [Authored]
    public float navVectorDotThreshhold = 0.65f;

    [Authored]
    public bool onScreenKeyboardBlocking;

    /// <summary>
    /// Counts steps in roughly one direction, including those that found no target. The value 1 is
    /// what selects the longer first delay.
    /// </summary>
    private int consecutiveMoveCount;
    private Vector2 lastMoveVector;
    private float prevActionTime;

    [Authored]
    public bool PreferCardinalDirections { get; set; }

    /// <summary>Judges candidates by their positions alone.</summary>
    [Authored]
    public bool FastAndRectless { get; set; }

    /// <summary>In the world; false for an object with neither bounds nor a rectangle.</summary>
    public static bool GetCenterAndExtents(SceneObject target, out Vector3 center, out Vector3 extents)
    {
        // Without bounds or a rectangle the centre falls back to the transform's own position and
        // the extents to zero, so the centre is usable even when the result is false.
        var local =
            target.GetComponent<MonoBounds>()?.Bounds
            ?? (target.Transform is RectTransform rect ? new Bounds(rect.Rect.Center, rect.Size) : (Bounds?)null);
        center = target.Transform.TransformPoint(local?.Center ?? Vector3.Zero);
        extents = target.Transform.TransformVector(local?.Extents ?? Vector3.Zero);
        return local is not null;
    }

    public override bool GetSelectionNavigation(
        InputDetector inputDetector,
        Selectable? currentSelection,
        IReadOnlyList<Selectable> validSelectables,
        IReadOnlyList<Selectable>? prioritizedSelectables,
        out Selectable? newSelection
    )
    {
        newSelection = currentSelection;
        if (onScreenKeyboardBlocking)
            return false;
        // An unusable selection is replaced without waiting for input. If nothing valid is left,
        // an invalid selection becomes null and the result is true, while a null one stays null
        // and gives false.
        if (currentSelection is null || !isValid(currentSelection))
        {
            newSelection = prioritizedSelectables?.FirstOrDefault(isValid) ?? validSelectables.FirstOrDefault(isValid);
            return newSelection != currentSelection;
        }

        var move = inputDetector.GetMoveVector(horizontalMoveAxis, verticalMoveAxis);
        // Keys pressed in an input field are taken as typing, not as moves. Only the count is
        // reset here; the last vector and time stay.
        if (
            move == Vector2.Zero
            || move.Magnitude < navVectorDeadzone
            || (currentSelection is InputField && inputDetector.GetAnyKeyboardButtonPressed())
        )
        {
            consecutiveMoveCount = 0;
            return false;
        }

        var sameWay = Vector2.Dot(move, lastMoveVector) > 0f;
        // With the defaults, a held direction steps at once, again after 0.5 s and then every 0.1
        // s, because only the second step sees a count of 1. A turn of 90 degrees or more makes
        // the dot product zero or less and so avoids the long delay.
        var pause = sameWay && consecutiveMoveCount == 1 ? repeatDelay : 1f / navActionsAllowedPerSecond;
        // A fresh press skips the pause, so quick taps are not held to the repeat rate.
        var justPressed = inputDetector.ButtonWasPressed(horizontalMoveAxis) || inputDetector.ButtonWasPressed(verticalMoveAxis);
        if (!justPressed && Clock.UnscaledTime <= prevActionTime + pause)
            return false;

        // The timing below is updated even when nothing is found, so a direction held against an
        // edge searches again only at the repeat rate.
        var found = search(currentSelection, move, validSelectables);
        (consecutiveMoveCount, prevActionTime, lastMoveVector) = (sameWay ? consecutiveMoveCount + 1 : 1, Clock.UnscaledTime, move);
        newSelection = found ?? currentSelection;
        return found is not null;
    }

    private static bool isValid(Selectable? selectable) =>
        selectable is { IsActiveAndEnabled: true, Navigation.Mode: not NavigationMode.None }
        && (
            selectable.IsInteractable
            || selectable.GetComponent<AdvancedSelectableNavigation>() is { AllowSelectionWhenNoninteractable: true }
        );

    private Selectable? search(Selectable source, Vector2 move, IReadOnlyList<Selectable> valid)
    {
        var direction = UIEventDispatcher.DirectionOf(move);
        var sideways = direction is MoveDirection.Left or MoveDirection.Right;
        // An explicit link is final: if it is missing or unusable there is no move, and neither
        // the listed neighbours nor the search are tried.
        if (source.Navigation.Mode == NavigationMode.Explicit)
            return source.FindNeighbour(direction) is { IsActiveAndEnabled: true, Interactable: true } linked ? linked : null;
        if (source.Navigation.Mode == (sideways ? NavigationMode.Vertical : NavigationMode.Horizontal))
            return null;

        var candidates = valid.Where(isValid).ToList();
        if (source.GetComponent<AdvancedSelectableNavigation>()?.GetNavDataByDirection(direction) is { } data)
        {
            // Order in the list decides, not distance: the first entry that is also a candidate is
            // taken.
            var listed = data.TargetSelectables?.Find(candidates.Contains);
            if (listed is not null || !data.FallbackToAutomaticSearchBehaviour)
                return listed;
        }

        // With a SourceSelectionCenter off to one side, the source could otherwise be found as its
        // own neighbour.
        candidates.Remove(source);
        var cardinal = sideways ? new Vector2(MathF.Sign(move.X), 0f) : new Vector2(0f, MathF.Sign(move.Y));
        // A sideways move of (0.9, 0.3) is tried as (1, 0) first, and in its true direction only
        // if that finds nothing.
        return (PreferCardinalDirections ? best(source, cardinal, candidates) : null) ?? best(source, move.Normalized, candidates);
    }

    /// <summary>
    /// Makes two passes, in pixels. The first sends a ray from the origin and keeps the box it
    /// enters soonest. The second scores positions: candidates without a box must be nearer than
    /// the box that was hit, but if none was hit, all candidates are scored.
    /// </summary>
    private Selectable? best(Selectable source, Vector2 direction, List<Selectable> candidates)
    {
        if ((Camera.Main ?? Camera.All.FirstOrDefault()) is not { } camera)
        {
            Log.Warning("There is no camera through which to look for the next selection.", this);
            return null;
        }

        GetCenterAndExtents(source.SceneObject, out var sourceCenter, out _);
        Vector2 origin = camera.WorldToScreenPoint(
            source.GetComponent<AdvancedSelectableNavigation>()?.SourceSelectionCenter?.Position ?? sourceCenter
        );
        (Selectable? Target, float Distance) nearest = (null, float.PositiveInfinity);
        var rectless = new List<Selectable>();
        foreach (var candidate in candidates)
        {
            if (FastAndRectless || !GetCenterAndExtents(candidate.SceneObject, out var center, out var extents))
            {
                rectless.Add(candidate);
                continue;
            }
            Vector2 middle = camera.WorldToScreenPoint(center);
            // The projected corner can land on either side of the middle, so the absolute value
            // keeps the half size positive.
            var half = Vector2.Abs((Vector2)camera.WorldToScreenPoint(center + extents) - middle);
            if (
                Vector2.Dot(middle - origin, direction) > 0f
                && entryDistance(middle - origin, half, direction) is { } distance
                && distance < nearest.Distance
            )
                nearest = (candidate, distance);
        }

        (Selectable? Target, float Score) scored = (nearest.Target, 0f);
        foreach (var candidate in nearest.Target is null ? candidates : rectless)
        {
            var offset = (Vector2)camera.WorldToScreenPoint(candidate.Transform.Position) - origin;
            var alignment = Vector2.Dot(direction, offset.Normalized);
            // Distance counts for more as alignment falls. Straight ahead at 400 pixels scores
            // 1/400 and beats an alignment of 0.66 at 100 pixels, which scores 1/100^1.34, about
            // 1/479.
            var score = 1f / MathF.Pow(offset.Magnitude, 2f - alignment);
            if (offset.Magnitude < nearest.Distance && alignment > navVectorDotThreshhold && score > scored.Score)
                scored = (candidate, score);
        }
        return scored.Target;
    }

    /// <summary>How far a ray from the origin runs before it enters a box.</summary>
    private static float? entryDistance(Vector2 center, Vector2 half, Vector2 direction)
    {
        // Intersects the stretches of the ray that lie within the box on each axis. For centre
        // (100, 10), half (20, 20) and direction (1, 0), x gives 80 to 120 and y, divided by zero,
        // gives minus to plus infinity, so the result is 80. With the centre at y 50 both y values
        // are plus infinity, enter exceeds leave and the ray misses.
        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 2; axis++)
        {
            var (a, b) = ((center[axis] - half[axis]) / direction[axis], (center[axis] + half[axis]) / direction[axis]);
            (enter, leave) = (MathF.Max(enter, MathF.Min(a, b)), MathF.Min(leave, MathF.Max(a, b)));
        }
        // A box wholly behind the origin has a negative leave and is refused. One that contains
        // the origin gives a negative distance and so ranks before boxes farther ahead.
        return enter <= leave && float.IsFinite(enter) && leave >= 0f ? enter : null;
    }
}
