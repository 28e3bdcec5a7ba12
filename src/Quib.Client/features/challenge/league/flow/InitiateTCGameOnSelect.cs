using System.Globalization;

namespace jux.challenge;

/// <summary>
/// The scene's play button: starts a league game against the selected trainer with the selected deck, once. At the token cap it asks
/// first, since the game's tokens would be lost.
/// </summary>
public sealed class InitiateTCGameOnSelect : Behaviour
{
    public const string CapHeaderKey = "challenge.league.cap.title";
    public const string CapBodyKey = "challenge.league.cap.body";
    public const string CapConfirmKey = "challenge.league.cap.play";

    [Authored]
    public Collider collider = null!;

    [Authored]
    public SubscriptionProvider provider = null!;

    public string queueName = MatchWire.Queues.TrainerChallenge;

    /// <summary>Sent with the request besides the challenge's own; empty in the game.</summary>
    public readonly Dictionary<string, string> clientOptions = [];

    private int tokenAmount;
    private int tokenCap;
    private TrainerChallengeScenario? opponent;
    private DeckRecord? deck;

    public void OnClick()
    {
        var data = provider.Data;
        if (data?.TryGetOne<SelectedData<TCOpponentData>>()?.Selected is not { } selectedOpponent)
            return;
        if (data.TryGetOne<SelectedData<TCDeckData>>()?.Selected is not { } selectedDeck)
            return;
        (opponent, deck) = (selectedOpponent.Scenario, selectedDeck.Deck);
        if (!userAtCurrencyCap())
        {
            playGame();
            return;
        }
        var body = L.LT(CapBodyKey, Amounts.Text(tokenCap));
        StandardDialog.ConfirmationDialog(CapHeaderKey, body, onConfirmed, null, CapConfirmKey, CommonTexts.Cancel);
    }

    private bool userAtCurrencyCap()
    {
        var currencies = CurrencyModel.Current;
        tokenAmount = currencies.CurrencyValue(AttributeIds.Tokens);
        tokenCap = currencies.Caps.GetValueOrDefault(AttributeIds.Tokens);
        return tokenAmount >= tokenCap;
    }

    private void onConfirmed(object? sender, EventArgs arguments) => playGame();

    private void playGame()
    {
        if (opponent is null || deck is null || PlayScreenModel.Find() is not { } model)
            return;
        var dataManager = Finder.FindOrThrow<FHWDataManager>();
        var league = opponent.ParentID is { } parent ? model.Scenarios.GetValueOrDefault(parent) : null;
        dataManager.Add(
            new MatchSetupModel
            {
                OpponentKind = MatchSetupTypes.Opponent.PvE,
                TrainerChallenge = true,
                AiOpponent = false,
                Scenario = opponent,
                Trainer = league is null ? null : new TrainerOpponent(league, opponent),
            }
        );
        model.SelectedLeagueScenario = league;
        model.SelectedOpponentScenario = opponent;
        model.SelectedTCDeck = deck;
        model.OpponentType = MatchSetupTypes.Opponent.PvE;
        // The hall has no difficulty of its own: it plays at the one chosen on the play screen, the easiest before any is, so that the
        // computer, the stars and the rewards all go by the same difficulty as a challenge started from the play screen.
        if (model.TCDifficulty == MatchSetupTypes.Difficulty.NONE)
            model.TCDifficulty = MatchSetupTypes.Difficulty.Beginner;
        if (provider.Data?.TryGetOne<TCLeagueData>() is { } leagues)
            model.SelectedLeague = leagues.CurrentLeague;
        dataManager
            .Get<SceneTransitionRegistry>(SceneTransitionRegistry.Name)
            ?.UpdateOrAddTransition(SceneTransitionRegistry.DefaultKey, SceneLoader.ActiveScene, NUX.NONE);
        GamePrefs.LastTrainerChallengeDeck.Set(deck.DeckID?.ToString() ?? "");
        var options = new Dictionary<string, string>(clientOptions)
        {
            [GameOptionKeys.ScenarioID] = opponent.ID.ToString(),
            [GameOptionKeys.TrainerName] = opponent.Trainer?.MatchRequestName ?? "",
            [GameOptionKeys.Difficulty] = model.TCDifficulty.ToString(),
        };
        Finder.TryFind<QueueViewMediator>()?.HandleQueueEntered(null);
        var request = new QueuedGameRequest(
            queueName,
            model.TCDifficulty,
            deck,
            GameType.TrainerChallenge,
            DeckDefinitions.DeckType.TrainerChallengeDeck,
            options
        );
        MessageCenterBehaviour.Find().SendMessage(new RequestQueueMatch(request));
        collider.Enabled = false;
    }
}
