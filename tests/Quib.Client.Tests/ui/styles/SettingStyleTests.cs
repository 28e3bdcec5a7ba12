/*
 * Tests styles that write plain settings onto an object: transform, collider, button sprites,
 * sprite size and key. Applying such a style is a single direct step, so results are read straight
 * after ApplyStyle with no frame between. The helpers spawn the target with a UIStyledObject on
 * it; StyledButton adds a collider and a button whose face is a child sprite.
 */
using ui.UIElementManager;

namespace Quib.Client.Tests.ui.styles;

public sealed class SettingStyleTests : ThemedFixture
{
    [Fact]
    public void A_transform_style_changes_only_what_it_overrides()
    {
        var styled = Styled(new SceneObject("Badge").At(5f, 6f, 7f));
        // Position and rotation are given but not marked as overriding, so the badge stays at 5,
        // 6, 7 and unturned. The scale alone is marked and goes to 4.
        new TransformStyle
        {
            TransformPostion = new(1f, 2f, 3f),
            TransformRotation = new(0f, 0f, 90f),
            TransformScale = new(4f, 4f, 4f),
            OverrideOriginalScale = true,
        }.ApplyStyle(styled);

        Assert.Equal(
            (new Vector3(5f, 6f, 7f), Quaternion.Identity, new Vector3(4f, 4f, 4f)),
            (styled.Transform.LocalPosition, styled.Transform.LocalRotation, styled.Transform.LocalScale)
        );
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_collider_style_enables_a_button_s_box_exactly_while_the_button_does_not_show_its_disabled_look(
        bool buttonEnabled,
        bool boxEnabled
    )
    {
        var (styled, button) = StyledButton();
        button.IsEnabled = buttonEnabled;
        // The collider style goes by the look of the button, so the face is given the matching
        // sprite by hand along with the enabled state.
        button.Target.SpriteName = buttonEnabled ? button.NormalSprite : button.DisabledSprite;
        var style = new ColliderStyle
        {
            EnabledAtStart = !boxEnabled,
            OverrideSize = true,
            ColliderSize = new(80f, 30f, 0f),
        };

        style.ApplyStyle(styled);

        var box = styled.RequireComponent<BoxCollider>();
        Assert.Equal((boxEnabled, boxEnabled, new Vector3(80f, 30f, 0f)), (style.EnabledAtStart, box.Enabled, box.Size));
    }

    [Theory]
    [InlineData(true, "face.up")]
    [InlineData(false, "face.off")]
    public void An_image_button_style_gives_the_button_its_four_sprites_and_shows_the_one_for_its_state(bool buttonEnabled, string shown)
    {
        var (styled, button) = StyledButton();
        button.IsEnabled = buttonEnabled;
        new ImageButtonStyle
        {
            SpriteAtlas = Skin.Atlas,
            NormalSprite = "face.up",
            HoverSprite = "face.over",
            PressedSprite = "face.down",
            DisabledSprite = "face.off",
            OverrideSpriteSize = true,
            SpriteSize = new(64f, 32f),
        }.ApplyStyle(styled);

        // The helper sets the up and off names beforehand, so the over and down names are the ones
        // that prove the assignment. The size of 64 by 32 ends up as the scale of the face, with a
        // depth of 1.
        Assert.Equal(
            (("face.up", "face.over", "face.down", "face.off"), shown, Skin.Atlas, new Vector3(64f, 32f, 1f)),
            (
                (button.NormalSprite, button.HoverSprite, button.PressedSprite, button.DisabledSprite),
                button.Target.SpriteName,
                button.Target.Atlas,
                button.Target.Transform.LocalScale
            )
        );
    }

    [Fact]
    public void Size_and_key_styles_size_the_button_s_sprite_and_choose_its_key()
    {
        var (styled, button) = StyledButton();
        // The key binding is added before the style is applied, and the style then changes the key
        // of that binding.
        styled.SceneObject.With(new KeyBinding());

        // The size goes to the button's target sprite, a child, and not to the styled object
        // itself.
        new UIImageTargetSizeStyle { TargetSize = new(50f, 20f, 1f) }.ApplyStyle(styled);
        new UIButtonKeybindingStyle { KeyCodeToSet = Key.Space }.ApplyStyle(styled);

        Assert.Equal(
            (new Vector3(50f, 20f, 1f), Key.Space),
            (button.Target.Transform.LocalScale, styled.RequireComponent<KeyBinding>().Key)
        );
    }

    private static UIStyledObject Styled(SceneObject target)
    {
        var styled = new UIStyledObject();
        target.With(styled).Spawn();
        return styled;
    }

    private static (UIStyledObject Styled, ImageButton Button) StyledButton()
    {
        var face = new SpriteWidget();
        var button = new ImageButton
        {
            Target = face,
            NormalSprite = "face.up",
            DisabledSprite = "face.off",
        };
        var styled = Styled(new SceneObject("Button", new SceneObject("Face").With(face)).With(new BoxCollider(), button));
        return (styled, button);
    }
}
