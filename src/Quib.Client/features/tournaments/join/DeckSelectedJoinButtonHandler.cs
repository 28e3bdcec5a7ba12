/*
 * Carries the player's deck choice from the list to the server. A selected row becomes the
 * dialog's SelectedDeck, the selection's change event then decides whether the button is enabled,
 * and a click sends the join request and closes the dialog. Both event handlers are attached on
 * enabling and detached on disabling.
 */
using jux.tournaments;

namespace jux.play;

/// <summary>
/// The join button of the tournament's deck choice: enabled once a deck is chosen, it sends the entry and closes the popup.
/// </summary>
public sealed class DeckSelectedJoinButtonHandler : Behaviour
{
    [Authored]
    public DeckSelectDialog dialog = null!;

    [Authored]
    public TournamentDeckListDataSource deckDataSource = null!;

    [Authored]
    public ImageButton button = null!;

    private bool newSetIllegal;

    public DeckID? selectedDeck => dialog.Selection.SelectedDeck?.DeckID;

    protected override void OnEnabled()
    {
        deckDataSource.ItemSelected += HandleDeckDataSourceItemSelected;
        dialog.Selection.DeckSelectionChange += handleDeckSelectionChange;
    }

    protected override void OnDisabled()
    {
        deckDataSource.ItemSelected -= HandleDeckDataSourceItemSelected;
        dialog.Selection.DeckSelectionChange -= handleDeckSelectionChange;
    }

    public void HandleDeckDataSourceItemSelected(object? sender, ItemSelectedEventArgs args)
    {
        // Set before SelectedDeck, because handleDeckSelectionChange reads this flag when the
        // selection changes; in the other order it could judge the new deck by the previous row's
        // flag.
        newSetIllegal = deckDataSource.IsNewSetIllegal(args.EzListItemRenderer);
        dialog.Selection.SelectedDeck = args.EzListItemRenderer.RenderData.Value as DeckRecord;
    }

    private void handleDeckSelectionChange(object? sender, MatchDeckSelectionModel.eventArgs args) =>
        button.IsEnabled = args.Model.SelectedDeck?.DeckID is not null && !newSetIllegal;

    public void OnLeftClick()
    {
        // With no deck or no tournament there is nothing to join, and the popup stays open.
        if (selectedDeck is null || dialog.TournamentDefinition is not { } definition)
            return;
        button.IsEnabled = false;
        MessageCenterBehaviour.Find().SendMessage(TournamentRequests.JoinTournament(definition.TournamentID, selectedDeck));
        TournamentManager.Find().SetAttemptingToJoinTournament();
        dialog.Close();
    }
}
