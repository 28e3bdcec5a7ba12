namespace jux.playmat;

/// <summary>
/// An attack or a trainer turns prize cards face up: the played card is shown first, then a group animation per player turns the newly
/// introduced prize cards over. A list that introduces no prize card does nothing.
/// </summary>
public sealed class PrizeFlipCommand(List<Command> sequence) : Command
{
    public const string PrizeFlipGroupTag = "PrizeFlip";

    /// <summary>Raised by the flip's animation once the cards are turned far enough to be shown.</summary>
    public const string PrizeFlipReadyParameter = "PrizeFlipReady";

    protected override IEnumerator execute()
    {
        var provider = PlaymatProvider.Find();
        var entities = provider.model?.matchEntities ?? throw new InvalidOperationException("Prizes are turned over outside a match.");
        var (player1Prizes, player2Prizes) = (entities.Player1Zones.PrizePile, entities.Player2Zones.PrizePile);
        var prizeCardIntroductions = new List<EntityIntroducedCommand>();
        var p1TargetEntities = new List<EntityComponent>();
        var p2TargetEntities = new List<EntityComponent>();
        EntityIntroducedCommand? playCardIntroduce = null;
        PlayCardSequence? playCard = null;
        foreach (var child in sequence)
        {
            if (child is PlayCardSequence played)
                playCard = played;
            if (child is not EntityIntroducedCommand introduction)
                continue;
            var card = entities[introduction.EntityID];
            var targets =
                card.Parent is null ? null
                : card.Parent == player1Prizes ? p1TargetEntities
                : card.Parent == player2Prizes ? p2TargetEntities
                : null;
            if (targets is null)
            {
                playCardIntroduce = introduction;
                continue;
            }
            targets.Add(card);
            prizeCardIntroductions.Add(introduction);
        }
        if (prizeCardIntroductions.Count == 0)
            yield break;

        yield return displaySourceCard(playCardIntroduce, playCard);
        yield return animatePrizeFlips(p1TargetEntities, p2TargetEntities, prizeCardIntroductions);
    }

    private static IEnumerator displaySourceCard(EntityIntroducedCommand? playCardIntroduce, PlayCardSequence? playCard)
    {
        if (playCardIntroduce is not null)
        {
            foreach (var step in playCardIntroduce)
                yield return step;
        }
        if (playCard is null)
            yield break;
        foreach (var step in playCard)
            yield return step;
    }

    private static IEnumerator animatePrizeFlips(
        List<EntityComponent> p1TargetEntities,
        List<EntityComponent> p2TargetEntities,
        List<EntityIntroducedCommand> prizeCardIntroductions
    )
    {
        var stack = new Stack<string>([PrizeFlipGroupTag]);
        var groups = new List<GroupAnimatorCommand>();
        foreach (var targets in (List<EntityComponent>[])[p1TargetEntities, p2TargetEntities])
        {
            if (targets.Count > 0)
                groups.Add(new GroupAnimatorCommand(stack, [.. targets]));
        }

        // An animation without a state machine has nothing to report; waiting on it would stop the match.
        while (groups.Any(group => group.StateMachine is { } machine && machine.Exists() && !machine.GetBool(PrizeFlipReadyParameter)))
            yield return null;
        foreach (var introduction in prizeCardIntroductions)
        {
            foreach (var step in introduction)
                yield return step;
        }
        while (groups.Any(group => group.Blocking))
            yield return null;
    }
}
