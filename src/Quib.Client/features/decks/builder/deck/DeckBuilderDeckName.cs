namespace jux.decks;

/// <summary>
/// The heading of the deck side: the name of the deck being built, or the name that a new deck is given until the player names it.
/// It is written when the builder loads a deck, so a deck opened anew after a save under another name shows that name, and again
/// when the language changes.
/// </summary>
public sealed class DeckBuilderDeckName : Localizer
{
    [Authored]
    public QuibDeckBuilderDeckDataSource deck = null!;

    [Authored]
    public JuxFTPTextArea label = null!;

    /// <summary>The name of the deck in the builder: its own, or the new deck's name while it has none.</summary>
    private string deckName =>
        deck.SelectedDeck.ShownName() is { Length: > 0 } own ? own : L.LT(QuibDeckBuilderDeckDataSource.DefaultDeckName) ?? "";

    public override void Localize() => label.Text = deckName;

    protected override void OnCreate()
    {
        deck.SelectedDeckChanged += Localize;
        Localize();
    }

    protected override void OnDestroyed() => deck.SelectedDeckChanged -= Localize;
}
