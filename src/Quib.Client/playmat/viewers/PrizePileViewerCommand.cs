namespace jux.playmat;

/// <summary>
/// Lays one prize pile's cards out in the prize present grid over a darkened board, so that the player can look at them; a click on
/// the darkened board, or a call from outside, flies them back. While the player is choosing a prize it also offers a button that
/// switches between the prizes and the board.
/// </summary>
public sealed class PrizePileViewerCommand : Command
{
    /// <summary>The places of the grid's two middle rows, shown without shifting.</summary>
    public const int StandardSlotCount = PrizePileLayoutCommand.StandardSlotCount;

    /// <summary>The cards leave one after another, this far apart.</summary>
    public const float FlightStagger = 0.05f;

    private readonly EntityComponent prizePile;
    private readonly SceneObject presentArea;
    private readonly PlaymatProvider provider;
    private readonly bool ownPile;
    private readonly int currentPrizeIndex;
    private readonly int slotCount;
    private readonly PrizeCardClickHandler clickHandler;
    private readonly int[] emptySlots;
    private readonly int standardSlotCount = StandardSlotCount;
    private readonly List<EntityCurveMotionCommand> motions = [];
    private bool closing;
    private TogglePlaymatOnClick? toggle;
    private NextButtonSmoosher? smoosher;
    private List<EntityComponent> prizes = [];

    public PrizePileViewerCommand(EntityComponent PrizePile, int currentPrizeIndex, PrizeCardClickHandler clickHandler)
    {
        provider = PlaymatProvider.Find();
        prizePile = PrizePile;
        presentArea = provider.prizePilePresentArea;
        ownPile = provider.model is { } model && PrizePile.OwningPlayerID == model.player1Account;
        this.currentPrizeIndex = currentPrizeIndex;
        emptySlots = PrizePile.Composition?.TryGetOne<SlotsData>()?.EmptySlots ?? [];
        slotCount = PrizePile.Children.Count + emptySlots.Length;
        this.clickHandler = clickHandler;
    }

    /// <summary>The viewer has flown its cards back, or was told to close from outside.</summary>
    public bool closed { get; private set; }

    /// <summary>The show-playmat button, while a prize choice has one.</summary>
    public TogglePlaymatOnClick? Toggle => toggle;

    /// <summary>
    /// The grid slot of the first prize: a pile that fits in the middle rows is centred, a longer one starts at the paged-to prize.
    /// </summary>
    public int Offset => slotCount <= standardSlotCount ? PrizePileLayoutCommand.CentredOffset : -currentPrizeIndex;

    private SlottedGridLayout grid => presentArea.GetComponentOrThrow<SlottedGridLayout>();

    private PrizeViewCaption? caption => presentArea.GetComponentInChildren<PrizeViewCaption>(includeInactive: true);

    private Animator prizeCounter => ownPile ? provider.player1PrizeCount : provider.player2PrizeCount;

    protected override IEnumerator execute()
    {
        prizeCounter.SetBool(PlaymatSide.PrizeCountShown, false);
        provider.prizePresentBlackout.SetBool(ViewerFlags.Second, true);

        // Each flight starts where its card is drawn now, so all are made before the grid takes the cards.
        prizes = [.. prizePile.Children];
        for (var index = 0; index < prizes.Count; index++)
            motions.Add(PileViewerControls.Motion(prizes[index], [.. ViewerPaths.PrizePresent, ViewerPaths.PrizeRow(index)]));
        grid.SetContents(prizes, emptySlots, Offset);
        foreach (var motion in motions)
        {
            motion.Play();
            yield return new WaitForSeconds(FlightStagger);
        }
        provider.prizePresentBlackout.SetBool(ViewerFlags.Second, true);
        provider.prizePresentBlackout.SetBool(ViewerFlags.On, true);
        foreach (var motion in motions)
            yield return motion;

        provider.prizePresentBlackout.Transform.AddListener<ClickedEvent>(clickToCancel);
        caption?.Show(ownPile);
        clickHandler.SetPrizesDisplayed(true);
        smoosher = provider.GetComponentInChildren<NextButtonSmoosher>();
        if (SelectionUtils.Find().IsInPrizeSelectionNode())
            placeToggle();

        while (!closing)
            yield return null;

        // A close asked for while the cards were still flying in came before the listener was added.
        provider.prizePresentBlackout.Transform.RemoveListener<ClickedEvent>(clickToCancel);
        caption?.Hide();
        smoosher?.Smoosh(false);
        if (toggle is not null && toggle.Exists())
            toggle.SceneObject.Destroy();
        provider.prizePresentBlackout.SetBool(ViewerFlags.On, false);
        provider.prizePresentBlackout.SetBool(ViewerFlags.Second, false);
        motions.Clear();
        motions.AddRange(prizes.Select(prize => PileViewerControls.Motion(prize, ViewerPaths.PrizeReturn)));
        grid.ClearContents();
        // The last prize out is the first back.
        for (var index = motions.Count - 1; index >= 0; index--)
        {
            motions[index].Play();
            yield return new WaitForSeconds(FlightStagger);
        }
        foreach (var motion in motions)
            yield return motion;

        prizeCounter.SetBool(PlaymatSide.PrizeCountShown, true);
        clickHandler.SetPrizesDisplayed(false);
        closed = true;
    }

    /// <summary>Only a left click closes the viewer; a finger reaches it only as the mouse press the input simulates.</summary>
    public void clickToCancel(ClickedEvent evt)
    {
        if (evt.Press is not MousePress { Button: MouseButton.Left })
            return;

        closing = true;
        clickHandler.SetCurrentPrizeIndex(0);
        clickHandler.SetPrizesDisplayed(false);
        provider.prizePresentBlackout.Transform.RemoveListener<ClickedEvent>(clickToCancel);
    }

    /// <summary>Closes the viewer from outside at once; its own routine flies the cards back from the next frame.</summary>
    public IEnumerator closeExternally()
    {
        if (!closing)
        {
            closing = true;
            provider.prizePresentBlackout.Transform.RemoveListener<ClickedEvent>(clickToCancel);
        }
        closed = true;
        yield break;
    }

    /// <summary>A long pile pushes the next button down to make room for its page buttons, and the toggle takes the lower place.</summary>
    private void placeToggle()
    {
        Transform anchor;
        if (slotCount > standardSlotCount)
        {
            smoosher?.Smoosh(true);
            anchor = provider.showPlaymatForPrizeSelectionSmooshedButtonAnchor;
        }
        else
            anchor = provider.showPlaymatForPrizeSelectionButtonAnchor;

        toggle = provider.TogglePlaymatTemplate.InstantiateAndZero(anchor, autoMatchRectSizeDeltas: true)!;
        toggle.Blackout = provider.prizePresentBlackout;
        toggle.HideObjects = [presentArea, .. buttonsOf(provider.P1PrizeClickHandler), .. buttonsOf(provider.P2PrizeClickHandler)];
        toggle.SuppressEntities = [.. prizes.Select(prize => prize.EntityID)];
        toggle.ShowAnimators = [(prizeCounter, PlaymatSide.PrizeCountShown)];
    }

    private static IEnumerable<SceneObject> buttonsOf(PrizeCardClickHandler? handler) =>
        new[] { handler?.IncrementButton?.SceneObject, handler?.DecrementButton?.SceneObject }.OfType<SceneObject>();
}
