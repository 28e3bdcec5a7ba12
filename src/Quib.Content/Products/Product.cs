namespace Quib.Content.Products;

/// <summary>What every product has, whatever its kind: the kinds take it whole, so none can be made without it.</summary>
public sealed record ProductFacts(Guid Id, string Name, string Image, string Description, CardSet Set);

/// <summary>Something to own that is not a card. <see cref="Image"/> is its asset name in the bundle of its kind.</summary>
public abstract record Product(ProductFacts Facts)
{
    public Guid Id => Facts.Id;
    public string Name => Facts.Name;
    public string Image => Facts.Image;
    public string Description => Facts.Description;
    public CardSet Set => Facts.Set;

    /// <summary>The price in tokens; 0 when the shop does not sell it.</summary>
    public int Price { get; init; }

    /// <summary>Every account owns it from the start.</summary>
    public bool IsFree { get; init; }

    /// <summary>The creature pictured on it.</summary>
    public CreatureCard? Cover { get; init; }

    /// <summary>The energy type whose colours it wears; none for the game's own colours.</summary>
    public VexlingTypes? Type { get; init; }
}

/// <summary>A booster pack of cards from its set.</summary>
public sealed record Pack(ProductFacts Facts, IReadOnlyList<PackSlot> Slots) : Product(Facts)
{
    public int Size => Slots.Sum(slot => slot.Count);
}

/// <summary>Cards of one rarity in a pack. A <see cref="Rarities.Rare"/> slot holds a rare or anything rarer.</summary>
public sealed record PackSlot(Rarities Rarity, int Count);

/// <summary>A ready-made deck, with one entry for each of its sixty cards.</summary>
public sealed record ThemeDeck(ProductFacts Facts, IReadOnlyList<Card> Cards) : Product(Facts)
{
    /// <summary>The computer may be dealt it in a practice match; a deck marked <c>playeronly</c> is for players alone.</summary>
    public bool ComputerPlays { get; init; } = true;
}

/// <summary>A back for the cards of a deck.</summary>
public sealed record Sleeve(ProductFacts Facts) : Product(Facts)
{
    /// <summary>
    /// Its medallion holds the lantern in the colours of its type, where a sleeve of a type otherwise shows the type's sign.
    /// </summary>
    public bool ShowsLantern { get; init; }
}

/// <summary>A coin to toss in matches.</summary>
public sealed record Coin(ProductFacts Facts) : Product(Facts);

/// <summary>A box for a deck.</summary>
public sealed record DeckBox(ProductFacts Facts) : Product(Facts);

/// <summary>A box that a reward gives: it opens into an amount of tokens and one card of its rarity or better.</summary>
public sealed record TreasureBox(ProductFacts Facts, int Tokens, Rarities CardRarity) : Product(Facts);

/// <summary>An amount of the game's own currency, as it comes out of a treasure box. It is never kept in a collection.</summary>
public sealed record CurrencyItem(ProductFacts Facts, int Currency) : Product(Facts);
