namespace jux.cards;

/// <summary>Some copies of one card.</summary>
public class CardStack(ArchetypeComponent archetype, int cardCount, int availableCardCount) : VersionedDataComponent
{
    /// <summary>The count of a stack that never runs out.</summary>
    public const int Unlimited = -1;

    public ArchetypeComponent Archetype { get; } = archetype ?? throw new ArgumentNullException(nameof(archetype));
    public ArchetypeID ArchID => Archetype.ArchetypeID;
    public Guid Guid => (Guid)ArchID;
    public int CardCount
    {
        get;
        set => change(ref field, value);
    } = cardCount;

    /// <summary>How many of them the player owns and has not locked.</summary>
    public int AvailableCardCount
    {
        get;
        set => change(ref field, value);
    } = availableCardCount;

    private void change(ref int count, int value)
    {
        if (count != value)
            markDirty();
        count = value;
    }
}
