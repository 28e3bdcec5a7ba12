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

    /// <summary>The card shown beside a selection window, hidden while the prizes are looked at over it.</summary>
    [Authored(Optional = true)]
    public SingleCardArea? targetSelectionCardArea;

    private int cachedEntityChildCount = -1;
    private bool prizesDisplayed;
    private int currentPrizeIndex;
    private BoxCollider? boxCollider;
    private PlaymatProvider? playmatProvider;
    private SelectionUtils? selectionUtils;

    public bool PrizesDisplayed => prizesDisplayed;

    public int CurrentPrizeIndex => currentPrizeIndex;

    /// <summary>The last viewer opened.</summary>
    public PrizePileViewerCommand? cmd { get; private set; }

    /// <summary>Hiding the prizes also closes a viewer that is still open.</summary>
    public void SetPrizesDisplayed(bool value)
    {
        prizesDisplayed = value;
        ToggleButtons();
        if (!value)
            CommandUtil.Execute(cancelExploreCommand());
    }

    /// <summary>Closes an open viewer from outside and ends once it has let go; with none open it ends at once.</summary>
    public IEnumerator cancelExploreCommand()
    {
        if (cmd is { closed: false } viewer)
            yield return viewer.closeExternally();
    }

    /// <summary>Closes the viewers of both prize piles, the player's first, and ends once both have let go.</summary>
    public static IEnumerator CloseBothViewers(PlaymatProvider provider)
    {
        if (provider.P1PrizeClickHandler is { } player1)
            yield return player1.cancelExploreCommand();
        if (provider.P2PrizeClickHandler is { } player2)
            yield return player2.cancelExploreCommand();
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
        IncrementButton?.Hide();
        DecrementButton?.Hide();
    }

    protected override void OnStart()
    {
        if (entityObject is null)
            Log.Error($"The prize pile click handler {SceneObject.Name} has no pile");
        selectionUtils = Finder.TryFind<SelectionUtils>();
        playmatProvider = Finder.TryFind<PlaymatProvider>();
        Transform.AddListener<ClickedEvent>(Click);
        boxCollider = SceneObject.GetComponent<BoxCollider>();
    }

    protected override void OnDestroyed() => Transform.RemoveListener<ClickedEvent>(Click);

    /// <summary>A left click opens the viewer when there is something face up to see and nothing else holds the prizes.</summary>
    public void Click(ClickedEvent evt)
    {
        if (!evt.Press.IsPrimaryPress() || entityObject?.Entity is not { } pile)
            return;

        var choosingPrize = selectionUtils?.IsInPrizeSelectionNode() == true;
        if (
            pile.Children.Any(card => card.Introduced)
            && cmd is not { closed: false }
            && !prizesDisplayed
            && !choosingPrize
            && !anyPrizeMoving()
        )
        {
            cmd = new PrizePileViewerCommand(pile, defaultPrizeIndex, this);
            CommandUtil.Execute(cmd);
            if (playmatProvider?.selectionRevealArea is { } window && window.Exists())
                StartRoutine(disableRevealElementsUntilClosed(cmd, window));
        }
        else if (prizesDisplayed && !choosingPrize && pile.Children.Count > DefaultPrizeCount)
            DisableButtons();
    }

    /// <summary>
    /// A selection window's button back from the board, and the card beside the window, stay hidden while the prizes lie over the
    /// board, so that the window cannot come back over them.
    /// </summary>
    private IEnumerator disableRevealElementsUntilClosed(PrizePileViewerCommand viewer, SelectionRevealArea window)
    {
        window.ShowSelectionRevealButtonSceneObject?.SetActive(false);
        targetSelectionCardArea?.SceneObject.SetActive(false);
        while (!viewer.closed)
            yield return null;
        if (window.Exists())
            window.ShowSelectionRevealButtonSceneObject?.SetActive(true);
        targetSelectionCardArea?.SceneObject.SetActive(true);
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
        var backdropShown =
            (playmatProvider ?? Finder.TryFind<PlaymatProvider>())?.prizePresentBlackout is { } blackout
            && blackout.GetBool(ViewerFlags.On);
        var forcedOff = !(prizesDisplayed && !anyPrizeMoving() && backdropShown);
        IncrementButton?.ToggleButton(forcedOff, prizeCount, DefaultPrizeCount, currentPrizeIndex);
        DecrementButton?.ToggleButton(forcedOff, prizeCount, DefaultPrizeCount, currentPrizeIndex);
    }
}
