/*
 * Drives one animator through a small door state machine and checks which states, flags and events
 * result. The constructor builds a fresh animator for each test; the clips and the Broken state
 * send Say events to the Listener beside it, and Expect compares what was heard.
 */
using Quib.Engine.Animation;
using Quib.Engine.Hosting;
using Quib.Engine.Scenes;
using Quib.Engine.Tests.Scenes;

namespace Quib.Engine.Tests.Animation;

public class AnimatorTests : TracingTest
{
    private readonly Animator animator;

    public AnimatorTests() =>
        animator = new SceneObject("door").With<Listener>().With(new Animator(Door())).AsTemplate<Animator>().Instantiate();

    /// <summary>
    /// Leaving Shut needs both conditions at once, open being true and keys above 0, which is why
    /// Unlock sets the two. The transition to Broken belongs to no single state.
    /// </summary>
    private static AnimatorController Door() =>
        new AnimatorController()
            .State("Shut")
            .To("Opening", When.True("open"), When.Above("keys", 0))
            .State(new AnimationClip("Opening").Event(0f, "Say", "creak").Event(1f, "Say", "bang").Sets(0.5f, "ajar", true))
            .Then("Open")
            .State("Open", new AnimationClip("Sway", 2f).Event(0.25f, "Say", "sway"))
            .Flags("passable")
            .To("Shut", When.Trigger("slam"))
            .State("Broken")
            .OnEnter("Say", "crack")
            .AnyState()
            .To("Broken", When.Above("force", 0.5f));

    private void Unlock()
    {
        animator.SetBool("open", true);
        animator.SetInt(Animator.Hash("keys"), 1);
    }

    [Fact]
    public void A_long_step_loses_no_event_and_carries_over_into_the_next_state()
    {
        Unlock();
        // The controller has no parameter of this name, so the value is dropped and reads back as
        // false below.
        animator.SetBool("unknown", true);
        Step();
        Assert.Equal(("Opening", 1f, false), (animator.StateName, animator.StateLength, animator.GetBool("unknown")));
        // Opening lasts one second, so a step of 1.5 leaves about half a second for Open, enough
        // to pass sway at 0.25.
        FrameLoop.Step(1.5f);
        Expect("creak bang sway");
        Assert.True(animator.IsIn("Open") && animator.GetBool("ajar") && animator.GetBool("passable"));
    }

    [Fact]
    public void A_trigger_stays_until_a_transition_uses_it()
    {
        animator.SetTrigger("slam");
        // Shut has no transition on slam, so the trigger outlives these steps; the one leading out
        // of Open then uses it up.
        Step(5);
        Assert.True(animator.GetBool("slam"));
        animator.Play("Open");
        Step();
        Assert.Equal(("Shut", false, false), (animator.StateName, animator.GetBool("slam"), animator.GetBool("passable")));
    }

    [Fact]
    public void A_transition_from_any_state_cuts_a_clip_short_and_is_taken_once()
    {
        Unlock();
        Step(10);
        // Ten steps are about a sixth of a second, past creak but well before bang. Force then
        // stays above 0.5 for two seconds, yet crack is heard once, so Broken is not entered
        // again.
        animator.SetFloat("force", 0.6f);
        StepSeconds(2f);
        Expect("creak crack");
    }

    [Theory]
    [InlineData(false, "Shut")]
    [InlineData(true, "Opening")]
    public void Deactivating_starts_afresh_unless_the_state_is_kept(bool kept, string state)
    {
        animator.KeepsStateWhenInactive = kept;
        Unlock();
        Step();
        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        Step();
        Assert.Equal(state, animator.StateName);
    }
}
