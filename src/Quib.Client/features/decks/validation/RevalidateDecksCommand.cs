namespace jux.decks;

/// <summary>
/// Has the server judge every deck that holds one of the given items, and waits for its answer; one that says the server could not
/// judge them ends the wait too, and the decks keep the verdicts that they had.
/// </summary>
public sealed class RevalidateDecksCommand(Item[] changedItems) : Command
{
    private bool done;

    protected override IEnumerator execute()
    {
        var decks = getDecksToRevalidate();
        if (decks.Count == 0)
            yield break;

        var center = MessageCenterBehaviour.Find();
        center.SendMessage(
            OutgoingRequests.ValidateDecks(decks, DeckValidationFormats.GetValidationIDFor(DeckValidationFormats.DeckValidationTypes.All))
        );
        center.AddListener<DecksValidated>(handleDecksValidated);
        center.AddListener<SessionProvider.Disconnected>(finish);
        center.AddListener<DecksValidationFailed>(finish);
        while (!done)
            yield return null;
        center.RemoveListener<DecksValidated>(handleDecksValidated);
        center.RemoveListener<SessionProvider.Disconnected>(finish);
        center.RemoveListener<DecksValidationFailed>(finish);
    }

    private List<DeckRecord> getDecksToRevalidate()
    {
        var util = Finder.FindOrThrow<ArchetypesUtil>();
        var cards = changedItems
            .Where(item => util.GetArchetype(item.ArchetypeID)?.IsCard() == true)
            .Select(item => (Guid)item.ArchetypeID)
            .ToHashSet();
        return cards.Count == 0 ? [] : addDecksWithChangedCardsToRevalidateList(cards);
    }

    // Every deck that holds one of the changed cards, once.
    private static List<DeckRecord> addDecksWithChangedCardsToRevalidateList(HashSet<Guid> cards) =>
        [.. DeckModel.Decks.Where(deck => cards.Overlaps(deck.Cards))];

    private void finish() => done = true;

    /// <summary>The answer's verdicts reach the models through their own command; the deck manager's list is rebuilt for them.</summary>
    private void handleDecksValidated()
    {
        if (Finder.TryFind<QuibDeckManagerValidation>() is not null && Finder.TryFind<QuibDeckManagerDataSource>() is { } list)
            list.RefreshDecks();
        finish();
    }
}
