namespace jux.playmat;

/// <summary>
/// Cards shuffled into their owner's deck: they fly one after another into the owner's hand-shuffle area, the shuffle plays, and then
/// the moves are applied and the deck animates.
/// </summary>
public abstract class ShuffleIntoDeckSequence : PlaymatSequenceCommand
{
    /// <summary>The tag of the second half of every card's flight into the shuffle area.</summary>
    public const string ShuffleTag = "Shuffle";

    private const float ShuffleInTime = 1f;
    private const float MaxShuffleInStep = 0.25f;
    private const float PlaceOnBottomDelay = 0.7f;
    private const float ShuffleDelay = 0f;

    private readonly HideableCardAreaRenderer? player1Area;
    private readonly HideableCardAreaRenderer? player2Area;
    private bool placeOnBottomKept;

    protected ShuffleIntoDeckSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence)
    {
        player1Area = provider.player1HandShuffleAnimator.GetComponentInParent<HideableCardAreaRenderer>();
        player2Area = provider.player2HandShuffleAnimator.GetComponentInParent<HideableCardAreaRenderer>();
    }

    /// <summary>The first tag of each card's flight: where the cards come from.</summary>
    protected abstract string FlightTag { get; }

    /// <summary>The shuffle to play when the sequence brings none; null lets one frame pass instead.</summary>
    protected virtual Command? ShuffleWhenMissing(EntityMovedCommand? firstMove) => null;

    protected override IEnumerator executeSequence()
    {
        var motions = new List<EntityCurveMotionCommand>();
        var moves = new List<EntityMovedCommand>();
        Command? placeOnBottom = null;
        Command? shuffle = null;
        foreach (var child in sequence)
        {
            switch (child)
            {
                case PlaceOnBottomCommand bottom when !placeOnBottomKept:
                    placeOnBottom = new DelayFor(bottom, placeOnBottomDelayOf(bottom));
                    placeOnBottomKept = true;
                    break;
                case ShuffledCommand shuffled:
                    shuffle = new DelayFor(shuffled, ShuffleDelay);
                    break;
                case EntityMovedCommand move:
                    var card = matchEntities[move.EntityID];
                    motions.Add(new EntityCurveMotionCommand(card, new Stack<string>([FlightTag, ShuffleTag])));
                    move.primaryMotionHandled = true;
                    // Every card of the list goes into the hidden stack: none of them slides along after another has gone, which
                    // would draw it over the sleeve, on its way to the deck, after the stack has been put away.
                    move.moveSiblings = false;
                    moves.Add(move);
                    break;
            }
        }
        shuffle ??= ShuffleWhenMissing(moves.FirstOrDefault());

        var shuffleInStep = motions.Count == 0 ? MaxShuffleInStep : MathF.Min(ShuffleInTime / motions.Count, MaxShuffleInStep);
        foreach (var motion in motions)
        {
            var area = motion.Entity.OwningPlayerID == provider.model?.player1Account ? player1Area : player2Area;
            area?.SetShowEntities(true);
            area?.AddEntity(motion.Entity);
            motion.Play();
            yield return new WaitForSeconds(shuffleInStep);
        }
        foreach (var motion in motions)
        {
            foreach (var wait in motion)
                yield return wait;
        }

        if (shuffle is null)
            yield return null;
        else
        {
            foreach (var wait in shuffle)
                yield return wait;
        }

        player1Area?.SetShowEntities(false);
        player2Area?.SetShowEntities(false);
        foreach (var move in moves)
        {
            foreach (var wait in move)
                yield return wait;
        }
        if (placeOnBottom is not null)
        {
            foreach (var wait in placeOnBottom)
                yield return wait;
        }
        // The hand lets go of its cards in the next frame; until then the hidden areas keep them from being drawn in it.
        yield return null;
        player1Area?.RemoveAllEntities();
        player2Area?.RemoveAllEntities();

        var rest = WrapSequence([.. sequence.Where(child => child is not PlaceOnBottomCommand)]);
        yield return runAllWithGroupedMoves(rest);
    }

    // A card that carries others, or lies on a card or among others, takes a moment to leave before the deck lifts for it.
    private float placeOnBottomDelayOf(PlaceOnBottomCommand bottom)
    {
        if (bottom.EntityID is not { } id || !matchEntities.All.TryGetValue(id, out var card))
            return 0f;
        var parent = card.Parent;
        var liesOnCard = parent?.Composition?.TryGetOne<CardKindLookup>() is not null;
        return card.Children.Count > 0 || liesOnCard || parent?.Children.Count > 1 ? PlaceOnBottomDelay : 0f;
    }
}

/// <summary>A player's hand goes back into the deck.</summary>
public sealed class HandShuffledAndMovedToDeckSequence : ShuffleIntoDeckSequence
{
    public const string HandToShuffleTag = "HandToShuffle";

    [SequenceCommandConstructor(SequenceNames.HandShuffledAndMovedToDeck)]
    public HandShuffledAndMovedToDeckSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) { }

    protected override string FlightTag => HandToShuffleTag;

    protected override IEnumerator executeSequence()
    {
        // The line comes before those of the cards drawn after it, while the cards that go in still lie in the hand.
        if (
            sequence.OfType<EntityMovedCommand>().FirstOrDefault() is { } first
            && matchEntities.All.TryGetValue(first.EntityID, out var card)
        )
            provider.gameLog.ShuffleHandIntoDeck(card);
        return base.executeSequence();
    }
}

/// <summary>
/// The active creature and everything on it go back into the deck; the deck is shuffled even when the server says nothing of it.
/// </summary>
public sealed class ActiveCardAndAttachmentsShuffledSequence : ShuffleIntoDeckSequence
{
    public const string ActiveToShuffleTag = "ActiveToShuffle";

    [SequenceCommandConstructor(SequenceNames.ActiveCardAndAttachmentsShuffled)]
    public ActiveCardAndAttachmentsShuffledSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) { }

    protected override string FlightTag => ActiveToShuffleTag;

    protected override Command? ShuffleWhenMissing(EntityMovedCommand? firstMove) =>
        firstMove is null
            ? null
            : new ShuffledCommand(new Shuffled { GameID = provider.model!.gameID, EntityID = (Guid)firstMove.EntityID });
}
