using System.Globalization;
using Quib.Content.Attributes;
using Quib.Content.Texts;

namespace Quib.Content.Art.Goods;

/// <summary>
/// The words that the pictures of the goods print, in one language: a pack's set and count, a ready-made deck's name on its box, and
/// the names of the cards that the landing page sketches (<c>texts/&lt;locale&gt;/goods.txt</c> holds the goods' own labels).
/// </summary>
public sealed class GoodsWords : PrintedWords
{
    private const string CardsKey = "goods.pack.cards";

    private GoodsWords(TextLibrary texts, string locale)
        : base(texts, locale) { }

    public static GoodsWords In(TextLibrary texts, string locale) => new(texts, locale);

    /// <summary>The words of every shipped language but English, which the goods that carry words are drawn again in.</summary>
    public static IEnumerable<GoodsWords> Translations(TextLibrary texts) =>
        texts.Locales.Where(locale => locale != TextLibrary.English).Select(locale => In(texts, locale));

    public string Name(Product product) => Find(TextKeys.ProductName(product).Key) ?? product.Name;

    /// <summary>How many cards a pack holds, as its wrapper says it.</summary>
    public string Cards(int count) =>
        string.Format(CultureInfo.InvariantCulture, Find(CardsKey) ?? throw new KeyNotFoundException(CardsKey), count);

    /// <summary>Every word that the picture of <paramref name="product"/> prints; none for the goods whose pictures carry none.</summary>
    public IReadOnlyList<string> Of(Product product) =>
        product switch
        {
            Pack pack => Packaging.PrintsCount(pack) ? [SetName(pack.Set), Cards(pack.Size)] : [SetName(pack.Set)],
            ThemeDeck => [Name(product)],
            _ => [],
        };
}
