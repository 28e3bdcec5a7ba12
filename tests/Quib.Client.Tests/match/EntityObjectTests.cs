/*
 * Checks that an entity binding on a scene object looks up its entity in the match and hands that
 * entity's composition to the SubscriptionProvider beside it. The constructor adds an
 * EntitiesProvider that has no entities until a test calls Initialize with the Seated stub, so a
 * binding can be watched before and after the match exists. The spawn helper puts provider and
 * binding on one object and returns the provider, whose Data the tests read after stepping.
 */
using fhw.core.match.data;
using EntityObject = fhw.core.match.data.EntityObject;

namespace Quib.Client.Tests.match;

public sealed class EntityObjectTests : ClientFixture
{
    private readonly Seated entities = new();
    private readonly EntitiesProvider provider;

    public EntityObjectTests() => provider = Managers.AddComponent<EntitiesProvider>();

    /// <summary>
    /// The second value is a key of Seated.Named and has to agree with what bind builds:
    /// PlayerPileObject gets index 1 and pile "Discard", which GetPlayerPile joins to "player 1
    /// Discard".
    /// </summary>
    public static TheoryData<string, string> Bindings =>
        new()
        {
            { nameof(PlayerObject), "player 1" },
            { nameof(PlayerPileObject), "player 1 Discard" },
            { nameof(PlaymatObject), "playmat" },
            { nameof(PlaymatPileObject), "Stadium" },
        };

    [Theory]
    [MemberData(nameof(Bindings))]
    public void A_binding_waits_for_the_match_and_then_hands_its_own_entity_below(string kind, string expected)
    {
        var bound = spawn(bind(kind));
        Step(3);
        Assert.Null(bound.Data);

        provider.Initialize(entities);
        Step(2);
        // Player 0 has entities of the same kinds, so a binding that ignored its index would yield
        // another composition and fail this reference check.
        Assert.Same(entities.Named[expected].Composition, bound.Data);
    }

    [Fact]
    public void A_pile_that_the_match_lacks_is_logged_and_hands_nothing()
    {
        provider.Initialize(entities);
        // The lookup key becomes "player 0 Lost", which Named lacks, so GetPlayerPile returns
        // null.
        var bound = spawn(new PlayerPileObject { PlayerIndex = 0, PileName = "Lost" });
        Step(2);

        Assert.Null(bound.Data);
        Assert.Contains("no entity", Assert.Single(TakeErrors()).Message);
    }

    private static EntityObject bind(string kind) =>
        kind switch
        {
            nameof(PlayerObject) => new PlayerObject { PlayerIndex = 1 },
            nameof(PlayerPileObject) => new PlayerPileObject { PlayerIndex = 1, PileName = "Discard" },
            nameof(PlaymatObject) => new PlaymatObject(),
            _ => new PlaymatPileObject { PileName = "Stadium" },
        };

    private static SubscriptionProvider spawn(EntityObject binding) =>
        new SceneObject("Pile").With<SubscriptionProvider>().With(binding).Spawn().RequireComponent<SubscriptionProvider>();

    /// <summary>
    /// Two players, each with a discard pile, and a stadium that belongs to neither, every one with a composition of its own.
    /// </summary>
    private sealed class Seated : Entities
    {
        public readonly Dictionary<string, EntityComponent> Named = [];

        public Seated()
        {
            // The playmat is stored in Named as well, because make returns the entity it has just
            // filed.
            Playmat = make("playmat");
            foreach (var name in new[] { "player 0", "player 0 Discard", "player 1", "player 1 Discard", "Stadium" })
                make(name);
        }

        public override EntityComponent? GetPlayerByIndex(int playerIndex) => Named.GetValueOrDefault($"player {playerIndex}");

        public override EntityComponent? GetPlayerPile(int playerIndex, string pile) =>
            Named.GetValueOrDefault($"player {playerIndex} {pile}");

        public override EntityComponent? GetPlaymatPile(string pile) => Named.GetValueOrDefault(pile);

        protected override EntityComponent createEntity(EntityID id, AccountID? owningPlayerID, EntityComponent? parent) =>
            new(id, owningPlayerID, new());

        protected override void add(EntityComponent entity) { }

        protected override void introduce(EntityComponent entity, ReadOnlyAttributes attributes) { }

        private EntityComponent make(string name)
        {
            var entity = new EntityComponent(new EntityID(Guid.NewGuid()), null, new MutableAttributes());
            // The new composition is not kept here; the test reaches it through the entity's
            // Composition.
            _ = new DataComposition(entity);
            return Named[name] = entity;
        }
    }
}
