using Quib.Engine.Web;

namespace jux.app;

/// <summary>An announcement on the content host.</summary>
public sealed class SystemMessageData
{
    [JsonName]
    public Dictionary<string, string>? Message;

    [JsonName]
    public string? Urgency;

    /// <summary>In milliseconds since 1970, UTC.</summary>
    [JsonName]
    public long Date;
}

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
            return;

        if (message.Urgency == WebWire.UrgentLevel)
        {
            UrgencyContainer?.SetActive(true);
            MessageFTPLabel.Transform.LocalPosition = MessageFTPLabel.Transform.LocalPosition.WithX(UrgentLabelX);
        }
        var text =
            message.Message?.GetValueOrDefault(TextLocalization.CurrentLocale.ToString())
            ?? message.Message?.GetValueOrDefault(WebWire.DefaultLocale);
        var date = DateTime.UnixEpoch.AddMilliseconds(message.Date).ToString("d", TextLocalization.CurrentCultureInfo);
        MessageFTPLabel.Text = $"{date} – {text}";
    }

    protected override IEnumerator OnStartRoutine()
    {
        UrgencyContainer?.SetActive(false);
        if (GlobalConfigModel.Current is not { } config)
            yield break;

        using var request = WebTransfer.Get(
            $"{config.Get(ConfigKeys.ContentAddress)}{MessageLocation}?{Clock.UtcNow.ToUnixTimeMilliseconds()}"
        );
        yield return request.Send();
        if (request.Succeeded && JSON.TryDeserialize(request.Text, out message))
            ChangeLocalizedText();
        else
            Log.Info($"The system message {request.Url} cannot be read: {request.Error ?? "it is malformed"}");
    }
}
