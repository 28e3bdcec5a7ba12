namespace jux.decks;

/// <summary>
/// Builds a new deck from a deck list on the clipboard. Each card line is matched to a card by set and collection number; the
/// player's own prints of the card, foils and the newest sets first, are used before the printed one, basic energy becomes the
/// free energy of its type, and the finished deck goes to the new-deck cell to be edited.
/// </summary>
public sealed class ImportDeckCommand : Command
{
    private const int CopyLimitAbove = 5;
    private const int CopyLimit = 4;
    private const int BasicEnergyLimitAbove = 100;
    private const int BasicEnergyLimit = 99;

    private readonly string? clipboardText;
    private readonly GridCellNewDeckButtonRenderer? newDeckButtonRenderer;
    private readonly List<DeckListLine> lines = [];
    private readonly List<Guid> cardList = [];
    private readonly Dictionary<Guid, int> ownedCounts = [];
    private readonly Dictionary<ArchetypeID, List<ArchetypeID>> foilPrints = [];
    private readonly Dictionary<ArchetypeID, List<ArchetypeID>> nonFoilPrints = [];
    private readonly List<ArchetypeID> replacementCandidates = [];
    private readonly Archetypes archetypes;
    private readonly ArchetypesUtil archUtil;
    private int replacementCount;

    public ImportDeckCommand(string? clipboardText, GridCellNewDeckButtonRenderer? newDeckButtonRenderer)
    {
        this.clipboardText = clipboardText;
        this.newDeckButtonRenderer = newDeckButtonRenderer;
        archetypes = Archetypes.Find();
        archUtil = Finder.FindOrThrow<ArchetypesUtil>();
    }

    /// <summary>Set only when some card was placed.</summary>
    public DeckRecord? ImportedDeck { get; private set; }

    public bool Succeeded { get; private set; } = true;

    protected override IEnumerator execute()
    {
        compileCollectionForOwnedCards();
        compileLinesWithCardData();
        compileCardListFromData();
        compileDeckFromCardList();
        if (!Succeeded)
        {
            StandardDialog.DefaultDialog(L.LT(DeckListTexts.ImportFailedTitle), L.LT(DeckListTexts.ImportFailed));
            yield break;
        }

        Finder
            .TryFind<KontagentManager>()
            ?.LogKontagentMessage(
                new KontagentEvent(
                    DeckListFormat.ImportEvent,
                    DeckListFormat.AnalyticsSubtype,
                    DeckListFormat.AnalyticsDetail,
                    DeckListFormat.AnalyticsDetail,
                    null
                )
            );
        importDeck();
    }

    private void compileCollectionForOwnedCards()
    {
        foreach (var count in CollectionModel.Instance.ItemsMap.Values)
        {
            ownedCounts[count.Guid] = count.GetTotalOwned();
            if (archUtil.GetArchetype(count.ArchetypeID) is not { } card || card.TryGetOne<CardSetData>() is not { } set)
                continue;
            var prints = card.IsFoil() ? foilPrints : nonFoilPrints;
            if (!prints.TryGetValue(set.OriginalPrintID, out var list))
                prints[set.OriginalPrintID] = list = [];
            list.Add(count.ArchetypeID);
        }
    }

    /// <summary>The card lines of the pasted text; headings, totals and lines that name no known set are left out.</summary>
    private void compileLinesWithCardData() => lines.AddRange(DeckListLine.ReadAll(clipboardText));

    private void compileCardListFromData()
    {
        foreach (var line in lines)
        {
            if (parseArchetype(line.set, line.number, null, line.IsPromo, null) is not { } card)
                continue;
            card = checkForAboveMaxCountAndSetFreeEnergy(card, line);

            if (card.Set() != SetCodes.FreeEnergy && line.count > 0 && card.TryGetOne<CardSetData>() is { } set)
            {
                replacementCandidates.Clear();
                if (foilPrints.ContainsKey(set.OriginalPrintID))
                    replaceCards(foilPrints, set.OriginalPrintID, line);
                if (nonFoilPrints.ContainsKey(set.OriginalPrintID) && line.count > 0)
                    replaceCards(nonFoilPrints, set.OriginalPrintID, line);
            }
            if (line.count > 0)
                addCardsToDeck(line.count, (Guid)card.ArchetypeID, line);
        }
    }

    /// <summary>The card of a set and number; with an energy type, the print of that energy. A given card is taken as it is.</summary>
    private ArchetypeComponent? parseArchetype(
        string desiredSet,
        int? cardNum,
        VexlingTypes? energyType,
        bool isPromo,
        ArchetypeComponent? specificArchID
    )
    {
        if (specificArchID is not null)
            return specificArchID;
        foreach (var card in archetypes.All.Values)
        {
            if (card.Attributes.Peek(GameAttributes.Set) is not { } set)
                continue;
            var numberMatches = cardNum is null || card.Attributes.Peek(GameAttributes.CollectionNumber) == cardNum;
            var setMatches = string.Equals(set, desiredSet, StringComparison.OrdinalIgnoreCase);
            if (setMatches && !isPromo && energyType is { } type)
            {
                if (card.Attributes.Peek(GameAttributes.Types) is [var first, ..] && first != type)
                    continue;
                if (card.Attributes.Peek(GameAttributes.EnergyProvided) is not { } provided)
                {
                    if (numberMatches)
                        return card;
                    continue;
                }
                if (provided.Options is [[var firstProvided, ..], ..] && firstProvided == type && numberMatches)
                    return card;
                continue;
            }
            if (numberMatches && setMatches)
                return card;
        }
        return null;
    }

    /// <summary>Caps the count; a basic energy becomes the free energy of its type, which is never swapped for owned prints.</summary>
    private ArchetypeComponent checkForAboveMaxCountAndSetFreeEnergy(ArchetypeComponent card, DeckListLine line)
    {
        var (above, limit) = (CopyLimitAbove, CopyLimit);
        if (card.IsBasicEnergy())
        {
            // An energy type without a free print keeps the printed card.
            card = parseArchetype(SetCodes.FreeEnergy, null, card.TryGetOne<CardTypeData>()?.PrimaryEnergyType, line.IsPromo, null) ?? card;
            (above, limit) = (BasicEnergyLimitAbove, BasicEnergyLimit);
        }
        if (line.count >= above)
            line.count = limit;
        return card;
    }

    private void replaceCards(
        Dictionary<ArchetypeID, List<ArchetypeID>> originalPrintCards,
        ArchetypeID originalPrintArchID,
        DeckListLine line
    )
    {
        // Newest set first; a stable sort keeps the collection's order among prints of one set.
        replacementCandidates.AddRange(
            originalPrintCards[originalPrintArchID]
                .OrderByDescending(id => archUtil.GetArchetype(id)?.Attributes.Peek(GameAttributes.SetNumber) ?? 0)
        );
        while (line.count > 0 && replacementCandidates.Count > 0)
        {
            if (replaceUnownedForOwned(line.count, replacementCandidates) is not { } found)
                break;
            addCardsToDeck(replacementCount, (Guid)found, line);
            replacementCandidates.Remove(found);
        }
    }

    /// <summary>The first owned candidate, and how many of its copies to take. Owned counts are read and never lowered.</summary>
    private ArchetypeID? replaceUnownedForOwned(int targetCount, List<ArchetypeID> candidates)
    {
        foreach (var candidate in candidates)
        {
            var owned = ownedCounts.GetValueOrDefault((Guid)candidate);
            if (owned > 0)
            {
                replacementCount = Math.Min(owned, targetCount);
                return candidate;
            }
        }
        return null;
    }

    private void addCardsToDeck(int cardCount, Guid cardGuid, DeckListLine line)
    {
        cardList.AddRange(Enumerable.Repeat(cardGuid, cardCount));
        line.count -= cardCount;
    }

    private void compileDeckFromCardList()
    {
        if (cardList.Count == 0)
        {
            Succeeded = false;
            return;
        }
        ImportedDeck = new DeckRecord { Piles = new() { [DeckWire.MainPile] = [.. cardList] } };
    }

    private void importDeck() => newDeckButtonRenderer?.handleImportDeck(ImportedDeck!);
}
