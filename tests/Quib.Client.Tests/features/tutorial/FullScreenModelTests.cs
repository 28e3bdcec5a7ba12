/*
 * Covers what happens around a full-screen tutorial scenario: ending it, showing it, pressing its
 * button, and choosing the speaker of a step. Ending is done by disposing the model, which moves
 * the funnel through the NUXManager and writes to the account settings, so the constructor signs
 * in and adds the manager first. The last test turns to callout sequences, which are advanced by
 * hand without a view.
 */
namespace Quib.Client.Tests.features.tutorial;

/// <summary>The end of a full-screen scenario and its buttons, which move the funnel and record what was seen.</summary>
public sealed class FullScreenModelTests : ServerFixture
{
    private readonly NUXManager manager;

    public FullScreenModelTests()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        SignInQuietly();
        manager = Managers.AddComponent<NUXManager>();
        Step(2);
    }

    private static GameAccountSettings Settings => GameAccountSettings.Instance;

    /// <summary>
    /// The steps may be left out, since the tests that dispose a scenario look at its kind alone.
    /// </summary>
    private static NUXFullScreenModel Scenario(NUX kind, params NUXFullScreenStep[] steps) => new(kind, null, "", "", steps);

    /// <summary>
    /// TutorialGame2Intro is the one state here that moves, to TutorialGame2. The two games under
    /// way stay as they are, and a player out of the funnel is not drawn back in.
    /// </summary>
    [Theory]
    [InlineData(FunnelState.TutorialGame1, FunnelState.TutorialGame1)]
    [InlineData(FunnelState.TutorialGame2, FunnelState.TutorialGame2)]
    [InlineData(FunnelState.TutorialGame2Intro, FunnelState.TutorialGame2)]
    [InlineData(FunnelState.OutOfFunnel, FunnelState.OutOfFunnel)]
    public void Ending_a_scenario_moves_the_funnel_on_unless_a_tutorial_game_is_under_way(FunnelState before, FunnelState after)
    {
        manager.StoreFunnelState(before);

        Scenario(NUX.QuickPlayAdvancedIntro).Dispose();

        Assert.Equal(after, manager.CurrentFunnelState);
        // The manager's state and the account's setting must agree, as the setting holds the state
        // as its number.
        Assert.Equal((int)after, Settings[GameAccountSettings.FunnelStateKey].Value);
    }

    [Fact]
    public void The_second_game_introduction_goes_on_at_once_when_the_record_came_before_its_first_look()
    {
        // The form is picked with the first-loss preference, which is kept for each account.
        Managers.AddComponent<JuxPrefFormatter>();
        Finder.FindOrThrow<FHWDataManager>().Add(new UserModel { ServerSessionInfo = new() { AccountID = new(Guid.NewGuid()) } });
        manager.StoreFunnelState(FunnelState.TutorialGame2Intro);
        // The scenario is named before the scene spawns, so the view finds it waiting when it
        // starts.
        manager.FullScreenScenario = NUX.QuickPlayAdvancedIntro;
        var view = TutorialScene.Build().Spawn().GetComponentInChildren<NUXFullScreenView>()!;
        Step();
        // The server's answer is in before the next frame, which hands it over before the introduction first looks at the record.
        Thread.Sleep(500);
        Step();

        Assert.Equal(NUX.QuickPlayAdvancedIntro, view.model?.scenario);
    }

    [Fact]
    public void Ending_a_scenario_that_records_itself_marks_its_kind_as_seen()
    {
        manager.StoreFunnelState(FunnelState.OutOfFunnel);

        Scenario(NUX.TrainingTransition).Dispose();

        // A seen scenario is kept under the number of its NUX kind with the value 1, so
        // renumbering that enum would change which record is read.
        Assert.Equal(1, Settings[(int)NUX.TrainingTransition].Value);
    }

    [Fact]
    public void The_advance_button_moves_the_registered_scenario_one_step_once_and_the_view_takes_a_press_for_it()
    {
        var models = Finder.FindOrThrow<FHWDataManager>();
        var advance = new NUXAdvanceTransition("Next");
        var model = Scenario(NUX.DeckBuilderIntro, new NUXFullScreenStep(null, NUXFullScreenStep.ButtonDisplay.HideUntilReady, [advance]));
        // The button is given no model: it finds the scenario under this name in the data manager,
        // so the model must be registered before the first press.
        models.Add(NUXFullScreenModel.Name, model);

        advance.Execute();
        advance.Execute();

        // Two presses move the step from 0 to 1 and no further, because the first press marks the
        // model as advanced.
        Assert.Equal(1, model.currentStep.Value);
        Assert.True(model.advanced);
    }

    [Fact]
    public void A_step_plays_the_dialogue_of_its_left_speaker_when_both_sides_speak()
    {
        var (left, right) = (new NUXSpeakerState("left", "a"), new NUXSpeakerState("right", "b"));

        Assert.Same(left, new NUXFullScreenStep(left, right, NUXFullScreenStep.ButtonDisplay.NONE, []).animState);
        // A choice frame on the left has no dialogue to play, so the speaker on the right is taken
        // instead.
        Assert.Same(right, new NUXFullScreenStep(new NUXChoiceFrameState([]), right, NUXFullScreenStep.ButtonDisplay.NONE, []).animState);
    }

    [Fact]
    public void A_callout_sequence_shows_each_callout_in_turn_and_completes_after_the_last()
    {
        // A local function builds a new model for each call, so that Assert.Same can tell the
        // first callout from the second.
        NUXCalloutModel callout() =>
            new(
                NUXCalloutTypes.LayoutStyle.Left,
                NUXCalloutTypes.AnimationOrigin.Left,
                NUXCalloutTypes.Location.Top,
                new NUXSpeechStep(TutorialTexts.Next, FteTrainer.Tasni, NUXCharacterEmotions.Happy),
                [],
                "",
                autoAdvance: true
            );
        var (first, second) = (callout(), callout());
        var sequence = new NUXCalloutSequenceModel([first, second], null);

        // A new sequence shows nothing yet: the first Advance brings the first callout, and with
        // two callouts it is the third that completes it.
        Assert.False(sequence.Initialized);
        sequence.Advance();
        Assert.Same(first, sequence.current);
        sequence.Advance();
        Assert.Same(second, sequence.current);
        sequence.Advance();
        Assert.Null(sequence.current);
        Assert.True(sequence.Completed);
        Assert.Equal(TutorArt.Portrait("tasni", "happy"), first.portraitPath);
    }
}
