namespace jux.playmat;

/// <summary>Plays the shuffle of a deck, a prize pile or a hand; a hand shuffle waits until its clip lowers its flag.</summary>
public sealed class ShuffledCommand : Command
{
    public const string Player1 = "Player1";
    public const string Player2 = "Player2";

    /// <summary>The hand animator's clip for a hand worth shuffling.</summary>
    public const string HandShuffle = "handShuffle";

    /// <summary>The hand animator's clip for a single bare card or an empty hand, which is only put away.</summary>
    public const string IgnoreShuffle = "ignoreShuffle";

    /// <summary>The deck and prize animators' clip.</summary>
    public const string DeckShuffle = "deckShuffle";

    // A deck of two cards or fewer looks the same whichever way it lies.
    private const int SmallestShownPile = 3;

    private readonly ClipPlayer? animator;
    private readonly EntityComponent pile;
    private bool shuffleShown;

    [MessageCommandConstructor]
    public ShuffledCommand(Shuffled message)
    {
        var provider = PlaymatProvider.Find();
        var model = provider.model ?? throw new InvalidOperationException("A pile was shuffled outside a match.");
        pile = model.matchEntities![new EntityID(message.EntityID)];
        var player1 = pile.OwningPlayerID == model.player1Account;
        IsPrizePile = EntityUtil.IsPrizePile(pile);
        IsHandShuffle = !EntityUtil.IsDeck(pile) && !IsPrizePile;
        animator =
            IsHandShuffle ? (player1 ? provider.player1HandShuffleAnimator : provider.player2HandShuffleAnimator)
            : IsPrizePile ? (player1 ? provider.player1PrizeDeckAnimator : provider.player2PrizeDeckAnimator)
            : player1 ? provider.player1DeckAnimator
            : provider.player2DeckAnimator;
    }

    public EntityID EntityID => pile.EntityID;
    public bool IsPrizePile { get; }
    public bool IsHandShuffle { get; }

    /// <summary>The shuffle was worth showing; known once the command has run.</summary>
    public bool ShuffleShown => shuffleShown;

    protected override IEnumerator execute()
    {
        shuffleShown = IsPrizePile || pile.Children.Count >= SmallestShownPile;
        if (!IsHandShuffle)
        {
            if (shuffleShown && animator is not null)
                animator.Replay(DeckShuffle);
            yield break;
        }

        var worthShuffling = pile.Children.Count > 1 || (pile.Children.Count == 1 && pile.Children[0].Children.Count > 0);
        var playing = animator?.Replay(worthShuffling ? HandShuffle : IgnoreShuffle) == true;
        if (!playing || animator!.SceneObject.GetComponent<SetFlagFromAnimEvent>() is not { } flag)
            yield break;

        // The clip raises the flag as it starts, which is after the routines of this frame, and lowers it when it is done.
        flag.Flag = false;
        while (!flag.Flag && animator.IsPlaying)
            yield return null;
        while (flag.Flag)
            yield return null;
    }
}
