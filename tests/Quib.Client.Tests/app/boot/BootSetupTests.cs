/*
 * Starts the client in its different boot set-ups and checks which scene comes first and which
 * command is kept for after sign-in. The first tests go through the BootStrap component and read
 * the result from the bootstrap model. The others run a single boot command directly and inspect
 * the play screen's choices, the loaded scenes or the requests that reached the test server. Decks
 * and the signed-in player come from the fixture, while trainer scenarios are made here.
 */
using fhw.core.abtesting;
using jux.challenge;
using Quib.Client.Tests.features;

namespace Quib.Client.Tests.app.boot;

public sealed class BootSetupTests : SignedInFixture
{
    private readonly List<string> loaded = [];

    public BootSetupTests()
    {
        foreach (var name in new[] { SceneNames.Login, SceneNames.VSPlayScreen, SceneNames.TrainerChallenge, SceneNames.Shop, "Chosen" })
            SceneLoader.Register(name, () => []);
        SceneLoader.Loaded += (scene, _) => loaded.Add(scene);
        Managers.AddComponent<PopupManagerBehaviour>().DefaultTransition = typeof(JuxTransitionBehaviour);
        Managers.With<AppStateManager>().With<ABTestCohortGroups>().With<JuxMusicMap>().With<TransitionManager>();
        Run(new RegisterSceneTransitionsCommand());
        Step(2);
    }

    /// <summary>
    /// Looked up anew on each use, and the model must already exist, since a missing one would only
    /// show as a null reference in the test.
    /// </summary>
    private static PlayScreenModel PlayScreen => PlayScreenModel.Find()!;

    /// <summary>
    /// The command for after sign-in is only stored, not run: "shop" loads Login alone and keeps a
    /// change to Shop for later. The payload matters in two set-ups. For "scene" it names the first
    /// scene, and for "playTest" the value "signIn" puts Login in front of the play screen.
    /// </summary>
    [Theory]
    [InlineData("normal", "", "Login", "PostLoginRoutingCommand")]
    [InlineData("login", "", "Login", "PostLoginRoutingCommand")]
    [InlineData("shop", "", "Login", "ChangeSceneCommand Shop")]
    [InlineData("scene", "Chosen", "Chosen", "PostLoginRoutingCommand")]
    [InlineData("playTest", "", "VSPlayScreen", "PlayTestBootStrapCommand")]
    [InlineData("playTest", "signIn", "Login", "PlayTestBootStrapCommand")]
    [InlineData("quickMatch", "", "Login", "QuickMatchBootStrapCommand")]
    public void Each_boot_set_up_leads_to_its_scene_and_chooses_what_follows_sign_in(
        string setUp,
        string payload,
        string firstScene,
        string afterSignIn
    )
    {
        var boot = new SceneObject(BootStrap.ObjectName)
            .With(
                new BootStrap
                {
                    BootupCommand = setUp,
                    Payload = payload,
                    IsDisabled = true,
                }
            )
            .Spawn();

        // The component is marked disabled and started by hand, so the boot begins at this call.
        boot.GetComponent<BootStrap>()!.Go();
        Step(20);

        var model = Finder.FindOrThrow<FHWDataManager>().Get<BootstrapModel>(BootstrapModel.Name)!;
        Assert.Equal((firstScene, afterSignIn), (string.Join(' ', loaded), describe(model.PostLoginCommand)));
    }

    /// <summary>
    /// Set-up names are case-sensitive: "shop" is known but "Shop" is not. An empty name counts as
    /// unknown too, and both end exactly like "normal", with one error that quotes the name.
    /// </summary>
    [Theory]
    [InlineData("Shop")]
    [InlineData("")]
    public void An_unknown_boot_set_up_is_reported_and_the_normal_boot_follows(string setUp)
    {
        new SceneObject(BootStrap.ObjectName)
            .With(new BootStrap { BootupCommand = setUp, IsDisabled = true })
            .Spawn()
            .GetComponent<BootStrap>()!
            .Go();
        Step(20);

        Assert.Contains($"\"{setUp}\"", Assert.Single(TakeErrors()).Message);
        var model = Finder.FindOrThrow<FHWDataManager>().Get<BootstrapModel>(BootstrapModel.Name)!;
        Assert.Equal(("Login", "PostLoginRoutingCommand"), (string.Join(' ', loaded), describe(model.PostLoginCommand)));
    }

    [Fact]
    public void A_play_test_opens_the_play_screen_for_a_beginner_game_against_the_computer_with_the_first_deck()
    {
        Finish(new PlayTestBootStrapCommand());
        Step(20);

        Assert.Equal(
            (MatchSetupTypes.Opponent.PvE, MatchSetupTypes.Difficulty.Beginner, OwnDecks.AllDecks.Values.First(), "VSPlayScreen"),
            (PlayScreen.OpponentType, PlayScreen.Difficulty, PlayScreen.SelectedDeck!, string.Join(' ', loaded))
        );
    }

    /// <summary>
    /// Having no deck is no error for this command: it completes and leaves the selection null.
    /// </summary>
    [Fact]
    public void A_play_test_without_decks_selects_none()
    {
        OwnDecks.AllDecks.Clear();

        Finish(new PlayTestBootStrapCommand());

        Assert.Null(PlayScreen.SelectedDeck);
    }

    [Fact]
    public void The_trainer_challenge_set_up_selects_the_first_trainer_of_the_gold_league()
    {
        // The trainers come first because the league refers to them by ID. The order of the IDs
        // decides the selection, so the first must be chosen and not the second.
        var (first, second) = (scenario([]), scenario([]));
        var gold = scenario([first.ID, second.ID]);
        PlayScreen.LeagueScenarios[LeagueTypes.League.Gold] = gold;

        Finish(new TrainerChallengeBootStrapCommand());
        Step(20);

        Assert.Equal(
            (LeagueTypes.League.Gold, gold, first, MatchSetupTypes.Difficulty.Beginner, "TrainerChallenge"),
            (
                PlayScreen.SelectedLeague,
                PlayScreen.SelectedLeagueScenario!,
                PlayScreen.SelectedOpponentScenario!,
                PlayScreen.Difficulty,
                string.Join(' ', loaded)
            )
        );
    }

    /// <summary>
    /// Unlike a play test without decks, a league without trainers is an error: it is reported once
    /// and no scene is loaded.
    /// </summary>
    [Fact]
    public void The_trainer_challenge_set_up_fails_on_a_gold_league_without_trainers()
    {
        PlayScreen.LeagueScenarios[LeagueTypes.League.Gold] = scenario([]);

        Finish(new TrainerChallengeBootStrapCommand());
        Step(5);

        Assert.Single(TakeErrors());
        Assert.Empty(loaded);
    }

    /// <summary>
    /// The rows stand for no stored deck, a stored ID that belongs to no deck of the player, and
    /// the ID of an own deck. Only the last may send a queue request and create a match set-up.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_quick_match_queues_only_with_a_stored_deck_of_the_player(bool stored, bool known)
    {
        var deck = AddCustomDeck("Mine", "Standard");
        if (stored)
            FHWPlayerPrefs.SetString(QuickMatchBootStrapCommand.DeckKey, known ? deck.DeckID!.ToString() : Guid.NewGuid().ToString());

        Finish(new QuickMatchBootStrapCommand());
        // A request that is expected can be waited for. One that must not come cannot, so those
        // rows step a few frames and then look at the log.
        if (known)
            PumpUntil(() => Server.Log.Requests.Any(request => request.Name == MatchWire.RequestQueueMatch));
        else
            Step(5);

        var sent = Server
            .Log.Requests.Where(request => request.Name == MatchWire.RequestQueueMatch)
            .Select(request => request.Body.ToString())
            .ToList();
        Assert.Equal(known ? 1 : 0, sent.Count);
        if (known)
        {
            // The request must carry both the queue's name and the stored deck's ID.
            Assert.Contains(QuickMatchBootStrapCommand.QueueName, sent[0]);
            Assert.Contains(deck.DeckID!.ToString(), sent[0]);
            Assert.Equal(MatchSetupTypes.Opponent.NONE, MatchSetupModel.Current!.OpponentKind);
        }
        else
            Assert.Null(MatchSetupModel.Current);
    }

    /// <summary>
    /// Makes a scenario and files it in the play screen's scenarios under a new ID, which is how a
    /// league's child IDs can be resolved. One with children is a root, as a league is; one without
    /// is a trainer or an empty league.
    /// </summary>
    private static TrainerChallengeScenario scenario(ScenarioID[] children)
    {
        var record = new SerializableScenario
        {
            ScenarioID = new(Guid.NewGuid()),
            Attributes = new ReadOnlyAttributes(),
            ChildrenIDs = children,
        };
        return PlayScreen.Scenarios[record.ScenarioID] = new TrainerChallengeScenario(record, available: true, isRoot: children.Length > 0);
    }

    /// <summary>
    /// Adds the target scene for a scene change, because the type name alone would not tell where
    /// it leads. A missing command reads "none".
    /// </summary>
    private static string describe(Command? command) =>
        command is ChangeSceneCommand change ? $"ChangeSceneCommand {change.RequestedScene}" : command?.GetType().Name ?? "none";
}
