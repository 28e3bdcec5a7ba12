namespace jux.playmat;

/// <summary>
/// Shows the cards attached to a creature as pips beside it: energy as a row of energy pips, grouped when there are many, and tools as a
/// stack of tool pips; anything else hides under the card. It runs after every requester that places cards, and follows where they ended.
/// </summary>
public sealed class AttachmentCoordinator : RenderRequester
{
    /// <summary>From this many energy cards on, like ones share a pip.</summary>
    public const int GroupingThreshold = 6;

    /// <summary>How far the energy pips that do not fit sink under the last one.</summary>
    private const float HiddenPipDrop = 0.05f;

    /// <summary>
    /// When a pip leaves the row or joins it, the others glide to their new places, covering this share of the way left in each second's
    /// worth of frames, rather than leaping a whole place in one frame.
    /// </summary>
    private const float PipGlideRate = 14f;

    /// <summary>Closer than this to its place, in the card's units, a gliding pip settles there.</summary>
    private const float PipSettleDistance = 0.005f;

    /// <summary>Closer than this to its place, in the board's units, a card turns there rather than flies.</summary>
    private const float AtPlaceDistance = 0.01f;

    [Authored]
    public float EnergyPipScaleRatio = 0.33f;

    [Authored]
    public int MaxEnergyPipsToDisplay = 5;

    [Authored]
    public int MaxZamoToolToDisplay = 4;

    [Authored]
    public float EnergyPipXGap = 0.5f;

    [Authored]
    public float EnergyPipYGap = 0.5f;

    [Authored]
    public float ToolPipYGap = 0.1f;

    [Authored]
    public float ToolPipZGap = 0.5f;

    /// <summary>The pips hang here; without it, below the coordinator.</summary>
    [Authored(Optional = true)]
    public Transform? PipParent;

    private readonly List<EntityComponent> unaccountedFor = [];
    private readonly List<AttachmentGroup> energy = [];

    /// <summary>Every group made so far; <see cref="energy"/> uses the first of them.</summary>
    private readonly List<AttachmentGroup> groups = [];
    private readonly List<EntityComponent> zamoTools = [];
    private DataComposition[] keys = new DataComposition[32];
    private VisibilityConfiguration cardConfig = null!;
    private LayerConfig? cardLayer;

    /// <summary>The card's configured pose without the turn its conditions gave it: the pips hang on it as on an upright card.</summary>
    private GlobalTransform uprightCard;

    /// <summary>The turn that the card's conditions give it as it is drawn in this frame.</summary>
    private Quaternion cardTurn;

    /// <summary>How far that turn moves the card's right and far edges as the board shows them, in its units; tool pips follow.</summary>
    private Vector2 edgeShift;
    private PlaymatProvider? provider;
    private Selection? selection;
    private PipTrayArea? pipTray;
    private (Vector3 Position, Quaternion Rotation)? lastEnergyAnchor;
    private (Vector3 Position, Quaternion Rotation)? lastToolAnchor;
    private readonly Dictionary<DataComposition, PipPlace> pipPlaces = [];
    private readonly List<DataComposition> leftPips = [];
    private int lastGlideFrame = -1;
    private bool gliding;

    /// <summary>
    /// Where on its card an energy pip was drawn, and in which frame; a pip drawn on another card, or not lately, starts afresh.
    /// </summary>
    private readonly record struct PipPlace(DataComposition Card, Vector3 At, int Frame);

    public override int Layer => (int)jux.playmat.Layer.Attachments;

    protected override void start()
    {
        provider = Finder.TryFind<PlaymatProvider>();
        selection = Finder.TryFind<Selection>();
        pipTray = provider.OrNull()?.pipTray;
    }

    /// <summary>Places the pips of one card from a list instead of its children, as the copies of the pop-out need.</summary>
    public void updateCardList(
        Dictionary<DataComposition, VisibilityConfiguration> cards,
        DataComposition card,
        IList<EntityComponent> cardList
    )
    {
        if (card.TryGetOne<EntityComponent>() is not { } entity || !EntityUtil.IsCard(entity))
            return;

        clearLists();
        gliding = false;
        getChildrenFromList(entity, cardList);
        place(cards, card);
    }

    // As the card's own children are collected, but from a list, without going deeper, and with its energy counted over the list.
    private void getChildrenFromList(EntityComponent root, IList<EntityComponent> list)
    {
        var energyCount = 0;
        foreach (var attached in list)
        {
            if (EntityUtil.IsEnergy(attached))
                energyCount++;
        }
        foreach (var attached in list)
        {
            if (attached != root)
                collect(attached, energyCount);
        }
    }

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (cards.Count > keys.Length)
            keys = new DataComposition[cards.Count];
        Array.Clear(keys);
        cards.Keys.CopyTo(keys, 0);
        forgetLeftPips();
        gliding = true;

        // The snapshot lets the pips' own configurations join the map while it is walked.
        for (var index = 0; index < cards.Count && index < keys.Length; index++)
        {
            var card = keys[index];
            if (card?.TryGetOne<EntityComponent>() is not { } entity || !EntityUtil.IsCard(entity))
                continue;

            clearLists();
            getChildren(entity);
            // While an evolution card flies onto its creature, what the creature held hangs on where it was, beside the creature.
            place(cards, GroupAnimator.CarriedBeneath(entity)?.Composition ?? card);
        }
    }

    private void clearLists()
    {
        unaccountedFor.Clear();
        energy.Clear();
        zamoTools.Clear();
    }

    private void getChildren(EntityComponent entity)
    {
        var energyCount = 0;
        foreach (var child in entity.Children)
        {
            if (EntityUtil.IsEnergy(child))
                energyCount++;
        }
        foreach (var child in entity.Children)
        {
            getChildren(child);
            collect(child, energyCount);
        }
    }

    private void collect(EntityComponent attached, int energyCount)
    {
        if (EntityUtil.IsVexlingTool(attached) || EntityUtil.IsVexlingToolF(attached))
            zamoTools.Add(attached);
        else if (EntityUtil.IsEnergy(attached))
        {
            // A card in the pip tray is shown there, so it joins no group on its creature.
            var types = attached.Composition?.TryGetOne<EntityCardBasicsData>()?.EnergyFulfilled ?? default;
            var inTray = pipTray.StillExists() && pipTray.Contains(attached);
            var group = energyCount >= GroupingThreshold && !inTray ? GetEnergyGroupFor(types, energy, attached) : null;
            group ??= newGroup(types, isSingleton: inTray);
            group.AddEntity(attached);
        }
        else if (!GroupAnimator.CarriesApart(attached))
            unaccountedFor.Add(attached);
    }

    public static AttachmentGroup? GetEnergyGroupFor(EnergyTypeCounts types, List<AttachmentGroup> groups, EntityComponent entity)
    {
        foreach (var group in groups)
        {
            if (!group.IsSingleton && EnergyTypeCounts.CompareEnergyFulfilled(group.Types, types) && group.IsMatchingGroup(entity))
                return group;
        }
        return null;
    }

    private AttachmentGroup newGroup(EnergyTypeCounts types, bool isSingleton)
    {
        if (energy.Count == groups.Count)
            groups.Add(new(types, isSingleton));
        var group = groups[energy.Count];
        group.Reset(types, isSingleton);
        energy.Add(group);
        return group;
    }

    private void place(Dictionary<DataComposition, VisibilityConfiguration> cards, DataComposition card)
    {
        cardConfig = getConfig(cards, card);
        cardLayer = cardConfig.Setting<LayerConfig>();
        cardTurn = shownTurnOf(cardConfig);
        uprightCard = cardConfig.Transform with { Rotation = cardConfig.Transform.Rotation * cardTurn.Inverse };
        edgeShift = edgeShiftOf(cardTurn);
        foreach (var hidden in unaccountedFor)
        {
            var config = getConfig(cards, hidden.Composition!);
            (config.Transform, config.Show) = (cardConfig.Transform, false);
        }

        if (card.TryGetOne<PipDisplayData>() is not { Display: true } pips)
            return;
        PositionEnergyPips(cards, card, pips);
        PositionZamoTools(cards, pips);
    }

    private void PositionEnergyPips(Dictionary<DataComposition, VisibilityConfiguration> cards, DataComposition card, PipDisplayData pips)
    {
        var (pipIndex, shown) = (0, 0);
        // While every energy of a card in a choosing area may be picked, all of its pips show, in rows.
        var allEnergy =
            selection.StillExists()
            && selection.CurrentChoice is IEntityListSelection list
            && JuxSelectionNodeCommandFactory.IsAllEnergySelection(list);
        var inSelectArea = shownInSelectArea(card);
        var trayOffscreen = !pipTray.StillExists() || pipTray.Offscreen;
        foreach (var group in energy)
        {
            if (group.IsSingleton)
                continue;

            var first = true;
            foreach (var pip in group.Entities)
            {
                if (shownInSelectArea(pip.Composition))
                    continue;
                if (first)
                    shown++;
                var visible = shown <= MaxEnergyPipsToDisplay || (allEnergy && inSelectArea);
                var config = getConfig(cards, pip.Composition!);
                config.Transform = LocalTransform.IdentityTransform.ToGlobal(Transform);
                config.Show = visible && first;
                setMode(config, RenderModeConfig.RenderModes.EnergyPip);
                if (config.Setting<HintConfig>() is { } hint)
                    hint.SuppressHint = !(visible && first);
                if (config.Setting<HierarchyData>() is { } hierarchy)
                    hierarchy.Parent = PipParent.StillExists() ? PipParent : Transform;

                // The last pip that fits stands for all that do not, with a plus instead of its energy.
                var plus = !allEnergy && trayOffscreen && pipIndex + 1 == MaxEnergyPipsToDisplay && energy.Count > MaxEnergyPipsToDisplay;
                pip.Composition!.TryGetOne<PipDisplayData>()?.SetDisplayPipTexture(!plus);
                if (plus && config.Setting<StackConfig>() is { } plusStack)
                    plusStack.Count = 0;

                if (energyAnchorOf(pips) is var (anchor, anchorRotation))
                {
                    var row = MaxEnergyPipsToDisplay;
                    var target = visible
                        ? new Vector3(anchor.X + EnergyPipXGap * (pipIndex % row), anchor.Y, anchor.Z - EnergyPipYGap * (pipIndex / row))
                        : new Vector3(anchor.X + EnergyPipXGap * Math.Min(pipIndex, row - 1), anchor.Y - HiddenPipDrop, anchor.Z);
                    // A card that a condition turns keeps its row where an upright card has it, just off the long edge that the turn
                    // brings there, clear of the damage counter that the turn brings near that edge.
                    setPipTransform(uprightCard, config, glide(pip.Composition!, card, target), anchorRotation);
                    sortFromTheCardsMiddle(config);
                }

                if (config.Setting<StackConfig>() is { } stack)
                {
                    if (first && !plus)
                        stack.Count = group.Entities.Count;
                    stack.Threshold = 1;
                }
                if (config.Setting<LayerConfig>() is { } layer && cardLayer is not null)
                    layer.Layer = cardLayer.Layer;
                first = false;
            }
            pipIndex++;
        }
    }

    /// <summary>
    /// The place on its card at which a pip is drawn in this frame: on its way to its slot if it stood elsewhere on the same card in the
    /// frame before. The map is collected several times a frame, and each collection of a frame gives the same place.
    /// </summary>
    private Vector3 glide(DataComposition pip, DataComposition card, Vector3 slot)
    {
        if (!gliding)
            return slot;

        var frame = Clock.Frame;
        var at = slot;
        if (pipPlaces.TryGetValue(pip, out var last) && last.Card == card)
        {
            if (last.Frame == frame)
                return last.At;
            if (last.Frame == frame - 1 && Vector3.Distance(last.At, slot) > PipSettleDistance)
                at = Vector3.Lerp(last.At, slot, Math.Min(1f, Clock.DeltaTime * PipGlideRate));
        }
        pipPlaces[pip] = new PipPlace(card, at, frame);
        return at;
    }

    /// <summary>Once a frame, forgets the pips that were not drawn in the frame before.</summary>
    private void forgetLeftPips()
    {
        var frame = Clock.Frame;
        if (frame == lastGlideFrame)
            return;
        lastGlideFrame = frame;
        foreach (var (pip, place) in pipPlaces)
        {
            if (place.Frame < frame - 1)
                leftPips.Add(pip);
        }
        foreach (var pip in leftPips)
            pipPlaces.Remove(pip);
        leftPips.Clear();
    }

    private bool shownInSelectArea(DataComposition? card) =>
        card is not null
        && provider.StillExists()
        && (provider.abilitySelectArea.OrNull()?.DisplayedEntity == card || provider.targetSelectArea.OrNull()?.DisplayedEntity == card);

    private void PositionZamoTools(Dictionary<DataComposition, VisibilityConfiguration> cards, PipDisplayData pips)
    {
        for (var index = 0; index < zamoTools.Count; index++)
        {
            var config = getConfig(cards, zamoTools[index].Composition!);
            var shown = index < MaxZamoToolToDisplay;
            config.Transform = LocalTransform.IdentityTransform.ToGlobal(Transform);
            config.Show = shown;
            if (config.Setting<HierarchyData>() is { } hierarchy)
                hierarchy.Parent = PipParent.StillExists() ? PipParent : Transform;

            if (toolAnchorOf(pips) is var (anchor, rotation))
            {
                var target = new Vector3(
                    anchor.X + edgeShift.X,
                    anchor.Y + ToolPipYGap * index,
                    anchor.Z + edgeShift.Y + ToolPipZGap * index
                );
                var card = cardConfig.Transform with { Rotation = rotation };
                setPipTransform(card, config, target, Quaternion.Identity);
                // Half over the card's edge and towards its far end, a tool would sort behind the card as an energy pip would.
                sortFromTheCardsMiddle(config);
            }
            if (config.Setting<LayerConfig>() is { } layer && cardLayer is not null)
                layer.Layer = cardLayer.Layer;
            if (shown)
            {
                config.Transform = config.Transform with
                {
                    Scale = config.Transform.Scale * (cardConfig.Setting<AttachmentConfig>()?.Scale ?? 1f),
                };
                setMode(config, RenderModeConfig.RenderModes.ToolPip);
            }
        }
    }

    /// <summary>
    /// Where the card's template hangs its energy pips. A card that has just come onto the board, from the hand or from under another
    /// card, is laid out before its board template has told its data; until then its pips hang where the board's cards last hung theirs,
    /// rather than at the coordinator's own place in the middle of the screen.
    /// </summary>
    private (Vector3 Position, Quaternion Rotation)? energyAnchorOf(PipDisplayData pips)
    {
        if (pips.EnergyPipAnchor.StillExists())
            lastEnergyAnchor = (pips.EnergyPipAnchor.LocalPosition, pips.EnergyPipAnchor.LocalRotation);
        return lastEnergyAnchor;
    }

    /// <summary>
    /// The tool pips' anchor, its rotation on the screen, borrowed from the board's cards in the same way; on a card that a condition
    /// turns, the rotation it would have on the card upright.
    /// </summary>
    private (Vector3 Position, Quaternion Rotation)? toolAnchorOf(PipDisplayData pips)
    {
        if (!pips.ToolPipAnchor.StillExists())
            return lastToolAnchor is var (position, local) ? (position, uprightCard.Rotation * local) : null;
        var anchor = pips.ToolPipAnchor;
        lastToolAnchor = (anchor.LocalPosition, anchor.LocalRotation);
        return (anchor.LocalPosition, anchor.Rotation * anchor.LocalRotation.Inverse * cardTurn.Inverse * anchor.LocalRotation);
    }

    /// <summary>
    /// The turn by which the card's conditions lay it as it is drawn now. In its place it may be on its way into that turn or back out of
    /// it, which the board plays as a turn about the card's own upright axis: the share of it that the card shows is the turn from its
    /// place about that axis. Elsewhere, as in an attack's lunge that ends in its place, it is its conditions' whole turn.
    /// </summary>
    private static Quaternion shownTurnOf(VisibilityConfiguration card)
    {
        if (card.Setting<SpecialConditionsConfig>() is not { } conditions)
            return Quaternion.Identity;
        if (conditions.Place is not { } place || Vector3.Distance(place.Position, card.Transform.Position) > AtPlaceDistance)
            return conditions.Turn;
        var shown = place.Rotation.Inverse * card.Transform.Rotation;
        return new Quaternion(0f, shown.Y, 0f, shown.W).Normalized;
    }

    /// <summary>
    /// How far a turn moves a card's right and far edges, as the board shows them, along its upright card's own axes: a quarter turn lays
    /// its long sides across.
    /// </summary>
    private static Vector2 edgeShiftOf(Quaternion turn)
    {
        var half = new Vector3(BoardPrint.CardWidth, 0f, BoardPrint.CardHeight) / 2f;
        var (corner, other) = (turn * half, turn * new Vector3(half.X, 0f, -half.Z));
        var across = MathF.Max(MathF.Abs(corner.X), MathF.Abs(other.X));
        var along = MathF.Max(MathF.Abs(corner.Z), MathF.Abs(other.Z));
        return new Vector2(across - half.X, along - half.Z);
    }

    private void setPipTransform(GlobalTransform card, VisibilityConfiguration pip, Vector3 target, Quaternion rotation)
    {
        var placed = new LocalTransform(target, Vector3.One * EnergyPipScaleRatio, rotation).ToGlobal(card);
        pip.Transform = placed with { Scale = placed.Scale * (pip.Setting<AttachmentConfig>()?.Scale ?? 1f) };
    }

    /// <summary>
    /// Sorts the pip as if it stood on its card's middle line, a little above the card's face, rather than at the card's edge: there the
    /// card is nearer the camera than a pip at its far edge, as on the opponent's creatures, and would be drawn over it.
    /// </summary>
    private void sortFromTheCardsMiddle(VisibilityConfiguration pip)
    {
        if (pip.Setting<SortConfig>() is not { } sort)
            return;
        var along = uprightCard.Rotation * Vector3.Forward;
        sort.SortShift = -along * Vector3.Dot(pip.Transform.Position - cardConfig.Transform.Position, along);
    }

    private static void setMode(VisibilityConfiguration config, RenderModeConfig.RenderModes mode)
    {
        if (config.Setting<RenderModeConfig>() is { } render)
            render.RenderMode = mode;
    }
}
