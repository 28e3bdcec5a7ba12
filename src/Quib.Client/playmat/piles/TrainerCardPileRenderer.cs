namespace jux.playmat;

/// <summary>Shows the trainer card being played, and the cards of the trainer pile, on the pile of the side they belong to.</summary>
public sealed class TrainerCardPileRenderer : RenderRequester
{
    [Authored]
    public Transform player1Pile = null!;

    [Authored]
    public Transform player2Pile = null!;

    private EntityObject entityObject = null!;

    public override int Layer => (int)jux.playmat.Layer.Combat;

    /// <summary>Set and cleared by the selection that plays a trainer.</summary>
    [NotCopied]
    public EntityComponent? trainerBeingPlayed { get; set; }

    protected override void start() => entityObject = this.GetComponentOrThrow<EntityObject>();

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (trainerBeingPlayed?.Composition is { } played)
            setVisibility(cards, played, new GlobalTransform(player1Pile), true);

        if (entityObject.Entity is not { } pile)
            return;

        var model = Finder.TryFind<PlaymatProvider>()?.model;
        foreach (var child in pile.Children)
        {
            if (child.Composition is not { } card)
                continue;
            var mine = child.OwningPlayerID == model?.player1Account || model?.activePlayerAccount == model?.player1Account;
            setVisibility(cards, card, new GlobalTransform(mine ? player1Pile : player2Pile), true);
        }
    }
}

/// <summary>
/// Whether a deck is being shuffled; the shuffle clip raises and lowers it and must do both, or the match waits for ever.
/// </summary>
public class DeckShuffledAnimationState : Behaviour
{
    public bool Shuffling { get; private set; }

    public void Evt_ShuffleBegan() => Shuffling = true;

    public void Evt_ShuffleEnded() => Shuffling = false;
}

/// <summary>The shuffle of the player's deck.</summary>
public sealed class DeckShuffledAnimationStateP1 : DeckShuffledAnimationState
{
    public static DeckShuffledAnimationStateP1 Find() => Finder.FindOrThrow<DeckShuffledAnimationStateP1>();
}

/// <summary>The shuffle of the opponent's deck.</summary>
public sealed class DeckShuffledAnimationStateP2 : DeckShuffledAnimationState
{
    public static DeckShuffledAnimationStateP2 Find() => Finder.FindOrThrow<DeckShuffledAnimationStateP2>();
}

/// <summary>A pile and the place that projectiles aimed at it fly to.</summary>
[Authored]
public sealed class PileProjectileTarget
{
    [Authored]
    public EntityObject Pile = null!;

    [Authored]
    public Transform Target = null!;
}

/// <summary>Where projectile effects aim when their target is a pile.</summary>
public sealed class PileEntityProjectileTargetLookup : Behaviour
{
    [Authored]
    public List<PileProjectileTarget> targets = [];

    private Dictionary<EntityID, Transform>? lookup;

    public Transform? GetTargetTransform(EntityID entityID)
    {
        lookup ??= targets
            .Where(pair => pair.Pile.Entity is not null)
            .ToDictionary(pair => pair.Pile.Entity!.EntityID, pair => pair.Target);
        return lookup.GetValueOrDefault(entityID);
    }
}
