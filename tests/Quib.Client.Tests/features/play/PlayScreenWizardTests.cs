/*
 * Drives the play screen's wizard through its pieces: validators that judge each step, a
 * controller that moves between steps, controls that write choices to the model and to GamePrefs,
 * and previews that redraw. The constructor registers one PlayScreenModel with the data manager;
 * tests change that same instance and watch how the components answer. Wizard wires steps,
 * validators, previews and the play-now button to one controller and spawns them, and
 * WizardParts.State reads back the current step with the button's text and enabled state. Tests
 * that look at what started components show run frames with Step first.
 */
using FreeTypePlugin;
using static jux.play.LeagueTypes;
using DeckType = jux.decks.DeckDefinitions.DeckType;
using Difficulty = fhw.core.match.MatchSetupTypes.Difficulty;
using Opponent = fhw.core.match.MatchSetupTypes.Opponent;

namespace Quib.Client.Tests.features.play;

public sealed class PlayScreenWizardTests : ClientFixture
{
    /// <summary>
    /// Both keys are handed to the play-now button in Wizard and given texts in the constructor, so
    /// the button's text tells which of the two it picked.
    /// </summary>
    private const string NextKey = "wizard.next";
    private const string PlayNowKey = "wizard.playnow";

    private readonly PlayScreenModel model = new();

    public PlayScreenWizardTests()
    {
        GameText.Start();
        Managers.AddComponent<JuxPrefFormatter>();
        var session = new ServerSessionInfo { AccountID = new(Guid.Parse("00000000-0000-4000-8000-0000000000a7")) };
        var data = Finder.FindOrThrow<FHWDataManager>();
        data.Add(new UserModel { ServerSessionInfo = session });
        data.Add(model);
        AddTexts((NextKey, "Next"), (PlayNowKey, "Play now"));
    }

    /// <summary>
    /// Rows sit on both sides of each threshold: 5 and 6, 15 and 16, 29 and 30, 47 and 48. A
    /// negative count stays at step 0, and 120 stays at step 4, the same as 48.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(15, 1)]
    [InlineData(16, 2)]
    [InlineData(29, 2)]
    [InlineData(30, 3)]
    [InlineData(47, 3)]
    [InlineData(48, 4)]
    [InlineData(120, 4)]
    public void A_league_gauge_shows_the_step_its_stars_reach(int stars, int level) =>
        Assert.Equal(level, PlayScreenSetLeague.StarLevel(stars));

    // Expected: the opponent step complete; the deck-type step complete and enterable; the difficulty step complete and enterable;
    // the league step complete. Without an opponent only the opponent and league steps can be entered.
    [Theory]
    [InlineData(Opponent.NONE, DeckType.Modified, Difficulty.Hard, Difficulty.NONE, League.NONE, "no no no no no no")]
    [InlineData(Opponent.NONE, DeckType.NONE, Difficulty.NONE, Difficulty.Beginner, League.Gold, "no no no no no yes")]
    [InlineData(Opponent.PvE, DeckType.NONE, Difficulty.NONE, Difficulty.NONE, League.Gold, "yes no yes no yes no")]
    [InlineData(Opponent.PvP, DeckType.Modified, Difficulty.Beginner, Difficulty.Expert, League.NONE, "yes yes yes yes yes no")]
    [InlineData(
        Opponent.Friend,
        DeckType.ThemeDeck,
        Difficulty.NONE,
        Difficulty.Beginner,
        League.CityChampionship,
        "yes yes yes no yes yes"
    )]
    [InlineData(Opponent.PvE, DeckType.NONE, Difficulty.NONE, Difficulty.Hard, League.Platinum, "yes no yes no yes yes")]
    public void Each_step_is_complete_and_enterable_by_the_choices_before_it(
        Opponent opponent,
        DeckType deckType,
        Difficulty difficulty,
        Difficulty tcDifficulty,
        League league,
        string expected
    )
    {
        (model.OpponentType, model.SelectedDeckType, model.Difficulty, model.TCDifficulty, model.SelectedLeague) = (
            opponent,
            deckType,
            difficulty,
            tcDifficulty,
            league
        );
        // The deck-type and difficulty validators share this opponent validator, so without an
        // opponent they are neither complete nor enterable: the first row has Modified and Hard
        // chosen and still expects "no" throughout. The league step has no such link and needs
        // both a league and TCDifficulty: Gold with Beginner is complete, Gold with NONE is not,
        // and neither is NONE with Expert.
        var validators = new SceneObject("Validators").With(out OpponentTypeValidator chosenOpponent).Spawn();
        var deckTypeStep = validators.AddComponent(new DeckTypeOptionValidator { opponentValidator = chosenOpponent });
        var difficultyStep = validators.AddComponent(new DifficultyOptionValidator { opponentValidator = chosenOpponent });
        var leagueStep = validators.AddComponent<LeagueOptionValidator>();

        string yes(bool value) => value ? "yes" : "no";
        var seen = string.Join(
            ' ',
            yes(chosenOpponent.isValid()),
            yes(deckTypeStep.isValid()),
            yes(deckTypeStep.isAnOption()),
            yes(difficultyStep.isValid()),
            yes(difficultyStep.isAnOption()),
            yes(leagueStep.isValid())
        );

        Assert.Equal(expected, seen);
        // These two are left out of the expected string because they hold in every row, even where
        // no opponent is chosen.
        Assert.True(chosenOpponent.isAnOption());
        Assert.True(leagueStep.isAnOption());
    }

    [Fact]
    public void A_friend_step_opens_only_for_a_friend_and_is_complete_once_one_is_chosen()
    {
        new SceneObject("Friend").With(out FriendOptionValidator validator).Spawn();
        // With a PvP opponent the friend step can be neither entered nor completed; below, the
        // opponent and the friend are both set before the step is asked again.
        model.OpponentType = Opponent.PvP;
        Assert.Equal((false, false), (validator.isAnOption(), validator.isValid()));

        model.OpponentType = Opponent.Friend;
        model.ChallengedFriend = new ChatUserInfo();
        Assert.Equal((true, true), (validator.isAnOption(), validator.isValid()));
    }

    [Fact]
    public void A_versus_deck_step_follows_the_step_before_it_and_complains_when_it_has_none()
    {
        new SceneObject("Deck").With(out OpponentTypeValidator before).With(out VersusDeckOptionValidator deckStep).Spawn();
        // A deck is already selected, so the refusals that follow come from the step before, not
        // from a missing deck.
        model.SelectedDeck = new DeckRecord();

        Assert.Equal((false, false), (deckStep.isValid(), deckStep.isAnOption()));
        var errors = TakeErrors();
        // The errors are not counted, because two calls were made and either may log; each message
        // must only name the previous validator.
        Assert.NotEmpty(errors);
        Assert.All(errors, error => Assert.Contains("previous validator", error.Message));

        deckStep.previousValidator = before;
        // Now linked, the deck step is still closed because the opponent step itself is
        // incomplete. Choosing PvP opens and completes it, and taking the deck away leaves it
        // enterable but incomplete.
        Assert.Equal((false, false), (deckStep.isValid(), deckStep.isAnOption()));
        model.OpponentType = Opponent.PvP;
        Assert.Equal((true, true), (deckStep.isValid(), deckStep.isAnOption()));
        model.SelectedDeck = null;
        Assert.Equal((false, true), (deckStep.isValid(), deckStep.isAnOption()));
    }

    [Fact]
    public void A_step_without_the_play_screen_model_logs_and_is_incomplete()
    {
        // Takes the model registered by the constructor out again, so the validator has nothing to
        // read. A single isValid call must then answer false and log exactly one error instead of
        // throwing.
        Finder.FindOrThrow<FHWDataManager>().Remove(ModelConstants.SCENARIOS);
        new SceneObject("Validators").With(out OpponentTypeValidator validator).Spawn();

        Assert.False(validator.isValid());
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void The_next_valid_step_is_entered_only_when_the_current_one_is_complete()
    {
        var wizard = Wizard();
        Step();
        // The opponent is not chosen yet, so the button is disabled; it reads "Next" because a
        // further step follows.
        Assert.Equal((wizard.Steps[0], "Next", false), wizard.State());

        wizard.Controller.goToNextValidOption();
        Assert.Equal(wizard.Steps[0], wizard.Controller.currentOption);

        model.OpponentType = Opponent.PvE;
        // After the model changes, the controller is told which step was touched. The button
        // becomes enabled, but the wizard does not move until it is asked to.
        wizard.Controller.optionUpdated(wizard.Steps[0]);
        Assert.Equal((wizard.Steps[0], "Next", true), wizard.State());

        wizard.Controller.goToNextValidOption();
        // The opponent is answered and this is the last step, so the text turns to "Play now"; it
        // stays disabled while Difficulty is unset.
        Assert.Equal((wizard.Steps[1], "Play now", false), wizard.State());
        // Moving on records where the wizard came from in the new step's prev.
        Assert.Equal(wizard.Steps[0], wizard.Steps[1].prev);

        // The last step has nowhere to go, complete or not.
        model.Difficulty = Difficulty.Intermediate;
        // The current step stays the same, yet the button is enabled afterwards, as the last step
        // is now complete.
        wizard.Controller.goToNextValidOption();
        Assert.Equal((wizard.Steps[1], "Play now", true), wizard.State());
    }

    [Fact]
    public void The_last_steps_next_button_leads_to_the_first_step_left_unanswered()
    {
        var opponent = new OpponentTypeValidator();
        // Three steps in this order: opponent, practice difficulty, league. Only the league step
        // gets its answers, so the two before it stay open.
        var wizard = Wizard(opponent, new DifficultyOptionValidator { opponentValidator = opponent }, new LeagueOptionValidator());
        Step();
        (model.SelectedLeague, model.TCDifficulty) = (League.Gold, Difficulty.Beginner);
        // GotoOption jumps straight to the given step, past the incomplete ones that
        // goToNextValidOption would not leave.
        wizard.Controller.GotoOption(wizard.Steps[2]);
        // Although this is the last step and it is complete, the button says "Next" and not "Play
        // now", because earlier steps are unanswered.
        Assert.Equal((wizard.Steps[2], "Next", true), wizard.State());

        // Steps 0 and 1 are both unanswered; the click leads to the lower one.
        wizard.PlayNow.OnLeftClick();
        Assert.Equal(wizard.Steps[0], wizard.Controller.currentOption);

        // A step in the middle still moves on to its next one, answered or not.
        wizard.Controller.GotoOption(wizard.Steps[1]);
        wizard.PlayNow.OnLeftClick();
        Assert.Equal(wizard.Steps[2], wizard.Controller.currentOption);
    }

    [Fact]
    public void All_steps_are_complete_only_when_each_step_with_a_check_is()
    {
        var wizard = Wizard();
        Step();
        model.OpponentType = Opponent.PvP;
        // The opponent step is complete, but the default second step still lacks a difficulty, and
        // one incomplete step is enough for false.
        Assert.False(wizard.Controller.areAllOptionsValid());

        model.Difficulty = Difficulty.Beginner;
        Assert.True(wizard.Controller.areAllOptionsValid());

        // With no steps left there is nothing to fail, so the answer is true. The steps that were
        // replaced have their scene objects switched off.
        wizard.Controller.changeCurrentOptions([]);
        Assert.True(wizard.Controller.areAllOptionsValid());
        Assert.All(wizard.Steps, step => Assert.False(step.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_remembered_choice_moves_the_wizard_on_once_and_is_stored_again()
    {
        var wizard = Wizard();
        Step();
        GamePrefs.PlayScreenOpponentType.Set(nameof(Opponent.PvE));
        // Both the stored preference and the model say PvE: the first matches the setup's own
        // value, and the second makes step 0 complete so that the wizard may leave it.
        model.OpponentType = Opponent.PvE;
        var remembered = new PlayScreenOptionSetup(wizard.Controller, GamePrefs.PlayScreenOpponentType, nameof(Opponent.PvE));

        remembered.AdvanceAndSet();
        // The first call moves from step 0 to step 1 and drops the first flag. After the return to
        // step 0, the second call finds the flag gone and stays, so a player who goes back is not
        // pushed forward again.
        Assert.Equal((wizard.Steps[1], false), (wizard.Controller.currentOption, remembered.first));

        wizard.Controller.GotoOption(wizard.Steps[0]);
        remembered.AdvanceAndSet();
        Assert.Equal(wizard.Steps[0], wizard.Controller.currentOption);
    }

    [Theory]
    [InlineData(nameof(Opponent.PvE), "Trainer")]
    [InlineData(PlayScreenSetOpponentType.PracticeChoice, "Practice")]
    [InlineData("", "")]
    public void Of_the_two_choices_against_the_computer_only_the_remembered_one_comes_back(string stored, string checkedName)
    {
        var wizard = Wizard();
        GamePrefs.PlayScreenOpponentType.Set(stored);
        model.OpponentType = Opponent.PvE;
        // Both controls stand for Opponent.PvE, so the model alone cannot tell them apart. This
        // one is remembered under PracticeChoice; the other sets no rememberedAs and answers to
        // the plain name PvE.
        var practice = new PlayScreenSetOpponentType
        {
            controller = wizard.Controller,
            option = wizard.Steps[0],
            options = wizard.Steps,
            opponentType = Opponent.PvE,
            rememberedAs = PlayScreenSetOpponentType.PracticeChoice,
        };
        var trainer = new PlayScreenSetOpponentType
        {
            controller = wizard.Controller,
            option = wizard.Steps[0],
            options = wizard.Steps,
            opponentType = Opponent.PvE,
        };
        var boxes = new SceneObject(
            "Choices",
            new SceneObject("Trainer").With(new CheckBox(), trainer),
            new SceneObject("Practice").With(new CheckBox(), practice)
        ).Spawn();
        Step(2);

        // Names of checked boxes are joined, so two checked boxes would read "TrainerPractice" and
        // fail. With nothing stored no box is checked, even though the model already holds PvE.
        Assert.Equal(
            checkedName,
            string.Concat(boxes.Children.Where(box => box.RequireComponent<CheckBox>().IsChecked).Select(box => box.Name))
        );
    }

    [Fact]
    public void A_choice_that_differs_from_the_remembered_one_stays_put_and_becomes_the_remembered_one()
    {
        var wizard = Wizard();
        Step();
        GamePrefs.PlayScreenOpponentType.Set(nameof(Opponent.Friend));
        model.OpponentType = Opponent.PvP;
        var setup = new PlayScreenOptionSetup(wizard.Controller, GamePrefs.PlayScreenOpponentType, nameof(Opponent.PvP));
        // wasSet compares the stored choice with this setup's own value: Friend is stored and PvP
        // is asked for, so it is false.
        Assert.False(setup.wasSet());

        setup.AdvanceAndSet();

        // Staying on step 0 while PvP is stored shows that saving the choice and moving on are
        // separate: only a choice that was already remembered advances the wizard.
        Assert.Equal(wizard.Steps[0], wizard.Controller.currentOption);
        Assert.Equal((true, nameof(Opponent.PvP)), (setup.wasSet(), GamePrefs.PlayScreenOpponentType.Value));
    }

    [Fact]
    public void Only_a_control_chosen_before_forgets_the_remembered_choices()
    {
        StringPrefDefinition[] forgotten =
        [
            GamePrefs.VersusQueueType,
            GamePrefs.PlayScreenOpponentType,
            GamePrefs.PlayScreenFurtherChoice,
            GamePrefs.PlayScreenDifficulty,
        ];
        // Reads the preferences afresh at each call, in the array's order: queue type, opponent,
        // further choice, difficulty. The expected lists below follow the same order.
        string[] Stored() => [.. forgotten.Select(pref => pref.Value)];
        GamePrefs.VersusQueueType.Set(nameof(DeckType.Modified));
        GamePrefs.PlayScreenFurtherChoice.Set("Kept");
        GamePrefs.PlayScreenDifficulty.Set(nameof(Difficulty.Hard));
        GamePrefs.TrainerChallengeDifficulty.Set(nameof(Difficulty.Expert));
        // No controller is passed, as neither setup has to move a wizard here: PvP is not the
        // remembered choice when AdvanceAndSet runs.
        var versus = new PlayScreenOptionSetup(null, GamePrefs.PlayScreenOpponentType, nameof(Opponent.PvP));
        var friend = new PlayScreenOptionSetup(null, GamePrefs.PlayScreenOpponentType, nameof(Opponent.Friend));

        // PvP is not stored yet, so this first call forgets nothing. AdvanceAndSet then stores
        // PvP, and the friend setup, whose value differs from the stored one, forgets nothing
        // either.
        versus.ShouldResetOptions();
        versus.AdvanceAndSet();
        friend.ShouldResetOptions();
        Assert.Equal([nameof(DeckType.Modified), nameof(Opponent.PvP), "Kept", nameof(Difficulty.Hard)], Stored());

        // The same call now finds its own PvP remembered and empties all four preferences.
        // TrainerChallengeDifficulty is outside that group and must keep Expert.
        versus.ShouldResetOptions();
        Assert.Equal(["", "", "", ""], Stored());
        Assert.Equal(nameof(Difficulty.Expert), GamePrefs.TrainerChallengeDifficulty.Value);
    }

    [Fact]
    public void Resetting_an_opponent_choice_clears_the_difficulty_the_friend_and_the_deck()
    {
        (model.Difficulty, model.ChallengedFriend, model.SelectedDeck) = (Difficulty.Expert, new ChatUserInfo(), new DeckRecord());
        // Given a value so that the last assertion can show the kind of deck surviving a reset
        // that clears the difficulty, the friend and the deck.
        model.SelectedDeckType = DeckType.Modified;
        var wizard = Wizard();
        var control = new PlayScreenSetOpponentType { controller = wizard.Controller, option = wizard.Steps[0] };
        new SceneObject("Versus").With(new CheckBox(), control).Spawn();

        control.ResetOptions();

        Assert.Equal((Difficulty.NONE, null, null), (model.Difficulty, model.ChallengedFriend, model.SelectedDeck));
        Assert.Equal(DeckType.Modified, model.SelectedDeckType);
    }

    [Fact]
    public void A_difficulty_box_shown_again_is_checked_exactly_when_its_difficulty_is_the_chosen_one()
    {
        var wizard = Wizard();
        PlayScreenSetDifficulty control(Difficulty level, out CheckBox box)
        {
            var made = new PlayScreenSetDifficulty
            {
                controller = wizard.Controller,
                option = wizard.Steps[1],
                difficulty = level,
            };
            new SceneObject(level.ToString()).With(out box).With(made).Spawn();
            return made;
        }
        // Set before the controls are spawned, so that each box takes its first state from the
        // model: Hard is checked and Beginner is not.
        model.Difficulty = Difficulty.Hard;
        var hard = control(Difficulty.Hard, out var hardBox);
        control(Difficulty.Beginner, out var beginnerBox);
        Step(2);
        Assert.Equal((true, false), (hardBox.IsChecked, beginnerBox.IsChecked));

        // Checking Beginner makes it the chosen and the stored difficulty. The two boxes are
        // spawned apart, in no exclusive group, so the Hard box is left to AutoReset, which must
        // uncheck it because its level is no longer the chosen one.
        beginnerBox.IsChecked = true;
        hard.AutoReset();
        Step(2);

        Assert.Equal((false, true), (hardBox.IsChecked, beginnerBox.IsChecked));
        Assert.Equal((Difficulty.Beginner, nameof(Difficulty.Beginner)), (model.Difficulty, GamePrefs.PlayScreenDifficulty.Value));
    }

    [Theory]
    [InlineData("", Difficulty.NONE, "")]
    [InlineData(nameof(Difficulty.Hard), Difficulty.Hard, nameof(Difficulty.Hard))]
    public void A_difficulty_row_opens_with_no_choice_unless_one_is_remembered(string remembered, Difficulty chosen, string checkedBox)
    {
        GamePrefs.TrainerChallengeDifficulty.Set(remembered);
        var wizard = Wizard();
        var boxes = new[] { Difficulty.Beginner, Difficulty.Intermediate, Difficulty.Hard, Difficulty.Expert }
            .Select(level =>
                new SceneObject(level.ToString())
                    .With(new CheckBox())
                    .With(
                        new PlayScreenTCSetDifficulty
                        {
                            controller = wizard.Controller,
                            option = wizard.Steps[1],
                            difficulty = level,
                        }
                    )
            )
            .ToArray();
        // No box is checked by default, which lets the empty case expect no checked box and
        // Difficulty.NONE rather than Beginner, the first in the row.
        new SceneObject("Difficulties", boxes).Exclusive(firstByDefault: false).Spawn();
        Step(2);

        Assert.Equal(chosen, model.TCDifficulty);
        Assert.Equal(checkedBox, string.Concat(boxes.Where(box => box.RequireComponent<CheckBox>().IsChecked).Select(box => box.Name)));
        // Opening the row must leave the stored value as it was, so an empty preference stays
        // empty.
        Assert.Equal(remembered, GamePrefs.TrainerChallengeDifficulty.Value);
    }

    /// <summary>
    /// The first case has nothing to show. In the second, the stored Unlimited is copied into a
    /// model that has no kind yet. In the third, nothing is stored, so the model's ThemeDeck checks
    /// its box and is written to the preference.
    /// </summary>
    [Theory]
    [InlineData("", DeckType.NONE, "", DeckType.NONE, "")]
    [InlineData("Unlimited", DeckType.NONE, "Unlimited", DeckType.Unlimited, "Unlimited")]
    [InlineData("", DeckType.ThemeDeck, "ThemeDeck", DeckType.ThemeDeck, "ThemeDeck")]
    public void A_row_of_kinds_of_deck_shows_the_remembered_or_chosen_kind_and_keeps_the_remembered_one(
        string remembered,
        DeckType before,
        string checkedBox,
        DeckType after,
        string storedAfter
    )
    {
        GamePrefs.VersusQueueType.Set(remembered);
        model.SelectedDeckType = before;
        var wizard = Wizard();
        var boxes = new[] { DeckType.ThemeDeck, DeckType.Unlimited }
            .Select(kind =>
                new SceneObject(kind.ToString())
                    .With(new CheckBox())
                    .With(
                        new jux.versus.SetDecksOnClick
                        {
                            controller = wizard.Controller,
                            option = wizard.Steps[1],
                            deckPlayType = kind,
                        }
                    )
            )
            .ToArray();
        new SceneObject("Kinds", boxes).Exclusive(firstByDefault: false).Spawn();
        Step(2);

        Assert.Equal(checkedBox, string.Concat(boxes.Where(box => box.RequireComponent<CheckBox>().IsChecked).Select(box => box.Name)));
        Assert.Equal((after, storedAfter), (model.SelectedDeckType, GamePrefs.VersusQueueType.Value));
    }

    [Fact]
    public void A_preview_redraws_still_the_first_time_even_when_marked_by_a_click_before_it_started()
    {
        var probe = new ProbePreview();
        new SceneObject("Preview").With(probe).Spawn();
        // Asks for an animated redraw before any frame has run. The preview's first redraw must
        // still be a still one, and two frames must give one entry, not two.
        probe.UpdatePreview(true);
        Step(2);
        Assert.Equal([false], probe.Redraws);

        probe.UpdatePreview(true);
        Step(2);
        // Once the preview has started, the same request is honoured: one further redraw, this
        // time animated.
        Assert.Equal([false, true], probe.Redraws);
    }

    [Fact]
    public void Only_the_step_the_player_just_changed_animates_its_preview()
    {
        var wizard = Wizard();
        Step(2);
        // Starting the wizard draws each preview once, without animation.
        Assert.All(wizard.Probes, probe => Assert.Equal([false], probe.Redraws));

        wizard.Controller.optionUpdated(wizard.Steps[1]);
        Step();
        // The update redraws both previews, but only the one of the step passed to optionUpdated
        // gets true.
        Assert.Equal([false, false], wizard.Probes[0].Redraws);
        Assert.Equal([false, true], wizard.Probes[1].Redraws);

        Step();
        // A further frame adds no entry, so an update leads to one redraw and not one per frame.
        Assert.Equal(2, wizard.Probes[1].Redraws.Count);
    }

    [Theory]
    [InlineData(Difficulty.Hard, 3, "Hard")]
    [InlineData(Difficulty.Beginner, 1, "Beginner")]
    [InlineData(Difficulty.NONE, 0, "Choose how hard")]
    public void The_practice_difficulty_shows_its_marks_and_its_name_or_the_no_choice_text(Difficulty difficulty, int marks, string text)
    {
        AddTexts(("difficulty.none", "Choose how hard"), ("difficulty.beginner", "Beginner"), ("difficulty.hard", "Hard"));
        // Four marks, one for each difficulty: Beginner lights 1, Hard 3 and Expert 4, while NONE
        // lights none.
        var things = Enumerable.Range(0, 4).Select(each => new SceneObject($"Mark{each}")).ToArray();
        var noChoice = new SceneObject("NoChoice");
        var label = new FreeTypePluginTextArea();
        // The order of difficultyLocs matters, because the name is found by the difficulty's
        // place: Hard is third, lights three marks and takes the third key, difficulty.hard.
        var preview = new PlayScreenOptionDifficultyPreview
        {
            optionsLabel = label,
            noOptionSelectedSprite = noChoice,
            noOptionSelected = new() { LabelKey = "difficulty.none" },
            difficultyLocs = ["difficulty.beginner", "difficulty.intermediate", "difficulty.hard", "difficulty.expert"],
        };
        new SceneObject("Marks", things).With(out ShowXNumberOfThings shown).Spawn();
        shown.things = things;
        preview.difficultThings = shown;
        new SceneObject("Preview", noChoice).With(label, preview).Spawn();
        // Starts from Expert with all four marks lit, so each case must switch marks off as well
        // as keep some on: Hard goes from 4 to 3, NONE from 4 to 0.
        model.Difficulty = Difficulty.Expert;
        Step(2);
        Assert.Equal(4, things.Count(thing => thing.ActiveSelf));

        model.Difficulty = difficulty;
        preview.UpdatePreview(true);
        Step();
        Assert.Equal(marks, things.Count(thing => thing.ActiveSelf));
        Assert.Equal(text, label.Text);
        Assert.Equal(marks == 0, noChoice.ActiveSelf);
    }

    /// <summary>
    /// Holds what Wizard built. Steps and Probes run in parallel, so Probes[1] is the preview on
    /// the object of Steps[1].
    /// </summary>
    private sealed record WizardParts(
        PlayScreenOptionController Controller,
        PlayScreenOption[] Steps,
        ProbePreview[] Probes,
        PlayScreenPlayNow PlayNow
    )
    {
        /// <summary>
        /// Gives current step, button text and button enabled as one tuple, so a single assertion
        /// catches any of them going out of line with the others.
        /// </summary>
        public (PlayScreenOption?, string?, bool) State() => (Controller.currentOption, PlayNow.label.Text, PlayNow.button.IsEnabled);
    }

    /// <summary>Two steps: the opponent and the practice difficulty, the first current.</summary>
    private static WizardParts Wizard(params PlayScreenOptionValidator[] validators)
    {
        var controller = new PlayScreenOptionController();
        var label = new FreeTypePluginTextArea();
        var playNow = new PlayScreenPlayNow
        {
            controller = controller,
            label = label,
            nextKey = NextKey,
            playNowKey = PlayNowKey,
        };
        if (validators.Length == 0)
        {
            var opponent = new OpponentTypeValidator();
            // The difficulty step must hold the very opponent validator used as step 0, as it
            // relies on that one to know whether it can be entered.
            validators = [opponent, new DifficultyOptionValidator { opponentValidator = opponent }];
        }
        var probes = validators.Select(_ => new ProbePreview()).ToArray();
        // Steps keep the order of the validators, and the controller receives the whole array with
        // the first step as current before any object is spawned.
        var steps = validators.Select(validator => new PlayScreenOption { controller = controller, validator = validator }).ToArray();
        (controller.options, controller.currentOption, controller.playNowButton) = (steps, steps[0], playNow);
        for (var each = 0; each < steps.Length; each++)
        {
            var step = new SceneObject($"Step{each}").With(out SpriteWidget highlight).With(validators[each], probes[each]);
            // The step gets its highlight before its object is spawned, so the link is there by
            // the time the step starts.
            steps[each].highlight = highlight;
            step.With(steps[each]).Spawn();
        }
        var face = new SpriteWidget();
        new SceneObject("PlayNow").With(face, new BoxCollider(), new ImageButton { Target = face }, label, playNow).Spawn();
        // The controller is spawned last, when its steps and the button already exist. No frame is
        // run here, so callers use Step when they need started components.
        new SceneObject("Wizard").With(controller).Spawn();
        return new(controller, steps, probes, playNow);
    }

    /// <summary>A preview that records, at each redraw, whether it animates.</summary>
    private sealed class ProbePreview : PlayScreenOptionPreview
    {
        /// <summary>
        /// One entry for each redraw, in order: the length tells how often the preview was drawn,
        /// each value whether that drawing was animated.
        /// </summary>
        public List<bool> Redraws { get; } = [];

        /// <summary>
        /// Notes humanInteraction at the moment of drawing, so a flag that changes afterwards does
        /// not alter earlier entries.
        /// </summary>
        public override void updatePreview() => Redraws.Add(humanInteraction);
    }
}
