using jux.versus;
using static jux.challenge.PlayScreenBranches;
using static jux.challenge.PlayScreenBranchPanels;
using static jux.challenge.PlayScreenSteps;
using static jux.challenge.PlayScreenTrainerPanels;

namespace jux.challenge;

/// <summary>
/// The trainer challenge: five steps on the left (opponent, kind of deck, deck, league, trainer), each with what is chosen in it; the
/// current step's choices on the right; the wizard's next button and Challenge, which starts the match, below the steps. Another kind
/// of opponent leads through the steps of its own branch (<see cref="PlayScreenBranches"/>).
/// </summary>
public static class TCPlayScene
{
    internal const float PanelWidth = 600f;

    /// <summary>The width of what a choices' panel holds, inside its margins.</summary>
    internal const float ContentWidth = PanelWidth - 2f * Space.Large;
    private const float PanelHeight = 452f;
    internal const float ButtonWidth = 160f;
    internal const float ChoiceWidth = 260f;
    internal const int MaxStars = 4;

    /// <summary>
    /// The gaps into which a taller window's spare height spreads the steps panel: between the five steps, the buttons and the hall.
    /// </summary>
    private const int SpreadParts = 6;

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
        var trainer = Trainer();
        var versus = Versus(trainer.OpponentValidator);
        var friend = Friend(trainer.OpponentValidator);
        var practice = Practice(trainer.OpponentValidator);
        var options = trainer.Options;

        var (versusDeckPanel, versusDecks, versusPlay) = VersusDeckPanel(controller, versus.Options[1], queueMediator);
        var (practiceDeckPanel, practiceDecks) = PracticeDeckPanel(controller, practice.Options[1]);
        var practiseButton = Ui.PrimaryButton(ChallengeTexts.Practise, ButtonWidth, Icons.Play)
            .Named("Practise")
            .Get(out ImageButton practiseImage);
        // Shown only while practice is the chosen opponent: a screen that opens straight on the trainer's step never starts the
        // opponent's boxes, which would hide it.
        practiseButton.With(new PracticePlayButton { controller = controller, button = practiseImage }).Inactive();
        // Challenge starts a trainer's match; against the queue or a friend it gives way, for those start from their own panels.
        var challenge = Ui.PrimaryButton(ChallengeTexts.Challenge, ButtonWidth, Icons.Play)
            .Named("Challenge")
            .Get(out ImageButton challengeButton);
        challenge.With(new TrainerChallengePlayButton { controller = controller, button = challengeButton });

        // Tulk under the choices has a word on each step and on what is chosen in it.
        var tulk = HostScenes.TulkCallout(PanelWidth, out var tulkRenderer);

        // The choices of each step, in the order of the branches' steps.
        var opponentPanel = OpponentPanel(
            controller,
            trainer,
            versus,
            friend,
            practice,
            (challenge, versusPlay, practiseButton),
            tulkRenderer,
            out var practiceBox
        );
        var trainerPanel = TrainerPanel(controller, options[4], tulkRenderer, out var trainerSource, out var trainerCallout);
        SceneObject[] trainerPanels =
        [
            opponentPanel,
            DeckTypePanel(controller, options[1], tulkRenderer),
            DeckPanel(controller, options[2], tulkRenderer),
            LeaguePanel(controller, options[3], trainerSource, tulkRenderer, out var leagues),
            trainerPanel,
        ];
        trainerCallout.league = leagues[0].Control.leagueCallout!;
        var formatPanel = FormatPanel("FormatPanel", "Format.", controller, versus.Options[0], versusDecks, MatchSetupTypes.Opponent.PvP)
            .With(TulkPortrait(tulkRenderer));
        versusDeckPanel.With(VersusDeckCallout(tulk, tulkRenderer, versusDecks));
        var friendPanel = FriendPanel(controller, friend.Options[1], friend.Friend.Chosen);
        SceneObject[] panels =
        [
            .. trainerPanels,
            formatPanel,
            versusDeckPanel,
            FormatPanel("FriendFormatPanel", "FriendFormat.", controller, friend.Options[0], versusDecks, MatchSetupTypes.Opponent.Friend),
            friendPanel,
            PracticeFormatPanel(controller, practice.Options[0], practiceDecks).With(TulkPortrait(tulkRenderer)),
            practiceDeckPanel,
            DifficultyPanel(controller, practice.Options[2], tulkRenderer),
        ];
        Branch[] branches = [trainer, versus, friend, practice];
        ShowingTheirPanels(controller, branches, panels);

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
        trainer.OpponentPreview.practiceChoice = practiceBox;
        var stepsPanel = StepsPanel(trainer, versus, friend, practice, [next, challenge, practiseButton], practiceBox);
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

    /// <summary>A choices' panel's heading, along its left edge.</summary>
    internal static SceneObject PanelHeading(string key) => Ui.Heading(key, ContentWidth, Pivot.Left);

    /// <summary>The few lines under a panel's heading that say what its choice decides.</summary>
    internal static SceneObject PanelBody(string key) => Ui.Body(key, ContentWidth, lines: 3, align: Pivot.Left);

    // Tulk's own portrait and name, for a step on which he says nothing of his own.
    internal static BasicTulkCallout TulkPortrait(TulkLeagueRenderer renderer) =>
        new() { tulkRenderer = renderer, makePixelPerfect = false };

    /// <summary>
    /// Has each step's option show its own panel and hide the others, point the arrow at its step and light it up; the panels are
    /// in the order of the branches' steps, and only the first, the opponent's, shows at first.
    /// </summary>
    private static void ShowingTheirPanels(PlayScreenOptionController controller, Branch[] branches, SceneObject[] panels)
    {
        var steps = branches.SelectMany(branch => branch.Steps.Zip(branch.Options, branch.Validators)).ToArray();
        for (var each = 0; each < steps.Length; each++)
        {
            var (step, option, validator) = steps[each];
            option.controller = controller;
            option.validator = validator;
            option.panelsToShow = [panels[each]];
            option.panelsToHide = [.. panels.Where((_, other) => other != each)];
            option.arrowPosition = step.Object.Transform;
            option.highlight = step.Highlight;
        }
        foreach (var panel in panels.Skip(1))
            panel.SetActive(false);
    }

    /// <summary>Against a player from the queue Tulk also marks the kinds of game that the chosen deck may play.</summary>
    private static TulkVersusDeckCallout VersusDeckCallout(SceneObject tulk, TulkLeagueRenderer renderer, VersusDeckListDataSource decks)
    {
        var deckMarks = HostScenes.DeckMarks(out var valid);
        tulk.Holding(deckMarks.At(HostScenes.MarksX(PanelWidth), -HostScenes.CalloutHeight / 2f + Space.Medium + Space.Tiny, -2f));
        var callout = new TulkVersusDeckCallout
        {
            tulkRenderer = renderer,
            makePixelPerfect = false,
            winsKey = TutorialTexts.TulkVersusWins,
            subFrame = deckMarks,
            modifiedValidRenderer = valid[0],
            themeValidRenderer = valid[1],
            unlimitedValidRenderer = valid[2],
            expandedValidRenderer = valid[3],
            legacyValidRenderer = valid[4],
        };
        decks.tulkCallout = callout;
        return callout;
    }

    /// <summary>How hard the computer plays a practice game.</summary>
    private static SceneObject DifficultyPanel(PlayScreenOptionController controller, PlayScreenOption option, TulkLeagueRenderer tulk)
    {
        var difficulties = Difficulties(
            "PracticeDifficulty.",
            level => new PlayScreenSetDifficulty
            {
                controller = controller,
                option = option,
                difficulty = level,
            }
        );
        return Panel(
                "DifficultyPanel",
                PanelHeading(ChallengeTexts.PracticeDifficultyHeading),
                PanelBody(ChallengeTexts.PracticeDifficultyBody),
                Ui.Row(Space.Small, difficulties).Exclusive(firstByDefault: false)
            )
            .With(TulkPortrait(tulk));
    }

    /// <summary>
    /// The wizard's left panel: its title and hint, which name the branch of the chosen kind of opponent, the steps, the buttons below
    /// them and the entry to the league hall at its foot. The other branches' steps stand where the trainer challenge's second, third
    /// and fourth do; one branch shows at a time.
    /// </summary>
    private static SceneObject StepsPanel(
        TrainerBranch trainer,
        VersusBranch versus,
        FriendBranch friend,
        PracticeBranch practice,
        SceneObject[] buttons,
        CheckBox practiceBox
    )
    {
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
        var steps = trainer.Steps;
        var buttonHeight = Ui.SizeOf(buttons[0]).Y;
        return Ui.Panel(
                Ui.Column(
                        Space.Small,
                        Pivot.Left,
                        title,
                        hint,
                        // A taller window spreads the steps and the buttons evenly down the panel, to the hall's entry at its foot.
                        Ui.Column(
                            Space.Tiny,
                            Pivot.Left,
                            steps[0].Object,
                            Ui.Stack(steps[1].Object, versus.Format.Object, friend.Format.Object, practice.Format.Object)
                                .SpreadDown(1f / SpreadParts),
                            Ui.Stack(steps[2].Object, versus.Deck.Object, practice.Deck.Object).SpreadDown(2f / SpreadParts),
                            Ui.Stack(steps[3].Object, friend.Friend.Object, practice.Difficulty.Object).SpreadDown(3f / SpreadParts),
                            steps[4].Object.SpreadDown(4f / SpreadParts)
                        ),
                        Ui.Gap(Space.Tiny),
                        // Next alone, against the queue or a friend, closes up to the middle of the row.
                        Ui.Box("WizardButtons", 2f * ButtonWidth + Space.Medium, buttonHeight, buttons)
                            .With(
                                new ClosingUpGrid
                                {
                                    Arrangement = Orientation.Horizontal,
                                    CellSize = new(ButtonWidth + Space.Medium, buttonHeight),
                                }
                            )
                            .SpreadDown(5f / SpreadParts),
                        // The leagues played trainer after trainer, with their reward tracks and trophies.
                        Ui.QuietButton(ChallengeTexts.HallEntry, StepWidth, Icons.Trophy)
                            .Named("LeagueHall")
                            .With(
                                new LeagueHallButton { SceneName = SceneNames.TrainerChallenge, HideInScene = false },
                                new DisabledWithoutScene { SceneName = SceneNames.TrainerChallenge }
                            )
                            .KeptDown()
                    )
                    .UnderHeader()
            )
            .ReachingDown();
    }
}
