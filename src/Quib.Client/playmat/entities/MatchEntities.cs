using A = jux.cards.attributes.GameAttributes;

namespace jux.playmat;

/// <summary>
/// The playmat's mirror of a match: the entity registry, with each side's zones and the shared areas found as they are introduced, and
/// every card given, the moment it appears, the data components through which all playmat views read it.
/// </summary>
public sealed class MatchEntities : Entities
{
    /// <summary>An entity, its name and its sleeve, and 22 more for a card.</summary>
    private const int CardComponentCapacity = 25;

    private readonly AccountID player1AccountID;
    private readonly PlayerZoneSet player1Entities = new();
    private readonly PlayerZoneSet player2Entities = new();
    private AccountID? player2AccountID;
    private bool created;

    public MatchEntities(AccountID player1AccountID)
    {
        this.player1AccountID = player1AccountID;
        Player1Zones = new(player1Entities);
        Player2Zones = new(player2Entities);
    }

    public PlayerZones Player1Zones { get; }
    public PlayerZones Player2Zones { get; }
    public EntityComponent? OutOfPlay { get; private set; }
    public EntityComponent? ActiveStadium { get; private set; }
    public EntityComponent? ActiveTrainer { get; private set; }

    /// <summary>The open reveal window's cards hang below it. It never enters the registry.</summary>
    public EntityComponent RevealWindowEntity { get; set; } = null!;

    public AccountID Player1AccountID => player1AccountID;
    public AccountID? Player2AccountID => player2AccountID;

    /// <summary>
    /// Builds the entity set of a match from the server's game state. The playmat may come without children, as when it arrives on its own.
    /// </summary>
    public static MatchEntities Create(AccountID player1AccountID, SerializedEntity playmat)
    {
        var entities = new MatchEntities(player1AccountID);
        entities.initialize(playmat);
        entities.configurePlayerEntities(entities.Player1Zones);
        entities.configurePlayerEntities(entities.Player2Zones);
        entities.configureTessilaries();
        entities.UpdateRevealEntity(Guid.Empty, hasOwnSelection: false);
        entities.created = true;
        return entities;
    }

    public static Attribute<T> GetAttribute<T>(EntityComponent entity, AttributeDefinition<T> definition) =>
        ((ReadOnlyAttributes)entity).GetAttribute(definition);

    /// <summary>
    /// A card's composition for a view outside the match's own entities, such as a list cell given an entity node: a new entity with
    /// the node's id, owner and a copy of its attributes, with the components of a card. Nothing is registered.
    /// </summary>
    public static DataComposition CreateDataCompositionFromEntity(EntityNode oldStyleEntity)
    {
        var attributes = new MutableAttributes();
        attributes.UpdateWith(oldStyleEntity.GetAttributes());
        var entity = new EntityComponent(new EntityID(oldStyleEntity.GetGuid()), new AccountID(oldStyleEntity.GetOwnerId()), attributes);
        var composition = new DataComposition(CardComponentCapacity);
        composition.Add(entity);
        configureCard(entity);
        return composition;
    }

    public bool EntityExists(EntityID id) => All.ContainsKey(id);

    public bool IsRevealed(EntityID id) => RevealWindowEntity.Children.Any(child => child.EntityID == id);

    /// <summary>Puts a new, empty reveal window in place of the old one, whose cards it drops.</summary>
    public EntityComponent UpdateRevealEntity(Guid id, bool hasOwnSelection)
    {
        var window = new EntityComponent(new EntityID(id), player1AccountID, new MutableAttributes());
        _ = new DataComposition(window, new RevealWindowData(hasOwnSelection));
        return RevealWindowEntity = window;
    }

    public void SetPlayers(EntityComponent p1, EntityComponent p2) => (player1Entities.Player, player2Entities.Player) = (p1, p2);

    /// <summary>Lets the two halves of a two-part card know the card that owns them.</summary>
    public void ConfigureTessilary(EntityComponent entity)
    {
        if (entity.Composition?.TryGetOne<SplitCardData>() is not { IsTessil: true } split)
            return;
        if (entity.Composition.TryGetOne<CardKindLookup>()?.Type == CardTypes.TessilHalf)
            return;

        half(split.TopHalfID).GetOne<SplitCardData>().ParentTessilary = entity;
        half(split.BotHalfID).GetOne<SplitCardData>().ParentTessilary = entity;

        DataComposition half(EntityID? id) =>
            (id is not null && All.TryGetValue(id, out var found) ? found.Composition : null)
            ?? throw new InvalidOperationException($"The two-part card {entity.EntityID} has no registered half {id}.");
    }

    public override EntityComponent? GetPlayerByIndex(int playerIndex) =>
        throw new NotSupportedException("The playmat finds players through Player1Zones and Player2Zones.");

    public override EntityComponent? GetPlayerPile(int playerIndex, string pile) =>
        throw new NotSupportedException("The playmat finds piles through Player1Zones and Player2Zones.");

    public override EntityComponent? GetPlaymatPile(string pile) =>
        throw new NotSupportedException("The playmat finds its shared areas through OutOfPlay, ActiveStadium and ActiveTrainer.");

    protected override EntityComponent createEntity(EntityID id, AccountID? owningPlayerID, EntityComponent? parent)
    {
        var entity = new EntityComponent(id, owningPlayerID, new MutableAttributes());
        var composition = new DataComposition(CardComponentCapacity);
        composition.Add(entity);
        composition.Add(nameData(entity));
        return entity;
    }

    protected override void add(EntityComponent entity)
    {
        if (EntityUtil.IsPlayArea(entity.Parent) || EntityUtil.IsCard(entity.Parent))
            configureCard(entity);
        entity.Add(new SleeveData());
    }

    protected override void introduce(EntityComponent entity, ReadOnlyAttributes attributes)
    {
        var parent = entity.Parent;
        if (parent is not null && parent == Playmat)
        {
            if (EntityUtil.IsPlayer(entity))
            {
                introducePlayer(entity);
                return;
            }
            if (EntityUtil.IsOutOfPlay(entity))
                OutOfPlay = entity;
            else if (EntityUtil.IsActiveStadium(entity))
                ActiveStadium = entity;
            else if (EntityUtil.IsActiveTrainer(entity))
                ActiveTrainer = entity;
            else
                throw new InvalidOperationException($"The playmat cannot hold the entity {entity.EntityName}");
        }
        else if (EntityUtil.IsPlayer(parent))
        {
            var zones =
                playerToPlayerEntities(parent!) ?? throw new InvalidOperationException($"No side has the player of {entity.EntityName}");
            if (EntityUtil.IsDeck(entity))
                zones.Deck = entity;
            else if (EntityUtil.IsDiscard(entity))
                zones.Discard = entity;
            else if (EntityUtil.IsHand(entity))
                zones.Hand = entity;
            else if (EntityUtil.IsLostZone(entity))
                zones.LostZone = entity;
            else if (EntityUtil.IsPrizePile(entity))
                zones.PrizePile = entity;
            else if (EntityUtil.IsBench(entity))
                zones.Bench = entity;
            else if (EntityUtil.IsActiveVexlingPile(entity))
                zones.ActiveVexling = entity;
            else
                throw new InvalidOperationException($"A player cannot hold the entity {entity.EntityName}");
        }
        else
        {
            return;
        }

        configurePile(entity);
    }

    private void introducePlayer(EntityComponent player)
    {
        var owner = player.OwningPlayerID;
        if (owner != player1AccountID)
        {
            if (isEmpty(player2AccountID))
                player2AccountID = owner;
            else if (owner != player2AccountID)
                Log.Error($"A third account owns a player: {player1AccountID}, {player2AccountID} and {owner}.");
        }

        var zones = getPlayerEntities(owner);
        zones.Player = player;
        // A player who comes after the game state gets its components now; those of the state get them once it is built.
        if (created)
            configurePlayerEntities(zones == player1Entities ? Player1Zones : Player2Zones);
    }

    private PlayerZoneSet getPlayerEntities(AccountID? player)
    {
        if (isEmpty(player))
            throw new ArgumentException("A player's side needs an account.", nameof(player));
        if (player == player1AccountID)
            return player1Entities;
        if (player == player2AccountID)
            return player2Entities;

        Log.Error($"The account {player} is neither {player1AccountID} nor {player2AccountID}.");
        throw new InvalidOperationException($"The match has no side for the account {player}.");
    }

    private PlayerZoneSet? playerToPlayerEntities(EntityComponent player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return player1Entities.Player == player ? player1Entities
            : player2Entities.Player == player ? player2Entities
            : null;
    }

    private void configurePlayerEntities(PlayerZones zones)
    {
        // A side without a player is left as it is: the playmat can arrive before anything else.
        if (zones.Player is not { } player || player.Has<ActiveTurnData>())
            return;

        ReadOnlyAttributes attributes = player;
        player.Add(
            new ActiveTurnData(),
            new SpecialConditionAmountsData(attributes),
            new VisualizationsData(attributes.GetAttribute(A.Visualizations))
        );
    }

    private void configureTessilaries()
    {
        foreach (var entity in All.Values.ToArray())
            ConfigureTessilary(entity);
    }

    private static void configurePile(EntityComponent pile)
    {
        if (pile.Has<PileNameData>())
            return;

        ReadOnlyAttributes attributes = pile;
        pile.Add(new PileNameData(attributes.GetAttribute(A.Name)), new SlotsData(attributes));
    }

    /// <summary>
    /// Attaches a card's components. Each takes its attribute handles now, before the card is introduced, and shows what arrives later.
    /// </summary>
    private static void configureCard(EntityComponent card)
    {
        ReadOnlyAttributes attributes = card;
        card.Add(
            new HitPointsData(attributes.GetAttribute(A.HitPoints)),
            new SpecialConditionsData(attributes.GetAttribute(A.SpecialConditions)),
            new SpecialConditionAmountsData(attributes),
            new VisualizationsData(attributes.GetAttribute(A.Visualizations)),
            new EntityCardBasicsData(attributes),
            new VexlingStatsData(attributes),
            new SlotIndexData(attributes.GetAttribute(A.SlotIndex)),
            new SplitCardData(attributes),
            new CollectorNumberData(attributes),
            new InPlayData(attributes.GetAttribute(A.InPlay)),
            new ParentEntityData(),
            new HintConfig(),
            nameData(card),
            new EntityCardTextData(attributes),
            new AbilityDescriptionsData(attributes.GetAttribute(A.AbilityDescriptions)),
            new LastMovedData(),
            new OrientationData(attributes.GetAttribute(A.CardOrientation)),
            new PipDisplayData(),
            new CardCountData(),
            new CardImageTextureData(attributes),
            new PendingDamageData(),
            new FoilData(attributes)
        );
    }

    private static EntityNameData nameData(EntityComponent entity)
    {
        ReadOnlyAttributes attributes = entity;
        return new(attributes.GetAttribute(A.Name), attributes.GetAttribute(A.CardName));
    }

    private static bool isEmpty(AccountID? account) => account is null || (Guid)account == Guid.Empty;
}
