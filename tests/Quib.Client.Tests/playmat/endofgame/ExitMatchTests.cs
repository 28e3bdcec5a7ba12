/*
 * Checks where ExitMatchCommand takes the player after a match, and what it does with the match
 * models on the way. The constructor registers empty scenes and the scene transitions, and records
 * the name of each loaded scene in loaded. A test adds a setup and a result model to the registry,
 * runs the command and steps 20 frames so that a scene change can finish. It then compares the
 * recorded scenes and looks at which models remain. The tournament tests also pass
 * EndTournamentGameData, which names the finished match.
 */
using System.Globalization;
using fhw.core.abtesting;
using fhw.core.client;
using jux.playmat;
using jux.socialv2;

namespace Quib.Client.Tests.playmat.endofgame;

public sealed class ExitMatchTests : ClientFixture
{
    private readonly List<string> loaded = [];
    private readonly FHWDataManager models;

    public ExitMatchTests()
    {
        foreach (
            var name in new[]
            {
                SceneNames.LandingPage,
                SceneNames.Tutorial,
                SceneNames.ExtendedTutorial,
                SceneNames.Tournament,
                SceneNames.DeckBuilder,
                SceneNames.VSPlayScreen,
            }
        )
            SceneLoader.Register(name, () => []);
        // The handler is attached before a test runs its command, so a scene loaded on the way to
        // the final one would be recorded as well.
        SceneLoader.Loaded += (scene, _) => loaded.Add(scene);
        Managers.AddComponent<PopupManagerBehaviour>().DefaultTransition = typeof(JuxTransitionBehaviour);
        Managers.With<AppStateManager>().With<ABTestCohortGroups>().With<JuxMusicMap>().With<TransitionManager>().With<SocialProvider>();
        // The transitions have to be registered before a test runs, since the versus test changes
        // an entry of the registry that it fetches from the models.
        Run(new RegisterSceneTransitionsCommand());
        Step(2);
        models = Managers.GetComponent<FHWDataManager>()!;
    }

    [Fact]
    public void Leaving_files_the_match_as_the_last_one_and_takes_both_match_models_out_of_the_registry()
    {
        var setup = new MatchSetupModel();
        models.Add(setup);
        models.Add(new GameResultModel { LostMatch = true });

        // A single MoveNext is enough: filing the setup and removing both models happen in the
        // command's first step, before any scene change is waited for.
        new ExitMatchCommand(endTournamentGameData: null).MoveNext();

        Assert.False(models.HasKey(MatchSetupModel.Name));
        Assert.False(models.HasKey(GameResultModel.Name));
        Assert.Same(setup, models.Get(ExitMatchCommand.LastMatchModelName));
        // The result model is gone by now, so the filed setup has to carry the outcome itself;
        // LostMatch was passed on to PlayerLost.
        Assert.True(setup.PlayerLost);
        TakeErrors();
    }

    [Theory]
    [InlineData(false, FunnelState.OutOfFunnel, SceneNames.LandingPage)]
    [InlineData(true, FunnelState.TutorialGame2, SceneNames.Tutorial)]
    [InlineData(true, FunnelState.OutOfFunnel, SceneNames.ExtendedTutorial)]
    public void A_finished_match_leads_to_the_landing_page_and_a_tutorial_game_into_the_tutorial_while_its_funnel_lasts_else_to_training(
        bool tutorial,
        FunnelState funnel,
        string expected
    )
    {
        // The funnel state matters for a tutorial game: with TutorialGame2 the way leads to the
        // tutorial, with OutOfFunnel to the extended one. The first case is also OutOfFunnel, but
        // without the tutorial option it ends on the landing page.
        Managers.With<NUXManager>().GetComponent<NUXManager>()!.CurrentFunnelState = funnel;
        models.Add(Setup(tutorial ? new() { [GameOptionKeys.Tutorial] = GameOptionKeys.On } : []));
        models.Add(new GameResultModel());

        Run(new ExitMatchCommand(endTournamentGameData: null));
        Step(20);

        // Joining the names checks the number of loads too: a second scene would add its name
        // after a space and break the match.
        Assert.Equal(expected, string.Join(' ', loaded));
        TakeErrors();
    }

    [Fact]
    public void A_versus_game_goes_back_to_the_screen_that_its_play_button_registered_as_the_way_back()
    {
        // This overwrites the registry's default entry. The versus win test further down leaves
        // that entry alone, and its match ends on the landing page.
        models
            .Get<SceneTransitionRegistry>(SceneTransitionRegistry.Name)!
            .UpdateOrAddTransition(SceneTransitionRegistry.DefaultKey, SceneNames.VSPlayScreen);
        var setup = Setup([]);
        setup.OpponentKind = MatchSetupTypes.Opponent.PvP;
        models.Add(setup);
        models.Add(new GameResultModel());

        Run(new ExitMatchCommand(endTournamentGameData: null));
        Step(20);

        Assert.Equal(SceneNames.VSPlayScreen, string.Join(' ', loaded));
        TakeErrors();
    }

    [Fact]
    public void A_command_left_by_the_end_of_the_game_runs_instead_of_the_way_to_the_landing_page()
    {
        models.Add(Setup([]));
        var result = new GameResultModel { PendingCommand = new ChangeSceneCommand(SceneNames.DeckBuilder) };
        models.Add(result);

        Run(new ExitMatchCommand(endTournamentGameData: null));
        Step(20);

        Assert.Equal(SceneNames.DeckBuilder, string.Join(' ', loaded));
        // The pending command is cleared once it has been taken, so leaving again with the same
        // result would not repeat it.
        Assert.Null(result.PendingCommand);
        TakeErrors();
    }

    [Theory]
    [InlineData(false, SceneNames.Tournament)]
    [InlineData(true, "")]
    public void A_tournament_game_goes_back_to_its_tournament_unless_the_player_stays_on_the_board(bool returnToPlaymat, string expected)
    {
        var setup = Setup([]);
        models.Add(setup);
        models.Add(new GameResultModel());

        Run(new ExitMatchCommand(new EndTournamentGameData(setup, returnToPlaymat)));
        Step(20);

        Assert.Equal(expected, string.Join(' ', loaded));
        // Staying on the board keeps the match filed; only its result goes.
        Assert.Equal(returnToPlaymat, models.HasKey(MatchSetupModel.Name));
        Assert.False(models.HasKey(GameResultModel.Name));
        TakeErrors();
    }

    /// <summary>
    /// The next round's game, found while the last one's end still stood on the board, keeps its set-up and its way to its board
    /// when the player then closes that end: its versus intro names the opponent and its board opens on it.
    /// </summary>
    [Fact]
    public void Leaving_a_tournament_game_while_the_next_one_is_entered_keeps_that_games_set_up_and_way()
    {
        var finished = Setup([]);
        models.Add(finished);
        models.Add(new GameResultModel());
        var next = Setup([]);
        // Both setups are registered under the same name, so adding the next one displaces the
        // finished one. From here on the command can reach the finished match only through its
        // EndTournamentGameData.
        models.Add(next);
        var queues = Managers.AddComponent<GameQueueManager>();
        queues.currentGameID = next.MatchInfo!.GameID;
        // The queue manager must hold the id of the next setup, not of the finished one; that
        // tells the command that the registered setup belongs to a game being entered.
        queues.EntryStarted(next.MatchInfo.GameID);

        Run(new ExitMatchCommand(new EndTournamentGameData(finished, ReturnToPlaymat: false)));
        Step(20);

        Assert.Same(next, models.Get(MatchSetupModel.Name));
        // The finished match is still filed as the last one, although it was no longer the
        // registered setup when the command ran.
        Assert.Same(finished, models.Get(ExitMatchCommand.LastMatchModelName));
        Assert.Empty(loaded);
        TakeErrors();
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("strong")]
    [InlineData("1500")]
    public void A_versus_win_leaves_the_board_whatever_the_ratings_say(string? rating)
    {
        // The user's account is Player1, so the rating that varies between the cases is the
        // player's own, while the opponent's stays at 1525.
        models.Add(
            new UserModel
            {
                Account = new() { AccountID = MatchStates.Player1, Attributes = new() },
            }
        );
        Dictionary<string, string> options = new()
        {
            [string.Format(CultureInfo.InvariantCulture, GameOptionKeys.RatingPattern, MatchStates.Player2)] = "1525",
        };
        // A null rating leaves the option out altogether, which is a different case from an option
        // that is present but holds no number.
        if (rating is not null)
            options[string.Format(CultureInfo.InvariantCulture, GameOptionKeys.RatingPattern, MatchStates.Player1)] = rating;
        var setup = Setup(options);
        setup.OpponentKind = MatchSetupTypes.Opponent.PvP;
        models.Add(setup);
        models.Add(new GameResultModel { LostMatch = false });

        Run(new ExitMatchCommand(endTournamentGameData: null));
        Step(20);

        Assert.Equal(SceneNames.LandingPage, string.Join(' ', loaded));
        Assert.False(models.HasKey(MatchSetupModel.Name));
        Assert.False(models.HasKey(GameResultModel.Name));
        // Here the errors are asserted and not just taken: a missing or unreadable rating must not
        // even be logged as one.
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// Each call makes a new game id, so two setups in one test count as two different matches.
    /// </summary>
    private static MatchSetupModel Setup(Dictionary<string, string> options) =>
        new()
        {
            MatchInfo = new(new GameID(Guid.NewGuid()), [MatchStates.Player1, MatchStates.Player2], options, default, GameType.PVPGame),
        };
}
