using fhw.core.selection.selectionNodeCommands;

namespace jux.playmat;

/// <summary>
/// Turns every current choice of the match into the game's command for its kind, once the running command idles; installs the game's
/// node factory; and answers the card objects whether a click or a drag may select right now.
/// </summary>
public sealed class JuxSelectionNodeCommandFactory : Behaviour
{
    private static JuxSelectionNodeCommandFactory? factory;

    [Authored(Optional = true)]
    public bool logging;

    private SelectionCommand? currentCommand;
    private ISelectionNode? currentNode;
    private CommandExecutor executor = null!;
    private Selection selection = null!;
    private JuxHinter hinter = null!;
    private PlaymatProvider provider = null!;
    private Dictionary<string, Func<bool, SelectionCommand>> factories = [];

    /// <summary>The match model of the playmat that started last.</summary>
    public static PlaymatGameModel? model { get; private set; }

    public SelectionCommand? CurrentCommand => currentCommand;

    protected override void OnStart()
    {
        factory = this;
        factories = registrations();
        selection = Finder.FindOrThrow<Selection>();
        executor = Finder.FindOrThrow<CommandExecutor>();
        selection.OverrideFactory(new JuxSelectionNodeFactory());
        hinter = Finder.FindOrThrow<JuxHinter>();
        provider = Finder.FindOrThrow<PlaymatProvider>();
        model = provider.model;
    }

    /// <summary>The match's board is left: the choice that it presented ends with it, instead of waiting on for a successor.</summary>
    protected override void OnDestroyed() => currentCommand?.Drop();

    protected override void OnFrame()
    {
        model = provider.model ?? model;
        var node = selection.CurrentChoice;
        if (ReferenceEquals(node, currentNode) || !currentCommandInIdle())
            return;

        if (logging)
            Log.Warning($"Presenting the choice of kind {node?.Kind ?? "(none)"}, a {node?.GetType().Name ?? "(no node)"}");

        // The factories cannot tell an advance from a cancel; a node that is no child of the one before counts as reached by cancelling.
        var cancelled = node is not null && !ReferenceEquals(node.Parent, currentNode);
        SelectionCommand command;
        if (node is null)
            command = new NullSelectionCommand(currentCommand, false);
        else if (node.Kind is { } kind && factories.TryGetValue(kind, out var build))
            command = build(cancelled);
        else
            command = getDefaultCommand(node, cancelled) ?? new NullSelectionCommand(currentCommand, cancelled);

        executor.Execute(command);
        currentCommand = command;
        if (logging)
            Log.Warning($"The choice of kind {node?.Kind ?? "(none)"} is presented by {command.GetType().Name}");

        currentNode = node;
        hinter.current = currentCommand;
    }

    /// <summary>The command of an unregistered custom choice or entity list, or null.</summary>
    public SelectionCommand? getDefaultCommand(ISelectionNode node, bool cancelled) =>
        node switch
        {
            IEntityListSelection list when isPipTraySelection(list) => new PipTrayListSelectionCommand(currentCommand, cancelled),
            IEntityListSelection => new TargetListSelectionCommand(currentCommand, cancelled),
            ICustomChoice => new CustomChoicePromptCommand(currentCommand, cancelled),
            _ => null,
        };

    /// <summary>Whether a single click may select now.</summary>
    public static bool AllowSingleClicks() =>
        factory?.currentCommand is PlaymatSelectionCommand { AllowsSingleClicks: true } || isOpponentTurn();

    /// <summary>Whether the entity may be dragged now.</summary>
    public static bool AllowClickAndDrag(EntityID entityID) =>
        factory?.currentCommand is PlaymatSelectionCommand { AllowsClickAndDrag: true } || NextNodeIsAbility(entityID);

    public static bool isOpponentTurn() => model is { activePlayerAccount: { } acting, player2Account: { } opponent } && acting == opponent;

    /// <summary>
    /// Whether choosing the entity leads to its actions. The look-ahead selects and unselects it, leaving the node as it was.
    /// </summary>
    public static bool NextNodeIsAbility(EntityID entityID)
    {
        if (factory?.selection.CurrentChoice is not IEntityListSelection list || !list.AvailableSelections.Contains(entityID))
            return false;

        list.Select(entityID);
        var next = list.NodeToAdvanceTo();
        list.Unselect(entityID);
        return next is IActionSelection;
    }

    public bool currentCommandInIdle() => currentCommand?.InIdle ?? true;

    /// <summary>Whether the node is shown as a pip tray: energy to pay, or more than one attached card to choose.</summary>
    public static bool IsPipTraySelection(ISelectionNode? node)
    {
        if (node is IEntityListSelection list && isPipTraySelection(list))
            return true;
        if (node?.Kind is not { } kind)
            return false;
        if (kind == SelectionWire.Kinds.RetreatCost)
            return isPipTrayRetreatSelection(node);
        return kind == SelectionWire.Kinds.EnergyCost;
    }

    /// <summary>Every offered card is an energy, or a card of no known kind, attached to a creature.</summary>
    public static bool IsAllEnergySelection(IEntityListSelection list)
    {
        var all = model?.matchEntities?.All;
        // Asked in every frame while a choice is open, so the list is walked without an enumerator.
        var available = list.AvailableSelections;
        for (var index = 0; index < available.Count; index++)
        {
            if (all is null || !all.TryGetValue(available[index], out var entity))
                return false;
            var kind = entity.Composition?.TryGetOne<CardKindLookup>();
            if ((kind is not null && !kind.IsEnergy) || !EntityUtil.IsVexling(entity.Parent))
                return false;
        }
        return true;
    }

    private static bool isPipTraySelection(IEntityListSelection list)
    {
        var allEnergy = IsAllEnergySelection(list);
        var exactlyOne = list.MinToSelect is 1 or -1 && list.MaxToSelect == 1;
        return allEnergy && list.AvailableSelections.Count > 0 && !exactlyOne;
    }

    private static bool isPipTrayRetreatSelection(ISelectionNode? node)
    {
        if (node is not RetreatCostEntityListTargetNode { AvailableSelections: { Count: > 0 } available })
            return false;
        var all = model?.matchEntities?.All;
        return all is not null && available.All(id => all.TryGetValue(id, out var entity) && EntityUtil.IsVexling(entity.Parent));
    }

    /// <summary>The kinds that have a command of their own; each function builds it after the current command.</summary>
    private Dictionary<string, Func<bool, SelectionCommand>> registrations() =>
        new()
        {
            [SelectionWire.Kinds.Play] = cancelled => new UseAbilitySelectionCommand(currentCommand, cancelled),
            [SelectionWire.Kinds.MixedAbilities] = cancelled => new NoClickSelectionCommand(currentCommand, cancelled),
            [SelectionUtils.AbilityMenuKind] = cancelled => new AbilityMenuSelectionCommand(currentCommand, cancelled, false),
            [SelectionUtils.ActivePipTrayKind] = cancelled => new RetreatSelectionCommand(currentCommand, cancelled),
            [SelectionWire.Kinds.ReplaceActive] = cancelled => new ClickAndDragSelectionCommand(currentCommand, cancelled),
            [SelectionWire.Kinds.RetreatCost] = cancelled =>
                isPipTrayRetreatSelection(selection.CurrentChoice)
                    ? new PipTrayCostSelectionCommand(currentCommand, cancelled)
                    : new NullSelectionCommand(currentCommand, cancelled),
            [SelectionWire.Kinds.EnergyCost] = cancelled => new PipTrayCostSelectionCommand(currentCommand, cancelled),
            [SelectionWire.Kinds.InitialBench] = cancelled => new BenchDropSelectionCommand(currentCommand, cancelled),
            [SelectionWire.Kinds.InitialActive] = cancelled => new ActiveDropSelectionCommand(currentCommand, cancelled),
            [SelectionWire.Kinds.AlignedList] = cancelled => new AlignedTargetListSelectionCommand(currentCommand, cancelled),
            [SelectionWire.Kinds.CoinFlipChoice] = cancelled => new CoinFlipChoiceCommand(currentCommand, cancelled),
            [SelectionWire.Kinds.GoFirstChoice] = cancelled =>
                provider.initialCoinFlipAnimator.GetComponent<Animator>()?.IsIn(CoinDialog.DismissedState) == true
                    ? new GoFirstPromptChoiceCommand(currentCommand, fromCancel: true)
                    : new GoFirstChoiceCommand(currentCommand, cancelled),
            [SelectionWire.Kinds.Orientation] = cancelled => new CardOrientationChoiceCommand(currentCommand, cancelled),
            [SelectionWire.Kinds.ParameterizedChoice] = cancelled => new ParameterizedChoicePromptCommand(currentCommand, cancelled),
            [SelectionWire.Kinds.SourceCardChoice] = cancelled => new SourceCardChoicePromptCommand(currentCommand, cancelled),
            [SelectionWire.Kinds.AbilityChoice] = cancelled => new CustomChoiceAbilitySelectCommand(
                currentCommand,
                cancelled,
                hasVokBonus: false
            ),
            [SelectionWire.Kinds.BonusAbilityChoice] = cancelled => new BonusCustomChoiceAbilitySelectCommand(currentCommand, cancelled),
            [SelectionWire.Kinds.AttackChoice] = cancelled => new AttackChoiceSelectCommand(currentCommand, cancelled),
            [SelectionWire.Kinds.CompositeReveal] = cancelled => new CompositeRevealSelectionCommand(currentCommand, cancelled),
            [SelectionWire.Kinds.AndCompositeReveal] = cancelled => new AndCompositeRevealSelectionCommand(currentCommand, cancelled),
            [SelectionWire.Kinds.AnyCompositeReveal] = cancelled => new AnyCompositeRevealSelectionCommand(currentCommand, cancelled),
            [SelectionWire.Kinds.OrCompositeReveal] = cancelled => new OrCompositeRevealSelectionCommand(currentCommand, cancelled),
            [SelectionWire.Kinds.ExclusiveMultiCompositeReveal] = cancelled => new ExclusiveMultiCompositeRevealSelectionCommand(
                currentCommand,
                cancelled
            ),
            [SelectionWire.Kinds.RevealAssociated] = cancelled => new RevealAssociationCommand(currentCommand, cancelled),
            [SelectionWire.Kinds.CompositeRevealAssociated] = cancelled => new CompositeRevealAssociationCommand(currentCommand, cancelled),
            [SelectionUtils.MultiSelectKind] = cancelled => new MultiSelectSelectionCommand(currentCommand, cancelled),
            [SelectionUtils.PrizeCardKind] = cancelled => new PrizeCardSelectionCommand(currentCommand, cancelled),
            [SelectionUtils.SlotAssociationKind] = cancelled => new PrizeSlotDropSelectionCommand(currentCommand, cancelled),
        };
}
