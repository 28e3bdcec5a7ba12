using jux.shop;
using jux.socialv2;

namespace Quib.Client.Tests.features.social;

/// <summary>The words of a delivery's dialog, chosen by what it brought and how it came.</summary>
public sealed class DeliveryTextsTests : SignedInFixture
{
    public static TheoryData<string, bool, string, string> Deliveries =>
        new()
        {
            // Something to open points at the Packs tab.
            { "pack", false, "shop.received.title", "shop.received.text" },
            // Only a thing to set on the table says where it is.
            { "sleeve", false, "shop.received.title", "shop.received.kit.text" },
            // A gift says so, whatever it holds.
            { "sleeve", true, "shop.received.bonus.title", "shop.received.bonus.text" },
            // A deck has words of its own, even when it came as a gift.
            { "deck", false, "shop.received.deck.title", "shop.received.deck.text" },
            { "deck", true, "shop.received.deck.title", "shop.received.deck.text" },
        };

    [Theory]
    [MemberData(nameof(Deliveries))]
    public void A_delivery_is_worded_by_what_it_brought(string what, bool gift, string title, string text)
    {
        var archetype = Archetypes
            .Find()
            .All.Values.First(product => what == "sleeve" ? product.IsSleeve() : product.ProductType() == ProductTypes.Packs);
        var item = new Item
        {
            ArchetypeID = archetype.ArchetypeID,
            Name = what == "deck" ? "Green Cathedral" + ShopWire.DeckMarker : "Item",
        };
        ProductsFulfilled delivery = gift ? new BonusProductsFulfilled { Items = [item] } : new ProductsFulfilled { Items = [item] };

        Assert.Equal((title, text), ProductsDialog.DeliveryTexts(delivery));
    }
}
