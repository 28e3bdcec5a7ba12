/*
 * Runs the menu of one chosen card from its opening to the choice of an action. Both ways in go
 * through setup, which waits for a tutorial answer, raises the click shield and lifts the card;
 * idle then creates the buttons and polls them each frame until one is finished, the offer is gone
 * or the menu is cancelled. SelectAbility passes the chosen id to the current choice and advances
 * the offer. Both exits lower the shield and clear the buttons, but only the cancelling one sends
 * the card back. The card area, the shield and the bonus list belong to the playmat, so they must
 * be reset on the way out.
 */
using System.Globalization;

namespace jux.playmat;

/// <summary>
/// Asks which action a chosen card performs: lifts the card beside the board, shows one button per attack or ability and a retreat
/// button when retreating is offered, waits until one button is committed and selects its action.
/// </summary>
public sealed class AbilityMenuSelectionCommand : PlaymatSelectionCommand, IRequesterRequester
{
    /// <summary>Step between the arrival of two buttons.</summary>
    private const float ButtonStepSeconds = 0.1f;

    private readonly SingleCardArea abilitySelectArea;
    private readonly List<AbilityButtonCommand> buttonCommands = [];
    private readonly PlaymatProvider provider;
    /// <summary>
    /// When false, CreateButtons leaves out actions whose description is a PlayAbility.
    /// </summary>
    private readonly bool showAllUsableAbilities;
    private readonly BonusAbilityScrollDisplayController? bonusAbilities;
    private IReadOnlyList<SelectableAction> availableActions = [];
    /// <summary>
    /// Set by createRetreatButton and read by the layout, which learns of the retreat button only
    /// through this flag.
    /// </summary>
    private bool hasRetreatButton;
    private bool forceCancel;
    /// <summary>
    /// Filled by setup from the tutorial trigger; null means that no button gets an arrow.
    /// </summary>
    private AbilityID? abilityDoinkerID;

    public AbilityMenuSelectionCommand(SelectionCommand? previous, bool fromCancel, bool showAllUsableAbilities)
        : base(previous, fromCancel)
    {
        provider = PlaymatProvider.Find();
        abilitySelectArea = provider.abilitySelectArea;
        bonusAbilities = provider.bonusAbilityMenuList?.GetComponent<BonusAbilityScrollDisplayController>();
        this.showAllUsableAbilities = showAllUsableAbilities;
        // The card is the first one chosen in the list node above. Without such a node, or when
        // the match does not know the card, SourceEntity stays null and the menu works without a
        // card to lift.
        if (selection.CurrentChoice?.Parent is IEntityListSelection { PreviousSelections: [var first, ..] })
            SourceEntity = provider.model?.matchEntities?.All.TryGetValue(first, out var card) == true ? card : null;
    }

    public EntityComponent? SourceEntity { get; }

    public IReadOnlyList<AbilityButtonCommand> Buttons => buttonCommands;

    public void UpdateCards(LayerRenderRequester requester, Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (SourceEntity?.Composition is { } card && cards.TryGetValue(card, out var configuration))
        {
            if (configuration.Composition?.TryGetOne<AnimatorConfig>() is { } flags)
                flags.RootFlag = true;
        }
    }

    /// <summary>
    /// Does nothing for an id that was not offered when the buttons were made.
    /// </summary>
    public void SelectAbility(AbilityID abilityID)
    {
        foreach (var action in availableActions)
        {
            if (action.ActionID != abilityID)
                continue;
            if (selection.CurrentChoice is IActionSelection actions)
                actions.Select(abilityID);
            // Read again after the selection, because choosing the action is what can make the
            // node ready to advance.
            if (selection.CurrentChoice is { MayAdvance: true } && selection.CurrentOffer is { } offer)
                offer.Advance();
        }
    }

    /// <summary>
    /// Only raises a flag; idle sees it when it next runs, leaves its loop and plays the cancelling
    /// exit itself.
    /// </summary>
    public void ForceCancel() => forceCancel = true;

    public void ForceFinishButtons() => FinishRemainingButtons();

    /// <summary>
    /// While the menu waits, idle takes a button whose Finished is true as the player's choice, so
    /// consider that loop before calling this from elsewhere.
    /// </summary>
    public void FinishRemainingButtons()
    {
        foreach (var button in buttonCommands)
            button.Finish();
    }

    protected override IEnumerator enterFromAdvance() => setup();

    protected override IEnumerator enterFromCancel() => setup();

    protected override IEnumerator idle()
    {
        if (selection.CurrentChoice is IActionSelection)
            CreateButtons();
        // Held for as long as idle runs, including the steps of a forced cancel, and released when
        // the iterator ends or is disposed.
        using var requester = new LayerRenderRequester(this, (int)Layer.GameplayAnimation);

        AbilityButtonCommand? chosen = null;
        while (!Cancelled && !forceCancel && selection.CurrentOffer is not null && chosen is null)
        {
            chosen = buttonCommands.LastOrDefault(button => button.Finished);
            if (bonusAbilities is not null)
            {
                var dismissed = bonusAbilities.DismissedBonusAbilityButtons;
                // A finished bonus button takes precedence over an ordinary one, unless it is
                // among the dismissed buttons.
                chosen = bonusAbilities.ButtonCommands.LastOrDefault(button => button.Finished && !dismissed.Contains(button)) ?? chosen;
            }
            yield return null;
        }
        // A frame passes between finding the button and reaching this line, so cancellation and
        // the offer are checked again. A button without an ability id selects nothing.
        if (chosen?.AbilityID is { } id && !Cancelled && !forceCancel && selection.CurrentOffer is not null)
            SelectAbility(id);

        if (forceCancel)
        {
            foreach (var step in exitFromCancel().AsCommand())
                yield return step;
        }
    }

    /// <summary>
    /// The card stays in the select area, where SelectionUtils.CanSelectFromMultipleCards still
    /// finds it while targets are chosen.
    /// </summary>
    protected override IEnumerator exitFromAdvance()
    {
        Finder.TryFind<NuxProvider>()?.HideAbilityDoinker();
        FinishRemainingButtons();
        provider.cancelClickShield.Enabled = false;
        resetBonusButtons();
        yield break;
    }

    protected override IEnumerator exitFromCancel()
    {
        Finder.TryFind<NuxProvider>()?.HideAbilityDoinker();
        provider.cancelClickShield.Enabled = false;
        FinishRemainingButtons();
        // The card glides from the area back to the zone that holds it.
        EntityCurveMotionCommand? back = null;
        if (SourceEntity is { } card)
        {
            var zone = string.Format(CultureInfo.InvariantCulture, PathTags.ToLocationTagFormat, SelectionMotions.ZoneName(card));
            back = new EntityCurveMotionCommand(card, ViewerPaths.Stack(MoveToTargetSelectAreaCommand.FromAbilitySelectTag, zone)).Play();
        }
        // The glide is already playing, so the area can let go of the card; the menu is cleared
        // before the wait below, not after it.
        abilitySelectArea.SetDisplayedEntity(null);
        resetBonusButtons();
        if (back is null)
            yield break;
        foreach (var step in back)
            yield return step;
    }

    /// <summary>Takes the bonus abilities off the screen.</summary>
    public void resetBonusButtons()
    {
        AbilityButtonFactory.DismissBonusButtons(provider);
        bonusAbilities?.IncrementArrow.SetActive(false);
        bonusAbilities?.DecrementArrow.SetActive(false);
        // The list comes from the playmat and can be met again by a later menu, whose idle would
        // take a finished button left here as its own choice.
        bonusAbilities?.ButtonCommands.Clear();
    }

    /// <summary>Makes the buttons of the actions that the current choice offers, the retreat button below them.</summary>
    public List<AbilityButtonCommand> CreateButtons()
    {
        availableActions = (selection.CurrentChoice as IActionSelection)?.AvailableAbilities ?? [];
        var descriptions = SourceEntity?.Composition?.TryGetOne<AbilityDescriptionsData>()?.AbilityDescriptions ?? [];
        var allowed = new List<AbilityID>();
        var bonus = new List<JuxAbilityDescription>();
        SelectableAction? retreat = null;
        foreach (var action in availableActions)
        {
            // An action without an id could not be selected later, so it gets no button.
            if (action.ActionID is not { } id)
                continue;
            var description = descriptions.Find(ability => ability.AbilityID == id);
            // The order of these tests decides: retreat is known by its action and needs no
            // description, hidden play abilities drop out next, and bonus abilities go to their
            // own list. An action with no matching description falls through to the ordinary
            // buttons.
            if (action.Description == SelectionWire.Actions.Retreat)
                retreat = action;
            else if (description is PlayAbility && !showAllUsableAbilities)
                continue;
            else if (description?.BonusInfo is not null)
                bonus.Add(description);
            else
                allowed.Add(id);
        }

        var bounds = new List<MonoBounds>();
        AbilityButtonFactory.CreateButtons(
            provider,
            SourceEntity,
            [],
            descriptions,
            allowed,
            buttonCommands,
            bounds,
            provider.abilityMenuList!.Transform,
            ButtonStepSeconds,
            isBonusButtonCreation: false,
            out var finalDelay
        );
        // The retreat button arrives one step after the others: with a finalDelay of 0.3 seconds
        // it comes at 0.4.
        if (retreat is not null)
            createRetreatButton(finalDelay + ButtonStepSeconds, retreat);
        if (bonus.Count == 0)
            AbilityButtonFactory.DismissBonusButtons(provider);
        else
            bonusAbilities?.UpdateDisplayedButtons(bonus);
        // Must follow createRetreatButton, which sets the flag passed here.
        AbilityButtonFactory.LayoutButtons(bounds, provider, hasRetreatButton);
        // Comes last so that the retreat button is already in the list that the arrow is matched
        // against.
        if (abilityDoinkerID is not null)
            NuxProvider.Find().SetAbilityDoinker(abilityDoinkerID, buttonCommands);
        return buttonCommands;
    }

    private IEnumerator setup()
    {
        // A tutorial script may name the ability that the menu points its arrow at.
        var opened = new AbilityMenuDisplayedTrigger();
        if (ClientTriggerSignal.Start(opened) is { } answer)
        {
            // The trigger's AbilityID is read only after the answer completes, since a script may
            // fill it in while it runs.
            while (!answer.Completed)
                yield return null;
        }
        abilityDoinkerID = opened.AbilityID;

        // Raised before the check for a card, so it is up even without one; each exit lowers it
        // again.
        provider.cancelClickShield.Enabled = true;
        if (SourceEntity is not { } card)
        {
            abilitySelectArea.SetDisplayedEntity(null);
            yield break;
        }
        // The card glides up from where it lies; its place is named before the area takes it, which would rename it.
        var from = string.Format(
            CultureInfo.InvariantCulture,
            PathTags.FromLocationTagFormat,
            CurveMotionProvider.GetLocationNameFor(card)
        );
        var lift = new EntityCurveMotionCommand(card, ViewerPaths.Stack(from, StagingSelectionCommand.AbilitySelectDestinationTag)).Play();
        abilitySelectArea.SetDisplayedEntity(card.Composition);
        // The menu reaches with its right end where the open log stands along the edge: the log closes, as it does for a window.
        PlaymatUtil.CloseGameLog(provider);
        // Waits for the lift to end, so that setup does not finish while the card is still moving.
        foreach (var step in lift)
            yield return step;
    }

    private void createRetreatButton(float delay, SelectableAction action)
    {
        // Built here to carry the action's id into the button command, as retreat was picked out
        // by its action and not by a description.
        var description = new RetreatAbility { AbilityID = action.ActionID };
        var button = InstantiateUtil.Instantiate(provider.retreatButtonTemplate, provider.retreatButtonAnchor, true);
        var stats = SourceEntity?.Composition?.TryGetOne<VexlingStatsLookup>();
        var kind = SourceEntity?.Composition?.TryGetOne<CardKindLookup>();
        // The server keeps the creature's retreat cost as it is now, with what a tool, a trait or the stadium takes off or adds: the
        // button and its question say that, whether the offer asks which energy pays or pays it without a step of its own.
        var cost = stats?.RetreatCost ?? 0;
        // A card without the lookups shows cost 0 and colorless energy.
        button.Render(cost, kind?.EnergyType ?? VexlingTypes.Colorless);
        hasRetreatButton = true;

        DisplayPopupCommand? confirmation = null;
        // With the preference off, confirmation stays null and the command gets no question to
        // ask. Otherwise a cost of 2 is put into the message, while a cost of 0 uses the text for
        // a free retreat.
        if (GamePrefs.RetreatConfirm.Value)
            confirmation = new DisplayPopupCommand(
                HintPopupManager.YesNoTemplate,
                new DataComposition(
                    new NeverShowAgainData(false, GamePrefs.RetreatConfirm),
                    new PopupDialogModel(
                        ChoiceTexts.RetreatConfirmTitle,
                        cost > 0 ? L.LT(ChoiceTexts.RetreatConfirmMessage, cost) : ChoiceTexts.RetreatConfirmFreeMessage,
                        ChoiceTexts.RetreatConfirmButton,
                        ChoiceTexts.RetreatCancelButton,
                        null
                    )
                )
            );
        var command = new AbilityButtonCommand(description, button.SceneObject, delay, confirmation);
        // Joins the same list as the attack buttons, so idle notices it and the exits finish it
        // like the rest.
        buttonCommands.Add(command);
        command.Execute();
    }
}
