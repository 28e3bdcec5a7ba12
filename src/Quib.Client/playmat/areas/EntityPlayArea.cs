namespace jux.playmat;

/// <summary>
/// Lays out a list of entities as cards in the slots of the layout on its object: the cards of a pile side by side, a bench, the cards of
/// an effect. It owns no card objects; each frame it only says where each of its cards goes.
/// </summary>
public class EntityPlayArea : RenderRequester
{
    [Authored]
    public bool ShowCards = true;

    [Authored]
    public AttachmentLayout.Mode AttachmentMode = AttachmentLayout.Mode.Vertical;

    /// <summary>Places cards by their slot index instead of their place in the list.</summary>
    [Authored]
    public bool UseSlots;

    [Authored]
    public MOZType MozType = MOZType.Copy;

    /// <summary>With <see cref="UseSlots"/>, only the slot that the server sent counts.</summary>
    [Authored]
    public bool UseControlPosition;

    [Authored]
    public jux.playmat.Layer RequestLayer = jux.playmat.Layer.PlayArea;

    /// <summary>
    /// Each slot lies this much higher than the one before it, so that where cards overlap the later one covers the earlier.
    /// </summary>
    [Authored]
    public float Rise;

    protected readonly List<EntityComponent> entities = [];
    protected readonly HashSet<int> managedSlots = [];
    protected LayoutArea area = null!;
    private readonly List<Bounds> items = [];
    private Bounds cardBounds;

    public override int Layer => (int)RequestLayer;

    /// <summary>The pile whose cards the area shows; the area hides the pile itself.</summary>
    public EntityComponent? PileEntity { get; set; }

    public IReadOnlyList<EntityComponent> AllEntities => entities;

    /// <summary>How far, in the world's units, the area's cards are sorted against the rest of the board from where they stand.</summary>
    public Vector3 SortShift { get; set; }

    public virtual AttachmentLayout.Mode layoutMode() => AttachmentMode;

    public virtual void AddEntity(EntityComponent entity)
    {
        entities.Add(entity);
        setSlots();
    }

    public virtual void AddEntities(IEnumerable<EntityComponent> added)
    {
        entities.AddRange(added);
        setSlots();
    }

    public virtual void RemoveEntity(EntityComponent entity)
    {
        entities.Remove(entity);
        setSlots();
    }

    public virtual void RemoveAllEntities()
    {
        entities.Clear();
        setSlots();
    }

    public virtual Bounds GetCardBounds(Dictionary<DataComposition, VisibilityConfiguration> cards, EntityComponent entity)
    {
        var card = entity.Composition!;
        return manager!.TemplateProvider.GetBoundsForData(card, getConfig(cards, card));
    }

    public virtual LocalTransform ApplyPosition(LocalTransform slot) => slot;

    public virtual void ManageSlots() { }

    /// <summary>The card's place in the world, as its slot puts it; an area that turns every card alike overrides it.</summary>
    protected virtual GlobalTransform inWorld(GlobalTransform placed) => placed;

    protected override void awake() => area = this.GetComponentOrThrow<LayoutArea>();

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (PileEntity?.Composition is { } pile)
            setVisibility(cards, pile, new(Transform), false);

        setSlots();
        var transforms = area.Transforms;
        if (transforms.Count == 0)
            return;

        ManageSlots();
        for (var index = 0; index < entities.Count; index++)
        {
            var entity = entities[index];
            var config = getConfig(cards, entity.Composition!);
            cardBounds = GetCardBounds(cards, entity);

            var slot = freeSlot(slotOf(entity) ?? index, transforms.Count);
            var place = transforms[slot];
            config.Transform = inWorld(
                ApplyPosition(place with { Position = place.Position + Vector3.Up * (Rise * slot) }).ToGlobal(Transform)
            );
            config.Show = ShowCards;
            if (config.Setting<MozConfig>() is { } moz)
                moz.Type = MozType;
            if (config.Setting<HierarchyData>() is { } hierarchy)
                hierarchy.Parent = Transform;
            if (SortShift != Vector3.Zero && config.Setting<SortConfig>() is { } sort)
                sort.SortShift = SortShift;
        }
    }

    /// <summary>One item of the last card's size for each slot that the cards need.</summary>
    protected void setSlots()
    {
        items.Clear();
        if (entities.Count > 0)
        {
            var count = UseSlots
                ? Math.Max(entities.Count, entities.Max(entity => Math.Max(0, slotIndex(entity) ?? 0)) + 1)
                : entities.Count;
            for (var slot = 0; slot < count; slot++)
                items.Add(cardBounds);
        }
        area.SetItems(items);
    }

    private int? slotOf(EntityComponent entity)
    {
        if (!UseSlots)
            return null;
        var slots = entity.Composition?.TryGetOne<SlotIndexData>();
        return UseControlPosition ? slots?.ServerSlotIndex : slots?.SlotIndex;
    }

    private static int? slotIndex(EntityComponent entity) => entity.Composition?.TryGetOne<SlotIndexData>()?.SlotIndex;

    // A card whose slot lies outside the layout takes the nearest slot, or the first that no such card has taken yet.
    private int freeSlot(int slot, int count)
    {
        if (slot >= 0 && slot < count)
            return slot;

        var clamped = Math.Clamp(slot, 0, count - 1);
        if (managedSlots.Add(clamped))
            return clamped;
        for (var candidate = 0; candidate < count; candidate++)
        {
            if (managedSlots.Add(candidate))
                return candidate;
        }
        return clamped;
    }
}
