/*
 * A left click goes through OnClick to openSaveDialog, either directly or by way of the notice's
 * callback, and ends in a modal popup queued with a SaveDeckModel; the saving itself is not done
 * here.
 */
using static jux.decks.DeckDefinitions;

namespace jux.decks;

/// <summary>
/// The builder's save button. It opens the save dialog on the deck as edited, after telling the player when the deck has left the
/// Standard format.
/// </summary>
public sealed class OpenSaveDeckConfirmation : Behaviour
{
    public const string FormatChangeHeader = "deckbuilder.save.formatchange.title";
    public const string FormatChangeBody = "deckbuilder.save.formatchange.body";

    [Authored]
    public QuibDeckBuilderBuildDecks buildDecks = null!;

    [Authored]
    [TemplatePath]
    public string dialogTemplate = DeckSceneTemplates.SaveDialog;

    public void OnClick()
    {
        // Only ids below the left button's are turned away.
        if (WidgetInput.CurrentTouchId < WidgetPointer.LeftButton)
            return;

        var deck = buildDecks.SelectedDeck;
        if (deck is null || !deck.Cards.Any())
            return;

        // The flag is not cleared here, so the notice comes back on each click while it stays set.
        if (buildDecks.WasChangedFromModifiedLegal)
            StandardDialog.DefaultDialog(L.LT(FormatChangeHeader), L.LT(FormatChangeBody), openAfterNotice);
        else
            openSaveDialog(deck);
    }

    private void openAfterNotice(object? sender, EventArgs arguments)
    {
        // The callback runs later, so the builder may be gone by then; the deck is read afresh.
        if (buildDecks.Exists() && buildDecks.SelectedDeck is { } deck)
            openSaveDialog(deck);
    }

    private void openSaveDialog(DeckRecord deck)
    {
        // Only two types are told apart: a deck valid for Expanded but not Modified goes in as
        // Unlimited.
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
        // A missing setting or mediator just skips the tutorial step.
        if (GameAccountSettings.Instance.GetSetting((int)NUX.IsNuxEnabled)?.Value == 1)
            Finder.TryFind<DeckBuilderActionsMediator>()?.HandleAdvanceTutorial();
    }
}
