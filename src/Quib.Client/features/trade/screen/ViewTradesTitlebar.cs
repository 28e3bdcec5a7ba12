namespace jux.trade;

/// <summary>The head of the trade screen: its title and the button that starts a new trade, shown and hidden together.</summary>
public sealed class ViewTradesTitlebar : FuiControl
{
    /// <summary>The rule under the head.</summary>
    [Authored]
    public SpriteWidget Background = null!;

    /// <summary>The inset behind the create and refresh buttons.</summary>
    [Authored]
    public SpriteWidget ButtonInsetBackground = null!;

    [Authored]
    public SpriteWidget TitlebarIcon = null!;

    [Authored]
    public JuxFTPTextArea TitleLabel = null!;

    /// <summary>Holds the create button and the refresh button beside it.</summary>
    [Authored]
    public SceneObject Anchor_CreateTradeStandardButton = null!;

    [Authored]
    public ButtonBase createTradeButton = null!;

    public event EventHandler? CreateTradeClicked;

    /// <summary>The create button's press, told on with the sender it came from.</summary>
    public void PassCreateTradeClicked(object? sender, EventArgs e) => CreateTradeClicked?.Invoke(sender, e);

    public void OnCreateTradeButton() => PassCreateTradeClicked(createTradeButton, EventArgs.Empty);

    protected override void OnCreate()
    {
        TitleLabel.Text = L.LT(TradeTexts.Title);
        bind(Visible, show);
    }

    private void show(bool shown)
    {
        TitleLabel.SceneObject.SetActive(shown);
        TitlebarIcon.SceneObject.SetActive(shown);
        ButtonInsetBackground.SceneObject.SetActive(shown);
        Anchor_CreateTradeStandardButton.SetActive(shown);
    }
}
