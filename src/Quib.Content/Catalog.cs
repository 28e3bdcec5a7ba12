using Quib.Content.Reading;

namespace Quib.Content;

/// <summary>Every set, card and product of the game. Immutable, and safe to share between threads.</summary>
public sealed class Catalog(IReadOnlyList<Card> cards, IReadOnlyList<Product> products)
{
    private readonly Dictionary<Guid, Card> cardsById = cards.ToDictionary(card => card.Id);
    private readonly Dictionary<Guid, Product> productsById = products.ToDictionary(product => product.Id);
    private readonly ILookup<string, Card> cardsByName = cards.ToLookup(card => card.Name);
    private readonly ILookup<string, Card> cardsBySet = cards.ToLookup(card => card.Set.Code);

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<CardSet> Sets { get; } = [.. cards.Select(card => card.Set).Distinct().OrderBy(set => set.Number)];
    public IReadOnlyList<Card> Cards => cards;

    /// <summary>The cards that a player can come by: those of hidden sets are left out.</summary>
    public IReadOnlyList<Card> Released { get; } = [.. cards.Where(card => !card.Set.IsHidden)];
    public IReadOnlyList<Product> Products => products;
    public IReadOnlyList<ThemeDeck> ThemeDecks { get; } = [.. products.OfType<ThemeDeck>()];

    /// <summary>
    /// The sleeve that rewards give: one that no account starts with and the shop does not sell, so that winning it brings a back of
    /// the player's own, where the first sleeve of the lists is the one that every player wears already.
    /// </summary>
    public Sleeve? PrizeSleeve { get; } = products.OfType<Sleeve>().FirstOrDefault(sleeve => !sleeve.IsFree && sleeve.Price == 0);

    /// <summary>Reads a content folder, by default the checkout's.</summary>
    /// <exception cref="ContentException">The files hold mistakes.</exception>
    public static Catalog Load(string? folder = null) => CatalogReader.Read(folder ?? ContentFolders.OfCheckout().Source);

    public Card? FindCard(Guid id) => cardsById.GetValueOrDefault(id);

    public Product? FindProduct(Guid id) => productsById.GetValueOrDefault(id);

    /// <summary>The product that a picture shows; no two products share one.</summary>
    public Product Pictured(string image) => products.First(product => product.Image == image);

    /// <summary>The first printing of a name.</summary>
    public Card Named(string name) => cardsByName[name].FirstOrDefault() ?? throw new KeyNotFoundException($"No card is named '{name}'.");

    public IEnumerable<Card> CardsOf(CardSet set) => cardsBySet[set.Code];

    public Catalog WithSyntheticCards(int count) => new([.. cards, .. SyntheticCards.Make(this, count)], products);
}
