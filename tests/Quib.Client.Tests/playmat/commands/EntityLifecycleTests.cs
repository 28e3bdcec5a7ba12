/*
 * Runs the commands that load a game state and that add, rename, reset, introduce and destroy
 * entities, and checks that the match's two mirrors agree. One mirror is Entities, keyed by entity
 * id; the other is Model.nodeRegistry, whose nodes are keyed by the Guid of the same id. Most
 * tests run a command to its end and compare parent, children or attributes in both, while one
 * only asks commands whether they should be delayed.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.commands;

public sealed class EntityLifecycleTests : MatchBoardFixture
{
    /// <summary>
    /// The test framework builds a new instance for each test case, so each one starts with
    /// creature 50 in Player1's hand, whose zone has id 12.
    /// </summary>
    public EntityLifecycleTests() => Lay(EmptyBoard((ZoneNames.Hand, Creature(50, Player1))));

    [Fact]
    public void A_second_game_state_is_refused_unless_a_sudden_death_opened_the_match_for_it()
    {
        var state = new SerializedGameState
        {
            Entities = EmptyBoard(),
            PlayerAccounts = [Player1, Player2],
            GameOptions = [],
        };

        // The constructor has already laid a board, so the command throws on its first step.
        Assert.Throws<InvalidOperationException>(() => new SerializedGameStateCommand(state).MoveNext());

        var token = PlaymatProvider.Find().player1ZOToken;
        // The token is flipped beforehand so that the sudden death can be seen to turn it back.
        token.SetFlip(true);
        new SuddenDeathCommand(new SuddenDeathGameMessage { SuddenDeathRound = 1 }).MoveNext();
        Assert.False(token.Flip);
        Run(new SerializedGameStateCommand(state));
        // The new state's board is empty, so card 50 is gone only if the old board was replaced
        // and not merged. The load also uses up the pending flag that let it through.
        Assert.False(Entities.EntityExists(Id(50)));
        Assert.False(Model.suddenDeathPending);
    }

    /// <summary>
    /// A board loaded in the middle of a game shows both prize counters at once; at the start of a game they stay hidden.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_game_state_whose_prizes_are_dealt_shows_both_prize_counters(bool dealt)
    {
        var provider = PlaymatProvider.Find();
        // Both counters start hidden, so a true afterwards can only come from the load.
        provider.player1PrizeCount.SetBool(PrizeTags.PrizeCountParameter, false);
        provider.player2PrizeCount.SetBool(PrizeTags.PrizeCountParameter, false);
        // A board is already laid, so without the sudden death the state below would be refused.
        new SuddenDeathCommand(new SuddenDeathGameMessage { SuddenDeathRound = 1 }).MoveNext();
        // In the dealt case only Player1 has a prize, a single hidden card, yet both players'
        // counters are expected to show.
        var state = new SerializedGameState
        {
            Entities = dealt ? EmptyBoard((ZoneNames.PrizePile, Hidden(60, Player1))) : EmptyBoard(),
            PlayerAccounts = [Player1, Player2],
            GameOptions = [],
        };

        Run(new SerializedGameStateCommand(state));

        Assert.Equal(
            (dealt, dealt),
            (
                provider.player1PrizeCount.GetBool(PrizeTags.PrizeCountParameter),
                provider.player2PrizeCount.GetBool(PrizeTags.PrizeCountParameter)
            )
        );
    }

    [Fact]
    public void An_added_entity_is_filed_in_both_mirrors_and_a_destroyed_one_leaves_both()
    {
        Run(
            new jux.playmat.EntityAddedCommand(
                new EntityAdded
                {
                    EntityID = Id(60),
                    OwningPlayerID = Player1,
                    ParentEntityID = Id(12),
                }
            )
        );
        Step();

        Assert.Same(Entities[Id(12)], Entities[Id(60)].Parent);
        Assert.Equal((Guid)Id(12), Model.nodeRegistry.nodes[(Guid)Id(60)].GetParent()!.GetGuid());

        Run(new RemoveDestroyedEntityCommand(new EntityDestroyed { EntityID = Id(60) }));
        Assert.False(Entities.EntityExists(Id(60)));
        Assert.False(Model.nodeRegistry.nodes.ContainsKey((Guid)Id(60)));
        // Removing the node from the registry is not enough: the hand's node keeps its own list of
        // children, which must drop it as well.
        Assert.DoesNotContain(Model.nodeRegistry.nodes[(Guid)Id(12)].Children, node => node.GetGuid() == (Guid)Id(60));
    }

    [Fact]
    public void A_renamed_card_keeps_its_place_in_both_mirrors()
    {
        Run(new MapEntityIDCommand(new MapEntityID { OldID = Id(50), NewID = Id(70) }));

        Assert.False(Entities.EntityExists(Id(50)));
        Assert.Same(Entities[Id(12)], Entities[Id(70)].Parent);
        Assert.True(Entities[Id(70)].Introduced);
        // The node's own id has to change along with its key, or lookups by id and the node's
        // answer would disagree.
        Assert.Equal((Guid)Id(70), Model.nodeRegistry.nodes[(Guid)Id(70)].GetGuid());
        Assert.False(Model.nodeRegistry.nodes.ContainsKey((Guid)Id(50)));
    }

    [Fact]
    public void Among_held_moves_a_destruction_always_waits_and_an_introduction_only_behind_a_reset_of_its_card()
    {
        var reset = new PlaymatAttributesResetCommand(Id(50));
        var introduced = new jux.playmat.EntityIntroducedCommand(
            new EntityIntroduced
            {
                EntityID = Id(50),
                EntityName = EntityNames.Vexling,
                AttributeMap = new(),
            }
        );
        var other = new jux.playmat.EntityIntroducedCommand(
            new EntityIntroduced
            {
                EntityID = Id(51),
                EntityName = EntityNames.Vexling,
                AttributeMap = new(),
            }
        );

        // The list holds the moves already waiting. The introduction of 50 waits because a reset
        // of 50 is among them; that of 51 does not, nor does 50 with an empty list. The
        // destruction waits even when the list is empty.
        Assert.True(introduced.ShouldDelay([reset]));
        Assert.False(other.ShouldDelay([reset]));
        Assert.False(introduced.ShouldDelay([]));
        Assert.True(new RemoveDestroyedEntityCommand(new EntityDestroyed { EntityID = Id(50) }).ShouldDelay([]));
    }

    [Fact]
    public void A_card_introduced_anew_under_a_reused_id_keeps_nothing_of_the_card_that_had_it()
    {
        // The creature goes into the deck, which is shuffled, and the card drawn from its place comes under its id.
        Run(Introduced(50, EntityNames.Vexling, A.Name.Factory(new LocalizableText("Mossback")), A.HitPoints.Factory(60)));
        // The reset comes between the two introductions, as when a card goes back into a shuffled
        // deck, and clears what the first one set.
        Run(new PlaymatAttributesResetCommand(Id(50)));
        Run(Introduced(50, EntityNames.Energy, A.Name.Factory(new LocalizableText("Fern Energy")), A.CardType.Factory(CardTypes.Energy)));

        var node = Model.nodeRegistry.nodes[(Guid)Id(50)];
        Assert.True(node.IsIntroduced());
        Assert.Equal(EntityNames.Energy, node.GetName());
        Assert.Equal("Fern Energy", node.GetAttributes().GetAttribute(A.Name).Value?.ID);
        // The second introduction brings no hit points, so a leftover of the first card would show
        // here as 60. Both mirrors are checked because each holds attributes of its own to clear.
        Assert.Null(node.GetAttributes().GetAttribute(A.HitPoints).Value);
        Assert.Null(Entities[Id(50)].GetAttribute(A.HitPoints).Value);
    }
}
