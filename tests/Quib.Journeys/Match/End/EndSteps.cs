using System.Text.Json;
using jux.decks;
using jux.playmat;
using Quib.Journeys.Soak;
using Quib.Journeys.Versus;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Matches;

namespace Quib.Journeys.Match;

/// <summary>Steps of the journeys that end a game and go on from its summary.</summary>
public static class EndSteps
{
    /// <summary>The deck of the player's own making that the journeys after a game play, so that it can be looked at afterwards.</summary>
    public const string OwnDeckName = "Meadow Notes";

    private const int ComputerSeat = 1;

    /// <summary>From the landing page: opens the versus screen and waits until it lists the player's decks.</summary>
    public static void OpenTheVersusDecks(this Player player)
    {
        player.Click("Versus");
        player.WaitUntilShown("Your decks");
        player.WaitUntil(() => World.FindComponent<VersusDeckListDataSource>()!.decks.Count > 0);
    }

    /// <summary>From the landing page through the versus screen to a scripted board whose first turn has begun.</summary>
    public static void StartAVersusGame(this Player player)
    {
        player.OpenTheVersusDecks();
        player.StartTheChosenGame();
    }

    /// <summary>Presses Play with the deck chosen on the versus screen; the server deals a board and waits for a concession.</summary>
    public static void StartTheChosenGame(this Player player)
    {
        World.FindComponent<VSPlayNowButton>()!.clientOptions[MatchWire.ScriptOption] = MatchWire.Scripts.BoardOnly;
        player.Click("Play");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VersusScreen, seconds: 20f);
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 40f);
        player.WaitForTheBoardToStand();
    }

    /// <summary>Waits on the playmat until the server's game has started, and a little longer, so that the board stands.</summary>
    public static void WaitForTheBoardToStand(this Player player)
    {
        var server = player.Stage.Server;
        player.WaitUntil(
            () => server.Change(() => server.Service<MatchList>().Find((Guid)MatchContext.CurrentGameID) is { Started: true }),
            seconds: 20f
        );
        player.Wait(2f);
    }

    /// <summary>
    /// From the landing page, through the play menu, into a practice game against a computer trainer that waits for the call of the coin.
    /// </summary>
    public static void StartAPracticeGame(this Player player, string? menuScreenshot = null)
    {
        player.Click("Play");
        player.WaitUntilShown("Practice game");
        if (menuScreenshot is not null)
        {
            player.Wait(0.4f);
            player.Screenshot(menuScreenshot);
        }
        player.Click(Target.Inside("Menu", "Practice game"));
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VersusScreen, seconds: 20f);
        Assert.True(MatchSetupModel.Current is { Practice: true, AiOpponent: true });
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 40f);
        player.WaitUntil(() => Selection.Get().CurrentChoice is not null, seconds: 60f);
        player.Wait(1f);
    }

    /// <summary>The first won spin of the prize wheel explains the wheel first: the player reads it and goes on.</summary>
    public static void ReadTheWheelNotice(this Player player)
    {
        player.WaitUntilShown(L.LT(EndOfGameTexts.WheelNoticeTitle), seconds: 30f);
        player.Click(Target.Inside("Dialog", "OK"));
        player.WaitUntilGone(L.LT(EndOfGameTexts.WheelNoticeTitle));
    }

    /// <summary>
    /// The computer gives up, so that the player has won. It waits for the server to have started the game, which it does once it has read
    /// the player's ready and may come after the board stands here: a game given up before it started pays nothing.
    /// </summary>
    public static void ComputerConcedes(this Player player)
    {
        var server = player.Stage.Server;
        var game = (Guid)MatchContext.CurrentGameID;
        player.WaitUntil(() => server.Change(() => server.Service<MatchList>().Find(game) is { Started: true }), seconds: 30f);
        server.Change(() => server.Service<MatchList>().Find(game)!.Game.Concede(ComputerSeat));
    }

    /// <summary>
    /// Wins a versus game from the landing page, as the computer concedes, up to the end of the game once the wheel's notice is read.
    /// </summary>
    public static void WinAVersusGame(this Player player)
    {
        player.StartAVersusGame();
        player.ComputerConcedes();
        player.ReadTheWheelNotice();
    }

    /// <summary>Waits until the end of the game shows how the player's quests have moved on.</summary>
    public static void WaitForTheQuestsProgress(this Player player)
    {
        var module = Finder.FindOrThrow<PlaymatProvider>().view.EndOfGameModule!;
        player.WaitUntil(() => module.CurrentAnimation is EOGAnimationController_QuestsProgression, seconds: 40f);
    }

    /// <summary>
    /// Leaves the summary of a game that completed the player's first quest: Done, then the notice of the completed quest, back to the
    /// versus screen where the game was asked for, and from there home to the landing page.
    /// </summary>
    public static void LeaveTheSummaryOfTheFirstQuest(this Player player, float summarySeconds)
    {
        player.WaitUntilShown("Done", seconds: summarySeconds);
        player.Click("Done");
        player.WaitUntilShown("Your first quest is done", seconds: 30f);
        player.Click("Continue");
        player.GoHomeFromTheVersusScreen();
    }

    /// <summary>
    /// Waits for the versus screen, where a versus game leads back to once it is left, reads what the season's track shows of the
    /// game, and goes home from it to the landing page.
    /// </summary>
    public static void GoHomeFromTheVersusScreen(this Player player, float seconds = 30f)
    {
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VSPlayScreen, seconds);
        player.WaitUntil(() => !TransitionManager.Find().ZidoduzuFading(), seconds);
        player.CloseTheGuide();
        player.WaitForTheSeasonTrackToSettle(seconds);
        player.Click(Target.Inside("NavigationBar", "Home"));
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds);
    }

    /// <summary>
    /// Saves a deck of the player's own making and wins a versus game with it against the computer, which concedes, up to the end of
    /// the game once the wheel's notice is read.
    /// </summary>
    public static void WinAVersusGameWithOwnDeck(this Player player)
    {
        var server = player.Stage.Server;
        var account = (Guid)UserModel.User()!.AccountID!;
        server.Change(() => SaveOwnCopyOfFirstDeck(server.Service<DeckShelf>(), account, OwnDeckName));
        DeckModel.Refresh();
        player.WaitUntil(() => DeckModel.Decks.Any(deck => deck.Name == OwnDeckName));
        player.Click("Versus");
        player.WaitUntilShown("Your decks");
        player.Click("Ready-made decks");
        player.Click("Standard");
        player.Click(OwnDeckName);
        player.StartTheChosenGame();
        player.ComputerConcedes();
        player.ReadTheWheelNotice();
    }

    /// <summary>A deck of the player's own making, with the cards of their first ready-made deck.</summary>
    public static void SaveOwnCopyOfFirstDeck(DeckShelf shelf, Guid account, string name)
    {
        var theme = shelf.Of(account)[0];
        int[] themeOnly = [AttributeIds.IsThemeDeck, AttributeIds.HasFixedName, AttributeIds.DeckName, AttributeIds.Formats];
        var formats = theme.Attribute<string[]>(AttributeIds.Formats)!.Where(format => format is not ("ThemeDeck" or "TrainerChallenge"));
        var attributes = theme
            .Attributes.Where(attribute => !themeOnly.Contains(attribute.Name))
            .Append(new DeckAttribute(AttributeIds.Formats, JsonSerializer.SerializeToElement(formats)));
        shelf.Save(account, theme with { DeckID = Guid.NewGuid(), DeckName = name, Attributes = [.. attributes] });
    }
}
