using System.Globalization;

namespace jux.shop;

/// <summary>One day of the week's prizes: its picture, its name and amount, and whether it has been collected.</summary>
public sealed class DailyPrize : Behaviour
{
    public enum CheckMarkState
    {
        UnSet = 0,
        NoCheck = 1,
        AlreadyCheck = 2,
        NewCheck = 3,
    }

    public enum TextState
    {
        Unset = 0,
        Complete = 1,
        LocText = 2,
    }

    public const string prizeTypeParam = "PrizeType";
    public const string checkMarkStateParam = "CheckmarkIntro";
    public const string textStateParam = "Text";
    public const string boosterLocString = "dailyreward.dialog.item.booster";
    public const string boostersLocString = "dailyreward.dialog.item.boosterpacks";
    public const string tokensLocString = "dailyreward.dialog.item.token";
    public const string ticketsLocString = "EventTicket";
    public const string deckLocString = "dailyreward.dialog.item.deck";

    /// <summary>Takes the day's number, counted from 1.</summary>
    public const string DayLocString = "dailyreward.dialog.day.label";

    public JuxFTPTextArea? dayText;
    public JuxFTPTextArea? nameText;
    public JuxFTPTextArea? numberText;
    public AssetBundleTexture? boosterReward;
    public AssetBundleTexture? themeDeckReward;

    [Authored]
    public Animator animator = null!;

    public DailyPrizeData prize;
    public CheckMarkState checkMark;
    public int day;

    /// <summary>Shown the next time the view is enabled.</summary>
    public void SetData(DailyPrizeData prize, CheckMarkState checkMark, int day) =>
        (this.prize, this.checkMark, this.day) = (prize, checkMark, day);

    public static string NameKey(DailyPrizeData prize) =>
        prize.PrizeType switch
        {
            DailyPrizeType.Booster when prize.Amount >= 2 => boostersLocString,
            DailyPrizeType.Booster => boosterLocString,
            DailyPrizeType.Coin => tokensLocString,
            DailyPrizeType.Ticket => ticketsLocString,
            DailyPrizeType.Deck => deckLocString,
            _ => "",
        };

    public static TextState TextFor(CheckMarkState checkMark) =>
        checkMark switch
        {
            CheckMarkState.NoCheck => TextState.LocText,
            CheckMarkState.AlreadyCheck or CheckMarkState.NewCheck => TextState.Complete,
            _ => TextState.Unset,
        };

    protected override void OnEnabled()
    {
        var key = NameKey(prize);
        nameText?.Text = key.Length > 0 ? L.LT(key) : "";
        dayText?.Text = L.LT(DayLocString, day);
        numberText?.Text = prize.Amount.ToString(CultureInfo.InvariantCulture);
        if (checkMark is CheckMarkState.AlreadyCheck or CheckMarkState.NewCheck)
            DailyPrizePictures.Load(prize, boosterReward, themeDeckReward);
        animator.SetInt(prizeTypeParam, (int)prize.PrizeType);
        animator.SetInt(checkMarkStateParam, (int)checkMark);
        animator.SetInt(textStateParam, (int)TextFor(checkMark));
    }
}

/// <summary>
/// Loads the picture of a pack or theme deck prize from the product's own image: the square one whose words read at the size of a day;
/// theme decks' boxes have a bundle of their own.
/// </summary>
public static class DailyPrizePictures
{
    public static void Load(DailyPrizeData prize, AssetBundleTexture? pack, AssetBundleTexture? deckBox)
    {
        if (prize.PrizeType is not (DailyPrizeType.Booster or DailyPrizeType.Deck))
            return;
        if (QuibProductExtensions.SanitizedImage(new ArchetypeID(prize.PrizeGuid)) is not { Length: > 0 } image)
            return;
        if (prize.PrizeType == DailyPrizeType.Booster)
            pack?.LoadAsset(AssetBundleNames.FormatPackRequest(image + BundleNames.SmallPictureSuffix));
        else
            deckBox?.LoadAsset(AssetBundleNames.FormatAssetRequest(BundleNames.ThemeDeckBoxes, image + BundleNames.SmallPictureSuffix));
    }
}

/// <summary>Shows a product's own picture once it has loaded, and the picture of its kind of prize until then.</summary>
public sealed class PictureOrKind : Behaviour
{
    [Authored]
    public TextureWidget Picture = null!;

    [Authored]
    public SceneObject Kind = null!;

    protected override void OnLateFrame()
    {
        var loaded = Picture.Texture is { Exists: true };
        if (Kind.ActiveSelf == loaded)
            Kind.SetActive(!loaded);
    }
}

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
        prizeDisplayList = model.NewbieWeek ? [prize2, prize3, prize4] : [prize1, prize2, prize3, prize4, prize5];
        var prizes = model.RewardList ?? [];
        for (var i = 0; i < Math.Min(prizes.Count, prizeDisplayList.Count); i++)
        {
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
        animator.SetTrigger(model?.NewbieWeek == true ? threeDayClose : fiveDayClose);
    }

    [AnimationEvent]
    public void OutroFinished() => SceneObject.Destroy();
}

/// <summary>The close button of the reveal.</summary>
public sealed class DailyPrizeRevealCloseBehaviour : Behaviour
{
    [Authored]
    public DailyPrizeReveal dailyPrizeReveal = null!;

    public void OnClick() => dailyPrizeReveal.Close();
}

/// <summary>The gift box on the landing page: it shakes while a new prize waits, and opens into the week's reveal when tapped.</summary>
public sealed class DailyPrizeLandingController : Behaviour
{
    public const string newPrizeParam = "NewDay";
    public const string openPrizeParam = "GiftBoxOpen";

    public Transform? centerpin;

    [TemplatePath]
    public string? dailyPrizeTemplate;

    public Vector3 templatePosition = new(0f, 0f, -100f);

    [Authored]
    public Collider clickShield = null!;

    [Authored]
    public Animator animator = null!;

    // The box waits for the day's prizes, which the server sends at sign-in. They are read on their own thread, so on a slow machine
    // or connection the landing page can open before them; the box is then put away until they come.
    protected override void OnCreate()
    {
        if (Finder.TryFind<FHWDataManager>()?.Get(DailyLoginModel.Name) is not DailyLoginModel)
            SceneObject.SetActive(false);
    }

    /// <summary>Brings out the box that the open landing page put away for want of the week, once the week has been filed.</summary>
    public static void WeekFiled()
    {
        if (World.FindComponent<DailyPrizeLandingController>(includeInactive: true) is { SceneObject.ActiveSelf: false } waiting)
            waiting.SceneObject.SetActive(true);
    }

    protected override void OnEnabled()
    {
        if (!GamePrefs.DailyPrizeSeen.Get())
            animator.SetTrigger(newPrizeParam);
        clickShield.Enabled = false;
    }

    public void OnClick()
    {
        clickShield.Enabled = true;
        animator.SetTrigger(openPrizeParam);
    }

    /// <summary>Called by the gift box's opening.</summary>
    [AnimationEvent]
    public void instantiateTemplate()
    {
        if (centerpin is not null && dailyPrizeTemplate is not null && Templates.Load(dailyPrizeTemplate) is { } template)
        {
            var reveal = WidgetTools.AddChild(centerpin.SceneObject, template);
            reveal.Transform.LocalScale = Vector3.One;
            reveal.Transform.LocalPosition = templatePosition;
        }
        clickShield.Enabled = false;
    }
}

/// <summary>Counts down to the next day's prize.</summary>
public sealed class DailyPrizeNextBonusTimer : Behaviour
{
    public const string locKey = "dailyreward.dialog.nextbonustimertext.label";
    private const string Separator = " ";

    public DailyLoginModel? model;

    [Authored]
    public JuxFTPTextArea label = null!;

    protected override void OnCreate() => model = Finder.TryFind<FHWDataManager>()?.Get(DailyLoginModel.Name) as DailyLoginModel;

    protected override void OnFrame()
    {
        if (model is null)
            return;
        label.Text = Text(model.NextRewardTimestamp, SessionProvider.Find().Session.ServerTimeNow());
    }

    public static string Text(float nextRewardTimestamp, KeshTime now)
    {
        var remaining = KeshTime.FromMilliseconds((long)nextRewardTimestamp) - now;
        if (remaining < TimeSpan.Zero)
            remaining += TimeSpan.FromHours(24);
        return L.LT(locKey) + Separator + GameClock.HourMinuteSecondFormatTime(remaining);
    }
}
