/*
 * Tests components that write a Bool parameter of an animator, whether called by event methods,
 * toggled in code or driven by keys. The machine helper builds an object whose animator knows the
 * parameter Open, and each test adds the component it checks before spawning it. The key tests
 * send their input through post, which steps a frame after each event.
 */
namespace Quib.Client.Tests.render;

/// <summary>Components that drive the parameters of state machines from events, code and keys.</summary>
public sealed class AnimationParameterTests : ClientFixture
{
    private const string Open = "Open";

    [Fact]
    public void An_event_sets_the_parameter_of_every_machine_it_drives()
    {
        // This machine sits on another object and is reached only through MoreAnimators, while the
        // setter finds the animator beside it by itself.
        var other = machine("Lid").Spawn().GetComponent<Animator>()!;
        var setter = machine("Chest")
            .With(new SetAnimParam { ParamName = Open, MoreAnimators = [other] })
            .Spawn()
            .GetComponent<SetAnimParam>()!;
        var own = setter.GetComponent<Animator>()!;

        setter.Event_SetBoolTrue();
        Assert.Equal((true, true), (own.GetBool(Open), other.GetBool(Open)));
        // Both start from true here, so the toggle turns both to false.
        setter.Event_ToggleBoolValue();
        Assert.Equal((false, false), (own.GetBool(Open), other.GetBool(Open)));
    }

    [Fact]
    public void A_named_event_reaches_only_active_machines_that_have_the_parameter()
    {
        var hidden = machine("Hidden").Spawn().GetComponent<Animator>()!;
        // This animator has a state but no parameter, so the event must pass it over without
        // adding one.
        var bare = new SceneObject("Bare").With(new Animator(new AnimatorController().State("Idle"))).Spawn().GetComponent<Animator>()!;
        var setter = machine("Chest").With(new SetAnyAnimParam { MoreAnimators = [hidden, bare] }).Spawn().GetComponent<SetAnyAnimParam>()!;
        // Hidden is switched off after spawning; its parameter exists but keeps the value false.
        hidden.SceneObject.SetActive(false);

        setter.Event_SetBoolTrue(Open);
        Assert.True(setter.GetComponent<Animator>()!.GetBool(Open));
        Assert.False(hidden.GetBool(Open));
        Assert.False(bare.HasParameter(Open));
    }

    [Fact]
    public void A_switch_writes_its_start_and_each_flip()
    {
        var toggle = machine("Chest").With(new ToggleParameterBehaviour { ParameterName = Open, StartsActive = true }).Spawn();
        var (animator, state) = (toggle.GetComponent<Animator>()!, toggle.GetComponent<ToggleParameterBehaviour>()!);
        // The starting value is already in the animator after the spawn, with no step in between.
        Assert.True(animator.GetBool(Open));

        state.Toggle();
        Assert.Equal((false, false), (state.IsActive, animator.GetBool(Open)));
        // Setting the state alone leaves the machine as it was.
        state.IsActive = true;
        Assert.False(animator.GetBool(Open));
    }

    [Fact]
    public void A_key_combination_flips_the_parameter_when_it_is_let_go()
    {
        var animator = machine("Chest")
            .With(new ToggleParameterOnKeyPress { ParameterName = Open, KeyCombination = [Key.LeftControl, Key.O] })
            .Spawn()
            .GetComponent<Animator>()!;

        // The O key alone goes down and up without effect, as the combination also needs the
        // control key.
        post(new KeyChanged(Key.O, true), new KeyChanged(Key.O, false));
        Assert.False(animator.GetBool(Open));

        // Control goes down first and is still held when O is released, which completes the
        // combination and flips false to true.
        post(new KeyChanged(Key.LeftControl, true), new KeyChanged(Key.O, true), new KeyChanged(Key.O, false));
        Assert.True(animator.GetBool(Open));
    }

    [Fact]
    public void Any_key_going_down_holds_the_parameter_true_for_that_frame_only()
    {
        var animator = machine("Prompt")
            .With(new ToggleParameterOnAnyKeyPressed { ParameterName = Open })
            .Spawn()
            .GetComponent<Animator>()!;
        Step();
        Assert.False(animator.GetBool(Open));

        // The parameter is true in the frame in which the key goes down and false again in the
        // next, which here also brings the release.
        post(new KeyChanged(Key.Space, true));
        Assert.True(animator.GetBool(Open));
        post(new KeyChanged(Key.Space, false));
        Assert.False(animator.GetBool(Open));
    }

    private static SceneObject machine(string name) =>
        new SceneObject(name).With(new Animator(new AnimatorController().Parameter(Open, ParameterKind.Bool).State("Idle")));

    private void post(params InputEvent[] events)
    {
        // One frame passes for each event. If they were posted together, a press and its release
        // would fall into the same frame and the states between them could not be checked.
        foreach (var each in events)
        {
            InputQueue.Post(each);
            Step();
        }
    }
}
