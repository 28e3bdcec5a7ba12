/*
 * Holds three plain enumerations; none sets explicit values, so the numbers follow declaration
 * order and inserting or reordering a member shifts the later ones.
 */
namespace jux.decks;

/// <summary>The enumerations of the deck builder.</summary>
public static class DeckBuilderDefinitions
{
    public enum Type
    {
        CustomDeck,
        ThemeDeck,
        TrainerChallenge,
    }

    public enum Area
    {
        NONE,
        Collection,
        DeckBuilder,
    }

    public enum Request
    {
        ViewDeck,
        CloneDeck,
        DeleteDeck,
        EditDeck,
        EditDeckWizardDeck,
        DeckWizard,
        NewDeck,
    }
}
