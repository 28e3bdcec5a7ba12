namespace jux.socialv2;

/// <summary>How a player on a social line stands to the signed-in one, which chooses the line's looks and its panel of actions.</summary>
public enum PlayerType
{
    Self,
    Friend,
    Ignored,
    Invited,
    Unknown,
    Accept,
    Offline,
    Admin,
}

/// <summary>The base of the social lists: it holds the action panels and knows which one is open.</summary>
public abstract class SocialDataSource : ListDataSource
{
    [Authored]
    public PlayerActionRendererPanelCreator Friend = null!;

    [Authored]
    public PlayerActionRendererPanelCreator Unblock = null!;

    [Authored]
    public PlayerActionRendererPanelCreator OfflineFriend = null!;

    [Authored]
    public PlayerActionRendererPanelCreator AcceptFriend = null!;

    [Authored]
    public PlayerActionRendererPanelCreator NonFriend = null!;

    /// <summary>The creators of the five panels, to be held under the list's own object.</summary>
    public IEnumerable<PlayerActionRendererPanelCreator> PanelCreators => [Friend, Unblock, OfflineFriend, AcceptFriend, NonFriend];

    protected PlayerActionRendererPanel? currentActionPanel;
    private SocialRenderer? lastRenderer;

    /// <summary>A new panel of the actions that fit a player, after closing the open one; none for the player and for staff.</summary>
    public PlayerActionRendererPanel? GetRenderer(PlayerType type)
    {
        ClearLastRenderer();
        PlayerActionRendererPanelCreator? creator = type switch
        {
            PlayerType.Self or PlayerType.Admin => null,
            PlayerType.Friend => Friend,
            PlayerType.Ignored => Unblock,
            PlayerType.Invited or PlayerType.Offline => OfflineFriend,
            PlayerType.Accept => AcceptFriend,
            _ => NonFriend,
        };
        if (creator is null)
            return null;
        currentActionPanel = creator.Create();
        return currentActionPanel;
    }

    public void SetLastRenderer(SocialRenderer? renderer) => lastRenderer = renderer;

    /// <summary>The list whose lines open the panels.</summary>
    protected abstract ListView ShownList { get; }

    /// <summary>Whether a point of the world lies between the top and the bottom of what the list shows.</summary>
    public bool Shows(Vector3 world)
    {
        if (ShownList.GetComponent<Panel>() is not { ClipArea: { Height: > 0f } view })
            return true;
        var y = ShownList.Transform.InverseTransformPoint(world).Y;
        return y >= view.YMin - 0.5f && y <= view.YMax + 0.5f;
    }

    public void ClearLastRenderer()
    {
        if (currentActionPanel is { Exists: true })
            currentActionPanel.SceneObject.Destroy();
        currentActionPanel = null;
        if (lastRenderer is { Exists: true })
            lastRenderer.HideRenderer();
        lastRenderer = null;
    }
}
