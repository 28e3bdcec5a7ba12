/*
 * Feeds the card blocks and then the product blocks to their readers and joins the results in one
 * catalog; a mistake among the cards ends the run before products are read.
 */
namespace Quib.Content.Reading;

/// <summary>Reads the card lists and then the products that refer to them.</summary>
internal static class CatalogReader
{
    public static Catalog Read(string folder)
    {
        var cards = new CardReader();
        ReadBlocks(folder, "cards", cards.Read);
        var products = new ProductReader(new Catalog(cards.Cards, []));
        ReadBlocks(folder, "products", products.Read);
        return new(cards.Cards, products.Products);
    }

    private static void ReadBlocks(string folder, string subfolder, Action<Block> read)
    {
        var mistakes = new MistakeList();
        foreach (var block in Block.ReadAll(folder, subfolder))
        {
            // RejectUnread must follow the read, because asking for a line is what marks it as
            // used.
            mistakes.Try(() =>
            {
                read(block);
                block.RejectUnread();
            });
        }

        mistakes.ThrowIfAny();
    }
}
