/*
 * Checks the plate that shows how many cards a pack holds: when it appears, and where it lies on
 * the wrapper. The first test builds a panel, the second only compares the layout numbers of each
 * size.
 */
using jux.cards.items;

namespace Quib.Client.Tests.cards.items;

public sealed class PackInfoPanelTests : ClientFixture
{
    [Theory]
    [InlineData(5, true, "5")]
    [InlineData(9, true, "9")]
    [InlineData(10, false, "")]
    [InlineData(0, false, "")]
    public void A_pack_shows_its_number_of_cards_from_one_to_nine_and_no_plate_otherwise(int cards, bool shown, string number)
    {
        var panel = PackInfoPanel.Create(UnivRenderSize.Medium, parent: null);
        panel.Init(cards);
        Step(2);

        // The plate and its label are switched separately, so both are checked.
        Assert.Equal(shown, panel.Visible.Value);
        Assert.Equal(shown, panel.numberLabel.Visible.Value);
        // A label that was never given a text holds null, which counts as empty here.
        Assert.Equal(number, panel.numberLabel.Text.Value ?? "");
        TakeErrors();
    }

    [Theory]
    [InlineData(UnivRenderSize.Small)]
    [InlineData(UnivRenderSize.Medium)]
    [InlineData(UnivRenderSize.Large)]
    public void The_plate_lies_on_the_wrappers_foot_below_its_printed_name(UnivRenderSize size)
    {
        // A sampler's name is printed on the baseline 566 of the wrapper's 680 pixels, and its outlined foot ends by 582.
        const float PrintedNameFoot = 582f / 680f;
        var height = UnivItemTemplates.PictureSize(size).Y;
        var plate = PackInfoTemplates.SizeOf(size);
        var y = UnivSubRenderTemplates.PackInfoY(size);

        Assert.True(
            plate.X < UnivSubRenderTemplates.WrapperWidth(size),
            $"{plate.X} wide on a wrapper {UnivSubRenderTemplates.WrapperWidth(size)} wide"
        );
        // Heights are measured upwards from the wrapper's middle. The name ends 582/680, about
        // 0.856, of the way down, so the plate's top must lie below -0.356 of the height.
        Assert.True(y + plate.Y / 2f < height / 2f - height * PrintedNameFoot, $"the plate's top at {y + plate.Y / 2f} covers the name");
        Assert.True(y - plate.Y / 2f > -height / 2f, $"the plate's foot at {y - plate.Y / 2f} hangs below the wrapper's");
    }
}
