/*
 * Builds the confirmation popup from its template around a signed-in user with 47 tokens and a
 * draft public lot, then checks what it offers. The constructor registers both models with the
 * data manager before the popup is instantiated, and the tests then act on the draft, the popup or
 * both. One test sets prices on the draft and shows a second popup, because the first already
 * exists by then.
 */
using jux.trade;

namespace Quib.Client.Tests.features.trade;

/// <summary>The popup that confirms a public lot: durations the tokens do not cover are off, and posting waits for a chosen one.</summary>
public sealed class ConfirmTradeTests : ThemedFixture
{
    private readonly PublicTradeDraftModel draft = new TradeScreenModel().CreatePublicTradeModel;
    private readonly ConfirmTradeCreationDialog popup;

    public ConfirmTradeTests()
    {
        var user = new UserModel
        {
            Account = new SerializableAccount
            {
                AccountID = new(Guid.NewGuid()),
                Username = "Me",
                Attributes = new(),
            },
        };
        // Enough for eight and twenty-four hours, one short of forty-eight.
        user.CurrencyModel.UpdateCurrency(AttributeIds.Tokens, 47);
        var models = Finder.FindOrThrow<FHWDataManager>();
        models.Add(user);
        // The popup is handed no model directly, so the draft has to be registered before the
        // template is instantiated; a later test checks that the Post button holds this same
        // instance.
        models.Add(draft);
        popup = Show(Templates.Load(ConfirmTradeCreationDialog.TemplatePath)!.Instantiate())
            .GetComponentInChildren<ConfirmTradeCreationDialog>()!;
        Step();
    }

    /// <summary>
    /// The limit is inclusive: 7 tokens do not cover eight hours, 8 do. An unknown duration costs
    /// nothing, so 0 tokens are enough.
    /// </summary>
    [Theory]
    [InlineData(TradeWire.Durations.Eight, 7, false)]
    [InlineData(TradeWire.Durations.Eight, 8, true)]
    [InlineData(TradeWire.Durations.TwentyFour, 23, false)]
    [InlineData(TradeWire.Durations.FortyEight, 48, true)]
    [InlineData(TradeWire.Durations.Unknown, 0, true)]
    public void A_duration_is_available_once_the_tokens_cover_it(int duration, int tokens, bool available) =>
        Assert.Equal(available, new SetTradeTimeDurationBehaviour { expirationType = duration }.calculateOptionAvailability(tokens));

    [Fact]
    public void A_duration_beyond_the_tokens_is_off_and_grey()
    {
        var options = popup.DurationOptions;
        Assert.Equal([true, true, false], options.Select(option => option.checkBox!.Enabled));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), options[2].background!.Color);
        Assert.NotEqual(new Color(0.5f, 0.5f, 0.5f, 1f), options[0].background!.Color);
    }

    [Theory]
    [InlineData(TextLocalization.Locale.ru_RU, "жетон", "жетона", "жетонов")]
    [InlineData(TextLocalization.Locale.en_US, "token", "tokens", "tokens")]
    public void The_word_after_each_price_agrees_with_its_number(TextLocalization.Locale locale, string one, string four, string eight)
    {
        AddTextsOf(locale.ToString());
        // Russian picks the word by the number's last digits: 21 takes the form for one, 24 the
        // form for a few, 48 the form for many. English needs a real 1 to show its singular.
        draft.LotPrices = new()
        {
            [TradeWire.Durations.Eight] = new() { Amount = locale == TextLocalization.Locale.ru_RU ? 21 : 1 },
            [TradeWire.Durations.TwentyFour] = new() { Amount = 24 },
            [TradeWire.Durations.FortyEight] = new() { Amount = 48 },
        };
        try
        {
            TextLocalization.CurrentLocale = locale;
            // A fresh popup is shown because the constructor's one was built before these prices
            // and this locale were set.
            var priced = Show(Templates.Load(ConfirmTradeCreationDialog.TemplatePath)!.Instantiate())
                .GetComponentInChildren<ConfirmTradeCreationDialog>()!;
            Step();

            Assert.Equal([one, four, eight], priced.PriceRenderers.Select(price => price.Unit!.Text));
        }
        finally
        {
            // The locale is static and would carry over into other tests, so it is put back even
            // when the assertion throws.
            TextLocalization.CurrentLocale = TextLocalization.Locale.en_US;
        }
    }

    [Fact]
    public void Post_stays_off_until_a_duration_is_chosen_which_becomes_the_lots()
    {
        var post = popup.PostButton.GetComponent<ButtonBase>()!;
        Assert.Same(draft, popup.PostButton.model);
        Assert.False(post.IsEnabled);

        // Index 1 is the twenty-four hour option, one the 47 tokens cover; the step lets the popup
        // react before the draft and the button are read.
        popup.DurationOptions[1].checkBox!.IsChecked = true;
        Step();

        Assert.Equal(OfferPostType.TwentyFour, draft.ExpirationTypeExplicit);
        Assert.True(post.IsEnabled);
    }
}
