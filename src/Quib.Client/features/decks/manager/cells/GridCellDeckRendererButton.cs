/*
 * Raises a DeckRenderActions event for the deck that its cell shows at the moment of the click.
 * The favourite button also keeps its own copy of the deck's favourite state, from which it picks
 * its sprites. That copy is read at the start, flipped by a click together with the cell, and
 * compared with the item each time the button is enabled.
 */
using static jux.decks.QuibDeckBuilderView;

namespace jux.decks;

/// <summary>One of a deck cell's buttons: it raises its action for the cell's deck, and the favourite button also marks the deck.</summary>
public sealed class GridCellDeckRendererButton : Behaviour
{
    [Authored]
    public DeckActionType buttonType;

    [Authored]
    public GridCellDeckRenderer rootData = null!;

    [Authored]
    public string downSprite = Sprites.PrimaryButton;

    [Authored]
    public string upSprite = Sprites.Button;

    [Authored]
    public string overSprite = Sprites.Button + Sprites.HoverSuffix;

    private ImageButton buttonRenderer = null!;
    private bool started;
    private bool cachedFavoriteStatus;

    protected override void OnStart()
    {
        buttonRenderer = RequireComponent<ImageButton>();
        cachedFavoriteStatus = rootData.Data?.Favorite ?? false;
        setSprite(cachedFavoriteStatus);
        started = true;
    }

    protected override void OnEnabled()
    {
        // Before OnStart has run there is no buttonRenderer for setSprite to use. Afterwards this
        // catches a favourite state that changed while the button was hidden, for instance because
        // the cell got another deck.
        if (!started || rootData.Data is not { } item || item.Favorite == cachedFavoriteStatus)
            return;
        cachedFavoriteStatus = item.Favorite;
        setSprite(cachedFavoriteStatus);
    }

    public void setSprite(bool isFavorited)
    {
        // Only the favourite button can stay in its pressed look; the others ignore the flag.
        var favoured = isFavorited && buttonType == DeckActionType.Favorite;
        buttonRenderer.NormalSprite = favoured ? downSprite : upSprite;
        buttonRenderer.PressedSprite = downSprite;
        buttonRenderer.HoverSprite = favoured ? downSprite : overSprite;
        buttonRenderer.DisabledSprite = upSprite;
        buttonRenderer.Target.SpriteName = buttonRenderer.NormalSprite;
    }

    public void OnClick()
    {
        if (WidgetInput.CurrentTouchId <= WidgetPointer.RightButton)
            return;
        if (buttonType == DeckActionType.Favorite)
        {
            cachedFavoriteStatus = !cachedFavoriteStatus;
            setSprite(cachedFavoriteStatus);
            // The cell writes the new state to the item before the event below goes out, so its
            // handlers already read the changed value.
            rootData.ToggleFavorite();
        }
        if (rootData.Data is { } item)
        {
            Transform.DispatchEvent(
                new DeckRenderActions(buttonType, item.DeckInfo, item.ValidModified, item.ValidExpanded, item.ValidLegacy)
            );
        }
    }
}
