namespace jux.decks;

/// <summary>What the deck screens remember for the rest of a session: the tab last shown and which tag hints were seen.</summary>
public sealed class DeckManagerStateModel(string name = DeckManagerStateModel.Name) : NamedModel(name)
{
    public const string Name = "DeckManagerStateModel";

    /// <summary>The criterion of the tab that lists every deck, where the deck screen opens at first.</summary>
    public const string AllDecksTab = "all";

    public string TabPreference { get; set; } = AllDecksTab;

    public bool ForTradeHintShown { get; set; }

    public bool ReviewHintShown { get; set; }

    public bool WantedHintShown { get; set; }

    public static DeckManagerStateModel? Current => Finder.TryFind<FHWDataManager>()?.Get<DeckManagerStateModel>(Name);
}
