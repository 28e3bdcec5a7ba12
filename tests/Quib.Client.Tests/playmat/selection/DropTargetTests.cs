/*
 * Checks the two layers of DropIndicatorRenderer, the glow and the drop light, and the number,
 * collider and hint of PrizePileDropTarget. The fade tests start a transition, step simulated time
 * and then read the alphas, so each wait has to outlast the fade before it. A shared helper builds
 * an indicator whose layers are single widgets. The test of the faint glow builds its own, because
 * its layers hold two widgets of unequal strength.
 */
namespace Quib.Client.Tests.playmat.selection;

public sealed class DropTargetTests : ThemedFixture
{
    [Fact]
    public void A_hovered_drop_target_fades_its_drop_layer_in_while_the_glow_gives_way_and_back_again()
    {
        var (indicator, glow, drop) = dropIndicator();
        // Alpha 0 alone would not tell a switched-off layer from one that is active but invisible,
        // so the drop layer's object is checked too.
        Assert.Equal((0f, 0f, false), (glow.Alpha, drop.Alpha, drop.SceneObject.ActiveSelf));

        indicator.Transition(true);
        StepSeconds(0.3f);
        Assert.Equal(1f, glow.Alpha);

        // One call moves both layers in opposite directions: the glow from 1 to 0 and the drop
        // layer from 0 to 1. Passing false below runs the same exchange backwards.
        indicator.TransitionToDropIndicator(true);
        StepSeconds(0.5f);
        Assert.Equal((0f, 1f), (glow.Alpha, drop.Alpha));

        indicator.TransitionToDropIndicator(false);
        StepSeconds(0.5f);
        Assert.Equal((1f, 0f), (glow.Alpha, drop.Alpha));
    }

    [Fact]
    public void Fading_the_glow_out_leaves_a_drop_layer_that_is_already_clear_alone()
    {
        var (indicator, glow, drop) = dropIndicator();
        indicator.Transition(false);
        StepSeconds(0.3f);

        Assert.Equal((0f, 0f), (glow.Alpha, drop.Alpha));
        // An inactive object shows that fading the glow out did not wake the drop layer.
        Assert.False(drop.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The place's print shows through its light: the fades bring the glow back to its faint strength, never to a solid one.
    /// </summary>
    [Fact]
    public void A_lit_place_keeps_a_faint_glow_under_its_full_rim_through_every_fade()
    {
        var glow = BoardPrint.PlaceLight("Glow", 160f, 224f, Palette.Selectable);
        var drop = BoardPrint.PlaceLight("Drop", 160f, 224f, Palette.Chosen);
        var indicator = new SceneObject("Indicator", glow, drop)
            .With(
                new DropIndicatorRenderer
                {
                    glowRenderer = glow.GetComponent<AdjustableAlphaUIWidgets>()!,
                    dropRenderer = drop.GetComponent<AdjustableAlphaUIWidgets>()!,
                }
            )
            .Spawn()
            .GetComponent<DropIndicatorRenderer>()!;
        Step();

        indicator.Transition(true);
        StepSeconds(0.3f);
        Assert.Equal([0.3f, 1f], alphas(glow));
        indicator.TransitionToDropIndicator(true);
        StepSeconds(0.5f);
        // The first two numbers belong to the glow and the last two to the drop light. Each layer
        // comes back to 0.3 and 1, so a fade has to scale each widget's own strength instead of
        // setting one alpha for the whole layer.
        Assert.Equal([0f, 0f, 0.3f, 1f], [.. alphas(glow), .. alphas(drop)]);
        indicator.TransitionToDropIndicator(false);
        StepSeconds(0.5f);
        Assert.Equal([0.3f, 1f, 0f, 0f], [.. alphas(glow), .. alphas(drop)]);

        // Rounding to three places keeps float error out of the exact comparison with 0.3.
        static float[] alphas(SceneObject light) =>
            [.. light.GetComponentsInChildren<Widget>().Select(widget => MathF.Round(widget.Alpha, 3))];
    }

    /// <summary>
    /// The prize index counts from zero and the label from one, so 0 reads "1" and 5 reads "6".
    /// With -1 the label is disabled and its text is left unchecked.
    /// </summary>
    [Theory]
    [InlineData(0, "1", true)]
    [InlineData(5, "6", true)]
    [InlineData(-1, null, false)]
    public void A_prize_slot_shows_its_number_counted_from_one_or_none(int prize, string? shown, bool labelled)
    {
        var label = Ui.Text(null, new TextLook(TypeSize.Body, Palette.Text), 40f).Named("Number");
        var hint = new SceneObject("Hint").With(new HintRenderer());
        var slot = new SceneObject("Slot", label, hint)
            .With(new BoxCollider { Size = Vector3.One })
            .With(out PrizePileDropTarget target, new PrizePileDropTarget { hintRenderer = hint.GetComponent<HintRenderer>()! });
        // The label is set before Spawn, so the target already holds it when it enters the scene.
        target.numberLabel = label.GetComponentInChildren<JuxFTPTextArea>(includeInactive: true);
        slot.Spawn();

        target.UpdatePrizeNumber(prize);
        Assert.Equal((prize, labelled), (target.PrizeNumber, target.numberLabel!.Enabled));
        if (shown is not null)
            Assert.Equal(shown, target.numberLabel.Text);

        // Both effects of the one call are checked: the collider is off and the hint object is
        // inactive afterwards.
        target.EnableCollider(false);
        Assert.False(slot.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(hint.ActiveSelf);
    }

    private (DropIndicatorRenderer Indicator, AdjustableAlphaBehaviour Glow, AdjustableAlphaBehaviour Drop) dropIndicator()
    {
        var glowWidget = Ui.Sprite(Sprites.Glow, 100f, 100f, Palette.Selectable).Named("Glow");
        var dropWidget = Ui.Sprite(Sprites.Glow, 100f, 100f, Palette.Chosen).Named("Drop");
        glowWidget.With(new AdjustableAlphaUIWidget { widget = glowWidget.GetComponent<Widget>()! });
        dropWidget.With(new AdjustableAlphaUIWidget { widget = dropWidget.GetComponent<Widget>()! });
        var glow = glowWidget.GetComponent<AdjustableAlphaUIWidget>()!;
        var drop = dropWidget.GetComponent<AdjustableAlphaUIWidget>()!;
        var root = new SceneObject("Indicator", glowWidget, dropWidget)
            .With(new DropIndicatorRenderer { glowRenderer = glow, dropRenderer = drop })
            .Spawn();
        // A frame passes after spawning before a test reads or changes the alphas.
        Step();
        return (root.GetComponent<DropIndicatorRenderer>()!, glow, drop);
    }
}
