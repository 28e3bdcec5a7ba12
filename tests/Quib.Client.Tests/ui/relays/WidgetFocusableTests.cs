/*
 * Checks how toolkit widgets take, pass on and give up the one selection held in WidgetInput.
 */
using Quib.Client.Tests.input;

namespace Quib.Client.Tests.ui.relays;

public sealed class WidgetFocusableTests : InputFixture
{
    [Fact]
    public void Tab_walks_toolkit_widgets_in_reading_order_and_a_click_takes_the_focus()
    {
        // The y axis points up, so Name at 200 is read before Password at 100 although it is
        // spawned later.
        var lower = new SceneObject("Password").At(0f, 100f).With(new WidgetFocusable()).Spawn();
        var upper = new SceneObject("Name").At(0f, 200f).With(new WidgetFocusable { FocusOnStart = true }).Spawn();
        Step();
        Assert.Same(upper, WidgetInput.Selected);

        Strike(Key.Tab);
        Assert.Equal((lower, false), (WidgetInput.Selected, upper.GetComponentOrThrow<WidgetFocusable>().HasFocus));

        // The click is dispatched by hand with a made-up press, so no collider or pointer position
        // is involved.
        upper.Transform.DispatchEvent(
            new ClickedEvent(
                new MutableMousePress(() => { }, new InputSample(0f, Vector2.Zero, null), MouseButton.Left).AsReadOnly,
                upper.Transform,
                1
            )
        );
        Assert.Same(upper, WidgetInput.Selected);

        Strike(Key.Escape);
        Assert.Null(WidgetInput.Selected);
    }

    [Fact]
    public void Losing_the_focus_leaves_a_widget_the_player_has_picked_since_selected()
    {
        var field = new SceneObject("Name").With(new WidgetFocusable { FocusOnStart = true }).Spawn();
        var other = new SceneObject("Search").Spawn();
        Step();

        WidgetInput.Selected = other;
        // The selection already belongs to another object, so giving up the focus must not empty
        // it.
        field.GetComponentOrThrow<WidgetFocusable>().ClearFocus();

        Assert.Same(other, WidgetInput.Selected);
    }
}
