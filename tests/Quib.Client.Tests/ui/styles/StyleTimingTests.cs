/*
 * Tests when style effects play and stop, and what they leave behind. A controller reacts to
 * widget messages that match its start and stop triggers, and it also hears them through its own
 * list of children, so one message can run an action more than once. CountingController makes
 * those repeats countable; the other tests look at real effects such as a fade, an added child and
 * a swapped sprite. The doubled counts are expected behaviour here, so a change to how messages
 * are passed on will show up in them.
 */
using ui.UIElementManager;
using static ui.UIElementManager.UIStyle;

namespace Quib.Client.Tests.ui.styles;

public sealed class StyleTimingTests : ThemedFixture
{
    /// <summary>Counts its actions; it is a member of its own list of children, as every controller is.</summary>
    private sealed class CountingController : StyleEffectTimingController
    {
        public int Plays;
        public int Stops;
        public int MouseOuts;

        protected override void doPlayAction() => Plays++;

        protected override void doStopAction() => Stops++;

        protected override void doMouseOutAction() => MouseOuts++;
    }

    /// <summary>
    /// The last tuple of each row holds the expected plays, stops and mouse-outs, in that order.
    /// </summary>
    public static TheoryData<EffectTrigger, (string Message, bool Argument)[], (int, int, int)> Reactions =>
        new()
        {
            // Directly, through its own list, and through the pass-on that every press makes.
            { EffectTrigger.OnPress, [(WidgetMessages.Press, true)], (3, 0, 0) },
            // Moving within the object does not play again; leaving runs the mouse-out pair, itself included.
            {
                EffectTrigger.OnMouseOver,
                [(WidgetMessages.Hover, true), (WidgetMessages.Hover, true), (WidgetMessages.Hover, false)],
                (2, 0, 2)
            },
            // A controller that starts when the pointer leaves plays then, instead of running its mouse-out action.
            { EffectTrigger.OnMouseOut, [(WidgetMessages.Hover, true), (WidgetMessages.Hover, false)], (2, 0, 0) },
            // Accepted in data, but nothing fires it.
            { EffectTrigger.OnDoubleClick, [(WidgetMessages.Press, false)], (0, 0, 0) },
        };

    [Theory]
    [MemberData(nameof(Reactions))]
    public void A_timing_controller_plays_on_its_trigger_and_hears_it_again_through_its_own_list(
        EffectTrigger start,
        (string Message, bool Argument)[] notices,
        (int Plays, int Stops, int MouseOuts) expected
    )
    {
        // With no stop trigger the count of stops stays 0 in all rows, so plays and mouse-outs are
        // what tells them apart.
        Show(Ui.Gap(1f).With(out var controller, new CountingController { StartEventType = start, StopEventType = EffectTrigger.None }));
        Step();
        foreach (var (message, argument) in notices)
            controller.SceneObject.SendMessage(message, argument);

        Assert.Equal(expected, (controller.Plays, controller.Stops, controller.MouseOuts));
    }

    [Fact]
    public void An_alpha_display_fades_in_by_a_tenth_each_frame_and_ends_unclamped_above_one()
    {
        var renderer = new MeshRenderer { SharedMesh = Mesh.UnitQuad, SharedMaterial = new Material(Shader.Plain) };
        Show(
            new SceneObject("Glow").With(
                renderer,
                new UIStyleObjectAlphaDisplay { StartEventType = EffectTrigger.OnClick, StopEventType = EffectTrigger.None }
            )
        );
        // The alpha is set to 0 after the show and before the click, so the fade starts from
        // nothing.
        renderer.Material.Color = Color.White.WithAlpha(0f);
        Step();

        renderer.SceneObject.SendMessage(WidgetMessages.Click);
        // The first reading is taken before any frame is stepped. It is already 0.2, because both
        // routines add their first tenth at once.
        var steps = new List<float> { renderer.Material.Color.A };
        // At 0.2 a frame the alpha comes to about 1 after four more frames. Twelve leave ample
        // room for both routines to end, so the last two readings must be equal.
        for (var frame = 0; frame < 12; frame++)
        {
            Step();
            steps.Add(renderer.Material.Color.A);
        }

        // Played directly and again through its own list: two routines share the alpha and step it twice a frame.
        Assert.Equal(0.2f, steps[0], 0.0001f);
        Assert.True(steps[^1] > 1f);
        Assert.Equal(steps[^1], steps[^2]);
    }

    [Fact]
    public void Applying_a_style_twice_keeps_one_set_of_reactions_but_lays_a_second_child_over_the_button()
    {
        Ui.Button("common.ok").Styled(StockStyles.Lit).Get(out UIStyledObject styled);
        // The chain above has already applied the style once; this is the second time.
        styled.ApplyStyle();

        Assert.Single(styled.GetComponents<UIImageChildTemplateInstantiateEffectTimingController>());
        Assert.Single(styled.GetComponents<ButtonMultiAnimationEventResponder>());
        // The controllers are found again and reused, but the child template is copied anew each
        // time, so two applications leave two sprite displays.
        Assert.Equal(2, styled.GetComponentsInChildren<UIImageStyleSpriteDisplay>(includeInactive: true).Count);
    }

    /// <summary>
    /// In the second row the controller has no sprite of its own and takes the name from the image
    /// below it.
    /// </summary>
    [Theory]
    [InlineData(Sprites.Pill, Sprites.Pill)]
    [InlineData("", Sprites.Disc)]
    public void A_sprite_override_shows_its_own_sprite_or_else_the_image_below_while_playing_and_its_first_one_after(
        string own,
        string played
    )
    {
        var sprite = Ui.Sprite(Sprites.Button, 20f, 20f).Get(out SpriteWidget widget);
        var controller = new InstantiatedChildStyleSpriteOverrideController
        {
            Sprite = widget,
            PlayActionSprite = own,
            StartEventType = EffectTrigger.OnPress,
            StopEventType = EffectTrigger.OnRelease,
            ParentTargetSprite = Ui.Sprite(Sprites.Disc, 20f, 20f).RequireComponent<SpriteWidget>(),
        };
        Show(sprite.With(controller));
        sprite.SendMessage(WidgetMessages.Press, true);
        Assert.Equal(played, widget.SpriteName);
        sprite.SendMessage(WidgetMessages.Press, false);
        // The release restores the sprite the widget had before the press, which is neither of the
        // two played ones.
        Assert.Equal(Sprites.Button, widget.SpriteName);
    }

    [Fact]
    public void A_sprite_follows_whether_its_parent_s_collider_is_on()
    {
        var sprite = Ui.Sprite(Sprites.Button, 20f, 20f).Get(out SpriteWidget widget);
        var collider = new BoxCollider();
        sprite.With(
            new StyleUISpriteFromColliderStatus { EnabledSpriteName = Sprites.PrimaryButton, DisabledSpriteName = Sprites.QuietButton }
        );
        // The collider sits on the parent and the follower on the child, so the status has to be
        // looked up through the tree.
        Show(new SceneObject("Control", sprite).With(collider));
        Assert.Equal(Sprites.PrimaryButton, widget.SpriteName);

        collider.Enabled = false;
        // The follower sees the collider's new state on the next frame, not at the moment it is
        // switched off.
        Step();
        Assert.Equal(Sprites.QuietButton, widget.SpriteName);
    }
}
