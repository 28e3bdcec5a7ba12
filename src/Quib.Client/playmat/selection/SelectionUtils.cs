namespace jux.selection.utils;

/// <summary>
/// The one door of the playmat to the open selection tree: typed views of the current node, the questions that card objects,
/// windows and buttons ask about it, and the steps that select, advance, cancel and end.
/// </summary>
public sealed class SelectionUtils : Behaviour
{
    public const string PrizeCardKind = SelectionWire.Kinds.PrizeCard;
    public const string SlotAssociationKind = SelectionWire.Kinds.SlotAssociated;
    public const string MultiSelectKind = SelectionWire.Kinds.MultiSelect;
    public const string AbilityMenuKind = SelectionWire.Kinds.OutOfPlay;
    public const string ActivePipTrayKind = SelectionWire.Kinds.RetreatNewActive;
    public const string BenchTargetKind = SelectionWire.Kinds.InitialBench;
    public const string CompositeEntityListKind = SelectionWire.Kinds.CompositeEntityList;

    private const int CreaturesForAChoiceOfCards = 2;

    private Selection selection = null!;
    private JuxClickAndDragPile clickAndDrag = null!;
    private PlaymatProvider playmatProvider = null!;
    private PlaymatGameModel? playmatModel;

    /// <summary>Shared by the match sequences and the ability pop-in; this component leaves it alone.</summary>
    public bool AbilitySelectionEnded;

    /// <summary>Shared by the match sequences and the ability pop-in; this component leaves it alone.</summary>
    public bool AbilityShowPromptAfterSelection;

    [Authored(Optional = true)]
    public bool Logging;

    /// <summary>The prize choice is out of sight because the player turned to the board.</summary>
    public bool PrizeSelectHidden { get; set; }

    /// <summary>What the list node that the next button ended last had chosen.</summary>
    public List<EntityID> PreviousChoiceSelections { get; set; } = [];

    public static SelectionUtils Find() => Finder.FindOrThrow<SelectionUtils>();

    public ISelectionNode? selectionNode => selection.CurrentChoice;
    public ISelectionRoot? rootNode => selection.CurrentOffer;
    public IEntityListSelection? entityListSelection => selectionNode as IEntityListSelection;
    public IActionSelection? actionSelection => selectionNode as IActionSelection;
    public ICompositeRevealSelection? compositeSelection => selectionNode as ICompositeRevealSelection;
    public RevealAssociatedEntityListTargetNode? NodeSelection => selectionNode as RevealAssociatedEntityListTargetNode;
    public SlotAssociatedEntityListTargetNode? SlotAssociatedNode => selectionNode as SlotAssociatedEntityListTargetNode;

    // Whether the prompt last asked about has words, in the texts of that version: looked up once, not in every frame that asks.
    private (LocalizableText? Prompt, ulong Texts, bool Worded) promptWorded;

    private PlaymatGameModel? model => playmatModel ??= playmatProvider.model;

    protected override void OnCreate()
    {
        selection = this.GetComponentOrThrow<Selection>();
        clickAndDrag = Finder.FindOrThrow<JuxClickAndDragPile>();
        playmatProvider = Finder.FindOrThrow<PlaymatProvider>();
    }

    protected override void OnStart() => playmatModel = playmatProvider.model;

    public bool IsValidForListSelection(EntityID entityID) => entityListSelection?.AvailableSelections.Contains(entityID) == true;

    public bool WasPreviouslySelected(EntityID entityID) => entityListSelection?.PreviousSelections.Contains(entityID) == true;

    public bool WasPreviouslySelectedAsRoot(EntityID entityID) =>
        rootNode is IEntityListSelection root && root.PreviousSelections.Contains(entityID);

    /// <summary>A card of the player's own, other than the active creature, that the list node offers or holds.</summary>
    public bool TargetIsValid(EntityComponent entity) =>
        entity.OwningPlayerID == clickAndDrag.PlayerID
        && !EntityUtil.IsActiveVexling(entity)
        && (IsValidForListSelection(entity.EntityID) || WasPreviouslySelected(entity.EntityID));

    public bool HasRemainingSelections(EntityID entityID) => entityListSelection?.AvailableSelections.Count > 0;

    public bool InTargetSelection() => entityListSelection?.AvailableSelections.Count > 0;

    public bool OneSelectionRemains() => entityListSelection?.AvailableSelections.Count == 1;

    /// <summary>The node above offers the entity again though it has chosen it already, as a node of repeated choices does.</summary>
    public bool CurrentNodesEntityID(EntityID id) =>
        selectionNode?.Parent is IEntityListSelection parent
        && parent.AvailableSelections.Count > 0
        && parent.PreviousSelections.Count > 0
        && parent.AvailableSelections.Contains(id)
        && parent.PreviousSelections.Contains(id);

    public bool IsValidForCompositeListSelection(EntityID entityID) =>
        compositeSelection?.AllAvailableSelections.Contains(entityID) == true;

    public bool SelectingOpponentCards() =>
        entityListSelection is { AvailableSelections: [var first, ..] }
        && entity(first)?.OwningPlayerID is { } owner
        && owner == model?.player2Account;

    public bool isValidForAssociatedEntityListSelection(EntityID associationTarget) =>
        NodeSelection is { } node
        && node.IsValidAssociationTarget(associationTarget)
        && !node.AssociationTargetIsSatisfied(associationTarget);

    /// <summary>Whether the candidate list of a revealed card still has room, when the cards come in several lists.</summary>
    public bool IsValidForLimitedSubgroupTargets(EntityID target)
    {
        if (NodeSelection is not { } node || node.RevealedCandidates.Count < 2)
            return true;

        var list = node.RevealedCandidates.FirstOrDefault(candidates => candidates.ValidTargets.Contains(target));
        if (list is null)
            return true;

        var counted = 0;
        foreach (var chosen in node.PreviousSelections)
        {
            if (!list.ValidTargets.Contains(chosen))
                continue;
            counted++;
            if (counted == list.NumberToSelect)
                return false;
        }
        return true;
    }

    public bool isValidForAssociationTarget(int associationTarget) =>
        SlotAssociatedNode?.IsValidAssociationTarget(associationTarget) == true;

    public bool HasValidChildForSelection(EntityComponent parentEntity) =>
        PlaymatUtil.getChildrenEntities(parentEntity).Any(child => IsValidForListSelection(child.EntityID));

    public bool HasAnyChildForSelection(EntityComponent parentEntity) =>
        PlaymatUtil
            .getChildrenEntities(parentEntity)
            .Any(child => IsValidForListSelection(child.EntityID) || WasPreviouslySelected(child.EntityID));

    /// <summary>
    /// With a card pulled back, whether the targets lie on at least two creatures, so that the player must still point at one.
    /// </summary>
    public bool CanSelectFromMultipleCards()
    {
        if (playmatProvider.abilitySelectArea.DisplayedEntity is null)
            return true;
        if (entityListSelection is not { } list)
            return false;

        var counted = new HashSet<EntityID>();
        foreach (var id in list.AvailableSelections.Concat(list.PreviousSelections))
        {
            if (entity(id) is not { } card)
                continue;
            if (EntityUtil.IsVexling(card))
                counted.Add(card.EntityID);
            else if (card.Parent is { } parent && EntityUtil.IsVexling(parent))
                counted.Add(parent.EntityID);
            if (counted.Count >= CreaturesForAChoiceOfCards)
                return true;
        }
        return false;
    }

    /// <summary>Whether every target hangs under one and the same card, so that the card stands for them.</summary>
    public bool ShouldPresentTargetRoot()
    {
        if (entityListSelection is not { } list)
            return false;

        EntityComponent? shared = null;
        foreach (var id in list.AvailableSelections)
        {
            if (entity(id) is not { } target)
                return false;
            var root = PlaymatUtil.GetRootEntity(target);
            if (root == target || (shared is not null && root != shared))
                return false;
            shared = root;
        }
        return true;
    }

    public bool BenchSelectionCanAutoAdvance() => true;

    public bool IsInPrizeSelectionNode() => selectionNode?.Kind is PrizeCardKind or SlotAssociationKind;

    public bool IsInDropCardsInPrizeNode() => selectionNode?.Kind == SlotAssociationKind;

    /// <summary>The node is where the offer starts; the first child of a root that skips its first step counts as the start.</summary>
    public bool CurrentNodeIsRoot() =>
        selectionNode is { } node && (node.Parent is null || node.Parent is SelectionWithTargetsNode { IgnoreFirst: true });

    public bool CurrentSelectionIsAbility() => actionSelection is not null;

    /// <summary>Targets are being chosen for an action of a chosen card.</summary>
    public bool SelectingForAnAbility() =>
        selectionNode is { Parent: IActionSelection { Parent: IEntityListSelection } } node && node.Kind != ActivePipTrayKind;

    public bool IsPlayFromHandAbility() =>
        selectionNode is AbilityActionsNode { SelectedAbility: not null } node && node.Kind == AbilityMenuKind;

    public bool CanCancel() =>
        selectionNode is { } node
        && node is not ICustomChoice
        && node.MayCancel
        && !SelectingForAnAbility()
        && node.Kind != BenchTargetKind;

    /// <summary>Whether the prompt strip may show the current node's prompt; windows, the pip tray and drags show their own.</summary>
    public bool CanShowPrompt()
    {
        if (rootNode is null || selectionNode is not { } node)
            return false;
        if (node is CompositeRevealEntityListTargetNode)
            return false;
        if (node.Prompt is not { } prompt || !isWorded(prompt))
            return false;
        if (JuxSelectionNodeCommandFactory.IsPipTraySelection(node) || playmatProvider.pipTray.Visible() || clickAndDrag.DragInProgress)
            return false;
        return model?.pileViewerOpen != true;
    }

    private bool isWorded(LocalizableText prompt)
    {
        if (!ReferenceEquals(prompt, promptWorded.Prompt) || promptWorded.Texts != L.Version)
            promptWorded = (prompt, L.Version, !string.IsNullOrEmpty(prompt.DisplayText));
        return promptWorded.Worded;
    }

    /// <summary>Tries the entity in the list node and says whether an action stage would follow; the node is left as it was.</summary>
    public bool NextNodeIsAbility(EntityID entityID)
    {
        if (entityListSelection is not { } list || selectionNode!.Kind == MultiSelectKind || !IsValidForListSelection(entityID))
            return false;

        list.Select(entityID);
        var next = selectionNode.NodeToAdvanceTo();
        DeselectFromList(entityID);
        return next is IActionSelection;
    }

    /// <summary>The action stage that would follow the entity, found by trying it; a node of repeated choices is not tried.</summary>
    public IActionSelection? GetNextActionSelectionNodeAsReadOnly(EntityID entityID)
    {
        if (entityListSelection is not { } list || !IsValidForListSelection(entityID))
            return null;

        var tried = list is not MultiSelectEntityListTargetNode;
        if (tried)
            list.Select(entityID);
        var next = selectionNode!.NodeToAdvanceTo() as IActionSelection;
        if (tried)
            DeselectFromList(entityID);
        return next;
    }

    public bool NextActionSelectionIsRetreat(EntityID entityID) =>
        GetNextActionSelectionNodeAsReadOnly(entityID) is { AvailableAbilities: [var first, ..] } && SelectableActionUtil.IsRetreat(first);

    public bool SelectIfValid(EntityID entityID)
    {
        if (!IsValidForListSelection(entityID))
            return false;
        entityListSelection!.Select(entityID);
        return true;
    }

    public bool SelectAndAdvanceFromListIfValid(EntityID entityID) => IsValidForListSelection(entityID) && ListSelectAndAdvance(entityID);

    /// <summary>
    /// Whether the open list choice takes up to several cards and has room for another: a card chosen for it leaves it open for more,
    /// or for the player's Done, instead of answering with that card alone. A choice of an exact number waits by itself until it has them.
    /// </summary>
    public bool ListChoiceWaitsForMore() =>
        entityListSelection is { MaxToSelect: >= 2, MinToSelect: not -1 } list
        && list.MinToSelect != list.MaxToSelect
        && list.PreviousSelections.Count < list.MaxToSelect;

    /// <summary>Chooses the entity, and moves on when the node is complete and takes no more cards; otherwise the choice waits.</summary>
    public bool SelectAndAdvanceUnlessMoreMayFollow(EntityID entityID)
    {
        if (!SelectIfValid(entityID))
            return false;
        return !ListChoiceWaitsForMore() && advanceIfAllowed();
    }

    /// <summary>Chooses the entity and moves on when the node is complete; otherwise the choice stays and waits for more.</summary>
    public bool ListSelectAndAdvance(EntityID entityID)
    {
        if (entityListSelection is not { } list)
            return false;

        list.Select(entityID);
        return advanceIfAllowed();
    }

    public bool AdvanceFromPreviousListSelection(EntityID entityID) => WasPreviouslySelected(entityID) && advanceIfAllowed();

    /// <summary>Takes a choice back; a node of repeated choices takes one of its picks back even when none is listed.</summary>
    public bool DeselectFromList(EntityID entityID)
    {
        if (entityListSelection is not { } list)
            return false;
        if (!list.PreviousSelections.Contains(entityID) && list is not MultiSelectEntityListTargetNode)
            return false;

        list.Unselect(entityID);
        return true;
    }

    public void DeselectAny(EntityID entityID)
    {
        if (entityListSelection is { } list)
        {
            if (list.PreviousSelections.Contains(entityID))
                list.Unselect(entityID);
            return;
        }
        actionSelection?.Unselect();
    }

    public bool SelectIfValid(EntityID associationTarget, EntityID target)
    {
        if (!isValidForAssociatedEntityListSelection(associationTarget) || !IsValidForLimitedSubgroupTargets(target))
            return false;
        NodeSelection!.Select(associationTarget, target);
        return true;
    }

    public bool SelectIfValid(int associationTarget, EntityID target)
    {
        if (!isValidForAssociationTarget(associationTarget))
            return false;
        SlotAssociatedNode!.Select(associationTarget, target);
        return true;
    }

    public bool DeselectFromAssociatedReveal(EntityID associationTarget, EntityID target)
    {
        if (NodeSelection is not { } node || !node.PreviousSelections.Contains(target))
            return false;
        node.Unselect(associationTarget, target);
        return true;
    }

    public bool DeselectFromAssociatedSlot(int associationTarget, EntityID target)
    {
        if (SlotAssociatedNode is not { } node || !node.PreviousSelections.Contains(target))
            return false;
        node.Unselect(associationTarget, target);
        return true;
    }

    public void AutoSelectAndAdvanceAbility()
    {
        if (actionSelection is not { AvailableAbilities: [var first, ..] } actions || first.ActionID is not { } id)
            return;
        actions.Select(id);
        advanceIfAllowed();
    }

    /// <summary>Chooses an ability that completes the node and moves on without asking whether it may.</summary>
    public void SelectAndAdvanceSpecificAbility(AbilityID id)
    {
        if (selectionNode is not AbilityActionsNode actions)
            return;
        actions.Select(id);
        rootNode!.Advance();
    }

    public void DeselectAbility() => (selectionNode as AbilityActionsNode)?.Unselect();

    public bool AdvanceAbilitySelection() => selectionNode is AbilityActionsNode && advanceIfAllowed();

    public bool CancelAction()
    {
        if (actionSelection is not { } actions)
            return false;
        actions.Unselect();
        if (!actions.MayCancel)
            return false;
        rootNode!.Cancel();
        return true;
    }

    public bool DeselectAndCancelIfAction()
    {
        if (actionSelection is not { } actions)
            return false;
        actions.Unselect();
        return CancelAction();
    }

    /// <summary>Cancels back to where the offer starts, or to the first node that may not be left.</summary>
    public void CancelToStart()
    {
        while (selectionNode is { MayCancel: true } && !CurrentNodeIsRoot())
            rootNode!.Cancel();
    }

    public void ForceEndSelection() => selection.EndOffer();

    /// <summary>
    /// Clears what the board shows of a choice that was ended by force: pulled-back cards, the shield, the bonus buttons, a drag with the
    /// card's hold and its command, and the windows of revealed cards.
    /// </summary>
    public void ForceEndTurn()
    {
        foreach (var area in (SingleCardArea[])[playmatProvider.abilitySelectArea, playmatProvider.targetSelectArea])
        {
            if (area.DisplayedEntity?.TryGetOne<EntityComponent>() is { } shown)
                SelectionMotions.PlayStandard(shown);
            area.SetDisplayedEntity(null);
        }
        if (playmatProvider.cancelClickShield.Enabled)
            playmatProvider.cancelClickShield.Enabled = false;
        AbilityButtonFactory.DismissBonusButtons(playmatProvider);
        foreach (var card in World.FindComponents<SelectableObject>())
            card.LetGoByForce();
        clickAndDrag.ForceDragEnd();
        Behaviour?[] windows = [playmatProvider.selectionRevealArea, playmatProvider.revealArea, playmatProvider.mulliganRevealArea];
        foreach (var window in windows)
        {
            if (window.OrNull() is { } open)
                open.SceneObject.Destroy();
        }
        playmatProvider.pipTray.Clear();
    }

    /// <summary>
    /// Sends the answer of a list node that is complete; the cards that a window kept off the board come back either way.
    /// </summary>
    public void EndSelectionAndSendOrderedList(bool reverse)
    {
        if (entityListSelection is { MayAdvance: true })
            rootNode!.Advance();
        clearSuppressedEntities();
    }

    public void AdvanceNodeSelection()
    {
        if (NodeSelection is { MayAdvance: true })
            rootNode!.Advance();
        clearSuppressedEntities();
    }

    public void AdvanceSlotTargetNodeSelection()
    {
        if (SlotAssociatedNode is { MayAdvance: true })
            rootNode!.Advance();
        clearSuppressedEntities();
    }

    public void log(string str)
    {
        if (Logging)
            Log.Info(str);
    }

    private bool advanceIfAllowed()
    {
        if (selectionNode is not { MayAdvance: true })
            return false;
        rootNode!.Advance();
        return true;
    }

    private static void clearSuppressedEntities() => Finder.FindOrThrow<PlaymatProvider>().suppressedEntities?.Clear();

    private EntityComponent? entity(EntityID id) => model?.matchEntities is { } entities && entities.EntityExists(id) ? entities[id] : null;
}
