/*
 * Builds queue requests through three constructors and compares what they hold, then turns one
 * request into the message that joins the queue. It needs no scene, server or shared state, so the
 * cases do not depend on each other.
 */
using fhw.core.match;
using DeckType = jux.decks.DeckDefinitions.DeckType;
using Difficulty = fhw.core.match.MatchSetupTypes.Difficulty;

namespace Quib.Client.Tests.features.play;

/// <summary>A game to queue for keeps what it is given, but a trainer challenge is always played with a trainer-challenge deck.</summary>
public sealed class QueuedGameRequestTests
{
    /// <summary>
    /// For a trainer challenge the given deck type is replaced, be it Modified or NONE; the other
    /// two games pass theirs through.
    /// </summary>
    [Theory]
    [InlineData(GameType.TrainerChallenge, DeckType.Modified, DeckType.TrainerChallengeDeck)]
    [InlineData(GameType.TrainerChallenge, DeckType.NONE, DeckType.TrainerChallengeDeck)]
    [InlineData(GameType.PVPGame, DeckType.Modified, DeckType.Modified)]
    [InlineData(GameType.PracticeGame, DeckType.ThemeDeck, DeckType.ThemeDeck)]
    public void Each_constructor_keeps_the_play_type_but_for_a_trainer_challenge(GameType game, DeckType given, DeckType played)
    {
        var deck = new DeckRecord();
        QueuedGameRequest[] made =
        [
            new("Queue", deck, game, given, []),
            new("Queue", Difficulty.Hard, deck, game, given, []),
            new("Queue", MatchWire.Queues.VersusPrefix, deck, game, given, []),
        ];

        Assert.All(made, request => Assert.Equal((played, deck, "Queue"), (request.PlayType, request.Deck, request.Queue)));
        // Only the second constructor is given a difficulty, Hard; the first and third fall back
        // to Beginner.
        Assert.Equal([Difficulty.Beginner, Difficulty.Hard, Difficulty.Beginner], made.Select(request => request.Difficulty));
    }

    [Fact]
    public void The_queue_message_is_made_of_the_request_s_queue_deck_and_options()
    {
        var deck = new DeckRecord(new DeckID(Guid.NewGuid()), "Mine", null, null, null);
        var request = new QueuedGameRequest("Versus_Modified", deck, GameType.PVPGame, DeckType.Modified, new() { ["a"] = "b" });

        var message = new RequestQueueMatch(request);

        Assert.Equal(("Versus_Modified", "b"), (message.QueueName, message.ClientOptions["a"]));
        // Compared as text, so the same id value is enough and it need not be the same object.
        Assert.Equal(deck.DeckID!.ToString(), message.Deck.DeckID?.ToString());
    }
}
