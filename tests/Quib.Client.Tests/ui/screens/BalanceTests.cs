/*
 * Checks the two warning flags and the text of a currency display. The test gives a user a cap and
 * a balance, adds the user to the data manager, updates the display and reads the animator.
 */
using System.Globalization;
using static jux.ui.GlobalNavCurrencyNotificationBehaviour;

namespace Quib.Client.Tests.ui.screens;

public sealed class BalanceTests : ThemedFixture
{
    /// <summary>
    /// Near begins at exactly four fifths, so 80 of 100 and 40,000 of 50,000 set it while 79 and
    /// 39,999 do not. At the cap itself near goes off and full takes over.
    /// </summary>
    [Theory]
    [InlineData(100, 79, false, false)]
    [InlineData(100, 80, true, false)]
    [InlineData(100, 100, false, true)]
    [InlineData(50_000, 39_999, false, false)]
    [InlineData(50_000, 40_000, true, false)]
    public void A_balance_warns_from_four_fifths_of_its_cap(int cap, int tokens, bool near, bool full)
    {
        var user = new UserModel();
        // The display is handed only its text, so it has to find the balance through the data
        // manager.
        Finder.FindOrThrow<FHWDataManager>().Add(user);
        user.CurrencyModel.Caps[AttributeIds.Tokens] = cap;
        user.CurrencyModel.UpdateCurrency(AttributeIds.Tokens, tokens);
        // Applied without notice, which leaves the explicit update below to refresh the display.
        user.CurrencyModel.ApplyCurrencyQueue(notify: false);
        var display = Show(
                Ui.Text(null, TextLook.Strong, 120f)
                    .Get(out JuxFTPTextArea text)
                    .With(
                        new GlobalNavCurrencyNotificationBehaviour { CurrencyText = text },
                        new Animator(
                            new AnimatorController()
                                .Parameter(NearCapParameter, ParameterKind.Bool)
                                .Parameter(AtCapParameter, ParameterKind.Bool)
                        )
                    )
            )
            .GetComponentInChildren<GlobalNavCurrencyNotificationBehaviour>()!;

        display.UpdateCurrencyDisplay();

        var animator = display.RequireComponent<Animator>();
        Assert.Equal((near, full), (animator.GetBool(NearCapParameter), animator.GetBool(AtCapParameter)));
        Assert.Equal(tokens.ToString(CultureInfo.InvariantCulture), text.Text);
    }
}
