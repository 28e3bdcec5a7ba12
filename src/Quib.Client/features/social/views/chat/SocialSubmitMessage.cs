namespace jux.socialv2;

/// <summary>
/// The chat's text field and send button. A line needs at least two characters besides blanks, goes out trimmed, and shows only
/// when the server carries it back. Where the player may only use ready-made lines, the field is off.
/// </summary>
public sealed class SocialSubmitMessage : VersionedSubscriber<CurrentRoomData>
{
    [Authored]
    public FTPInputField input = null!;

    [Authored]
    public ImageButton button = null!;

    [Authored]
    public int validMessageLength = 2;

    private bool dirty;
    private bool refocus;

    public bool CanSend => input.Typed.Trim().Length > 0 && input.Typed.Length >= validMessageLength;

    protected override void start()
    {
        input.OnChange += textChanged;
        input.OnSubmit += OnSubmit;
        // What a line may hold is the chat filter's to say, for every script it lets through.
        (input.Validate, input.KeepsUndrawable) = (ChatFilter.AdmitCharacter, true);
        textChanged(input.Text);
    }

    protected override void onDestroy()
    {
        input.OnChange -= textChanged;
        input.OnSubmit -= OnSubmit;
    }

    protected override void dirtyUpdate()
    {
        var open = UserFlags.GetChatLevel(Model.Room) == ChatLevel.Open;
        input.Enabled = open;
        if (input.GetComponent<Collider>() is { } collider)
            collider.Enabled = open;
        textChanged(input.Text);
    }

    public void OnLeftClick() => (dirty, refocus) = (true, true);

    public void OnSubmit(string text, FTPInputField? source)
    {
        if (input.Typed.Length < validMessageLength)
            return;
        dirty = true;
        refocus = !Device.IsMobile;
    }

    protected override void update()
    {
        base.update();
        if (!dirty)
            return;
        dirty = false;
        var text = input.Typed.Trim();
        input.Text = "";
        if (text.Length >= validMessageLength && Model?.Room is { } room)
            new SendChatMessageCommand(room, text).Execute();
        textChanged(input.Text);
        if (refocus)
            input.Selected = true;
    }

    private void textChanged(string text) =>
        button.IsEnabled = CanSend && Model?.Room is { } room && UserFlags.GetChatLevel(room) == ChatLevel.Open;
}
