/*
 * Holds, for each direction, the neighbours to try before any geometric search.
 * AxialSelectionNavigator reads the component from the control being left: the first listed
 * neighbour that is a valid candidate wins, and otherwise the fallback flag decides between
 * searching by position and staying put. On a control being considered as a target, only
 * AllowSelectionWhenNoninteractable matters.
 */
namespace fhw.core.input;

/// <summary>Gives a selectable lists of preferred neighbours and its own starting point for the search.</summary>
public sealed class AdvancedSelectableNavigation : Behaviour
{
    [Authored]
    public bool AllowSelectionWhenNoninteractable;

    /// <summary>
    /// Its position replaces the control's own centre as the point from which the search measures.
    /// </summary>
    [Authored(Optional = true)]
    public Transform? SourceSelectionCenter;

    [Authored]
    public DirectionalNavigationData NavigateLeft = new();

    [Authored]
    public DirectionalNavigationData NavigateRight = new();

    [Authored]
    public DirectionalNavigationData NavigateUp = new();

    [Authored]
    public DirectionalNavigationData NavigateDown = new();

    public Selectable? Selectable => GetComponent<Selectable>();

    public DirectionalNavigationData GetNavDataByDirection(MoveDirection direction) =>
        direction switch
        {
            MoveDirection.Left => NavigateLeft,
            MoveDirection.Up => NavigateUp,
            MoveDirection.Right => NavigateRight,
            MoveDirection.Down => NavigateDown,
            _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, null),
        };

    public sealed record DirectionalNavigationData(
        List<Selectable>? TargetSelectables = null,
        bool FallbackToAutomaticSearchBehaviour = true
    );
}
