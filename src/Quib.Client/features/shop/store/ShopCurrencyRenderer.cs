namespace jux.shop;

/// <summary>One amount of one currency: its sign and the number.</summary>
public sealed class ShopCurrencyRenderer : Behaviour
{
    [Authored]
    public SpriteWidget currencySprite = null!;

    [Authored]
    public JuxFTPTextArea amountText = null!;

    public void UpdateContents(string spriteName, int amount)
    {
        currencySprite.SpriteName = spriteName;
        amountText.Text = Amounts.Text(amount);
    }
}
