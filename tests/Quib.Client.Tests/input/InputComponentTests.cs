namespace Quib.Client.Tests.input;

public sealed class InputComponentTests : InputFixture
{
    private static SceneObject button(string name, params SceneObject[] children) => new SceneObject(name, children).With<CanvasButton>();

    private static string offered() =>
        string.Join(
            ' ',
            EventSystem.Current!.GetComponent<InputContextManager>()!.ActiveContext?.AvailableSelectables.Select(each => each.Name)
                ?? ["nothing"]
        );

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
        dialog.SetActive(false);
        Assert.Equal("nothing", offered());
    }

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
        Send(To(5f, 5f), To(50f, 50f));
        StepSeconds(0.1f);
        Assert.False(hint.ActiveSelf);
    }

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
        EventSystem.Current!.Select(null);
        chooser.Event_SelectInHierarchy();
        Assert.Equal("second", EventSystem.Current.Selected?.Name);
        AssertHeard("failed");
    }
}
