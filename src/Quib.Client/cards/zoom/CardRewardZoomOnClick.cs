/*
 * Listens for clicks on its own object from start until destruction, and passes the card last
 * given to SetCard to the zoom manager, which opens it as a list of one.
 */
namespace jux.cards.zoom;

/// <summary>Opens the card zoom on a reward card when it is clicked.</summary>
public sealed class CardRewardZoomOnClick : Behaviour
{
    private CardZoomManager zoomMgr = null!;
    private ArchetypeComponent? card;

    /// <summary>
    /// Null is allowed and makes clicks do nothing.
    /// </summary>
    public void SetCard(ArchetypeComponent? rewardCard) => card = rewardCard;

    protected override void OnStart()
    {
        zoomMgr = Finder.FindOrThrow<CardZoomManager>();
        Transform.AddListener<MouseClickEvent>(onClick);
    }

    protected override void OnDestroyed() => Transform.RemoveListener<MouseClickEvent>(onClick);

    private void onClick(MouseClickEvent click)
    {
        if (card is not null)
            zoomMgr.ZoomCard(card);
    }
}
