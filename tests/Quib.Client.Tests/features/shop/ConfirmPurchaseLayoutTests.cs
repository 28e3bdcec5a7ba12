/*
 * Builds the purchase confirmation through ShopScene and inspects the result: one test compares
 * the width of the row around ItemRoom with the dialog's, the other writes 1760 into each currency
 * renderer under two locales.
 */
namespace Quib.Client.Tests.features.shop;

/// <summary>
/// The question before a purchase keeps its picture and its sums inside
/// the dialog's margin, written as the player's language writes numbers.
/// </summary>
public sealed class ConfirmPurchaseLayoutTests : ThemedFixture
{
    [Fact]
    public void The_picture_and_the_sums_beside_it_fit_between_the_dialogs_margins()
    {
        var dialog = ShopScene.ConfirmPurchase();
        var row = dialog.SelfAndDescendants().Single(piece => piece.Name == "ItemRoom").Transform.Parent!.SceneObject;

        // The row needs a margin of Space.Huge on both sides; the 0.01 absorbs float rounding.
        Assert.True(
            Ui.SizeOf(row).X + 2f * Space.Huge <= Ui.SizeOf(dialog).X + 0.01f,
            $"{Ui.SizeOf(row).X} wide in a dialog {Ui.SizeOf(dialog).X} wide"
        );
    }

    [Theory]
    [InlineData(TextLocalization.Locale.en_US, "1,760")]
    [InlineData(TextLocalization.Locale.ru_RU, "1\u00A0760")]
    public void The_sums_group_their_thousands_as_the_players_language_does(TextLocalization.Locale locale, string shown)
    {
        var sums = ShopScene.ConfirmPurchase().GetComponentsInChildren<ShopCurrencyRenderer>();
        try
        {
            // The dialog is already built, so UpdateContents has to read the locale when it is
            // called. Russian groups with a no-break space, which an ordinary space would not
            // equal.
            TextLocalization.CurrentLocale = locale;
            foreach (var sum in sums)
            {
                sum.UpdateContents(Sprites.Solid, 1760);
                Assert.Equal(shown, sum.amountText.Text);
            }
        }
        finally
        {
            TextLocalization.CurrentLocale = TextLocalization.Locale.en_US;
        }
        // With no renderers the loop would check nothing and pass.
        Assert.NotEmpty(sums);
    }
}
