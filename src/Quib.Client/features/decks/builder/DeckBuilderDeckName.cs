namespace jux.decks;

/// <summary>
/// The heading of the deck side: the name of the deck being built, or the name that a new deck is given until the player names it.
/// It follows the deck that the builder holds, so a deck loaded anew or saved under another name shows its name at once.
/// </summary>
public sealed class DeckBuilderDeckName : Behaviour
{
    [Authored]
    public QuibDeckBuilderDeckDataSource deck = null!;

    [Authored]
    public JuxFTPTextArea label = null!;

    /// <summary>The name of the deck in the builder: its own, or the new deck's name while it has none.</summary>
    public string DeckName =>
        deck.SelectedDeck.DeckName() is { Length: > 0 } own ? own : L.LT(QuibDeckBuilderDeckDataSource.DefaultDeckName) ?? "";

    protected override void OnFrame()
    {
        var name = DeckName;
        if (label.Text != name)
            label.Text = name;
    }
}
