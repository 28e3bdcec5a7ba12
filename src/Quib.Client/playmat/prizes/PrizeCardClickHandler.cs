namespace jux.playmat;

/// <summary>
/// The click surface of one player's prize pile. It keeps which prize the shown page starts at, whether the prizes are laid out
/// for browsing, and shows the two page buttons only while paging is possible. An empty pile takes no clicks.
/// </summary>
public sealed class PrizeCardClickHandler : Behaviour
{
    /// <summary>A page that holds the whole row of six prizes, where an index past the end is kept as asked.</summary>
    private const int RowPageSize = 6;

    [Authored(Optional = true)]
    public PrizePileIndexShiftComponent? IncrementButton;

    [Authored(Optional = true)]
    public PrizePileIndexShiftComponent? DecrementButton;

    /// <summary>The prize pile; its children are the prize cards.</summary>
    [Authored]
    public EntityObject entityObject = null!;

    /// <summary>How many prizes are shown at once.</summary>
    [Authored]
    public int DefaultPrizeCount = 12;

    /// <summary>Where browsing opens.</summary>
    [Authored]
    public int defaultPrizeIndex;

    private int cachedEntityChildCount = -1;
    private bool prizesDisplayed;
    private int currentPrizeIndex;
    private BoxCollider? boxCollider;

    public bool PrizesDisplayed => prizesDisplayed;

    public int CurrentPrizeIndex => currentPrizeIndex;

    public void SetPrizesDisplayed(bool value)
    {
        prizesDisplayed = value;
        ToggleButtons();
    }

    /// <summary>Moves the first shown prize; an index past the pile's end falls back to a page's length.</summary>
    public void SetCurrentPrizeIndex(int value)
    {
        var count = prizeCards().Count;
        if (entityObject.Entity is null || value < count)
            currentPrizeIndex = Math.Max(0, value);
        else
            currentPrizeIndex = DefaultPrizeCount == RowPageSize ? value : DefaultPrizeCount;
        updatePileContents();
    }

    /// <summary>Lays the pile out again from the current prize.</summary>
    public void updatePileContents()
    {
        if (entityObject?.Entity is { } pile)
            CommandUtil.Execute(new PrizePileLayoutCommand(pile, currentPrizeIndex));
        ToggleButtons();
    }

    public void ToggleButtons() => StartRoutine(waitAFrameThenToggleButtons());

    public void DisableButtons()
    {
        IncrementButton?.Button.SetActive(false);
        DecrementButton?.Button.SetActive(false);
    }

    protected override void OnStart()
    {
        if (entityObject is null)
            Log.Error($"The prize pile click handler {SceneObject.Name} has no pile");
        boxCollider = SceneObject.GetComponent<BoxCollider>();
    }

    protected override void OnFrame()
    {
        var count = prizeCards().Count;
        if (count == cachedEntityChildCount)
            return;
        cachedEntityChildCount = count;
        // An empty prize pile cannot be clicked.
        if (boxCollider is not null)
            boxCollider.Enabled = count > 0;
    }

    private IReadOnlyList<EntityComponent> prizeCards() => entityObject?.Entity?.Children ?? [];

    private bool anyPrizeMoving() => prizeCards().Any(card => card.Composition?.TryGetOne<InMotionData>() is { Moving: true });

    private IEnumerator waitAFrameThenToggleButtons()
    {
        // The layout and the viewer place the cards first.
        yield return null;
        var empty = entityObject?.Entity?.Composition?.TryGetOne<SlotsData>()?.EmptySlots.Length ?? 0;
        var prizeCount = empty + prizeCards().Count;
        var backdropShown = Finder.TryFind<PlaymatProvider>()?.prizePresentBlackout is { } blackout && blackout.GetBool(ViewerFlags.On);
        var forcedOff = !(prizesDisplayed && !anyPrizeMoving() && backdropShown);
        IncrementButton?.ToggleButton(forcedOff, prizeCount, DefaultPrizeCount, currentPrizeIndex);
        DecrementButton?.ToggleButton(forcedOff, prizeCount, DefaultPrizeCount, currentPrizeIndex);
    }
}
