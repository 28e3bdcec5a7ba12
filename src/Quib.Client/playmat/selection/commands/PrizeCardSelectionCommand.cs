using fhw.core.selection.selectionNodeCommands;

namespace jux.playmat;

/// <summary>
/// The player chooses prize cards: the prizes fly off their pile into the present area over a darkened board, as a grid of all places
/// or as one row of six, and a button lets the player look at the board underneath and come back. A click on a prize chooses it.
/// When the choice is left the prizes fly back, unless the player has taken one of their own, which the taking then plays.
/// </summary>
public sealed class PrizeCardSelectionCommand : PlaymatSelectionCommand
{
    public const int horizontalPrizeCount = 6;

    /// <summary>Where a row of prizes that fits begins in the present area, so that it sits in the middle.</summary>
    private const int CentredOffset = 3;

    private readonly int[] emptySlots;
    private readonly int shownSlotCount;
    private readonly PrizeCardClickHandler? clickHandler;
    private readonly EntityComponent? prizePile;
    private readonly SceneObject presentArea;
    private readonly PlaymatProvider provider;
    private readonly bool ownPrizes = true;
    private readonly SelectionUtils selectionUtils;
    private readonly bool mayCancel;
    private readonly NextButtonSmoosher? smoosher;
    private readonly bool presentPrizesAllowed = true;
    private readonly bool horizontalLayout;
    private readonly PrizePaging scenePaging;
    private TogglePlaymatOnClick? toggle;
    private Animator? areaAnimator;

    public PrizeCardSelectionCommand(SelectionCommand? previous, bool fromCancel)
        : base(previous, fromCancel)
    {
        provider = PlaymatProvider.Find();
        selectionUtils = SelectionUtils.Find();
        smoosher = provider.GetComponentInChildren<NextButtonSmoosher>();
        mayCancel = Node?.MayCancel ?? false;

        var entities = provider.model?.matchEntities ?? throw new InvalidOperationException("Prizes are chosen without a match.");
        if (selectionUtils.SelectingOpponentCards())
            (ownPrizes, prizePile, clickHandler) = (false, entities.Player2Zones.PrizePile, provider.P2PrizeClickHandler);
        else
            (prizePile, clickHandler) = (entities.Player1Zones.PrizePile, provider.P1PrizeClickHandler);

        presentArea = provider.prizePilePresentArea;
        emptySlots = prizePile?.Composition?.TryGetOne<SlotsData>()?.EmptySlots ?? [];
        if (Node is EntityListTargetNode { TargetInformation: PrizeCardTargetInformation prizes })
            (presentPrizesAllowed, horizontalLayout) = (prizes.PresentPrizesAllowed, prizes.HorizontalLayout);
        shownSlotCount = horizontalLayout ? horizontalPrizeCount : (prizePile?.Children.Count ?? 0) + emptySlots.Length;
        scenePaging = PrizePaging.Of(clickHandler);
    }

    public bool OwnPrizes => ownPrizes;

    public bool PresentPrizesAllowed => presentPrizesAllowed;

    public bool HorizontalLayout => horizontalLayout;

    public TogglePlaymatOnClick? Toggle => toggle;

    /// <summary>A prize can be clicked only once the prizes have landed.</summary>
    public override bool AllowsSingleClicks => base.AllowsSingleClicks && InIdle;

    protected override IEnumerator enterFromAdvance()
    {
        prizeCountOf(ownPrizes).SetBool(PrizeTags.PrizeCountParameter, false);
        yield return new MoveToTargetSelectAreaCommand();

        List<EntityComponent> prizes = [.. prizePile?.Children ?? []];
        var requester =
            presentArea.GetComponent<SlotAssociatedAreaRenderRequester>()
            ?? throw new InvalidOperationException("The prize present area has no slots to lay prizes into.");
        areaAnimator = requester.GetComponent<Animator>();
        areaAnimator?.SetBool(PrizeTags.HorizontalLayout, horizontalLayout);

        var motions = new List<EntityCurveMotionCommand>();
        if (presentPrizesAllowed)
        {
            var emptyCount = horizontalLayout ? emptySlots.Count(slot => slot < horizontalPrizeCount) : 0;
            var counter = 0;
            foreach (var card in prizes)
            {
                motions.Add(
                    new EntityCurveMotionCommand(
                        card,
                        new Stack<string>([PrizeTags.PresentChoice, PrizeTags.IntoPresent, PrizeTags.Row(counter)])
                    )
                );
                counter++;
                if (horizontalLayout && counter + emptyCount >= horizontalPrizeCount)
                    break;
            }
        }

        if (horizontalLayout)
            requester.SetHorizontal(true);
        requester.SetContents(prizes, emptySlots, shownSlotCount > horizontalPrizeCount ? 0 : CentredOffset);
        yield return PlayBatch(motions);

        if (horizontalLayout)
            PrizePaging.ByRow(horizontalPrizeCount).ApplyTo(clickHandler);
        provider.P2PrizeClickHandler?.SetPrizesDisplayed(false);
        provider.P1PrizeClickHandler?.SetPrizesDisplayed(false);
        clickHandler?.SetCurrentPrizeIndex(0);
        clickHandler?.SetPrizesDisplayed(true);

        provider.prizePresentBlackout.SetBool(PrizeTags.BlackoutParameter, true);
        areaAnimator?.SetBool(PrizeTags.RowShown, horizontalLayout);

        if (!selectionUtils.IsInPrizeSelectionNode())
            yield break;
        var anchor = provider.showPlaymatForPrizeSelectionButtonAnchor;
        if (shownSlotCount > horizontalPrizeCount)
        {
            anchor = provider.showPlaymatForPrizeSelectionSmooshedButtonAnchor;
            smoosher?.Smoosh(true);
        }
        createToggleButton(prizes, anchor);
    }

    protected override IEnumerator exitFromAdvance() => cleanupView();

    /// <summary>
    /// The button that turns from the prizes to the board and back; it hides the prizes, their page buttons and the blackout.
    /// </summary>
    public void createToggleButton(List<EntityComponent> prizesToShow, Transform anchor)
    {
        toggle = provider.TogglePlaymatTemplate.InstantiateAndZero(anchor, autoMatchRectSizeDeltas: true);
        toggle.Blackout = provider.prizePresentBlackout;
        toggle.HideObjects = [presentArea, .. PageButtonsOf(provider.P1PrizeClickHandler), .. PageButtonsOf(provider.P2PrizeClickHandler)];
        toggle.SuppressEntities = [.. prizesToShow.Select(card => card.EntityID)];
        toggle.ShowAnimators = [(provider.player1PrizeCount, PrizeTags.PrizeCountParameter)];
    }

    public IEnumerator cleanupView()
    {
        if (selectionUtils.PrizeSelectHidden)
            toggle?.HandleTogglePlaymatView();
        if (horizontalLayout)
        {
            scenePaging.ApplyTo(clickHandler);
            areaAnimator?.SetBool(PrizeTags.RowShown, false);
        }
        if (toggle is not null)
            SceneObjectUtil.Destroy(toggle.SceneObject);
        smoosher?.Smoosh(false);
        provider.prizePresentBlackout.SetBool(PrizeTags.BlackoutParameter, false);

        // A prize the player had to take stays laid out for the taking to play; so does a choice the next button confirmed.
        if (!mayCancel && ownPrizes)
            yield break;
        if (selectionUtils.PreviousChoiceSelections.Count > 0)
            yield break;

        var motions = new List<EntityCurveMotionCommand>();
        var index = 0;
        foreach (var card in prizePile?.Children ?? [])
            motions.Add(
                new EntityCurveMotionCommand(
                    card,
                    new Stack<string>([PrizeTags.PresentChoice, PrizeTags.BackToPile, PrizeTags.Row(index++)])
                )
            );
        presentArea.GetComponent<SlottedGridLayout>()?.ClearContents();
        // The grid is a grid again for the next prizes laid out, such as the viewer's.
        if (horizontalLayout)
            presentArea.GetComponent<SlotAssociatedAreaRenderRequester>()?.SetHorizontal(false);
        yield return PlayBatch(motions);

        provider.P2PrizeClickHandler?.SetPrizesDisplayed(false);
        provider.P1PrizeClickHandler?.SetPrizesDisplayed(false);
        yield return PrizeCardClickHandler.CloseBothViewers(provider);
        prizeCountOf(true).SetBool(PrizeTags.PrizeCountParameter, true);
        prizeCountOf(false).SetBool(PrizeTags.PrizeCountParameter, true);
    }

    /// <summary>Starts the flights a short moment apart, then waits for each in turn.</summary>
    public static IEnumerator PlayBatch(List<EntityCurveMotionCommand> motions)
    {
        foreach (var motion in motions)
        {
            motion.Play();
            yield return new WaitForSeconds(PrizeTags.BatchStagger);
        }
        foreach (var motion in motions)
        {
            foreach (var step in motion)
                yield return step;
        }
    }

    /// <summary>The scene objects of a prize pile's two page buttons.</summary>
    public static IEnumerable<SceneObject> PageButtonsOf(PrizeCardClickHandler? handler) =>
        new[] { handler?.IncrementButton, handler?.DecrementButton }
            .OfType<PrizePileIndexShiftComponent>()
            .Select(button => button.SceneObject);

    private Animator prizeCountOf(bool player1) => player1 ? provider.player1PrizeCount : provider.player2PrizeCount;
}
