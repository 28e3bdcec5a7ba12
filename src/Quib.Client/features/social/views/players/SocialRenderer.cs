namespace jux.socialv2;

/// <summary>
/// A line that stands for a player. Clicking it opens the panel of actions that fits the player under it; a click anywhere else
/// closes the panel again.
/// </summary>
public abstract class SocialRenderer : Behaviour
{
    public const string SelfTooltip = "social.player.you";
    public const string friendTooltipKey = "chat.tooltip.friendplayer";
    public const string nonFriendTooltipKey = "chat.tooltip.nonfriendplayer";
    public const string ignoredTooltipKey = "chat.tooltip.ignoredplayer";
    public const string adminTooltipKey = "chat.tooltip.admin";

    [Authored(Optional = true)]
    public SceneObject? checkedSprite;

    /// <summary>Says, under the pointer, what the player of the line is to this one.</summary>
    [Authored(Optional = true)]
    public BasicStringUITooltipReceiver? mouseManagerToolTip;

    [Authored(Optional = true)]
    public UIPressTooltip? uiPressTooltip;

    /// <summary>What takes the clicks that open the panel; the line itself when not set.</summary>
    [Authored(Optional = true)]
    public SceneObject? buttonTransform;

    /// <summary>The open panel's object, or none.</summary>
    protected SceneObject? playerActionRenderer;
    protected PlayerActionRendererPanel? playerPanel;
    private bool isClicked;
    private bool listensForOutsideClicks;

    public PlayerType playerType { get; private set; } = PlayerType.Unknown;

    private bool panelShown => playerActionRenderer is { Exists: true };

    /// <summary>The panel is asking a question of its own: clicks outside the line no longer close it.</summary>
    public void PanelOpen() => listensForOutsideClicks = false;

    public virtual void RenderedPlayerType(PlayerType type)
    {
        playerType = type;
        // A request or an offline friend keeps what the line said before.
        var key = type switch
        {
            PlayerType.Self => SelfTooltip,
            PlayerType.Friend => friendTooltipKey,
            PlayerType.Ignored => ignoredTooltipKey,
            PlayerType.Invited or PlayerType.Unknown => nonFriendTooltipKey,
            PlayerType.Admin => adminTooltipKey,
            _ => null,
        };
        if (key is null)
            return;
        if (mouseManagerToolTip is not null)
            mouseManagerToolTip.TooltipText = L.LT(key);
        if (uiPressTooltip is not null)
            uiPressTooltip.TooltipString = key;
    }

    /// <summary>
    /// The line was clicked with the primary button: opens its panel, or closes it when it is open. Only a click on the line's own
    /// button counts, not one that reached it from a part of it.
    /// </summary>
    public void OnButtonClick()
    {
        if (WidgetInput.Selected is { } source && source != (buttonTransform ?? SceneObject))
            return;
        SetupRenderer();
    }

    private void OnLeftClick() => OnButtonClick();

    public void SetupRenderer()
    {
        if (panelShown && isClicked)
        {
            HideRenderer();
            return;
        }
        onButtonClick();
        if (!panelShown)
            return;
        (isClicked, listensForOutsideClicks) = (true, true);
        checkedSprite?.SetActive(true);
    }

    public void HideRenderer()
    {
        (isClicked, listensForOutsideClicks) = (false, false);
        checkedSprite?.SetActive(false);
        if (playerActionRenderer is { Exists: true })
            playerActionRenderer.Destroy();
        (playerActionRenderer, playerPanel) = (null, null);
        onHidden();
    }

    protected abstract void onButtonClick();

    /// <summary>The line's panel has closed.</summary>
    protected virtual void onHidden() { }

    /// <summary>Places the panel under the line, or above it, and shows it.</summary>
    protected void place(PlayerActionRendererPanel panel, Vector3 at)
    {
        (playerActionRenderer, playerPanel) = (panel.SceneObject, panel);
        panel.socialRenderer = this;
        panel.Transform.SetParent(Transform, keepWorldPose: false);
        panel.Transform.LocalPosition = at;
        panel.SceneObject.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (!isClicked || !listensForOutsideClicks || !Mouse.WentUp(MouseButton.Left))
            return;
        var hovered = WidgetInput.Hovered;
        if (hovered is null || !hovered.Transform.IsChildOf(Transform))
            HideRenderer();
    }

    protected override void OnDisabled() => HideRenderer();
}
