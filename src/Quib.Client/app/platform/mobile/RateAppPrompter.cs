namespace jux.app;

/// <summary>A store's prompt to rate the game. The texts come joined by bars.</summary>
public interface IRatingPlugin
{
    void PopRateAppRequest(string locStrings);
    void ForcePopRateApp(string locStrings);
    void MarkSignificantEvent(string locStrings);
    void RemindUserLater();
    void ResetUserRateAppStatus();
}

/// <summary>Passes the game's cues on to the rating prompt, where the platform has one.</summary>
public static class RateAppPrompter
{
    private static readonly string[] TextKeys = ["rate.title", "rate.message", "rate.title", "rate.later", "rate.never"];

    static RateAppPrompter() => StaticState.OnReset(() => Plugin = null);

    public static IRatingPlugin? Plugin { get; set; }

    public static void PopAppiraterMessage() => Plugin?.PopRateAppRequest(getLocalizedMessageStrings());

    public static void ForcePopAppiraterMessage() => Plugin?.ForcePopRateApp(getLocalizedMessageStrings());

    public static void UpdateSignificantEventCount() => Plugin?.MarkSignificantEvent(getLocalizedMessageStrings());

    public static void RemindUserLaterToRate() => Plugin?.RemindUserLater();

    public static void ResetUserRateAppSettings() => Plugin?.ResetUserRateAppStatus();

    private static string getLocalizedMessageStrings() => string.Join('|', TextKeys.Select(key => L.LT(key)));
}
