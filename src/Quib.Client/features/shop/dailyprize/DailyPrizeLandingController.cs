namespace jux.shop;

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
