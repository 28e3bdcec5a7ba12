/*
 * Keeps just one of two panels active and adjusts the shared background and maintenance message to
 * suit it. The first-startup preference picks the panel at start; the welcome's dismiss button
 * later calls UpdateView(false), which leaves that preference as it was.
 */
namespace jux.account;

/// <summary>Shows the welcome on a first start and the sign-in form afterwards, on one background that fits either.</summary>
public sealed class LoginPanelDisplayController : Behaviour
{
    [Authored]
    public SceneObject FirstStartupPanel = null!;

    [Authored]
    public SceneObject PostFirstStartupPanel = null!;

    [Authored]
    public SceneObject MaintenancePanel = null!;

    [Authored]
    public SpriteWidget BackgroundSprite = null!;

    [Authored]
    public float FirstStartupBackgroundSpriteY;

    [Authored]
    public float PostFirstStartupBackgroundSpriteY;

    [Authored]
    public float FirstStartupMaintenancePanelPosition;

    [Authored]
    public float PostFirstStartupMaintenancePanelPosition;

    public void UpdateView(bool displayFirstStartupPanel)
    {
        FirstStartupPanel.SetActive(displayFirstStartupPanel);
        PostFirstStartupPanel.SetActive(!displayFirstStartupPanel);
        // The background's value is a vertical scale, despite the field's name, while the
        // message's is a local position.
        var (height, messageY) = displayFirstStartupPanel
            ? (FirstStartupBackgroundSpriteY, FirstStartupMaintenancePanelPosition)
            : (PostFirstStartupBackgroundSpriteY, PostFirstStartupMaintenancePanelPosition);
        // Keeps the X and Z scale, whereas the message's X and Z become zero.
        BackgroundSprite.Transform.LocalScale = BackgroundSprite.Transform.LocalScale.WithY(height);
        MaintenancePanel.Transform.LocalPosition = new Vector3(0f, messageY, 0f);
    }

    protected override void OnStart() => UpdateView(GamePrefs.FirstStartup);
}
