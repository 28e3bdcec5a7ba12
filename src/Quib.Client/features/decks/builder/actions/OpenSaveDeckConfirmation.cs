using static jux.decks.DeckDefinitions;

namespace jux.decks;

/// <summary>
/// The builder's save button. It opens the save dialog on the deck as edited, after telling the player when the deck has left the
/// Standard format, or after offering to tag as wanted the cards that the deck holds more copies of than the player owns.
/// </summary>
public sealed class OpenSaveDeckConfirmation : Behaviour
{
    public const string FormatChangeHeader = "deckbuilder.save.formatchange.title";
    public const string FormatChangeBody = "deckbuilder.save.formatchange.body";
    public const string TagWantedHeader = "deckbuilder.save.tagwanted.title";
    public const string TagWantedBody = "deckbuilder.save.tagwanted.body";
    public const string TagWantedConfirm = "deckbuilder.save.tagwanted.confirm";
    public const string TagWantedCancel = "deckbuilder.save.tagwanted.cancel";

    [Authored]
    public QuibDeckBuilderBuildDecks buildDecks = null!;

    [Authored]
    [TemplatePath]
    public string dialogTemplate = DeckSceneTemplates.SaveDialog;

    /// <summary>The cards of the deck, looked at last, that the player owns fewer copies of and has not tagged as wanted.</summary>
    public List<CardStack> untaggedUnownedCards { get; } = [];

    public void OnClick()
    {
        if (WidgetInput.CurrentTouchId < WidgetPointer.LeftButton)
            return;

        var deck = buildDecks.SelectedDeck;
        if (deck is null || !deck.Cards.Any())
            return;

        if (buildDecks.WasChangedFromModifiedLegal)
            StandardDialog.DefaultDialog(L.LT(FormatChangeHeader), L.LT(FormatChangeBody), openAfterNotice);
        else if (hasUntaggedUnownedCards(deck))
            StandardDialog.ConfirmationDialog(
                L.LT(TagWantedHeader),
                L.LT(TagWantedBody),
                (_, _) => tagAndOpen(deck),
                (_, _) => openSaveDialog(deck),
                L.LT(TagWantedConfirm),
                L.LT(TagWantedCancel)
            );
        else
            openSaveDialog(deck);
    }

    /// <summary>
    /// Whether the deck holds more copies of a card than are owned, of a card not tagged as wanted; free energy never counts.
    /// </summary>
    public bool hasUntaggedUnownedCards(DeckRecord deck)
    {
        untaggedUnownedCards.Clear();
        foreach (var stack in deck.ToCardStacks())
        {
            TradeUtil.CalculateOwnedCounts(stack.ArchID, out var unlocked, out var locked);
            if (!TradeTagUtil.IsTaggedAsWanted(stack.Archetype) && unlocked + locked < stack.CardCount && !stack.Archetype.IsFreeEnergy())
                untaggedUnownedCards.Add(stack);
        }
        return untaggedUnownedCards.Count > 0;
    }

    private void tagAndOpen(DeckRecord deck)
    {
        foreach (var stack in untaggedUnownedCards)
            TradeTagUtil.TagAsWanted(stack.Archetype);
        openSaveDialog(deck);
    }

    private void openAfterNotice(object? sender, EventArgs arguments)
    {
        if (buildDecks.Exists() && buildDecks.SelectedDeck is { } deck)
            openSaveDialog(deck);
    }

    private void openSaveDialog(DeckRecord deck)
    {
        var model = new SaveDeckModel(deck, buildDecks.ValidForModified ? DeckType.Modified : DeckType.Unlimited, deck.IsThemeDeck());
        var view = Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(
                new PopupData
                {
                    ViewTemplate = Templates.Load(dialogTemplate)!.Transform,
                    IsModal = true,
                    Model = model,
                }
            );
        view.GetComponent<SubscriptionProvider>()?.SetData(new DataComposition(new DeckValueComponent(deck)));
        if (GameAccountSettings.Instance.GetSetting((int)NUX.IsNuxEnabled)?.Value == 1)
            Finder.TryFind<DeckBuilderActionsMediator>()?.HandleAdvanceTutorial();
    }
}
