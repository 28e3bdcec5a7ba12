namespace Quib.Contract;

/// <summary>The requests for what the server announces after sign-in.</summary>
public static class NoticeWire
{
    public const string GetMotd = "GetMotd";
    public const string GetDynamicVersions = "GetDynamicVersions";
    public const string GetGuidOverride = "GetGuidOverride";
    public const string GetNotifications = "GetNotifications";

    /// <summary>The entries of the dynamic versions.</summary>
    public static class Versions
    {
        public const string Content = "content";
        public const string Server = "server";
    }
}
