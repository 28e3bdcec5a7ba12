namespace jux.decks;

/// <summary>The templates of the deck scene's pages and dialogs, and the names by which the save dialog opens a cosmetics list.</summary>
public static class DeckSceneTemplates
{
    public const string BuilderLayout = "decks/DeckBuilderLayout";
    public const string Manager = "decks/DeckManager";
    public const string SaveDialog = "decks/SaveDeckDialog";
    public const string MakeModifiedDialog = "decks/MakeModifiedDialog";

    public const string CoinsTab = "Coins";
    public const string DeckboxesTab = "Deckboxes";
    public const string SleevesTab = "Sleeves";
}
