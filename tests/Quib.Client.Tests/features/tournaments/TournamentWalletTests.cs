/*
 * Gives a user 1762 tokens, shows the wallet line and checks that the thousands are set apart as
 * the locale does it, by a comma in English and a no-break space in Russian.
 */
using jux.tournaments;

namespace Quib.Client.Tests.features.tournaments;

/// <summary>The tournament screen's line of what the player has.</summary>
public sealed class TournamentWalletTests : ThemedFixture
{
    [Theory]
    [InlineData(TextLocalization.Locale.en_US, "1,762")]
    [InlineData(TextLocalization.Locale.ru_RU, "1\u00A0762")]
    public void The_tokens_that_the_player_has_are_written_as_the_menu_bar_writes_them(TextLocalization.Locale locale, string shown)
    {
        try
        {
            TextLocalization.CurrentLocale = locale;
            var user = new UserModel();
            Finder.FindOrThrow<FHWDataManager>().Add(user);
            user.CurrencyModel.UpdateCurrency(AttributeIds.Tokens, 1762);
            // Applied without notifying and before the wallet is shown, so the label has to read
            // the balance by itself.
            user.CurrencyModel.ApplyCurrencyQueue(notify: false);

            var wallet = Show(LeaderboardPages.Wallet());
            Step(2);

            var tokens = wallet
                .GetComponentsInChildren<SetLabelFromCurrencyAmount>()
                .Single(amount => amount.SceneObject.Name == "Tokens")
                .label;
            Assert.Equal(shown, tokens.Text);
        }
        finally
        {
            // The locale is static and would outlive a failed assertion, leaving later tests in
            // Russian.
            TextLocalization.CurrentLocale = TextLocalization.Locale.en_US;
        }
    }
}
