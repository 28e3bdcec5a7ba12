/*
 * Checks when the trade button can be pressed and what it shows while it can't. The helper files a
 * user and the trading status in the data manager, builds a button with its mediator and runs a
 * frame; the tests then read the button, its tooltip and its icon. The status has to be filed
 * before the mediator starts, and a later change to it shows only after another frame.
 */
using jux.trade;

namespace Quib.Client.Tests.features.trade;

/// <summary>The navigation button to trading follows the server's switch for trading and the player's rights.</summary>
public sealed class TradeButtonTests : ThemedFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the attribute lookup is in place before show
    /// creates the user's flags.
    /// </summary>
    public TradeButtonTests() => AttributeDefinitions.Initialize(GameAttributes.Lookup);

    private (ImageButton Button, SceneObject Tooltip, SpriteWidget Icon) show(bool exchangeOpen, bool canTrade, bool guest)
    {
        var models = Finder.FindOrThrow<FHWDataManager>();
        models.Add(
            new UserModel
            {
                UserFlags = new(new MutableAttributes().AsReadOnly) { CanPublicTrade = canTrade },
                IsDeviceIDAccount = guest,
            }
        );
        // The command has to run first, because the next line fetches the status model that it
        // files and overwrites its IsOpen with the value under test.
        Run(new CheckExchangeStatusCommand());
        models.Get<ExchangeClosedModel>(ExchangeClosedModel.Name)!.IsOpen = exchangeOpen;

        var icon = Ui.Icon(Icons.Trade);
        var tooltip = new SceneObject("DisabledTooltip");
        var button = Ui.Button("nav.trade")
            .Holding(icon, tooltip)
            .With(
                new TradeButtonMediator
                {
                    Swapper = new()
                    {
                        Icon = icon.GetComponent<SpriteWidget>(),
                        EnabledSprite = Icons.Trade,
                        DisabledSprite = Icons.Lock,
                    },
                    DisabledTooltip = tooltip,
                }
            );
        Show(button);
        Step();
        return (button.GetComponent<ImageButton>()!, tooltip, icon.GetComponent<SpriteWidget>()!);
    }

    /// <summary>
    /// Closed trading locks the button but leaves its icon in view, while a player without the
    /// right to trade loses the icon too. The guest row has no such right either and still gets an
    /// enabled button.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, false, true)]
    [InlineData(true, false, true, true, true)]
    [InlineData(true, false, false, false, false)]
    [InlineData(true, true, false, true, true)]
    public void The_button_is_open_to_a_trader_while_trading_is_open_and_always_to_a_guest(
        bool exchangeOpen,
        bool canTrade,
        bool guest,
        bool enabled,
        bool iconShown
    )
    {
        var (button, tooltip, icon) = show(exchangeOpen, canTrade, guest);

        Assert.Equal(enabled, button.IsEnabled);
        Assert.Equal(!enabled, tooltip.ActiveSelf);
        Assert.Equal(iconShown, icon.SceneObject.ActiveSelf);
        Assert.Equal(enabled ? Icons.Trade : Icons.Lock, icon.SpriteName);
    }

    [Fact]
    public void Closing_trading_later_locks_the_button_on_its_next_frame()
    {
        var (button, tooltip, icon) = show(exchangeOpen: true, canTrade: true, guest: false);

        // This changes the model that the mediator already works with, so no new button is needed,
        // only a frame.
        Finder.FindOrThrow<FHWDataManager>().Get<ExchangeClosedModel>(ExchangeClosedModel.Name)!.IsOpen = false;
        Step();

        Assert.False(button.IsEnabled);
        Assert.True(tooltip.ActiveSelf);
        Assert.Equal(Icons.Lock, icon.SpriteName);
    }

    /// <summary>
    /// The mediator here has no swapper or tooltip either, so the word "exchange" in the message is
    /// what ties the error to the missing status.
    /// </summary>
    [Fact]
    public void A_button_started_before_the_status_is_filed_fails()
    {
        Finder.FindOrThrow<FHWDataManager>().Add(new UserModel());
        Show(Ui.Button("nav.trade").With(new TradeButtonMediator()));

        Assert.Contains(TakeErrors(), entry => entry.Message.Contains("exchange", StringComparison.Ordinal));
    }

    /// <summary>
    /// The value key must be present and hold null; a request that left the key out would fail at
    /// TryGetValue.
    /// </summary>
    [Fact]
    public void The_status_request_names_its_method_and_carries_no_parameters()
    {
        var request = CheckExchangeStatusCommand.isExchangeClosed();

        Assert.Equal(TradeWire.IsExchangeClosed, request[Envelope.Name]);
        Assert.True(request.TryGetValue(Envelope.Value, out var parameters));
        Assert.Null(parameters);
    }
}
