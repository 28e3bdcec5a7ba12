/*
 * Checks how CurrencyModel holds back a new amount until it is presented, and when
 * CurrencyCapWarningCommand warns about a cap. Both tests use the current wallet, fetched once a
 * UserModel is in the data manager.
 */
namespace Quib.Client.Tests.features.shop;

public sealed class CurrencyTests : ClientFixture
{
    private readonly CurrencyModel wallet;

    public CurrencyTests()
    {
        Finder.FindOrThrow<FHWDataManager>().Add(new UserModel());
        wallet = CurrencyModel.Current;
    }

    [Fact]
    public void A_reward_stays_unseen_until_it_has_been_presented()
    {
        wallet.UpdateCurrency(AttributeIds.Tokens, 10);
        Assert.Equal(10, wallet.CurrencyValue(AttributeIds.Tokens));
        // While this is set, the change to 50 is queued and the wallet still reads 10;
        // ApplyCurrencyQueue then brings it up to date.
        wallet.KeepCurrenciesStaleUntilPresentation = true;

        Run(
            new CurrencyChangedCommand(
                new()
                {
                    NewAmount = new() { Name = AttributeIds.Tokens, Value = 50 },
                }
            )
        );
        Assert.Equal(10, wallet.CurrencyValue(AttributeIds.Tokens));

        wallet.ApplyCurrencyQueue(notify: true);
        Assert.Equal(50, wallet.CurrencyValue(AttributeIds.Tokens));
    }

    /// <summary>
    /// For a cap of 100 the warning starts at 80 and changes its words at 100. A cap of zero or a
    /// negative amount gives none, and 40,000 of 50,000 is exactly four fifths.
    /// </summary>
    [Theory]
    [InlineData(100, 79, null)]
    [InlineData(100, 80, "near 100")]
    [InlineData(100, 100, "at 100")]
    [InlineData(100, -1, null)]
    [InlineData(0, 5, null)]
    [InlineData(50_000, 40_000, "near 50,000")]
    public void The_cap_warning_begins_at_four_fifths(int cap, int amount, string? body)
    {
        AddTexts(("currency.cap.tokens.near", "near {0}"), ("currency.cap.tokens.reached", "at {0}"));
        wallet.Caps[AttributeIds.Tokens] = cap;
        wallet.UpdateCurrency(AttributeIds.Tokens, amount);

        Assert.Equal(body, new CurrencyCapWarningCommand(AttributeIds.Tokens).Warning()?.Body);
    }
}
