using System.Globalization;

namespace jux.challenge;

/// <summary>
/// The large prize at the end of the league's reward track, which completing the league pays: packs or coins, and how many. It reads
/// the prize from the selected trainer's rewards and tells the scene's animator which of the two to show.
/// </summary>
public sealed class TCRewardBigItemRenderer : VersionedSubscriber<SelectedData<TCOpponentData>>
{
    public const int BoosterPrize = 1;
    public const int CoinPrize = 2;

    [Authored]
    public JuxFTPTextArea coinCount = null!;

    [Authored]
    public JuxFTPTextArea boosterCount = null!;

    [Authored]
    public HandleTrainerChallengeAnimEvents animEvents = null!;

    public string largePrizeKey = ScenarioWire.LargePrizeKey;

    public FHWDataManager? dataManager { get; private set; }
    public PlayScreenModel? scenarios { get; private set; }

    protected override void start()
    {
        dataManager = Finder.FindOrThrow<FHWDataManager>();
        scenarios = dataManager.Get<PlayScreenModel>(ModelConstants.SCENARIOS);
    }

    protected override void dirtyUpdate()
    {
        if (
            Model.Selected?.Scenario?.BaseScenario.ScenarioID is not { } id
            || scenarios?.Scenarios.GetValueOrDefault(id) is not { } scenario
        )
            return;
        // A trainer whose league pays no large prize leaves the prize as it was.
        if (scenario.Rewards?.GetValueOrDefault(largePrizeKey) is not [_, ..] rewards)
            return;
        JuxFTPTextArea? label = null;
        var prize = BoosterPrize;
        switch (rewards.FirstOrDefault()?.RewardType)
        {
            case { } type when ScenarioWire.BoosterKinds.Contains(type):
                label = boosterCount;
                break;
            case EndOfGameWire.TokensType:
                (label, prize) = (coinCount, CoinPrize);
                break;
            case var other:
                Log.Error($"The large prize of the trainer challenge has a reward of the unknown type '{other}'.");
                break;
        }
        animEvents.SetLargePrizeNumber(prize);
        var sum = rewards.Sum(reward => reward.RewardAmount);
        label?.Text = sum < 2 ? "" : L.LT(ChallengeTexts.LargePrizeCount, sum.ToString(CultureInfo.CurrentCulture)) ?? "";
    }
}

/// <summary>A click on the large prize gives it a small shake.</summary>
public sealed class TCRewardLargePrizeFidgetOnSelect : Behaviour
{
    [Authored]
    public Animator rewardAnimator = null!;

    public string fidgetAnim = "Fidget";

    protected override void OnCreate() => Transform.AddListener<ClickedEvent>(fidget);

    protected override void OnDestroyed() => Transform.RemoveListener<ClickedEvent>(fidget);

    private void fidget(ClickedEvent click) => rewardAnimator.SetTrigger(fidgetAnim);
}
