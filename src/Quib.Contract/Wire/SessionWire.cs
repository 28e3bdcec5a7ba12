namespace Quib.Contract;

/// <summary>The requests that open and resume a session on the game server.</summary>
public static class SessionWire
{
    /// <summary>Carries <c>{"connectionInfo": {"hostName", "countryCode", "clientParameters"}}</c>; answered with GrantedSession.</summary>
    public const string RequestSession = "RequestSession";

    /// <summary>Has no parameters; answered with RequestedAuthType.</summary>
    public const string RequestLogin = "RequestLogin";

    /// <summary>Carries <c>{"session"}</c> in a frame with the reconnect flag; answered with a frame that has the granted flag.</summary>
    public const string ReconnectSession = "ReconnectSession";

    public const string ServiceHost = "quib";

    /// <summary>Parameter keys of the requests.</summary>
    public static class Keys
    {
        public const string ConnectionInfo = "connectionInfo";
        public const string HostName = "hostName";
        public const string CountryCode = "countryCode";
        public const string ClientParameters = "clientParameters";
        public const string Session = "session";
    }

    /// <summary>Keys of the map in which a client describes itself.</summary>
    public static class ClientParameters
    {
        public const string ClientVersion = "clientVersion";
        public const string Platform = "clientPlatform";
        public const string Locale = "locale";
        public const string DeviceName = "deviceName";
        public const string DeviceModel = "deviceModel";
        public const string DeviceType = "deviceType";
        public const string GraphicsDeviceName = "graphicsDeviceName";
        public const string GraphicsMemorySize = "graphicsMemorySize";
        public const string OperatingSystem = "operatingSystem";
        public const string ProcessorType = "processorType";
        public const string SystemMemorySize = "systemMemorySize";
        public const string DeviceID = "deviceID";
    }

    /// <summary>Keys of a granted session's options, and the value that switches one on.</summary>
    public static class Options
    {
        public const string Acknowledge = "requireAcknowledgement";
        public const string Reconnect = "reconnectEnabled";
        public const string DropDuplicates = "dropDuplicates";
        public const string ReconnectMilliseconds = "reconnectDuration";
        public const string Yes = "true";
    }

    /// <summary>The name and the debug-info keys of a report about an error in the client.</summary>
    public static class ErrorReport
    {
        public const string Name = "client-exception";
        public const string StackTrace = "stackTrace";
        public const string Context = "context";
    }
}
