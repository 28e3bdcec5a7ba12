using System.Globalization;
using Quib.Engine.Web;

namespace jux.diagnostics;

/// <summary>Sends analytics messages to the collector that the dynamic configuration names. Without one, they are dropped.</summary>
public sealed class KontagentManager : Behaviour
{
    private string? collectorURL;
    private bool bailOut;
    private int userID;

    /// <summary>The address of the latest message, or nothing if it was dropped.</summary>
    public string Final { get; private set; } = "";

    public string DeviceID => InstallID.ID;

    public int UserID
    {
        get
        {
            if (
                userID == 0
                && BaseUserModel.Current?.Account?.Attributes.GetAttribute(GameAttributes.UserID).Value is { } text
                && !int.TryParse(text, CultureInfo.InvariantCulture, out userID)
            )
                Log.Error($"The user number {text} is not a number");
            return userID;
        }
    }

    public static KontagentManager Find() => Finder.FindOrThrow<KontagentManager>();

    /// <summary>Forgets the user number, for a change of account.</summary>
    public void Reset() => userID = 0;

    public void LogKontagentMessage(KontagentMessage message)
    {
        if (string.IsNullOrEmpty(collectorURL))
            configure();
        Final = string.IsNullOrEmpty(collectorURL) ? "" : message.BuildUrl(collectorURL);
        if (Final.Length > 0 && !bailOut)
            StartRoutine(send(Final));
    }

    protected override IEnumerator OnStartRoutine()
    {
        while (JuxDynamicConfig.Current is null)
            yield return null;

        configure();
        LogKontagentMessage(new KontagentEvent(AnalyticsWire.Events.Launch));
    }

    private static IEnumerator send(string url)
    {
        using var request = WebTransfer.Get(url);
        yield return request.Send();
    }

    // The switch is read together with the address, so that no early message slips past it.
    private void configure()
    {
        var config = JuxDynamicConfig.Current;
        collectorURL = config?.CollectorURL;
        bailOut = bool.TryParse(config?.DisableAnalytics, out var off) && off;
    }
}
