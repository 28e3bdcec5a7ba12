namespace jux.avatar;

/// <summary>Leads to one page of the profile, from another scene or from another of its pages.</summary>
public sealed class ProfileTabSelectionButton : SceneTransitionButton
{
    [Authored]
    public ProfileTabSubwindow Subwindow;

    /// <summary>The page, where the button is part of the profile itself.</summary>
    [Authored(Optional = true)]
    public SceneObject? Target;

    private ProfileNavSubwindowProvider provider = null!;
    private ProfileTabSubwindow? lastSeen;

    public override void OnLeftClick()
    {
        if (Subwindow == ProfileTabSubwindow.avatar && BaseUserModel.Current is { IsDeviceIDAccount: true })
        {
            // Only the offer of an account: the page, the selected tab and the menu that asked stay as they were.
            new UpgradeAccountPromptCommand(forceUpsell: false).Execute();
            return;
        }

        base.OnLeftClick();
        new SelectProfileSubwindowCommand(Subwindow).Execute();
    }

    protected override void OnStart()
    {
        base.OnStart();
        provider = Finder.FindOrThrow<ProfileNavSubwindowProvider>();
    }

    protected override void OnFrame()
    {
        if (provider.SelectedSubwindow == lastSeen)
            return;

        lastSeen = provider.SelectedSubwindow;
        SetButtonState();
    }

    /// <summary>The tab of the page shown is pressed and cannot be clicked again; its page comes, the others' go.</summary>
    public void SetButtonState()
    {
        var selected = inScene && lastSeen == Subwindow;
        button?.IsEnabled = !selected;
        if (Target is not null)
            StartRoutine(updateTargetSubwindow(Target, selected));
    }

    // The old page goes a frame after the new one has come, so that there is never none. A page that comes closes the navigation
    // bar's open menu, such as the one that chose it; the bar is a part of the screen, not a service, so it is looked for among the
    // objects shown.
    private static IEnumerator updateTargetSubwindow(SceneObject page, bool showing)
    {
        if (showing)
            World.FindComponent<MenuControllerBehaviour>()?.CloseSubMenu();
        else
            yield return null;
        page.SetActive(showing);
    }
}
