namespace jux.app;

/// <summary>Shows the current announcement with its date, highlighted when it is urgent.</summary>
public sealed class ShowSystemMessageBehaviour : Behaviour
{
    [Authored]
    public string MessageLocation = WebWire.SystemMessage;

    [Authored]
    public JuxFTPTextArea MessageFTPLabel = null!;

    [Authored(Optional = true)]
    public SceneObject? UrgencyContainer;

    [Authored]
    public float UrgentLabelX;

    private SystemMessageData? message;

    public void ChangeLocalizedText()
    {
        if (message is null)
        {
            showNoNews();
            return;
        }

        if (message.IsUrgent)
        {
            UrgencyContainer?.SetActive(true);
            MessageFTPLabel.Transform.LocalPosition = MessageFTPLabel.Transform.LocalPosition.WithX(UrgentLabelX);
        }
        MessageFTPLabel.Text = message.DatedText;
    }

    protected override IEnumerator OnStartRoutine()
    {
        UrgencyContainer?.SetActive(false);
        showNoNews();
        return SystemMessageData.Fetch(MessageLocation, show);
    }

    /// <summary>The default text, in the current language; without a configuration there is no announcement to wait for.</summary>
    private void showNoNews()
    {
        if (GlobalConfigModel.Current is not null)
            MessageFTPLabel.Text = L.LT(SystemMessageData.UnreadKey) ?? "";
    }

    private void show(SystemMessageData fetched)
    {
        message = fetched;
        ChangeLocalizedText();
    }
}
