/*
 * Checks how the navigation bar shows a currency balance: the formatted sum and the two animator
 * flags for a balance near or at its cap. barShowing puts a user with the given cap and amounts
 * into the data manager, builds the display around a text and an animator, and refreshes it once.
 * The tests then read the text and the flags.
 */
using static jux.ui.GlobalNavCurrencyNotificationBehaviour;

namespace Quib.Client.Tests.ui.navigation;

public sealed class BalanceTests : ThemedFixture
{
    [Theory]
    [InlineData(CurrencyType.Tokens, 100, 79, 0, "79", false, false)]
    [InlineData(CurrencyType.Tokens, 100, 80, 0, "80", true, false)]
    [InlineData(CurrencyType.Tokens, 100, 100, 0, "100", false, true)]
    [InlineData(CurrencyType.Tokens, 50_000, 39_999, 0, "39,999", false, false)]
    [InlineData(CurrencyType.Tokens, 50_000, 40_000, 0, "40,000", true, false)]
    [InlineData(CurrencyType.Tickets, 10, 10, 5, "15", false, true)]
    [InlineData(CurrencyType.Tickets, 10, 7, 5, "12", false, false)]
    [InlineData(CurrencyType.PromoTournamentKey, 2, 3, 0, "3", false, false)]
    public void A_balance_warns_from_four_fifths_of_its_cap(
        CurrencyType currency,
        int cap,
        int amount,
        int extraTickets,
        string shown,
        bool near,
        bool full
    )
    {
        var (display, text) = barShowing(currency, cap, amount, extraTickets);

        var animator = display.RequireComponent<Animator>();
        Assert.Equal((near, full), (animator.GetBool(NearCapParameter), animator.GetBool(AtCapParameter)));
        Assert.Equal(shown, text.Text);
    }

    [Theory]
    [InlineData(TextLocalization.Locale.en_US, "1,750")]
    [InlineData(TextLocalization.Locale.ru_RU, "1\u00A0750")]
    public void The_bar_writes_a_balance_as_the_shop_writes_its_sums_in_the_players_language(TextLocalization.Locale locale, string shown)
    {
        try
        {
            // The locale must be set before barShowing, which writes the text. It is static, so
            // the finally block puts English back for the tests that follow.
            TextLocalization.CurrentLocale = locale;
            var (_, text) = barShowing(CurrencyType.Tokens, 50_000, 1750, 0);
            Assert.Equal(shown, text.Text);
        }
        finally
        {
            TextLocalization.CurrentLocale = TextLocalization.Locale.en_US;
        }
    }

    private (GlobalNavCurrencyNotificationBehaviour Display, JuxFTPTextArea Text) barShowing(
        CurrencyType currency,
        int cap,
        int amount,
        int extraTickets
    )
    {
        var id = currency switch
        {
            CurrencyType.Tickets => AttributeIds.Tickets,
            CurrencyType.PromoTournamentKey => AttributeIds.PromoTournamentKeys,
            _ => AttributeIds.Tokens,
        };
        var user = new UserModel();
        Finder.FindOrThrow<FHWDataManager>().Add(user);
        user.CurrencyModel.Caps[id] = cap;
        user.CurrencyModel.UpdateCurrency(id, amount);
        user.CurrencyModel.UpdateCurrency(AttributeIds.ExtraTickets, extraTickets);
        // The balance is applied without a notification, so the text and flags come from the
        // explicit UpdateCurrencyDisplay below.
        user.CurrencyModel.ApplyCurrencyQueue(notify: false);
        var display = Show(
                Ui.Text(null, TextLook.Strong, 120f)
                    .Get(out JuxFTPTextArea text)
                    .With(
                        new GlobalNavCurrencyNotificationBehaviour { Currency = currency, CurrencyText = text },
                        new Animator(
                            new AnimatorController()
                                .Parameter(NearCapParameter, ParameterKind.Bool)
                                .Parameter(AtCapParameter, ParameterKind.Bool)
                        )
                    )
            )
            .GetComponentInChildren<GlobalNavCurrencyNotificationBehaviour>()!;

        display.UpdateCurrencyDisplay();
        return (display, text);
    }
}
