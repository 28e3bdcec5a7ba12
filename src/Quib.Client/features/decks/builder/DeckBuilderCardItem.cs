using System.Globalization;

namespace jux.decks;

/// <summary>
/// One card of the deck builder, in the collection's views and in the deck's rows: the card's face, the number of copies as a badge,
/// a glow while it is chosen, and a grey face for copies that the player does not own. Its clicks and drags bubble up as list
/// item events.
/// </summary>
public sealed class DeckBuilderCardItem : BaseItemRenderer, IDeckStackRenderer
{
    public const string CountFormat = "×{0}";
    public const string FreeEnergyKey = "deckbuilder.card.free";

    [Authored]
    public SubscriptionProvider cardProvider = null!;

    [Authored]
    public JuxFTPTextArea countLabel = null!;

    [Authored]
    public SceneObject countBadge = null!;

    [Authored]
    public SceneObject selectionGlow = null!;

    /// <summary>The buttons around the count that a chosen card of the deck shows.</summary>
    [Authored(Optional = true)]
    public SceneObject? spinner;

    /// <summary>The badge counts the copies of the stack that the card carries, as the deck's own cards do.</summary>
    /// <summary>The spinner's buttons: mesh buttons, which hear the pointer also through the deck list's viewport.</summary>
    [Authored(Optional = true)]
    public FHWButton? lessButton;

    [Authored(Optional = true)]
    public FHWButton? moreButton;

    [Authored]
    public bool showsOwnStack;

    /// <summary>Explains the card under the resting pointer, such as why it is grey.</summary>
    [Authored(Optional = true)]
    public BasicStringUITooltipReceiver? tooltip;

    private bool greyed;
    private int? shownCount;
    private int sameNameInDeck;

    /// <summary>Takes one copy of the card out of the deck, from the spinner below a card of the deck.</summary>
    public void Less() => move(-1);

    /// <summary>Puts one more copy of the card into the deck.</summary>
    public void More() => move(1);

    /// <summary>The card shown, from either a card or a stack.</summary>
    public ArchetypeComponent? Card =>
        Data switch
        {
            ArchetypeComponent card => card,
            CardStack stack => stack.Archetype,
            _ => null,
        };

    /// <summary>Shows a number of copies; a negative one, as free energy has, shows that it never runs out.</summary>
    public void ShowCount(int count)
    {
        shownCount = count;
        drawCount();
    }

    /// <summary>Chosen, with its spinner, without a click: a row that was made again keeps the card the player had chosen.</summary>
    public void ForceSelection() => Selected = true;

    public void SetSelection(ArchetypeID? id) => Selected = id is not null && Card?.ArchetypeID == id;

    public void UpdateListCount(IEnumerable<ArchetypeComponent> list)
    {
        if (Card is { } shown && list.FirstOrDefault(each => each.ArchetypeID == shown.ArchetypeID)?.TryGetOne<CardStack>() is { } listed)
            ShowCount(listed.CardCount);
    }

    /// <summary>While its spinner is out, the badge counts every copy of the card's name in the deck, which the spinner changes.</summary>
    public void SetCardStackForSpinnerCount(DeckBuilderStacks stacks)
    {
        var name = Card?.TryGetOne<NameLookup>()?.Name;
        sameNameInDeck = name is null
            ? 0
            : stacks.Stacks.Values.Where(stack => stack.Archetype.TryGetOne<NameLookup>()?.Name == name).Sum(stack => stack.CardCount);
        drawCount();
    }

    public void SetTooltip(string? text) => tooltip?.TooltipText = text;

    public void HideCount()
    {
        shownCount = null;
        countBadge.SetActive(false);
    }

    /// <summary>Whether the card is drawn grey, for copies that the player does not own.</summary>
    public bool IsGrey => greyed;

    public void Grey(bool unowned)
    {
        greyed = unowned;
        cardProvider.SceneObject.GetComponentInChildren<CardImageRenderer>(includeInactive: true)?.grayUnowned(unowned);
    }

    protected override void start()
    {
        lessButton?.AddListener<ButtonClicked>(Less);
        moreButton?.AddListener<ButtonClicked>(More);
    }

    protected override void onDestroy()
    {
        lessButton?.RemoveListener<ButtonClicked>(Less);
        moreButton?.RemoveListener<ButtonClicked>(More);
    }

    protected override void HandleDataChange()
    {
        if (Card?.Composition is { } composition)
            cardProvider.SetData(composition);
        if (showsOwnStack && Card?.TryGetOne<CardStack>() is { } stack)
            ShowCount(stack.CardCount);
        Grey(greyed);
    }

    protected override void HandleSelectionChanged()
    {
        selectionGlow.SetActive(Selected);
        spinner?.SetActive(Selected);
        drawCount();
    }

    // Nothing until a count was first shown, and nothing after it was hidden.
    private void drawCount()
    {
        if (shownCount is not { } own)
            return;
        var count = spinner is not null && Selected && sameNameInDeck > 0 ? sameNameInDeck : own;
        countBadge.SetActive(true);
        countLabel.Text = count < 0 ? L.LT(FreeEnergyKey) ?? "" : string.Format(CultureInfo.CurrentCulture, CountFormat, count);
    }

    private void move(int copies)
    {
        if (Card is { } card)
            Transform.DispatchEvent(new QuibDeckBuilderCardsInDeckRenderer.QuibDeckBuilderDeckItemMove(card, copies));
    }
}
