namespace jux.playmat;

/// <summary>A layout area whose slots are scene transforms, read again each frame.</summary>
public sealed class SlotsArea : LayoutArea
{
    [Authored]
    public List<Transform> Slots = [];

    private readonly SlotsLayout slotsLayout = new();
    private LocalTransform[] localSlots = [];

    protected override ILayout layout => slotsLayout;

    protected override void OnCreate()
    {
        localSlots = new LocalTransform[Slots.Count];
        slotsLayout.SetSlots(localSlots);
        base.OnCreate();
    }

    protected override void applyFieldsToLayout()
    {
        for (var slot = localSlots.Length - 1; slot >= 0; slot--)
            localSlots[slot] = new LocalTransform(Slots[slot]);
    }
}

/// <summary>Keeps a child renderer bound to the entity that its object's provider hands down.</summary>
public sealed class ChildRenderer : Subscriber
{
    private EntityObject entityTracker = null!;

    protected override void OnCreate() => entityTracker = this.GetComponentOrThrow<EntityObject>();

    protected override void update()
    {
        if (Data?.TryGetOne<EntityComponent>() is { } entity && entity != entityTracker.Entity)
            entityTracker.SetEntity(entity);
    }
}

/// <summary>The places of the top, middle and bottom of each player's deck, where a card that goes into the deck flies to.</summary>
public sealed class CardInDeckMoverComponent : Behaviour
{
    [Authored]
    public SceneObject P1TopCard = null!;

    [Authored]
    public SceneObject P1MiddleCard = null!;

    [Authored]
    public SceneObject P1BottomCard = null!;

    [Authored]
    public SceneObject P2TopCard = null!;

    [Authored]
    public SceneObject P2MiddleCard = null!;

    [Authored]
    public SceneObject P2BottomCard = null!;

    [Authored]
    public SceneObject UnintroducedCard = null!;

    public static CardInDeckMoverComponent Find() => Finder.FindOrThrow<CardInDeckMoverComponent>();
}
