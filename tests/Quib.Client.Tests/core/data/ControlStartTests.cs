/*
 * Checks that a started FuiLabel passes the values its props already hold on to its text area,
 * even when they were set silently and no change event carried them.
 */
using fhw.core.fui;
using FreeTypePlugin;

namespace Quib.Client.Tests.core.data;

public sealed class ControlStartTests : ThemedFixture
{
    public ControlStartTests() => GameText.Start();

    [Fact]
    public void A_control_applies_the_values_it_holds_when_it_starts()
    {
        var label = FuiLabel.Create();
        label.Visible.SetValueSilently(false);
        label.Text.SetValueSilently("Ember Tide");
        Assert.True(label.TextArea.Enabled);

        Step();

        Assert.Equal((false, "Ember Tide"), (label.TextArea.Enabled, label.TextArea.Text));
    }
}
