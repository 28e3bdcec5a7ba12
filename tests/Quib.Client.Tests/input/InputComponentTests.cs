/*
 * Exercises the components that tie controls to input: contexts that decide which controls can be
 * selected, shortcuts that press buttons or flip toggles, relays, and objects that follow the
 * device in use. Tests spawn the components, let frames pass with Step or StepSeconds so that they
 * register, then post events through the fixture. Handlers add words to the Heard list, and
 * AssertHeard compares their order and empties the list. Contexts are read through offered
 * instead.
 */
namespace Quib.Client.Tests.input;

public sealed class InputComponentTests : InputFixture
{
    private static SceneObject button(string name, params SceneObject[] children) => new SceneObject(name, children).With<CanvasButton>();

    /// <summary>
    /// Lists the active context's controls by name in their own order, or "nothing" when no context
    /// is active.
    /// </summary>
    private static string offered() =>
        string.Join(
            ' ',
            EventSystem.Current!.GetComponent<InputContextManager>()!.ActiveContext?.AvailableSelectables.Select(each => each.Name)
                ?? ["nothing"]
        );

    /// <summary>
    /// The marker on "nested" hides what is below it but not the button itself, so "nested" is
    /// offered and "hidden" is not. The dialog, which is a button too, is not among its own
    /// choices.
    /// </summary>
    [Fact]
    public void A_dialog_offers_what_is_below_it_but_not_below_a_marker_and_follows_changes()
    {
        var dialog = button("dialog", button("ok"), button("nested", button("hidden")).With<TerminateHeirarchicalContextTree>())
            .With<VersionedParentTransform>()
            .With<CreateHeirarchicalInputContext>()
            .Spawn();
        StepSeconds(0.1f);
        Assert.Equal("ok nested", offered());
        button("late").Spawn(dialog.Transform);
        Step();
        Assert.Equal("ok nested late", offered());
        // Read without a Step in between: switching the dialog off must withdraw its context at
        // once.
        dialog.SetActive(false);
        Assert.Equal("nothing", offered());
    }

    /// <summary>
    /// Three strikes give two words: the usable button is clicked, the unusable one raises the
    /// failure event, and under the suppressing context neither happens, so suppression does not
    /// count as a failure.
    /// </summary>
    [Fact]
    public void A_shortcut_clicks_a_usable_button_unless_a_context_suppresses_it()
    {
        var ok = new CanvasButton { Clicked = { { Heard.Add, "clicked" } } };
        var shortcut = new TryClickButtonOnInput
        {
            inputId = InputAxes.Cancel,
            button = ok,
            onFailureEvent = { { Heard.Add, "refused" } },
        };
        new SceneObject("ok").With(ok, shortcut).Spawn();
        StepSeconds(0.1f);
        Strike(Key.Escape);
        ok.Interactable = false;
        Strike(Key.Escape);
        new SceneObject("dialog").With(new CreateExplicitInputContext { suppressGlobalInput = true }).Spawn();
        StepSeconds(0.1f);
        Strike(Key.Escape);
        AssertHeard("clicked refused");
    }

    /// <summary>
    /// Three passes, of which the middle one is silent, give two pairs of words. The global relay
    /// is heard before the axis relay although it stands second in the array. A doubled
    /// registration after enabling again would show up as extra words.
    /// </summary>
    [Fact]
    public void Button_relays_fall_silent_when_disabled_and_fire_once_when_enabled_again()
    {
        Behaviour[] relays =
        [
            new EventOnButtonPress { OnPress = { { Heard.Add, "axis" } } },
            new EventOnGlobalButtonPress { OnPress = { { Heard.Add, "global" } } },
        ];
        new SceneObject("relays").With([.. relays]).Spawn();
        foreach (var enabled in (bool[])[true, false, true])
        {
            Array.ForEach(relays, relay => relay.Enabled = enabled);
            StepSeconds(0.1f);
            Strike(Key.Escape);
            Step();
        }

        AssertHeard("global axis global axis");
    }

    /// <summary>
    /// The hint is off at first, comes on after a gamepad button and goes off again once the mouse
    /// moves.
    /// </summary>
    [Fact]
    public void Hints_follow_the_device_in_use()
    {
        new SceneObject("hints", new SceneObject("pad").As(out var hint))
            .With(new ActivateOnInputModuleType { inputModuleType = InputModuleExtensions.GamepadType, objectsToActivate = [hint] })
            .Spawn();
        StepSeconds(0.1f);
        Assert.False(hint.ActiveSelf);
        Send(new GamepadButtonChanged(GamepadButton.North, true), new GamepadButtonChanged(GamepadButton.North, false));
        StepSeconds(0.1f);
        Assert.True(hint.ActiveSelf);
        // Two positions, so that the pointer has really travelled and the mouse counts as the
        // device in use.
        Send(To(5f, 5f), To(50f, 50f));
        StepSeconds(0.1f);
        Assert.False(hint.ActiveSelf);
    }

    /// <summary>
    /// The inactive "off" is not counted, so "first" has index 0 and "second" index 1. Index 2 is
    /// then past the end and raises the failure event, without spoiling the remembered selection.
    /// </summary>
    [Fact]
    public void Selecting_in_a_hierarchy_skips_unusable_controls_and_returns_to_the_last()
    {
        var chooser = new SelectInHierarchy { reuseLastSelected = true, onSelectionFailed = { { Heard.Add, "failed" } } };
        new SceneObject("panel", button("off").Inactive(), button("first"), button("second"))
            .With<VersionedParentTransform>()
            .With(chooser)
            .Spawn();
        chooser.Event_SelectIndexInHierarchy(1);
        chooser.Event_SelectIndexInHierarchy(2);
        Step();
        // Emptied so that the selection found below must come from reuseLastSelected and not from
        // the earlier call.
        EventSystem.Current!.Select(null);
        chooser.Event_SelectInHierarchy();
        Assert.Equal("second", EventSystem.Current.Selected?.Name);
        AssertHeard("failed");
    }

    /// <summary>
    /// The parents "left" and "right" are buttons themselves, yet only what stands below them is
    /// offered.
    /// </summary>
    [Fact]
    public void A_context_over_several_parents_offers_their_controls_and_those_added_until_disabled()
    {
        Transform left = button("left", button("a")).Spawn().Transform,
            right = button("right", button("b")).Spawn().Transform;
        // Stands outside both parents, so it can enter the context only by being forced in.
        var extra = button("extra").Spawn().RequireComponent<CanvasButton>();
        var context = new CreateMultiHeirarchyInputContext { hierarchyParents = [left, right] };
        new SceneObject("dialog").With(context).Spawn();
        StepSeconds(0.1f);
        Assert.Equal("a b", offered());

        context.ForceAddAvailableSelections(extra);
        Assert.Equal("a b extra", offered());
        // Disabling forgets the forced control: when enabled again the context gathers from its
        // parents alone, and "extra" is gone.
        context.Enabled = false;
        context.Enabled = true;
        StepSeconds(0.1f);
        Assert.Equal("a b", offered());
    }

    /// <summary>
    /// The toggle starts off and the first Escape turns it on. Once it is not interactable, Escape
    /// leaves it on and raises "refused". Return reaches the global action once; the second strike
    /// falls after disabling and adds nothing.
    /// </summary>
    [Fact]
    public void A_toggle_shortcut_flips_a_usable_toggle_and_global_actions_answer_until_disabled()
    {
        var toggle = new CanvasToggle();
        var actions = new RegisterGlobalInputActions
        {
            inputActions = [new InputAction { InputId = InputAxes.Submit, Action = { { Heard.Add, "submit" } } }],
        };
        new SceneObject("options")
            .With(
                toggle,
                new TryFlipToggleOnInput
                {
                    inputId = InputAxes.Cancel,
                    toggle = toggle,
                    onFailureEvent = { { Heard.Add, "refused" } },
                }
            )
            .With(actions)
            .Spawn();
        StepSeconds(0.1f);
        Strike(Key.Escape);
        Assert.True(toggle.IsOn);
        toggle.Interactable = false;
        Strike(Key.Escape);
        Assert.True(toggle.IsOn);

        Strike(Key.Return);
        actions.Enabled = false;
        Strike(Key.Return);
        AssertHeard("refused submit");
    }

    /// <summary>
    /// The image is bound to the gamepad and the button to the pointer, so their states are
    /// opposite at each check. The event speaks three times: an opening False, True for the
    /// gamepad, and False when the mouse returns.
    /// </summary>
    [Fact]
    public void Prompts_and_controls_follow_the_device_and_the_event_tells_only_changes()
    {
        var prompt = new CanvasImage();
        var control = new CanvasButton();
        new SceneObject("prompt")
            .With(prompt, control)
            .With(new ImageEnabledOnInputModuleType { inputModuleType = InputModuleExtensions.GamepadType })
            .With(new SetInteractableOnInputModuleType { inputModuleType = InputModuleExtensions.PointerType })
            .With(new EventsForInputModuleActivation { onModuleActiveStateChange = { pad => Heard.Add($"pad:{pad}") } })
            .Spawn();
        StepSeconds(0.1f);
        Send(To(5f, 5f), To(50f, 50f));
        StepSeconds(0.1f);
        Assert.Equal((false, true), (prompt.Enabled, control.Interactable));

        Send(new GamepadButtonChanged(GamepadButton.North, true), new GamepadButtonChanged(GamepadButton.North, false));
        StepSeconds(0.1f);
        Assert.Equal((true, false), (prompt.Enabled, control.Interactable));
        Send(To(5f, 5f), To(50f, 50f));
        StepSeconds(0.1f);
        Assert.Equal((false, true), (prompt.Enabled, control.Interactable));
        AssertHeard("pad:False pad:True pad:False");
    }

    /// <summary>
    /// Each whole strike flips the state once, on then off, so going down and up does not count
    /// twice. The second component listens only while its own control is selected.
    /// </summary>
    [Fact]
    public void An_input_id_flips_a_state_and_reports_going_down_and_up_while_its_control_is_selected()
    {
        var held = new CanvasButton();
        new SceneObject("flip")
            .With(new EventsForButtonAsToggle { inputID = InputAxes.Cancel, OnToggle = { on => Heard.Add($"on:{on}") } })
            .Spawn();
        new SceneObject("held")
            .With(held)
            .With(
                new EventsForButtonPressInput
                {
                    inputID = InputAxes.Submit,
                    mustBeSelected = true,
                    onInputPressedChange = { down => Heard.Add($"down:{down}") },
                }
            )
            .Spawn();
        var other = button("other").Spawn();
        StepSeconds(0.1f);
        Strike(Key.Escape);
        Strike(Key.Escape);
        AssertHeard("on:True on:False");

        EventSystem.Current!.Select(other);
        Send(new KeyChanged(Key.Return, true));
        AssertHeard("");
        // Releases the key while "other" is still selected; the list is then cleared so that the
        // next check starts empty.
        Send(new KeyChanged(Key.Return, false));
        Heard.Clear();

        EventSystem.Current.Select(held.SceneObject);
        Send(new KeyChanged(Key.Return, true));
        // The key is still down here. Losing the selection must itself report down:False, or the
        // listener would stay pressed.
        EventSystem.Current.Select(other);
        Step();
        AssertHeard("down:True down:False");
    }
}
