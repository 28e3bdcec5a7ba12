using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Decks;

namespace Quib.LocalServer.Commerce;

/// <summary>The shop's catalogue, purchases and the opening of packs and treasure boxes. Each is booked whole or not at all.</summary>
internal static class CommerceHandlers
{
    private const string BestValueBanner = "shop.banner.bestvalue";
    private const string NewestBanner = "shop.banner.newest";
    private const string OpeningRefusal = "ProductsOpenedFailure";
    private const string PurchaseRefusal = "ProductPurchaseFailure";

    /// <summary>
    /// A new player who starts past the tutorial finds the welcome chest among their packs at once; one who is greeted into the tutorial
    /// is given it on leaving it, so that the tutorial's first pack is the only one that it shows.
    /// </summary>
    [OnNewAccount]
    private static void WelcomeChest(Server server, Guid account)
    {
        if (server.Options.SkipTutorial)
            GiveWelcomeChest(server, account);
    }

    /// <summary>Gives the rare holo chest that every player is welcomed with, opened when they like, and returns the copy.</summary>
    public static List<Item> GiveWelcomeChest(Server server, Guid account) =>
        server.Catalog.Products.OfType<TreasureBox>().FirstOrDefault(box => box.CardRarity == Rarities.RareHolo) is { } chest
            ? server.Service<Inventory>().Grant(account, [chest.Id], tradable: false)
            : [];

    [Handles(ShopWire.GetAvailableProducts, FailsWith = nameof(ListingFailed))]
    private static void Available(Request request)
    {
        var listings = request.Server.Service<ShopCatalogue>().For(AvatarHandlers.FigureOf(request.Server, request.AccountId));
        request.Reply(
            "AvailableProducts",
            new
            {
                availableProducts = listings.Select(listing => listing.ArchetypeId),
                priceMap = listings.ToDictionary(listing => listing.ArchetypeId, listing => Price(listing.Product.Price)),
                newArchetypes = listings.Select(listing => new { archetypeID = listing.ArchetypeId, attributes = listing.Attributes }),
                archetypeProperties = listings
                    .Where(listing => Banner(listing, listings) is not null)
                    .ToDictionary(
                        listing => listing.ArchetypeId,
                        listing => new { bannerText = Json.Text(Banner(listing, listings)!), bannerImage = "" }
                    ),
            }
        );
    }

    [Handles(ShopWire.GetTopSellingProducts, FailsWith = nameof(ListingFailed))]
    private static void TopSelling(Request request)
    {
        var listings = request.Server.Service<ShopCatalogue>().For(AvatarHandlers.FigureOf(request.Server, request.AccountId));
        var sold = request.Server.Service<Sales>().MostSold();
        var top = sold.Select(id => listings.FirstOrDefault(listing => listing.Product.Id == id || IsFormOf(listing, id)))
            .OfType<ShopCatalogue.Listing>()
            .Concat(listings.Where(listing => listing.Product is Pack))
            .Distinct();
        request.Reply(
            "TopSellingProducts",
            new
            {
                invoiceID = "",
                products = top.Select(listing => new { archetypeID = listing.ArchetypeId, attributes = listing.Attributes }),
            }
        );
    }

    /// <summary>Whether the listing is an avatar item's offer of which the id is a form: each is sold as one, in either form.</summary>
    private static bool IsFormOf(ShopCatalogue.Listing listing, Guid id) =>
        listing.Product is ShopCatalogue.AvatarOffer offer && offer.Forms.Contains(id);

    [Handles(ShopWire.GetFeaturedProducts, FailsWith = nameof(ListingFailed))]
    private static void Featured(Request request) => request.Reply("FeaturedProducts", new { products = Advertisements.All });

    [Handles(RequestWire.PurchaseCatalogProducts, FailsWith = nameof(PurchaseFailed))]
    private static void Purchase(Request request)
    {
        var currency = request.Get<int>(RequestWire.Keys.PurchaseType);
        var catalogueIds = request.Get<string[]>(RequestWire.Keys.Products);
        var selections = request.Find<Guid[]>(RequestWire.Keys.Selections) ?? [];
        if (currency != AttributeIds.Tokens)
            throw Refused(CommerceErrors.NoSuchCurrency);
        if (catalogueIds.Length == 0 || selections.Length != catalogueIds.Length)
            throw Refused(CommerceErrors.NoSelection);

        var catalogue = request.Server.Service<ShopCatalogue>();
        var bought = catalogueIds
            .Zip(selections, (id, selection) => catalogue.Find(id) is { } listing && listing.ArchetypeId == selection ? listing : null)
            .ToList();
        if (bought.Contains(null))
            throw Refused(CommerceErrors.Unavailable);

        var cost = bought.Sum(listing => (long)listing!.Product.Price);
        var wallets = request.Server.Service<Wallets>();
        if (cost > wallets.AmountOf(request.AccountId, currency))
            throw Refused(CommerceErrors.InsufficientFunds);

        var invoice = Guid.NewGuid();
        var items = request
            .Server.Service<Inventory>()
            .Grant(
                request.AccountId,
                bought.SelectMany(listing => listing!.Product is ShopCatalogue.AvatarOffer avatar ? avatar.Forms : [listing.Product.Id]),
                tradable: true
            )
            .Select(item => new
            {
                item.ItemID,
                item.OwnerID,
                item.ArchetypeID,
                item.IsTradable,
                item.Created,
                invoiceID = invoice,
                name = CodeRedemptionHandlers.DeliveredName(request.Catalog, item.ArchetypeID, letsChoose: false),
            })
            .ToList();
        request.Server.Service<Sales>().Record(bought.Select(listing => listing!.Product.Id));
        var notifications = request.Server.Service<Notifications>();
        notifications.Deliver(request.AccountId, new("ProductsPurchased", new { invoiceID = invoice.ToString(), items }));
        notifications.Deliver(request.AccountId, new("ProductsFulfilled", new { items }));
        // Told after the products, and only when the purchase stands: a refusal sends no balance, so the client's refund is the only one.
        wallets.TryChange(request.AccountId, currency, (int)-cost);
    }

    [Handles(RequestWire.OpenProductsByArchetypeID, FailsWith = nameof(OpeningFailed))]
    private static void Open(Request request) => Open(request, focus: null);

    /// <summary>
    /// Boosters whose filling the player chose: the choice favours some kinds of card. The deliveries that asked for the choice then
    /// wait with as many boosters fewer to choose for.
    /// </summary>
    [Handles(RequestWire.OpenProductsByArchetypeIDWithChoice, FailsWith = nameof(OpeningFailed))]
    private static void OpenChosen(Request request)
    {
        Open(request, ProductContents.FocusOf(request.Get<int>(RequestWire.Keys.Choice)) ?? throw Opening(CommerceErrors.NoSelection));
        CodeRedemptionHandlers.Chosen(request.Server, request.AccountId, request.Get<Guid[]>(RequestWire.Keys.Products));
    }

    private static void Open(Request request, Func<Card, bool>? focus)
    {
        var ids = request.Get<Guid[]>(RequestWire.Keys.Products);
        if (ids.Length == 0)
            throw Opening(CommerceErrors.NoSelection);

        var inventory = request.Server.Service<Inventory>();
        var opened = new List<Item>();
        var received = new List<object>();
        var openedDecks = new Dictionary<Guid, Guid>();
        foreach (var id in ids)
        {
            var product = request.Catalog.FindProduct(id);
            if (product is not (Pack or TreasureBox or ThemeDeck))
                throw Opening(CommerceErrors.NotOpened);
            if (request.Server.Options.TimeLocks.Any(timeLock => timeLock.Archetype == id && timeLock.Unlocks > request.Server.Now))
                throw Opening(CommerceErrors.NotYetAvailable);
            var copy = inventory.Take(request.AccountId, id) ?? throw Opening(CommerceErrors.InsufficientItems);
            opened.Add(copy);
            Unpack(request, product, copy, focus, received, openedDecks);
        }
        TellOpened(request, opened, received, openedDecks);
    }

    /// <summary>
    /// What a copy opened holds, granted to the player: a pack's cards, a box's tokens and card, a theme deck's deck and the cards in it.
    /// </summary>
    private static void Unpack(
        Request request,
        Product product,
        Item copy,
        Func<Card, bool>? focus,
        List<object> received,
        Dictionary<Guid, Guid> openedDecks
    )
    {
        var inventory = request.Server.Service<Inventory>();
        var contents = request.Server.Service<ProductContents>();
        var random = new Random(copy.ItemID.GetHashCode());
        switch (product)
        {
            case Pack pack:
                request.Server.Service<ProfileStatistics>().Add(request.AccountId, ProfileStatistics.BoostersOpened);
                received.AddRange(
                    inventory.Grant(request.AccountId, contents.Pack(pack, random, focus).Select(card => card.Id), copy.IsTradable)
                );
                break;
            case TreasureBox box:
                received.Add(TokensOf(request, box, copy));
                received.AddRange(inventory.Grant(request.AccountId, [contents.BoxCard(box, random).Id], copy.IsTradable));
                request.Server.Service<Wallets>().TryChange(request.AccountId, AttributeIds.Tokens, box.Tokens);
                break;
            // A theme deck unpacks into its deck, ready to play, and the cards in it, tradable as the copy was.
            case ThemeDeck theme:
                var (deck, cards) = request.Server.Service<DeckShelf>().Grant(request.AccountId, theme, copy.IsTradable);
                received.AddRange(cards);
                openedDecks[copy.ItemID] = deck.DeckID;
                break;
        }
    }

    /// <summary>
    /// Tells the player what the copies held, by a notice that waits for them; an opened theme deck has the list of decks come
    /// again first.
    /// </summary>
    private static void TellOpened(Request request, List<Item> opened, List<object> received, Dictionary<Guid, Guid> openedDecks)
    {
        var additionalData = new Dictionary<string, object> { [ShopWire.Keys.DecrementItemCount] = true };
        if (openedDecks.Count > 0)
        {
            // The deck is among the player's decks before they read what the box held: the list of decks, which always holds them
            // all, comes again. The opening names the deck that each copy became, as a further copy of a theme deck has an id of its
            // own rather than the product's.
            DeckHandlers.CardDecks(request);
            additionalData[ShopWire.Keys.OpenedDecks] = openedDecks;
        }
        request
            .Server.Service<Notifications>()
            .Deliver(
                request.AccountId,
                new(
                    "ProductsOpened",
                    new
                    {
                        accountID = request.AccountId,
                        items = received,
                        // Each opened product goes by its own name, by which the client words what it held.
                        products = opened.Select(copy => new
                        {
                            copy.ItemID,
                            copy.OwnerID,
                            copy.ArchetypeID,
                            copy.IsTradable,
                            copy.Created,
                            name = request.Catalog.FindProduct(copy.ArchetypeID)?.Name,
                        }),
                        additionalData,
                    }
                )
            );
    }

    /// <summary>The box's purse as an item of the currency, its amount in the price. It is paid into the wallet, never kept.</summary>
    private static object TokensOf(Request request, TreasureBox box, Item copy)
    {
        var tokens = request.Catalog.Products.OfType<CurrencyItem>().First(item => item.Currency == AttributeIds.Tokens);
        return new
        {
            itemID = Guid.NewGuid(),
            ownerID = request.AccountId,
            archetypeID = tokens.Id,
            isTradable = false,
            created = copy.Created,
            attributes = new AttributeMap { [AttributeIds.VirtualCurrencyPrice] = box.Tokens },
        };
    }

    private static object Price(int tokens) =>
        new { name = AttributeIds.ShopPrices, value = new[] { new { name = AttributeIds.Tokens, value = tokens } } };

    /// <summary>
    /// The newest product of each kind says so; the packs that cost the fewest tokens a card are the best value. Both describe the
    /// catalogue, the same for every player, so neither goes when a player has looked at or bought the product.
    /// </summary>
    private static string? Banner(ShopCatalogue.Listing listing, IReadOnlyList<ShopCatalogue.Listing> all) =>
        listing.Product switch
        {
            Pack pack when IsBestValue(pack, [.. all.Select(other => other.Product).OfType<Pack>()]) => BestValueBanner,
            _ when all.Last(other => other.Product.GetType() == listing.Product.GetType()) == listing => NewestBanner,
            _ => null,
        };

    /// <summary>
    /// No pack costs less a card, and one costs more: where every pack costs the same a card, none stands out. Prices a card are
    /// compared crosswise, so no rounding decides.
    /// </summary>
    private static bool IsBestValue(Pack pack, IReadOnlyList<Pack> packs) =>
        packs.All(other => (long)pack.Price * other.Size <= (long)other.Price * pack.Size)
        && packs.Any(other => (long)pack.Price * other.Size < (long)other.Price * pack.Size);

    private static Refusal Refused(string reason) => new(PurchaseRefusal, new { error = Json.Text(reason) });

    private static Refusal Opening(string reason) => new(OpeningRefusal, new { error = Json.Text(reason) });

    private static Refusal PurchaseFailed(Request _) => Refused(CommerceErrors.InternalError);

    private static Refusal OpeningFailed(Request _) => Opening(CommerceErrors.InternalError);

    /// <summary>A list of the shop's products that the server could not make; the refusal says no more than that.</summary>
    private static Refusal ListingFailed(Request _) => new("ProductRetrievalFailure");
}
