namespace jux.cards.render;

/// <summary>Fills the three places of a set's marquee with its featured cards. A place without a card keeps what it showed.</summary>
public sealed class MarqueeCardRenderer : Subscriber<SetMarqueeData>
{
    public enum CardSlot
    {
        Left = 0,
        Middle = 1,
        Right = 2,
    }

    [Authored]
    public SceneObject LeftCard = null!;

    [Authored]
    public SceneObject MiddleCard = null!;

    [Authored]
    public SceneObject RightCard = null!;

    protected override void modelChanged()
    {
        foreach (var (slot, place) in new[] { (CardSlot.Left, LeftCard), (CardSlot.Middle, MiddleCard), (CardSlot.Right, RightCard) })
        {
            if (Model.FeaturedCards.TryGetValue(slot, out var id) && CardTextCache.CachedViewModel(id) is { } card)
                place.GetComponentOrThrow<SubscriptionProvider>().SetData(card);
        }
    }
}
