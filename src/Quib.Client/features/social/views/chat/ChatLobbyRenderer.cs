namespace jux.socialv2;

/// <summary>One joined room's tab: its kind, its name and its unread count.</summary>
public sealed class ChatLobbyRenderer : Behaviour
{
    [Authored]
    public SpriteWidget lobbyIcon = null!;

    [Authored]
    public JuxFTPTextArea lobbyName = null!;

    [Authored]
    public SceneObject badge = null!;

    [Authored]
    public JuxFTPTextArea badgeLabel = null!;

    /// <summary>Shows the room's whole name under the pointer, where the tab has cut it short.</summary>
    [Authored]
    public BasicStringUITooltipReceiver Tooltip = null!;

    /// <summary>The width that the name may take beside the icon.</summary>
    [Authored]
    public float NameRoom;

    /// <summary>What a shown unread count takes of the name's width.</summary>
    [Authored]
    public float BadgeRoom;

    /// <summary>The tab's width as built, for which <see cref="NameRoom"/> and the places of its pieces are given.</summary>
    [Authored]
    public float BuiltWidth;

    private float? width;

    public ChatRoomInfo? Room { get; set; }

    /// <summary>
    /// Whether the tab names its room beside its sign; a compact one shows the sign alone, and the name under the pointer.
    /// </summary>
    public bool Named { get; set; } = true;

    /// <summary>The tab's width now.</summary>
    public float Width => width ?? BuiltWidth;

    /// <summary>The room's whole name, as the tooltip shows it.</summary>
    public string RoomName { get; private set; } = "";

    public void ShowName(string name)
    {
        RoomName = name;
        Tooltip.TooltipText = name;
        FitName();
    }

    /// <summary>Writes the name at its own size, cut with an ellipsis where it does not fit the room the badge leaves it.</summary>
    public void FitName() =>
        lobbyName.Text = !Named
            ? ""
            : RoomName.EllipsifyToWidth(
                MathF.Max(0f, NameRoom - (BuiltWidth - Width) - (badge.ActiveSelf ? BadgeRoom : 0f)),
                sample => lobbyName.GetTextSize(sample).X
            );

    /// <summary>
    /// Makes the tab as wide as its share of the strip: its faces and collider take the width, the icon and the name keep to its left
    /// edge and the unread count to its right, and the name gets what the tab lost or gained.
    /// </summary>
    public void FitWidth(float wanted)
    {
        var had = Width;
        if (MathF.Abs(wanted - had) < 0.01f)
            return;
        width = wanted;
        CellFaces.Fit(SceneObject, 0, had, wanted);
        var edge = (had - wanted) / 2f;
        foreach (var piece in new[] { lobbyIcon.Transform, lobbyName.Transform })
            piece.LocalPosition += new Vector3(edge, 0f, 0f);
        badge.Transform.LocalPosition -= new Vector3(edge, 0f, 0f);
        FitName();
    }
}
