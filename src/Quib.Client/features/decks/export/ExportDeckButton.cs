namespace jux.decks;

/// <summary>Copies the deck being built, or the deck a dialog shows, to the clipboard as a deck list.</summary>
public sealed class ExportDeckButton : Behaviour
{
    /// <summary>The deck builder's deck, when the button stands in the builder.</summary>
    [Authored(Optional = true)]
    public QuibDeckBuilderDeckDataSource? DeckDataSource;

    /// <summary>The cards of the deck that a dialog shows, filled by that dialog.</summary>
    public Dictionary<ArchetypeID, CardStack> ViewDeckStacks { get; set; } = [];

    public IReadOnlyDictionary<ArchetypeID, CardStack> stacksToExport { get; private set; } = new Dictionary<ArchetypeID, CardStack>();

    public void OnClick()
    {
        stacksToExport = DeckDataSource is not null ? DeckDataSource.CurrentDeckStacks : ViewDeckStacks;
        new ExportDeckCommand(stacksToExport).Execute();
    }
}
