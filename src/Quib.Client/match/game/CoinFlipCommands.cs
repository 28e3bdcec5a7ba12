namespace fhw.core.match;

/// <summary>Flips the source's coin once for each result, counting heads and tails as they land.</summary>
public sealed class MultipleCoinFlipEffectCommand : Command
{
    // The names of the coin animators' parameters.
    public const string MultiFlipFlag = "MultiFlip";
    public const string HeadsFlag = "Heads";
    public const string TailsFlag = "Tails";
    public const string CountingFlag = "Counting";
    public const string SingleResultFlag = "SingleResult";
    public const string HeadsTrigger = "CountHeads";
    public const string TailsTrigger = "CountTails";

    private const float FirstDelaySeconds = 0.5f;
    private const float DelayFactor = 0.9f;
    private const float ShortestDelaySeconds = 0.3f;

    private readonly MultipleCoinFlipWithContextEffect message;
    private readonly JuxCoin coin;
    private readonly JuxCoin counts;
    private readonly AccountID? owner;

    [MessageCommandConstructor]
    public MultipleCoinFlipEffectCommand(MultipleCoinFlipWithContextEffect message)
    {
        this.message = message;
        var provider = PlaymatProvider.Find();
        var model = provider.model;
        owner =
            message.Source is { } source && model?.matchEntities?.All.TryGetValue(source, out var entity) == true
                ? entity.OwningPlayerID
                : null;
        coin = owner is not null && owner == model?.player1Account ? provider.player1Coin : provider.player2Coin;
        counts = provider.coinHeadsTailsCounts;
    }

    /// <summary>
    /// Set by a sequence that flips on the card itself: one coin on the first target, kept when it lands, and nothing logged.
    /// </summary>
    public bool CreateTemporaryEffect { get; private set; }

    public void SetCreateTemporaryEffect(bool onCard) => CreateTemporaryEffect = onCard;

    /// <summary>
    /// With <see cref="CreateTemporaryEffect"/>: the coin is taken away once it has landed instead of staying on the card.
    /// </summary>
    public bool DestroyEffectOnCompletion { get; set; }

    /// <summary>Set by a sequence that shows the flip its own way: the flips are only counted and logged.</summary>
    public bool SkipCoinAnimation { get; set; }

    /// <summary>
    /// Set by a sequence that captions the flip: the banner shows <see cref="PopinText"/> once it is idle, before the coin flips.
    /// </summary>
    public bool ShowPopin { get; set; }

    public string PopinText { get; set; } = "";

    /// <summary>Has the banner show the text before the coin flips.</summary>
    public void Caption(string text) => (ShowPopin, PopinText) = (true, text);

    public EntityID? Source => message.Source;
    public IReadOnlyList<EntityID> Targets => message.Targets;
    public bool Success => message.FirstIsHeads;

    /// <summary>The coin animators' parameter of the first flip's face.</summary>
    public string Result => Success ? HeadsFlag : TailsFlag;

    /// <summary>The delays between the flips: each shorter than the last, down to a floor.</summary>
    public static IEnumerable<float> Delays(int flips)
    {
        var delay = FirstDelaySeconds;
        for (var flip = 0; flip < flips; flip++)
        {
            yield return delay;
            delay = MathF.Max(delay * DelayFactor, ShortestDelaySeconds);
        }
    }

    protected override IEnumerator execute()
    {
        if (CreateTemporaryEffect)
        {
            if (message.Targets is [var card, ..])
            {
                var flip = new CoinFlipEffectCommand(card, Success, DestroyEffectOnCompletion);
                while (flip.MoveNext())
                    yield return flip.Current;
            }
            yield break;
        }

        if (SkipCoinAnimation)
        {
            logFlips();
            yield break;
        }

        if (ShowPopin)
        {
            var banner = PlaymatProvider.Find().AbilityPopin;
            while (!banner.isIdle)
                yield return null;
            banner.PopIn(Sprites.CaptionBanner, PopinText, opponentAttack: coin != PlaymatProvider.Find().player1Coin);
        }

        var coinAnimator = coin.SceneObject.GetComponent<Animator>();
        var countsAnimator = counts.SceneObject.GetComponent<Animator>();
        var several = message.Results.Count > 1;
        coinAnimator?.SetBool(MultiFlipFlag, true);
        coin.SetHeads(0);
        coin.SetTails(0);
        coin.Clear();
        coin.ShowMultiText();
        yield return null;

        foreach (var (result, delay) in message.Results.Zip(Delays(message.Results.Count)))
        {
            coinAnimator?.SetBool(HeadsFlag, false);
            coinAnimator?.SetBool(TailsFlag, false);
            yield return new WaitForSeconds(delay);
            if (several)
            {
                countsAnimator?.SetBool(CountingFlag, true);
                yield return null;
            }

            var heads = result == 0;
            if (several)
                countsAnimator?.SetTrigger(heads ? HeadsTrigger : TailsTrigger);
            else
                countsAnimator?.SetBool(SingleResultFlag, true);
            coinAnimator?.SetBool(heads ? HeadsFlag : TailsFlag, true);
            if (heads)
                coin.SetHeads(coin.Heads + 1);
            else
                coin.SetTails(coin.Tails + 1);
            yield return new WaitForSeconds(delay);
        }

        yield return null;
        coin.Clear();
        yield return null;
        countsAnimator?.SetBool(SingleResultFlag, false);
        countsAnimator?.SetBool(CountingFlag, false);
        coinAnimator?.SetBool(MultiFlipFlag, false);
        logFlips();
    }

    private void logFlips()
    {
        var provider = PlaymatProvider.Find();
        var model = provider.model;
        var player1 = owner is not null && owner == model?.player1Account;
        var zones = player1 ? model?.matchEntities?.Player1Zones : model?.matchEntities?.Player2Zones;
        var heads = message.Results.Count(result => result == 0);
        if (zones?.Player is { } player)
            provider.gameLog.FlipCoin(player, heads, message.Results.Count - heads, message.Title?.ID ?? "");
    }
}
