namespace jux.tournaments;

/// <summary>When the cards legal in each format change, the join dialog lists again the decks that may enter its tournament.</summary>
public sealed class TournamentSelectDeckModifiedLegalMediator : FormatLegalityView
{
    [Authored]
    public DeckSelectDialog tournamentDeckListDataSource = null!;

    protected override void dirtyUpdate() => tournamentDeckListDataSource.resetDataSource();
}
