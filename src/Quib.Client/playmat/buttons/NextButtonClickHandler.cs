namespace jux.playmat;

/// <summary>
/// Runs a press of the next button: resumes a paused prompt, advances the offer (at the root of the turn this ends the turn, with a
/// warning first while the active creature could still attack or use an ability), or takes the choice back to the start of the turn.
/// </summary>
public sealed class NextButtonClickHandler : Behaviour
{
    public const string ClickTrigger = "Click";
    public const string HoverParameter = "Hover";

    [Authored(Optional = true)]
    public bool Logging;

    [Authored(Optional = true)]
    public Animator? animator;

    private Selection? selection;

    // What the last check found the active creature can still do, in the reminder's words.
    private string warningMessage = ChoiceTexts.EndTurnWarningMessage;
    private PlaymatProvider provider = null!;
    private SelectionUtils selectionUtils = null!;

    // The offer that the open warning asks to end, and the warning's dialog.
    private (ISelectionRoot Offer, DataComposition Dialog)? warning;

    protected override void OnStart()
    {
        provider = Finder.FindOrThrow<PlaymatProvider>();
        selectionUtils = Finder.FindOrThrow<SelectionUtils>();
    }

    /// <summary>
    /// A warning whose offer is gone, ended by the server when the time to act ran out or answered otherwise, asks about a turn that
    /// the player can no longer end: it goes unanswered, so that it neither stands over what comes next nor ends that.
    /// </summary>
    protected override void OnFrame()
    {
        if (warning is not { } open || ReferenceEquals(selection?.CurrentOffer, open.Offer))
            return;
        warning = null;
        takeAway(open.Dialog);
    }

    // Apart from the frame's check, whose every call would otherwise make the search's closure too.
    private static void takeAway(DataComposition dialog)
    {
        if (Finder.TryFind<PopupManagerBehaviour>() is { } popups)
            popups.TakeAwayUnanswered(
                popups.Popups.LastOrDefault(popup => popup.View.OrNull()?.GetComponent<SubscriptionProvider>()?.Data == dialog)
            );
    }

    public void OnClick() => StartRoutine(Click());

    public void onMouseEntered() => animator?.SetBool(HoverParameter, true);

    public void onMouseExited() => animator?.SetBool(HoverParameter, false);

    public IEnumerator Click()
    {
        setPreviousSelections();
        animator?.SetTrigger(ClickTrigger);
        animator?.SetBool(NextButton.InactiveParameter, true);
        selection ??= Finder.FindOrThrow<Selection>();

        if (provider.PausedOnPrompt)
        {
            provider.PausedOnPrompt = false;
            yield return new SendUserTimeoutStatusCommand().Execute();
            yield break;
        }

        // A tutorial step may answer the press, or keep the turn from ending.
        var endTurn = new EndTurnClickTrigger();
        foreach (var wait in ClientTriggerSignal.Signal(endTurn))
            yield return wait;
        if (endTurn.Denied)
            yield break;

        var node = selection.CurrentChoice;
        if (node?.MayAdvance == true)
        {
            if (node is EntityListTargetNode { MinToSelect: >= 0 } list && list.PreviousSelections.Count < list.MinToSelect)
            {
                while (selection.CurrentChoice is not null && selection.CurrentOffer is { } offer)
                    offer.Cancel();
            }
            else if (CheckShouldEndTurn() && GamePrefs.EndTurnConfirm.Value)
            {
                if (Logging)
                    Log.Info("The next button warns before the turn ends while the active creature can still act");
                var asked = selection.CurrentOffer!;
                var dialog = Finder
                    .FindOrThrow<HintPopupManager>()
                    .HintPopupYesNo(
                        HintPopupManager.YesNoTemplate,
                        GamePrefs.EndTurnConfirm,
                        ChoiceTexts.EndTurnWarningTitle,
                        warningMessage,
                        ChoiceTexts.EndTurnWarningConfirm,
                        ChoiceTexts.EndTurnWarningCancel,
                        handleWarningDismissed
                    );
                warning = (asked, dialog);
            }
            else
                selection.CurrentOffer?.Advance();
        }
        else if (node?.MayCancel == true)
            cancelToStart();
    }

    /// <summary>The player would end the turn at its root while the active creature could still do something other than retreat.</summary>
    public bool CheckShouldEndTurn()
    {
        selection ??= Finder.FindOrThrow<Selection>();
        if (selection.CurrentChoice is not SelectionWithTargetsAndActionsNode root || !selectionUtils.CurrentNodeIsRoot())
            return false;
        if (provider.model?.matchEntities?.Player1Zones.ActiveVexling is not { Children: [var active, ..] })
            return false;
        if (!root.AvailableSelections.Contains(active.EntityID))
            return false;

        root.Select(active.EntityID);
        var next = root.NodeToAdvanceTo();
        var actions = (next as IActionSelection)?.AvailableAbilities ?? [];
        var retreatOnly = next is IActionSelection && SelectableActionUtil.IsRetreat(actions.FirstOrDefault());
        warningMessage = WarningMessageFor(actions, active.Composition?.TryGetOne<AbilityDescriptionsData>()?.AbilityDescriptions ?? []);
        root.Unselect(active.EntityID);
        if (Logging)
            Log.Info($"The active creature {(retreatOnly ? "can only retreat" : "can still act")}");
        return !retreatOnly;
    }

    /// <summary>
    /// The reminder's message for what the active creature is offered: that it can still attack when any offered action is one of its
    /// attacks (or is not known to be anything else), that it can still use an ability when all it is offered besides retreating are
    /// abilities.
    /// </summary>
    public static string WarningMessageFor(IReadOnlyList<SelectableAction> actions, IReadOnlyList<JuxAbilityDescription> descriptions)
    {
        var offered = actions.Where(action => !SelectableActionUtil.IsRetreat(action)).ToList();
        if (offered.Count == 0)
            return ChoiceTexts.EndTurnWarningMessage;
        foreach (var action in offered)
        {
            var description = descriptions.FirstOrDefault(ability => ability.AbilityID == action.ActionID);
            if (
                description is null
                || description.AbilityType is CardConstants.AbilityTypes.Attack or CardConstants.AbilityTypes.NonDamagingAttack
            )
                return ChoiceTexts.EndTurnWarningMessage;
        }
        return ChoiceTexts.EndTurnWarningAbilityMessage;
    }

    /// <summary>A confirmed warning ends the turn that it asked about, and only that one.</summary>
    private void handleWarningDismissed(object? sender, EventArgs arguments)
    {
        var asked = warning is { } open && open.Dialog == sender ? open.Offer : null;
        if (asked is not null)
            warning = null;
        var dialog = (sender as DataComposition)?.TryGetOne<PopupDialogModel>();
        if (dialog?.Result == DialogResults.Confirm && asked is not null && ReferenceEquals(selection?.CurrentOffer, asked))
            EndTheTurn(asked);
    }

    private const int StepsBackAtMost = 32;

    /// <summary>
    /// Ends the turn that the warning asked about, from the offer's root: a card or an action taken meanwhile under the warning, the
    /// active creature clicked through to its ability, say, is let go first, or the confirmed end of the turn would use it instead.
    /// </summary>
    public static void EndTheTurn(ISelectionRoot asked)
    {
        // A step back first clears the choice made at a node and then leaves it; the bound keeps a node that does neither from
        // holding the press for ever.
        for (var steps = 0; steps < StepsBackAtMost && !ReferenceEquals(asked.Current, asked) && asked.Current.MayCancel; steps++)
            asked.Cancel();
        if (!ReferenceEquals(asked.Current, asked))
            return;
        if (asked is IEntityListSelection root)
            foreach (var chosen in root.PreviousSelections.ToList())
                root.Unselect(chosen);
        if (asked.MayAdvance)
            asked.Advance();
    }

    private void setPreviousSelections()
    {
        selectionUtils.PreviousChoiceSelections =
            selectionUtils.IsInPrizeSelectionNode()
            && selectionUtils.selectionNode?.MayCancel == true
            && selectionUtils.entityListSelection is { } list
                ? [.. list.PreviousSelections]
                : [];
    }

    private void cancelToStart()
    {
        while (selection!.CurrentChoice is { } node && !ReferenceEquals(node, selection.CurrentOffer) && node.MayCancel)
        {
            dismissDisplayedSelectEntity();
            selection.CurrentOffer!.Cancel();
        }
    }

    /// <summary>The cards lifted for the choice fly back to the zones that hold them.</summary>
    private void dismissDisplayedSelectEntity()
    {
        foreach (var area in new[] { provider.abilitySelectArea, provider.targetSelectArea })
        {
            if (area.DisplayedEntity?.TryGetOne<EntityComponent>() is { } card)
                SelectionMotions.PlayReturn(card, new Stack<string>());
            area.SetDisplayedEntity(null);
        }
        var trainer = provider.trainerTransform.GetComponent<TrainerCardPileRenderer>();
        if (trainer?.trainerBeingPlayed is { } played)
        {
            SelectionMotions.PlayReturn(played, new Stack<string>());
            trainer.trainerBeingPlayed = null;
        }
    }
}
