/*
 * Steps MatchFoundCommand by hand to check whether a found game is entered, kept waiting or turned
 * down, and how its options fill the MatchSetupModel; further tests cover a game that no longer
 * exists and resigning. The constructor adds the managers and models that the commands work with,
 * and a test then adds a running game or an earlier set-up as it needs. The helper
 * runUntilSceneChange stops at the first scene change without carrying it out, after which the
 * tests read the set-up from the shared models. MatchContext, StillInGameModel.Current and
 * SceneLoader are reached statically, so their state is not held by the test's own fields.
 */
using System.Text.Json;
using jux.challenge;
using jux.diagnostics;
using jux.tournaments;

namespace Quib.Client.Tests.match;

public sealed class MatchFoundTests : ClientFixture
{
    /// <summary>
    /// The two games need different IDs, since the tests tell by ID whether the running game stayed
    /// current or the found one took its place.
    /// </summary>
    private static readonly GameID running = new(Guid.Parse("6a000000-0000-0000-0000-0000000000a0"));
    private static readonly GameID found = new(Guid.Parse("6a000000-0000-0000-0000-0000000000b0"));
    private static readonly AccountID me = new(Guid.Parse("00000000-0000-4000-8000-0000000000a1"));
    private static readonly AccountID other = new(Guid.Parse("00000000-0000-4000-8000-0000000000a2"));

    private readonly GameQueueManager queues;
    private readonly FHWDataManager models;

    public MatchFoundTests()
    {
        Managers.AddComponent<MessageCenterBehaviour>();
        Managers.AddComponent<EpochFailLogger>();
        Managers.AddComponent<SocialProvider>();
        queues = Managers.AddComponent<GameQueueManager>();
        // Unlike the managers above, the data manager is not added here, so the base fixture must
        // have put it on Managers already.
        models = Managers.GetComponent<FHWDataManager>()!;
        models.Add(new PlayScreenModel());
        // This makes the account "me" the player of this client; the tests with strangers depend
        // on the found game not listing it.
        models.Add(
            new UserModel
            {
                Account = new() { AccountID = me, Attributes = new() },
            }
        );
        Step();
    }

    [Fact]
    public void A_game_found_for_the_player_while_another_runs_waits_for_them_without_a_report()
    {
        playing();

        // A tournament's round begins while the player is at the board of a practice game.
        var command = matchFound(new() { [GameOptionKeys.Tournament] = "cup" });
        // False from the first MoveNext means the command ended at once and yielded nothing, so no
        // scene change was asked for.
        Assert.False(command.MoveNext());
        Step(3);

        // The queue manager and MatchContext each hold a current game ID, and both must still name
        // the running game.
        Assert.Equal((running, running), (queues.currentGameID, MatchContext.CurrentGameID));
        Assert.Empty(TakeErrors());
        // The logger's file would exist if a report had been stored, so its absence shows that a
        // waiting game does not count as a failure.
        Assert.False(File.Exists(Path.Combine(Folders.Data, EpochFailLogger.FileName)));
        Assert.Equal(found, StillInGameModel.Current?.GameID);
    }

    [Fact]
    public void A_stale_match_found_for_others_while_a_game_runs_is_rejected_and_reported()
    {
        playing();
        // The running game's options, which every report carries, share their keys with those of the game turned down.
        Managers.GetComponent<EpochFailLogger>()!.CachedGameOptions = new Dictionary<string, string>
        {
            [GameOptionKeys.Tokens] = GameOptionKeys.ZOMarker,
        };
        // A third account is needed so that the found game can have two players, neither of them
        // this client's.
        var stranger = new AccountID(Guid.Parse("00000000-0000-4000-8000-0000000000a3"));

        var command = matchFound(new() { [GameOptionKeys.Tokens] = "", [GameOptionKeys.Tournament] = "cup" }, other, stranger);
        Assert.False(command.MoveNext());
        Step(3);

        Assert.Equal(running, queues.currentGameID);
        Assert.Contains("while the game", Assert.Single(TakeErrors()).Message);
        // The report keeps the found match's own options where the running match's share their keys.
        var stored = JsonSerializer.Deserialize<Dictionary<Guid, PendingReport>>(
            File.ReadAllText(Path.Combine(Folders.Data, EpochFailLogger.FileName))
        );
        // Single also checks that the rejected match led to exactly one stored report.
        var parameters = Assert.Single(stored!.Values).Parameters;
        Assert.Equal(("", "cup"), (parameters[GameOptionKeys.Tokens], parameters[GameOptionKeys.Tournament]));
        Assert.Equal(running, MatchContext.CurrentGameID);
        // A game between others must not be offered to this player as one to go back to, unlike
        // the tournament game in the test above.
        Assert.Null(StillInGameModel.Current);
    }

    /// <summary>
    /// The next round's game is found while the board still shows the summary of the last one: the player reads on, and the game
    /// waits for them. Away from a board, the game is entered at once by the versus introduction.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tournament_game_found_while_the_last_ones_summary_stands_waits_for_the_player(bool atTheSummary)
    {
        // The scenes are registered with nothing in them, because only their names matter to this
        // test.
        SceneLoader.Register(SceneNames.Playmat, () => []);
        SceneLoader.Register(SceneNames.Tournament, () => []);
        SceneLoader.Register(SceneNames.VersusScreen, () => []);
        var scene = atTheSummary ? SceneNames.Playmat : SceneNames.Tournament;
        SceneLoader.Load(scene);
        // The active scene is waited for because the command's outcome here depends on it: both
        // cases have the same models and the same finished game.
        StepUntil(() => SceneLoader.ActiveScene == scene);
        // This call sets MatchInProgress to true, so it has to come before the line that marks the
        // last game as over.
        playing();
        // The last game is over: its end stands on the board.
        MatchContext.MatchInProgress = false;

        var command = matchFound(new() { [GameOptionKeys.Tournament] = "cup" });
        if (atTheSummary)
        {
            // At the board the command ends in its first step, leaving the found game in
            // StillInGameModel and the old one current in the queue manager.
            Assert.False(command.MoveNext());
            Assert.Equal((found, running), (StillInGameModel.Current?.GameID, queues.currentGameID));
            Assert.Empty(TakeErrors());
        }
        else
        {
            // From the tournament scene the command goes on to ask for the versus screen, and
            // nothing is left waiting in StillInGameModel.
            Assert.Equal(SceneNames.VersusScreen, runUntilSceneChange(command).RequestedScene);
            Assert.Null(StillInGameModel.Current);
        }
    }

    /// <summary>The player is at the board of the game <see cref="running"/>.</summary>
    private void playing()
    {
        // The running game is recorded in three places, the set-up model, MatchContext and the
        // queue manager, and they must agree on its ID for the tests to stand for a real game in
        // progress.
        models.Add(new MatchSetupModel { MatchInfo = new(running, [me, other], [], default, GameType.PVPGame) });
        (MatchContext.CurrentGameID, MatchContext.MatchInProgress) = (running, true);
        queues.currentGameID = running;
    }

    /// <summary>
    /// The key "none" only fills the place of the friend option, so the second row shows what a
    /// rejoined game becomes without it: a PvP opponent and a PVPGame.
    /// </summary>
    [Theory]
    [InlineData(GameOptionKeys.Friend, MatchSetupTypes.Opponent.Friend, GameType.FriendBattle, SceneNames.Playmat)]
    [InlineData("none", MatchSetupTypes.Opponent.PvP, GameType.PVPGame, SceneNames.Playmat)]
    public void A_rejoined_game_is_set_up_from_its_options_and_goes_straight_to_the_playmat(
        string friendKey,
        MatchSetupTypes.Opponent opponent,
        GameType gameType,
        string scene
    )
    {
        var options = rejoining((friendKey, "true"));
        var command = matchFound(options);

        var change = runUntilSceneChange(command);

        var setup = setupModel();
        Assert.Equal((opponent, gameType, found), (setup.OpponentKind, setup.MatchInfo!.GameType, queues.currentGameID));
        Assert.True(setup.Reconnecting);
        Assert.Equal(scene, change.RequestedScene);
        // The found game lists "me" and then "other", so the opponent has to be the account that
        // is not this client's.
        Assert.Equal(other, setup.OpponentExtras!.Account);
    }

    /// <summary>
    /// The second row adds a scenario ID that marks practice; the game must still come out as a
    /// plain trainer game, with TrainerChallenge false, as it does without any scenario.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(GameOptionKeys.PracticeScenario)]
    public void A_rejoined_game_against_a_named_computer_trainer_knows_that_trainer(string? scenario)
    {
        var options = rejoining((GameOptionKeys.TrainerName, "ai.name.kestrel"));
        if (scenario is not null)
            options[GameOptionKeys.ScenarioID] = scenario;
        var command = matchFound(options);

        runUntilSceneChange(command);

        var setup = setupModel();
        Assert.Equal((MatchSetupTypes.Opponent.PvE, true, false), (setup.OpponentKind, setup.AiOpponent, setup.TrainerChallenge));
        // The trainer is found from the option's text: "ai.name.kestrel" gives the trainer whose
        // request name is "Kestrel".
        Assert.Equal("Kestrel", setup.Trainer?.MatchRequestName);
    }

    [Theory]
    [InlineData(GameOptionKeys.Friend, "true", true)]
    [InlineData(GameOptionKeys.TrainerName, "Sable", false)]
    public void The_chat_turns_to_the_playmat_and_only_a_game_against_a_person_joins_its_room(string key, string value, bool joined)
    {
        var options = rejoining((key, value));
        var command = matchFound(options);

        runUntilSceneChange(command);
        // The chat is given half a second of steps after the scene change was asked for, before
        // its mode and rooms are read.
        StepSeconds(0.5f);

        var social = SocialProvider.Find();
        Assert.Equal(ChatMode.Playmat, social.Mode);
        // The room's ID is the game's ID as text. A room that was not found fails the pattern and
        // gives false, which is what the trainer row expects.
        Assert.Equal(joined, social.JoinedRooms.FindByRoomId(found.ToString()) is { RoomType: RoomType.Game });
    }

    [Fact]
    public void A_rejoined_trainer_challenge_takes_up_its_scenario_and_league_and_returns_to_the_challenge_screen()
    {
        var playScreen = models.Get<PlayScreenModel>(ModelConstants.SCENARIOS)!;
        var (league, challenge) = (scenario("5c000000-0000-0000-0000-000000000001"), scenario("5c000000-0000-0000-0000-000000000002"));
        // The options name only the challenge, so its league can be reached only through this
        // parent link.
        challenge.ParentID = league.ID;
        (playScreen.Scenarios[league.ID], playScreen.Scenarios[challenge.ID]) = (league, challenge);
        // Gold holds an unrelated scenario, so the test fails if the first league is taken instead
        // of the one whose scenario is the challenge's parent.
        playScreen.LeagueScenarios[LeagueTypes.League.Gold] = scenario("5c000000-0000-0000-0000-000000000009");
        playScreen.LeagueScenarios[LeagueTypes.League.Platinum] = league;
        var transitions = new SceneTransitionRegistry();
        models.Add(transitions);
        var options = rejoining(
            (GameOptionKeys.ScenarioID, challenge.ID.ToString()),
            (GameOptionKeys.Difficulty, nameof(MatchSetupTypes.Difficulty.Hard))
        );
        var command = matchFound(options);

        var change = runUntilSceneChange(command);

        var setup = setupModel();
        Assert.Equal(SceneNames.Playmat, change.RequestedScene);
        Assert.True(setup.TrainerChallenge);
        Assert.Same(challenge, setup.Scenario);
        // The challenge's parent is the scenario stored under Platinum, so Platinum becomes both
        // the selected and the current league; Hard is read from the difficulty option by its
        // name.
        Assert.Equal(
            (LeagueTypes.League.Platinum, LeagueTypes.League.Platinum, MatchSetupTypes.Difficulty.Hard),
            (playScreen.SelectedLeague, playScreen.League, playScreen.TCDifficulty)
        );
        // The entry under the default key is where the player goes after the game, here the
        // challenge screen.
        Assert.Equal(
            new SceneTransitionEntry(SceneNames.TCPlayScreen, NUX.NONE),
            transitions.Transitions[SceneTransitionRegistry.DefaultKey]
        );
    }

    private static TrainerChallengeScenario scenario(string id) =>
        new(
            new SerializableScenario
            {
                ScenarioID = new(Guid.Parse(id)),
                Attributes = new(),
                ChildrenIDs = [],
            },
            available: true,
            isRoot: false
        );

    [Fact]
    public void A_tutorial_game_goes_straight_to_the_playmat_against_its_named_computer_trainer()
    {
        // The versus screen is registered although it is not expected, so its absence cannot be
        // the reason why the playmat is chosen.
        SceneLoader.Register(SceneNames.VersusScreen, () => []);
        // There is no reconnect option here, so the tutorial option has to be enough to skip the
        // versus screen.
        var options = new Dictionary<string, string>
        {
            [GameOptionKeys.Tutorial] = GameOptionKeys.On,
            [GameOptionKeys.TrainerName] = "ai.name.linnet",
        };
        var command = matchFound(options);

        var change = runUntilSceneChange(command);

        var setup = setupModel();
        Assert.Equal(SceneNames.Playmat, change.RequestedScene);
        Assert.Equal((MatchSetupTypes.Opponent.PvE, true), (setup.OpponentKind, setup.AiOpponent));
        Assert.Equal("Linnet", setup.Trainer?.MatchRequestName);
    }

    [Fact]
    public void A_new_versus_game_goes_through_the_versus_screen_at_expert_difficulty()
    {
        SceneLoader.Register(SceneNames.VersusScreen, () => []);
        models.Add(new MatchSetupModel { OpponentKind = MatchSetupTypes.Opponent.PvP });
        // This account is listed second and the options are empty, so the game is accepted
        // whatever the player's seat, and the Expert difficulty checked below does not come from
        // an option.
        var command = matchFound([], other, me);

        var change = runUntilSceneChange(command);

        Assert.Equal(SceneNames.VersusScreen, change.RequestedScene);
        Assert.Equal(MatchSetupTypes.Difficulty.Expert, setupModel().MatchInfo!.Difficulty);
        // The match already counts as in progress when the scene change is asked for, before any
        // scene has loaded.
        Assert.True(MatchContext.MatchInProgress);
    }

    /// <summary>
    /// A tournament's game found just after the player asked for a practice game, or after a practice game between rounds, is set up
    /// as the game against a player of the bracket that it is, not as the practice game against a trainer that the set-up held.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tournament_game_found_after_a_practice_game_was_asked_for_is_set_up_as_a_game_against_a_player(bool practicePlayed)
    {
        SceneLoader.Register(SceneNames.VersusScreen, () => []);
        // Each of these values contradicts a tournament game, so one that the command failed to
        // reset would show in the comparison below.
        var practice = new MatchSetupModel
        {
            OpponentKind = MatchSetupTypes.Opponent.PvE,
            AiOpponent = true,
            Practice = true,
            Trainer = PlaymatUtil.GetAITrainerByName("ai.name.hazel"),
        };
        // With match info the practice game has been played; without it the game was only asked
        // for. The expected set-up is the same for both.
        if (practicePlayed)
            practice.MatchInfo = new(running, [me, other], [], default, GameType.PracticeGame);
        models.Add(practice);

        runUntilSceneChange(matchFound(new() { [GameOptionKeys.Tournament] = "cup" }));

        // The model is read again after the command, so the checks hold whether the old set-up was
        // changed or replaced.
        var setup = setupModel();
        Assert.Equal(
            (MatchSetupTypes.Opponent.PvP, true, false, false, true, null, GameType.Tournament),
            (
                setup.OpponentKind,
                setup.Tournament,
                setup.Practice,
                setup.AiOpponent,
                setup.HumanOpponent,
                setup.Trainer,
                setup.MatchInfo!.GameType
            )
        );
        Assert.Null(setup.PracticeOpponentName);
    }

    /// <summary>
    /// The first two rows name a trainer, and only the first also sets the practice option, so a
    /// trainer alone does not make a practice game. The third row names nobody and leaves a human
    /// opponent.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true, false)]
    [InlineData(true, false, false, false, false)]
    [InlineData(false, false, false, false, true)]
    // A player's name that the computer plays is a person for the game, but the computer's all the same.
    [InlineData(false, false, true, false, true)]
    public void A_versus_queue_that_finds_a_computer_trainer_sets_it_up_as_a_computer_opponent(
        bool trainerNamed,
        bool practice,
        bool computerPlayed,
        bool expectedPractice,
        bool expectedHuman
    )
    {
        SceneLoader.Register(SceneNames.VersusScreen, () => []);
        models.Add(new MatchSetupModel { OpponentKind = MatchSetupTypes.Opponent.PvP });
        var options = new Dictionary<string, string>();
        if (trainerNamed)
            options[GameOptionKeys.TrainerName] = "ai.name.hazel";
        if (practice)
            options[GameOptionKeys.Practice] = GameOptionKeys.On;
        if (computerPlayed)
            options[GameOptionKeys.ComputerPlayedOpponent] = GameOptionKeys.On;

        runUntilSceneChange(matchFound(options));

        var setup = setupModel();
        // AiOpponent follows the trainer's name alone, while OpponentIsComputer is also true for a
        // player's name that the computer plays. The last row therefore expects false, true,
        // false, true: no trainer, a computer, no practice, and still a human opponent for the
        // game.
        Assert.Equal(
            (trainerNamed, trainerNamed || computerPlayed, expectedPractice, expectedHuman),
            (setup.AiOpponent, setup.OpponentIsComputer, setup.Practice, setup.HumanOpponent)
        );
    }

    /// <summary>
    /// A game gone leads out to the landing page, but a tournament's game that the player was on their way back to leads to the
    /// tournament's screen; a tournament's game that a board merely asked after does not.
    /// </summary>
    [Theory]
    [InlineData(false, false, SceneNames.LandingPage)]
    [InlineData(true, false, SceneNames.LandingPage)]
    [InlineData(true, true, SceneNames.Tournament)]
    [InlineData(false, true, SceneNames.LandingPage)]
    public void A_game_that_no_longer_exists_is_forgotten_and_leads_out_to_the_landing_page_or_its_tournament(
        bool rejoining,
        bool ofTheTournament,
        string expected
    )
    {
        // When the player is rejoining, the remembered game is the one reported gone; otherwise it
        // is a different game.
        models.Add(new StillInGameModel(rejoining ? running : found));
        var tournaments = Managers.AddComponent<TournamentManager>();
        // The matchup ties the vanished game to the tournament. On its own this is not enough: the
        // row that is not rejoining still expects the landing page.
        if (ofTheTournament)
            tournaments.Model.SetMatchups([new TournamentRecords.Matchup { GameID = (Guid)running, Round = 1 }]);
        var command = new GameDoesNotExistCommand(new GameDoesNotExist { GameID = running });

        // The first step must already yield the scene change, which is read from Current without
        // being carried out.
        Assert.True(command.MoveNext());

        Assert.Equal(expected, Assert.IsType<ChangeSceneCommand>(command.Current).RequestedScene);
        // The remembered game is dropped in every row, including those where it was not the game
        // reported gone.
        Assert.False(models.HasKey(StillInGameModel.Name));
    }

    [Fact]
    public void Resigning_twice_resigns_the_game_model_once()
    {
        // The set-up is in place while the controller spawns and is removed only after the
        // controller's model has been taken.
        models.Add(new MatchSetupModel { MatchInfo = new(found, [me, other], [], default, GameType.PVPGame) });
        var controller = new SceneObject("Playmat").With<PlaymatController>().Spawn().GetComponent<PlaymatController>()!;
        Managers.AddComponent<PlaymatProvider>().controller = controller;
        var model = controller.Model!;

        // Without a set-up match there is nobody to tell, so only the model changes.
        models.Remove(MatchSetupModel.Name);
        var told = 0;
        model.AddListener<PlaymatGameModel.ResignedGame>(() => told++);

        // Each command is a fresh one, so the second can know of the first only through the
        // model's Resigned state; one notice in total shows that it was not resigned again.
        new ResignGameCommand().MoveNext();
        new ResignGameCommand().MoveNext();

        Assert.True(model.Resigned);
        Assert.Equal(1, told);
    }

    /// <summary>The server's word that the game <see cref="found"/> has its players, by default this player first.</summary>
    private static MatchFoundCommand matchFound(Dictionary<string, string> options, params AccountID[] players) =>
        new(
            new MatchFound
            {
                GameID = found,
                Players = players is [] ? [me, other] : [.. players],
                GameOptions = options,
            }
        );

    /// <summary>The options of a game that this player is let back into, with the others given.</summary>
    private static Dictionary<string, string> rejoining(params (string Key, string Value)[] others)
    {
        // The reconnect option goes in first, and the given pairs are set by key, so a repeated
        // key keeps its last value instead of throwing.
        var options = new Dictionary<string, string> { [GameOptionKeys.Reconnect] = GameOptionKeys.On };
        foreach (var (key, value) in others)
            options[key] = value;
        return options;
    }

    private MatchSetupModel setupModel() => models.Get<MatchSetupModel>(MatchSetupModel.Name)!;

    private static ChangeSceneCommand runUntilSceneChange(MatchFoundCommand command)
    {
        // Whatever else the command yields is passed over without being run or waited for, and the
        // command is left where it stands once a scene change appears.
        while (command.MoveNext())
        {
            if (command.Current is ChangeSceneCommand change)
                return change;
        }
        // A command that ends early, as it does for a waiting or rejected game, fails the test
        // here with a clear message.
        throw new InvalidOperationException("The match-found command ended without changing scene.");
    }
}
