/*
 * Checks that a click on a child's collider is passed on to the item named as its root, and only
 * once although the child also hangs beneath that item.
 */
namespace Quib.Client.Tests.cards.items;

public sealed class ChildClickTests : ClientFixture
{
    [Fact]
    public void A_click_on_a_child_collider_of_an_item_reaches_the_item_itself_once()
    {
        var item = new SceneObject("Item").With<ClickCounter>();
        var badge = new SceneObject("Badge")
            .With(new BoxCollider(), new UnivItemRendererChildClickResponder { RootUnivItemRendererObject = item })
            .Spawn(item.Spawn().Transform);

        // As the widget toolkit tells the object whose collider was hit.
        badge.SendMessage("OnClick");

        Assert.Equal(1, item.GetComponent<ClickCounter>()!.Clicks);
    }

    private sealed class ClickCounter : Behaviour
    {
        public int Clicks { get; private set; }

        /// <summary>
        /// Reached by its name through the message, so it must stay OnClick.
        /// </summary>
        private void OnClick() => Clicks++;
    }
}
