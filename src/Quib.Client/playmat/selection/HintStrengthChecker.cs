namespace jux.playmat;

/// <summary>
/// Says whether the hint of a selectable card is weak: at the start of a turn the active creature glows only faintly while cards of
/// the hand or the bench can still be played, or while all it offers is to retreat; inside a reveal choice the choice itself says so.
/// </summary>
public sealed class HintStrengthChecker
{
    /// <summary>Found in the description of an action that only moves the active creature aside.</summary>
    public const string WeakActionMarker = "Retreat";

    private readonly PlaymatProvider playmatProvider;
    private readonly Selection selection;
    private readonly JuxClickAndDragPile clickAndDrag;

    public HintStrengthChecker()
    {
        playmatProvider = Finder.FindOrThrow<PlaymatProvider>();
        selection = Finder.FindOrThrow<Selection>();
        clickAndDrag = Finder.FindOrThrow<JuxClickAndDragPile>();
    }

    private PlaymatGameModel? model => playmatProvider.model;
    private PlaymatView view => playmatProvider.view;

    public bool CheckHintStrength(EntityComponent selectableEntity)
    {
        var current = selection.CurrentChoice;
        if (current?.Parent is not null)
        {
            return current is ICompositeRevealSelection and IHintedEntitySelection hinted
                && hinted.HintStrength(selectableEntity.EntityID) == TargetStrength.Weak;
        }
        if (
            current is not IEntityListSelection root
            || !EntityUtil.IsCard(selectableEntity)
            || !EntityUtil.IsActiveVexling(selectableEntity)
        )
            return false;

        var onlyMovesAside = firstActionIsMarked(root, selectableEntity);
        var hand = model?.matchEntities?.Player1Zones.Hand;
        var bench = view.benchHighlight?.Entity;
        // Indexed, for a list seen through its interface would be walked by a boxed enumerator in every frame.
        var available = root.AvailableSelections;
        for (var i = 0; i < available.Count; i++)
        {
            if (model?.matchEntities is not { } entities || !entities.EntityExists(available[i]))
                continue;
            var candidate = entities[available[i]];
            if (hand is not null && candidate.Parent == hand && !EntityUtil.IsTrainer(candidate))
                return true;
            if (bench is not null && candidate.Parent == bench)
                return !clickAndDrag.IsEnergyCard() || onlyMovesAside;
        }
        return onlyMovesAside;
    }

    // The root takes the card for a moment to see what it would lead to, and gives it back at once.
    private static bool firstActionIsMarked(IEntityListSelection root, EntityComponent card)
    {
        if (!root.AvailableSelections.Contains(card.EntityID))
            return false;

        root.Select(card.EntityID);
        var marked =
            root.NodeToAdvanceTo() is IActionSelection { AvailableAbilities: [var first, ..] }
            && first.Description?.Contains(WeakActionMarker, StringComparison.Ordinal) == true;
        root.Unselect(card.EntityID);
        return marked;
    }
}
