using jux.diagnostics;
using jux.playmat;
using Quib.Client.Tests.playmat.sequences.cards;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.plays;

public sealed class DeckMoveSequenceTests() : CardSequenceFixture(Player1)
{
    [Theory]
    [InlineData(3, 0, DeckMoveSequence.ToTopOfDeck)]
    [InlineData(3, 2, DeckMoveSequence.ToBottomOfDeck)]
    [InlineData(3, 1, DeckMoveSequence.ToMiddleOfDeck)]
    [InlineData(2, 1, DeckMoveSequence.ToBottomOfDeck)]
    public void The_cards_new_place_in_the_deck_chooses_where_the_sleeved_card_goes(int deckSize, int position, string destination)
    {
        // Ids count up from 100, so the moved card is the first one laid. With three cards,
        // position 0 is the top, 2 the bottom and 1 the middle; with two cards, position 1 is
        // already the bottom.
        Lay(Unseen(ZoneNames.Deck, Player1, [.. Enumerable.Range(100, deckSize)]));
        var move = Move(100, Player1Deck, position);
        var sequence = Sequence<MoveFromTopOfDeckSequence>(SequenceNames.MoveFromTopOfDeck, move);
        sequence.Execute();

        StepUntil(() => sequence.ProxyCard is not null, 5f, "the card in the sleeve to slide out");
        Assert.Equal(destination, sequence.destinationName);
        Assert.Equal(DeckMoveSequence.FromTop, sequence.sourceName);
        Run(sequence, limitSeconds: 5f);

        Assert.True(move.Completed);
        Assert.Null(sequence.ProxyCard);
        Assert.Equal(Id(100), In(Player1Deck)[position]);
    }

    [Fact]
    public void A_card_that_leaves_a_deck_of_one_moves_without_a_card_sliding_out_and_the_rest_plays_after_it()
    {
        Lay(Unseen(ZoneNames.Deck, Player1, 100));
        var before = new jux.playmat.EntityIntroducedCommand(
            new EntityIntroduced
            {
                EntityID = Id(100),
                EntityName = EntityNames.Vexling,
                AttributeMap = new([GameAttributes.CardType.Factory(CardTypes.Vexling)]),
            }
        );
        var move = Move(100, Player1Discard);
        var after = Move(100, Player1Hand);
        var sequence = Sequence<MoveFromBottomOfDeckSequence>(SequenceNames.MoveFromBottomOfDeck, before, move, after);
        sequence.Execute();

        var slid = false;
        while (!sequence.Completed)
        {
            slid |= sequence.ProxyCard is not null;
            Step();
        }

        Assert.False(slid);
        Assert.True(before.Completed && move.Completed && after.Completed);
        Assert.Equal([Id(100)], In(Player1Hand));
    }

    [Theory]
    [InlineData("a-sleeve-of-no-kind")]
    [InlineData("00000000-0000-4000-8000-00000000beef")]
    [InlineData("")]
    public void A_sleeve_option_that_names_no_known_sleeve_gives_the_default_back(string option)
    {
        Managers.AddComponent<EpochFailLogger>().CachedGameOptions = new Dictionary<string, string>
        {
            [string.Format(System.Globalization.CultureInfo.InvariantCulture, GameOptionKeys.SleevePattern, Player1)] = option,
        };
        Lay(Unseen(ZoneNames.Deck, Player1, 100, 101));
        var move = Move(100, Player1Deck, 1);
        var sequence = Sequence<MoveFromMiddleOfDeckSequence>(SequenceNames.MoveFromMiddleOfDeck, move);

        Assert.Null(sequence.getSleeveData(player1: true));
        Run(sequence, limitSeconds: 5f);
        Assert.True(move.Completed);
    }
}
