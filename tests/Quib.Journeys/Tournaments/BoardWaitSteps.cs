using System.Text.RegularExpressions;
using jux.playmat;
using jux.tournaments;
using Quib.Journeys.Match;
using Quib.Journeys.Versus;
using static Quib.Journeys.Tournaments.TournamentSteps;

namespace Quib.Journeys.Tournaments;

internal static class BoardWaitSteps
{
    /// <summary>
    /// Enters the open just after the opponent has chosen a deck for it, comes to the round's board, reads whom it waits for, and
    /// then that the game begins with them, or, once the wait is over, that they are away and later back.
    /// </summary>
    public static void WaitForTheOpponent(this Player player, string name, string opponent, bool comesInTime, bool inRussian, string row)
    {
        player.SignIn(name, inRussian);
        player.OpenTheTournamentsScreen(inRussian);
        player.WaitUntilShown(TournamentSteps.Open);
        player.WaitUntilReached("away-choosing");
        player.JoinTheOpen();
        Together.Reach("present-joined");

        // The round begins: the board stands, and its prompt line says whom it waits for.
        player.WaitInRealTime(() => SceneLoader.ActiveScene == SceneNames.Playmat, "the tournament's board has not come");
        var waiting = WaitingWords(opponent);
        player.WaitInRealTime(() => player.Sees(waiting), "the board does not say that it waits for the opponent");
        player.Wait(1f);
        player.Screenshot($"board-waits-{row}");
        player.SeesTheWaitCountDown(opponent);
        Together.Reach("present-waits");

        var left = L.LT(PlaymatTexts.OpponentLeftTitle)!;
        var back = L.LT(PlaymatTexts.OpponentBackTitle)!;
        if (comesInTime)
        {
            // The opponent comes: the words go, and the game begins with nothing said of an absence.
            player.WaitInRealTime(
                () => !player.Sees(waiting) && (Selection.Get().CurrentChoice is not null || player.Sees(PromptLine())),
                "the words of the wait stay, or the game has not begun"
            );
            Assert.False(player.Sees(left) || player.Sees(back), "an absence was told of an opponent who came in time");
            player.Wait(1f);
            player.Screenshot($"opponent-came-{row}");
            Together.Reach("present-began");
            return;
        }

        // The wait runs out: the words go, and the game begins without the opponent, whom the board now calls away.
        player.WaitInRealTime(() => player.Sees(left), "no word that the opponent is away once the wait is over");
        player.WaitUntilTheServerSends(() => !player.Sees(waiting), 10f, what: "the words of the wait gone under the word of the absence");
        player.SeesTheAwayCountDown((int)BoardWaitJourneys.AbsenceWait.TotalSeconds);
        player.Wait(1f);
        player.Screenshot($"opponent-away-{row}");
        Together.Reach("present-saw-away");

        // Back, they find the word that they are back after the word that they were away.
        player.WaitInRealTime(() => player.Sees(back), "no word that the opponent is back");
        Assert.False(player.Sees(left));
        player.Wait(1f);
        player.Screenshot($"opponent-back-{row}");
        player.Click(Target.Inside("Dialog", L.LT(CommonTexts.Ok)!));
        player.WaitUntilGone(back);
        Together.Reach("present-began");
    }

    /// <summary>
    /// Chooses a deck for the open, enters it once the other player has, and signs out before the round begins; signs in again, and so
    /// comes to the round's board, once the other has read that the board waits, or once the wait is over.
    /// </summary>
    public static void StayAway(this Player player, string name, bool comesInTime, string row)
    {
        player.SignIn(name);
        player.OpenTheTournamentsScreen();
        player.WaitUntilShown(TournamentSteps.Open);
        player.OpenTheOpensDeckChoice();
        Together.Reach("away-choosing");
        player.WaitUntilReached("present-joined");
        player.JoinWithTheFirstDeck();
        // Signed out before the round begins, the player is away from its board.
        player.LeaveTheGame();
        player.WaitUntilReached(comesInTime ? "present-waits" : "present-saw-away");

        player.SubmitCredentials(name);
        player.WaitInRealTime(() => SceneLoader.ActiveScene == SceneNames.Playmat, "the tournament's board has not come");
        player.WaitUntilReached("present-began");
        player.Screenshot($"away-at-the-board-{row}");
    }

    /// <summary>
    /// The words of the wait for the opponent's board as this player reads them, with any number of seconds, in any of their forms.
    /// </summary>
    private static Regex WaitingWords(string opponent)
    {
        var forms = CountForms
            .Keys(MatchPrompts.OpponentAway)
            .Select(key =>
                Regex
                    .Escape(L.LT(key)!)
                    .Replace(Regex.Escape(MatchPrompts.Opponent), Regex.Escape(opponent))
                    .Replace(Regex.Escape(MatchPrompts.Seconds), @"\d+")
            );
        return new Regex($"^(?:{string.Join('|', forms)})$");
    }

    private static string PromptLine() => JuxPromptListener.Find().label.Text ?? "";

    /// <summary>
    /// Reads the seconds of the wait on the prompt line frame by frame until they have changed twice: each reading is lower than the
    /// last, and the line keeps its place without playing its entrance again, which would blink it at every change. The server tells
    /// each second of itself, so the reading is as patient as any wait for what it sends.
    /// </summary>
    private static void SeesTheWaitCountDown(this Player player, string opponent)
    {
        var seconds = new Regex(WaitingWords(opponent).ToString().Replace(@"\d+", @"(?<seconds>\d+)", StringComparison.Ordinal));
        var prompt = JuxPromptListener.Find().promptController;
        var told = new List<int>();
        var (state, time, replays) = (prompt.StateName, prompt.NormalizedTime, 0);
        player.WaitUntilTheServerSends(
            () =>
            {
                if (prompt.StateName != state || prompt.NormalizedTime < time)
                    replays++;
                (state, time) = (prompt.StateName, prompt.NormalizedTime);
                if (
                    seconds.Match(PromptLine()) is { Success: true } match
                    && told.LastOrDefault() != int.Parse(match.Groups["seconds"].Value, System.Globalization.CultureInfo.InvariantCulture)
                )
                    told.Add(int.Parse(match.Groups["seconds"].Value, System.Globalization.CultureInfo.InvariantCulture));
                return told.Count >= 3;
            },
            10f,
            what: "the seconds of the wait do not count down"
        );
        Assert.True(told.Zip(told.Skip(1)).All(pair => pair.Second < pair.First), $"the seconds read {string.Join(", ", told)}");
        Assert.Equal(0, replays);
    }

    /// <summary>Whether the prompt line is up with these words.</summary>
    private static bool Sees(this Player player, Regex words) => words.IsMatch(PromptLine()) && player.Sees(PromptLine());
}
