/*
 * Tests NUXSceneControlModel, which holds a script of steps and gives them out through GetNextStep
 * until it returns null, while Peek tells the action type of the step ahead. A step may name an
 * account setting in nuxDependence, where 1 means finished and a key of -1 means no setting. The
 * first tests run the real scripts of NUXScripts from end to end; the later ones build small
 * models with Step and Model and set the account's settings to steer what is passed over. Settings
 * belong to the signed-in account, so each test writes those it depends on before building its
 * model.
 */
using ControlActions = jux.tutorial.NUXSceneControlStep.ControlActions;

namespace Quib.Client.Tests.features.tutorial;

/// <summary>A screen tutorial's instructions: handed out in order, passing over those that the account has finished.</summary>
public sealed class SceneControlModelTests : SignedInFixture
{
    // Settings of the account that no other behaviour of these tests touches.
    private const int KeyA = (int)NUX.FirstTrainerChallengeInstructional;
    private const int KeyB = (int)NUX.SecondTrainerChallengeInstructional;
    private const int KeyC = (int)NUX.ThirdTrainerChallengeInstructional;

    public SceneControlModelTests() => User.Account = new() { Attributes = new() };

    private static GameAccountSettings Settings => GameAccountSettings.Instance;

    /// <summary>
    /// By default a step has no setting, so it can never count as finished. The view number doubles
    /// as the stepCount that the tests read back, and makes each line's text distinct.
    /// </summary>
    private static NUXSceneControlStep Step(
        int view,
        ControlActions action = ControlActions.EntityClick,
        int key = -1,
        bool pair = false
    ) => new($"line {view}", pair, action, view, "", key);

    private static NUXSceneControlModel Model(params NUXSceneControlStep[] steps) => new(NUX.DeckbuilderInstructional, steps, null);

    /// <summary>
    /// Draining the script to null also ends it: IsRunning turns false and Peek answers Empty. The
    /// sixth step, index 5, is the one that allows early termination.
    /// </summary>
    [Fact]
    public void The_deck_builder_script_hands_out_its_eight_steps_in_order_and_then_nothing()
    {
        var composition = NUXScripts.DeckBuilderInstrutional();
        var model = Assert.Single(composition.GetMany<DataComponent>()) as NUXSceneControlModel;

        Assert.NotNull(model);
        Assert.Equal(NUX.DeckbuilderInstructional, model.activeNUX);
        var views = new List<int>();
        while (model.GetNextStep() is { } step)
        {
            Assert.Equal(-1, step.nuxDependence);
            Assert.NotEmpty(step.instructionText);
            views.Add(step.stepCount);
        }
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], views);
        Assert.False(model.IsRunning);
        Assert.Equal(ControlActions.Empty, model.Peek());
        Assert.Equal(ControlActions.EarlyTermination, model.steps[5].actionType);
    }

    /// <summary>
    /// Each row gives the script's method name, its kind, the views of its first steps and the
    /// number of different non-empty lines. View numbers are no positions: the quick play script
    /// returns to views 5 and 2, and the advanced one starts at 7. The list of views may be shorter
    /// than the script.
    /// </summary>
    public static TheoryData<string, NUX, int[], int> Scripts =>
        new()
        {
            { nameof(NUXScripts.QuickPlayInstructional), NUX.QuickPlayInstructional, [0, 1, 5, 2, 3, 4, 5, 2, 7, 6], 19 },
            { nameof(NUXScripts.AdvancedPlayInstructional), NUX.QuickPlayAdvancedInstructional, [7, 13, 19, 13, 14, 6, 15, 13], 6 },
            { nameof(NUXScripts.FirstTrainerChallengeInstructional), NUX.FirstTrainerChallengeInstructional, [0, 1], 1 },
            { nameof(NUXScripts.SecondTrainerChallengeInstructional), NUX.SecondTrainerChallengeInstructional, [2], 1 },
            { nameof(NUXScripts.ThirdTrainerChallengeInstructional), NUX.ThirdTrainerChallengeInstructional, [3], 1 },
            { nameof(NUXScripts.PvPInstructional), NUX.PVPInstructional, [0, 1, 2, 3, 4, 5], 1 },
        };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_other_scripts_hand_out_their_steps_in_order_with_their_own_texts(string script, NUX kind, int[] firstViews, int spoken)
    {
        // The script is found by its name through reflection, so it must stay a public static
        // method without parameters that returns a DataComposition.
        var composition = (DataComposition)typeof(NUXScripts).GetMethod(script)!.Invoke(null, null)!;
        var model = Assert.IsType<NUXSceneControlModel>(Assert.Single(composition.GetMany<DataComponent>()));

        Assert.Equal(kind, model.activeNUX);
        var handed = new List<NUXSceneControlStep>();
        while (model.GetNextStep() is { } step)
            handed.Add(step);
        // As no step depends on a setting, none may be passed over, and the number handed out must
        // equal the script's length.
        Assert.Equal(model.steps.Length, handed.Count);
        Assert.Equal(firstViews, handed.Take(firstViews.Length).Select(step => step.stepCount));
        Assert.All(handed, step => Assert.Equal(-1, step.nuxDependence));
        // The steps without a line of their own show no bubble; those that share a line say the same.
        Assert.Equal(spoken, handed.Select(step => step.instructionText).Where(text => text.Length > 0).Distinct().Count());
    }

    /// <summary>
    /// A finished step is passed over only when everything after it is finished too. Here A is 1
    /// and B is 0, so step 0 is still given, then step 1, then null.
    /// </summary>
    [Fact]
    public void A_finished_step_is_handed_out_while_a_later_one_is_not_finished()
    {
        Settings[KeyA].SetValue(1);
        Settings[KeyB].SetValue(0);
        var model = Model(Step(0, key: KeyA), Step(1, key: KeyB));

        Assert.Equal(0, model.GetNextStep()!.stepCount);
        Assert.Equal(1, model.GetNextStep()!.stepCount);
        Assert.Null(model.GetNextStep());
    }

    /// <summary>
    /// With both settings at 1 the very first call gives null. This differs from running a script
    /// to its end: the model still counts as running and StepCount stays 0, while SavedStepCount
    /// moves to 1, the index of the last step.
    /// </summary>
    [Fact]
    public void Steps_that_are_all_finished_give_nothing_and_a_finished_pair_at_the_end_is_passed_whole()
    {
        Settings[KeyA].SetValue(1);
        Settings[KeyB].SetValue(1);
        var model = Model(Step(0, key: KeyA), Step(1, key: KeyB, pair: true));

        Assert.Null(model.GetNextStep());
        Assert.True(model.IsRunning);
        Assert.Equal(0, model.StepCount);
        Assert.Equal(1, model.SavedStepCount);
    }

    /// <summary>
    /// Peek is not a plain read here: on reaching an OpponentPresent step it writes 1 to the step's
    /// setting. The second Peek therefore finds the only step finished and answers Empty.
    /// </summary>
    [Fact]
    public void A_step_that_waits_for_the_opponent_counts_as_finished_once_reached()
    {
        Settings[KeyC].SetValue(0);
        var model = Model(Step(0, ControlActions.OpponentPresent, KeyC));

        Assert.Equal(ControlActions.OpponentPresent, model.Peek());
        Assert.Equal(1, Settings[KeyC].Value);
        Assert.Equal(ControlActions.Empty, model.Peek());
    }

    /// <summary>
    /// An empty script must behave like one already used up, with null and Empty instead of an
    /// index out of range.
    /// </summary>
    [Fact]
    public void A_model_without_steps_is_not_running_and_gives_nothing()
    {
        var model = Model();

        Assert.False(model.IsRunning);
        Assert.Null(model.GetNextStep());
        Assert.Equal(ControlActions.Empty, model.Peek());
    }
}
