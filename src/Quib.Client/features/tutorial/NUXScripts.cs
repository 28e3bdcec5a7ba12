using jux.play;
using ControlActions = jux.tutorial.NUXSceneControlStep.ControlActions;

namespace jux.tutorial;

/// <summary>
/// The tutorial's scripts, one function for each presentation, each building its records afresh: the one-time dialogs (who says what,
/// what they show, and how each records that it was seen), the full-screen scenarios of the tutorial scene (who speaks, what the frame
/// beside them shows, and where each button leads), and the steps that lead the player through a screen.
/// </summary>
public static class NUXScripts
{
    public const string Prefix = "tutorial.nux.";

    /// <summary>The two sides of the training scene's dialogue: the guide on the left, the selected trainer on the right.</summary>
    public const string LeftSpeaker = "left";
    public const string RightSpeaker = "right";

    private const string TrainingPrefix = Prefix + "training.";

    /// <summary>What is said before a training match, by the match's index; an index without lines of its own gets the first match's.</summary>
    public static TutorialDialogLine[] initializeDefaultTutorial(int selectedOpp) =>
        selectedOpp switch
        {
            1 => TrainingInstruction2(),
            2 => TrainingInstruction3(),
            3 => TrainingInstruction4(),
            4 => TrainingInstruction5(),
            _ => TrainingInstruction(),
        };

    public static TutorialDialogLine[] TrainingInstruction() => training(("instruction1", RightSpeaker));

    public static TutorialDialogLine[] TrainingInstruction2() => training(("instruction2", RightSpeaker));

    public static TutorialDialogLine[] TrainingInstruction3() =>
        training(("instruction3", RightSpeaker), ("instruction3.reply", LeftSpeaker));

    public static TutorialDialogLine[] TrainingInstruction4() => training(("instruction4", LeftSpeaker));

    public static TutorialDialogLine[] TrainingInstruction5() => training(("instruction5", LeftSpeaker));

    public static TutorialDialogLine[] TrainingFirstLoss() => training(("firstloss", RightSpeaker));

    public static TutorialDialogLine[] TrainingReEntry() => training(("reentry", RightSpeaker));

    public static TutorialDialogLine[] TrainingPackReceived() => training(("packreceived", RightSpeaker));

    private static TutorialDialogLine[] training(params (string Line, string Speaker)[] lines) =>
        [.. lines.Select(line => new TutorialDialogLine(line.Speaker, L.LT(TrainingPrefix + line.Line) ?? ""))];

    public static DataComposition SecondDayLogin(object? payload, EventHandler? closeCallback) =>
        dialog(new(NUX.SecondDayLogin, spoken(NUX.SecondDayLogin, 3, FteTrainer.Tulk), payload, null, null), "secondday", closeCallback);

    public static DataComposition Tokens(object? payload, string templateName, EventHandler? closeCallback) =>
        dialog(
            new(NUX.Tokens, spoken(NUX.Tokens, 1, FteTrainer.Onya), payload, templateName, GamePrefs.NuxSeenTokens),
            "tokens",
            closeCallback
        );

    public static DataComposition FirstUpset(string templateName, EventHandler? closeCallback) =>
        dialog(
            new(NUX.FirstUpset, lines("upset", FteTrainer.Onya, NUXCharacterEmotions.Happy, 1), null, templateName, null),
            "upset",
            closeCallback
        );

    /// <summary>With the unlocked card as payload the dialog shows it; without one it only speaks.</summary>
    public static DataComposition FirstTCGameWin(object? payload, string templateName, EventHandler? closeCallback) =>
        dialog(
            new(
                NUX.FirstTCWin,
                lines("tcwin", FteTrainer.Onya, NUXCharacterEmotions.Default, 1),
                payload,
                payload is null ? null : templateName,
                GamePrefs.NuxSeenFirstTCWin
            )
            {
                TrainerOverride = FteTrainer.Onya,
            },
            "tcwin",
            closeCallback
        );

    /// <summary>The first theme deck that the player redeemed: its box in the top frame, and the way to it in the collection.</summary>
    public static DataComposition FirstPCDRedemption(ArchetypeComponent? payload, string templateName)
    {
        var archetype = payload is null ? null : Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(payload.ArchetypeID) ?? payload;
        var composition = dialog(
            new(
                NUX.FirstPCD,
                lines("firstdeck", FteTrainer.Onya, NUXCharacterEmotions.Happy, 1),
                payload,
                templateName,
                GamePrefs.NuxSeenFirstPCD
            )
            {
                Archetype = archetype,
                TrainerOverride = FteTrainer.Onya,
            },
            "firstdeck",
            null
        );
        if (archetype is not null)
            composition.Add(new RedeemedProductData(archetype));
        return composition;
    }

    /// <summary>The second line names the deck, so it is already worded when the dialog looks it up again.</summary>
    public static DataComposition BasicDeck(ArchetypeComponent? payload)
    {
        var name = payload?.Attributes.GetAttribute(GameAttributes.Name).Value?.DisplayText ?? "";
        NUXSpeechStep[] steps =
        [
            new(Prefix + "basicdeck.line1", FteTrainer.Tulk, NUXCharacterEmotions.Default),
            new(L.LT(Prefix + "basicdeck.line2", name), FteTrainer.Tulk, NUXCharacterEmotions.Default),
            new(Prefix + "basicdeck.line3", FteTrainer.Tulk, NUXCharacterEmotions.Default),
        ];
        return dialog(
            new(NUX.NONE, steps, payload is null ? null : Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(payload.ArchetypeID), null)
            {
                TrainerOverride = FteTrainer.Tulk,
            },
            "basicdeck",
            null
        );
    }

    /// <summary>The first lines of a kind's speech keys, said happily by one guide.</summary>
    private static NUXSpeechStep[] spoken(NUX kind, int count, FteTrainer trainer) =>
        [.. NUXUserExperienceData.SpeechTable[kind].Take(count).Select(key => new NUXSpeechStep(key, trainer, NUXCharacterEmotions.Happy))];

    private static NUXSpeechStep[] lines(string script, FteTrainer trainer, NUXCharacterEmotions emotion, int count) =>
        [.. Enumerable.Range(1, count).Select(line => new NUXSpeechStep($"{Prefix}{script}.line{line}", trainer, emotion))];

    private static DataComposition dialog(NUXSmallDialogData data, string script, EventHandler? closeCallback) =>
        new(data, new PopupDialogModel($"{Prefix}{script}.title", null, null, null, closeCallback));

    // The full-screen scenarios.
    private const string Scenario = Prefix + "scene.";

    /// <summary>The host's and the second guide's names, which scenario steps give as their speakers.</summary>
    public const string HostNameKey = "tutorial.guide.tulk";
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
    public static string HeaderSprite1 { get; private set; } = "Training";
    public static string HeaderSprite2 { get; private set; } = "Welcome";
    public static string HeaderSprite3 { get; private set; } = "Decks";
    public static string HeaderSprite4 { get; private set; } = "Versus";

    private static bool staticsSet;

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
        if (staticsSet)
            return;
        staticsSet = true;
        BasicPVPDeckStoredName = DeckWire.BasicVersusDeckName;
        (HeaderSprite1, HeaderSprite2, HeaderSprite3, HeaderSprite4) = ("Training", "Welcome", "Decks", "Versus");
    }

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
            model.Dispose();
            CommandUtil.Execute(new StartTrainingGameCommand(0));
        };
        return model;
    }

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

    public static NUXFullScreenModel QuickPlayAdvancedIntro() => advancedIntro(TrainingPrefix + "instruction2");

    public static NUXFullScreenModel QuickPlayAdvancedIntroFirstLoss() => advancedIntro(TrainingPrefix + "firstloss");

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
                [new NUXSceneTransition(Done, SceneNames.VSPlayScreen)]
            )
        );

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

    private static NUXFullScreenModel scenario(
        NUX kind,
        BoolPrefDefinition? dismissPref,
        string header,
        string sprite,
        params NUXFullScreenStep[] steps
    )
    {
        InitStatics();
        return new(kind, dismissPref, L.LT(Scenario + header) ?? "", sprite, steps);
    }

    private static NUXFullScreenStep advance(NUXStepState? left, NUXStepState? right) =>
        new(left, right, NUXFullScreenStep.ButtonDisplay.HideUntilReady, [new NUXAdvanceTransition(Next)]);

    private static NUXSpeakerState host(string line) => new(L.LT(HostNameKey) ?? "", L.LT(Scenario + line) ?? "");

    private static NUXSpeakerState secondTrainer(string line) => new(L.LT(SecondTrainerNameKey) ?? "", L.LT(Scenario + line) ?? "");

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

    // The steps that lead the player through a screen.
    private const string DeckBuilderPrefix = Prefix + "deckbuilder.";
    private const string QuickPlayPrefix = Prefix + "quickplay.";
    private const string AdvancedPlayPrefix = Prefix + "advancedplay.";
    private const string TrainerChallengePrefix = Prefix + "trainerchallenge.";
    private const string VersusPrefix = Prefix + "versus.";

    /// <summary>
    /// The deck builder's first-visit instructions: two on the deck manager, three in the builder that follow one another, the save
    /// button, after which the player may stop, and two in the save dialog.
    /// </summary>
    public static DataComposition DeckBuilderInstrutional()
    {
        NUXSceneControlStep step(int view, bool multistep, int line, ControlActions action = ControlActions.EntityClick) =>
            new(L.LT($"{DeckBuilderPrefix}step{line}") ?? "", multistep, action, view, "");

        NUXSceneControlStep[] steps =
        [
            step(0, false, 1),
            step(1, false, 2),
            step(2, true, 3),
            step(3, true, 4),
            step(4, true, 5),
            step(5, false, 6, ControlActions.EarlyTermination),
            step(6, true, 6),
            step(7, true, 7),
        ];
        return new DataComposition(new NUXSceneControlModel(NUX.DeckbuilderInstructional, steps, null));
    }

    /// <summary>
    /// The first game's instructions, one control at a time: look at a card, play energy, attack, end the turn, evolve, retreat and
    /// take the last prize.
    /// </summary>
    public static DataComposition QuickPlayInstructional()
    {
        NUXSceneControlStep step(ControlActions action, int view, bool multistep, int line, int feedback) =>
            new(Instruction(QuickPlayPrefix, line), multistep, action, view, Feedback(feedback));

        NUXSceneControlStep[] steps =
        [
            step(ControlActions.CardZoom, 0, true, 1, 0),
            step(ControlActions.Overlay, 1, false, 2, 0),
            step(ControlActions.OpponentPresent, 5, false, 3, 0),
            step(ControlActions.PlayEnergy, 2, false, 4, 1),
            step(ControlActions.ActiveCardClick, 3, true, 5, 2),
            step(ControlActions.PlaymatCardAction, 4, false, 6, 0),
            step(ControlActions.EndOfTurnUpdate, 5, false, 7, 0),
            step(ControlActions.PlayEnergy, 2, false, 8, 1),
            step(ControlActions.ActiveCardClick, 7, true, 0, 2),
            step(ControlActions.PlaymatCardAction, 6, false, 9, 3),
            step(ControlActions.EndOfTurnUpdate, 5, false, 10, 0),
            step(ControlActions.CardZoom, 2, true, 11, 4),
            step(ControlActions.Overlay, 8, false, 12, 0),
            step(ControlActions.CardClick, 3, true, 13, 2),
            step(ControlActions.PlaymatCardAction, 6, true, 0, 5),
            step(ControlActions.CardClick, 12, false, 14, 0),
            step(ControlActions.EndOfTurnUpdate, 5, false, 15, 0),
            step(ControlActions.EndOfTurnUpdate, 5, false, 16, 0),
            step(ControlActions.HandCardClick, 9, false, 17, 6),
            step(ControlActions.PlayEnergy, 2, true, 0, 1),
            step(ControlActions.BenchCardClick, 10, false, 0, 7),
            step(ControlActions.ActiveCardClick, 14, true, 0, 2),
            step(ControlActions.PlaymatCardAction, 6, false, 0, 5),
            step(ControlActions.PlayEnergy, 2, true, 0, 1),
            step(ControlActions.BenchCardClick, 10, false, 0, 7),
            step(ControlActions.ActiveCardClick, 14, true, 0, 2),
            step(ControlActions.PlaymatCardAction, 6, false, 0, 5),
            step(ControlActions.OpponentPrizeCard, 5, false, 18, 0),
            step(ControlActions.ActiveCardClick, 5, true, 19, 2),
            step(ControlActions.PlaymatCardAction, 6, false, 0, 8),
        ];
        return new DataComposition(new NUXSceneControlModel(NUX.QuickPlayInstructional, steps, null));
    }

    /// <summary>The second game's instructions: choosing from a list, trainer cards, benching, and the opponent's special conditions.</summary>
    public static DataComposition AdvancedPlayInstructional()
    {
        NUXSceneControlStep step(ControlActions action, int view, bool multistep, int line, int feedback) =>
            new(Instruction(AdvancedPlayPrefix, line), multistep, action, view, Feedback(feedback));

        NUXSceneControlStep[] steps =
        [
            step(ControlActions.CardClick, 7, false, 0, 0),
            step(ControlActions.PlayEnergy, 13, false, 0, 1),
            step(ControlActions.EndSelection, 19, false, 1, 9),
            step(ControlActions.PlayEnergy, 13, false, 0, 1),
            step(ControlActions.ActiveCardClick, 14, true, 0, 2),
            step(ControlActions.PlaymatCardAction, 6, false, 0, 0),
            step(ControlActions.HandCardClick, 15, false, 2, 10),
            step(ControlActions.PlayEnergy, 13, true, 0, 1),
            step(ControlActions.BenchCardClick, 10, false, 0, 11),
            step(ControlActions.ActiveCardClick, 14, true, 0, 2),
            step(ControlActions.PlaymatCardAction, 6, false, 0, 0),
            step(ControlActions.OpponentPresent, 5, false, 3, 0),
            step(ControlActions.HandCardClick, 16, false, 4, 12),
            step(ControlActions.PlayEnergy, 13, false, 0, 1),
            step(ControlActions.ActiveCardClick, 14, true, 0, 2),
            step(ControlActions.PlaymatCardAction, 4, false, 0, 0),
            step(ControlActions.OpponentPresent, 17, false, 5, 13),
            step(ControlActions.CardClick, 18, false, 6, 0),
        ];
        return new DataComposition(new NUXSceneControlModel(NUX.QuickPlayAdvancedInstructional, steps, null));
    }

    /// <summary>The first trainer challenge: the same instruction in two views, one beside each trainer that may be picked.</summary>
    public static DataComposition FirstTrainerChallengeInstructional()
    {
        var text = Instruction(TrainerChallengePrefix, 1);
        return EntityClicks(NUX.FirstTrainerChallengeInstructional, (0, text), (1, text));
    }

    public static DataComposition SecondTrainerChallengeInstructional() =>
        EntityClicks(NUX.SecondTrainerChallengeInstructional, (2, Instruction(TrainerChallengePrefix, 2)));

    public static DataComposition ThirdTrainerChallengeInstructional() =>
        EntityClicks(NUX.ThirdTrainerChallengeInstructional, (3, Instruction(TrainerChallengePrefix, 3)));

    /// <summary>The league hall's first-visit explanation as a guide's callout, which leaves by itself.</summary>
    public static NUXCalloutModel InitialTrainerChallengeCallout() => PassingCallout(ChallengeTexts.CalloutIntro);

    /// <summary>
    /// The first visit's word when the player has already chosen a practice game: what practice offers, and where the league's
    /// trainers are, as a guide's callout, which leaves by itself.
    /// </summary>
    public static NUXCalloutModel PracticeFirstVisitCallout() => PassingCallout(PracticeFirstVisitLine);

    /// <summary>The hall's word after the first lost league game, as a guide's callout, which leaves by itself.</summary>
    public static NUXCalloutModel TrainerChallengeLossCallout() => PassingCallout(ChallengeTexts.CalloutLoss);

    /// <summary>Versus, reached for the first time from a won or lost league game: a word on what it offers, which leaves by itself.</summary>
    public static NUXCalloutModel VersusFlowCallout() => PassingCallout(VersusFlowLine);

    /// <summary>The first versus queue beyond the ready-made decks: a word on the kinds of game, which leaves by itself.</summary>
    public static NUXCalloutModel VersusTypeUpdateCallout() => PassingCallout(VersusTypeUpdateLine);

    public const string VersusFlowLine = "tutorial.nux.callout.versusflow";
    public const string VersusTypeUpdateLine = "tutorial.nux.callout.versustype";
    public const string PracticeFirstVisitLine = "tutorial.nux.callout.practice";

    private static NUXCalloutModel PassingCallout(string line) =>
        new(
            NUXCalloutTypes.LayoutStyle.Left,
            NUXCalloutTypes.AnimationOrigin.Left,
            NUXCalloutTypes.Location.Bot,
            new NUXSpeechStep(line, FteTrainer.Tasni, NUXCharacterEmotions.Default),
            [],
            "",
            autoAdvance: true
        );

    /// <summary>Versus: the first two views say what it is; the next two look up no text of their own, and the last two show none.</summary>
    public static DataComposition PvPInstructional()
    {
        var first = Instruction(VersusPrefix, 1);
        var unnamed = L.LT("") ?? "";
        return EntityClicks(NUX.PVPInstructional, (0, first), (1, first), (2, unnamed), (3, unnamed), (4, ""), (5, ""));
    }

    private static DataComposition EntityClicks(NUX kind, params (int View, string Text)[] views) =>
        new(
            new NUXSceneControlModel(
                kind,
                [.. views.Select(view => new NUXSceneControlStep(view.Text, false, ControlActions.EntityClick, view.View, ""))],
                null
            )
        );

    /// <summary>An instruction's text, or the empty text for line 0: the step then shows no bubble.</summary>
    private static string Instruction(string prefix, int line) => line == 0 ? "" : L.LT($"{prefix}step{line}") ?? "";

    /// <summary>What the game says when the player does something other than the step asks; none for 0.</summary>
    private static string Feedback(int line) => line == 0 ? "" : L.LT($"{Prefix}feedback{line}") ?? "";
}
