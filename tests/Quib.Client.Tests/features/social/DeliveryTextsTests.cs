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

    public static TheoryData<string[], string, string> Openings =>
        new()
        {
            { ["First Lantern Booster"], "shop.opened.title", "shop.opened.text" },
            { [], "shop.opened.title", "shop.opened.text" },
            // A chest's tokens went into the wallet, not the collection, as its words say; either chest, among other products too.
            { [ShopWire.FieldChest], "shop.opened.chest.title", "shop.opened.chest.text" },
            { ["Green Cathedral", ShopWire.PrismChest], "shop.opened.chest.title", "shop.opened.chest.text" },
        };

    [Theory]
    [MemberData(nameof(Openings))]
    public void An_opening_is_worded_by_the_names_of_the_products_opened(string[] names, string title, string text) =>
        Assert.Equal(
            (title, text),
            ProductsOpenedCommand.TextsOf(new ProductsOpened { Products = [.. names.Select(name => new Item { Name = name })] })
        );

    /// <summary>
    /// The deck that an opened theme deck became, filed under the product's id, has its verdicts at once, though the dialog is not
    /// shown and the pass over the decks has not come to it.
    /// </summary>
    [Fact]
    public void An_opened_theme_deck_is_playable_as_one_at_once()
    {
        PumpUntil(() => Validation.ModelOf(ThemeDeck) is not null);
        var deck = ThemeDeck;
        Assert.NotNull(Cards.GetArchetype(new ArchetypeID((Guid)deck.DeckID!)));
        Validation.DeckModels.Remove(deck.DeckID!);

        Finish(
            new ProductsOpenedCommand(
                new ProductsOpened
                {
                    Products = [Copy(new ArchetypeID((Guid)deck.DeckID!))],
                    BehaviorType = NetworkNotificationMessage.NotificationType.NoPopup,
                }
            )
        );

        Assert.True(Validation.ModelOf(deck)!.IsValidThemeDeck);
    }

    /// <summary>
    /// A further copy of a theme deck becomes a deck of an id of its own, which the opening names: that deck has its verdicts at once,
    /// and the first copy, filed under the product's id, is left to the pass over the decks.
    /// </summary>
    [Fact]
    public void A_second_copy_of_a_theme_deck_opened_is_playable_as_one_at_once()
    {
        PumpUntil(() => Validation.ModelOf(ThemeDeck) is not null);
        var first = ThemeDeck;
        var second = new DeckRecord(new(Guid.NewGuid()), first.DeckName(), null, first.Attributes, first.Piles);
        Receive(new OnlineDecksFound { Decks = [second] });
        Validation.DeckModels.Remove(first.DeckID!);
        Validation.DeckModels.Remove(second.DeckID!);
        var (copy, product, deck) = (Guid.NewGuid(), (Guid)first.DeckID!, (Guid)second.DeckID!);
        // As the server writes it: the copy opened, and the deck it became.
        var opened = (ProductsOpened)
            JSON.Deserialize(
                $$"""
                {
                  "products": [{ "itemID": "{{copy}}", "archetypeID": "{{product}}" }],
                  "additionalData": {
                    "{{ShopWire.Keys.DecrementItemCount}}": true,
                    "{{ShopWire.Keys.OpenedDecks}}": { "{{copy}}": "{{deck}}" }
                  }
                }
                """,
                typeof(ProductsOpened)
            )!;
        opened.BehaviorType = NetworkNotificationMessage.NotificationType.NoPopup;

        Finish(new ProductsOpenedCommand(opened));

        Assert.True(Validation.ModelOf(OwnDecks.Find(second.DeckID))!.IsValidThemeDeck);
        Assert.Null(Validation.ModelOf(first));
    }
}
