namespace jux.decks;

/// <summary>
/// Makes the deck builder's list of the deck as much taller as a window taller than the design lets its well grow, in the normal and
/// the wide layout, so that the rows fill the well rather than stopping short of its foot.
/// </summary>
public sealed class DeckListReach : Behaviour
{
    [Authored]
    public ToggleDeckbuilderExpandedView Toggle = null!;

    [Authored]
    public QuibDeckBuilderDeckDataSource Deck = null!;

    /// <summary>The list's height as it was built.</summary>
    [Authored]
    public float BuiltHeight;

    private float applied;

    public DeckListReach() => LateFrameOrder = WidgetOrder.Placement;

    protected override void OnLateFrame()
    {
        if (GetComponentInParent<WidgetRoot>() is not { } root || SpareHeight.Of(root) is var spare && spare == applied)
            return;
        applied = spare;
        var height = BuiltHeight + spare;
        Toggle.untoggledScrollAreaSize = Toggle.untoggledScrollAreaSize with { Y = height };
        Toggle.toggledScrollAreaSize = Toggle.toggledScrollAreaSize with { Y = height };
        Deck.setScrollAreaSize(Toggle.Toggled ? Toggle.toggledScrollAreaSize : Toggle.untoggledScrollAreaSize);
    }
}
