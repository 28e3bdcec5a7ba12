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

    /// <summary>The most specific first; "GroupedMove" takes every sequence of moves that has no animator of its own.</summary>
    public static List<GroupAnimatorEntry> Entries(PlaymatSide player1, PlaymatSide player2) =>
        [
            new() { Name = $"{SequenceNames.DealInitialHands} {PlaymatMarkers.Player1}", Animator = Fan("DealToPlayer1", player1.Present) },
            new() { Name = $"{SequenceNames.DealInitialHands} {PlaymatMarkers.Player2}", Animator = Fan("DealToPlayer2", player2.Present) },
            new() { Name = SequenceNames.DealInitialHands, Animator = Fan("Deal", player1.Present) },
            new() { Name = SequenceNames.DealInitialPrizeCards, Animator = Fan("DealPrizes", player1.DeckTop) },
            new() { Name = SequenceNames.HandShuffledAndMovedToDeck, Animator = Fan("ShuffleBack", player1.DeckTop) },
            new() { Name = SequenceNames.DrawPrizeCard, Animator = Fan("TakePrizes", player1.Present) },
            new() { Name = SequenceNames.Devolve, Animator = Fan("Devolve", player1.Present) },
            new() { Name = PrizeFlipCommand.PrizeFlipGroupTag, Animator = Fan("PrizeFlip", player1.Present) },
            new() { Name = TransformSwapSequence.TransformGroupTag, Animator = Fan("Transform", player1.Present) },
            SourceToTargetsGroup.Entry(),
            EvolveGroup.Entry(),
            .. HitReactions.Entries(),
            new() { Name = SequenceNames.GroupedMove, Animator = Fan("Move", player1.Present) },
            // Every group names the side it belongs to, so these take whatever no entry above was authored for.
            new() { Name = PlaymatMarkers.Player1, Animator = Fan("Player1Group", player1.Present) },
            new() { Name = PlaymatMarkers.Player2, Animator = Fan("Player2Group", player2.Present) },
        ];

    /// <summary>Cards fan out in the air above a place, then fly home.</summary>
    private static GroupAnimator Fan(string name, Transform over)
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
                new ClipPlayer(BlendHome(name)) { PlayAutomatically = true }
            )
            .AsTemplate()
            .GetComponent<GroupAnimator>()!;
    }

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
