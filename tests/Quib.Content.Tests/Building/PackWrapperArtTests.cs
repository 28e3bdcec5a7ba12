using Quib.Content.Art.Goods;
using Quib.Content.Products;
using Quib.Content.Texts;
using Quib.Contract;

namespace Quib.Content.Tests.Building;

public sealed class PackWrapperArtTests
{
    /// <summary>
    /// A pack's count of cards is said once wherever the pack is shown: the plate over the picture tells a small pack's, so its wrapper
    /// prints only the set's name, and the wrapper prints the count of a pack too large for the plate, which would say nothing.
    /// </summary>
    [Fact]
    public void A_wrapper_prints_its_count_of_cards_only_where_the_plate_over_it_does_not_tell_it()
    {
        var folder = ContentFolders.OfCheckout().Source;
        var catalog = Catalog.Load(folder);
        var words = GoodsWords.In(TextLibrary.Load(catalog, folder), TextLibrary.English);
        var packs = catalog.Products.OfType<Pack>().ToList();
        Assert.Contains(packs, pack => pack.Size <= ProductMarkers.MostCardsOnPlate);
        Assert.Contains(packs, pack => pack.Size > ProductMarkers.MostCardsOnPlate);

        foreach (var pack in packs)
        {
            var printed = words.Of(pack);
            Assert.Equal(pack.Size > ProductMarkers.MostCardsOnPlate, printed.Contains(words.Cards(pack.Size)));
            Assert.Contains(words.SetName(pack.Set), printed);
        }
    }
}
