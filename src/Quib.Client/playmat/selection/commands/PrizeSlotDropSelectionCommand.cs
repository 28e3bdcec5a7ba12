using fhw.core.selection.selectionNodeCommands;

namespace jux.playmat;

/// <summary>
/// The player drops cards into empty prize places: the prizes fly off their pile into one numbered row of six over a darkened board,
/// the open viewers close, and the prompt says what to do. When the choice is left the row flies back into the pile a moment later.
/// </summary>
public sealed class PrizeSlotDropSelectionCommand : PlaymatSelectionCommand
{
    public const int horizontalPrizeCount = PrizeCardSelectionCommand.horizontalPrizeCount;

    /// <summary>The row stays a moment after the choice, so that the player sees where the cards went.</summary>
    private const float ReturnDelaySeconds = 1.5f;

    private readonly SlotAssociatedAreaRenderRequester slotArea;
    private readonly SlotAssociatedEntityListTargetNode? node;
    private readonly EntityComponent? prizePile;
    private readonly SceneObject presentArea;
    private readonly PlaymatProvider provider;
    private readonly SelectionUtils selectionUtils;
    private readonly Animator? areaAnimator;
    private readonly PrizePaging scenePaging;
    private TogglePlaymatOnClick? toggle;

    public PrizeSlotDropSelectionCommand(SelectionCommand? previous, bool fromCancel)
        : base(previous, fromCancel)
    {
        provider = PlaymatProvider.Find();
        presentArea = provider.prizePilePresentArea;
        slotArea =
            presentArea.GetComponent<SlotAssociatedAreaRenderRequester>()
            ?? throw new InvalidOperationException("The prize present area has no slots to drop cards into.");
        node = Node as SlotAssociatedEntityListTargetNode;
        prizePile = provider.model?.matchEntities?.Player1Zones.PrizePile;
        selectionUtils = SelectionUtils.Find();
        areaAnimator = slotArea.GetComponent<Animator>();
        scenePaging = PrizePaging.Of(provider.P1PrizeClickHandler);
    }

    public override bool AllowsClickAndDrag => true;

    public TogglePlaymatOnClick? Toggle => toggle;

    protected override IEnumerator enterFromAdvance()
    {
        CommandUtil.Execute(setupAssociateSlotArea().AsCommand());
        yield return clearClickHandlers(provider);
    }

    protected override IEnumerator exitFromAdvance()
    {
        if (toggle is not null)
            SceneObjectUtil.Destroy(toggle.SceneObject);
        scenePaging.ApplyTo(provider.P1PrizeClickHandler);
        yield return new WaitForSeconds(ReturnDelaySeconds);
        yield return cleanupView();
    }

    /// <summary>The prizes fly into the row of six and the slots that this choice may fill take drops.</summary>
    public IEnumerator setupAssociateSlotArea()
    {
        provider.player1PrizeCount.SetBool(PrizeTags.PrizeCountParameter, false);
        yield return new MoveToTargetSelectAreaCommand();

        var emptySlots = prizePile?.Composition?.TryGetOne<SlotsData>()?.EmptySlots ?? [];
        var emptyCount = emptySlots.Count(slot => slot < horizontalPrizeCount);
        List<EntityComponent> prizes = [.. prizePile?.Children ?? []];
        var motions = new List<EntityCurveMotionCommand>();
        foreach (var card in prizes)
        {
            motions.Add(
                new EntityCurveMotionCommand(
                    card,
                    new Stack<string>([PrizeTags.PresentChoice, PrizeTags.IntoPresent, PrizeTags.Row(motions.Count)])
                )
            );
            if (motions.Count + emptyCount >= horizontalPrizeCount)
                break;
        }

        slotArea.SetHorizontal(true);
        slotArea.InitializeSlots(prizes, emptySlots, node?.Targets ?? []);
        yield return PrizeCardSelectionCommand.PlayBatch(motions);

        if (provider.P1PrizeClickHandler is { } handler)
        {
            handler.SetPrizesDisplayed(true);
            PrizePaging.ByRow(horizontalPrizeCount).ApplyTo(handler);
            handler.SetCurrentPrizeIndex(0);
        }
        setUpVisuals(true);
        createToggleButton(prizes, provider.showPlaymatForPrizeSelectionButtonAnchor);
    }

    public void createToggleButton(List<EntityComponent> prizesToShow, Transform anchor)
    {
        toggle = provider.TogglePlaymatTemplate.InstantiateAndZero(anchor, autoMatchRectSizeDeltas: true);
        toggle.Blackout = provider.prizePresentBlackout;
        toggle.HideObjects = [presentArea, .. PrizeCardSelectionCommand.PageButtonsOf(provider.P1PrizeClickHandler)];
        toggle.SuppressEntities = [.. prizesToShow.Select(card => card.EntityID)];
        toggle.ShowAnimators = [(provider.player1PrizeCount, PrizeTags.PrizeCountParameter)];
    }

    /// <summary>Shows or hides the row, the blackout with its slots, and the prompt that this choice words itself.</summary>
    public void setUpVisuals(bool isEnabled)
    {
        areaAnimator?.SetBool(PrizeTags.HorizontalLayout, isEnabled);
        areaAnimator?.SetBool(PrizeTags.RowShown, isEnabled);
        var blackout = provider.prizePresentBlackout;
        blackout.SetBool(PrizeTags.BlackoutParameter, isEnabled);
        blackout.SetBool(PrizeTags.SlotDrop, isEnabled);
        blackout.SetBool(PrizeTags.SlotDropHints, isEnabled);
        // The cards that the places take lie in the hand, which stays within reach under the veil.
        if (blackout.Transform.Find(ViewerScenes.Veil)?.GetComponent<BoxCollider>() is { } veil)
            veil.Enabled = !isEnabled;
        if (Finder.TryFind<JuxPromptListener>() is not { } prompt)
            return;
        prompt.OverrideShowPrompt = isEnabled;
        prompt.OverrideText = isEnabled ? node?.Prompt?.DisplayText ?? "" : "";
    }

    /// <summary>Browsing of the prizes ends, the pile viewers close one after another, and the two select areas are emptied.</summary>
    public IEnumerator clearClickHandlers(PlaymatProvider playmat)
    {
        yield return PrizeCardClickHandler.CloseBothViewers(playmat);
        yield return playmat.P1DiscardClickHandler.ForceCloseDiscardPile();
        yield return playmat.P2DiscardClickHandler.ForceCloseDiscardPile();
        yield return playmat.LostZoneClickHandler.ForceCloseLostZone();
        playmat.targetSelectArea.SetDisplayedEntity(null);
        playmat.abilitySelectArea.SetDisplayedEntity(null);
    }

    public IEnumerator cleanupView()
    {
        setUpVisuals(false);
        var motions = new List<EntityCurveMotionCommand>();
        var index = 0;
        foreach (var card in slotArea.Contents.ToList())
        {
            Stack<string> stack = card.Introduced
                ? new([PrizeTags.PresentChoice, PrizeTags.BackToPile, PrizeTags.Row(index)])
                : new([PrizeTags.PresentChoice, PrizeTags.FaceDownReturn]);
            motions.Add(new EntityCurveMotionCommand(card, stack));
            index++;
        }
        if (provider.P1PrizeClickHandler is { } handler)
            handler.SetCurrentPrizeIndex(0);
        slotArea.ClearHorizontalContents();
        yield return PrizeCardSelectionCommand.PlayBatch(motions);

        provider.P1PrizeClickHandler?.SetPrizesDisplayed(false);
        yield return PrizeCardClickHandler.CloseBothViewers(provider);
        provider.player1PrizeCount.SetBool(PrizeTags.PrizeCountParameter, true);
    }
}
