using System.Globalization;
using jux.versus;
using static jux.challenge.PlayScreenBranchPanels;
using static jux.challenge.PlayScreenTrainerPieces;
using static jux.decks.DeckDefinitions;
using static jux.play.LeagueTypes;

namespace jux.challenge;

/// <summary>
/// The trainer challenge: five steps on the left (opponent, kind of deck, deck, league, trainer), each with what is chosen in it; the
/// current step's choices on the right; the wizard's next button and Challenge, which starts the match, below the steps.
/// </summary>
public static class TCPlayScene
{
    private const float StepWidth = 340f;
    private const float StepHeight = 64f;
    private const float ThumbSize = 44f;
    internal const float PanelWidth = 600f;
    private const float PanelHeight = 452f;
    private const float ListHeight = 340f;
    internal const float ButtonWidth = 160f;
    internal const float ChoiceWidth = 260f;
    private const float DifficultyWidth = 132f;
    private const float TrainerListHeight = 272f;

    /// <summary>The gaps into which a taller window's spare height spreads the steps panel: between the five steps, the buttons and the hall.</summary>
    private const int SpreadParts = 6;

    /// <summary>The side of the leagues' built-in emblems, in pixels.</summary>
    private const float EmblemPixels = 128f;
    internal const int MaxStars = 4;
    private const float MarkSize = ControlSize.SmallIcon;

    // The guide's callouts stand where Tulk's quote is, below the choices' panel, and Tulk steps aside while the guide speaks: the
    // headings, the choices, the steps and the buttons all stay in view.
    private const float CalloutX = 220f;
    private const float CalloutY = -262f;
    private const float CalloutDepth = ScreenDepth.Popups * 0.8f;

    [Scene(SceneNames.TCPlayScreen)]
    public static SceneObject Build()
    {
        var controller = new PlayScreenOptionController();
        var queueMediator = new QueueViewMediator();
        var opponentValidator = new OpponentTypeValidator();
        var leagueValidator = new LeagueOptionValidator();
        var deckValidator = new TCDeckOptionValidator { leagueValidator = leagueValidator };
        PlayScreenOptionValidator[] validators =
        [
            opponentValidator,
            new DeckTypeOptionValidator { opponentValidator = opponentValidator },
            deckValidator,
            leagueValidator,
            new TrainerOptionValidator { deckValidator = deckValidator },
        ];

        var opponentPreview = new PlayScreenOpponentPreview
        {
            noOptionSelected = data(ChallengeTexts.NoOpponent),
            playTesting = data(ChallengeTexts.OpponentPractice),
            trainerChallenge = data(ChallengeTexts.OpponentTrainer),
            randomBattle = data(ChallengeTexts.OpponentRandom),
            friendBattle = data(ChallengeTexts.OpponentFriend),
        };
        var deckStep = DeckStep("Deck", trainerDecks: true);
        var (marks, difficultyMarks) = DifficultyMarks("DifficultyMarks");
        var leaguePreview = new PlayScreenOptionLeaguePreview
        {
            difficultThings = difficultyMarks,
            noOptionSelected = data(ChallengeTexts.NoLeague),
            goldLeague = emblem(ChallengeTexts.GoldLeague, League.Gold),
            platinumLeague = emblem(ChallengeTexts.PlatinumLeague, League.Platinum),
            cityLeague = emblem(ChallengeTexts.CityLeague, League.CityChampionship),
            iconEndSize = ThumbSize / EmblemPixels,
        };
        var leagueEmblem = new SceneObject("LeagueEmblem").With(out TextureWidget emblemPicture).Inactive();
        leaguePreview.optionsSprite = new AssetBundleTexture { Texture = emblemPicture, RunOnStart = false };
        leagueEmblem.With(leaguePreview.optionsSprite);
        var portrait = Ui.Picture(null, ThumbSize, ThumbSize).Named("TrainerPortrait").Get(out TextureWidget portraitPicture);
        var trainerPreview = new PlayscreenTrainerPreview
        {
            noOptionSelected = data(ChallengeTexts.NoTrainer),
            TrainerSprite = portraitPicture,
        };

        // The versus branch: a kind of game and a deck, then Play puts the player into the queue.
        var formatValidator = new DeckTypeOptionValidator { opponentValidator = opponentValidator };
        var versusDeckValidator = new VersusDeckOptionValidator { previousValidator = formatValidator };
        var formatStep = Step("Format", ChallengeTexts.StepDeckType, Icons.Globe, deckTypePreview(MatchSetupTypes.Opponent.PvP), null);
        var versusDeckStep = DeckStep("VersusDeck", trainerDecks: false);
        var formatOption = BranchOption(formatStep, formatValidator);
        var versusDeckOption = BranchOption(versusDeckStep, versusDeckValidator);

        // The friend branch: a kind of game and a deck as in versus, then the friend, to whom the challenge goes.
        var friendFormatValidator = new DeckTypeOptionValidator { opponentValidator = opponentValidator };
        var friendValidator = new FriendOptionValidator();
        var friendFormatStep = Step(
            "FriendFormat",
            ChallengeTexts.StepDeckType,
            Icons.Globe,
            deckTypePreview(MatchSetupTypes.Opponent.Friend),
            null
        );
        var friendStep = Step("Friend", ChallengeTexts.StepFriend, Icons.Friends, null, null, ChallengeTexts.NoFriend);
        var friendFormatOption = BranchOption(friendFormatStep, friendFormatValidator);
        var friendOption = BranchOption(friendStep, friendValidator);
        var (versusDeckPanel, versusDecks, versusPlay) = VersusDeckPanel(controller, versusDeckOption, queueMediator);

        // The practice branch: a kind of deck, a deck and how hard the computer plays, then Practise starts the game.
        var practiceFormatValidator = new DeckTypeOptionValidator { opponentValidator = opponentValidator };
        var practiceDeckValidator = new VersusDeckOptionValidator { previousValidator = practiceFormatValidator };
        var difficultyValidator = new DifficultyOptionValidator { opponentValidator = opponentValidator };
        var (practiceMarks, practiceThings) = DifficultyMarks("PracticeMarks");
        var difficultyPreview = new PlayScreenOptionDifficultyPreview
        {
            noOptionSelected = data(ChallengeTexts.NoDifficulty),
            difficultThings = practiceThings,
            difficultyLocs = ChallengeTexts.Difficulties,
        };
        var practiceFormatStep = Step(
            "PracticeFormat",
            ChallengeTexts.StepDeckType,
            Icons.Collection,
            deckTypePreview(MatchSetupTypes.Opponent.PvE),
            null
        );
        var practiceDeckStep = DeckStep("PracticeDeck", trainerDecks: false);
        var difficultyStep = Step("Difficulty", ChallengeTexts.Difficulty, Icons.Bolt, difficultyPreview, null);
        AtStepEnd(difficultyStep, practiceMarks);
        var practiceFormatOption = BranchOption(practiceFormatStep, practiceFormatValidator);
        var practiceDeckOption = BranchOption(practiceDeckStep, practiceDeckValidator);
        var difficultyOption = BranchOption(difficultyStep, difficultyValidator);
        var (practiceDeckPanel, practiceDecks) = PracticeDeckPanel(controller, practiceDeckOption);
        var practiseButton = Ui.PrimaryButton(ChallengeTexts.Practise, ButtonWidth, Icons.Play)
            .Named("Practise")
            .Get(out ImageButton practiseImage);
        // Shown only while practice is the chosen opponent: a screen that opens straight on the trainer's step never starts the
        // opponent's boxes, which would hide it.
        practiseButton.With(new PracticePlayButton { controller = controller, button = practiseImage }).Inactive();

        var steps = new[]
        {
            Step("Opponent", ChallengeTexts.StepOpponent, Icons.Versus, opponentPreview, null),
            Step("DeckType", ChallengeTexts.StepDeckType, Icons.Collection, deckTypePreview(MatchSetupTypes.Opponent.PvE), null),
            deckStep,
            Step("League", ChallengeTexts.StepLeague, Icons.Trophy, leaguePreview, leagueEmblem),
            Step("Trainer", ChallengeTexts.StepTrainer, Icons.Player, trainerPreview, portrait),
        };
        var options = steps.Select((step, index) => step.Object.With(validators[index]).RequireComponent<PlayScreenOption>()).ToArray();
        // The difficulty stands at the end of the league's step, one mark for each step up from the easiest.
        AtStepEnd(steps[3], marks);

        // Challenge starts a trainer's match; against the queue or a friend it gives way, for those start from their own panels.
        var challenge = Ui.PrimaryButton(ChallengeTexts.Challenge, ButtonWidth, Icons.Play)
            .Named("Challenge")
            .Get(out ImageButton challengeButton);
        challenge.With(new TrainerChallengePlayButton { controller = controller, button = challengeButton });

        // Tulk under the choices has a word on each step and on what is chosen in it.
        var tulk = HostScenes.TulkCallout(PanelWidth, out var tulkRenderer);
        SetTulkCalloutLabelOnActivate says(string key) => new() { tulkRenderer = tulkRenderer, tulkLocaleKey = key };
        var trainerOpponent = says(TutorialTexts.TulkOpponentTrainer);
        var randomOpponent = says(TutorialTexts.TulkOpponentRandom);
        var friendOpponent = says(TutorialTexts.TulkOpponentFriend);
        var practiceOpponent = says(TutorialTexts.TulkOpponentPractice);
        var readyMadeDecks = says(TutorialTexts.TulkReadyMadeDecks);

        // The choices of each step.
        var opponentPanel = Panel(
                "OpponentPanel",
                Ui.Heading(ChallengeTexts.OpponentHeading, PanelWidth - 2f * Space.Large, Pivot.Left),
                Ui.Body(ChallengeTexts.OpponentBody, PanelWidth - 2f * Space.Large, lines: 3, align: Pivot.Left),
                Ui.Column(
                        Space.Small,
                        Pivot.Left,
                        Ui.Radio(ChallengeTexts.OpponentTrainer, ChoiceWidth)
                            .Named("OpponentTrainer")
                            .With(
                                new PlayScreenSetOpponentType
                                {
                                    controller = controller,
                                    option = options[0],
                                    options = options,
                                    opponentType = MatchSetupTypes.Opponent.PvE,
                                    deckType = DeckType.ThemeDeck,
                                },
                                trainerOpponent
                            ),
                        Ui.Radio(ChallengeTexts.OpponentRandom, ChoiceWidth)
                            .Named("OpponentRandom")
                            .With(
                                new PlayScreenSetOpponentType
                                {
                                    controller = controller,
                                    option = options[0],
                                    options = [options[0], formatOption, versusDeckOption],
                                    deckValidator = versusDeckValidator,
                                    opponentType = MatchSetupTypes.Opponent.PvP,
                                    deckType = DeckType.NONE,
                                },
                                randomOpponent
                            )
                            // Play queues for a player from the queue only; a friend's challenge is sent from the friend's step.
                            .Set<CheckBox>(box => (box.ShownWhileChecked, box.HiddenWhileChecked) = ([versusPlay], [challenge])),
                        Ui.Radio(ChallengeTexts.OpponentFriend, ChoiceWidth)
                            .Named("OpponentFriend")
                            .With(
                                new PlayScreenSetOpponentType
                                {
                                    controller = controller,
                                    option = options[0],
                                    options = [options[0], friendFormatOption, versusDeckOption, friendOption],
                                    deckValidator = versusDeckValidator,
                                    opponentType = MatchSetupTypes.Opponent.Friend,
                                    deckType = DeckType.NONE,
                                },
                                friendOpponent
                            )
                            .Set<CheckBox>(box => box.HiddenWhileChecked = [challenge]),
                        Ui.Radio(ChallengeTexts.OpponentPractice, ChoiceWidth)
                            .Named("OpponentPractice")
                            .Get(out CheckBox practiceBox)
                            .With(
                                new PlayScreenSetOpponentType
                                {
                                    controller = controller,
                                    option = options[0],
                                    options = [options[0], practiceFormatOption, practiceDeckOption, difficultyOption],
                                    deckValidator = practiceDeckValidator,
                                    opponentType = MatchSetupTypes.Opponent.PvE,
                                    deckType = DeckType.NONE,
                                    rememberedAs = PlayScreenSetOpponentType.PracticeChoice,
                                },
                                practiceOpponent
                            )
                            .Set<CheckBox>(box => (box.ShownWhileChecked, box.HiddenWhileChecked) = ([practiseButton], [challenge]))
                    )
                    .Exclusive()
            )
            .With(
                tulkPortrait(tulkRenderer),
                new DisableBasicTulkCalloutAfterInitialSet
                {
                    OnActivateCalloutSetters = [trainerOpponent, randomOpponent, friendOpponent, practiceOpponent],
                }
            );
        var deckTypePanel = Panel(
                "DeckTypePanel",
                Ui.Heading(ChallengeTexts.DeckTypeHeading, PanelWidth - 2f * Space.Large, Pivot.Left),
                Ui.Body(ChallengeTexts.DeckTypeBody, PanelWidth - 2f * Space.Large, lines: 3, align: Pivot.Left),
                Ui.Column(
                        Space.Small,
                        Pivot.Left,
                        Ui.Radio(VersusQueueTypeDropDown.LabelKeyPrefix + "themedeck", ChoiceWidth)
                            .Named("ReadyMadeDecks")
                            .With(
                                new SetDecksOnClick
                                {
                                    controller = controller,
                                    option = options[1],
                                    deckPlayType = DeckType.ThemeDeck,
                                },
                                readyMadeDecks
                            )
                    )
                    .Exclusive()
            )
            .With(tulkPortrait(tulkRenderer), new DisableBasicTulkCalloutAfterInitialSet { OnActivateCalloutSetters = [readyMadeDecks] });

        var deckList = VersusPlayScene.DeckList("TCDecks", ListHeight).Get(out ListView deckListView);
        var deckCallout = new TulkThemeDeckCallout { tulkRenderer = tulkRenderer, makePixelPerfect = false };
        var deckSource = new ThemeDeckListDataSource
        {
            List = deckListView,
            controller = controller,
            option = options[2],
            tulkCallout = deckCallout,
        };
        var deckPanel = Panel(
                "DeckPanel",
                Ui.Heading(ChallengeTexts.DeckHeading, PanelWidth - 2f * Space.Large, Pivot.Left),
                deckList.With(deckSource).ReachingDown()
            )
            .With(deckCallout);

        var trainerList = Ui.List("Trainers", TrainerListHeight, TrainerRow(locked: false)).Get(out ListView trainerListView);
        trainerListView.CellTemplates =
        [
            .. trainerListView.CellTemplates,
            TrainerRow(locked: true).OnLayer(Ui.Layer).AsTemplate<ListCell>(),
        ];
        var trainerSource = new PlayScreenTrainerListDataSource
        {
            list = trainerListView,
            controller = controller,
            option = options[4],
        };
        var trainerPanel = Panel(
                "TrainerPanel",
                Ui.Spread(
                    PanelWidth - 2f * Space.Large,
                    Ui.Heading(ChallengeTexts.TrainerHeading, PanelWidth / 2f, Pivot.Left),
                    StationMap(trainerSource)
                ),
                trainerList.With(trainerSource).ReachingDown(),
                TrainerCallout().KeptDown()
            )
            .With(tulkPortrait(tulkRenderer));

        var leagues = new[]
        {
            (League.Gold, ChallengeTexts.GoldLeague),
            (League.Platinum, ChallengeTexts.PlatinumLeague),
            (League.CityChampionship, ChallengeTexts.CityLeague),
        }
            .Select(pair => LeagueChoice(pair.Item1, pair.Item2, controller, options[3], trainerSource))
            .ToArray();
        var leagueCallout = new TulkLeagueCallout { tulkRenderer = tulkRenderer, makePixelPerfect = false };
        foreach (var league in leagues)
            league.Control.leagueCallout = leagueCallout;
        var difficulties = Difficulties(
            "Difficulty.",
            level => new PlayScreenTCSetDifficulty
            {
                controller = controller,
                option = options[3],
                difficulty = level,
            }
        );
        var leaguePanel = Panel(
                "LeaguePanel",
                Ui.Heading(ChallengeTexts.LeagueHeading, PanelWidth - 2f * Space.Large, Pivot.Left),
                Ui.Column(Space.Small, Pivot.Left, [.. leagues.Select(league => league.Row)]).Exclusive(),
                Ui.Caption(ChallengeTexts.LeagueLocked, PanelWidth - 2f * Space.Large, align: Pivot.Left),
                Ui.Gap(Space.Small),
                Ui.Heading(ChallengeTexts.Difficulty, PanelWidth - 2f * Space.Large, Pivot.Left),
                // No difficulty stands chosen before the player or a remembered choice picks one.
                Ui.Row(Space.Small, difficulties).Exclusive(firstByDefault: false)
            )
            .With(leagueCallout);

        var formatPanel = FormatPanel("FormatPanel", "Format.", controller, formatOption, versusDecks, MatchSetupTypes.Opponent.PvP)
            .With(tulkPortrait(tulkRenderer));
        // Against a player from the queue Tulk also marks the kinds of game that the chosen deck may play.
        var deckMarks = HostScenes.DeckMarks(out var valid);
        tulk.Holding(deckMarks.At(HostScenes.MarksX(PanelWidth), -HostScenes.CalloutHeight / 2f + Space.Medium + Space.Tiny, -2f));
        var versusCallout = new TulkVersusDeckCallout
        {
            tulkRenderer = tulkRenderer,
            makePixelPerfect = false,
            winsKey = TutorialTexts.TulkVersusWins,
            subFrame = deckMarks,
            modifiedValidRenderer = valid[0],
            themeValidRenderer = valid[1],
            unlimitedValidRenderer = valid[2],
            expandedValidRenderer = valid[3],
            legacyValidRenderer = valid[4],
        };
        versusDecks.tulkCallout = versusCallout;
        versusDeckPanel.With(versusCallout);
        var friendFormatPanel = FormatPanel(
            "FriendFormatPanel",
            "FriendFormat.",
            controller,
            friendFormatOption,
            versusDecks,
            MatchSetupTypes.Opponent.Friend
        );
        var friendPanel = FriendPanel(controller, friendOption, friendStep.Chosen);
        var practiceFormatPanel = PracticeFormatPanel(controller, practiceFormatOption, practiceDecks).With(tulkPortrait(tulkRenderer));
        var practiceDifficulties = Difficulties(
            "PracticeDifficulty.",
            level => new PlayScreenSetDifficulty
            {
                controller = controller,
                option = difficultyOption,
                difficulty = level,
            }
        );
        var difficultyPanel = Panel(
                "DifficultyPanel",
                Ui.Heading(ChallengeTexts.PracticeDifficultyHeading, PanelWidth - 2f * Space.Large, Pivot.Left),
                Ui.Body(ChallengeTexts.PracticeDifficultyBody, PanelWidth - 2f * Space.Large, lines: 3, align: Pivot.Left),
                Ui.Row(Space.Small, practiceDifficulties).Exclusive(firstByDefault: false)
            )
            .With(tulkPortrait(tulkRenderer));

        SceneObject[] panels =
        [
            opponentPanel,
            deckTypePanel,
            deckPanel,
            leaguePanel,
            trainerPanel,
            formatPanel,
            versusDeckPanel,
            friendFormatPanel,
            friendPanel,
            practiceFormatPanel,
            practiceDeckPanel,
            difficultyPanel,
        ];
        PlayScreenOption[] allOptions =
        [
            .. options,
            formatOption,
            versusDeckOption,
            friendFormatOption,
            friendOption,
            practiceFormatOption,
            practiceDeckOption,
            difficultyOption,
        ];
        StepParts[] allSteps =
        [
            .. steps,
            formatStep,
            versusDeckStep,
            friendFormatStep,
            friendStep,
            practiceFormatStep,
            practiceDeckStep,
            difficultyStep,
        ];
        PlayScreenOptionValidator[] allValidators =
        [
            .. validators,
            formatValidator,
            versusDeckValidator,
            friendFormatValidator,
            friendValidator,
            practiceFormatValidator,
            practiceDeckValidator,
            difficultyValidator,
        ];
        for (var each = 0; each < allOptions.Length; each++)
        {
            var option = allOptions[each];
            option.controller = controller;
            option.validator = allValidators[each];
            option.panelsToShow = [panels[each]];
            option.panelsToHide = [.. panels.Where((_, other) => other != each)];
            option.arrowPosition = allSteps[each].Object.Transform;
            option.highlight = allSteps[each].Highlight;
        }
        foreach (var panel in panels.Skip(1))
            panel.SetActive(false);

        var next = Ui.Button(ChallengeTexts.Next, ButtonWidth, Icons.Forward).Named("Next").Get(out JuxFTPTextArea nextCaption);
        var playNow = new WizardReadyButton
        {
            controller = controller,
            option = options[0],
            label = nextCaption,
            playNowKey = ChallengeTexts.PlayNow,
            nextKey = ChallengeTexts.Next,
            playButtons =
            [
                challengeButton,
                practiseImage,
                versusPlay.RequireComponent<ImageButton>(),
                friendPanel.GetComponentInChildren<FriendChallengePlayButton>(includeInactive: true)!.RequireComponent<ImageButton>(),
            ],
        };
        next.With(playNow);

        var arrow = Ui.Icon(Icons.Right, ControlSize.SmallIcon, Palette.Chosen).Named("StepArrow").With(new PlayScreenArrow());
        controller.options = options;
        controller.currentOption = options[0];
        controller.playNowButton = playNow;
        controller.arrow = arrow.RequireComponent<PlayScreenArrow>();

        // The title and hint name the branch that the chosen kind of opponent leads to.
        var title = Ui.Heading(ChallengeTexts.Title, StepWidth, Pivot.Left).Named("WizardTitle").Get(out LocalizedTextArea titleText);
        var hint = Ui.Caption(ChallengeTexts.Hint, StepWidth, lines: 2, align: Pivot.Left)
            .Named("WizardHint")
            .Get(out LocalizedTextArea hintText);
        title.With(
            new PlayScreenTitle
            {
                titleLabel = titleText,
                hintLabel = hintText,
                practice = practiceBox,
            }
        );
        opponentPreview.practiceChoice = practiceBox;
        var stepsPanel = Ui.Panel(
                Ui.Column(
                        Space.Small,
                        Pivot.Left,
                        title,
                        hint,
                        // The other branches' steps stand where the trainer challenge's second, third and fourth do; one branch shows at a time.
                        // A taller window spreads the steps and the buttons evenly down the panel, to the hall's entry at its foot.
                        Ui.Column(
                            Space.Tiny,
                            Pivot.Left,
                            steps[0].Object,
                            Ui.Stack(steps[1].Object, formatStep.Object, friendFormatStep.Object, practiceFormatStep.Object)
                                .SpreadDown(1f / SpreadParts),
                            Ui.Stack(steps[2].Object, versusDeckStep.Object, practiceDeckStep.Object).SpreadDown(2f / SpreadParts),
                            Ui.Stack(steps[3].Object, friendStep.Object, difficultyStep.Object).SpreadDown(3f / SpreadParts),
                            steps[4].Object.SpreadDown(4f / SpreadParts)
                        ),
                        Ui.Gap(Space.Tiny),
                        // Next alone, against the queue or a friend, closes up to the middle of the row.
                        Ui.Box("WizardButtons", 2f * ButtonWidth + Space.Medium, Ui.SizeOf(next).Y, next, challenge, practiseButton)
                            .With(
                                new ClosingUpGrid
                                {
                                    Arrangement = Orientation.Horizontal,
                                    CellSize = new(ButtonWidth + Space.Medium, Ui.SizeOf(next).Y),
                                }
                            )
                            .SpreadDown(5f / SpreadParts),
                        // The leagues played trainer after trainer, with their reward tracks and trophies.
                        Ui.QuietButton(ChallengeTexts.HallEntry, StepWidth, Icons.Trophy)
                            .Named("LeagueHall")
                            .LeadingTo(SceneNames.TrainerChallenge)
                            .KeptDown()
                    )
                    .UnderHeader()
            )
            .ReachingDown();
        // The arrow stands in the panel's margin, left of the steps, and glides up and down to the current one.
        stepsPanel.Holding(arrow.At(-Ui.SizeOf(stepsPanel).X / 2f + Space.Large / 2f, 0f, -1f));
        var queueView = new SceneObject("QueueView")
            .Tagged(Finder.TAG)
            .With(queueMediator, new DeckViewSaveMediator(), new PlayRequestLock());
        var callouts = new SceneObject("CalloutAnchor")
            .With(out TriggeredInstantiator calloutAnchor, new TriggeredInstantiator { ZeroOutTransform = false })
            .At(CalloutX, CalloutY, CalloutDepth)
            .KeptDown();
        calloutAnchor.Template = Templates.Load(CalloutTemplates.RightPath);
        var setup = new SceneObject("TrainerChallengeSetup", callouts).With(
            new InitializeTrainerChallenge
            {
                trainerDataSource = trainerSource,
                controller = controller,
                trainersOption = options[4],
                leagueSelect = [.. leagues.Select(league => league.Control)],
                nuxTutorialFlowInstaniator = calloutAnchor,
                hostQuote = tulk,
                practiceChoice = practiceBox,
            }
        );
        return Ui.Screen(
            SceneNames.TCPlayScreen,
            new SceneObject(
                "Wizard",
                Ui.Row(Space.Large, Pivot.Top, stepsPanel, Ui.Column(Space.Medium, Ui.Stack([.. panels]), tulk.KeptDown()))
                    .At(0f, -ControlSize.HeaderHeight / 2f)
                    .UnderHeader()
            ).With(controller),
            setup,
            Ui.NavigationBar(),
            queueView
        );
    }

    private static PlayScreenOptionPreview.PreviewData data(string key) => new() { LabelKey = key };

    /// <summary>The preview of a step that chooses the kind of deck, for the kind of opponent whose branch it stands in.</summary>
    private static PlayScreenOptionDeckTypePreview deckTypePreview(MatchSetupTypes.Opponent opponent) =>
        new()
        {
            noOptionSelected = data(ChallengeTexts.NoDeckType),
            showPreviewForQueue = opponent,
            genericKey = ChallengeTexts.DeckTypeGeneric,
        };

    /// <summary>
    /// A deck's step, whose picture is the chosen deck's box; the trainer challenge's own step checks the deck against the challenge.
    /// </summary>
    private static StepParts DeckStep(string name, bool trainerDecks)
    {
        var box = Ui.Picture(null, ThumbSize, ThumbSize).Named(name + "Box").Get(out TextureWidget picture);
        var loader = new AssetBundleTexture { Texture = picture, RunOnStart = false };
        var preview = new PlayScreenOptionDeckPreview
        {
            noOptionSelected = data(ChallengeTexts.NoDeck),
            useTCDeckValidation = trainerDecks,
            deckRenderer = loader,
        };
        return Step(name, ChallengeTexts.StepDeck, Icons.Deck, preview, box.With(loader));
    }

    /// <summary>A step of a branch other than the trainer challenge's, hidden until its kind of opponent is chosen.</summary>
    private static PlayScreenOption BranchOption(StepParts step, PlayScreenOptionValidator validator)
    {
        var option = step.Object.With(validator).RequireComponent<PlayScreenOption>();
        step.Object.SetActive(false);
        return option;
    }

    /// <summary>One mark for each step up from the easiest difficulty, lit up to the chosen one.</summary>
    private static (SceneObject Row, ShowXNumberOfThings Marks) DifficultyMarks(string name)
    {
        var row = Ui.Row(
                Space.Tiny,
                [.. Enumerable.Range(0, MaxStars).Select(index => Ui.Icon(Icons.Bolt, MarkSize, Palette.Chosen).Named($"Mark{index}"))]
            )
            .Named(name);
        var marks = new ShowXNumberOfThings { things = [.. Enumerable.Range(0, MaxStars).Select(index => row.FindChild($"Mark{index}")!)] };
        row.With(marks);
        return (row, marks);
    }

    /// <summary>Puts the difficulty's marks at the end of a step, on the line of the chosen thing's name.</summary>
    private static void AtStepEnd(StepParts step, SceneObject marks) =>
        step.Object.Holding(marks.At(StepWidth / 2f - Space.Medium - Ui.SizeOf(marks).X / 2f, -Space.Small - 2f, -2f));

    /// <summary>A box for each difficulty, each choosing it through the control that <paramref name="control"/> makes.</summary>
    private static SceneObject[] Difficulties(string prefix, Func<MatchSetupTypes.Difficulty, PlayScreenSetDifficulty> control) =>
        [
            .. Enum.GetValues<MatchSetupTypes.Difficulty>()
                .Where(level => level != MatchSetupTypes.Difficulty.NONE)
                .Select(level =>
                    Ui.Radio(ChallengeTexts.Difficulties[(int)level], DifficultyWidth).Named(prefix + level).With(control(level))
                ),
        ];

    private static PlayScreenOptionPreview.PreviewData emblem(string key, League league) =>
        new()
        {
            LabelKey = key,
            Texture = string.Format(CultureInfo.InvariantCulture, ArtNames.LeagueEmblemPattern, league.ToString().ToLowerInvariant()),
        };

    // Tulk's own portrait and name, for a step on which he says nothing of his own.
    private static BasicTulkCallout tulkPortrait(TulkLeagueRenderer renderer) =>
        new() { tulkRenderer = renderer, makePixelPerfect = false };

    private sealed record StepParts(SceneObject Object, Widget Highlight, JuxFTPTextArea Chosen);

    /// <summary>
    /// One step: its name, an icon or the chosen thing's picture, and the chosen thing's name, which the preview writes, or for a step
    /// without one its own control, over the text of <paramref name="emptyKey"/>.
    /// </summary>
    private static StepParts Step(
        string name,
        string titleKey,
        string icon,
        PlayScreenOptionPreview? preview,
        SceneObject? picture,
        string? emptyKey = null
    )
    {
        var textLeft = -StepWidth / 2f + ThumbSize + 2f * Space.Medium;
        var textWidth = StepWidth - ThumbSize - 3f * Space.Medium;
        var step = Ui.Surface(
                Sprites.RowLight,
                StepWidth,
                StepHeight,
                [
                    Ui.Sprite(Sprites.RowSelected, StepWidth, StepHeight, Palette.Chosen)
                        .Named("Highlight")
                        .Get(out SpriteWidget highlight),
                    Ui.Icon(icon, ControlSize.Icon * 1.5f, Palette.MutedText).At(-StepWidth / 2f + Space.Medium + ThumbSize / 2f, 0f, -1f),
                    picture?.At(-StepWidth / 2f + Space.Medium + ThumbSize / 2f, 0f, -2f),
                    Ui.Text(titleKey, TextLook.Caption, textWidth, align: Pivot.Left).At(textLeft + textWidth / 2f, Space.Medium - 2f, -1f),
                    Ui.Text(emptyKey, TextLook.Strong, textWidth, align: Pivot.Left)
                        .Named("Chosen")
                        .Get(out JuxFTPTextArea chosen)
                        .At(textLeft + textWidth / 2f, -Space.Small - 2f, -1f),
                ]
            )
            .Named("Step." + name)
            .Solid();
        if (preview is not null)
        {
            step.With(preview);
            preview.optionsLabel = chosen;
        }
        // The panel fades a step that cannot be chosen yet.
        step.With(new Panel(), new PlayScreenOption());
        return new(step, highlight, chosen);
    }

    /// <summary>
    /// A step's panel, which reaches down a taller window: a list in it takes the room below its heading, and a step of a few choices
    /// stays in the middle of the panel, as at 16:9.
    /// </summary>
    internal static SceneObject Panel(string name, params SceneObject?[] content)
    {
        var column = Ui.Column(Space.Medium, Pivot.Left, content).At(0f, 0f, -1f);
        var reaches = content.Any(piece =>
            piece?.GetComponentsInChildren<SpareHeight>(includeInactive: true).Any(share => share.Grow > 0f) == true
        );
        return Ui.Panel(PanelWidth, PanelHeight, reaches ? column.UnderHeader() : column.KeptCentred()).ReachingDown().Named(name);
    }
}
