namespace Quib.Contract;

/// <summary>Where the gateway listens, and the text keys with which it turns a client away.</summary>
public static class GatewayWire
{
    public const int Port = 39389;

    public const string ServersFull = "gateway.error.full";
    public const string QueueFull = "gateway.error.queuefull";
    public const string Maintenance = "gateway.error.maintenance";
    public const string ScheduledMaintenance = "gateway.error.scheduledmaintenance";
    public const string BlockedAddress = "gateway.error.blockedaddress";
    public const string BlockedRegion = "gateway.error.blockedregion";
    public const string ServersDown = "gateway.error.down";
    public const string NoServers = "gateway.error.noservers";
}
