using jux.challenge;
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
