/*
 * Links the deck list to the join request: each selection event stores the deck's id and sets the
 * button, and a click sends that id with the dialog's tournament. The subscription lasts only
 * while the behaviour is enabled.
 */
using jux.tournaments;

namespace jux.play;

/// <summary>The join button of the tournament's deck choice: enabled once a deck is chosen, it sends the entry and closes the popup.</summary>
public sealed class DeckSelectedJoinButtonHandler : Behaviour
{
    [Authored]
    public DeckSelectDialog dialog = null!;

    [Authored]
    public TournamentDeckListDataSource deckDataSource = null!;

    [Authored]
    public ImageButton button = null!;

    public DeckID? selectedDeck { get; private set; }

    protected override void OnEnabled() => deckDataSource.ItemSelected += HandleDeckDataSourceItemSelected;

    protected override void OnDisabled() => deckDataSource.ItemSelected -= HandleDeckDataSourceItemSelected;

    public void HandleDeckDataSourceItemSelected(object? sender, ItemSelectedEventArgs args)
    {
        // Row data that is not a DeckRecord gives null, which also disables the button.
        selectedDeck = (args.EzListItemRenderer.RenderData.Value as DeckRecord)?.DeckID;
        button.IsEnabled = selectedDeck is not null && !deckDataSource.IsNewSetIllegal(args.EzListItemRenderer);
    }

    public void OnLeftClick()
    {
        if (selectedDeck is null || dialog.TournamentDefinition is not { } definition)
            return;
        // Disabled before the request goes out, so that a second click does not send another.
        button.IsEnabled = false;
        MessageCenterBehaviour.Find().SendMessage(TournamentRequests.JoinTournament(definition.TournamentID, selectedDeck));
        TournamentManager.Find().SetAttemptingToJoinTournament();
        dialog.Close();
    }
}
