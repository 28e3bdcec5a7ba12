namespace Quib.Contract;

/// <summary>Where the gateway listens, and the text keys with which it turns a client away.</summary>
public static class GatewayWire
{
    public const int Port = 39389;

    /// <summary>Where a local server takes the sessions that its gateway sends on.</summary>
    public const int GamePort = 39388;

    public const string Request = "RequestConnectionServiceWithVersion";
    public const string RequestWithToken = "RequestConnectionServiceWithLQToken";

    public const string ServersFull = "gateway.error.full";
    public const string QueueFull = "gateway.error.queuefull";
    public const string Maintenance = "gateway.error.maintenance";
    public const string ScheduledMaintenance = "gateway.error.scheduledmaintenance";
    public const string BlockedAddress = "gateway.error.blockedaddress";
    public const string BlockedRegion = "gateway.error.blockedregion";
    public const string ServersDown = "gateway.error.down";
    public const string NoServers = "gateway.error.noservers";
}
