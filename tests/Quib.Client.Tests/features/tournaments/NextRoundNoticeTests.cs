/*
 * Follows the next-round notice from the server's message to the words in its popup. Started
 * brings the client into a running tournament and loads the notice's texts; each test then
 * receives a TournamentNextRoundStarting with the same ActiveTournamentID. One test reads the
 * popup's model as the seconds pass, the other receives the notice on the Playmat scene and moves
 * to the Tournament scene through Show. Time moves on through the fixture's stepping alone, so the
 * figures depend on how long each test steps.
 */
using jux.diagnostics;
using jux.socialv2;
using jux.tournaments;
using static jux.tournaments.TournamentRecords;

namespace Quib.Client.Tests.features.tournaments;

/// <summary>The notice that the next round is coming counts its seconds down while it stands, and says when the round begins.</summary>
public sealed class NextRoundNoticeTests : SignedInFixture
{
    private readonly TournamentManager manager;
    private readonly PopupManagerBehaviour popups;

    public NextRoundNoticeTests()
    {
        Managers.AddComponent<AppStateManager>();
        Managers.AddComponent<KontagentManager>();
        Managers.AddComponent<SocialProvider>();
        popups = Managers.AddComponent<PopupManagerBehaviour>();
        manager = Managers.AddComponent<TournamentManager>();
        Step(2);
    }

    [Fact]
    public void The_next_rounds_notice_counts_down_in_words_that_agree_with_each_figure_and_then_says_the_round_is_beginning()
    {
        var running = Started();
        Receive(new TournamentNextRoundStarting { ActiveTournamentID = running, Countdown = 3 });
        Step(2);
        // The model is fetched once and read again after each wait, so the countdown has to
        // rewrite the words of the standing popup; a new popup for each second would leave this
        // one unchanged.
        var words = popups.CurrentPopup!.View!.GetComponent<SubscriptionProvider>()!.Data!.TryGetOne<PopupDialogModel>()!;
        List<string> seen = [words.Message ?? ""];
        foreach (var _ in Enumerable.Range(0, 3))
        {
            // Slightly over a second, so that each wait surely crosses the next whole second. The
            // surplus adds up to 0.15 after three waits, too little to skip a figure.
            StepSeconds(1.05f);
            seen.Add(words.Message ?? "");
        }

        Assert.Equal<string>(
            [
                "The next round begins in 3 seconds.",
                "The next round begins in 2 seconds.",
                "The next round begins in 1 second.",
                "The next round is beginning.",
            ],
            seen
        );
    }

    /// <summary>
    /// The notice comes while the player still reads the last game's summary on the board: it waits for the bracket, where it shows
    /// with the seconds still left, unless the round has begun by then.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_notice_that_comes_at_the_board_shows_at_the_bracket_with_the_seconds_left(bool roundBegunMeanwhile)
    {
        var running = Started();
        Show(SceneNames.Playmat);
        Receive(new TournamentNextRoundStarting { ActiveTournamentID = running, Countdown = 30 });
        Step(2);
        Assert.Null(popups.CurrentPopup);

        StepSeconds(5);
        // A matchup in round 1 arriving before the bracket is shown makes the waiting notice out
        // of date, so it must not appear at all.
        if (roundBegunMeanwhile)
            Receive(
                new TournamentRoundUpdated
                {
                    ActiveTournamentID = running,
                    TournamentData = new TournamentResult
                    {
                        ActiveTournamentID = running,
                        CurrentRound = 1,
                        Matchups = [new Matchup { GameID = Guid.NewGuid(), Round = 1 }],
                    },
                }
            );
        Show(SceneNames.Tournament);
        Step(2);
        if (roundBegunMeanwhile)
        {
            Assert.Null(popups.CurrentPopup);
            return;
        }
        var words = popups.CurrentPopup!.View!.GetComponent<SubscriptionProvider>()!.Data!.TryGetOne<PopupDialogModel>()!;
        // Of 30 seconds 5 were stepped on purpose, which leaves 25. The frames stepped around the
        // scene changes also take time, so 24 is accepted too.
        Assert.Matches("^The next round begins in 2[45] seconds.$", words.Message);
    }

    /// <summary>The player has entered the open, which has begun; the notice's texts are loaded.</summary>
    private Guid Started()
    {
        var open = new TournamentDefinition
        {
            TournamentID = Guid.NewGuid(),
            Name = "Fernwood Open",
            Active = true,
        };
        // The messages follow the order of a real entry: the open is listed, the player tries to
        // join, the queue confirms it, and the tournament starts under an ID of its own, which
        // later messages must carry.
        Receive(new AvailableTournamentList { TournamentList = [open] });
        manager.SetAttemptingToJoinTournament();
        Receive(new TournamentQueueJoined { TournamentID = open.TournamentID });
        var running = Guid.NewGuid();
        Receive(new TournamentStarted { ActiveTournamentID = running, Size = 8 });

        // The singular has its own key, made of the body key, a dot and the count form; it gives
        // "1 second" where the plain key would give "1 seconds".
        AddTexts(
            (NextRoundCountdown.BodyKey, "The next round begins in {0} seconds."),
            ($"{NextRoundCountdown.BodyKey}.{CountForms.One}", "The next round begins in {0} second."),
            (NextRoundCountdown.BeginningKey, "The next round is beginning.")
        );
        return running;
    }

    /// <summary>
    /// The scene is registered with no content, since the name of the active scene is all that
    /// matters here, and it is stepped until the load has taken effect.
    /// </summary>
    private void Show(string scene)
    {
        SceneLoader.Register(scene, () => []);
        SceneLoader.Load(scene);
        StepUntil(() => SceneLoader.ActiveScene == scene);
    }
}
