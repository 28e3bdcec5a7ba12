/*
 * Shows whatever prize is held in the Prize property by switching prepared pictures on and off.
 * Each change of the property runs HandlePrizeValueChange, which first hides every picture and
 * then turns on at most one for the new prize. Kinds with a fixed picture go through textureOf,
 * while an archetype goes to showItem, which uses a card or the large item view. The handler is
 * attached on creation and detached on destruction.
 */
using jux.cards.items;
using jux.tournaments;

namespace jux.playmat;

/// <summary>
/// One prize of a tournament: its text above, and below it a picture by the kind of prize: the token coin, a ticket, a booster of a
/// random set, the card, or the large view of any other item.
/// </summary>
public sealed class PrizeRenderer : Behaviour
{
    /// <summary>The tournament screens draw their rewards in the interface's camera.</summary>
    public const int RewardsLayer = Ui.Layer;

    public const string LargeItemRendererPath = LargeUnivItemRenderer.TemplatePath;
    public const string UnknownKindError = "A tournament prize of an unknown kind: ";

    [NotCopied]
    public readonly Prop<TournamentRecords.Prize?> Prize = new();

    [Authored]
    public FuiLabel TopLabel = null!;

    [Authored]
    public Transform ItemSubRenderAnchor = null!;

    /// <summary>The empty plate shown before the first prize arrives.</summary>
    [Authored]
    public SpriteWidget SpriteImage = null!;

    [Authored]
    public TextureWidget coinTexture = null!;

    [Authored]
    public TextureWidget ticketTexture = null!;

    [Authored]
    public TextureWidget randomBooster = null!;

    [Authored]
    public TextureWidget randomStandardBooster = null!;

    [Authored]
    public TextureWidget randomExpandedBooster = null!;

    [Authored]
    public TextureWidget randomLegacyBooster = null!;

    [Authored]
    public TriggeredInstantiator cardRendererInstantiator = null!;

    /// <summary>
    /// Null until the first archetype prize that is not a card; from then on the same view is
    /// hidden and refilled, not built anew for each prize.
    /// </summary>
    private SceneObject? itemRendererObject;

    public SceneObject? ItemRenderer => itemRendererObject.OrNull();

    protected override void OnCreate() => Prize.AddValueChangedHandler(HandlePrizeValueChange);

    /// <summary>
    /// Raised after OnCreate has attached the handler, so the view also reflects a value that was
    /// there before any later change.
    /// </summary>
    protected override void OnStart() => PropUtil.RaiseAllValueChange(this);

    protected override void OnDestroyed() => Prize.RemoveValueChangedHandler(HandlePrizeValueChange);

    public void HandlePrizeValueChange(object? sender, ValueChangeEventArgs<TournamentRecords.Prize?> e)
    {
        // Everything is hidden before the null check, so a null prize leaves no picture of the
        // previous one behind.
        SpriteImage.Enabled = false;
        setCardRendererDisplay(false);
        setNonCardRenderersDisplay(false);
        itemRendererObject.OrNull()?.SetActive(false);
        if (e.NewValue is not { } prize)
            return;

        TopLabel.Text.SetValue(prize.PrizeString());
        // Stays null when the prize has no type; textureOf then finds nothing and the switch below
        // ends in its default, which logs.
        var kind = prize.PrizeType?.Type;
        if (textureOf(kind) is { } texture)
        {
            texture.SceneObject.SetActive(true);
            return;
        }

        switch (kind)
        {
            case TournamentWire.ArchetypePrize:
                showItem(prize.PrizeType!.Archetype);
                break;
            // These kinds are told by their text alone, so no picture is turned on and nothing is
            // logged.
            case TournamentWire.ExperiencePrize or TournamentWire.TitlePrize or TournamentWire.StandingPrize:
                break;
            default:
                Log.Error(UnknownKindError + kind);
                break;
        }
    }

    public void setCardRendererDisplay(bool shown) => cardRendererInstantiator.SceneObject.SetActive(shown);

    public void setNonCardRenderersDisplay(bool shown)
    {
        foreach (
            var texture in (TextureWidget[])
                [coinTexture, ticketTexture, randomBooster, randomStandardBooster, randomExpandedBooster, randomLegacyBooster]
        )
            texture.SceneObject.SetActive(shown);
    }

    /// <summary>
    /// Null means only that the kind has no fixed picture; the caller's switch then decides between
    /// an archetype, text alone and an error.
    /// </summary>
    private TextureWidget? textureOf(string? kind) =>
        kind switch
        {
            TournamentWire.TokenPrize => coinTexture,
            TournamentWire.TicketPrize or TournamentWire.TournamentTicketPrize => ticketTexture,
            TournamentWire.RandomBoosterPrize => randomBooster,
            TournamentWire.RandomStandardBoosterPrize => randomStandardBooster,
            TournamentWire.RandomExpandedBoosterPrize => randomExpandedBooster,
            TournamentWire.RandomLegacyBoosterPrize => randomLegacyBooster,
            _ => null,
        };

    private void showItem(ArchetypeComponent? archetype)
    {
        // Without an archetype the prize keeps its text and shows no picture.
        if (archetype is null)
            return;

        if (archetype.IsCard())
        {
            var card = cardRendererInstantiator.Instantiate()!;
            card.SetLayerRecursively(RewardsLayer);
            card.GetComponentOrThrow<BaseItemRenderer>().Data = archetype;
            // The holder was hidden at the start of the change, so it is shown again only once the
            // card has its layer and data.
            setCardRendererDisplay(true);
            return;
        }

        if (itemRendererObject.OrNull() is { } kept)
            kept.SetActive(true);
        else
            itemRendererObject = kept = InstantiateUtil.Instantiate(Templates.Load(LargeItemRendererPath)!, ItemSubRenderAnchor, true);
        var item = kept.GetComponentOrThrow<LargeUnivItemRenderer>();
        item.Init(LargeUnivItemRenderer.RenderStyles.TournamentReward);
        item.RenderData.SetValue(new LargeUnivItemData(archetype, 0, LargeUnivItemRenderer.RenderStyles.TournamentReward));
        // TopLabel already carries the prize's text, so the item view's own top text is turned
        // off, again on each reuse.
        item.TopText?.SceneObject.SetActive(false);
        item.NewItemNotificationAnchor.SceneObject.SetActive(false);
    }
}
