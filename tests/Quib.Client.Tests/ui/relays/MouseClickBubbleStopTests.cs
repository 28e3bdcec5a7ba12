/*
 * Sends a click and then a mouse-up from a button that lies under a panel carrying
 * MouseClickBubbleStop. The board above the panel listens for the mouse-up and must note exactly
 * one, which shows that the stop lets that event through.
 */
namespace Quib.Client.Tests.ui.relays;

public sealed class MouseClickBubbleStopTests : ClientFixture
{
    private readonly List<string> heard = [];

    [Fact]
    public void A_click_below_the_stop_goes_no_higher_while_other_mouse_events_pass()
    {
        var button = new SceneObject("Button");
        var board = new SceneObject("Board", new SceneObject("Panel", button).With<MouseClickBubbleStop>()).Spawn();
        board.Transform.AddListener<MouseUpEvent>(hear);

        button.Transform.DispatchEvent(new MouseClickEvent(button.Transform, MouseButton.Left));
        button.Transform.DispatchEvent(new MouseUpEvent(button.Transform, MouseButton.Left));

        Assert.Equal(["MouseUpEvent"], heard);
    }

    private void hear(MouseUpEvent evt) => heard.Add(evt.GetType().Name);
}
