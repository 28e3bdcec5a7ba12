namespace jux.playmat;

/// <summary>
/// The group animators of the sequences that move several cards at once. Each clip drives the blend from the anchors home and
/// must end with <see cref="GroupAnimator.AnimatorFinished"/>, which the sequence waits for.
/// </summary>
public static class GroupAnimators
{
    private const float Hold = 0.25f;
    private const float Flight = 0.4f;
    private const float FanPitch = 1.1f;
    private const float FanHeight = 2.5f;
    private const int FanSize = 7;

    /// <summary>
    /// The most specific first; "GroupedMove" takes every sequence of moves that has no animator of its own, and the animator of a side
    /// takes whatever no entry was authored for.
    /// </summary>
    public static List<GroupAnimatorEntry> Entries(PlaymatSide player1, PlaymatSide player2)
    {
        List<GroupAnimatorEntry> named =
        [
            new() { Name = $"{SequenceNames.DealInitialHands} {PlaymatMarkers.Player1}", Animator = Fan("DealToPlayer1", player1.Present) },
            new() { Name = $"{SequenceNames.DealInitialHands} {PlaymatMarkers.Player2}", Animator = Fan("DealToPlayer2", player2.Present) },
            new() { Name = SequenceNames.DealInitialHands, Animator = Fan("Deal", player1.Present) },
            // Each side's cards gather over that side's own deck or place, turned as its cards lie, so that none turns on its way.
            .. Sided(SequenceNames.DealInitialPrizeCards, "DealPrizes", player1.DeckTop, player2.DeckTop),
            .. Sided(SequenceNames.HandShuffledAndMovedToDeck, "ShuffleBack", player1.DeckTop, player2.DeckTop),
            .. Sided(SequenceNames.DrawPrizeCard, "TakePrizes", player1.Present, player2.Present),
            new() { Name = SequenceNames.Devolve, Animator = Fan("Devolve", player1.Present) },
            new() { Name = PrizeFlipCommand.PrizeFlipGroupTag, Animator = PrizeFlip(player1.Present) },
            new() { Name = TransformSwapSequence.TransformGroupTag, Animator = Fan("Transform", player1.Present) },
            SourceToTargetsGroup.Entry(),
            EvolveGroup.Entry(),
            .. HitReactions.Entries(),
            new() { Name = SequenceNames.GroupedMove, Animator = Fan("Move", player1.Present) },
        ];
        return
        [
            .. named.SelectMany(OnEitherSide),
            new() { Name = PlaymatMarkers.Player1, Animator = Fan("Player1Group", player1.Present) },
            new() { Name = PlaymatMarkers.Player2, Animator = Fan("Player2Group", player2.Present) },
        ];
    }

    /// <summary>
    /// Every group names the side it belongs to, innermost. Entries of one word are ordered by name among themselves, so a side's
    /// own animator would come before any whose name sorts after it; named with either side, an entry comes first again.
    /// </summary>
    private static IEnumerable<GroupAnimatorEntry> OnEitherSide(GroupAnimatorEntry entry) =>
        entry.WordCount > 1
            ? [entry]
            :
            [
                .. ((string[])[PlaymatMarkers.Player1, PlaymatMarkers.Player2]).Select(side => new GroupAnimatorEntry
                {
                    Name = $"{entry.Name} {side}",
                    Animator = entry.Animator,
                }),
            ];

    /// <summary>An animator for each side's cards over that side's place, and the player's one for a group that names no side.</summary>
    private static GroupAnimatorEntry[] Sided(string sequence, string name, Transform player1, Transform player2) =>
        [
            new() { Name = $"{sequence} {PlaymatMarkers.Player1}", Animator = Fan($"{name}Player1", player1) },
            new() { Name = $"{sequence} {PlaymatMarkers.Player2}", Animator = Fan($"{name}Player2", player2) },
            new() { Name = sequence, Animator = Fan(name, player1) },
        ];

    /// <summary>Cards fan out in the air above a place, then fly home.</summary>
    private static GroupAnimator Fan(string name, Transform over, Behaviour? animation = null)
    {
        var anchors = Enumerable
            .Range(0, FanSize)
            .Select(card => new SceneObject($"Anchor{card}").At((card - (FanSize - 1) / 2f) * FanPitch, FanHeight, 0f))
            .ToList();
        return new SceneObject(name, anchors)
            .At(over.Position)
            .Rotated(0f, over.EulerAngles.Y)
            .With(
                new GroupAnimator { anchors = [.. anchors.Select(anchor => anchor.Transform)], fallbackAnchor = anchors[^1].Transform },
                animation ?? new ClipPlayer(BlendHome(name)) { PlayAutomatically = true }
            )
            .AsTemplate()
            .GetComponent<GroupAnimator>()!;
    }

    /// <summary>
    /// Prize cards rise into a fan and turn over there: the animation reports itself ready once they are up, and the cards, now
    /// known, fly home face up.
    /// </summary>
    private static GroupAnimator PrizeFlip(Transform over)
    {
        const string rising = "PrizeFlipRising";
        const string home = "PrizeFlipHome";
        var controller = new AnimatorController()
            .State(rising, Blend(rising, (0f, 0f), (Hold, 0f)))
            .Then(home)
            .State(home, Blend(home, (0f, 0f), (Flight, 1f)).EventAtEnd(nameof(GroupAnimator.AnimatorFinished)))
            .Sets(PrizeFlipCommand.PrizeFlipReadyParameter, true);
        return Fan("PrizeFlip", over, new Animator(controller));
    }

    private static AnimationClip Blend(string name, params Keyframe<float>[] keys) =>
        new AnimationClip(name).Animate("", static (GroupAnimator animator, float blend) => animator.transformBlend = blend, keys);

    private static AnimationClip BlendHome(string name) =>
        new AnimationClip(name)
            .Animate(
                "",
                static (GroupAnimator animator, float blend) => animator.transformBlend = blend,
                (0f, 0f),
                (Hold, 0f),
                (Hold + Flight, 1f)
            )
            .EventAtEnd(nameof(GroupAnimator.AnimatorFinished));
}
