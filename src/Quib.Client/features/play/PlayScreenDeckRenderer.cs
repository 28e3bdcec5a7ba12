using FreeTypePlugin;

namespace jux.play;

/// <summary>A row of a play screen's deck list: the deck's box, name and colours, and a mark when a card of it is banned.</summary>
public sealed class PlayScreenDeckRenderer : EzListItemRenderer
{
    /// <summary>The colours a row shows before it sums the rest up with a "+".</summary>
    public const int ShownColours = 3;

    [Authored]
    public FreeTypePluginTextArea nameLabel = null!;

    [Authored]
    public FreeTypePluginTextArea colorsLabel = null!;

    [Authored]
    public DeckImageRenderer deckBox = null!;

    [Authored]
    public SceneObject bannedIcon = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        RenderData.AddValueChangedHandler(draw);
    }

    protected override void OnDestroyed()
    {
        RenderData.RemoveValueChangedHandler(draw);
        base.OnDestroyed();
    }

    private void draw(object? sender, ValueChangeEventArgs<object?> change)
    {
        if (change.NewValue is not DeckRecord deck)
            return;
        nameLabel.Text = deck.DeckName();
        colorsLabel.Text = deck.DeckColorsAsString(ShownColours);
        deckBox.Data = deck;
        bannedIcon.SetActive(DeckValidityUtil.HasBannedCard(deck));
    }
}
