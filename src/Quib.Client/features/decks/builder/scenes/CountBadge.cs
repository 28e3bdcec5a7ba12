namespace jux.decks;

/// <summary>The size of a card's count badge and how far it reaches up over the card's foot.</summary>
internal readonly record struct CountBadge(float Width, float Height, float Overlap)
{
    /// <summary>The height of the badge's middle, for a card whose foot stands at <paramref name="cardFoot"/>.</summary>
    public float MiddleOn(float cardFoot) => cardFoot + Overlap - Height / 2f;
}
