/*
 * Builds the join dialog by hand from its helper text, buttons and deck source, and gives it a
 * theme deck tournament. One test shows that the rows are renewed by a change of legality and not
 * by a change of decks; the other shows that the join button follows the selected deck. Both wait
 * for a theme deck to be loaded before SetTournament is called, since the rows are listed at that
 * call.
 */
using jux.tournaments;
using static jux.tournaments.TournamentRecords;

namespace Quib.Client.Tests.features.tournaments;

/// <summary>The join dialog's decks are listed again for the same tournament when format legality changes.</summary>
public sealed class TournamentDeckSelectTests : SignedInFixture
{
    [Fact]
    public void A_change_of_legality_lists_the_decks_again_for_the_tournament_shown()
    {
        PumpUntil(() => DeckModel.Decks.Any(deck => deck.IsThemeDeck()));
        // The dialog without its list: the rows' pictures are not what is tested.
        var helper = Ui.Body(null, 200f).Get(out JuxFTPTextArea helperLabel);
        var join = Ui.IconButton(Icons.Play).Get(out ImageButton joinButton);
        var source = new TournamentDeckListDataSource { TrainerHelper = helperLabel };
        var (dialog, closers) = Dialog(joinButton, source);
        // The mediator is tied to the dialog here; the second test leaves it out, as no legality
        // changes there.
        new SceneObject("DeckSelect", helper, join, closers)
            .With(source, dialog, new TournamentSelectDeckModifiedLegalMediator { tournamentDeckListDataSource = dialog })
            .Spawn();
        Step();
        dialog.SetTournament(new TournamentDefinition { TournamentID = Guid.NewGuid(), Format = DeckDefinitions.FormatName.ThemeDeck });
        var listed = dialog.deckDataSource.RenderData.ToList();
        // With two rows or more, the list is still not empty after the first deck is removed, so
        // the last comparison has something to compare.
        Assert.True(listed.Count > 1);

        // Removing a deck is just a way to make a new listing visible. The row count stays the
        // same until the legality is marked dirty, which proves that the removal did not renew the
        // list.
        OwnDecks.RemoveDeck(listed[0].DeckID!);
        Assert.Equal(listed.Count, dialog.deckDataSource.RenderData.Count);
        Legality.MarkDirty();
        Step(2);
        Assert.Equal(listed.Skip(1), dialog.deckDataSource.RenderData);
    }

    [Fact]
    public void The_join_button_follows_the_chosen_deck_and_a_new_tournament_starts_without_one()
    {
        PumpUntil(() => DeckModel.Decks.Any(deck => deck.IsThemeDeck()));
        var helper = Ui.Body(null, 200f).Get(out JuxFTPTextArea helperLabel);
        var join = Ui.IconButton(Icons.Play).Get(out ImageButton joinButton);
        var source = new TournamentDeckListDataSource { TrainerHelper = helperLabel };
        var (dialog, closers) = Dialog(joinButton, source);
        // The handler sits on the button's own object and gets both the dialog and its deck
        // source.
        join.With(
            new DeckSelectedJoinButtonHandler
            {
                dialog = dialog,
                deckDataSource = source,
                button = joinButton,
            }
        );
        new SceneObject("DeckSelect", helper, join, closers).With(source, dialog).Spawn();
        Step();
        var tournament = new TournamentDefinition { TournamentID = Guid.NewGuid(), Format = DeckDefinitions.FormatName.ThemeDeck };
        dialog.SetTournament(tournament);
        Assert.Equal(MatchDeckSelectionModel.MatchType.Tournament, dialog.Selection.Type);
        Assert.False(joinButton.IsEnabled);

        // Assigning the selection enables the button at once, without a frame in between, and the
        // handler takes over the deck's ID.
        dialog.Selection.SelectedDeck = source.RenderData[0];
        Assert.True(joinButton.IsEnabled);
        Assert.Equal(source.RenderData[0].DeckID, join.GetComponent<DeckSelectedJoinButtonHandler>()!.selectedDeck);

        // Setting the same tournament object again also clears the choice, so a deck has to be
        // chosen after each SetTournament.
        dialog.SetTournament(tournament);
        Assert.Null(dialog.Selection.SelectedDeck);
        Assert.False(joinButton.IsEnabled);
    }

    /// <summary>The dialog with its close button and cross, which the returned object holds.</summary>
    private static (DeckSelectDialog Dialog, SceneObject Closers) Dialog(ImageButton join, TournamentDeckListDataSource source)
    {
        // The caller must put the returned Closers object into its scene tree; the dialog itself
        // just refers to the buttons.
        var close = Ui.IconButton(Icons.Close).Named("CloseDeckSelect").Get(out ImageButton closeButton);
        var cross = Ui.CloseButton().Get(out ImageButton xButton);
        var dialog = new DeckSelectDialog
        {
            buttonJoin = join,
            deckDataSource = source,
            closeButton = closeButton,
            xButton = xButton,
        };
        return (dialog, new SceneObject("Closers", close, cross));
    }
}
