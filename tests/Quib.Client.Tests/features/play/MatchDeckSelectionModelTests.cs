/*
 * Checks the starting values of the match deck selection and the order in which its changes reach
 * a listener.
 */
namespace Quib.Client.Tests.features.play;

/// <summary>The deck chosen for a match tells its listeners of every change, until they stop listening.</summary>
public sealed class MatchDeckSelectionModelTests
{
    [Fact]
    public void Every_change_of_the_chosen_deck_is_told_to_those_still_listening()
    {
        var model = new MatchDeckSelectionModel();
        Assert.Equal((MatchDeckSelectionModel.MatchType.none, MatchDeckSelectionModel.DefaultSolitaireID), (model.Type, model.SolitaireID));
        List<DeckRecord?> told = [];
        // Reads the deck from the model during the event, so the new value must be in place before
        // listeners are called.
        void listen(object? sender, MatchDeckSelectionModel.eventArgs args) => told.Add(args.Model.SelectedDeck);
        model.DeckSelectionChange += listen;

        var deck = new DeckRecord();
        model.SelectedDeck = deck;
        model.SelectedDeck = null;
        model.DeckSelectionChange -= listen;
        model.SelectedDeck = deck;

        // The third change came after unsubscribing, so two entries are expected, with clearing to
        // null counted as a change.
        Assert.Equal([deck, null], told);
        Assert.Same(deck, model.SelectedDeck);
    }
}
