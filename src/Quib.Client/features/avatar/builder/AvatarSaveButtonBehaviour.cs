/*
 * Watches the controller for unsaved changes and turns the current figure into a deck save
 * request. OnClick builds the deck, leaves a DeckSavedModel in the data manager and sends the
 * message; the work after a save waits for the DeckSaved reply in deckSaved. The verification
 * model on the controller is the sign of unsaved changes that both OnFrame and OnClick test.
 */
namespace jux.avatar;

/// <summary>
/// Saves the figure as the player's avatar deck. It is enabled once something has changed, and stays so; a click with nothing
/// changed since the last save does nothing.
/// </summary>
public sealed class AvatarSaveButtonBehaviour : Behaviour
{
    [Authored]
    public AvatarBuilderController builderController = null!;

    [Authored]
    public ButtonBase button = null!;

    /// <summary>
    /// True once deckSaved is registered, so repeated clicks do not add it again and OnDestroyed
    /// removes it only if it was added.
    /// </summary>
    private bool listening;

    protected override void OnStart() => button.IsEnabled = false;

    protected override void OnFrame()
    {
        if (!button.IsEnabled && builderController.SceneVerificationModel is not null)
            button.IsEnabled = true;
    }

    protected override void OnDestroyed()
    {
        if (listening)
            Finder.TryFind<MessageCenterBehaviour>()?.RemoveListener<DeckSaved>(deckSaved);
    }

    public void OnClick()
    {
        if (builderController.SceneVerificationModel is null)
            return;

        var session = MessageCenterBehaviour.Find();
        if (!listening)
        {
            session.AddListener<DeckSaved>(deckSaved);
            listening = true;
        }

        var current = builderController.DefaultAvatarDeck;
        // The present default deck lends its name and attributes; with no such deck the name is
        // null and the attributes start empty.
        var attributes = current?.Attributes ?? new MutableAttributes();
        attributes.SetAttribute(GameAttributes.IsAvatarDeck, true);
        var deck = AvatarDeck.FromAvatarItems(
            builderController.CurrentDeckID,
            current?.Name,
            attributes,
            builderController.CurrentAvatarModel.Items.Values.Select(item => (ArchetypeID?)item),
            saveAsDefault: true
        );
        var saving = ClientDeckRecord.ForSaving(deck.DeckID, deck.DeckName(), deck.Attributes, deck.Piles);
        var models = Finder.FindOrThrow<FHWDataManager>();
        // The model of an earlier save is removed before the new one is added under the same name.
        models.Remove(DeckSavedModel.Name);
        models.Add(new DeckSavedModel(saving, DeckDefinitions.DeckType.NONE));
        deck.Attributes.SetAttribute(GameAttributes.IsAvatarDeck, true);
        session.SendMessage(new DeckRequests.QuibSaveDeck(deck, AvatarWire.SaveReason));
    }

    private void deckSaved(DeckSaved message)
    {
        StandardDialog.DefaultDialog(L.LT(AvatarTexts.SavedTitle), L.LT(AvatarTexts.SavedBody));
        builderController.ClearUnsavedChanges();
        // The controller takes over the deck only if the message carries one.
        if ((DeckRecord?)message.Deck is { } deck)
            builderController.AvatarSaved(deck);
    }
}
