namespace jux.decks;

/// <summary>What a row of the deck list shows, one card or a family of them, as the row's owner talks to it.</summary>
public interface IDeckStackRenderer
{
    /// <summary>Marks the card of this ID as chosen, or none.</summary>
    void SetSelection(ArchetypeID? id);

    /// <summary>Shows the copies that a list gives for each card shown.</summary>
    void UpdateListCount(IEnumerable<ArchetypeComponent> list);

    /// <summary>Counts, for the spinners, the copies of each card's name in the deck being built.</summary>
    void SetCardStackForSpinnerCount(DeckBuilderStacks stacks);
}
