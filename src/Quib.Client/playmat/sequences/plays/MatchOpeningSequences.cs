namespace jux.playmat;

/// <summary>
/// The opening coin flip: both coins show the result, the big coin lands on it and the words over it say it, and the children play one
/// after another, the flips reduced to their log lines.
/// </summary>
public sealed class InitialCoinFlipSequence : PlaymatSequenceCommand
{
    [SequenceCommandConstructor(SequenceNames.InitialCoinFlip)]
    public InitialCoinFlipSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) { }

    protected override IEnumerator executeSequence()
    {
        if (provider.model is { } model)
            model.openingTossPlayed = true;
        foreach (var child in sequence)
        {
            if (child is MultipleCoinFlipEffectCommand flip)
            {
                flip.SkipCoinAnimation = true;
                foreach (var coin in new[] { provider.player1Coin, provider.player2Coin })
                    coin.SceneObject.GetComponent<Animator>()?.SetBool(flip.Result, true);
                // The big coin is tossed only where it is shown: a flip that nobody called has no display open.
                var tossed = provider.initialCoinFlipAnimator;
                if (tossed.SceneObject.ActiveInHierarchy && tossed.Play(OpeningCoin.TossClipName(flip.Success)))
                    yield return tossed.WaitUntilDone();
                ChoiceMarking.MarkResult(provider, flip.Success);
            }
            while (child.MoveNext())
                yield return child.Current;
        }
        // The result is read for a moment, then the big coin leaves the board; the dialog's buttons stay for the go-first choice.
        yield return new WaitForSeconds(OpeningCoin.ResultHoldSeconds);
        OpeningCoin.Show(provider, false);
    }
}

/// <summary>The big coin of the opening flip and its counts, shown while the toss is called and flipped.</summary>
public static class OpeningCoin
{
    public const string FaceName = "Coin";
    public const string CountsName = "Counts";
    public const float ResultHoldSeconds = 1f;

    private const float TossSeconds = 1.2f;
    private const int TossTurns = 4;
    private const float HalfTurn = 180f;

    public static string TossClipName(bool heads) => heads ? "TossHeads" : "TossTails";

    /// <summary>The big coin turns over end on end and lands on the face that came up.</summary>
    public static AnimationClip TossClip(bool heads) =>
        new AnimationClip(TossClipName(heads)).Rotate(
            FaceName,
            (0f, Vector3.Zero),
            (TossSeconds, new Vector3(0f, 0f, TossTurns * 360f + (heads ? 0f : HalfTurn)), Easing.OutCubic)
        );

    public static void Show(PlaymatProvider provider, bool shown)
    {
        var flipper = provider.initialCoinFlipAnimator.SceneObject;
        flipper.FindChild(FaceName)?.SetActive(shown);
        flipper.FindChild(CountsName)?.SetActive(shown);
    }

    /// <summary>
    /// Takes the whole opening toss off the board, the big coin, its caption and its buttons with the players' coins beside it, as
    /// when the game ends before the toss was called or the first turn chosen.
    /// </summary>
    public static void PutAway(PlaymatProvider provider)
    {
        foreach (var coin in (JuxCoin[])[provider.player1Coin, provider.player2Coin])
            CoinParameters.Set(coin, CoinParameters.CoinShown, false);
        provider.initialCoinFlipAnimator.SceneObject.SetActive(false);
    }
}

/// <summary>Opens the opening coin display and marks who calls heads or tails.</summary>
public sealed class OpponentPickingHeadsOrTailsSequence : PlaymatSequenceCommand
{
    [SequenceCommandConstructor(SequenceNames.OpponentPickingHeadsOrTails)]
    public OpponentPickingHeadsOrTailsSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) { }

    protected override IEnumerator executeSequence()
    {
        if (sequence.Count > 0)
        {
            provider.initialCoinFlipAnimator.SceneObject.SetActive(true);
            OpeningCoin.Show(provider, true);
            provider.player2Coin.SceneObject.GetComponent<Animator>()?.SetBool(PlayKeys.Player2CoinFlag, true);
            ChoiceMarking.Mark(provider, sequence, PlayKeys.PickingLocalMarker, PlayKeys.PickingOtherMarker, PlayKeys.PickingNobodyMarker);
        }
        yield return runAllWithGroupedMoves(WrapSequence(sequence));
    }
}

/// <summary>
/// Marks on the opening coin display who chooses to go first. The words that the opponent won the toss are read for as long as the
/// face it came up on: a computer chooses at once, and the deal that follows would otherwise put them away in the same moment.
/// </summary>
public sealed class OpponentChoosingToGoFirstSequence : PlaymatSequenceCommand
{
    [SequenceCommandConstructor(SequenceNames.OpponentChoosingToGoFirst)]
    public OpponentChoosingToGoFirstSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) { }

    protected override IEnumerator executeSequence()
    {
        var marker =
            sequence.Count > 0
                ? ChoiceMarking.MarkerFor(sequence, PlayKeys.FirstLocalMarker, PlayKeys.FirstOtherMarker, PlayKeys.FirstNobodyMarker)
                : null;
        if (marker is not null)
            CoinDialog.Caption(provider.initialCoinFlipAnimator.SceneObject)?.SetBool(marker, true);
        var since = Clock.Time;
        yield return runAllWithGroupedMoves(WrapSequence(sequence));
        while (marker == PlayKeys.FirstOtherMarker && Clock.Time < since + OpeningCoin.ResultHoldSeconds)
            yield return null;
    }
}

/// <summary>Who makes an opening choice, as the coin display shows it: the player, the opponent, or nobody named.</summary>
public static class ChoiceMarking
{
    /// <summary>Puts out every marker once the choices are behind the players, which hides the caption.</summary>
    public static void Clear(PlaymatProvider provider)
    {
        if (CoinDialog.Caption(provider.initialCoinFlipAnimator.SceneObject) is not { } caption)
            return;
        foreach (var marker in CoinDialog.ChoiceMarkers)
            caption.SetBool(marker, false);
    }

    public static string MarkerFor(List<Command> children, string local, string other, string nobody)
    {
        if (children.OfType<ObserverCustomChoiceOfferCommand>().FirstOrDefault() is not { } offer)
            return nobody;
        var setup = MatchSetupModel.Current;
        return offer.SelectingPlayer is not null && offer.SelectingPlayer == setup?.PlayerAccount ? local : other;
    }

    public static void Mark(PlaymatProvider provider, List<Command> children, string local, string other, string nobody) =>
        CoinDialog.Caption(provider.initialCoinFlipAnimator.SceneObject)?.SetBool(MarkerFor(children, local, other, nobody), true);

    /// <summary>Says the face that the coin came up on, in place of who called it, until the winner's choice is marked.</summary>
    public static void MarkResult(PlaymatProvider provider, bool heads) =>
        CoinDialog
            .Caption(provider.initialCoinFlipAnimator.SceneObject)
            ?.SetBool(heads ? PlayKeys.CameUpHeadsMarker : PlayKeys.CameUpTailsMarker, true);
}
