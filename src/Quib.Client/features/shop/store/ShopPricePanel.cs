/*
 * Shows a price by creating a renderer from a template when one is needed and destroying it when
 * there is nothing to show. Init only sets DisplayedPrice; the binding made in OnCreate passes the
 * value to priceChanged, which does the work.
 */
using System.Globalization;

namespace jux.shop;

/// <summary>The price of an item in tokens, on a plate under it in the shop. A free or unpriced item shows no plate.</summary>
public sealed class ShopPricePanel : FuiControl
{
    public const string TemplatePath = "shop/PricePanel";
    public const string RendererNameFormat = "Price ({0})";

    [Authored]
    public string tokenSprite = Icons.Coin;

    [Authored]
    public SceneObject rendererTemplate = null!;

    [NotCopied]
    public readonly Prop<ShopCurrencyAmount?> DisplayedPrice = new();

    private ShopCurrencyRenderer? tokenRenderer;

    public ShopCurrencyRenderer? TokenRenderer => tokenRenderer.OrNull();

    public static ShopPricePanel Create(Transform? parent, Vector3? localPosition = null) =>
        TypedTemplateFactory<ShopPricePanel>.Create(TemplatePath, parent, localPosition);

    public void Init(ShopCurrencyAmount? price) => DisplayedPrice.SetValue(price);

    protected override void OnCreate() => bind(DisplayedPrice, priceChanged);

    private void priceChanged(ShopCurrencyAmount? price)
    {
        // The pattern fails for null as well as for zero and negative amounts, so these all take
        // the branch that removes the plate.
        if (price is { Amount: > 0 })
        {
            // A living renderer is reused, so going from 100 to 200 only updates its contents.
            if (!tokenRenderer.Exists())
            {
                tokenRenderer = InstantiateUtil.Instantiate(rendererTemplate, Transform, true).GetComponentOrThrow<ShopCurrencyRenderer>();
                // An instance named Coin becomes "Price (Coin)".
                tokenRenderer.SceneObject.Name = string.Format(
                    CultureInfo.InvariantCulture,
                    RendererNameFormat,
                    tokenRenderer.SceneObject.Name
                );
            }
            tokenRenderer.UpdateContents(tokenSprite, price.Amount);
        }
        else if (tokenRenderer.Exists())
        {
            tokenRenderer.SceneObject.Destroy();
            // Dropping the reference lets the next positive price build a new renderer.
            tokenRenderer = null;
        }
    }
}
