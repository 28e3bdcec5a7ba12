namespace jux.challenge;

/// <summary>
/// Starts the match against the chosen trainer with the chosen deck, once a trainer is the chosen opponent and every step of the
/// wizard is complete. While a match runs, or a game asked for from this screen is still on its way, a click does nothing.
/// </summary>
public sealed class TrainerChallengePlayButton : ComputerGameButton
{
    /// <summary>Sent with the request besides the challenge's own; empty in the game.</summary>
    public readonly Dictionary<string, string> clientOptions = [];

    protected override bool isChosen(PlayScreenModel chosen) =>
        chosen is { SelectedTCDeck: not null, SelectedOpponentScenario.Available: true, SelectedLeagueScenario: not null };

    public void OnClick()
    {
        if (!canPlay())
            return;
        var (deck, league, match) = (model!.SelectedTCDeck!, model.SelectedLeagueScenario!, model.SelectedOpponentScenario!);
        var trainer = new TrainerOpponent(league, match);
        var dataManager = Finder.FindOrThrow<FHWDataManager>();
        dataManager.Add(
            new MatchSetupModel
            {
                OpponentKind = MatchSetupTypes.Opponent.PvE,
                TrainerChallenge = true,
                AiOpponent = true,
                Trainer = trainer,
                Scenario = match,
            }
        );
        model.OpponentType = MatchSetupTypes.Opponent.PvE;
        dataManager
            .Get<SceneTransitionRegistry>(SceneTransitionRegistry.Name)
            ?.UpdateOrAddTransition(SceneTransitionRegistry.DefaultKey, SceneNames.TCPlayScreen, NUX.NONE);
        var options = new Dictionary<string, string>(clientOptions)
        {
            [GameOptionKeys.ScenarioID] = match.ID.ToString(),
            [GameOptionKeys.TrainerName] = trainer.MatchRequestName ?? "",
            [GameOptionKeys.Difficulty] = model.TCDifficulty.ToString(),
        };
        if (Finder.TryFind<QueueViewMediator>() is { } queue)
        {
            requestLock?.Hold(() => queue.StillExists() && queue.IsUnderWay);
            queue.HandleQueueEntered(null);
        }
        button.IsEnabled = false;
        var request = new QueuedGameRequest(
            MatchWire.Queues.TrainerChallenge,
            model.TCDifficulty,
            deck,
            GameType.TrainerChallenge,
            DeckDefinitions.DeckType.TrainerChallengeDeck,
            options
        );
        // The league hall's tray chooses this deck when the player next walks in, as after a game started there.
        GamePrefs.LastTrainerChallengeDeck.Set(deck.DeckID?.ToString() ?? "");
        MessageCenterBehaviour.Find().SendMessage(new RequestQueueMatch(request));
    }
}
