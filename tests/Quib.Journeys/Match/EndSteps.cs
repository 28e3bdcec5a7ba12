using System.Text.Json;
using jux.playmat;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Matches;

namespace Quib.Journeys.Match;

/// <summary>Steps of the journeys that end a game and go on from its summary.</summary>
public static class EndSteps
{
    private const int ComputerSeat = 1;

    /// <summary>From the landing page through the versus screen to a scripted board whose first turn has begun.</summary>
    public static void StartAVersusGame(this Player player)
    {
        player.Click("Versus");
        player.WaitUntilShown("Your decks");
        player.WaitUntil(() => World.FindComponent<VersusDeckListDataSource>()!.decks.Count > 0);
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

    /// <summary>From the landing page, through the play menu, into a practice game against a computer trainer that waits for the call of the coin.</summary>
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

    /// <summary>The computer gives up, so that the player has won.</summary>
    public static void ComputerConcedes(this Player player)
    {
        var server = player.Stage.Server;
        var game = (Guid)MatchContext.CurrentGameID;
        server.Change(() => server.Service<MatchList>().Find(game)!.Game.Concede(ComputerSeat));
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
