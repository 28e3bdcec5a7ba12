using jux.challenge;
using jux.diagnostics;
using Difficulty = fhw.core.match.MatchSetupTypes.Difficulty;
using Opponent = fhw.core.match.MatchSetupTypes.Opponent;

namespace Quib.Client.Tests.features.play;

public sealed class PracticeGameTests : SignedInFixture
{
    [Fact]
    public void Play_again_takes_a_deck_that_trainer_challenges_allow_and_asks_for_the_computer_trainer_it_drew()
    {
        var own = AddCustomDeck("Mine", "Standard");

        Finish(new QueuePracticeGameCommand(QueuePracticeGameCommand.QueueIdA));
        PumpUntil(() => Server.Log.Requests.Any(request => request.Name == MatchWire.RequestQueueMatch));

        var setup = MatchSetupModel.Current!;
        Assert.Equal((Opponent.PvE, true, true, false), (setup.OpponentKind, setup.AiOpponent, setup.Practice, setup.TrainerChallenge));
        var deck = PlayScreenModel.Find()!.SelectedDeck;
        Assert.True(deck.IsThemeDeck());
        Assert.NotEqual(own.DeckID, deck!.DeckID);
        var sent = Server.Log.Requests.Single(request => request.Name == MatchWire.RequestQueueMatch).Body.ToString();
        Assert.Contains(setup.Trainer!.MatchRequestName!, sent);
        Assert.Contains(MatchWire.Queues.PracticeQueueId, sent);
    }

    [Theory]
    [InlineData(true, Difficulty.NONE, "Expert")]
    [InlineData(false, Difficulty.Intermediate, "Intermediate")]
    [InlineData(false, Difficulty.NONE, "Beginner")]
    public void A_practice_request_names_how_hard_the_computer_plays(bool fromThePlayScreen, Difficulty lastChosen, string sent)
    {
        var own = AddCustomDeck("Mine", "Standard", "Unlimited");
        PlayScreenModel.Find()!.Difficulty = lastChosen;

        Finish(
            fromThePlayScreen
                ? new QueuePracticeGameCommand(QueuePracticeGameCommand.QueueIdA, own, Difficulty.Expert)
                : new QueuePracticeGameCommand(QueuePracticeGameCommand.QueueIdA)
        );
        PumpUntil(() => Server.Log.Requests.Any(request => request.Name == MatchWire.RequestQueueMatch));

        var body = Server.Log.Requests.Single(request => request.Name == MatchWire.RequestQueueMatch).Body;
        Assert.Equal(sent, body.GetProperty(MatchWire.Keys.ClientOptions).GetProperty(GameOptionKeys.Difficulty).GetString());
        // The play screen's practice plays the deck chosen there; playing again draws one.
        Assert.Equal(fromThePlayScreen, PlayScreenModel.Find()!.SelectedDeck!.DeckID == own.DeckID);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refused_practice_request_takes_its_buttonless_waiting_dialog_away(bool deckRefused)
    {
        Managers.AddComponent<AppStateManager>();
        var popups = Managers.AddComponent<PopupManagerBehaviour>();
        Step(2);

        var running = new QueuePracticeGameCommand(QueuePracticeGameCommand.QueueIdA).Execute();
        PumpUntil(() => Server.Log.Requests.Any(request => request.Name == MatchWire.RequestQueueMatch));
        Assert.Single(popups.Popups);

        Receive(deckRefused ? new DeckNotValidForQueue { Reason = new() } : new MatchQueueJoinFailed());
        PumpUntil(() => running.IsDone);
        Assert.Empty(popups.Popups);
    }

    /// <summary>The server answers a request whose handler fails with the refusal of a match request, which ends the wait too.</summary>
    [Fact]
    public void A_practice_request_that_fails_on_the_server_takes_its_waiting_dialog_away()
    {
        Managers.AddComponent<AppStateManager>();
        var popups = Managers.AddComponent<PopupManagerBehaviour>();
        Step(2);
        Server.Faults.Broken[MatchWire.RequestQueueMatch] = true;

        var running = new QueuePracticeGameCommand(QueuePracticeGameCommand.QueueIdA).Execute();

        // The command ends only once its dialog is gone, which here only the refusal takes away.
        PumpUntil(() => running.IsDone);
        Assert.Empty(popups.Popups);
        Assert.Contains(Server.Log.Requests, request => request.Name == MatchWire.RequestQueueMatch);
        Assert.Contains($"{MatchWire.RequestQueueMatch} failed", Assert.Single(Server.Log.TakeProblems()), StringComparison.Ordinal);
    }

    /// <summary>
    /// A practice game asked for while a game found for the player is on its way to its board, as a tournament's round that begins
    /// just then, gives way to it: the found game stays the one set up and nothing is asked of the server. Once the player is ready
    /// at the found game's board its entry is over, and the next request goes out again.
    /// </summary>
    [Fact]
    public void A_practice_request_gives_way_to_a_found_game_on_its_way_to_its_board()
    {
        var queues = Managers.AddComponent<GameQueueManager>();
        Managers.AddComponent<SocialProvider>();
        Managers.AddComponent<EpochFailLogger>();
        SceneLoader.Register(SceneNames.VersusScreen, () => []);
        Step();
        var game = new GameID(Guid.Parse("6a000000-0000-0000-0000-0000000000c0"));
        var me = new AccountID(Guid.Parse("00000000-0000-4000-8000-0000000000c1"));
        var opponent = new AccountID(Guid.Parse("00000000-0000-4000-8000-0000000000c2"));
        User.Account = new() { AccountID = me, Attributes = new() };
        var entering = new MatchFoundCommand(
            new MatchFound
            {
                GameID = game,
                Players = [me, opponent],
                GameOptions = new() { [GameOptionKeys.Tournament] = "cup" },
            }
        );
        stepUntilItYields<ChangeSceneCommand>(entering);

        Finish(new QueuePracticeGameCommand(QueuePracticeGameCommand.QueueIdA));

        Assert.True(MatchSetupModel.Current is { Tournament: true, Practice: false } setup && setup.MatchInfo?.GameID == game);

        SceneLoader.Load(SceneNames.VersusScreen);
        Step();
        stepUntilItYields<PlayerReadyCommand>(entering);
        Assert.True(queues.EnteringAGame);
        Assert.False(entering.MoveNext());
        Assert.False(queues.EnteringAGame);
        Finish(new QueuePracticeGameCommand(QueuePracticeGameCommand.QueueIdA));
        PumpUntil(() => Server.Log.Requests.Any(request => request.Name == MatchWire.RequestQueueMatch));
        // Written in order on one connection, a request made by the first would have reached the server first.
        Assert.Single(Server.Log.Requests, request => request.Name == MatchWire.RequestQueueMatch);
        Assert.True(MatchSetupModel.Current is { Practice: true, MatchInfo: null });
    }

    /// <summary>Steps a command on its own until it yields a step of this kind, which it must within a few steps.</summary>
    private static void stepUntilItYields<T>(Command command)
    {
        const int StepsAllowed = 10;
        for (var step = 0; step < StepsAllowed; step++)
        {
            Assert.True(command.MoveNext(), $"{command} ended before it yielded a {typeof(T).Name}.");
            if (command.Current is T)
                return;
        }
        Assert.Fail($"{command} yielded no {typeof(T).Name} in {StepsAllowed} steps.");
    }

    [Fact]
    public void Without_a_deck_that_trainer_challenges_allow_play_again_asks_for_nothing()
    {
        AddCustomDeck("Mine", "Standard");
        OwnDecks.RemoveDeck(ThemeDeck.DeckID!);
        while (DeckModel.Decks.Any(deck => deck.IsThemeDeck()))
            OwnDecks.RemoveDeck(ThemeDeck.DeckID!);

        Finish(new QueuePracticeGameCommand(QueuePracticeGameCommand.QueueIdA));

        Assert.Null(MatchSetupModel.Current);
        Assert.DoesNotContain(Server.Log.Requests, request => request.Name == MatchWire.RequestQueueMatch);
    }

    [Fact]
    public void A_drawn_computer_trainer_is_one_of_the_listed_opponents_but_never_the_last_one_listed()
    {
        var drawn = Enumerable.Range(0, 200).Select(_ => PlaymatUtil.RandomAITrainer().MatchRequestName).ToHashSet();

        Assert.Subset(OpponentNames.ByKey.Values.ToHashSet(), drawn!);
        Assert.DoesNotContain(OpponentNames.ByKey.Values.Last(), drawn);
        Assert.True(drawn.Count > 1);
    }

    [Fact]
    public void A_trainer_that_is_not_listed_has_no_name_and_the_default_picture()
    {
        var trainer = PlaymatUtil.GetAITrainerByName("ai.name.nobody");

        Assert.Equal((null, TrainerOpponent.DefaultImage), (trainer.Name, trainer.Image));
    }
}
