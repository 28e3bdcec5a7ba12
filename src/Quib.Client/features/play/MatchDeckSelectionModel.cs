namespace jux.play;

/// <summary>The deck chosen for one match, which tells those who listen each time the choice changes.</summary>
public sealed class MatchDeckSelectionModel
{
    /// <summary>The solitaire game a match of this choice is played under when nothing names another.</summary>
    public const string DefaultSolitaireID = "standard";

    public enum MatchType
    {
        none,
        TrainerChallenge,
        Multiplayer,
        VersusAI,
        Tournament,
    }

    /// <summary>What a change of the chosen deck tells: the choice itself.</summary>
    public sealed class eventArgs(MatchDeckSelectionModel model) : EventArgs
    {
        public MatchDeckSelectionModel Model { get; } = model;
    }

    private DeckRecord? selectedDeck;

    public MatchDeckSelectionModel() { }

    public MatchDeckSelectionModel(MatchType matchType) => Type = matchType;

    public event EventHandler<eventArgs>? DeckSelectionChange;

    public MatchType Type { get; }

    public string SolitaireID { get; set; } = DefaultSolitaireID;

    public DeckRecord? SelectedDeck
    {
        get => selectedDeck;
        set
        {
            selectedDeck = value;
            OnDeckSelectionChange(new eventArgs(this));
        }
    }

    public void OnDeckSelectionChange(eventArgs args) => DeckSelectionChange?.Invoke(this, args);
}
