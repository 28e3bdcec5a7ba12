using jux.trade;

namespace Quib.Client.Tests.features.social;

/// <summary>
/// A computer trader comes from the server under the computer's mark; where the player reads a trader's name, in the inbox, in the
/// trade lists and as a trade's partner, it shows in the reader's language with that mark, and a person's name as it was sent.
/// </summary>
public sealed class ComputerTraderNameTests : ClientFixture
{
    [Theory]
    [InlineData("Wren Halloway (computer)", "Рен Холлоуэй (компьютер)")]
    [InlineData("Tamsin Reed", "Tamsin Reed")]
    public void A_traders_name_shows_with_the_computers_mark_in_the_readers_language_wherever_a_trade_names_it(string sent, string shown)
    {
        AddTexts(
            (PlayerNames.ComputerNameKey, "{0} (компьютер)"),
            (ComputerNames.PlayerKey("Wren Halloway"), "Рен Холлоуэй"),
            (SocialTexts.InboxPrivateOfferTitle, "Предложение от {0}")
        );

        var inboxRow = SocialNotificationsController.Build(new LotCreatedForYou { ByUserName = sent });
        var partner = TradePartner.Of(Guid.NewGuid(), sent, isFriend: true);

        Assert.Equal(
            (shown, $"Предложение от {shown}", shown, shown),
            (inboxRow.FromText, inboxRow.PopupTitle, TradeUtil.AdjustedTradeUsername(sent), partner.ShownName)
        );
    }
}
