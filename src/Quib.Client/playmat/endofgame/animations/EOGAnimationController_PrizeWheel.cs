using System.Globalization;

namespace jux.playmat;

/// <summary>
/// The prize wheel of a finished game: ten slots, and a bonus ring of ten more when the reward offers more, turn until the won slot
/// stands under the pointer; then the prize shows, with a checkmark when the bonus ring paid out too.
/// </summary>
public sealed class EOGAnimationController_PrizeWheel : EOGAnimationController
{
    /// <summary>The slots of one ring; a won index past them is a slot of the bonus ring.</summary>
    public const int SlotsPerRing = 10;

    /// <summary>The turn from one slot to the next.</summary>
    public const float DegreesPerSlot = 36f;

    /// <summary>The wheel starts half a turn away from the won slot, so that the spin clip's half turn ends on it.</summary>
    private const int HalfTurnInSlots = 5;

    public const string RewardState = "Reward";
    public const string BonusRewardState = "BonusReward";

    [Authored]
    public ClipPlayer animationClip = null!;

    [Authored]
    public Transform prizeWeelOrientation = null!;

    [Authored]
    public EOGPrizeWheelPrizeRenderer[] PrizeWheelRendererList = [];

    [Authored]
    public EOGPrizeWheelPrizeRenderer[] PrizeWheelRendererListBasic = [];

    [Authored]
    public ClipPlayer BonusPrizeCheckmark = null!;

    [Authored]
    public Animator BonusRewardAnimation = null!;

    [Authored]
    public Animator RewardAnimation = null!;

    [Authored]
    public SceneObject BonusLayoutAnchor = null!;

    [Authored]
    public SceneObject SingleLayoutAnchor = null!;

    public float waitTime { get; private set; }
    public int initialIndex { get; private set; }
    public string userReceivedBonusesPrefix { get; } = EndOfGameWire.ReceivedBonusKeyPart;
    public bool shouldPlayBonusRewardCheck { get; private set; }
    public bool userWon { get; private set; }

    private SubscriptionProvider? dataProvider;

    protected override void start() => dataProvider ??= GetComponent<SubscriptionProvider>();

    /// <summary>Fills the slots from the wheel's options and returns the prizes won: the bonus prize first when one was won.</summary>
    public List<PrizeWheelRewardData> SetPrizeWheelRenderers(List<PrizeWheelRewardData> options, int prizeIndex, bool isWinner)
    {
        dataProvider ??= GetComponent<SubscriptionProvider>();
        var wonSlot = prizeIndex > SlotsPerRing - 1 ? prizeIndex - SlotsPerRing : prizeIndex;
        var won = new List<PrizeWheelRewardData>();
        if (wonSlot >= 0 && wonSlot < options.Count)
            won.Add(options[wonSlot]);

        userWon = isWinner;
        var setup = Finder.FindOrThrow<FHWDataManager>().Get(MatchSetupModel.Name) as MatchSetupModel;
        var prefix = isWinner ? EndOfGameWire.WinnerWheelPrefix : EndOfGameWire.LoserWheelPrefix;
        if (setup?.MatchInfo?.GameOptions.ContainsKey(GameOptionKeys.Tournament) == true)
            prefix = EndOfGameWire.TournamentWheelPrefix;
        waitTime = animationClip.DefaultClip?.Length ?? 0f;

        var withBonus = options.Count > SlotsPerRing;
        BonusLayoutAnchor.SetActive(withBonus);
        SingleLayoutAnchor.SetActive(!withBonus);
        var slots = withBonus ? PrizeWheelRendererList : PrizeWheelRendererListBasic;
        for (var k = 0; k < slots.Length; k++)
        {
            var slot = slots[k];
            if (k >= options.Count)
            {
                slot.SceneObject.SetActive(false);
                continue;
            }
            var option = options[k];
            slot.SceneObject.SetActive(true);
            slot.PrizeAmount = option.RewardAmount.ToString(CultureInfo.CurrentCulture);
            slot.PrizeID = option.ProductID;
            slot.PrizeImage = imageOf(option);
            if (k < SlotsPerRing)
                continue;
            var bonusSlot = k - SlotsPerRing;
            var key = string.Format(
                CultureInfo.InvariantCulture,
                EndOfGameWire.ReceivedBonusKeyFormat,
                prefix,
                userReceivedBonusesPrefix,
                bonusSlot
            );
            if (setup?.MatchFlagsAtStart?.TryGetValue(key, out var received) != true)
                continue;
            slot.isExhausted = received;
            if (bonusSlot == wonSlot && !received)
            {
                shouldPlayBonusRewardCheck = true;
                won.Insert(0, option);
            }
        }

        dataProvider?.SetData(new DataComposition(new PrizeWheelPrizesData(won)));
        initialIndex = prizeIndex <= HalfTurnInSlots - 1 ? prizeIndex + HalfTurnInSlots : prizeIndex - HalfTurnInSlots;
        return won;
    }

    /// <summary>A product shows its own picture where the collection knows it; any other prize the wheel's picture of its kind.</summary>
    private static string imageOf(PrizeWheelRewardData option) =>
        EOGPrizeWheelPrizeRenderer.PictureOf(option.ProductID, option.PrizeWheelImageURL);

    public override void Play()
    {
        BonusRewardAnimation.Enabled = false;
        RewardAnimation.Enabled = false;
        StartRoutine(noticeThenSpin());
    }

    private IEnumerator noticeThenSpin()
    {
        var notice = new WinnerNoticeCommand(userWon);
        CommandUtil.Execute(notice);
        while (!notice.Completed)
            yield return null;
        yield return spinTheWheel();
    }

    private IEnumerator spinTheWheel()
    {
        base.Play();
        prizeWeelOrientation.LocalRotation = Quaternion.Euler(0f, 0f, initialIndex * DegreesPerSlot);
        animationClip.Play();
        if (shouldPlayBonusRewardCheck)
        {
            BonusPrizeCheckmark.Play();
            BonusRewardAnimation.Enabled = true;
            BonusRewardAnimation.Play(BonusRewardState);
        }
        else
        {
            RewardAnimation.Enabled = true;
            RewardAnimation.Play(RewardState);
        }
        yield return new WaitForSeconds(waitTime);
        EndAnimation();
    }

    /// <summary>A tap skips the spin, but not the notice that comes before it.</summary>
    public override void handleSkipAnimation(MouseManager.MouseUp mouseUp)
    {
        if (hasStarted)
            base.handleSkipAnimation(mouseUp);
    }
}
