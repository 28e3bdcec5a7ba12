using Quib.Content.Avatars;

namespace Quib.LocalServer.Commerce;

/// <summary>
/// What the shop sells. Each product is listed under its catalogue id, the key of its name. Sleeves, coins and deck boxes are listed
/// under archetype ids of their own, since the catalogue's archetypes stand in for the collection's until the next screen.
/// </summary>
public sealed class ShopCatalogue(Server server)
{
    private readonly Lazy<IReadOnlyList<Listing>> listings = new(() =>
        [
            .. server
                .Catalog.Products.Where(product => product.Price > 0 && product is Pack or ThemeDeck or Sleeve or DeckBox or Coin)
                .Select((product, index) => Listing.Of(product, index)),
            .. AvatarOffers(server.Catalog, GenderTypes.Male)
                .Select((offer, index) => Listing.Of(offer, server.Catalog.Products.Count + index)),
        ]
    );

    /// <summary>The avatar offers in the female figure's form, in the order of <see cref="Listings"/>' own.</summary>
    private readonly Lazy<IReadOnlyList<Listing>> femaleForms = new(() =>
        [
            .. AvatarOffers(server.Catalog, GenderTypes.Female)
                .Select((offer, index) => Listing.Of(offer, server.Catalog.Products.Count + index)),
        ]
    );

    /// <summary>
    /// The avatar items that have to be earned, one offer for each item whatever the figure: the shop is where the outfits that they
    /// complete are finished. Each is shown in the form of the figure asked for, and filed with the accessories' set.
    /// </summary>
    private static IEnumerable<AvatarOffer> AvatarOffers(Catalog catalog, GenderTypes figure)
    {
        if (catalog.Products.OfType<Sleeve>().FirstOrDefault()?.Set is not { } set)
            yield break;
        foreach (var item in Wardrobe.Items.Where(item => item.Price > 0 && item.Gender == figure))
        {
            yield return new AvatarOffer(new(item.Id, item.Name, item.ThumbnailName, item.Name, set), item) { Price = item.Price };
        }
    }

    /// <summary>
    /// An avatar item on sale, listed under the archetype of the form that it is shown in. Buying it grants the item in the forms of
    /// both figures: a trade moves the forms together, so a player who held only one could offer it and never post the trade, and a
    /// player who changes figure keeps wearing what they bought.
    /// </summary>
    public sealed record AvatarOffer(ProductFacts Facts, AvatarItem Item) : Product(Facts)
    {
        public IEnumerable<Guid> Forms => Wardrobe.Items.Where(item => item.Match == Item.Match).Select(item => item.Id);
    }

    /// <summary>Every product on sale once, an avatar item in the male figure's form.</summary>
    public IReadOnlyList<Listing> Listings => listings.Value;

    /// <summary>Every product on sale once, an avatar item in the form of the figure given.</summary>
    public IReadOnlyList<Listing> For(GenderTypes figure) =>
        figure == GenderTypes.Female ? [.. Listings.Select(listing => InFemaleForm(listing) ?? listing)] : Listings;

    /// <summary>A listing by the catalogue id of any of its forms.</summary>
    public Listing? Find(string catalogueId) =>
        Listings.FirstOrDefault(listing => listing.CatalogueId == catalogueId)
        ?? femaleForms.Value.FirstOrDefault(listing => listing.CatalogueId == catalogueId);

    private Listing? InFemaleForm(Listing listing) =>
        listing.Product is AvatarOffer offer
            ? femaleForms.Value.FirstOrDefault(form => ((AvatarOffer)form.Product).Item.Match == offer.Item.Match)
            : null;

    /// <summary>One product as the shop lists it.</summary>
    public sealed record Listing(Product Product, Guid ArchetypeId, string CatalogueId, AttributeMap Attributes)
    {
        private const string CataloguePrefix = "catalogue/";

        /// <summary>One day apart in the order of the product lists, so that the newest come last.</summary>
        private static readonly DateTimeOffset FirstOnSale = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

        public static Listing Of(Product product, int index)
        {
            var attributes = product is AvatarOffer offer ? AvatarOffered(offer) : ProductAttributes.Of(product);
            var id = product is Pack or ThemeDeck or AvatarOffer ? product.Id : StableId.Of(CataloguePrefix + product.Image);
            attributes[AttributeIds.ArchetypeID] = id;
            attributes[AttributeIds.AvailableOnDate] = FirstOnSale.AddDays(index).ToUnixTimeMilliseconds();
            var catalogueId = ((KeyedText)attributes[AttributeIds.Name]).Key;
            // The shop files each product's price and banner under it.
            attributes[AttributeIds.CatalogID] = catalogueId;
            return new(product, id, catalogueId, attributes);
        }

        /// <summary>
        /// An avatar item is listed with the attributes that the builder reads, so that the shop draws it as the builder does.
        /// </summary>
        private static AttributeMap AvatarOffered(AvatarOffer offer)
        {
            var attributes = AvatarAttributes.Of(offer.Item);
            attributes[AttributeIds.SetNumber] = offer.Set.Number;
            return attributes;
        }
    }
}
