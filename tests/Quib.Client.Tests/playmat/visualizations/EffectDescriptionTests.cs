/*
 * Hands one indicator three descriptions in turn and reads its label a frame after each.
 */
using jux.playmat;

namespace Quib.Client.Tests.playmat.visualizations;

/// <summary>The description line of a lasting-effect indicator.</summary>
public sealed class EffectDescriptionTests : ThemedFixture
{
    [Fact]
    public void Each_description_replaces_the_last_and_an_empty_one_blanks_the_line()
    {
        var indicator = new SceneObject("Indicator", Ui.Text(null, TextLook.Caption, 20f).Get(out JuxFTPTextArea label)).With(
            new SEIVisualWithTypeDescription { label = label }
        );
        Show(indicator);
        var description = indicator.GetComponent<SEIVisualWithTypeDescription>()!;

        // The texts shrink from 20 characters to 14 and then to none, so leftovers of an earlier
        // one would show in the comparison.
        foreach (var text in new[] { "Takes 20 less damage", "Cannot retreat", "" })
        {
            description.SetDescription(text);
            Step();
            Assert.Equal(text, label.Text);
        }
    }
}
