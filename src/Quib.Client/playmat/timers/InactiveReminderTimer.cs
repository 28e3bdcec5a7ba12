namespace jux.playmat;

/// <summary>
/// Each time the player is offered a new choice of their own cards on the board, nudges one card they could pick, unless something
/// else holds their attention: a zoomed or popped-out card, a pile viewer, a popup or a drag. One reminder at a time.
/// </summary>
public sealed class InactiveReminderTimer : Behaviour
{
    /// <summary>The child of the reminder object whose animated pose moves the nudged card.</summary>
    public const string OffsetChildName = "Offset";

    /// <summary>The reminder object, with an animated child named <see cref="OffsetChildName"/>.</summary>
    [Authored(Optional = true)]
    public SceneObject? InactiveTemplate;

    /// <summary>Picks the card to nudge; a test seeds it.</summary>
    public RandomSource Random { get; set; } = RandomSource.Shared;

    private readonly Dictionary<string, bool> blockers = [];
    private Selection? selection;
    private PlaymatProvider? provider;
    private PopupManagerBehaviour? popupManager;
    private JuxClickAndDragPile? clickAndDrag;
    private ISelectionNode? lastNode;
    private bool reset;

    public SceneObject? InactiveObject { get; private set; }

    public InactiveReminderCommand? inactiveCommand { get; private set; }

    public IReadOnlyCollection<string> Blockers => blockers.Keys;

    /// <summary>Adds or releases a reason to stay quiet; releasing the last one brings a reminder back on the next frame.</summary>
    public void BlockReminder(KeyValuePair<string, bool> kvp)
    {
        if (blockers.ContainsKey(kvp.Key))
        {
            if (kvp.Value)
                return;
            blockers.Remove(kvp.Key);
            if (blockers.Count == 0)
                reset = true;
        }
        else if (kvp.Value)
        {
            blockers[kvp.Key] = true;
            clearReminder();
        }
    }

    protected override void OnStart()
    {
        selection = Finder.TryFind<Selection>();
        provider = Finder.TryFind<PlaymatProvider>();
        popupManager = Finder.TryFind<PopupManagerBehaviour>();
        clickAndDrag = Finder.TryFind<JuxClickAndDragPile>();
        lastNode = selection?.CurrentChoice;
        chooseCandidate();
    }

    protected override void OnFrame()
    {
        if (shouldClear())
        {
            clearReminder();
            lastNode = null;
        }
        else if (shouldCreate())
        {
            clearReminder();
            if (InactiveTemplate.Exists())
                InactiveObject = InstantiateUtil.Instantiate(InactiveTemplate, Transform, zeroTransform: true);
            chooseCandidate();
        }
    }

    protected override void OnDestroyed() => clearReminder();

    private void clearReminder()
    {
        InactiveObject.OrNull()?.Destroy();
        InactiveObject = null;
        inactiveCommand?.Stop();
        inactiveCommand = null;
    }

    private bool shouldClear()
    {
        if (
            selection?.CurrentChoice is not IEntityListSelection { AvailableSelections.Count: > 0 } choice
            || provider?.model?.matchEntities is not { } entities
            || !allOwnedByThePlayer(choice.AvailableSelections, entities, provider.model.localAccount)
        )
            return true;
        return provider.P1PrizeClickHandler is { PrizesDisplayed: true }
            || provider.P2PrizeClickHandler is { PrizesDisplayed: true }
            || provider.model.pileViewerOpen
            || popupManager?.CurrentPopup is not null
            || clickAndDrag?.DragInProgress == true;
    }

    /// <remarks>Asked in every frame of a choice, so the list is walked by hand.</remarks>
    private static bool allOwnedByThePlayer(IReadOnlyList<EntityID> offered, MatchEntities entities, AccountID? local)
    {
        for (var index = 0; index < offered.Count; index++)
        {
            if (!entities.EntityExists(offered[index]) || entities[offered[index]].OwningPlayerID != local)
                return false;
        }
        return true;
    }

    private bool shouldCreate()
    {
        var isNew = false;
        if (selection?.CurrentChoice is { } current && current != lastNode)
            (lastNode, isNew) = (current, true);
        if (reset)
        {
            reset = false;
            return true;
        }
        return isNew && blockers.Count == 0;
    }

    private void chooseCandidate()
    {
        if (selection?.CurrentChoice is not IEntityListSelection choice || provider?.model?.matchEntities is not { } entities)
            return;
        var local = provider.model.localAccount;
        var candidates = choice
            .AvailableSelections.Where(entities.EntityExists)
            .Select(id => entities[id])
            .Where(entity => entity.Composition?.TryGetOne<CardKindLookup>() is not null)
            .ToList();
        if (candidates.Count == 0)
            return;

        List<EntityComponent>[] groups =
        [
            [.. candidates.Where(card => card.Composition!.GetOne<CardKindLookup>().IsEnergy)],
            [.. candidates.Where(card => card.Composition!.GetOne<CardKindLookup>().IsTrainer)],
            [.. candidates.Where(card => card.OwningPlayerID == local && !EntityUtil.IsActiveVexling(card))],
            [.. candidates.Where(card => card.OwningPlayerID == local)],
        ];
        var groupIndex = Array.FindIndex(groups, group => group.Count > 0);
        if (groupIndex < 0)
            return;
        var group = groups[groupIndex];
        if (groupIndex == groups.Length - 1 && group is [var only] && EntityUtil.IsActiveVexling(only) && leadsOnlyToRetreat(choice, only))
            return;

        var picked = group[Random.Range(0, group.Count)];
        if (InactiveObject?.Transform.Find(OffsetChildName) is not { } offset)
            return;
        inactiveCommand = new InactiveReminderCommand(picked.EntityID, offset);
        CommandUtil.Execute(inactiveCommand);
    }

    /// <summary>The active creature alone can only be chosen to retreat: that is no move to remind the player of.</summary>
    private static bool leadsOnlyToRetreat(IEntityListSelection choice, EntityComponent card)
    {
        choice.Select(card.EntityID);
        try
        {
            return choice.PeekNode(card.EntityID) is IActionSelection { AvailableAbilities: [var first, ..] }
                && first.Description?.Contains(SelectionWire.Actions.Retreat, StringComparison.Ordinal) == true;
        }
        finally
        {
            choice.Unselect(card.EntityID);
        }
    }
}
