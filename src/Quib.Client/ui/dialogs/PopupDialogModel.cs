namespace jux.ui;

/// <summary>One of a dialog's four texts.</summary>
public enum DialogModelKey
{
    Confirm,
    Cancel,
    Title,
    Message,
}

/// <summary>A dialog's text keys and the result of its closing. The sender of both events is the dialog's composition.</summary>
public sealed class PopupDialogModel : VersionedDataComponent
{
    public PopupDialogModel(EventHandler? closeCallback) => OnCloseCallback = closeCallback;

    public PopupDialogModel(
        string? title,
        string? message,
        string? confirm,
        string? cancel,
        EventHandler? closeCallback,
        EventHandler? shouldClose = null
    )
        : this(closeCallback)
    {
        (Title, Message, Confirm, Cancel) = (title, message, confirm, cancel);
        ShouldCloseCallback = shouldClose;
        markDirty();
    }

    public event EventHandler? OnCloseCallback;

    /// <summary>A handler keeps the dialog open by clearing <see cref="CloseAllowed"/>.</summary>
    public event EventHandler? ShouldCloseCallback;

    public string? Title { get; set; }

    public string? Message { get; set; }

    public string? Confirm { get; set; }

    public string? Cancel { get; set; }

    public bool CloseAllowed { get; set; } = true;

    public int Result { get; private set; }

    /// <summary>Has the views show changed texts.</summary>
    public void Refresh() => markDirty();

    /// <param name="transform">Anything inside the dialog's view.</param>
    public void NotifyClose(int result, Transform transform)
    {
        (Result, CloseAllowed) = (result, true);
        ShouldCloseCallback?.Invoke(Composition, EventArgs.Empty);
        if (!CloseAllowed)
            return;

        Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(transform);
        var closed = OnCloseCallback;
        OnCloseCallback = ShouldCloseCallback = null;
        closed?.Invoke(Composition, EventArgs.Empty);
    }

    public string? LocalizedStringForKey(DialogModelKey key) =>
        L.LT(
            key switch
            {
                DialogModelKey.Confirm => Confirm,
                DialogModelKey.Cancel => Cancel,
                DialogModelKey.Title => Title,
                DialogModelKey.Message => Message,
                _ => null,
            }
        );

    public override string ToString() => $"Dialog (confirm {Confirm}, cancel {Cancel}, title {Title}, message {Message})";
}
