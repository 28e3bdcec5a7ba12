/*
 * Checks the components that let a dialog's buttons answer or dismiss the prompt shown in it. Most
 * tests build a dialog from pairs of a behaviour and the wiring of its button, and work on a copy
 * made through a template. Show then hands a prompt to the copy's behaviours, and only from there
 * on can a click on one of the copy's buttons reach that prompt. The scene test has no buttons:
 * there the prompt arrives as data and a scene load dismisses it.
 */
using fhw.core.ui.prompt;
using jux.code.jux.ui.prompt.rendering;

namespace Quib.Client.Tests.ui.prompts;

public sealed class PromptBehaviourTests : ClientFixture
{
    /// <summary>
    /// A dialog with one button per answer, each wired to its behaviour with a fixed value, copied as a prompter copies its view.
    /// </summary>
    private static (SceneObject Dialog, CanvasButton[] Buttons) Dialog(
        params (PromptBehaviour Behaviour, Action<CanvasButton> Wire)[] answers
    )
    {
        // The query is lazy, so the wiring runs when the rows are spread into the dialog below,
        // before the template is made.
        var rows = answers.Select(
            (answer, index) =>
            {
                var button = new CanvasButton();
                answer.Wire(button);
                return new SceneObject($"Answer {index}").With(answer.Behaviour, button);
            }
        );
        var dialog = new SceneObject("Dialog", [.. rows]);
        // The buttons were wired to the behaviours of the source dialog, while Show initializes
        // those of the copy. A click on a copied button therefore answers the prompt only if
        // copying also turns the listener over to the copied behaviour.
        var copy = dialog.AsTemplate().Instantiate();
        copy.Spawn();
        return (copy, copy.GetComponentsInChildren<CanvasButton>().ToArray());
    }

    /// <summary>
    /// May be called again on the same dialog: the later prompt then takes the place of the earlier
    /// one in each behaviour.
    /// </summary>
    private static void Show(SceneObject dialog, IPrompt prompt)
    {
        foreach (var behaviour in dialog.GetComponentsInChildren<PromptBehaviour>())
            behaviour.Initialize(prompt);
    }

    /// <summary>
    /// Each case carries a factory, so that the test makes its own unanswered prompt. The last
    /// value is the one that the first button of the matching dialog gives.
    /// </summary>
    public static TheoryData<string, Func<IPrompt>, object> FixedAnswers() =>
        new()
        {
            { "bool", () => new ResolvablePrompt<bool>(), true },
            { "int", () => new ResolvablePrompt<int>(), 3 },
            { "string", () => new ResolvablePrompt<string>(), "Keep" },
            { "bool choice", () => new ChoicePrompt<bool>([true, false]), false },
            { "int choice", () => new ChoicePrompt<int>([1, 2, 3]), 2 },
            { "string choice", () => new ChoicePrompt<string>(["Keep", "Sell"]), "Sell" },
        };

    [Theory]
    [MemberData(nameof(FixedAnswers))]
    public void Each_button_of_a_copied_dialog_answers_the_shown_prompt_with_its_own_value(string kind, Func<IPrompt> make, object answer)
    {
        var (dialog, buttons) = kind switch
        {
            "bool" => Dialog(Resolvable<BoolResolvablePromptBehaviour, bool>(true), Resolvable<BoolResolvablePromptBehaviour, bool>(false)),
            "int" => Dialog(Resolvable<IntResolvablePromptBehaviour, int>(3), Resolvable<IntResolvablePromptBehaviour, int>(4)),
            "string" => Dialog(
                Resolvable<StringResolvablePromptBehaviour, string>("Keep"),
                Resolvable<StringResolvablePromptBehaviour, string>("Sell")
            ),
            "bool choice" => Dialog(Choice<BoolChoicePromptBehaviour, bool>(false), Choice<BoolChoicePromptBehaviour, bool>(true)),
            "int choice" => Dialog(Choice<IntChoicePromptBehaviour, int>(2), Choice<IntChoicePromptBehaviour, int>(1)),
            _ => Dialog(Choice<StringChoicePromptBehaviour, string>("Sell"), Choice<StringChoicePromptBehaviour, string>("Keep")),
        };
        var prompt = make();
        Show(dialog, prompt);
        // Showing alone must not answer, so that the answer below can only come from the click.
        Assert.False(prompt.Resolved);

        buttons[0].Clicked.Invoke();

        Assert.True(prompt.Resolved);
        // The result's type differs from case to case and the prompt is held as a plain IPrompt,
        // hence the reading by reflection.
        Assert.Equal(answer, prompt.GetType().GetProperty("Result")!.GetValue(prompt));
    }

    /// <summary>
    /// Returns the behaviour with its wiring, so that Dialog can put it on the same object as the
    /// button that calls it.
    /// </summary>
    private static (PromptBehaviour, Action<CanvasButton>) Resolvable<TBehaviour, T>(T value)
        where TBehaviour : ResolvablePromptBehaviour<T>, new()
    {
        var behaviour = new TBehaviour();
        return (behaviour, button => button.Clicked.Add(behaviour.Event_Resolve, value));
    }

    private static (PromptBehaviour, Action<CanvasButton>) Choice<TBehaviour, T>(T value)
        where TBehaviour : ChoicePromptBehaviour<T>, new()
    {
        var behaviour = new TBehaviour();
        return (behaviour, button => button.Clicked.Add(behaviour.Event_Resolve, value));
    }

    [Fact]
    public void A_close_button_dismisses_the_prompt_and_leaves_an_answered_text_prompt_answered()
    {
        var dismiss = new DismissablePromptBehaviour();
        var (dialog, buttons) = Dialog((dismiss, button => button.Clicked.Add(dismiss.Event_Dismiss)));
        var plain = new DismissablePrompt();
        Show(dialog, plain);
        buttons[0].Clicked.Invoke();
        Assert.True(plain.Resolved);

        var named = new DismissableTextPrompt(null, null, null, null, null);
        // Answered before it is shown, so the click on the close button comes too late: the text
        // stays and the prompt does not count as dismissed.
        named.Resolve("Ash Tide");
        Show(dialog, named);
        buttons[0].Clicked.Invoke();
        Assert.Equal((true, "Ash Tide", false), (named.Resolved, named.Result, named.WasDismissed));
    }

    [Fact]
    public void A_button_pressed_before_any_prompt_is_shown_does_nothing_and_a_prompt_of_another_kind_is_refused()
    {
        var (dialog, buttons) = Dialog(Resolvable<IntResolvablePromptBehaviour, int>(3));
        buttons[0].Clicked.Invoke();

        // Showing the wrong kind of prompt passes without complaint; the cast fails only when the
        // button is pressed.
        Show(dialog, new ResolvablePrompt<string>());
        Assert.Throws<InvalidCastException>(() => buttons[0].Clicked.Invoke());
    }

    [Fact]
    public void A_prompt_shown_while_a_scene_loads_is_dismissed_when_the_scene_has_loaded_and_not_before()
    {
        SceneLoader.Register("Harbour", () => []);
        // The prompts' dialogs outlive the scenes, as the popups do.
        var dialog = new SceneObject("Loading").Surviving().With<SubscriptionProvider>().With<HandleSceneLoadingPromptVisibility>().Spawn();
        var prompt = new DismissablePrompt();
        dialog.RequireComponent<SubscriptionProvider>().SetData(new DataComposition(new PromptData(prompt)));
        Step(2);
        Assert.False(prompt.Resolved);

        SceneLoader.Load("Harbour");
        // The prompt is checked one frame after the scene has become the active one, which leaves
        // the dismissal time to follow the load.
        StepUntil(() => SceneLoader.ActiveScene == "Harbour");
        Step();
        Assert.True(prompt.Resolved);
    }
}
