/*
 * Checks the analytics events that EndGameCommand.FunnelEvents builds for a tutorial game. The
 * first event reports the win or loss, the second the trainer. Trainers are passed as indexes,
 * which the tests compute from the order of OpponentNames.ByKey, and the events are checked
 * through the URLs they build.
 */
using System.Globalization;
using jux.diagnostics;
using jux.playmat;

namespace Quib.Client.Tests.playmat.endofgame;

public sealed class FunnelEventsTests : ClientFixture
{
    /// <summary>
    /// A trainer's index is the position of its key in this list. Computing it keeps the tests
    /// valid when trainers are added or reordered; a key that is missing would give -1.
    /// </summary>
    private static readonly List<string> Trainers = [.. OpponentNames.ByKey.Keys];
    private static string First => Trainers.IndexOf(TrainingWire.FirstTutorialTrainer).ToString(CultureInfo.InvariantCulture);
    private static string Second => Trainers.IndexOf(TrainingWire.SecondTutorialTrainer).ToString(CultureInfo.InvariantCulture);

    public FunnelEventsTests()
    {
        Finder.FindOrThrow<FHWDataManager>().Add(new GlobalConfigModel(new ConfigFile(Path.Combine(Folders.Data, ConfigKeys.FileName))));
        Managers.AddComponent<KontagentManager>();
    }

    private static MatchSetupModel Setup(string opponentIndex) =>
        new()
        {
            MatchInfo = new MatchInfo(
                new GameID(Guid.NewGuid()),
                [],
                new() { [GameOptionKeys.Tutorial] = GameOptionKeys.On, [GameOptionKeys.OpponentIndex] = opponentIndex },
                DeckDefinitions.DeckType.ThemeDeck,
                GameType.PracticeGame
            ),
        };

    public static TheoryData<string?, string, string> Cases =>
        new()
        {
            // The result's parameter names the trainer; the setup's own option does not count then.
            { "first", "other", "TutorialOpponentFirst" },
            { "second", "other", "TutorialOpponentSecond" },
            { "4", "other", "TutorialOpponent4" },
            // Parameters without the index report the fixed default; no parameters at all fall back on the setup.
            { null, "first", "TutorialOpponentunknown" },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tutorial_game_reports_its_result_and_the_trainer_it_was_played_against(string? sent, string setup, string expected)
    {
        // Turns the words of Cases into indexes, so that the case table does not depend on the
        // trainers' order. Other text, such as "4", passes through as it is.
        string index(string text) =>
            text switch
            {
                "first" => First,
                "second" => Second,
                "other" => "3",
                _ => text,
            };
        // The duration is always sent, so the parameters are never null here. With sent null, the
        // index is missing from parameters that do exist, and the trainer is reported as unknown
        // although the setup names the first one.
        var parameters = new Dictionary<string, LocalizableText> { [MatchResultWire.Duration] = new("61000") };
        if (sent is not null)
            parameters[MatchResultWire.OpponentIndex] = new(index(sent));

        var events = EndGameCommand.FunnelEvents(won: true, funnelFinished: false, Setup(index(setup)), parameters);

        Assert.Contains("name=FunnelGameWon", events[0].BuildUrl("c/"), StringComparison.Ordinal);
        Assert.Contains(
            $"sub2={(sent is null ? "Opponentunknown" : "Opponent" + index(sent))}",
            events[0].BuildUrl("c/"),
            StringComparison.Ordinal
        );
        // The closing ampersand makes the match exact: without it, "TutorialOpponent4" would also
        // be found in a name such as "TutorialOpponent41".
        Assert.Contains($"name={expected}&", events[1].BuildUrl("c/"), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_parameters_the_games_own_setup_names_the_trainer()
    {
        var events = EndGameCommand.FunnelEvents(won: false, funnelFinished: true, Setup(Second), null);

        Assert.Contains("name=FunnelGameLost", events[0].BuildUrl("c/"), StringComparison.Ordinal);
        Assert.Contains($"name={EndGameCommand.SecondTutorialOpponentEvent}&", events[1].BuildUrl("c/"), StringComparison.Ordinal);
        // With funnelFinished true, the second event's sub3 value ends in "Ended" after the
        // trainer's index.
        Assert.Contains($"sub3=Opponent{Second}Ended", events[1].BuildUrl("c/"), StringComparison.Ordinal);
    }
}
