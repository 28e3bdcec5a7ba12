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

        Assert.Equal(shown, panel.Visible.Value);
        Assert.Equal(shown, panel.numberLabel.Visible.Value);
        Assert.Equal(number, panel.numberLabel.Text.Value ?? "");
        TakeErrors();
    }
}
