/*
 * Tests the shop and the opening of products through a guest's connection: buying with tokens,
 * opening packs, chests and theme decks, and what the catalogue lists. A purchase is answered by
 * two notifications, purchased and then fulfilled, and after them the new balance, so the tests
 * must await them in that order. An opening is answered by a notification or a failure. What was
 * really booked is then read from the server's wallets, inventory and deck shelf, above all where
 * a request failed or its connection was cut and the client cannot tell.
 */
using System.Text.Json;
using Quib.Content.Avatars;
using Quib.Content.Cards;
using Quib.Content.Products;
using Quib.Contract;
using Quib.enums;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Commerce;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Commerce;

public sealed class CommerceTests : ServerTestBase
{
    /// <summary>
    /// The balance of a new guest; the expected balances below are worked out from it.
    /// </summary>
    private const int StartingTokens = 1500;

    /// <summary>
    /// The first pack of ten cards on sale. The tests count on its price of 200 tokens, written out
    /// in their sums.
    /// </summary>
    private ShopCatalogue.Listing Booster =>
        Server.Service<ShopCatalogue>().Listings.First(listing => listing.Product is Pack { Size: 10 });

    /// <summary>
    /// A notification carries its message as text, which is parsed here as if it had come over the
    /// wire, giving a name and a body of its own.
    /// </summary>
    private static Incoming payloadOf(Incoming notification) =>
        Incoming.Parse(System.Text.Encoding.UTF8.GetBytes(notification.Get<string>("payload")));

    /// <summary>
    /// Both lists hold one entry for each copy, in step with each other: the id of the listing in
    /// the catalogue and that of the thing it sells. A count of 3 gives three entries in each, and
    /// a count of 0 two empty lists.
    /// </summary>
    private static object purchase(ShopCatalogue.Listing listing, int count) =>
        new Dictionary<string, object>
        {
            [RequestWire.Keys.PurchaseType] = AttributeIds.Tokens,
            [RequestWire.Keys.Products] = Enumerable.Repeat(listing.CatalogueId, count).ToArray(),
            [RequestWire.Keys.Selections] = Enumerable.Repeat(listing.ArchetypeId, count).ToArray(),
        };

    /// <summary>
    /// Three copies go into one purchase, which must give one delivery of three items and one
    /// change of balance: 1500 - 3 × 200 = 900.
    /// </summary>
    [Fact]
    public void Three_boosters_are_bought_whole_the_products_come_as_notifications_and_then_the_balance()
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();

        player.Send(RequestWire.PurchaseCatalogProducts, purchase(Booster, 3));
        // The two notifications have the same outer name, so they can be told apart only by their
        // order and by the name inside the payload.
        var purchased = payloadOf(player.Await("Notification"));
        var fulfilled = payloadOf(player.Await("Notification"));
        var balance = player.Await("CurrencyChanged");

        Assert.Equal(("ProductsPurchased", "ProductsFulfilled"), (purchased.Name, fulfilled.Name));
        Assert.Equal(3, fulfilled.Get<JsonElement[]>("items").Length);
        Assert.All(
            fulfilled.Get<JsonElement[]>("items"),
            item => Assert.Equal(Booster.Product.Id, item.GetProperty("archetypeID").GetGuid())
        );
        Assert.Equal(StartingTokens - 3 * 200, balance.Get<JsonElement>("newAmount").GetProperty("value").GetInt32());
    }

    /// <summary>
    /// Eight boosters cost 1600 tokens, 100 more than the player has; seven would still be
    /// affordable. No boosters at all is refused for having no selection, not taken as a free
    /// purchase.
    /// </summary>
    [Theory]
    [InlineData(8, CommerceErrors.InsufficientFunds)]
    [InlineData(0, CommerceErrors.NoSelection)]
    public void A_refused_purchase_books_nothing_and_sends_no_balance(int count, string reason)
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();

        player.Send(RequestWire.PurchaseCatalogProducts, purchase(Booster, count));
        var refused = player.Await("ProductPurchaseFailure");
        // The round trip gathers whatever else the server sent up to now, so the missing balance
        // and notification are really missing and not just late.
        var before = player.RoundTrip();

        Assert.Equal(reason, refused.Get<JsonElement>("error").GetProperty("id").GetString());
        Assert.DoesNotContain(before, message => message.Name is "CurrencyChanged" or "Notification");
        Assert.Equal(StartingTokens, Server.Service<Collection.Wallets>().AmountOf(player.AccountId, AttributeIds.Tokens));
    }

    // The second request from now is cut: the wallet's answer before it arrives whole.
    [Theory]
    [InlineData(false, StartingTokens)]
    [InlineData(true, StartingTokens - 200)]
    public void A_purchase_whose_connection_is_cut_is_booked_only_if_the_server_heard_it(bool heard, int tokensAfter)
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();

        // The wallet request is the first counted and the purchase the second, the one that is
        // cut. The flag says whether the server still gets to hear that request before the
        // connection goes.
        Server.Faults.CutAfter(2, heard);
        player.Ask(CollectionWire.GetWallet, "CurrentWallet");
        player.Send(RequestWire.PurchaseCatalogProducts, purchase(Booster, 1));

        // The cut surfaces on the next exchange, as whatever exception the broken connection
        // raises, so its type is left open.
        Assert.ThrowsAny<Exception>(() => player.RoundTrip());
        Assert.False(Server.Faults.CutPending);
        // The client has no connection left to ask with, so the balance is read from the server:
        // 1500 if the purchase was not heard, 1300 if it was.
        Assert.Equal(tokensAfter, Server.Service<Collection.Wallets>().AmountOf(player.AccountId, AttributeIds.Tokens));
    }

    /// <summary>
    /// Repeats a purchase as a client does that does not know whether its first sending arrived.
    /// Both carry the same number, and the second must not be charged.
    /// </summary>
    [Fact]
    public void A_purchase_that_arrives_twice_under_one_number_is_booked_once()
    {
        // Set before the client connects, so that its connection is made with resuming on offer.
        Server.Faults.OffersResuming = true;
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();

        player.Send(RequestWire.PurchaseCatalogProducts, purchase(Booster, 2));
        player.SendAgain(RequestWire.PurchaseCatalogProducts, purchase(Booster, 2));
        var answers = player.RoundTrip();

        // One change of balance and 1500 - 400 = 1100 tokens left; a second booking would leave
        // 700.
        Assert.Single(answers, message => message.Name == "CurrencyChanged");
        Assert.Equal(StartingTokens - 2 * 200, Server.Service<Collection.Wallets>().AmountOf(player.AccountId, AttributeIds.Tokens));
    }

    /// <summary>
    /// A new player holds two copies of this booster, so two openings succeed and the third fails
    /// for want of a copy.
    /// </summary>
    [Fact]
    public void A_pack_opens_into_its_cards_once_for_each_copy_and_the_notification_waits_until_acknowledged()
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();
        var open = new Dictionary<string, object> { [RequestWire.Keys.Products] = new[] { Booster.Product.Id } };

        player.Send(RequestWire.OpenProductsByArchetypeID, open);
        var notification = player.Await("Notification");
        var opened = payloadOf(notification);
        player.Send(RequestWire.OpenProductsByArchetypeID, open);
        player.Await("Notification");
        player.Send(RequestWire.OpenProductsByArchetypeID, open);
        var refused = player.Await("ProductsOpenedFailure");
        // Only the first opening is acknowledged, so exactly one notification, that of the second,
        // must still be waiting.
        player.Send(SocialWire.AcknowledgeNotification, new { notificationID = notification.Get<Guid>("notificationID") });
        var waiting = player.Ask(NoticeWire.GetNotifications, "NotificationsRequested").Get<JsonElement[]>("notificationList");

        Assert.Equal("ProductsOpened", opened.Name);
        Assert.Equal(10, opened.Get<JsonElement[]>("items").Length);
        Assert.Equal(Booster.Product.Id, opened.Get<JsonElement[]>("products").Single().GetProperty("archetypeID").GetGuid());
        Assert.Equal(CommerceErrors.InsufficientItems, refused.Get<JsonElement>("error").GetProperty("id").GetString());
        Assert.Single(waiting);
    }

    /// <summary>
    /// Of a gift's copy of a booster, which cannot be traded, and a bought one, the older, the gift is opened first and its cards
    /// cannot be traded either; the bought copy stays, to be traded or opened later.
    /// </summary>
    [Fact]
    public void A_booster_held_as_a_gift_and_as_a_bought_copy_opens_the_gift_first()
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();
        var booster = Booster.Product.Id;
        var (bought, gift) = Server.Change(() =>
        {
            // The copies a new player starts with are removed, so that the two granted below are
            // the only ones there are.
            Server.Store.Execute("DELETE FROM items WHERE owner = $1 AND archetype = $2", player.AccountId, booster);
            var inventory = Server.Service<Inventory>();
            var tradable = inventory.Grant(player.AccountId, [booster], tradable: true).Single();
            var locked = inventory.Grant(player.AccountId, [booster], tradable: false).Single();
            // Makes the bought copy a minute older than the gift. An opening that went by age
            // alone would take the bought one, so the test can tell the two rules apart.
            Server.Store.Execute("UPDATE items SET created = created - 60000 WHERE id = $1", tradable.ItemID);
            return (tradable, locked);
        });

        player.Send(
            RequestWire.OpenProductsByArchetypeID,
            new Dictionary<string, object> { [RequestWire.Keys.Products] = new[] { booster } }
        );
        var opened = payloadOf(player.Await("Notification"));
        var left = Server.Change(() =>
            Server.Store.Query("SELECT id FROM items WHERE owner = $1 AND archetype = $2", row => row.GetGuid(0), player.AccountId, booster)
        );

        Assert.Equal(gift.ItemID, opened.Get<JsonElement[]>("products").Single().GetProperty("itemID").GetGuid());
        // The cards take over the lock of the copy they came from; with the bought copy opened
        // they would be tradable.
        Assert.All(opened.Get<JsonElement[]>("items"), card => Assert.False(card.GetProperty("isTradable").GetBoolean()));
        Assert.Equal([bought.ItemID], left);
    }

    [Fact]
    public void A_new_player_owns_one_holo_chest_which_opens_into_its_tokens_and_a_card_of_rare_holo_or_better()
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();
        // Single also checks the catalogue: just one chest promises a card of this rarity.
        var chest = Server.Catalog.Products.OfType<TreasureBox>().Single(box => box.CardRarity == Rarities.RareHolo);
        var open = new Dictionary<string, object> { [RequestWire.Keys.Products] = new[] { chest.Id } };

        player.Send(RequestWire.OpenProductsByArchetypeID, open);
        var opened = payloadOf(player.Await("Notification"));
        player.Send(RequestWire.OpenProductsByArchetypeID, open);
        var refused = player.Await("ProductsOpenedFailure");

        // Items that are no card of the catalogue are dropped by OfType, since the lookup finds
        // nothing for them; exactly one card must remain.
        var card = opened
            .Get<JsonElement[]>("items")
            .Select(item => Server.Catalog.FindCard(item.GetProperty("archetypeID").GetGuid()))
            .OfType<Card>()
            .Single();
        Assert.True(card.Rarity >= Rarities.RareHolo, $"{card.Name} is {card.Rarity}");
        // The tokens in the chest are paid into the wallet on opening, and the refused second
        // opening must not pay them again.
        Assert.Equal(StartingTokens + chest.Tokens, Server.Service<Collection.Wallets>().AmountOf(player.AccountId, AttributeIds.Tokens));
        Assert.Equal(CommerceErrors.InsufficientItems, refused.Get<JsonElement>("error").GetProperty("id").GetString());
    }

    [Fact]
    public void The_chests_are_drawn_where_the_opening_finds_its_two_skins()
    {
        // Takes the part of the image path after the first separator. Without a separator IndexOf
        // gives -1, the cut starts at 0, and the whole path is compared and does not match.
        var paths = Server
            .Catalog.Products.OfType<TreasureBox>()
            .Select(box => (box.CardRarity == Rarities.RareHolo, box.Image[(box.Image.IndexOf(ProductMarkers.TreasureBoxSeparator) + 1)..]))
            .ToList();

        // The list is compared in the catalogue's order, so the chest without the holo promise has
        // to come first. A chest too many or too few fails as well.
        Assert.Equal([(false, ProductMarkers.UncommonChest), (true, ProductMarkers.HoloChest)], paths);
    }

    /// <summary>
    /// The choice for creature cards must hold for the whole pack of ten, and 0, which stands for
    /// no choice the server knows, is refused as no selection.
    /// </summary>
    [Fact]
    public void A_booster_opened_as_the_player_chose_holds_the_kind_of_card_chosen_and_an_unknown_choice_opens_nothing()
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();
        object open(int choice) =>
            new Dictionary<string, object>
            {
                [RequestWire.Keys.Products] = new[] { Booster.Product.Id },
                [RequestWire.Keys.Choice] = choice,
            };

        player.Send(RequestWire.OpenProductsByArchetypeIDWithChoice, open(ShopWire.CreaturesChoice));
        var opened = payloadOf(player.Await("Notification"));
        player.Send(RequestWire.OpenProductsByArchetypeIDWithChoice, open(0));
        var refused = player.Await("ProductsOpenedFailure");

        var cards = opened
            .Get<JsonElement[]>("items")
            .Select(item => Server.Catalog.FindCard(item.GetProperty("archetypeID").GetGuid()))
            .ToList();
        Assert.Equal(10, cards.Count);
        // IsType accepts only the exact type, so a trainer or energy card among the ten would fail
        // here.
        Assert.All(cards, card => Assert.IsType<CreatureCard>(card));
        Assert.Equal(CommerceErrors.NoSelection, refused.Get<JsonElement>("error").GetProperty("id").GetString());
    }

    /// <summary>
    /// The client takes each answer to an opening for that of its oldest opening still unanswered, so one that fails unforeseen, here
    /// on a list of products that is no list, is refused too: the opening after it is then answered as its own.
    /// </summary>
    [Theory]
    [InlineData(RequestWire.OpenProductsByArchetypeID)]
    [InlineData(RequestWire.OpenProductsByArchetypeIDWithChoice)]
    public void An_opening_that_fails_unforeseen_is_refused_before_the_next_is_answered(string request)
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();

        // The text "many" stands where a list of ids is expected. The choice is sent for both
        // kinds of request, so that one body serves the two cases.
        player.Send(request, new Dictionary<string, object> { [RequestWire.Keys.Products] = "many", [RequestWire.Keys.Choice] = 1 });
        player.Send(
            RequestWire.OpenProductsByArchetypeID,
            new Dictionary<string, object> { [RequestWire.Keys.Products] = new[] { Booster.Product.Id } }
        );
        // The refusal is awaited first on purpose: if the second opening were answered before it,
        // this Await would pass over that notification and the next one would wait in vain.
        var refused = player.Await("ProductsOpenedFailure");
        var opened = payloadOf(player.Await("Notification"));

        Assert.Equal(CommerceErrors.InternalError, refused.Get<JsonElement>("error").GetProperty("id").GetString());
        Assert.Equal(Booster.Product.Id, opened.Get<JsonElement[]>("products").Single().GetProperty("archetypeID").GetGuid());
        // The failure must also be logged, once and under the name of the request that caused it,
        // although the client was given an answer.
        Assert.Contains($"{request} failed", Assert.Single(Server.Log.TakeProblems()), StringComparison.Ordinal);
    }

    /// <summary>The client's wait for the purchase stands until it is answered, so one that fails unforeseen is refused too.</summary>
    [Fact]
    public void A_purchase_that_fails_unforeseen_is_refused_with_the_server_s_own_error()
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();

        player.Send(
            RequestWire.PurchaseCatalogProducts,
            new Dictionary<string, object> { [RequestWire.Keys.PurchaseType] = AttributeIds.Tokens, [RequestWire.Keys.Products] = "many" }
        );
        var refused = player.Await("ProductPurchaseFailure");

        Assert.Equal(CommerceErrors.InternalError, refused.Get<JsonElement>("error").GetProperty("id").GetString());
        Assert.Contains(
            $"{RequestWire.PurchaseCatalogProducts} failed",
            Assert.Single(Server.Log.TakeProblems()),
            StringComparison.Ordinal
        );
        // The failure comes before or undoes any booking: the balance is still the full 1500.
        Assert.Equal(StartingTokens, Server.Service<Collection.Wallets>().AmountOf(player.AccountId, AttributeIds.Tokens));
    }

    /// <summary>
    /// Follows a theme deck from purchase to opening. It arrives as a product first; opening it
    /// gives both the cards, into the collection, and a ready deck.
    /// </summary>
    [Fact]
    public void A_bought_theme_deck_opens_into_its_deck_which_the_player_is_told_of_and_its_cards()
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();
        var theme = Server.Service<ShopCatalogue>().Listings.First(listing => listing.Product is ThemeDeck);
        // Free basic energy is not handed out as items, so it is left out of the number expected.
        // A deck of 60 cards with, say, 18 such energies would give 42 items.
        var cards = ((ThemeDeck)theme.Product).Cards.Count(card => !card.Set.IsFreeEnergy);
        // The ids are noted before the purchase, so that the new deck can later be found as the
        // one not among them.
        var before = Server.Service<Quib.LocalServer.Decks.DeckShelf>().Of(player.AccountId).ConvertAll(deck => deck.DeckID);

        player.Send(RequestWire.PurchaseCatalogProducts, purchase(theme, 1));
        // The first notification only confirms the purchase and is passed over; the second is the
        // delivery.
        payloadOf(player.Await("Notification"));
        // The delivery names the deck as one, so that the player is told to open it from the collection's Packs tab.
        var delivered = Assert.Single(payloadOf(player.Await("Notification")).Get<JsonElement[]>("items"));
        Assert.Equal(theme.Product.Name + ShopWire.DeckMarker, delivered.GetProperty("name").GetString());
        player.Await("CurrencyChanged");
        player.Send(
            RequestWire.OpenProductsByArchetypeID,
            new Dictionary<string, object> { [RequestWire.Keys.Products] = new[] { theme.Product.Id } }
        );
        // The list of the player's decks comes again first, with the new one, so that it is among them by the time they read what
        // was inside; like every list of decks, it holds them all.
        var told = player.Await("OnlineDecksFound").Get<Quib.LocalServer.Decks.Deck[]>("decks");
        var opened = payloadOf(player.Await("Notification"));

        Assert.Equal("ProductsOpened", opened.Name);
        Assert.Equal(cards, opened.Get<JsonElement[]>("items").Length);
        Assert.All(opened.Get<JsonElement[]>("items"), card => Assert.True(card.GetProperty("isTradable").GetBoolean()));
        var shelf = Server.Service<Quib.LocalServer.Decks.DeckShelf>().Of(player.AccountId);
        Assert.Equal(before.Count + 1, shelf.Count);
        // The shelf also keeps the avatar's outfit as a deck, which the list sent to the client
        // leaves out, so it is filtered away before the two are compared.
        Assert.Equal(
            shelf.Where(stored => !stored.Attribute<bool>(AttributeIds.IsAvatarDeck)).Select(stored => stored.DeckID).Order(),
            told.Select(listed => listed.DeckID).Order()
        );
        var deck = Assert.Single(told, listed => !before.Contains(listed.DeckID));
        Assert.True(deck.IsThemeDeck);
        // Unlike the items, the deck lists all its cards, the free energies included.
        Assert.Equal(((ThemeDeck)theme.Product).Cards.Select(card => card.Id).Order(), deck.Cards.Order());
        // The product opened goes by its name, and its deck, the player's first of it, by the product's id.
        var product = Assert.Single(opened.Get<JsonElement[]>("products"));
        Assert.Equal(theme.Product.Name, product.GetProperty("name").GetString());
        Assert.Equal(theme.Product.Id, deck.DeckID);
    }

    /// <summary>
    /// A new player's free theme deck is filed under its product's id; further copies of it opened become decks of ids of their own,
    /// which the opening names, copy by copy, for the client to judge those decks and not the first.
    /// </summary>
    [Fact]
    public void Further_copies_of_a_theme_deck_open_into_decks_of_their_own_which_the_opening_names()
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();
        var theme = Server.Catalog.ThemeDecks.First(deck => deck.IsFree);
        // The account already has this deck on its shelf. The two copies granted here come on top
        // of it and are opened in one request.
        var copies = Server.Change(() => Server.Service<Inventory>().Grant(player.AccountId, [theme.Id, theme.Id], tradable: false));

        player.Send(
            RequestWire.OpenProductsByArchetypeID,
            new Dictionary<string, object> { [RequestWire.Keys.Products] = new[] { theme.Id, theme.Id } }
        );
        player.Await("OnlineDecksFound");
        var opened = payloadOf(player.Await("Notification"));

        // The map leads from the id of each opened copy to the id of the deck it became. Both
        // copies are of the same product, so the product's id could not tell them apart.
        var named = opened.Get<JsonElement>("additionalData").GetProperty(ShopWire.Keys.OpenedDecks).Deserialize<Dictionary<Guid, Guid>>()!;
        var shelf = Server.Service<DeckShelf>().Of(player.AccountId).ConvertAll(deck => deck.DeckID);
        Assert.Equal(copies.Select(copy => copy.ItemID).Order(), named.Keys.Order());
        // Two copies, two decks: neither may share the other's id or take the product's id, which
        // still belongs to the deck the player had before.
        Assert.Equal(2, named.Values.Distinct().Count());
        Assert.All(named.Values, deck => Assert.NotEqual(theme.Id, deck));
        Assert.All(named.Values, deck => Assert.Contains(deck, shelf));
        Assert.Contains(theme.Id, shelf);
    }

    /// <summary>
    /// Compares the answer sent to the client with the server's own listings by number: 1 archetype
    /// and 1 price for every listing, and no catalogue id used twice.
    /// </summary>
    [Fact]
    public void The_catalogue_lists_every_product_on_sale_with_a_token_price_and_a_name_key_of_its_own()
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();

        var available = player.Ask(ShopWire.GetAvailableProducts, "AvailableProducts");
        var listings = Server.Service<ShopCatalogue>().Listings;

        Assert.Equal(listings.Count, available.Get<JsonElement[]>("newArchetypes").Length);
        Assert.Equal(listings.Count, available.Get<Dictionary<Guid, JsonElement>>("priceMap").Count);
        Assert.Equal(listings.Count, listings.Select(listing => listing.CatalogueId).Distinct().Count());
        // A sleeve is sold under an archetype id that differs from its product's own, while a pack
        // keeps its id. Code that takes a listing's two ids for the same thing would go wrong on
        // sleeves.
        Assert.Contains(listings, listing => listing.Product is Sleeve && listing.ArchetypeId != listing.Product.Id);
        Assert.Contains(listings, listing => listing.Product is Pack && listing.ArchetypeId == listing.Product.Id);
        Assert.All(listings, listing => Assert.Equal(listing.CatalogueId, listing.Attributes[AttributeIds.CatalogID]));
        // A set number of zero must not occur on any listing, whatever kind of product it sells.
        Assert.All(listings, listing => Assert.NotEqual(0, listing.Attributes[AttributeIds.SetNumber]));
    }

    [Fact]
    public void Only_the_packs_that_cost_the_fewest_tokens_a_card_wear_the_best_value_banner()
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();

        var available = player.Ask(ShopWire.GetAvailableProducts, "AvailableProducts");
        var banners = available.Get<Dictionary<Guid, JsonElement>>("archetypeProperties");
        var packs = Server.Service<ShopCatalogue>().Listings.Where(listing => listing.Product is Pack).ToList();
        // The cast to decimal keeps the fraction. In whole numbers a pack of three for 50 tokens
        // would come to 16 a card, level with one for 48, and both would seem the cheapest.
        static decimal perCard(ShopCatalogue.Listing listing) => (decimal)listing.Product.Price / ((Pack)listing.Product).Size;
        var cheapest = packs.Min(perCard);

        // If all packs cost the same a card, all would wear the banner and the test would prove
        // nothing, so that case fails with its own message.
        Assert.True(packs.Max(perCard) > cheapest, "the shop's packs all cost the same a card");
        // Checked both ways: a cheapest pack must have the banner, and a dearer one must not. A
        // pack with no entry in the map counts as having none.
        Assert.All(
            packs,
            listing =>
                Assert.Equal(
                    perCard(listing) == cheapest,
                    banners.TryGetValue(listing.ArchetypeId, out var banner)
                        && banner.GetProperty("bannerText").GetProperty("id").GetString() == "shop.banner.bestvalue"
                )
        );
    }

    /// <summary>
    /// An item's two forms, for the male and the female figure, share one Match, and the shop must
    /// offer one of them, not both.
    /// </summary>
    [Fact]
    public void The_shop_sells_each_earned_avatar_item_once_and_a_bought_one_comes_in_both_forms_and_can_be_worn()
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();
        var offers = Server.Service<ShopCatalogue>().Listings.Where(listing => listing.Product is ShopCatalogue.AvatarOffer).ToList();
        var earned = Wardrobe.Items.Where(item => item.Availability == AvatarItem.Availabilities.Earned).ToList();
        // Distinct is applied to the items but not to the offers, so an item offered twice makes
        // the lists differ.
        Assert.Equal(earned.Select(item => item.Match).Distinct().Order(), offers.Select(offer => Offered(offer).Match).Order());
        Assert.All(offers, offer => Assert.Equal(Quib.enums.ProductTypes.AvatarItems, offer.Attributes[AttributeIds.ProductType]));

        var hat = offers.Single(offer => Offered(offer).Asset == "MHatWide");
        // The hat must not be wearable before it is bought; otherwise the check at the end would
        // pass without the purchase.
        Assert.DoesNotContain(AvatarHandlers.Wearable(Server, player.AccountId), item => item.Id == hat.ArchetypeId);
        player.Send(RequestWire.PurchaseCatalogProducts, purchase(hat, 1));
        payloadOf(player.Await("Notification"));
        var fulfilled = payloadOf(player.Await("Notification"));
        var balance = player.Await("CurrencyChanged");

        // The other figure's form comes along for the one price, since a trade moves the two together.
        var forms = Wardrobe.Items.Where(item => item.Asset is "FHatWide" or "MHatWide").Select(item => item.Id).Order();
        var granted = fulfilled.Get<JsonElement[]>("items").Select(item => item.GetProperty("archetypeID").GetGuid());
        Assert.Equal(forms, granted.Order());
        // One price is taken although two items are granted.
        Assert.Equal(StartingTokens - AvatarItem.EarnedPrice, balance.Get<JsonElement>("newAmount").GetProperty("value").GetInt32());
        Assert.All(forms, form => Assert.Contains(AvatarHandlers.Wearable(Server, player.AccountId), item => item.Id == form));
    }

    /// <summary>
    /// The shop shows a player the form that fits their figure, and the figure is read from the
    /// avatar deck on their shelf.
    /// </summary>
    [Theory]
    [InlineData(GenderTypes.Male, "MHatWide")]
    [InlineData(GenderTypes.Female, "FHatWide")]
    public void An_avatar_item_is_listed_once_in_the_form_of_the_players_own_figure_and_bought_in_that_form(
        GenderTypes figure,
        string shown
    )
    {
        using var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();
        var shelf = Server.Service<DeckShelf>();
        var avatar = shelf.Of(player.AccountId).Single(deck => deck.IsAvatarDeck);
        // Dresses the avatar in the starting outfit of the figure under test, in place of the one
        // the guest was given. This has to be saved before the products are asked for.
        shelf.Save(
            player.AccountId,
            avatar with
            {
                Piles = new() { [DeckWire.AvatarPile] = [.. Wardrobe.Starting(figure).Select(item => item.Id)] },
            }
        );

        var available = player.Ask(ShopWire.GetAvailableProducts, "AvailableProducts").Get<Guid[]>("availableProducts");
        var hats = Wardrobe.Items.Where(item => item.Asset.EndsWith("HatWide", StringComparison.Ordinal)).ToList();
        // Single over both forms fails if neither is listed and also if both are.
        var listed = Assert.Single(hats, item => available.Contains(item.Id));
        Assert.Equal(shown, listed.Asset);

        // The listing is taken from the catalogue made for this figure, so that the purchase names
        // the same form the player was shown.
        var offer = Server.Service<ShopCatalogue>().For(figure).Single(listing => listing.ArchetypeId == listed.Id);
        player.Send(RequestWire.PurchaseCatalogProducts, purchase(offer, 1));
        payloadOf(player.Await("Notification"));
        var fulfilled = payloadOf(player.Await("Notification"));
        var granted = fulfilled.Get<JsonElement[]>("items").Select(item => item.GetProperty("archetypeID").GetGuid());
        // Whichever form is bought, both are granted, as the two hats of the wardrobe.
        Assert.Equal(hats.Select(item => item.Id).Order(), granted.Order());
    }

    /// <summary>
    /// The cast throws for any other kind of product, so callers pass only listings already
    /// filtered to avatar offers.
    /// </summary>
    private static AvatarItem Offered(ShopCatalogue.Listing listing) => ((ShopCatalogue.AvatarOffer)listing.Product).Item;
}
