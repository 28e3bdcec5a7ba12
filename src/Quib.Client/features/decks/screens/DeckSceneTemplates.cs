namespace jux.decks;

/// <summary>The templates of the deck scene's pages and dialogs.</summary>
public static class DeckSceneTemplates
{
    public const string BuilderLayout = "decks/DeckBuilderLayout";
    public const string Manager = "decks/DeckManager";
    public const string SaveDialog = "decks/SaveDeckDialog";
    public const string MakeModifiedDialog = "decks/MakeModifiedDialog";
}
