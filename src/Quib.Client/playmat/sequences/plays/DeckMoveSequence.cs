using System.Globalization;

namespace jux.playmat;

/// <summary>
/// A card leaves a deck from its top, middle or bottom. Besides the card's own move, a face-down card in its owner's sleeve slides out of
/// the deck at the source along a path chosen by the sequence's name, the card's new place (top, middle or bottom) and the owner's side.
/// </summary>
public abstract class DeckMoveSequence : PlaymatSequenceCommand
{
    public const string ToTopOfDeck = "ToTopOfDeck";
    public const string ToMiddleOfDeck = "ToMiddleOfDeck";
    public const string ToBottomOfDeck = "ToBottomOfDeck";
    public const string FromTop = "FromTop";
    public const string FromMid = "FromMid";
    public const string FromBot = "FromBot";

    /// <summary>How long a deck that is still shuffling is given before the card slides out of it.</summary>
    public const float DeckWaitSeconds = 0.45f;

    private readonly PlaymatGameModel playmatModel;
    private readonly PlaymatProvider playmatProvider;
    private readonly ArchetypesUtil? archetypes;

    private int sourcePileCount;
    private bool animating;
    private fhw.core.paths.Path? path;
    private Vector3 anchorPosition;
    private Vector3 anchorScale;
    private Quaternion anchorRotation;
    private SceneObject? proxyCard;
    private float pathStartTime;
    private ObjectlessRenderRequester? requester;

    protected DeckMoveSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence)
    {
        playmatProvider = provider;
        playmatModel = provider.model!;
        archetypes = Finder.TryFind<ArchetypesUtil>();
    }

    /// <summary>Where the card leaves the deck; set by each kind of deck move.</summary>
    public string sourceName { get; protected set; } = FromMid;

    /// <summary>Where the card goes, chosen once it has moved.</summary>
    public string destinationName { get; private set; } = ToTopOfDeck;

    /// <summary>The face-down card on its way, while it is shown.</summary>
    public SceneObject? ProxyCard => proxyCard;

    /// <summary>The sleeve that the game's options give the player, or nothing for the default back.</summary>
    public SleeveData? getSleeveData(bool player1)
    {
        var account = player1 ? playmatModel.player1Account : playmatModel.player2Account;
        var key = string.Format(CultureInfo.InvariantCulture, GameOptionKeys.SleevePattern, account);
        if (Finder.TryFind<EpochFailLogger>()?.CachedGameOptions.GetValueOrDefault(key) is not { Length: > 0 } value)
            return null;
        // A sleeve that is no card definition this client knows is shown as the default back, rather than ending the match's playback.
        if (!Guid.TryParse(value, out var sleeveID) || archetypes?.GetArchetype(sleeveID) is not { } definition)
            return null;
        if (definition.Composition?.TryGetOne<ImageLookup>()?.ImageName is not { Length: > 0 } image)
            return null;
        var sleeve = new SleeveData();
        sleeve.SetSleeve(image);
        return sleeve;
    }

    protected override IEnumerator executeSequence()
    {
        var moveAt = sequence.FindIndex(child => child is EntityMovedCommand);
        if (moveAt < 0)
        {
            yield return runAllWithGroupedMoves(WrapSequence(sequence));
            yield break;
        }

        // What comes before the move, such as the introduction of a card that its new place shows face up, plays first, and what
        // follows it once the card in the sleeve has slid; the move itself plays alone.
        foreach (var before in sequence.Take(moveAt))
        {
            while (before.MoveNext())
                yield return before.Current;
        }
        var move = (EntityMovedCommand)sequence[moveAt];
        var card = matchEntities[move.EntityID];
        sourcePileCount = card.Parent?.Children.Count ?? 0;
        CommandUtil.Execute(move);
        while (!move.Completed)
            yield return null;

        var player1 = card.OwningPlayerID == playmatModel.player1Account;
        var deckAnimator = player1 ? playmatProvider.player1DeckAnimator : playmatProvider.player2DeckAnimator;
        if (deckAnimator is not null && deckAnimator.IsPlayingClip(ShuffledCommand.DeckShuffle))
            yield return new WaitForSeconds(DeckWaitSeconds);

        var position = card.Composition?.TryGetOne<SlotIndexData>()?.LocalSlotIndex ?? card.Parent?.Children.IndexOf(card) ?? 0;
        destinationName =
            position == 0 ? ToTopOfDeck
            : sourcePileCount == position + 1 ? ToBottomOfDeck
            : ToMiddleOfDeck;
        var stack = sequenceStack ??= new();
        stack.Push(destinationName);
        if (sourcePileCount > 1)
            yield return slideProxyCard(stack, player1);
        yield return runAllWithGroupedMoves(WrapSequence(sequence[(moveAt + 1)..]));
    }

    private IEnumerator slideProxyCard(Stack<string> stack, bool player1)
    {
        stack.Push(player1 ? PathTags.Player1SideTag : PathTags.Player2SideTag);
        var motion = CurveMotionProvider.Find().GetPathFor(stack);
        path = motion.GetComponentOrThrow<fhw.core.paths.Path>();

        var data = new DataComposition(new InMotionData(), new EntityComponent(new EntityID(Guid.Empty), null, new MutableAttributes()));
        var sleeve = getSleeveData(player1);
        if (sleeve is not null)
            data.Add(sleeve);

        var mover = CardInDeckMoverComponent.Find();
        var anchor = (player1, sourceName) switch
        {
            (true, FromTop) => mover.P1TopCard,
            (true, FromBot) => mover.P1BottomCard,
            (true, _) => mover.P1MiddleCard,
            (false, FromTop) => mover.P2TopCard,
            (false, FromBot) => mover.P2BottomCard,
            (false, _) => mover.P2MiddleCard,
        };
        motion.Initialize(data, new GlobalTransform(anchor.Transform));
        (anchorPosition, anchorScale, anchorRotation) = (anchor.Transform.Position, anchor.Transform.LocalScale, anchor.Transform.Rotation);

        proxyCard = mover.UnintroducedCard.Instantiate();
        if (sleeve is not null && proxyCard.GetComponent<SubscriptionProvider>() is { } subscription)
        {
            var clone = new SleeveData();
            clone.SetSleeve(sleeve.Sleeve);
            subscription.SetData(new DataComposition(clone));
        }
        proxyCard.Transform.SetParent(anchor.Transform, keepWorldPose: false);
        proxyCard.Transform.LocalPosition = Vector3.Zero;
        proxyCard.Transform.LocalRotation = Quaternion.Identity;
        proxyCard.Transform.LocalScale = Vector3.One;

        requester = new ObjectlessRenderRequester(UpdateCard, (int)Layer.GameplayAnimation);
        (animating, pathStartTime) = (true, 0f);
        while (animating)
            yield return null;

        motion.overrideCompleted = true;
        requester.Dispose();
        proxyCard.Destroy();
        proxyCard = null;
    }

    /// <summary>
    /// Moves the face-down card along the path on each render pass; the path starts on the first pass after the card is made.
    /// </summary>
    public void UpdateCard(Dictionary<DataComposition, VisibilityConfiguration> cards, ObjectlessRenderRequester caller)
    {
        if (proxyCard is null || path is null)
            return;
        if (pathStartTime <= 0f)
            pathStartTime = Clock.Time;
        var time = Clock.Time - pathStartTime;
        path.GetTransformAtTime(time, out var offset, out var rotation, out var scale);
        proxyCard.Transform.Position = anchorPosition + offset;
        proxyCard.Transform.Rotation = anchorRotation * rotation;
        // The path holds offsets around nothing: its scale is added to the anchor's, never multiplied.
        proxyCard.Transform.LocalScale = anchorScale + scale;
        if (time >= path.GetDuration())
            animating = false;
    }
}

/// <summary>A card taken from the top of a deck.</summary>
public sealed class MoveFromTopOfDeckSequence : DeckMoveSequence
{
    [SequenceCommandConstructor(SequenceNames.MoveFromTopOfDeck)]
    public MoveFromTopOfDeckSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) => sourceName = FromTop;
}

/// <summary>A card taken from the middle of a deck.</summary>
public sealed class MoveFromMiddleOfDeckSequence : DeckMoveSequence
{
    [SequenceCommandConstructor(SequenceNames.MoveFromMiddleOfDeck)]
    public MoveFromMiddleOfDeckSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) => sourceName = FromMid;
}

/// <summary>A card taken from the bottom of a deck.</summary>
public sealed class MoveFromBottomOfDeckSequence : DeckMoveSequence
{
    [SequenceCommandConstructor(SequenceNames.MoveFromBottomOfDeck)]
    public MoveFromBottomOfDeckSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) => sourceName = FromBot;
}
