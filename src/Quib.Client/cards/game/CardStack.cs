namespace jux.cards;

/// <summary>Some copies of one card.</summary>
public class CardStack : VersionedDataComponent
{
    /// <summary>The count of a stack that never runs out.</summary>
    public const int Unlimited = -1;

    /// <summary>The counts are set as any later change is, so a stack made with copies is already past its first version.</summary>
    public CardStack(ArchetypeComponent archetype, int cardCount, int availableCardCount)
    {
        Archetype = archetype ?? throw new ArgumentNullException(nameof(archetype));
        CardCount = cardCount;
        AvailableCardCount = availableCardCount;
    }

    public ArchetypeComponent Archetype { get; }
    public ArchetypeID ArchID => Archetype.ArchetypeID;
    public Guid Guid => (Guid)ArchID;
    public int CardCount
    {
        get;
        set => change(ref field, value);
    }

    /// <summary>How many of them the player owns and has not locked.</summary>
    public int AvailableCardCount
    {
        get;
        set => change(ref field, value);
    }

    private void change(ref int count, int value)
    {
        if (count != value)
            markDirty();
        count = value;
    }
}
