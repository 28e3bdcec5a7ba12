/*
 * Runs the dialog that shows the week's prizes, from filling it to destroying it. OnCreate fetches
 * the login model, then OnEnabled hands the week's cards their data, fills in today's large prize
 * and picks the animator trigger for the entrance. Close records the prize as seen and starts the
 * outro, whose final event calls OutroFinished. Two choices decide which entrance plays: a short
 * or full week, and a new or already seen prize.
 */
using System.Globalization;

namespace jux.shop;

/// <summary>The week of prizes with today's opened large; closing it marks the day's prize as seen.</summary>
public sealed class DailyPrizeReveal : Behaviour
{
    public const string prizeTypeParam = "LargePrizeType";
    public const string fiveDayOldPrize = "SimpleReveal";
    public const string fiveDayNewPrize = "Intro";
    public const string fiveDayClose = "Outro";
    public const string threeDayOldPrize = "3Case_SimpleReveal";
    public const string threeDayNewPrize = "3Case_Intro";
    public const string threeDayClose = "3Case_Outro";
    public const string CloseTrigger = "Close";

    public AssetBundleTexture? todayBoosterReward;
    public AssetBundleTexture? deckboxBundleTexture;

    [Authored]
    public JuxFTPTextArea todayNumberText = null!;

    [Authored]
    public DailyPrize prize1 = null!;

    [Authored]
    public DailyPrize prize2 = null!;

    [Authored]
    public DailyPrize prize3 = null!;

    [Authored]
    public DailyPrize prize4 = null!;

    [Authored]
    public DailyPrize prize5 = null!;

    public List<DailyPrize> prizeDisplayList = [];

    [Authored]
    public Animator animator = null!;

    public DailyLoginModel? model;

    /// <summary>
    /// Today's large prize and the button that collects it; both give way to a note and a plain close on a day without a prize.
    /// </summary>
    public SceneObject? todayShown;

    public SceneObject? collectButton;
    public SceneObject? noPrizeToday;
    public SceneObject? closeButton;

    /// <summary>The day the account was first seen comes before its first day of prizes, and pays nothing.</summary>
    public bool HasTodayPrize => model is { RewardList: { } list, TodayIndex: var index } && index >= 0 && index < list.Count;

    public bool newPrizeAward => !GamePrefs.DailyPrizeSeen.Get();

    protected override void OnCreate() => model = Finder.TryFind<FHWDataManager>()?.Get(DailyLoginModel.Name) as DailyLoginModel;

    protected override void OnEnabled()
    {
        if (model is null)
            return;
        // The short week uses the middle three cards, the same ones its intro clips activate, so
        // its first prize goes on prize2 as day 1.
        prizeDisplayList = model.NewbieWeek ? [prize2, prize3, prize4] : [prize1, prize2, prize3, prize4, prize5];
        var prizes = model.RewardList ?? [];
        for (var i = 0; i < Math.Min(prizes.Count, prizeDisplayList.Count); i++)
        {
            // With TodayIndex 2, days 1 and 2 are AlreadyCheck, day 3 is NewCheck and the rest are
            // NoCheck; with -1 every day is NoCheck.
            var checkMark =
                i < model.TodayIndex ? DailyPrize.CheckMarkState.AlreadyCheck
                : i == model.TodayIndex ? DailyPrize.CheckMarkState.NewCheck
                : DailyPrize.CheckMarkState.NoCheck;
            prizeDisplayList[i].SetData(prizes[i], checkMark, i + 1);
        }
        var today = model.TodayPrize;
        DailyPrizePictures.Load(today, todayBoosterReward, deckboxBundleTexture);
        todayNumberText.Text = today.Amount.ToString(CultureInfo.InvariantCulture);
        animator.SetInt(prizeTypeParam, (int)today.PrizeType);
        var hasPrize = HasTodayPrize;
        todayShown?.SetActive(hasPrize);
        collectButton?.SetActive(hasPrize);
        noPrizeToday?.SetActive(!hasPrize);
        closeButton?.SetActive(!hasPrize);
        // Set last: the transition needs both this trigger and the prize type set above, and the
        // clip it starts activates the cards, which read their data as they are enabled.
        animator.SetTrigger(
            newPrizeAward ? (model.NewbieWeek ? threeDayNewPrize : fiveDayNewPrize)
            : model.NewbieWeek ? threeDayOldPrize
            : fiveDayOldPrize
        );
    }

    public void Close()
    {
        animator.SetTrigger(CloseTrigger);
        GamePrefs.DailyPrizeSeen.Set(true);
        // CloseTrigger takes the animator from Shown to Leaving, the state whose transitions wait
        // for this second trigger. A null model counts as a five-day week.
        animator.SetTrigger(model?.NewbieWeek == true ? threeDayClose : fiveDayClose);
    }

    [AnimationEvent]
    public void OutroFinished() => SceneObject.Destroy();
}
