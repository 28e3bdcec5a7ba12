using FormatType = jux.collection.CollectionDefinitions.FormatType;

namespace jux.decks;

/// <summary>What the wizard hands back: the deck it built, and for each format whether the player had ticked it.</summary>
public sealed record DeckWizardResult(DeckRecord wizardDeck, IReadOnlyDictionary<FormatType, bool> deckValidity);
