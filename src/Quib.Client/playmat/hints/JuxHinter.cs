/*
 * Decides each frame which cards and pips carry a hint marker, and keeps one marker alive per
 * composition. The frame's work is a mark and sweep in updateCards: all markers are first listed
 * as stale, then the passes for the current choice, the forced hints and the drop target each
 * claim theirs through AddHintOrUnmarkStale, and what stays unclaimed is destroyed. The passes
 * share the renderers dictionary and reconfigure the same marker, so when two of them claim one
 * composition, the later one decides its look. The start method must have run first, since the
 * passes read the providers it finds.
 */
using fhw.core.selection.selectionNodeCommands;
using static jux.playmat.RenderModeConfig;

namespace jux.playmat;

/// <summary>
/// Marks every card or pip that the current choice offers, the cards already chosen in it, the cards that other components force,
/// and the drop target that the current selection command names. Markers live across frames and go only when their card stops qualifying.
/// </summary>
public sealed class JuxHinter : RenderRequester
{
    /// <summary>A bench with more places than this, cards and empty slots together, gets the wide frame.</summary>
    private const int StandardBenchPlaces = 5;

    [Authored]
    public HintRenderer cardHintTemplate = null!;

    [Authored]
    public HintRenderer energyPipHintTemplate = null!;

    [Authored]
    public HintRenderer toolPipHintTemplate = null!;

    /// <summary>
    /// Keyed by composition, so a card claimed several times in one frame still has a single
    /// marker.
    /// </summary>
    private readonly Dictionary<DataComposition, HintRenderer> renderers = [];
    /// <summary>
    /// Filled and emptied within one updateCards or OnDisabled call; between calls it is empty.
    /// </summary>
    private readonly HashSet<DataComposition> staleRenderers = [];
    /// <summary>
    /// Outlives the frame: an entry is claimed again on each updateCards until it is taken out or
    /// the set is cleared.
    /// </summary>
    private readonly HashSet<DataComposition> forcedHints = [];
    private readonly List<EntityID> AvailableList = [];
    private readonly List<EntityID> PreviousList = [];

    private HintOverride? hintOverride;
    private Selection selection = null!;
    private PlaymatProvider playmatProvider = null!;
    private JuxClickAndDragPile clickAndDrag = null!;
    private HintStrengthChecker hintSelector = null!;
    private IEntityListSelection? currentChoice;

    public override int Layer => (int)jux.playmat.Layer.Hinter;

    /// <summary>The current selection command; the command factory writes it whenever it builds one.</summary>
    public SelectionCommand? current { get; set; }

    /// <summary>
    /// Answers from the last finished sweep; asked in the middle of updateCards, it also counts
    /// markers that are about to go.
    /// </summary>
    public bool IsHinted(DataComposition composition) => renderers.ContainsKey(composition);

    public void UpdateForceHint(DataComposition composition, bool hinted)
    {
        if (hinted && !forcedHints.Contains(composition))
            forcedHints.Add(composition);
        else
            forcedHints.Remove(composition);
    }

    /// <summary>
    /// The markers themselves go at the next updateCards, and only those that no other pass claims.
    /// </summary>
    public void ClearForcedHints() => forcedHints.Clear();

    protected override void start()
    {
        selection = Finder.FindOrThrow<Selection>();
        clickAndDrag = Finder.FindOrThrow<JuxClickAndDragPile>();
        playmatProvider = PlaymatProvider.Find();
        hintSelector = new HintStrengthChecker();
    }

    /// <summary>
    /// With every marker listed as stale and no pass to claim any, the sweep destroys them all. The
    /// forced hints stay in their set.
    /// </summary>
    protected override void OnDisabled()
    {
        MarkAllRenderersStale();
        RemoveStaleRenderers();
    }

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        AvailableList.Clear();
        PreviousList.Clear();
        // Must come before the passes: a marker claimed earlier than this would be listed again
        // and destroyed at the end of the frame.
        MarkAllRenderersStale();

        var model = playmatProvider.model;
        // A choice of another kind gives null here, which skips only the choice's own marks;
        // forced hints and the drop target are still handled.
        currentChoice = selection.CurrentChoice as IEntityListSelection;
        if (currentChoice is not null && model?.matchEntities is { } entities)
            hintChoice(currentChoice, entities, cards);

        foreach (var forced in forcedHints)
        {
            // A forced card with no configuration this frame loses its marker but keeps its entry,
            // so the marker returns once the card is drawn again.
            if (cards.TryGetValue(forced, out var configuration))
                AddHintOrUnmarkStale(forced, configuration, false, false, false);
        }

        // The drop target is marked only while a card is dragged, and asked for only then.
        hintOverride = clickAndDrag.DragInProgress ? (current as IHintOverrideProvider)?.GetHintOverride() : null;
        if (hintOverride is { Entity.Composition: { } target })
            hintDropTarget(hintOverride, target, cards);
        else
            hintOverride = null;

        RemoveStaleRenderers();
    }

    private void hintChoice(IEntityListSelection choice, Entities entities, Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        // The ids are copied into a reused list, so the loop below does not walk the choice's own
        // collection, and no new list is made each frame.
        AvailableList.AddRange(
            choice is ICompositeRevealSelection composite ? composite.AllAvailableSelections : choice.AvailableSelections
        );
        var abilitySelect = playmatProvider.abilitySelectArea.DisplayedEntity;
        var benchHighlight = playmatProvider.view.benchHighlight?.Entity;
        var peeking = playmatProvider.model?.playmatShownDuringReveal == true;
        var tutorial = Finder.TryFind<NuxProvider>();
        foreach (var id in AvailableList)
        {
            if (!entities.All.TryGetValue(id, out var entity) || entity.Composition is not { } composition)
                continue;
            if (!cards.TryGetValue(composition, out var configuration) || EntityUtil.IsDiscard(entity) || playmatProvider.IsSuppressed(id))
                continue;

            var isWeak = hintSelector.CheckHintStrength(entity);
            var mode = configuration.Composition?.TryGetOne<RenderModeConfig>()?.RenderMode ?? RenderModes.Card;
            if (mode == RenderModes.RevealAssociatedEntityPip)
                continue;
            // While the playmat is shown during a reveal, only cards drawn in the two reveal modes
            // keep their marks.
            if (mode is not (RenderModes.SelectionRevealCard or RenderModes.RevealAssociatedEntityCard) && peeking)
                continue;

            // An energy pip that is itself a card is marked on the pip only for a retreat cost or
            // in the ability-select area. Otherwise the card at its root takes the mark: three
            // such pips on one creature give that creature one marker, with the strength of the
            // last pip handled. Either way the drag and tutorial checks below are skipped.
            if (mode == RenderModes.EnergyPip && EntityUtil.IsCard(entity))
            {
                if (choice is RetreatCostEntityListTargetNode || getParentIsAbilitySelect(entity, abilitySelect))
                    AddHintOrUnmarkStale(composition, configuration, entity == benchHighlight, isWeak, false);
                else if (
                    PlaymatUtil.GetRootEntity(entity) is { Composition: { } root }
                    && cards.TryGetValue(root, out var rootConfiguration)
                )
                    AddHintOrUnmarkStale(root, rootConfiguration, false, isWeak, false);
                continue;
            }

            if (hiddenByDrag(choice, entity) || tutorial?.LeadsPast(entity) == true)
                continue;
            AddHintOrUnmarkStale(composition, configuration, entity == benchHighlight, isWeak, false);
        }

        // Runs after the available ids, so a card in both lists ends up with the chosen look.
        // Chosen cards skip the discard, reveal, drag and tutorial checks above.
        PreviousList.AddRange(choice.PreviousSelections);
        foreach (var id in PreviousList)
        {
            if (
                playmatProvider.IsSuppressed(id)
                || !entities.All.TryGetValue(id, out var entity)
                || entity.Composition is not { } composition
            )
                continue;
            if (cards.TryGetValue(composition, out var configuration))
                AddHintOrUnmarkStale(composition, configuration, false, false, true);
        }
    }

    /// <summary>
    /// While a card is dragged, a replacement for the active creature hides the marks of the benched creatures, and a card going to
    /// the bench keeps only the mark of the place it is over.
    /// </summary>
    private bool hiddenByDrag(IEntityListSelection choice, EntityComponent entity)
    {
        if (!clickAndDrag.DragInProgress)
            return false;
        if (choice.Kind == SelectionWire.Kinds.ReplaceActive && EntityUtil.IsVexling(entity) && EntityUtil.IsBench(entity.Parent))
            return true;
        return selection.CurrentChoice?.Kind == SelectionUtils.BenchTargetKind && clickAndDrag.currentDragTargetID != entity.EntityID;
    }

    private void hintDropTarget(
        HintOverride target,
        DataComposition composition,
        Dictionary<DataComposition, VisibilityConfiguration> cards
    )
    {
        // Either the highlight's entity or a pose equal to the bench's place counts as the bench,
        // which selects the frame instead of a card's glow.
        var isBench =
            target.Entity == playmatProvider.view.benchHighlight?.Entity
            || target.Transform == new GlobalTransform(playmatProvider.benchTransform);
        var shown = new VisibilityConfiguration { Show = true, Transform = target.Transform };
        // AddHintOrUnmarkStale reads the suppression and the render mode through the
        // configuration's Composition, so the drop target's own configuration is grouped with both
        // here; the Card mode leads to the card template.
        _ = new DataComposition(shown, new HintConfig { SuppressHint = false }, new RenderModeConfig { RenderMode = RenderModes.Card });
        AddHintOrUnmarkStale(composition, shown, isBench, false, false);
        foreach (var entity in target.Entities ?? [])
        {
            if (entity.Composition is { } other && cards.TryGetValue(other, out var configuration))
                AddHintOrUnmarkStale(other, configuration, false, false, false);
        }
    }

    /// <summary>
    /// Claims the composition's marker for this frame, making it if there is none, then sets its
    /// look and pose anew.
    /// </summary>
    private void AddHintOrUnmarkStale(
        DataComposition composition,
        VisibilityConfiguration configuration,
        bool isBench,
        bool isWeak,
        bool isSelected
    )
    {
        // Returning before the claim leaves an existing marker stale, so a card that becomes
        // suppressed or hidden loses it in this frame's sweep. The bench is let through even when
        // its configuration is not shown.
        if (configuration.Composition?.TryGetOne<HintConfig>()?.SuppressHint == true || (!configuration.Show && !isBench))
            return;

        if (!renderers.TryGetValue(composition, out var marker))
        {
            var mode = configuration.Composition?.TryGetOne<RenderModeConfig>()?.RenderMode ?? RenderModes.Card;
            var template = mode switch
            {
                RenderModes.EnergyPip => energyPipHintTemplate,
                RenderModes.ToolPip => toolPipHintTemplate,
                _ => cardHintTemplate,
            };
            marker = InstantiateUtil.Instantiate(template, Transform, true);
            renderers[composition] = marker;
        }
        staleRenderers.Remove(composition);

        var isExtended = isBench && benchPlaces() > StandardBenchPlaces;
        marker.Configure(isWeak, isBench, isSelected, isExtended);
        configuration.Transform.ApplyToTransform(marker.Transform);
        // A mark sorts from where its pip or card does, so that it stays between the pip and the card under them, or over its card.
        if (marker.GetComponentInChildren<RenderGroup>() is { } looks)
            looks.SortShift = configuration.Composition?.TryGetOne<SortConfig>()?.SortShift ?? Vector3.Zero;
    }

    /// <summary>
    /// Three creatures and two empty slots make 5, which is not above StandardBenchPlaces and keeps
    /// the ordinary frame; a sixth place brings the wide one. Without a highlighted bench the count
    /// is 0.
    /// </summary>
    private int benchPlaces()
    {
        if (playmatProvider.view.benchHighlight?.Entity is not { } bench)
            return 0;
        return bench.Children.Count + (bench.Composition?.TryGetOne<SlotsData>()?.EmptySlots.Length ?? 0);
    }

    /// <summary>Whether the pip is the card shown in the ability-select area or lies on it.</summary>
    private static bool getParentIsAbilitySelect(EntityComponent entity, DataComposition? ancestor)
    {
        // The walk starts at the entity itself and climbs through its parents; a null ancestor
        // ends it at once with false.
        for (var walk = entity; ancestor is not null && walk is not null; walk = walk.Parent)
        {
            if (walk.Composition == ancestor)
                return true;
        }
        return false;
    }

    private void MarkAllRenderersStale()
    {
        foreach (var composition in renderers.Keys)
            staleRenderers.Add(composition);
    }

    /// <summary>
    /// Walks the stale set rather than the dictionary, because entries are removed from the
    /// dictionary on the way.
    /// </summary>
    private void RemoveStaleRenderers()
    {
        foreach (var composition in staleRenderers)
        {
            if (renderers.Remove(composition, out var marker))
                marker.SceneObject.Destroy();
        }
        staleRenderers.Clear();
    }
}
