using jux.challenge;
using Quib.Journeys.Match;
using Quib.Journeys.Soak;

namespace Quib.Journeys.Challenge;

/// <summary>Reaching the trainer challenge, for journeys about what happens there.</summary>
public static class ChallengeSteps
{
    /// <summary>The options of the trainer challenge's journeys, whose screenshots share one folder.</summary>
    public static readonly JourneyOptions ChallengeScreens = new() { ScreenFolder = "challenge" };

    /// <summary>Long enough for the challenge's steps to set themselves up once the sign-in's notices are done.</summary>
    private const float SetUpTime = 0.1f;

    /// <summary>Signs in and waits for the model of the play screen's choices, which the landing page makes.</summary>
    public static PlayScreenModel SignInForPlay(this Player player, string name)
    {
        player.SignIn(name);
        player.WaitUntil(() => PlayScreenModel.Find() is not null);
        return PlayScreenModel.Find()!;
    }

    /// <summary>From the landing page: opens the challenge's steps, where the kind of opponent and the deck are chosen.</summary>
    public static void OpenTheChallengeSteps(this Player player)
    {
        player.Click(L.LT("nav.challenge")!);
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.TCPlayScreen);
    }

    /// <summary>
    /// From the challenge's steps: goes into the league hall and waits, up to <paramref name="seconds"/> for the hall to open, until
    /// its display has its data; returns the display.
    /// </summary>
    public static SetupInitialTCLeagueDisplay EnterTheLeagueHall(this Player player, float seconds = Player.Patience)
    {
        player.Click("LeagueHall");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.TrainerChallenge, seconds);
        var hall = World.FindComponent<SetupInitialTCLeagueDisplay>()!;
        player.WaitUntil(() => hall.DataSet);
        return hall;
    }

    /// <summary>
    /// From the landing page: opens the challenge's steps and goes on against a trainer with a ready-made deck, as far as the step
    /// where the deck is chosen.
    /// </summary>
    public static void OpenTheReadyMadeDeckStep(this Player player)
    {
        player.OpenTheChallengeSteps();
        player.GoOnToTheReadyMadeDeckStep();
    }

    /// <summary>
    /// From the challenge's steps just opened: waits until the screen has set itself up, which on a first visit brings it to the trainers
    /// with the starter deck, and goes to the first step, where the kind of opponent is chosen.
    /// </summary>
    public static void GoToTheOpponentStep(this Player player)
    {
        player.WaitUntil(() => Finder.TryFind<LoginNotificationManager>() is not { userInitiallyNotified: false });
        player.Wait(SetUpTime);
        player.Click("Step.Opponent");
        player.WaitUntilShown(L.LT(ChallengeTexts.OpponentHeading)!);
    }

    /// <summary>
    /// From the challenge's steps just opened: goes on against a trainer with a ready-made deck, as far as the step of the deck.
    /// </summary>
    public static void GoOnToTheReadyMadeDeckStep(this Player player)
    {
        player.GoToTheOpponentStep();
        var model = PlayScreenModel.Find()!;
        player.Click(L.LT(ChallengeTexts.OpponentTrainer)!);
        player.WaitUntil(() => model.OpponentType == MatchSetupTypes.Opponent.PvE);
        // A first visit has answered the steps after the kind of deck, where Next would read as ready and start the game: the player
        // goes by the steps themselves. A kind of deck remembered from before moves on by itself.
        player.Click("Step.DeckType");
        var (kind, deck) = (L.LT(ChallengeTexts.DeckTypeHeading)!, L.LT(ChallengeTexts.DeckHeading)!);
        player.WaitUntil(() => player.Sees(kind) || player.Sees(deck));
        if (player.Sees(kind))
        {
            player.Click("ReadyMadeDecks");
            player.WaitUntil(() => model.SelectedDeckType == DeckDefinitions.DeckType.ThemeDeck);
            player.Click("Step.Deck");
        }
        player.WaitUntilShown(deck);
    }

    /// <summary>
    /// Signs in a player who owns every ready-made deck, so that their list runs past its foot, and opens the deck step. Gives the play
    /// screen's model of the choices and the list's source.
    /// </summary>
    public static (PlayScreenModel Model, ThemeDeckListDataSource Listed) OpenTheDeckStepOwningEveryReadyMadeDeck(this Player player)
    {
        player.SignIn(SoakSteps.Name);
        player.OwnEveryThemeDeck();
        player.WaitUntil(() => PlayScreenModel.Find() is not null);
        var model = PlayScreenModel.Find()!;
        player.OpenTheReadyMadeDeckStep();
        return (model, World.FindComponent<ThemeDeckListDataSource>()!);
    }

    /// <summary>
    /// On the deck step: chooses the first of the ready-made decks once they are listed, and waits until the model holds it.
    /// </summary>
    public static DeckRecord ChooseTheFirstReadyMadeDeck(this Player player, PlayScreenModel model)
    {
        var decks = World.FindComponent<ThemeDeckListDataSource>()!;
        player.WaitUntil(() => decks.decks.Count > 0);
        var deck = decks.decks[0];
        player.Click(deck.DeckName());
        player.WaitUntil(() => model.SelectedTCDeck?.DeckID == deck.DeckID);
        return deck;
    }

    /// <summary>
    /// From the landing page: opens the challenge's steps, then the league hall, and waits until the hall has chosen a trainer. Returns
    /// the hall's display and the trainer's selection, which follows later picks.
    /// </summary>
    public static (SetupInitialTCLeagueDisplay Hall, SelectedData<TCOpponentData> Trainer) OpenTheLeagueHall(this Player player)
    {
        player.OpenTheChallengeSteps();
        var hall = player.EnterTheLeagueHall();
        var trainer = hall.Provider.Data!.TryGetOne<SelectedData<TCOpponentData>>()!;
        player.WaitUntil(() => trainer.Selected is not null, seconds: 20f);
        return (hall, trainer);
    }

    /// <summary>
    /// In the league hall: starts the game against the trainer on the stand, on the server's script that plays the board alone, and
    /// waits until the board stands.
    /// </summary>
    public static void StartTheLeagueGameOnTheBoard(this Player player)
    {
        World.FindComponent<InitiateTCGameOnSelect>()!.clientOptions[MatchWire.ScriptOption] = MatchWire.Scripts.BoardOnly;
        player.Click("StartLeagueGame");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 60f);
        player.WaitForTheBoardToStand();
    }

    /// <summary>
    /// On the trainer's step of the challenge's steps: presses Challenge, on the server's script that plays the board alone, and waits
    /// until the board stands.
    /// </summary>
    public static void StartTheChallengeOnTheBoard(this Player player)
    {
        World.FindComponent<TrainerChallengePlayButton>()!.clientOptions[MatchWire.ScriptOption] = MatchWire.Scripts.BoardOnly;
        player.Click("Challenge");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 80f);
        player.WaitForTheBoardToStand();
    }

    /// <summary>
    /// From the practice chosen as the opponent on the challenge's steps: goes on to the ready-made decks, keeps the deck that the
    /// step chooses first, and goes on to choose the difficulty of that name.
    /// </summary>
    public static void ChooseAThemeDeckPractice(this Player player, PlayScreenModel model, string difficulty)
    {
        player.Click("Next");
        player.Click("PracticeFormat.ThemeDeck");
        player.Click("Next");
        player.WaitUntilShown("PracticeDecks");
        player.WaitUntil(() => model.SelectedDeck is not null);
        player.Click("Next");
        player.Click($"PracticeDifficulty.{difficulty}");
    }

    /// <summary>
    /// From the landing page: opens the challenge's steps, chooses practice against the computer with the first theme deck at the
    /// easiest difficulty, presses Practise and waits until the board stands.
    /// </summary>
    public static void StartAPracticeGameFromTheChallengeSteps(this Player player)
    {
        var model = PlayScreenModel.Find()!;
        player.OpenTheChallengeSteps();
        player.GoToTheOpponentStep();
        player.Click(L.LT(ChallengeTexts.OpponentPractice)!);
        player.WaitUntil(() => model.OpponentType == MatchSetupTypes.Opponent.PvE);
        player.ChooseAThemeDeckPractice(model, "Beginner");
        player.WaitUntil(() => World.Find("Practise")!.RequireComponent<ImageButton>().IsEnabled);
        player.Click("Practise");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 60f);
        player.WaitForTheBoardToStand();
    }
}
