namespace jux.playmat;

/// <summary>
/// A card is replaced by one that the server has just introduced, which then takes its place on the playmat. The select areas that
/// showed the card show it again, and the new card's move plays with the presentation of attached cards where it needs one. The cards
/// that come along onto the new card are not logged as attached.
/// </summary>
public sealed class TransformEntitySequence : PlaymatSequenceCommand, IShouldDelay
{
    public const string SecondIntroductionError = "A transformation introduced more than one card; the last one is shown.";

    [SequenceCommandConstructor(SequenceNames.TransformEntity)]
    public TransformEntitySequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence)
    {
        // The cards attached to the old card come along onto the new one: nobody attaches them, so the log does not say so.
        foreach (var move in sequence.OfType<EntityMovedCommand>())
            move.logsAttach = false;
    }

    public bool ShouldDelay(IEnumerable<Command> delayedCommands) => DestroyedCardDelay.ShouldDelay(sequence, delayedCommands);

    protected override IEnumerator executeSequence()
    {
        EntityComponent? transformed = null;
        EntityMovedCommand? transformedMove = null;
        var replaced = replacedCreature();
        foreach (var child in sequence)
        {
            switch (child)
            {
                case EntityIntroducedCommand introduced:
                    if (transformed is not null)
                        Log.Error(SecondIntroductionError);
                    transformed = matchEntities[introduced.EntityID];
                    break;
                case EntityMovedCommand move when transformed is not null && move.EntityID == transformed.EntityID:
                    transformedMove = move;
                    break;
            }
        }

        if (transformed?.Composition is { } shown)
        {
            foreach (
                var area in (SingleCardArea[])[provider.abilitySelectArea, provider.targetSelectArea, provider.opponentTargetSelectArea]
            )
            {
                if (area.DisplayedEntity == shown)
                    area.SetDisplayedEntity(shown);
            }
        }

        foreach (var child in sequence)
        {
            var command = child;
            if (child == transformedMove)
            {
                command = WrapBasic(child)!;
                if (command is ISequenceStackHolder holder && sequenceStack is not null)
                    holder.SequenceStack = sequenceStack;
            }
            foreach (var step in command)
                yield return step;
        }
        // The other player reads what the creature became: the board shows only its new card.
        if (replaced is not null && transformed is not null)
            provider.gameLog.TurnInto(replaced, transformed);
    }

    /// <summary>The creature in play that goes back into its owner's deck, whose place the new card takes.</summary>
    private EntityComponent? replacedCreature() =>
        sequence
            .OfType<EntityMovedCommand>()
            .Select(move => (Card: matchEntities.Find(move.EntityID), To: matchEntities.Find(move.DestinationID)))
            .FirstOrDefault(move =>
                EntityUtil.IsVexling(move.Card)
                && (EntityUtil.IsActiveArea(move.Card!.Parent) || EntityUtil.IsBench(move.Card.Parent))
                && EntityUtil.IsDeck(move.To)
            )
            .Card;
}
