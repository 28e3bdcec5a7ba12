/*
 * Sets the extra tickets in the current CurrencyModel, then shows a DisplayTicketsBehavior and
 * reads its label and its disabled sprite. The amount is set first, so the display has to pick up
 * a value that is already there when it appears.
 */
namespace Quib.Client.Tests.features.shop;

/// <summary>The extra tickets, shown beside the sign that they are unknown.</summary>
public sealed class WalletDisplayTests : ThemedFixture
{
    private readonly CurrencyModel wallet;

    public WalletDisplayTests()
    {
        Finder.FindOrThrow<FHWDataManager>().Add(new UserModel());
        wallet = CurrencyModel.Current;
    }

    /// <summary>
    /// Unknown and empty are kept apart: Unavailable shows "--" with the sign, while 0 is a real
    /// amount, shown as "0" without it.
    /// </summary>
    [Theory]
    [InlineData(CurrencyModel.Unavailable, "--", true)]
    [InlineData(0, "0", false)]
    [InlineData(7, "7", false)]
    public void Extra_tickets_show_their_amount_or_a_dash_and_the_disabled_sign_when_unknown(int amount, string shown, bool signShown)
    {
        wallet.UpdateCurrency(AttributeIds.ExtraTickets, amount);
        var display = new SceneObject(
            "Tickets",
            Ui.Sprite(Sprites.Button, 32f, 32f).Get(out SpriteWidget disabled),
            Ui.Text(null, TextLook.Body).Get(out JuxFTPTextArea text)
        ).With(new DisplayTicketsBehavior { DisabledSprite = disabled, Label = text });
        Show(display);

        Assert.Equal((shown, signShown), (text.Text, disabled.Enabled));
    }
}
