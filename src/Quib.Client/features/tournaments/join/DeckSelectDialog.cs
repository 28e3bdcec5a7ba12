using jux.tournaments;
using static jux.tournaments.TournamentRecords;

namespace jux.play;

/// <summary>
/// The popup in which the player picks the deck to join a tournament with: the decks legal in its format, favourites first.
/// </summary>
public sealed class DeckSelectDialog : Behaviour
{
    [Authored]
    public ImageButton buttonJoin = null!;

    [Authored]
    public TournamentDeckListDataSource deckDataSource = null!;

    /// <summary>The dialog's own close button, beside the join.</summary>
    [Authored]
    public ImageButton closeButton = null!;

    /// <summary>The cross in the dialog's corner.</summary>
    [Authored]
    public ImageButton xButton = null!;

    private TournamentModel? model;
    private readonly List<Comparison<DeckRecord>> comparers = [byFavourite, byName];

    public TournamentDefinition? TournamentDefinition { get; private set; }

    /// <summary>The deck chosen to join with; a new tournament starts with none.</summary>
    public MatchDeckSelectionModel Selection { get; } = new(MatchDeckSelectionModel.MatchType.Tournament);

    protected override void OnCreate()
    {
        buttonJoin.IsEnabled = false;
        closeButton.Clicked.AddListener(Close);
        xButton.Clicked.AddListener(Close);
    }

    public void SetModel(TournamentModel tournaments) => model = tournaments;

    public void SetTournament(TournamentDefinition? definition)
    {
        TournamentDefinition = definition;
        Selection.SelectedDeck = null;
        resetDataSource();
    }

    /// <summary>Lists again the decks for the same tournament, as when format legality has changed.</summary>
    public void resetDataSource()
    {
        if (DeckModel.GetDeckModel() is null || TournamentDefinition is not { } definition)
            return;
        var type = DeckTypeOf(definition.Format);
        List<DeckRecord> decks = [];
        foreach (var deck in DeckModel.Decks)
            if (DeckValidityUtil.ValidFor(type, deck) && !DoesListContainDeck(decks, deck))
                decks.Add(deck);
        decks.Sort(sortList);
        if (decks.Count == 0)
        {
            model?.DeckSelectionOpen = false;
            Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);
            StandardDialog.DefaultDialog(L.LT(TournamentTexts.NoDecksTitle), L.LT(TournamentTexts.NoDecksBody));
        }
        deckDataSource.RenderData.SetItems(decks);
    }

    /// <summary>The deck type whose decks may enter a tournament of a format.</summary>
    public static DeckDefinitions.DeckType DeckTypeOf(DeckDefinitions.FormatName format) =>
        format switch
        {
            DeckDefinitions.FormatName.TrainerChallenge => DeckDefinitions.DeckType.TrainerChallengeDeck,
            DeckDefinitions.FormatName.ThemeDeck => DeckDefinitions.DeckType.ThemeDeck,
            DeckDefinitions.FormatName.Modified => DeckDefinitions.DeckType.Modified,
            DeckDefinitions.FormatName.Expanded => DeckDefinitions.DeckType.Expanded,
            DeckDefinitions.FormatName.Legacy => DeckDefinitions.DeckType.Legacy,
            _ => DeckDefinitions.DeckType.Unlimited,
        };

    public static bool DoesListContainDeck(IEnumerable<DeckRecord> decks, DeckRecord deck) => decks.Any(taken => taken.Name == deck.Name);

    public int sortList(DeckRecord x, DeckRecord y) => comparers.Select(compare => compare(x, y)).FirstOrDefault(result => result != 0);

    /// <summary>The close and cross buttons.</summary>
    public void Close()
    {
        model?.DeckSelectionOpen = false;
        Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);
    }

    private static int byFavourite(DeckRecord x, DeckRecord y) => y.IsFavorite().CompareTo(x.IsFavorite());

    private static int byName(DeckRecord x, DeckRecord y) => string.Compare(x.DeckName(), y.DeckName(), StringComparison.CurrentCulture);
}
