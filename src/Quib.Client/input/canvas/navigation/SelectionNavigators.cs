namespace fhw.core.input;

/// <summary>Moves the selection in answer to directional input.</summary>
public abstract class SelectionNavigator : NamedStrategy, ISelectionNavigationStrategy
{
    public abstract bool GetSelectionNavigation(
        InputDetector inputDetector,
        Selectable? currentSelection,
        IReadOnlyList<Selectable> validSelectables,
        IReadOnlyList<Selectable>? prioritizedSelectables,
        out Selectable? newSelection
    );
}

/// <summary>Never moves the selection; for modules that follow a pointer.</summary>
public sealed class NoNavigationNavigator : SelectionNavigator
{
    public override bool GetSelectionNavigation(
        InputDetector inputDetector,
        Selectable? currentSelection,
        IReadOnlyList<Selectable> validSelectables,
        IReadOnlyList<Selectable>? prioritizedSelectables,
        out Selectable? newSelection
    )
    {
        newSelection = currentSelection;
        return false;
    }
}
