/*
 * Guards edits to a deck: SetCount checks a raise first against the copy limits and then against
 * the same-function groups, and passes an accepted count, cut to what fits, to the base model. The
 * counts by name are renewed after each accepted change, and both checks read them. A refusal
 * leaves the stacks alone and warns, unless the previous outcome was the same. Growing past the
 * deck size brings a warning but no refusal. The limit helpers read the counts of CurrentCard, so
 * it must be set before they run.
 */
namespace jux.decks;

/// <summary>The deck being edited. It refuses changes that break the construction rules, and says why once.</summary>
public class DeckBuilderStacks : CardStacksModel
{
    public const int DeckSize = 60;
    public const int CopyLimit = 4;
    public const int BasicEnergyLimit = 99;

    private const string BasicEnergySuffix = " (basic)";
    private const string WarningTitle = "deck.warning.title";

    // A name is counted from the first accepted change of one of its cards.
    private readonly Dictionary<string, int> nameCounts = [];
    private AddResult lastResult;
    private string? lastPartner;
    private bool warnedOversize;
    private readonly List<OrderedDictionary<string, string>> sameFunctionGroups = [];

    /// <summary>Why a change was refused.</summary>
    public enum AddResult
    {
        OK,
        FourCopiesSameCard,
        FourCopiesSameName,
        FullDeck,
        SameFunctionCardInDeck,
    }

    /// <summary>The card of the latest change.</summary>
    public ArchetypeComponent? CurrentCard { get; set; }

    public int CardsInDeck => Stacks.Values.Sum(stack => stack.CardCount);
    public int SameCardInDeck => CurrentCard is null ? 0 : CountOf(CurrentCard.ArchetypeID);
    public int SameNameInDeck => CurrentCard is null ? 0 : countCardsInDeckByName(CurrentCard);

    public override void Clear()
    {
        warnedOversize = false;
        nameCounts.Clear();
        base.Clear();
    }

    /// <summary>The card's copy limit; a change sets the card as the current one first, so the base clamps with the same limit.</summary>
    public override int MaxCardCount(ArchetypeComponent card) => getMaxCardCount(card);

    public override void SetCount(ArchetypeComponent card, int count)
    {
        ArgumentNullException.ThrowIfNull(card);
        CurrentCard = card;
        // Both are taken before the base alters the stacks. Only a raise is checked, so lowering a
        // count is not refused.
        var (before, rises) = (CardsInDeck, SameCardInDeck < count);
        var result = rises ? checkCopies(card) : AddResult.OK;
        var partner = rises && result == AddResult.OK ? sameFunctionPartner(card) : null;
        if (partner is not null)
            result = AddResult.SameFunctionCardInDeck;

        if (result == AddResult.OK)
        {
            base.SetCount(card, Math.Min(count, calculateMaxMovable(card, count)));
            updateCardNameCounts(stackName(card));
        }
        else if (result != lastResult || partner != lastPartner)
        {
            warn(result, card, partner);
        }

        (lastResult, lastPartner) = (result, partner);
        // Fires on crossing the limit, as from 60 to 61, and then stays quiet until Clear, even if
        // the deck drops to 59 and grows again.
        if (!warnedOversize && before <= DeckSize && CardsInDeck > DeckSize)
        {
            warnedOversize = true;
            showWarnDeckOverized();
        }
    }

    /// <summary>Lets the last warning be shown again.</summary>
    public void OnQueueClear(object? sender, EventArgs arguments) => lastResult = AddResult.OK;

    protected virtual void warnTooManyCopies(ArchetypeComponent card) => showWarning(L.LT(WarningTitle), L.LT("deck.warning.copies"));

    protected virtual void showWarnDeckOverized() => showWarning(L.LT("deck.warning.oversize.title"), L.LT("deck.warning.oversize"));

    protected virtual void showWarning(string? title, string? body, EventHandler? closed = null) =>
        StandardDialog.DefaultDialog(title, body, closed);

    /// <summary>
    /// The one-copy test comes before the energy test, so a basic energy that is also a one-copy
    /// card gets 1, not 99.
    /// </summary>
    private static int getMaxCardCount(ArchetypeComponent? card) =>
        card is null ? 0
        : isOneCopy(card) ? 1
        : card.IsBasicEnergy() ? BasicEnergyLimit
        : CopyLimit;

    // The cards of the deck that share the card's name, counted from the first accepted change of one of them.
    private int countCardsInDeckByName(ArchetypeComponent card) => nameCounts.GetValueOrDefault(stackName(card));

    private static bool isOneCopy(ArchetypeComponent card) =>
        card.TryGetOne<RarityData>()?.IsMorix == true || card.Attributes.HasTag(CardTags.Morix);

    private static string displayName(ArchetypeComponent card) => card.GetOne<NameData>().Name ?? "";

    private static string rulesName(ArchetypeComponent card) => card.Attributes.Peek(GameAttributes.CardName) ?? displayName(card);

    /// <summary>
    /// The suffix keeps the count of a basic energy apart from that of another card with the same
    /// rules name.
    /// </summary>
    private static string stackName(ArchetypeComponent card) =>
        card.IsBasicEnergy() ? rulesName(card) + BasicEnergySuffix : rulesName(card);

    /// <summary>
    /// Basic energy skips both tests, which leaves its limit to the base's clamp. The name count is
    /// still 0 while no change of that name has been accepted, even with 4 copies in the deck; the
    /// second test catches that case.
    /// </summary>
    private AddResult checkCopies(ArchetypeComponent card) =>
        card.IsBasicEnergy() ? AddResult.OK
        : SameNameInDeck == MaxCardCount(card) ? AddResult.FourCopiesSameName
        : SameCardInDeck == MaxCardCount(card) ? AddResult.FourCopiesSameCard
        : AddResult.OK;

    /// <summary>
    /// The highest count the name limit leaves for this card. With 1 copy of it among 3 cards of
    /// its name, a request for 4 does not fit, and 1 + 4 - 3 allows 2.
    /// </summary>
    private int calculateMaxMovable(ArchetypeComponent card, int count)
    {
        if (card.IsBasicEnergy())
            return int.MaxValue;

        var (same, names) = (SameCardInDeck, SameNameInDeck);
        var fits = card.IsTessil() && same < count ? names + count - same <= CopyLimit : count < CopyLimit && names + count <= CopyLimit;
        return fits ? count : same + CopyLimit - names;
    }

    /// <summary>A card in the deck that does what this one does, by its shown name; a later group's match wins.</summary>
    private string? sameFunctionPartner(ArchetypeComponent card)
    {
        if (sameFunctionGroups.Count == 0)
            createSameFunctionCardsList();
        var name = rulesName(card);
        // Takes the first match in each group, skipping the card's own name, then the last of
        // those; null means no partner is in the deck.
        return sameFunctionGroups
            .Where(group => group.ContainsKey(name))
            .SelectMany(group => group.Where(member => member.Key != name && nameCounts.ContainsKey(member.Key)).Take(1))
            .Select(member => member.Value)
            .LastOrDefault();
    }

    // Each group maps a card's rules name to its shown name, looked up once.
    private void createSameFunctionCardsList()
    {
        foreach (var group in SameFunctionCards.Groups)
        {
            var names = new OrderedDictionary<string, string>();
            foreach (var (rulesName, nameKey) in group)
                names[rulesName] = L.LT(nameKey) ?? rulesName;
            sameFunctionGroups.Add(names);
        }
    }

    private void updateCardNameCounts(string name)
    {
        // Recounted from the stacks, since the base may have clamped the requested count. A name
        // that falls to 0 is removed, because sameFunctionPartner takes a key's presence to mean
        // that the card is in the deck.
        var copies = Stacks.Values.Where(stack => stackName(stack.Archetype) == name).Sum(stack => stack.CardCount);
        if (copies == 0)
            nameCounts.Remove(name);
        else
            nameCounts[name] = copies;
    }

    private void warn(AddResult result, ArchetypeComponent card, string? partner)
    {
        if (result == AddResult.FourCopiesSameCard)
            warnTooManyCopies(card);
        else if (result == AddResult.FourCopiesSameName)
            warnTooManyWithName(card);
        else
            warnSameFunctionInDeck(displayName(card), partner);
    }

    /// <summary>
    /// A one-copy card is refused here at a name count of 1, so it has its own wording. Of the two
    /// warnings only the general one passes OnQueueClear; closing it resets lastResult, so the next
    /// refusal is shown again.
    /// </summary>
    private void warnTooManyWithName(ArchetypeComponent card)
    {
        if (isOneCopy(card))
            showWarning(L.LT("deck.warning.onecopy.title"), L.LT("deck.warning.onecopy", displayName(card)));
        else
            showWarning(
                L.LT(WarningTitle),
                EnergyIconSubstitution.SubstituteEnergyIcons(L.LT("deck.warning.name", displayName(card))),
                OnQueueClear
            );
    }

    private void warnSameFunctionInDeck(string added, string? existing) =>
        showWarning(L.LT(WarningTitle), L.LT("deck.warning.samefunction", added, existing));
}
