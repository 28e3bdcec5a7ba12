namespace jux.shop;

/// <summary>What the marquee of a pack shows: its set, its description, and up to three cards of it.</summary>
public sealed class SetMarqueeData(
    string set,
    string description,
    ArchetypeID packID,
    IReadOnlyDictionary<MarqueeCardRenderer.CardSlot, ArchetypeID> featuredCards
) : DataComponent
{
    public string Set { get; } = set;
    public string Description { get; } = description;
    public ArchetypeID PackID { get; } = packID;
    public IReadOnlyDictionary<MarqueeCardRenderer.CardSlot, ArchetypeID> FeaturedCards { get; } = featuredCards;

    public override string ToString() => $"{base.ToString()} set={Set} pack={PackID} cards={FeaturedCards.Count}";
}
