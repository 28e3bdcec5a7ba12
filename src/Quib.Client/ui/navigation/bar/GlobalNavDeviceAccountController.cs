namespace jux.ui;

/// <summary>Closes the navigation bar while the tutorial leads the player, and lets Escape offer to quit meanwhile.</summary>
public sealed class GlobalNavDeviceAccountController : Behaviour
{
    [Authored]
    public Collider[] CollidersToDisable = [];

    [Authored]
    public SceneObject[] ObjectsToHide = [];

    [Authored]
    public SceneObject[] ObjectsToShow = [];

    [Authored]
    public ImageButton[] ButtonsToDisable = [];

    private NUXManager nuxManager = null!;
    private bool isActive;
    private bool cachedExistingUserOpeningPack;

    // An Escape that went down while a popup or the social panel stood over the screen, or in the frame after one closed, was theirs
    // to close: its release asks nothing.
    private long escapeDownFrame = -1;
    private long lastCoveredFrame = long.MinValue;
    private PopupManagerBehaviour? popups;
    private SocialPanelHideShowController? socialPanel;

    /// <remarks>A guest's button to choose a name, and what it holds, is gone once the player has a name.</remarks>
    public void ToggleObjects(bool restricted)
    {
        foreach (var collider in CollidersToDisable)
            collider.Enabled = !restricted;
        foreach (var shown in ObjectsToShow.Where(each => each.StillExists()))
            shown.SetActive(restricted);
        foreach (var hidden in ObjectsToHide)
            hidden.SetActive(!restricted);
        foreach (var button in ButtonsToDisable.Where(each => each.StillExists()))
        {
            // These would enable the button again.
            button.GetComponent<TradeButtonMediator>()?.Enabled = !restricted;
            button.GetComponent<ImageButtonStateManager>()?.Enabled = !restricted;
            button.GetComponent<NavScreenTournamentButtonDisabler>()?.Enabled = !restricted;
            button.GetComponent<ShopButtonMediator>()?.Enabled = !restricted;
            button.IsEnabled = !restricted;
        }
    }

    protected override void OnStart()
    {
        nuxManager = Finder.FindOrThrow<NUXManager>();
        popups = Finder.TryFind<PopupManagerBehaviour>();
        socialPanel = World.FindComponent<SocialPanelHideShowController>();
        isActive = nuxManager.IsInFunnel || nuxManager.ExistingUserOpeningPack;
        if (isActive)
            ToggleObjects(true);
    }

    protected override void OnFrame()
    {
        // Also while its own question stands, whose Cancel Escape presses too, and for an Escape that an open list kept to close itself.
        if (isCovered() || WidgetInput.SelectedTook(Key.Escape))
            lastCoveredFrame = Clock.Frame;
        if (Keyboard.WentDown(Key.Escape))
            escapeDownFrame = Clock.Frame;
        if (!isActive)
            return;

        if (Keyboard.WentUp(Key.Escape) && Device.Platform != PlatformKind.Android && lastCoveredFrame < escapeDownFrame - 1)
        {
            isActive = false;
            StandardDialog.ConfirmationDialog(QuitTexts.Title, QuitTexts.Message, quit, stay, QuitTexts.Quit, CommonTexts.Cancel);
        }
        else if (nuxManager.ExistingUserOpeningPack != cachedExistingUserOpeningPack)
            ToggleObjects(cachedExistingUserOpeningPack = nuxManager.ExistingUserOpeningPack);
        else if (!cachedExistingUserOpeningPack && nuxManager.CurrentFunnelState == FunnelState.OutOfFunnel)
            ToggleObjects(isActive = false);
    }

    private bool isCovered() => popups?.CurrentPopup is not null || socialPanel is { Showing: true };

    private static void quit(object? sender, EventArgs arguments) => new QuitClientCommand().Execute();

    private void stay(object? sender, EventArgs arguments) => isActive = true;
}
