/*
 * Checks how the reasons for a refused match become numeric error codes, and what the match
 * requests carry when they are made with little input. One method name has an overload for each
 * kind of refusal message, and each overload knows its own set of reasons. Each theory therefore
 * feeds its own message type and includes a reason that falls back to the general code 2520000.
 */
using fhw.core.asynctournament.messages;
using static Quib.Contract.MatchWire;

namespace Quib.Client.Tests.features.play;

public sealed class MatchmakingErrorCodeTests : ClientFixture
{
    /// <summary>
    /// The full and the bare form of a reason give the same code. An unknown key and a null reason
    /// both fall back to 2520000 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(Refusals.AlreadyInQueue, 2520001)]
    [InlineData(Refusals.Bare.AlreadyInQueue, 2520001)]
    [InlineData(Refusals.Bare.LockedQueue, 2520009)]
    [InlineData(Refusals.InvalidDeck, 2520011)]
    [InlineData(Refusals.ScheduledQueueExpired, 2520015)]
    [InlineData(Refusals.JoinedQueueTooQuickly, 2520025)]
    [InlineData("queue.refused.stormy", 2520000)]
    [InlineData(null, 2520000)]
    public void A_refused_place_in_a_queue_maps_its_reason_to_a_code(string? reason, int code) =>
        Assert.Equal(
            code,
            MatchmakingErrorCodes.Get_COULD_NOT_JOIN_QUEUE(
                new MatchQueueJoinFailed { Reason = reason is null ? null! : new LocalizableText(reason) }
            )
        );

    /// <summary>
    /// An invalid deck has a code of its own here, 2510000, unlike the 2520011 of a plain queue.
    /// The queue's own AlreadyInQueue is not a tournament reason, so it falls back to 2520000.
    /// </summary>
    [Theory]
    [InlineData(Refusals.Tournament.MaxGames, 2520022)]
    [InlineData(Refusals.Tournament.MaxLosses, 2520023)]
    [InlineData(Refusals.Tournament.MaxWins, 2520024)]
    [InlineData(Refusals.Tournament.InvalidDeck, 2510000)]
    [InlineData(Refusals.Tournament.ServerError, 2520021)]
    [InlineData(Refusals.Tournament.Over, 2520020)]
    [InlineData(Refusals.AlreadyInQueue, 2520000)]
    [InlineData(null, 2520000)]
    public void A_tournament_game_that_could_not_start_maps_the_key_of_its_error_to_a_code(string? reason, int code) =>
        Assert.Equal(
            code,
            MatchmakingErrorCodes.Get_COULD_NOT_JOIN_QUEUE(
                new StartAsyncTournamentGameError { error = reason is null ? null : new LocalizableText(reason) }
            )
        );

    [Theory]
    [InlineData(Refusals.Challenge.NotOnline, 2520013)]
    [InlineData(Refusals.Challenge.AlreadyInGame, 2520014)]
    [InlineData(Refusals.Challenge.InQueue, 2520017)]
    [InlineData(Refusals.AlreadyInQueue, 2520000)]
    public void A_challenge_that_could_not_be_made_maps_its_reason_by_key_even_when_the_reason_has_a_text(string reason, int code)
    {
        // With a text registered, the reason could also be read as words; the mapping has to go by
        // the key, or the code would depend on the language.
        AddTexts((reason, "Some words for the player"));

        var failed = new MatchRequestWithSpecificClientFailed { FailureType = new LocalizableText(reason) };

        Assert.Equal(code, MatchmakingErrorCodes.Get_COULD_NOT_JOIN_QUEUE(failed));
    }

    [Fact]
    public void Requests_without_a_deck_or_options_send_empty_ones_and_know_what_withdraws_them()
    {
        var queued = new RequestQueueMatch(null, "Versus_Modified", null);
        var solitaire = new RequestSinglePlayerMatch(null, new SolitaireID(Guid.Empty), new Dictionary<string, string> { ["a"] = "b" });
        var watched = new RequestSpectatedMatchByScreenName("Wren", "Alder", new AccountID(Guid.NewGuid())) { Path = "spectate/7" };

        Assert.Equal((0, SerializableDeck.EMPTY_DECKID), (queued.ClientOptions.Count, queued.Deck.DeckID));
        Assert.IsType<CancelMatchRequest>(queued.GetCancelMessage());
        // The constructor adds the solitaire id to the options it was given, next to the caller's
        // own entry "a".
        Assert.Equal(new SolitaireID(Guid.Empty).ToString(), solitaire.MatchOptions[GameOptionKeys.SolitaireID]);
        Assert.Equal("b", solitaire.MatchOptions["a"]);
        Assert.Equal("spectate/7", Assert.IsType<CancelSpectatedMatch>(watched.GetCancelMessage()).Path);
    }
}
