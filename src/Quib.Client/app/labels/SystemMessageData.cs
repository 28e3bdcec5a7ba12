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

    /// <summary>
    /// What is shown until an announcement has been read, and stays where none can be read: that none has reached the player, not that
    /// there is none, which only a read announcement can tell.
    /// </summary>
    public const string UnreadKey = "login.notice.unread";

    /// <summary>What an announcement says that has no text in the player's language nor in the fallback one.</summary>
    public const string NoNewsKey = "login.notice.none";

    public bool IsUrgent => Urgency == WebWire.UrgentLevel;

    /// <summary>The date and the text, in the player's language.</summary>
    public string DatedText =>
        $"{DateTime.UnixEpoch.AddMilliseconds(Date).ToString("d", TextLocalization.CurrentCultureInfo)} – "
        + (
            Message?.GetValueOrDefault(TextLocalization.CurrentLocale.ToString())
            ?? Message?.GetValueOrDefault(WebWire.DefaultLocale)
            ?? L.LT(NoNewsKey)
        );

    /// <summary>Reads the announcement at a path of the content host. A failure is only logged.</summary>
    public static IEnumerator Fetch(string location, Action<SystemMessageData> received)
    {
        if (GlobalConfigModel.Current is not { } config)
            yield break;

        using var request = WebTransfer.Get($"{config.Get(ConfigKeys.ContentAddress)}{location}?{Clock.UtcNow.ToUnixTimeMilliseconds()}");
        yield return request.Send();
        if (request.Succeeded && JSON.TryDeserialize(request.Text, out SystemMessageData? message) && message is not null)
            received(message);
        else
            Log.Info($"The system message {request.Url} cannot be read: {request.Error ?? "it is malformed"}");
    }
}
