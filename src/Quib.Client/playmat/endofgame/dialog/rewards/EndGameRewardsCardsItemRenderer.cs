/*
 * Fills a fixed set of tiles from the record that the base class passes to show. The unlocked deck
 * is looked for in the message's additional parameters, the added cards in its reward list. Both
 * end as an archetype with an amount, set as a tile's render data. The tiles belong to the row and
 * are switched on and off, not created.
 */
using jux.cards.items;
using A = jux.cards.attributes.GameAttributes;
using Style = jux.cards.items.SmallUnivItemRenderer.RenderStyles;

namespace jux.playmat;

/// <summary>The cards row of the rewards tab: a deck the game unlocked, and up to four cards that it added.</summary>
public sealed class EndGameRewardsCardsItemRenderer : EndGameRewardsRowRenderer
{
    /// <summary>Cards shown; further ones are left out.</summary>
    public const int CardTiles = 4;

    [Authored]
    public FuiLabel TitleLabel = null!;

    [Authored]
    public SmallUnivItemRenderer SmallUnivItemRenderer1 = null!;

    [Authored]
    public SmallUnivItemRenderer SmallUnivItemRenderer2 = null!;

    [Authored]
    public SmallUnivItemRenderer SmallUnivItemRenderer3 = null!;

    [Authored]
    public SmallUnivItemRenderer SmallUnivItemRenderer4 = null!;

    [Authored]
    public SmallUnivItemRenderer Deck_SmallUnivItemRenderer = null!;

    /// <summary>
    /// The order here is the order in which cards fill the row. There must be at least CardTiles
    /// entries, since show indexes this array with any number below that.
    /// </summary>
    private SmallUnivItemRenderer[] tiles =>
        [SmallUnivItemRenderer1, SmallUnivItemRenderer2, SmallUnivItemRenderer3, SmallUnivItemRenderer4];

    protected override void OnCreate()
    {
        base.OnCreate();
        TitleLabel.Text.SetValue(L.LT(EndGameDialogTexts.CardsTitle));
    }

    protected override void show(RewardsTabItemData record)
    {
        var message = record.gameCompletedMessage;
        showUnlockedDeck(message);
        foreach (var tile in tiles)
            tile.SceneObject.SetActive(false);
        var shown = 0;
        foreach (var reward in message.RewardList)
        {
            if (reward.Name != GameCompletedMessageUtil.TCUnlockAdd || reward.RewardProductID is not { } id)
                continue;
            // A card whose archetype is missing still takes its place.
            if (shown < CardTiles && archUtil?.GetArchetype(id) is { } archetype)
            {
                var tile = tiles[shown];
                tile.RenderData.SetValue(new SmallUnivItemData(archetype, reward.RewardAmount, Style.TradeRequest));
                tile.SceneObject.SetActive(true);
            }
            // Counts matching rewards, not tiles drawn. With five added cards, the second of them
            // without an archetype, tiles 1, 3 and 4 show, tile 2 stays hidden and the fifth card
            // is left out.
            shown++;
        }
    }

    /// <summary>
    /// Shows the first unlocked deck that the deck model knows. A marked parameter whose value is
    /// no Guid, or whose deck is not found, is passed over and the search goes on. Without a deck
    /// model the deck is skipped, but show still draws the cards.
    /// </summary>
    private void showUnlockedDeck(GameCompletedMessage message)
    {
        if (DeckModel.GetDeckModel() is not { } decks)
            return;
        foreach (var (key, value) in message.AdditionalParameters())
        {
            if (!key.Contains(MatchResultWire.UnlockedDeckMarker, StringComparison.Ordinal))
                continue;
            if (!Guid.TryParse(value.ToString(), out var id) || decks.Find(new DeckID(id)) is not { } deck)
                continue;
            // The tile needs an archetype, so one is made from the deck's attributes under the
            // deck's own id. The product type has to be set before that, as the attributes are
            // handed over in the next step.
            deck.Attributes.SetAttribute(A.ProductType, ProductTypes.Decks);
            var archetype = Archetypes.Find().Create(new ArchetypeID(id), deck.Attributes);
            Deck_SmallUnivItemRenderer.RenderData.SetValue(new SmallUnivItemData(archetype, 1, Style.VanillaItem));
            Deck_SmallUnivItemRenderer.SceneObject.SetActive(true);
            return;
        }
    }
}
