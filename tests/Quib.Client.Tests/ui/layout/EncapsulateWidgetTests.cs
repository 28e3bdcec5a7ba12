/*
 * Measures what lies under a target and scales a separate backdrop to it, for widgets and for
 * printed labels. Build() spawns a target with one widget, a backdrop 7 wide and 1 high, and the
 * fit that joins them with width fitting off. A test then either calls Encapsulate directly or
 * steps a frame and lets the fit measure by itself.
 */
namespace Quib.Client.Tests.ui.layout;

/// <summary>A backdrop sized to the widgets under a target.</summary>
public sealed class EncapsulateWidgetTests : ClientFixture
{
    [Theory]
    [InlineData(0f, 0f, 3.2f)]
    [InlineData(0f, 2f, 2.2f)]
    [InlineData(4f, 0f, 4.2f)]
    [InlineData(4f, 2f, 4.2f)]
    public void The_backdrop_takes_the_targets_height_within_its_limits_plus_padding(float min, float max, float height)
    {
        // The content is 3 high and the padding 0.2, added after the limits: a maximum of 2 gives
        // 2.2 and a minimum of 4 gives 4.2. Zero switches a limit off, and when the two conflict
        // the minimum wins.
        var (fit, backdrop) = Build(3f, min, max);

        fit.Encapsulate();

        Assert.Equal(new Vector3(7f, height, 1f), backdrop.Transform.LocalScale);
    }

    [Fact]
    public void A_target_that_changes_is_measured_again_in_the_next_frame()
    {
        var (fit, backdrop) = Build(3f, 0f, 0f);
        Step();
        Assert.Equal(3.2f, backdrop.Transform.LocalScale.Y, 4);

        var taller = new SceneObject("Taller", new SceneObject("Text").Scaled(5f, 6f).With(new SpriteWidget())).Spawn();
        // Only the target is replaced; the following frame has to bring the new height, 6 + 0.2,
        // without a call to Encapsulate.
        fit.SetTarget(taller.Transform);
        Step();

        Assert.Equal(6.2f, backdrop.Transform.LocalScale.Y, 4);
    }

    [Fact]
    public void A_label_backdrop_takes_the_printed_text_in_the_labels_scale_and_ignores_a_target_without_text()
    {
        GameText.Start();
        var label = new JuxFTPTextArea { Text = "Moss and lanterns" };
        var words = new SceneObject("Words").Scaled(2f, 3f).With(label).Spawn();
        var plain = new SceneObject("Plain", new SceneObject("Text").Scaled(5f, 6f).With(new SpriteWidget())).Spawn();
        var backdrop = new SceneObject("Backdrop").Scaled(7f, 1f).With(new SpriteWidget()).Spawn();
        // The fit starts on a target that holds a widget but no text, so the backdrop must keep
        // its (7, 1, 1) after a frame.
        var fit = new EncapsulateLabelWidget
        {
            _Target = plain.Transform,
            _ScaledWidget = backdrop.Transform,
            Padding = new Vector2(0.5f, 0.25f),
        };
        new SceneObject("Fit").With(fit).Spawn();
        Step();
        Assert.Equal(new Vector3(7f, 1f, 1f), backdrop.Transform.LocalScale);

        fit.SetTarget(words.Transform);
        Step();

        var printed = label.TextSize;
        // Guards the next check: if nothing had been printed, the expected size would shrink to
        // the padding alone.
        Assert.True(printed.X > 0f);
        // The printed size is in the label's own units, so it is multiplied by the label's scale
        // of (2, 3) before the padding is added.
        Assert.Equal(new Vector3(printed.X * 2f + 0.5f, printed.Y * 3f + 0.25f, 1f), backdrop.Transform.LocalScale);
    }

    private static (EncapsulateWidget Fit, SceneObject Backdrop) Build(float contentHeight, float min, float max)
    {
        // The sprite's scale serves as its size, so contentHeight is the height the fit will
        // measure.
        var target = new SceneObject("Target", new SceneObject("Text").Scaled(5f, contentHeight).With(new SpriteWidget())).Spawn();
        var backdrop = new SceneObject("Backdrop").Scaled(7f, 1f).With(new SpriteWidget()).Spawn();
        var fit = new EncapsulateWidget
        {
            _Target = target.Transform,
            _ScaledWidget = backdrop.Transform,
            EncapsulateWidth = false,
            Padding = new Vector2(0f, 0.2f),
            minHeight = min,
            maxHeight = max,
        };
        new SceneObject("Fit").With(fit).Spawn();
        return (fit, backdrop);
    }
}
