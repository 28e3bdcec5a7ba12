using static jux.decks.DeckDefinitions;
using static jux.decks.QuibDeckBuilderView;

namespace jux.decks;

/// <summary>
/// The deck manager's page of the deck scene: the player's own decks, each opening in the builder, and a new deck. An edit that was
/// interrupted comes back first, as a deck with unsaved changes.
/// </summary>
public sealed class DeckManagerPage : EzDataSource<DeckManagerPageRow, DeckRecord>
{
    private ulong cachedDecksVersion;

    /// <summary>Opens an empty deck in the builder.</summary>
    public void NewDeck() => Transform.DispatchEvent(new DeckRenderActions(DeckActionType.Edit, new ClientDeckRecord()));

    /// <summary>Opens a deck in the builder, with the formats it is valid for.</summary>
    public void Edit(DeckRecord deck)
    {
        Transform.DispatchEvent(
            new DeckRenderActions(
                DeckActionType.Edit,
                deck,
                DeckValidityUtil.ValidFor(DeckType.Modified, deck),
                DeckValidityUtil.ValidFor(DeckType.Expanded, deck),
                DeckValidityUtil.ValidFor(DeckType.Legacy, deck)
            )
        );
    }

    public override void OnListSelect(ListCell cell)
    {
        if (cell.Row >= 0 && cell.Row < RenderData.Count)
            Edit(RenderData[cell.Row]);
    }

    protected override void OnStart()
    {
        if (CreateNewDeckCommand.Restore(BaseUserModel.Current) is { } interrupted)
            Transform.DispatchEvent(new DeckRenderActions(DeckActionType.Edit, interrupted));
    }

    protected override void OnFrame()
    {
        if (DeckModel.GetDeckModel() is not { } decks || decks.Version == cachedDecksVersion)
            return;

        cachedDecksVersion = decks.Version;
        RenderData.SetItems(
            decks.AllDecks.Values.Where(deck => deck.IsCustomDeck() || deck.IsThemeDeck()).OrderBy(deck => deck.DeckName())
        );
    }
}

/// <summary>One deck of the deck manager's page: its name and its card count.</summary>
public sealed class DeckManagerPageRow : EzListItemRenderer
{
    [Authored]
    public JuxFTPTextArea nameLabel = null!;

    [Authored]
    public JuxFTPTextArea countLabel = null!;

    protected override void OnCreate() => RenderData.AddValueChangedHandler(draw);

    protected override void OnDestroyed() => RenderData.RemoveValueChangedHandler(draw);

    private void draw(object? sender, ValueChangeEventArgs<object?> change)
    {
        if (change.NewValue is not DeckRecord deck)
            return;
        nameLabel.Text = deck.DeckName();
        countLabel.Text = L.LT(DeckViewTexts.CardCount, deck.Cards.Count()) ?? "";
    }
}
