/*
 * Renders one retreat button at cost 0 and then at cost 2, so the second call has to undo what the
 * first one hid and moved.
 */
using jux.playmat;

namespace Quib.Client.Tests.playmat.buttons;

public sealed class RetreatButtonFaceTests : ThemedFixture
{
    [Fact]
    public void A_free_retreat_shows_no_empty_cost_band_and_a_costly_one_shows_it_again()
    {
        var button = AbilityMenuTemplates.Build().Retreat.SceneObject.Instantiate().GetComponent<RetreatButtonRenderer>()!;
        var band = button.costBand!;
        // Read before the first render, which moves the label to X 0; this is the place it must
        // return to beside the band.
        var beside = button.retreatLabel.Transform.LocalPosition;

        button.Render(0, VexlingTypes.Psychic);

        Assert.False(band.ActiveSelf);
        Assert.Equal("", button.cost.Text);
        Assert.Equal(0f, button.retreatLabel.Transform.LocalPosition.X);

        button.Render(2, VexlingTypes.Psychic);

        Assert.True(band.ActiveSelf);
        Assert.NotEqual("", button.cost.Text);
        Assert.Equal(beside, button.retreatLabel.Transform.LocalPosition);
    }
}
