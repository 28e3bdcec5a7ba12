/*
 * Checks that MouseClickInvoke, on a press, calls a method it knows only by name on another
 * component, and does so in a later frame, not during the dispatch.
 */
namespace Quib.Client.Tests.ui.relays;

public sealed class MouseClickInvokeTests : ClientFixture
{
    [Fact]
    public void A_press_on_its_own_collider_calls_the_named_method_in_the_next_frame_and_a_press_below_it_does_not()
    {
        var calls = new Counter();
        new SceneObject("Counter").With(calls).Spawn();
        var handle = new SceneObject("Handle");
        var lever = new SceneObject("Lever", handle)
            .With(new BoxCollider { Size = new(10f, 10f, 0f) })
            .With(new MouseClickInvoke { PlaymatController = calls, MethodToInvoke = nameof(Counter.Pull) })
            .Spawn();

        lever.Transform.DispatchEvent(new MouseDownEvent(lever.Transform, MouseButton.Left));
        Assert.Equal(0, calls.Pulls);
        Step(2);
        Assert.Equal(1, calls.Pulls);

        // The handle is the lever's child and has no collider, so this press starts below the
        // lever and must leave the count at 1.
        handle.Transform.DispatchEvent(new MouseDownEvent(handle.Transform, MouseButton.Left));
        Step(2);
        Assert.Equal(1, calls.Pulls);
    }

    private sealed class Counter : Behaviour
    {
        public int Pulls;

        public void Pull() => Pulls++;
    }
}
