/*
 * Follows a four-state skin from its style to the screen: the style fills in the sprite names and
 * size, and the button's state then picks which sprite the widget shows. The style is applied
 * before the object is shown, and the later states need a frame each to appear.
 */
using ui.UIElementManager;

namespace Quib.Client.Tests.ui.styles;

public sealed class FourStateStyleTests : ThemedFixture
{
    private const string Up = Sprites.Button;
    private const string Over = Sprites.Button + Sprites.HoverSuffix;
    private const string Down = Sprites.Button + Sprites.PressedSuffix;
    private const string Off = Sprites.Button + Sprites.DisabledSuffix;

    [Fact]
    public void A_styled_four_state_skin_shows_each_state_of_its_button()
    {
        var skin = new FourStateAsWidgetImage();
        var button = new FourStateButton();
        var styled = new UIStyledObject();
        var root = Ui.Box("Button", 40f, 40f, Ui.Sprite(Sprites.Panel, 40f, 40f).Get(out skin.sprite)).With(button, skin, styled);
        new FourStateAsWidgetImageStyle
        {
            NormalSprite = Up,
            HoverSprite = Over,
            PressedSprite = Down,
            DisabledSprite = Off,
            OverrideSpriteSize = true,
            SpriteSize = new(32f, 32f),
        }.ApplyStyle(styled);
        // The normal sprite and the size are already there before the show, so they come from
        // applying the style and not from a frame of the button.
        Assert.Equal((Up, new Vector2(32f, 32f)), (skin.sprite.SpriteName, skin.sprite.Size));

        Show(root);
        List<string> shown = [];
        // The changes pile up and are not undone between steps: the button is still over when it
        // goes down, and still down when it is disabled. The order therefore also proves that
        // pressed wins over hover and disabled over both.
        foreach (
            var change in new Action[] { () => button.SetIsOver(true), () => button.SetIsDown(true), () => button.SetButtonEnabled(false) }
        )
        {
            change();
            Step();
            shown.Add(skin.sprite.SpriteName);
        }
        Assert.Equal([Over, Down, Off], shown);
    }
}
