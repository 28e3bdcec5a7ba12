/*
 * Drives the matchmaking source through the life of a request by feeding it the messages a server
 * would send. Requesting a match returns a state object, and later messages change that same
 * object, so tests keep it and read it again after each step. The recording session shows what was
 * written to the server, and the recorded errors show which codes were reported. A request that
 * ends, by a finished game, a cancel or an error, leaves the source without a current one and free
 * for the next.
 */
using fhw.core.asynctournament.messages;
using fhw.core.errorInfo;
using fhw.core.keshServer;
using Quib.Client.Tests.net;
using static jux.play.Statuses;

namespace Quib.Client.Tests.features.play;

public sealed class MatchmakingSourceTests : ClientFixture
{
    private readonly RecordingSession session;
    private readonly RecordedErrors errors = new();
    private readonly KeshMatchmakingSource source;
    /// <summary>
    /// One id is used for both the found and the ended game, so that the ending belongs to the game
    /// being played.
    /// </summary>
    private readonly GameID game = new(Guid.NewGuid());

    public MatchmakingSourceTests()
    {
        // The source is built on the session, so the session has to exist first.
        session = Managers.AddComponent<RecordingSession>();
        source = new KeshMatchmakingSource(session, errors);
    }

    /// <summary>
    /// Delivers a message at once, without a server or a frame in between, which is why the checks
    /// can follow directly.
    /// </summary>
    private void receive(FHWEvent message) => session.DispatchOfflineMessage(message);

    private static RequestQueueMatch queued() => new(null, "Versus_Modified", null);

    [Fact]
    public void A_queue_request_waits_with_the_servers_estimate_plays_its_game_and_is_dropped_once_the_game_has_ended()
    {
        var state = source.RequestMatch(queued());
        Assert.Equal((Requesting, true), (state.Status, session.Sent.Single() is RequestQueueMatch));

        receive(new MatchQueueEntered { EstimatedWaitTime = 30 });
        // The server's estimate is a plain number of seconds: 30 becomes a span of half a minute.
        Assert.Equal((Waiting, TimeSpan.FromSeconds(30)), (state.Status, state.Wait!.EstimatedWait));

        receive(new MatchFound { GameID = game });
        Assert.Equal((InGame, game, null), (state.Status, state.GameID, state.Wait));

        // The end of the game arrives wrapped in a sequence message here and bare in a later test;
        // both forms must end the game.
        receive(new SequenceMessage(SequenceMessage.None, new GameEnded { GameID = game }));
        Assert.Equal(GameOver, state.Status);
        Assert.Null(source.Current);
        // The ended state is dropped as current but stays reachable as the previous one.
        Assert.Same(state, source.previousState);
    }

    [Fact]
    public void Withdrawing_before_the_server_confirmed_still_writes_the_cancel_and_the_queue_leaving_ends_it()
    {
        var state = source.RequestMatch(queued());

        // The request is still unconfirmed, yet the cancel is written. The state then rests at
        // Canceling until the server says that the queue was left.
        Assert.True(source.TryCancelRequest());
        Assert.IsType<CancelMatchRequest>(session.Sent[^1]);
        Assert.Equal(Canceling, state.Status);

        receive(new MatchQueueLeft());
        Assert.Equal((Canceled, null), (state.Status, source.Current));
    }

    [Fact]
    public void A_game_found_while_withdrawing_is_played_and_one_found_unasked_gets_a_request_less_state()
    {
        var state = source.RequestMatch(queued());
        source.TryCancelRequest();
        // The game was found before the cancel took effect, so the game wins and the state moves
        // from Canceling to InGame.
        receive(new MatchFound { GameID = game });
        Assert.Equal(InGame, state.Status);

        receive(new GameEnded { GameID = game });
        Assert.Null(source.Current);
        // Nothing is requested at this point. The source reports one error, but still tracks the
        // game in a state whose request is null.
        receive(new MatchFound { GameID = new GameID(Guid.NewGuid()) });
        Assert.Single(TakeErrors());
        Assert.Equal((InGame, null), (source.Current!.Status, source.Current.Request));
    }

    [Fact]
    public void Requests_that_cannot_be_withdrawn_or_are_past_withdrawing_say_so_and_write_nothing()
    {
        source.RequestMatch(new RequestSinglePlayerMatch(null, null, null));
        // The two ways to withdraw differ on a request that has no cancel: the Try form returns
        // false, the other throws. The single sent message is the request itself.
        Assert.False(source.TryCancelRequest());
        Assert.Throws<NotSupportedException>(source.CancelRequest);
        Assert.Single(session.Sent);
    }

    [Fact]
    public void A_rejection_names_its_path_only_a_waiting_request_of_that_path_ends_rejected_and_an_early_one_fails()
    {
        var request = new RequestSpectatedMatchByScreenName("Wren", "Alder", new AccountID(Guid.NewGuid()));
        var state = source.RequestMatch(request);
        receive(new SpectatedMatchRequestSent { Path = "watch/1" });
        Assert.Equal(("watch/1", Waiting), (request.Path, state.Status));

        // A refusal for another path must leave this request waiting; the one for "watch/1" then
        // ends it as rejected.
        receive(new MatchRequestRejected { Path = "watch/2" });
        Assert.Equal(Waiting, state.Status);
        receive(new MatchRequestRejected { Path = "watch/1" });
        Assert.Equal((Canceled, true), (state.Status, state.Rejected));

        // The path is given up front, so the cancellation matches a request the server has not
        // confirmed yet. That counts as an unexpected error and not as a rejection.
        var early = new RequestSpectatedMatchByScreenName("Wren", "Alder", new AccountID(Guid.NewGuid())) { Path = "watch/3" };
        var failed = source.RequestMatch(early);
        receive(new MatchRequestCancelled { Path = "watch/3" });
        Assert.Equal((Error, MatchmakingErrorCodes.UNEXPECTED_MATCH_REQUEST_REJECTED), (failed.Status, failed.Error.Code));
        // The list holds one code, so the ordinary rejection of "watch/1" above reported no error.
        Assert.Equal([MatchmakingErrorCodes.UNEXPECTED_MATCH_REQUEST_REJECTED], errors.Codes);
    }

    [Fact]
    public void A_challenge_learns_its_path_from_the_server_can_be_withdrawn_only_then_and_ends_when_it_is_turned_down()
    {
        var challenge = new RequestMatchWithSpecificClient(new AccountID(Guid.NewGuid()), new SerializableDeck(), []);
        // The cancel message has to name a path, and the challenge has none until the server has
        // sent it.
        Assert.Throws<InvalidOperationException>(challenge.GetCancelMessage);
        var state = source.RequestMatch(challenge);

        receive(new MatchRequestSent { Path = "challenge/9" });
        Assert.Equal(("challenge/9", Waiting), (challenge.Path, state.Status));
        Assert.Equal("challenge/9", Assert.IsType<CancelMatchRequestWithSpecificClient>(challenge.GetCancelMessage()).Path);

        receive(new MatchRequestRejected { Path = "challenge/9", FailureType = MatchRequestFailureType.Rejected });
        Assert.Equal((Canceled, true), (state.Status, state.Rejected));
    }

    [Fact]
    public void A_refused_place_is_reported_with_its_code_and_a_lost_connection_ends_the_request_at_once()
    {
        var refused = source.RequestMatch(queued());
        var version = source.Version;
        receive(new MatchQueueJoinFailed { Reason = new LocalizableText(MatchWire.Refusals.AlreadyInQueue) });
        Assert.Equal((Error, MatchmakingErrorCodes.ALREADY_IN_QUEUE), (refused.Status, refused.Error.Code));
        Assert.Equal([MatchmakingErrorCodes.ALREADY_IN_QUEUE], errors.Codes);
        // The version grows with a change of state, so comparing it with an earlier reading
        // reveals that something happened.
        Assert.True(source.Version > version);

        // A new request is accepted straight after the failed one, which shows that an error does
        // not block the source.
        var tournamentGame = source.RequestMatch(queued());
        receive(new StartAsyncTournamentGameError { error = new LocalizableText(MatchWire.Refusals.Tournament.MaxLosses) });
        Assert.Equal((Error, MatchmakingErrorCodes.TOURNAMENT_MAX_LOSSES), (tournamentGame.Status, tournamentGame.Error.Code));

        Assert.Null(source.Current);
        var waiting = source.RequestMatch(queued());
        receive(new MatchQueueEntered { EstimatedWaitTime = 5 });
        receive(new SessionProvider.Disconnected(KeshSession.DisconnectReasons.Error, default, null, [], 1.0));
        Assert.Equal((Error, CoreErrors.GENERIC_DISCONNECTED), (waiting.Status, waiting.Error.Code));
        Assert.Null(source.Current);
    }

    [Fact]
    public void The_provider_takes_one_source_and_withdraws_its_request_when_the_application_pauses()
    {
        var provider = Managers.AddComponent<MatchmakingProvider>();
        Assert.Throws<ArgumentNullException>(() => provider.SetSource(null!));
        provider.SetSource(source);
        // A second source is refused even when it is the one already set.
        Assert.Throws<InvalidOperationException>(() => provider.SetSource(source));

        var state = provider.RequestMatch(queued());
        receive(new MatchQueueEntered { EstimatedWaitTime = 5 });
        // The pause lasts for one frame and is then lifted, so it does not linger after the test.
        AppLifetime.SetPaused(true);
        Step();
        AppLifetime.SetPaused(false);
        // No leaving message was received, so the request is still on its way out and not yet
        // Canceled.
        Assert.Equal(Canceling, state.Status);
    }

    /// <summary>
    /// Keeps the reported codes in the order they came, so a test can compare the whole list and
    /// also notice an extra report.
    /// </summary>
    private sealed class RecordedErrors : IHandleErrorInfo
    {
        public List<int> Codes { get; } = [];

        public void Handle(ErrorInfo error) => Codes.Add(error.Code);
    }
}
