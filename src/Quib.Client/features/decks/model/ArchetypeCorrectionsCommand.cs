using jux.src.data.message.deck;

namespace jux.decks;

/// <summary>Saves every deck that holds a withdrawn card again, with its replacement. The model follows when the server answers.</summary>
[method: MessageCommandConstructor]
public sealed class ArchetypeCorrectionsCommand(ArchetypeCorrections message) : Command
{
    private const string SaveReason = "ArchetypeCorrection";

    protected override IEnumerator execute()
    {
        var corrections = message.CorrectionMap;
        foreach (var deck in DeckModel.Decks.Where(deck => deck.Cards.Any(corrections.ContainsKey)))
        {
            var piles = deck.Piles.ToDictionary(
                pile => pile.Key,
                pile => Array.ConvertAll(pile.Value, card => corrections.GetValueOrDefault(card, card))
            );
            var corrected = new DeckRecord(deck.DeckID, deck.Name, deck.DeckLocked, deck.Attributes, piles);
            MessageCenterBehaviour.Find().SendMessage(new DeckRequests.QuibSaveDeck(corrected, SaveReason));
        }
        yield break;
    }
}
