using System.Globalization;

namespace jux.playmat;

/// <summary>
/// Flies a match entity's card along a path chosen by its caller's stack and by what the card is: its conditions, its orientation and
/// its owner's side. The card is held at the path's start from construction until the flight is played or cancelled.
/// </summary>
public sealed class EntityCurveMotionCommand : Command
{
    public const string ConditionTagFormat = "Condition{0}";
    public const string NoConditionTag = "NoCondition";
    public const string UnionTag = "Union";
    public const string InvertedTag = "Inverted";

    /// <summary>Put before the name of a paused flight's object, so that a look at the scene tells it apart.</summary>
    public const string PausedMark = "Paused ";

    /// <summary>A path that ends this close to its start is meant to come back to where it began.</summary>
    private const float ReturningPathLength = 0.2f;

    /// <summary>
    /// The slides and settling glides that have been played and may still run, so that a later flight of the same card can end them.
    /// </summary>
    private static readonly List<EntityCurveMotionCommand> playedSlides = [];

    private readonly CurveMotion motion;
    private readonly PathEvents? events;
    private readonly PlaymatProvider provider;

    public EntityCurveMotionCommand(EntityComponent entity, string sequence)
        : this(entity, sequence, isAttachment: false) { }

    public EntityCurveMotionCommand(EntityComponent entity, string sequence, bool isAttachment)
        : this(entity, null, new Stack<string>([sequence]), isAttachment) { }

    public EntityCurveMotionCommand(EntityComponent entity, Stack<string> sequenceStack)
        : this(entity, null, sequenceStack, isAttachment: false) { }

    public EntityCurveMotionCommand(EntityComponent entity, Stack<string> sequenceStack, bool isAttachment)
        : this(entity, null, sequenceStack, isAttachment) { }

    public EntityCurveMotionCommand(
        EntityComponent entity,
        Dictionary<DataComposition, VisibilityConfiguration>? cardPositions,
        Stack<string> sequenceStack,
        bool isAttachment
    )
    {
        Entity = entity;
        provider = PlaymatProvider.Find();
        cardPositions ??= RendererManager.Get().GetCards((int)Layer.MAX);

        var tags = CardTags(entity, provider.model?.player1Account);
        foreach (var tag in tags)
            sequenceStack.Push(tag);
        try
        {
            motion = CurveMotionProvider.Find().GetPathFor(sequenceStack);
        }
        finally
        {
            foreach (var _ in tags)
                sequenceStack.Pop();
        }

        if (isAttachment)
            motion.layer = Layer.AttachmentAnimations;

        // Joins the renderer manager only once it has its card, so that a failure on the way leaves no motion without one.
        try
        {
            var composition =
                entity.Composition ?? throw new InvalidOperationException($"The entity {entity.EntityID} has nothing to show.");
            var start = startOf(entity, cardPositions);
            if (motion.AnimationEndpoint.Magnitude < ReturningPathLength)
                start = start with { Position = start.Position - motion.AnimationEndpoint };
            motion.Initialize(composition, start);
        }
        catch
        {
            motion.SceneObject.Destroy();
            throw;
        }
        motion.Register();
        events = motion.GetComponent<PathEvents>();
    }

    public EntityComponent Entity { get; }

    /// <summary>The card moves only because a neighbour moved, whose motion does the bookkeeping.</summary>
    public bool IsSecondary { get; set; }

    /// <summary>
    /// The flight only settles the card where the board now puts it, as a neighbour's slide does: a later flight of the card takes over
    /// from it.
    /// </summary>
    public bool GivesWay { get; set; }

    /// <summary>The card becomes the stadium in play.</summary>
    public bool NewStadium { get; set; }

    public bool Cancelled => !motion.Exists;

    public CurveMotion Motion => motion;

    /// <summary>
    /// Whether every motion that carries the card now is a neighbour's slide or a settling glide, and none a flight of its own.
    /// </summary>
    public static bool OnlySlides(DataComposition card)
    {
        playedSlides.RemoveAll(slide => !slide.motion.Exists || slide.motion.Completed);
        var carrying = World
            .FindComponents<CurveMotion>()
            .Where(motion => motion is { Started: true, Completed: false } && motion.DataToAnimate == card)
            .ToList();
        return carrying.Count > 0 && carrying.All(motion => playedSlides.Any(slide => slide.motion == motion));
    }

    /// <summary>Starts the flight, or lets a paused one take the card over again. A flight that is over stays over.</summary>
    public EntityCurveMotionCommand Play()
    {
        if (Completed || !motion.Exists || motion.Completed)
            return this;
        letSlidesGo();
        motion.paused = false;
        motion.Play();
        if (!IsSecondary)
        {
            if (provider.GetComponentInChildren<TrainerCardPileRenderer>() is { } trainers)
                trainers.trainerBeingPlayed = null;
            if (!NewStadium && provider.GetComponentInChildren<StadiumRequester>() is { } stadium)
                stadium.NewStadiumCard = null;
            provider.GetComponentInChildren<JuxClickAndDragPile>()?.ClearDragTarget(Entity);
        }
        MoveNext();
        return this;
    }

    /// <summary>
    /// A card is flown by one flight at a time: a neighbour's slide or a settling glide that still carries it lets go once another flight
    /// of it plays, so that this one ends where the board puts the card and not where the glide has got to, which leaps when the glide's
    /// own end moves.
    /// </summary>
    private void letSlidesGo()
    {
        playedSlides.RemoveAll(slide => !slide.motion.Exists || slide.motion.Completed);
        foreach (var slide in playedSlides.Where(slide => slide != this && slide.Entity == Entity).ToList())
        {
            slide.Cancel();
            playedSlides.Remove(slide);
        }
        if (IsSecondary || GivesWay)
            playedSlides.Add(this);
    }

    public void Pause()
    {
        motion.paused = true;
        motion.SceneObject.Name = PausedMark + motion.SceneObject.Name;
    }

    public EntityCurveMotionCommand Cancel()
    {
        if (motion.Exists)
            motion.SceneObject.Destroy();
        return this;
    }

    /// <summary>Whether the flight has passed the named moment of its path; a flight that is over has passed them all.</summary>
    public bool Triggered(string eventName)
    {
        if (!motion.Exists)
            return true;
        if (events is null)
            return false;

        foreach (var entry in events.Events)
        {
            if (entry.Name == eventName && motion.ElapsedTime > entry.Frame / fhw.core.paths.Path.FrameRate)
                return true;
        }
        return false;
    }

    public override string ToString() => $"{nameof(EntityCurveMotionCommand)} {Entity.EntityID} along {motion.SceneObject.Name}";

    protected override IEnumerator execute()
    {
        while (motion.Exists && !motion.Completed)
            yield return null;
    }

    /// <summary>
    /// Where the card is drawn now. A card that is not drawn by itself, such as one inside a deck, starts from the card or the pile
    /// that holds it.
    /// </summary>
    private static GlobalTransform startOf(EntityComponent entity, Dictionary<DataComposition, VisibilityConfiguration> positions)
    {
        for (var current = entity; current is not null; current = current.Parent)
        {
            if (current.Composition is { } drawn && positions.TryGetValue(drawn, out var shown) && (shown.Show || current == entity))
                return shown.Transform;
            if (current != entity && World.FindComponents<EntityObject>().FirstOrDefault(pile => pile.Entity == current) is { } pile)
                return new GlobalTransform(pile.Transform);
        }
        return GlobalTransform.IdentityTransform;
    }

    /// <summary>The tags that describe the card to its path lookup, in the order in which they are pushed.</summary>
    public static List<string> CardTags(EntityComponent entity, AccountID? player1)
    {
        var tags = new List<string>();
        var data = entity.Composition;
        foreach (var condition in data?.TryGetOne<SpecialConditionsData>()?.ConditionSet ?? [])
        {
            if (condition is not (SpecialConditions.Burned or SpecialConditions.Poisoned))
                tags.Add(string.Format(CultureInfo.InvariantCulture, ConditionTagFormat, condition));
        }
        var conditions = tags.Count;

        if (data?.TryGetOne<VexlingStatsData>()?.EvolutionStage == VexlingStage.TAMSEL && !EntityUtil.IsVexling(entity))
            tags.Add(UnionTag);
        if (conditions == 0)
            tags.Add(NoConditionTag);
        if (data?.TryGetOne<OrientationData>()?.Orientation == CardOrientations.Inverted)
            tags.Add(InvertedTag);
        tags.Add(entity.OwningPlayerID is { } owner && owner == player1 ? PathTags.Player1SideTag : PathTags.Player2SideTag);
        return tags;
    }
}
