namespace Quib.Contract;

/// <summary>The requests for what the server announces after sign-in.</summary>
public static class NoticeWire
{
    public const string GetMotd = "GetMotd";
    public const string GetDynamicVersions = "GetDynamicVersions";
    public const string GetGuidOverride = "GetGuidOverride";

    /// <summary>The answers to a request for the versions, or for the content override, that the server could not give.</summary>
    public const string VersionsFailed = "DynamicVersionsFailed";

    public const string GuidOverrideFailed = "GuidOverrideFailed";

    /// <summary>The answer to a request for the inbox that the server could not give, in the place of the inbox.</summary>
    public const string NotificationsFailed = "NotificationsRequestFailed";
    public const string GetNotifications = "GetNotifications";

    /// <summary>The entries of the dynamic versions, each a content's name to its version.</summary>
    public static class Versions
    {
        /// <summary>The cards' revision, under the name a live patch of the cards announces, so that the patch raises it.</summary>
        public const string Content = CardWire.ArchetypeContent;
        public const string Server = "server";
    }
}
