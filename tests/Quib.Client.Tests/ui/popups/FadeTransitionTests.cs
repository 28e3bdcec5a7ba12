/*
 * Fades a panel out and in again, and checks through the colliders of its two children that the
 * fade blocks presses and later restores what it found.
 */
namespace Quib.Client.Tests.ui.popups;

public sealed class FadeTransitionTests : ClientFixture
{
    [Fact]
    public void A_panel_that_fades_out_and_back_in_can_be_pressed_again_but_keeps_a_switched_off_button_off()
    {
        var button = new SceneObject("Button").With(new BoxCollider());
        var idle = new SceneObject("Idle").With(new BoxCollider());
        var panel = new SceneObject("Dialog", button, idle).With(new Panel(), new FadeTransition()).Spawn();
        var fade = panel.RequireComponent<FadeTransition>();
        // This collider is off before the fade starts, so a fade in that simply enabled every
        // collider under the panel would fail.
        idle.GetComponent<Collider>()!.Enabled = false;
        var outs = 0;
        fade.TransitionOutComplete += _ => outs++;

        fade.TransitionOut();
        // No frame has passed yet: presses are blocked from the start of the fade.
        Assert.False(button.GetComponent<Collider>()!.Enabled);
        StepUntil(() => outs == 1, 5f, "the fade out to end");

        fade.TransitionIn();
        StepSeconds(1f);

        Assert.True(button.GetComponent<Collider>()!.Enabled);
        Assert.False(idle.GetComponent<Collider>()!.Enabled);
        Assert.Equal(1f, panel.RequireComponent<Panel>().Alpha, 3);
    }
}
