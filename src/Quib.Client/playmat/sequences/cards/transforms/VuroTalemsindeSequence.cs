namespace jux.playmat;

/// <summary>
/// A card that is taken out of play and another that comes back: both move without a flight, and the card discarded in exchange takes
/// the destroyed card's place in the select areas. It waits behind held moves that change the cards it destroys.
/// </summary>
[method: SequenceCommandConstructor(SequenceNames.VuroTalemsinde)]
public sealed class VuroTalemsindeSequence(SequenceID id, string name, List<Command> sequence)
    : PlaymatSequenceCommand(id, name, sequence),
        IShouldDelay
{
    public bool ShouldDelay(IEnumerable<Command> delayedCommands) => DestroyedCardDelay.ShouldDelay(sequence, delayedCommands);

    protected override IEnumerator executeSequence()
    {
        EntityComponent? discarded = null;
        EntityComponent? destroyedCard = null;
        EntityMovedCommand? outOfPlayReturn = null;
        foreach (var child in sequence)
        {
            if (child is RemoveDestroyedEntityCommand removal && matchEntities.EntityExists(removal.DestroyedEntityID))
                destroyedCard = matchEntities[removal.DestroyedEntityID];
            if (child is not EntityMovedCommand move)
                continue;

            var card = matchEntities[move.EntityID];
            var destination = matchEntities[move.DestinationID];
            if (EntityUtil.IsDiscard(destination))
                discarded = card;
            if (EntityUtil.IsOutOfPlay(destination) || EntityUtil.IsOutOfPlay(card.Parent))
                (move.primaryMotionHandled, move.moveSiblings) = (true, false);
            if (EntityUtil.IsOutOfPlay(card.Parent))
                outOfPlayReturn = move;
        }

        foreach (var command in WrapSequence(sequence))
        {
            foreach (var step in command)
                yield return step;
            if (command == outOfPlayReturn)
                yield return null;
        }

        if (discarded?.Composition is not { } shown || destroyedCard?.Composition is not { } gone)
            yield break;
        foreach (var area in (SingleCardArea[])[provider.abilitySelectArea, provider.targetSelectArea, provider.opponentTargetSelectArea])
        {
            if (area.DisplayedEntity == gone)
                area.SetDisplayedEntity(shown);
        }
    }
}
