namespace jux.decks;

/// <summary>An accepted card line of a pasted deck list: the copies still to place, the set and the collection number.</summary>
public sealed class DeckListLine
{
    public int count { get; set; }
    public string set { get; set; } = "";
    public int? number { get; set; }

    public bool IsPromo => set.ToLowerInvariant().StartsWith(DeckListFormat.PromoPrefix, StringComparison.Ordinal);

    public override string ToString() => $"{count} {set} {number} {(IsPromo ? "promo" : "")}";
}
