/*
 * Builds the models of the tutorial's full-screen scenarios and the step list for opening the
 * tutorial pack. Each scenario method describes its steps, mostly through advance, host,
 * secondTrainer and dialogue, and hands them to scenario, which looks up the header and creates
 * the model. What happens next is held in the transition objects of the steps, except in
 * FirstTimeLogin, which attaches a handler. Scenario texts are looked up while a model is built,
 * so each call gives a new model with the texts of that moment. The fixed names and pictures are
 * the only state the scenarios share here.
 */
using jux.play;

namespace jux.tutorial;

/// <summary>
/// The full-screen scenarios of the tutorial scene (who speaks, what the frame beside them shows, and where each button leads), and
/// the funnel's last step in the collection.
/// </summary>
public static partial class NUXScripts
{
    /// <summary>
    /// Keys built on this read like "tutorial.nux.scene.pvp.header". Lines shared with the training
    /// scene use TrainingPrefix instead.
    /// </summary>
    private const string Scenario = Prefix + "scene.";

    /// <summary>The host's and the second guide's names, which scenario steps give as their speakers.</summary>
    public const string SecondTrainerNameKey = "tutorial.guide.onya";

    /// <summary>The intro of most scenarios, which brings in the first tutorial game's trainer.</summary>
    public const string IntroAnimationA = "IntroA";

    /// <summary>The intro of the second tutorial game, named as its trainer is.</summary>
    public const string IntroAnimationB = TrainingWire.SecondTutorialTrainer;

    /// <summary>
    /// The name under which the basic versus deck is stored, and the four pictures a header may show. They hold their values from
    /// the start: a scenario reads them as it is built, before anything else could set them.
    /// </summary>
    public static string BasicPVPDeckStoredName { get; private set; } = DeckWire.BasicVersusDeckName;
    /// <summary>
    /// Callers pass these pictures as arguments to scenario, so they are read before InitStatics
    /// runs inside it. A value changed here must be changed there too, or the first scenario shows
    /// a different picture from the later ones.
    /// </summary>
    public static string HeaderSprite1 { get; private set; } = "Training";
    public static string HeaderSprite2 { get; private set; } = "Welcome";
    public static string HeaderSprite3 { get; private set; } = "Decks";
    public static string HeaderSprite4 { get; private set; } = "Versus";

    /// <summary>
    /// Turns true on the first InitStatics call and is not reset in this class.
    /// </summary>
    private static bool staticsSet;

    /// <summary>
    /// These labels are looked up at each read rather than stored, and a missing text becomes an
    /// empty label instead of null.
    /// </summary>
    public static string Play => L.LT(TutorialTexts.Play) ?? "";
    public static string Next => L.LT(TutorialTexts.Next) ?? "";
    public static string Done => L.LT(TutorialTexts.Done) ?? "";
    public static string Skip => L.LT(TutorialTexts.Skip) ?? "";
    public static string Cancel => L.LT(TutorialTexts.Cancel) ?? "";
    public static string Yes => L.LT(TutorialTexts.Yes) ?? "";
    public static string No => L.LT(TutorialTexts.No) ?? "";
    public static string BasicPVPDeckName => L.LT(TutorialTexts.BasicVersusDeck) ?? "";

    /// <summary>Sets the fixed names once, before the first scenario is built.</summary>
    public static void InitStatics()
    {
        // Every scenario built here passes through this method, so calls after the first must
        // return without effect.
        if (staticsSet)
            return;
        staticsSet = true;
        BasicPVPDeckStoredName = DeckWire.BasicVersusDeckName;
        (HeaderSprite1, HeaderSprite2, HeaderSprite3, HeaderSprite4) = ("Training", "Welcome", "Decks", "Versus");
    }

    /// <summary>
    /// Says the same line as TrainingInstruction, under the key
    /// "tutorial.nux.training.instruction1". With no transition in its step, the Completed handler
    /// below is what leads on to the game.
    /// </summary>
    public static NUXFullScreenModel FirstTimeLogin()
    {
        var model = scenario(
            NUX.FirstTimeLogin,
            GamePrefs.NuxSeenFirstTimeLogin,
            "welcome.header",
            HeaderSprite2,
            new NUXFullScreenStep(
                dialogue(IntroAnimationA, (RightSpeaker, TrainingPrefix + "instruction1")),
                NUXFullScreenStep.ButtonDisplay.StayHidden,
                []
            )
        );
        // Its one step has no buttons: the first tutorial game follows once it has been said.
        model.Completed += () =>
        {
            // The handler disposes of the model itself, and does so before the command starts the
            // game that takes its place.
            model.Dispose();
            CommandUtil.Execute(new StartTrainingGameCommand(0));
        };
        return model;
    }

    /// <summary>
    /// Two steps: the second guide on the right, whose Next only advances, then the host on the
    /// left, whose Next opens the extended tutorial scene. The preference is also the one given to
    /// FirstTimeLogin, QuickPlayReEntry and TrainerChallengeReEntry, so the four share one seen
    /// mark.
    /// </summary>
    public static NUXFullScreenModel TrainingTransition() =>
        scenario(
            NUX.TrainingTransition,
            GamePrefs.NuxSeenFirstTimeLogin,
            "training.header",
            HeaderSprite2,
            new NUXFullScreenStep(
                null,
                secondTrainer("training.line1"),
                NUXFullScreenStep.ButtonDisplay.HideUntilReady,
                [new NUXAdvanceTransition(Next)]
            ),
            new NUXFullScreenStep(
                host("training.line2"),
                null,
                NUXFullScreenStep.ButtonDisplay.HideUntilReady,
                [new NUXSceneTransition(Next, SceneNames.ExtendedTutorial)]
            )
        );

    /// <summary>
    /// Uses the line that TrainingInstruction2 says before the match with index 1, which is also
    /// the index advancedIntro starts.
    /// </summary>
    public static NUXFullScreenModel QuickPlayAdvancedIntro() => advancedIntro(TrainingPrefix + "instruction2");

    /// <summary>
    /// Differs from QuickPlayAdvancedIntro in its line alone, which it shares with
    /// TrainingFirstLoss.
    /// </summary>
    public static NUXFullScreenModel QuickPlayAdvancedIntroFirstLoss() => advancedIntro(TrainingPrefix + "firstloss");

    /// <summary>
    /// The kind depends on the account: a value of 1 stored for QuickPlayInstructional gives the
    /// advanced kind, and any other value, such as 0, gives the first one. The words and the button
    /// are the same in both cases.
    /// </summary>
    public static NUXFullScreenModel QuickPlayReEntry() =>
        scenario(
            GameAccountSettings.Instance[(int)NUX.QuickPlayInstructional].Value == 1
                ? NUX.QuickPlayAdvancedInstructional
                : NUX.QuickPlayInstructional,
            GamePrefs.NuxSeenFirstTimeLogin,
            "reentry.header",
            HeaderSprite1,
            new NUXFullScreenStep(
                null,
                secondTrainer("reentry.line1"),
                NUXFullScreenStep.ButtonDisplay.HideUntilReady,
                [new NUXTrainingGameTransition(Next, -1)]
            )
        );

    /// <summary>Its line is a key whose text is itself looked up again.</summary>
    public static NUXFullScreenModel TrainerChallengeReEntry() =>
        scenario(
            NUX.QuickPlayInstructional,
            GamePrefs.NuxSeenFirstTimeLogin,
            "tcreentry.header",
            HeaderSprite2,
            new NUXFullScreenStep(
                new NUXSpeakerState(
                    IntroAnimationA,
                    [new TutorialDialogLine(RightSpeaker, L.LT(L.LT(Scenario + "tcreentry.line1")) ?? "")]
                ),
                NUXFullScreenStep.ButtonDisplay.HideUntilReady,
                [new NUXLeagueTransition(Next, LeagueTypes.League.Gold)]
            )
        );

    /// <summary>
    /// All five lines belong to one step and are spoken in the order given: left, right, left,
    /// left, right. The single button therefore belongs to the whole conversation, not to a line.
    /// </summary>
    public static NUXFullScreenModel FirstTCWin() =>
        scenario(
            NUX.FirstTCWin,
            GamePrefs.NuxSeenFirstTCWin,
            "tcwin.header",
            HeaderSprite2,
            new NUXFullScreenStep(
                dialogue(
                    IntroAnimationA,
                    (LeftSpeaker, Scenario + "tcwin.line1"),
                    (RightSpeaker, Scenario + "tcwin.line2"),
                    (LeftSpeaker, Scenario + "tcwin.line3"),
                    (LeftSpeaker, Scenario + "tcwin.line4"),
                    (RightSpeaker, Scenario + "tcwin.line5")
                ),
                NUXFullScreenStep.ButtonDisplay.HideUntilReady,
                [new NUXLeagueTransition(Done, LeagueTypes.League.Gold)]
            )
        );

    /// <summary>
    /// Five steps advance one by one, with the host on the left and the second guide on the right.
    /// The sixth puts four choices in the left frame, and its Skip button makes the same kind of
    /// transition as the "theme" choice, so skipping leads where that choice does.
    /// </summary>
    public static NUXFullScreenModel DeckBuilderIntro() =>
        scenario(
            NUX.DeckBuilderIntro,
            GamePrefs.NuxSeenDeckBuilderIntro,
            "deckbuilder.header",
            HeaderSprite3,
            advance(host("deckbuilder.line1"), null),
            advance(host("deckbuilder.line2"), null),
            advance(null, secondTrainer("deckbuilder.line3")),
            advance(host("deckbuilder.line4"), null),
            advance(null, secondTrainer("deckbuilder.line5")),
            new NUXFullScreenStep(
                new NUXChoiceFrameState([
                    new NUXNewModifiedDeckTransition(L.LT(Scenario + "deckbuilder.modified") ?? ""),
                    new NUXDeckWizardTransition(L.LT(Scenario + "deckbuilder.wizard") ?? ""),
                    new NUXDeckTabTransitionB(L.LT(Scenario + "deckbuilder.theme") ?? ""),
                    new NUXDeckTabTransitionA(L.LT(Scenario + "deckbuilder.all") ?? ""),
                ]),
                secondTrainer("deckbuilder.line6"),
                NUXFullScreenStep.ButtonDisplay.HideUntilReady,
                [new NUXDeckTabTransitionB(Skip)]
            )
        );

    /// <summary>
    /// The first two steps only advance; the third one's Done button leaves for a training game.
    /// </summary>
    public static NUXFullScreenModel QuickplayIntro() =>
        scenario(
            NUX.QuickPlayGame,
            GamePrefs.NuxSeenQuickplayIntro,
            "quickplay.header",
            HeaderSprite1,
            advance(null, secondTrainer("quickplay.line1")),
            advance(host("quickplay.line2"), null),
            new NUXFullScreenStep(
                null,
                secondTrainer("quickplay.line3"),
                NUXFullScreenStep.ButtonDisplay.HideUntilReady,
                [new NUXTrainingGameTransition(Done, -1)]
            )
        );

    /// <summary>
    /// A shorter form of QuickplayIntro with its own kind and preference; here the host speaks last
    /// and carries the button that leaves.
    /// </summary>
    public static NUXFullScreenModel ReturnToQuickplay() =>
        scenario(
            NUX.QuickPlayReturn,
            GamePrefs.NuxSeenReturnToQuickplay,
            "return.header",
            HeaderSprite1,
            advance(null, secondTrainer("return.line1")),
            new NUXFullScreenStep(
                host("return.line2"),
                null,
                NUXFullScreenStep.ButtonDisplay.HideUntilReady,
                [new NUXTrainingGameTransition(Done, -1)]
            )
        );

    /// <summary>
    /// The frame and the button both take the stored deck name, so the deck shown is the one the
    /// button leads to. The translated BasicPVPDeckName would not do here, as it changes with the
    /// language.
    /// </summary>
    public static NUXFullScreenModel FirstTimePVP() =>
        scenario(
            NUX.PVPIntro,
            GamePrefs.NuxSeenFirstTimePVP,
            "pvp.header",
            HeaderSprite4,
            new NUXFullScreenStep(
                new NUXDeckFrameState(BasicPVPDeckStoredName),
                dialogue(IntroAnimationA, (RightSpeaker, Scenario + "pvp.line1")),
                NUXFullScreenStep.ButtonDisplay.HideUntilReady,
                [new NUXShownDeckTransition(Done, BasicPVPDeckStoredName)]
            )
        );

    /// <summary>
    /// The step has no buttons, so the two choices in the frame are its ways on: versus again, or
    /// the deck manager. No preference is passed for it.
    /// </summary>
    public static NUXFullScreenModel FirstVSGame() =>
        scenario(
            NUX.FirstVSGame,
            null,
            "vsgame.header",
            HeaderSprite4,
            new NUXFullScreenStep(
                new NUXChoiceFrameState([
                    new NUXVersusSceneTransition(L.LT(Scenario + "vsgame.again") ?? ""),
                    new NUXDeckManagerSceneTransition(L.LT(Scenario + "vsgame.decks") ?? ""),
                ]),
                secondTrainer("vsgame.line1"),
                NUXFullScreenStep.ButtonDisplay.NONE,
                []
            )
        );

    /// <summary>
    /// The header key is shared with SecondDayLeave, so a change to that text shows in both. The
    /// confirming button quits.
    /// </summary>
    public static NUXFullScreenModel FirstDayLeave() =>
        scenario(
            NUX.FirstDayLeave,
            null,
            "leave.header",
            HeaderSprite2,
            new NUXFullScreenStep(
                dialogue(IntroAnimationA, (LeftSpeaker, Scenario + "firstday.line1"), (RightSpeaker, Scenario + "firstday.line2")),
                NUXFullScreenStep.ButtonDisplay.HideUntilReady,
                [new NUXQuitTransition(L.LT(TutorialTexts.Confirm) ?? "")]
            )
        );

    /// <summary>
    /// Matches FirstDayLeave except for its kind and its two lines; a change to the layout or the
    /// button of one usually belongs in the other.
    /// </summary>
    public static NUXFullScreenModel SecondDayLeave() =>
        scenario(
            NUX.SecondDayLeave,
            null,
            "leave.header",
            HeaderSprite2,
            new NUXFullScreenStep(
                dialogue(IntroAnimationA, (LeftSpeaker, Scenario + "secondday.line1"), (RightSpeaker, Scenario + "secondday.line2")),
                NUXFullScreenStep.ButtonDisplay.HideUntilReady,
                [new NUXQuitTransition(L.LT(TutorialTexts.Confirm) ?? "")]
            )
        );

    /// <summary>
    /// Common body of the two introductions to the second game. Index 1 goes with IntroAnimationB,
    /// and lineKey must be a full key, because dialogue adds no prefix.
    /// </summary>
    private static NUXFullScreenModel advancedIntro(string lineKey) =>
        scenario(
            NUX.QuickPlayAdvancedIntro,
            null,
            "welcome.header",
            HeaderSprite2,
            new NUXFullScreenStep(
                dialogue(IntroAnimationB, (RightSpeaker, lineKey)),
                NUXFullScreenStep.ButtonDisplay.HideUntilReady,
                [new NUXTrainingGameTransition(Play, 1)]
            )
        );

    /// <summary>
    /// The header is given without its prefix: "pvp.header" is looked up as
    /// "tutorial.nux.scene.pvp.header". The sprite is passed on as it is, the steps keep their
    /// order, and dismissPref may be null for a scenario without a seen preference.
    /// </summary>
    private static NUXFullScreenModel scenario(
        NUX kind,
        BoolPrefDefinition? dismissPref,
        string header,
        string sprite,
        params NUXFullScreenStep[] steps
    )
    {
        // Too late for the sprite argument, which the caller has already read; this holds only
        // because the initial values equal those set here.
        InitStatics();
        return new(kind, dismissPref, L.LT(Scenario + header) ?? "", sprite, steps);
    }

    /// <summary>
    /// Callers fill one side with a speaker and pass null for the other. Use it for steps that lead
    /// to another step, since its button goes no further than that.
    /// </summary>
    private static NUXFullScreenStep advance(NUXStepState? left, NUXStepState? right) =>
        new(left, right, NUXFullScreenStep.ButtonDisplay.HideUntilReady, [new NUXAdvanceTransition(Next)]);

    /// <summary>
    /// Takes a line relative to the scene prefix, so "training.line2" is enough; a full key would
    /// be prefixed twice and not be found.
    /// </summary>
    private static NUXSpeakerState host(string line) => new(L.LT(TutorialTexts.TulkName) ?? "", L.LT(Scenario + line) ?? "");

    /// <summary>
    /// Follows the same key rule as host. Callers place this speaker on the right and the host on
    /// the left.
    /// </summary>
    private static NUXSpeakerState secondTrainer(string line) => new(L.LT(SecondTrainerNameKey) ?? "", L.LT(Scenario + line) ?? "");

    /// <summary>
    /// Unlike host, this takes full keys, because its lines come from both the scene and the
    /// training prefixes. A line with no text stays in the conversation as an empty one, so the
    /// count and order of lines hold.
    /// </summary>
    private static NUXSpeakerState dialogue(string intro, params (string Speaker, string Key)[] lines) =>
        new(intro, [.. lines.Select(line => new TutorialDialogLine(line.Speaker, L.LT(line.Key) ?? ""))]);

    /// <summary>
    /// The collection's last step of the funnel: Tasni points the player at the tutorial pack, the player selects and opens it, the
    /// callout leaves during the opening, and a last one sends the player on once the cards are seen.
    /// </summary>
    public static SceneTutorialStep[] FunnelPackOpenSequence(ArchetypeID archID) =>
        [
            new CalloutStep(packCallout("pack.line1", NUXCalloutTypes.Location.Bot)),
            new SelectPackStep(archID),
            new ClickStep(),
            new ClickStep(),
            new CalloutStep(null),
            new OpenPackStep(),
            new CalloutStep(packCallout("pack.line2", NUXCalloutTypes.Location.Top)),
            new ClickStep(),
        ];

    /// <summary>
    /// Passes the key itself to the speech step, not a looked-up text as the scenarios do. With
    /// autoAdvance false the callout does not pass by itself as those from PassingCallout do; the
    /// sequence's CalloutStep(null) takes the first one away.
    /// </summary>
    private static NUXCalloutModel packCallout(string line, NUXCalloutTypes.Location location) =>
        new(
            NUXCalloutTypes.LayoutStyle.Left,
            NUXCalloutTypes.AnimationOrigin.Left,
            location,
            new NUXSpeechStep(Scenario + line, FteTrainer.Tasni, NUXCharacterEmotions.Default),
            [],
            "",
            autoAdvance: false
        );
}
