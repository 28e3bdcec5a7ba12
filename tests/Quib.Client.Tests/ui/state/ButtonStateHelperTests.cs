/*
 * Tests three small helpers that tie one widget's state to another's: a proxy that toggles a check
 * box on another object, an icon that follows whether its button is enabled, and a button that
 * watches whether another object is shown. The Button helper spawns an ImageButton whose face
 * sprite gives away its state.
 */
using jux.code.jux.ui;

namespace Quib.Client.Tests.ui.state;

public sealed class ButtonStateHelperTests : ClientFixture
{
    [Fact]
    public void A_proxy_turns_a_check_box_elsewhere_on_and_off_with_each_click()
    {
        var box = new CheckBox();
        new SceneObject("Box").With(new BoxCollider(), box).Spawn();
        // The proxy has no collider, so the click is sent to it as a message rather than through
        // the pointer.
        var proxy = new SceneObject("Label").With(new ProxyCheckbox { Checkbox = box }).Spawn();

        proxy.SendMessage(WidgetMessages.Click);
        Assert.True(box.IsChecked);
        proxy.SendMessage(WidgetMessages.Click);
        Assert.False(box.IsChecked);
    }

    [Fact]
    public void An_icon_follows_whether_its_button_is_enabled()
    {
        var (button, icon) = Button();
        var swapper = new SetSpriteFromImageButtonEnabled
        {
            Sprite = icon,
            ImageButton = button,
            EnabledSpriteName = "icon.open",
            DisabledSpriteName = "icon.lock",
        };
        new SceneObject("Swapper").With(swapper).Spawn();
        // The icon is set on a step, so each change of the button needs one before it can be read.
        Step();
        Assert.Equal("icon.open", icon.SpriteName);

        button.IsEnabled = false;
        Step();
        Assert.Equal("icon.lock", icon.SpriteName);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    public void A_watching_button_is_held_down_and_out_of_reach_while_the_other_object_is_shown(
        bool isInverse,
        bool enabledWhileShown,
        bool enabledWhileHidden
    )
    {
        // Starts hidden, so that showing it below is a real change for the watcher to notice.
        var watched = new SceneObject("Drawer").Inactive().Spawn();
        var (button, face) = Button();
        button.SceneObject.With(new UIButtonStateWatcher { Watcher = watched, IsInverse = isInverse });
        Step();

        watched.SetActive(true);
        Step();
        // Without IsInverse, showing the object locks the button; with it, hiding the object does.
        Assert.Equal(enabledWhileShown, button.IsEnabled);
        // A locked button also has to look pressed, so the face is checked against the same flag.
        Assert.Equal(enabledWhileShown ? "face.up" : "face.down", face.SpriteName);

        watched.SetActive(false);
        Step();
        Assert.Equal(enabledWhileHidden, button.IsEnabled);
        Assert.Equal(enabledWhileHidden ? "face.up" : "face.down", face.SpriteName);
    }

    /// <summary>
    /// The names are plain markers: face.up is the normal sprite and face.down the pressed one.
    /// </summary>
    private static (ImageButton Button, SpriteWidget Face) Button()
    {
        var face = new SpriteWidget();
        var button = new ImageButton
        {
            Target = face,
            NormalSprite = "face.up",
            PressedSprite = "face.down",
        };
        new SceneObject("Button").With(face, new BoxCollider(), button).Spawn();
        return (button, face);
    }
}
