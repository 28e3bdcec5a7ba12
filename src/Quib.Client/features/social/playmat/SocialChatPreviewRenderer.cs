namespace jux.socialv2;

/// <summary>
/// One of the match's two chat bubbles: the player's own lines, or the opponent's unless muted. A bubble shows its line for a while
/// and then goes; clicking it goes at once.
/// </summary>
public sealed class SocialChatPreviewRenderer : VersionedSubscriber<MessageLookup>
{
    public const float ShownSeconds = 4f;

    private const string Ellipsis = "…";

    [Authored]
    public SceneObject bubble = null!;

    [Authored]
    public JuxFTPTextArea messageLabel = null!;

    /// <summary>Shows an emoticon sent alone, larger, on its own small bubble.</summary>
    [Authored]
    public JuxFTPTextArea emoticonLabel = null!;

    [Authored]
    public SceneObject chatBubbleBackground = null!;

    [Authored]
    public SceneObject emoteBubbleBackground = null!;

    [Authored]
    public bool isPlayer;

    /// <summary>
    /// The height of a line of the bubble's text and the most lines that it shows. Given, the bubble is as tall as each line said, up to
    /// its built height, keeping its edge toward <see cref="KeptEdge"/>; without them it keeps the height that it was built with.
    /// </summary>
    [Authored(Optional = true)]
    public float LineHeight;

    [Authored(Optional = true)]
    public int Lines;

    /// <summary>Which edge of the bubble stays where it was built as it fits a line: 1 its top, -1 its bottom.</summary>
    [Authored(Optional = true)]
    public float KeptEdge = 1f;

    /// <summary>
    /// Given, the bubble's width and its most lines while the match's chat stands open, or the board grows into a tall window's bands
    /// or moves aside out of a panel's column: the board's lowest cards then come down beside the corner that the bubble stands on, so
    /// the bubble grows along the corner rather than up over them. It keeps its left edge, which lies against the screen's.
    /// </summary>
    [Authored(Optional = true)]
    public float WidthBesideOpenChat;

    [Authored(Optional = true)]
    public int LinesBesideOpenChat;

    private float hideAt;
    private int shownCount;
    private Vector3 builtSize;
    private Vector3 builtAt;
    private Vector2 builtLabel;
    private bool measured;
    private bool laidBesideChat;

    public ChatRoomMessage? Shown { get; private set; }

    protected override void start() => bubble.SetActive(false);

    protected override void dirtyUpdate()
    {
        if (Model.List.Count == shownCount)
            return;
        shownCount = Model.List.Count;
        if (Data.TryGetOne<ChatPermissionData>() is not { CanChat: true } || Model.List.Count == 0)
            return;
        if (!isPlayer && Data.TryGetOne<SquelchPlayerData>() is { SquelchPlayer: true })
            return;
        if (SocialProvider.Find().GetCurrentRoom()?.RoomType != RoomType.Game)
            return;
        var last = Model.List[^1];
        var own = last.User is { } sender && SocialProvider.Find().IsSelf(sender.AccountID);
        if (own == isPlayer)
            displayChatPreview(last);
    }

    public void displayChatPreview(ChatRoomMessage message)
    {
        Shown = message;
        lay(message);
        bubble.SetActive(true);
        hideAt = Clock.UnscaledTime + ShownSeconds;
        AvatarAnimatorView.Speaking(isPlayer);
    }

    private void lay(ChatRoomMessage message)
    {
        var text = ChatFilter.ShowAsText(message.Message);
        var emoticon = SymbolTextUtil.TextIsEmoticon(SymbolTextUtil.GetReplacementIconText(message.Message, restrictedToChatIcons: true));
        if (!emoticon)
        {
            shapeFor(besideOpenChat);
            text = cutToFit(text);
        }
        (messageLabel.Text, emoticonLabel.Text) = emoticon ? ("", text) : (text, "");
        chatBubbleBackground.SetActive(!emoticon);
        emoteBubbleBackground.SetActive(emoticon);
        if (!emoticon)
            fitTo(text);
    }

    private bool besideOpenChat =>
        LinesBesideOpenChat > 0
        && (
            Data?.TryGetOne<ChatDialogAnimatorData>() is { CurrentState: true }
            || GetComponentInParent<WidgetRoot>() is { } root && BoardGrowth.Grows(root.Camera.Aspect)
            || (board ??= World.FindComponent<FitMatToWindow>()) is { Room: > 0f }
        );

    private FitMatToWindow? board;

    private int lines => laidBesideChat ? LinesBesideOpenChat : Lines;

    /// <summary>Gives the bubble and its words the width and the lines that they have beside the open chat, or as built.</summary>
    private void shapeFor(bool beside)
    {
        var background = chatBubbleBackground.Transform;
        if (!measured)
        {
            (builtSize, builtAt) = (background.LocalScale, background.LocalPosition);
            (builtLabel, measured) = (new(messageLabel.MaxWidth, messageLabel.MaxHeight), true);
        }
        laidBesideChat = beside;
        var width = beside && WidthBesideOpenChat > 0f ? WidthBesideOpenChat : builtSize.X;
        var grown = width - builtSize.X;
        background.LocalScale = background.LocalScale with { X = width };
        background.LocalPosition = background.LocalPosition with { X = builtAt.X + grown / 2f };
        messageLabel.MaxWidth = builtLabel.X + grown;
        messageLabel.MaxHeight = builtLabel.Y - (Lines - lines) * LineHeight;
        if (bubble.TryGetComponent(out BoxCollider? hit))
            (hit.Size, hit.Center) = (hit.Size with { X = width }, hit.Center with { X = builtAt.X + grown / 2f });
    }

    public void OnAnimationDone() => bubble.SetActive(false);

    /// <summary>
    /// A line too long for the bubble's lines, even at the label's smallest size, is cut where it still fits with an ellipsis after
    /// it, so that the reader sees that it went on rather than losing its end unmarked.
    /// </summary>
    private string cutToFit(string text)
    {
        if (Lines <= 0 || !messageLabel.GetTextWillLoseLines(messageLabel.AsMarkup(text)))
            return text;
        var (fits, over) = (0, text.Length);
        while (over - fits > 1)
        {
            var length = (fits + over) / 2;
            if (messageLabel.GetTextWillLoseLines(messageLabel.AsMarkup(cutAt(text, length))))
                over = length;
            else
                fits = length;
        }
        return cutAt(text, fits);
    }

    /// <summary>The text's first characters and an ellipsis, never splitting a pair of surrogates or keeping a space before it.</summary>
    private static string cutAt(string text, int length)
    {
        if (length > 0 && char.IsHighSurrogate(text[length - 1]))
            length--;
        return text[..length].TrimEnd() + Ellipsis;
    }

    /// <summary>
    /// Sizes the bubble's background to the line as its label will lay it out, keeping the room around the text that it was built with
    /// and its kept edge; the text and what a click hits move with it.
    /// </summary>
    private void fitTo(string text)
    {
        if (LineHeight <= 0f || Lines <= 0)
            return;
        var background = chatBubbleBackground.Transform;
        var most = MathF.Ceiling(LineHeight * lines);
        var padding = builtSize.Y - MathF.Ceiling(LineHeight * Lines);
        // Measured as it is drawn: an emoticon's code, such as ":-)", becomes one picture, and counted as letters it would wrap a line
        // of one row onto a second.
        var height = Math.Clamp(messageLabel.GetTextSize(messageLabel.AsMarkup(text)).Y, LineHeight, most) + padding;
        var middle = builtAt.Y + KeptEdge * (builtSize.Y - height) / 2f;
        background.LocalScale = background.LocalScale with { Y = height };
        background.LocalPosition = background.LocalPosition with { Y = middle };
        messageLabel.Transform.LocalPosition = messageLabel.Transform.LocalPosition with { Y = middle };
        if (bubble.TryGetComponent(out BoxCollider? hit))
            (hit.Size, hit.Center) = (hit.Size with { Y = height }, hit.Center with { Y = middle });
    }

    protected override void update()
    {
        base.update();
        if (bubble.ActiveSelf && Clock.UnscaledTime >= hideAt)
            OnAnimationDone();
        else if (bubble.ActiveSelf && Shown is { } said && chatBubbleBackground.ActiveSelf && besideOpenChat != laidBesideChat)
            lay(said);
    }
}
