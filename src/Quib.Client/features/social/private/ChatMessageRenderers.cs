namespace fhw.core.chat;

/// <summary>Shows the text of a private line.</summary>
public sealed class ChatMessageRenderer : Subscriber<PrivateChatMessage>
{
    protected override void modelChanged() => RequireComponent<JuxFTPTextArea>().Text = Model.Message;
}

/// <summary>Shows the name of a private line's sender, in a format when one is set.</summary>
public sealed class ChatNameRenderer : Subscriber<NameLookup>
{
    public const string DefaultFormat = "social.chat.message.sender";

    [Authored(Optional = true), TextKey]
    public string? formatLocKey = DefaultFormat;

    protected override void modelChanged() =>
        RequireComponent<JuxFTPTextArea>().Text = string.IsNullOrEmpty(formatLocKey) ? Model.Name : L.LT(formatLocKey, Model.Name);
}
