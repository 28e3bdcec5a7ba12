using System.Globalization;

namespace jux.playmat;

/// <summary>
/// A card played from the hand. The opponent's card leaves from a random place in its hand; a card that another view already shows as
/// played moves without its own flight, and then the children play one after another.
/// </summary>
public sealed class PlayCardSequence : PlaymatSequenceCommand, INonDamagingEffect
{
    public const int PromptAfterSelectionChildCount = 3;

    private readonly PlaymatGameModel playmatModel;

    [SequenceCommandConstructor(SequenceNames.PlayCard)]
    public PlayCardSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) => playmatModel = provider.model!;

    /// <summary>Set by an enclosing union before this sequence runs: every move skips its flight and the children play in turn.</summary>
    public bool SkipCardMotion { get; set; }

    /// <summary>The played card: that of the first move or reveal among the children.</summary>
    public EntityID? EntityID
    {
        get
        {
            foreach (var child in sequence)
            {
                if (child is EntityMovedCommand move)
                    return move.EntityID;
                if (child is RevealCardToAllCommand reveal)
                    return reveal.EntityID;
            }
            Log.Error(PlayKeys.MissingMoveError + string.Join(PlayKeys.ChildSeparator, sequence.Select(child => child.GetType().Name)));
            return null;
        }
    }

    public EntityID[]? GetNonDamagingEffectTargets() => [EntityID!];

    protected override IEnumerator executeSequence()
    {
        var serial = false;
        foreach (var child in sequence)
        {
            if (child is EntityMovedCommand move)
            {
                var card = matchEntities.All[move.EntityID];
                if (card.Parent is { } hand && hand == matchEntities.Player2Zones.Hand)
                {
                    reshuffleInto(hand, card);
                    yield return null;
                }
                else if (card.Parent is { } ownHand && ownHand == matchEntities.Player1Zones.Hand && playmatModel.IsSpectator)
                {
                    reshuffleInto(ownHand, card);
                    yield return null;
                }

                if (skipsMotion(move, card))
                {
                    move.primaryMotionHandled = true;
                    serial = true;
                }
            }
            else if (child is AbilityPlayedCommand played)
            {
                if (played.abilityType == AbilityType.ZamoAbility)
                    SelectionUtils.Find().AbilitySelectionEnded = true;
                else if (SelectionUtils.Find().AbilitySelectionEnded)
                {
                    SelectionUtils.Find().AbilityShowPromptAfterSelection = sequence.Count > PromptAfterSelectionChildCount;
                    SelectionUtils.Find().AbilitySelectionEnded = false;
                }
            }
        }

        if (!serial)
        {
            yield return new GroupedMovesCommand(WrapSequence(sequence), sequenceStack ?? new(), PlayKeys.MoveSpacing);
            yield break;
        }
        foreach (var command in WrapSequence(sequence))
        {
            while (command.MoveNext())
                yield return command.Current;
        }
    }

    private bool skipsMotion(EntityMovedCommand move, EntityComponent card)
    {
        var destination = matchEntities.Find(move.DestinationID);
        var trainerPile = provider.trainerTransform.SceneObject.GetComponent<TrainerCardPileRenderer>();
        if (destination == matchEntities.ActiveTrainer && trainerPile?.trainerBeingPlayed == card)
            return true;
        if (
            provider.manager.StadiumLayout.GetComponent<StadiumRequester>()?.NewStadiumCard == card
            && destination == matchEntities.ActiveStadium
        )
            return true;
        return SkipCardMotion;
    }

    /// <summary>
    /// A hidden card is put back at a random place of its hand, so that its place tells nothing. The cards whose places change slide
    /// there, from where they are drawn now, instead of leaping in one frame.
    /// </summary>
    private static void reshuffleInto(EntityComponent hand, EntityComponent card)
    {
        var before = hand.Children.ToList();
        var place = RandomSource.Shared.Range(0, hand.Children.Count);
        var after = before.Where(other => other != card).ToList();
        after.Insert(place, card);
        var tag = string.Format(
            CultureInfo.InvariantCulture,
            EntityMovedCommand.SecondaryTagFormat,
            CurveMotionProvider.GetLocationNameFor(hand)
        );
        var positions = RendererManager.Get().GetCards((int)Layer.MAX);
        var slides = before
            .Where(
                (other, index) =>
                    after[index] != other && other.Composition is { } shown && positions.TryGetValue(shown, out var seen) && seen.Show
            )
            .Select(other => new EntityCurveMotionCommand(other, positions, new Stack<string>([tag]), isAttachment: false)
            {
                IsSecondary = true,
            })
            .ToList();
        hand.AddChild(card, place);
        slides.ForEach(slide => slide.Play());
    }
}

/// <summary>A creature's ability: the card shown for it goes back to its place first.</summary>
public sealed class ZamoAbilitySequence : PlaymatSequenceCommand
{
    private readonly EntityComponent? presentedCard;

    [SequenceCommandConstructor(SequenceNames.ZamoAbility)]
    public ZamoAbilitySequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) => presentedCard = provider.targetSelectArea.ShownEntity() ?? provider.abilitySelectArea.ShownEntity();

    protected override IEnumerator executeSequence()
    {
        if (presentedCard is not null)
        {
            var stack = sequenceStack ??= new();
            stack.Push(PlayKeys.FromAbilitySelect);
            stack.Push(PlayKeys.ExitStep);
            var back = new EntityCurveMotionCommand(presentedCard, stack, false).Play();
            stack.Pop();
            stack.Pop();
            provider.abilitySelectArea.SetDisplayedEntity(null);
            provider.targetSelectArea.SetDisplayedEntity(null);
            while (back.MoveNext())
                yield return back.Current;
        }
        yield return new GroupedMovesCommand(WrapSequence(sequence), sequenceStack ?? new(), PlayKeys.MoveSpacing);
    }
}

/// <summary>A stadium's ability: its moves, grouped.</summary>
public sealed class UseStadiumAbilitySequence : PlaymatSequenceCommand
{
    [SequenceCommandConstructor(SequenceNames.UseStadiumAbility)]
    public UseStadiumAbilitySequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) { }

    protected override IEnumerator executeSequence()
    {
        yield return new GroupedMovesCommand(WrapSequence(sequence), sequenceStack ?? new(), PlayKeys.MoveSpacing);
    }
}

/// <summary>The joining of a two-half card: the moves as they came, grouped, without wrappers.</summary>
public sealed class CreateTessilSequence : PlaymatSequenceCommand
{
    [SequenceCommandConstructor(SequenceNames.CreateTessil)]
    public CreateTessilSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) { }

    protected override IEnumerator executeSequence()
    {
        yield return runAllWithGroupedMoves(sequence);
    }
}
