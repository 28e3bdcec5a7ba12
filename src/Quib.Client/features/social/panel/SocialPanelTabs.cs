namespace jux.socialv2;

/// <summary>Checks the tab that the social data names, unless the player may not open it.</summary>
public sealed class SocialPanelTabs : VersionedSubscriber<SocialTabData>
{
    [Authored]
    public CheckBox friendsButton = null!;

    [Authored]
    public CheckBox chatButton = null!;

    [Authored]
    public CheckBox notificationsButton = null!;

    [Authored(Optional = true)]
    public SceneObject? FriendsDisabledTooltip;

    [Authored(Optional = true)]
    public SceneObject? ChatDisabledTooltip;

    protected override void dirtyUpdate()
    {
        var chosen = Model.Tab switch
        {
            SocialTabs.notifications => notificationsButton,
            SocialTabs.chat when Data.TryGetOne<ChatPermissionData>()?.CanChat == true => chatButton,
            SocialTabs.friends => friendsButton,
            _ => null,
        };
        if (chosen is not null && chosen.Exists)
            chosen.IsChecked = true;
    }
}

/// <summary>A tab button: a click makes its tab the open one, and the panel reopens on it next time.</summary>
public sealed class ChangeTabSubscriber : Subscriber<SocialTabData>
{
    [Authored]
    public SocialTabs socialTab;

    public void OnClick()
    {
        if (Model is null || Model.Tab == socialTab)
            return;
        Model.ChangeTab(socialTab);
        GamePrefs.SocialTab.Set(socialTab.ToString());
    }
}

/// <summary>
/// Holds the contents of one tab's page and makes them when the page first starts, that is the first time the player opens the tab:
/// a tab that is never opened costs nothing.
/// </summary>
public sealed class SocialTabInstantiator : TriggeredInstantiator
{
    protected override void OnStart() => Instantiate();
}
