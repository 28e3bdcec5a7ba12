namespace jux.playmat;

/// <summary>
/// The cards of the association window: a revealed or target card that can be lifted and dropped, with the places of its pips in a
/// column at its right edge, and the pip that a click takes back.
/// </summary>
public static class AssociationCards
{
    private const int PipPlaces = 4;

    /// <summary>Pips overlap the card's right edge a little, so that they read as the card's own.</summary>
    private const float PipColumnX = BoardPrint.CardWidth / 2f + 0.15f;

    private const float FirstPipZ = BoardPrint.CardHeight / 2f - 0.3f;
    private const float PipGap = 0.52f;

    /// <summary>Above the card, so that a pip's click reaches it before the card's.</summary>
    private const float PipLift = 0.06f;

    public static SubscriptionProvider Card(SubscriptionProvider card)
    {
        var copy = card.SceneObject.CopyInert();
        var provider = copy.GetComponent<SubscriptionProvider>()!;
        var places = Enumerable
            .Range(0, PipPlaces)
            .Select(place => new SceneObject($"Pip{place}").At(PipColumnX, PipLift, FirstPipZ - place * PipGap))
            .ToList();
        var column = new SceneObject("Pips", places);
        column.Transform.SetParent(copy.Transform, keepWorldPose: false);
        return copy.With(
                new RevealAssociatedEntitySelectionObject(),
                new RevealCardClickHandler(),
                new RevealRowDragRelay(),
                new FollowCursorRenderRequester(),
                new RevealAssociatedEntityPipListRequester
                {
                    slots = [.. places.Select(place => place.Transform)],
                    subscriptionProvider = provider,
                }
            )
            .AsTemplate()
            .GetComponent<SubscriptionProvider>()!;
    }

    public static SubscriptionProvider Pip(SubscriptionProvider pip) =>
        pip.SceneObject.CopyInert().With(new RevealAssociatedEntityPipSelectionObject()).AsTemplate().GetComponent<SubscriptionProvider>()!;
}
