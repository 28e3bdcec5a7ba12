using static jux.decks.DeckDefinitions;

namespace jux.decks;

/// <summary>Knows where each deck may be played: first from the formats stored with it, later from the server's verdicts.</summary>
public sealed class DeckValidationManager : Behaviour, IVersionedModel
{
    public event EventHandler? ValidationListChanged;

    public Dictionary<DeckID, DeckValidationModel> DeckModels { get; } = [];

    /// <summary>The deck list has arrived.</summary>
    public bool IsInitialized { get; private set; }

    public ulong Version { get; private set; } = 1;

    public DeckValidationModel? ModelOf(DeckRecord? deck) => deck?.DeckID is { } id ? DeckModels.GetValueOrDefault(id) : null;

    public void Validate()
    {
        IsInitialized = true;
        StartRoutine(validateDecksData());
    }

    public void Reset()
    {
        StopAllRoutines();
        IsInitialized = false;
        DeckModels.Clear();
    }

    public void AddModel(DeckID id) => AddModel(getDeckByID(id));

    /// <summary>Sets the flags that the deck's own attributes give it; never clears one.</summary>
    public void AddModel(DeckRecord? deck)
    {
        if (deck is null)
            return;

        var model = modelFor(deck.DeckID ?? SerializableDeck.EMPTY_DECKID, deck);
        var formats = deck.Peek(GameAttributes.DeckFormats) ?? [];
        if (deck.IsThemeDeck())
        {
            // A ready-made deck counts in no competitive format, but the server may let it into trainer challenges and practice.
            model.IsValidThemeDeck = true;
            if (formats.Contains(nameof(FormatName.TrainerChallenge)))
                model.IsValidTrainerChallengeDeck = true;
            return;
        }

        foreach (var format in formats)
        {
            if (format is not (nameof(FormatName.ThemeDeck) or nameof(FormatName.Avatar)))
                model.SetValid(format == QuibDeckExtensions.StandardFormat ? nameof(FormatName.Modified) : format, true);
        }
    }

    /// <summary>Verdicts that come before the deck list are dropped.</summary>
    public void UpdateValidations(DeckValidationResult[] results)
    {
        if (!IsInitialized)
        {
            StartRoutine(validateDecksData());
            return;
        }

        foreach (var result in results)
        {
            var model = modelFor(result.DeckID, getDeckByID(result.DeckID));
            var format = result.DeckFormatID.ToString();
            model.ValidationResults[format] = result;
            model.ValidationDetails[format] = parseValidationDetails(result.Results ?? []);
            model.SetValid(result.FormatName, result.Valid);
        }
        MarkDirty();
    }

    /// <summary>To be called after changing a model's flags directly.</summary>
    public void RefreshAfterModelChange()
    {
        MarkDirty();
        ValidationListChanged?.Invoke(this, EventArgs.Empty);
    }

    public void MarkDirty() => Version++;

    private static DeckRecord getDeckByID(DeckID id) => DeckModel.GetDeckModel()?.Find(id) ?? DeckRecord.GetEmpty();

    private static Dictionary<ValidationFailureType, DeckValidationDetail> parseValidationDetails(DeckValidationDetail[] details) =>
        details.GroupBy(detail => detail.FailureType).ToDictionary(same => same.Key, same => same.Last());

    private DeckValidationModel modelFor(DeckID id, DeckRecord deck)
    {
        if (!DeckModels.TryGetValue(id, out var model))
            DeckModels[id] = model = new(ModelNames.DeckValidationModel);
        model.ValidationDeck = deck;
        return model;
    }

    private IEnumerator validateDecksData()
    {
        var firstFill = DeckModels.Count == 0;
        var (decks, archetypes) = (DeckModel.GetDeckModel()!, Archetypes.Find());
        while ((decks.AllDecks.Count == 0 && !IsInitialized) || !archetypes.Initialized || !CollectionModel.Instance.IsLoaded)
            yield return null;

        var readyMadeLacking = new List<DeckRecord>();
        foreach (var deck in decks.AllDecks.Values)
        {
            AddModel(deck);
            if (DeckValidityUtil.AllCardsOwned(deck))
                continue;
            if (deck.IsThemeDeck())
                readyMadeLacking.Add(deck);
            else if (deck.Peek(GameAttributes.DeckFormats) is not null)
                ModelOf(deck)?.ClearCompetitiveFormats();
        }
        // A ready-made deck whose cards the collection lacks may have lost them in a trade, or they may be on their way, as those of
        // a deck just opened or a card just won come after the list of decks: the server, which knows which, judges it.
        if (readyMadeLacking.Count > 0)
            MessageCenterBehaviour
                .Find()
                .SendMessage(
                    OutgoingRequests.ValidateDecks(
                        readyMadeLacking,
                        DeckValidationFormats.GetValidationIDFor(DeckValidationFormats.DeckValidationTypes.All)
                    )
                );

        if (firstFill)
            ValidationListChanged?.Invoke(this, EventArgs.Empty);
        decks.Version++;
    }
}
