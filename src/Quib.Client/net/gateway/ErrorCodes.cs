/*
 * Gives failures on the way to a session a numeric code inside an ErrorInfo, with gateway codes
 * from 1000000 and game server codes from 1200000. A fixed code names one kind of failure, while a
 * socket failure is a prefix plus the socket's own error code, which the IsSocketError methods
 * look for by that prefix.
 */
using System.Net.Sockets;

namespace fhw.core.keshServer;

/// <summary>Why the gateway gave no game server.</summary>
public static class GatewayErrorCodes
{
    public const int HOSTNAME_INVALID = 1000000;
    public const int PORT_INVALID = 1000010;
    public const int UNEXPECTED_RESPONSE = 1000020;
    public const int SERVER_ERROR_UNSPECIFIC = 1010000;
    public const int BLOCKED_IP = 1010010;
    public const int SERVER_MAINTANENCE = 1010020;
    public const int SERVERS_DOWN = 1010030;
    public const int SERVERS_FULL = 1010040;
    public const int SOCKET_CLOSED = 1010050;
    public const int SOCKET_ERROR_PREFIX = 1100000;

    /// <summary>
    /// Related reasons share one code. A missing reason or an unlisted ID falls through to
    /// SERVER_ERROR_UNSPECIFIC, and the server's text is kept as the exception's message.
    /// </summary>
    public static ErrorInfo GetServerError(GatewayError error) =>
        new(
            error.Reason?.ID switch
            {
                GatewayWire.ServersFull or GatewayWire.QueueFull => SERVERS_FULL,
                GatewayWire.Maintenance or GatewayWire.ScheduledMaintenance => SERVER_MAINTANENCE,
                GatewayWire.BlockedAddress or GatewayWire.BlockedRegion => BLOCKED_IP,
                GatewayWire.ServersDown or GatewayWire.NoServers => SERVERS_DOWN,
                _ => SERVER_ERROR_UNSPECIFIC,
            },
            new Exception(error.Reason?.DisplayText)
        );

    /// <summary>
    /// A refused connection, SocketError.ConnectionRefused or 10061, becomes 1110061.
    /// </summary>
    public static ErrorInfo GetSocketError(SocketException error) => new(SOCKET_ERROR_PREFIX + (int)error.SocketErrorCode, error);

    public static bool IsSocketError(ErrorInfo error) => error.HasPrefix(SOCKET_ERROR_PREFIX);
}

/// <summary>Why the game server gave no session.</summary>
public static class ConnectionErrorCodes
{
    public const int HOSTNAME_INVALID = 1200000;
    public const int PORT_INVALID = 1200010;
    public const int UNEXPECTED_RESPONSE = 1200040;
    public const int ACCOUNT_INFO_TIMEOUT = 1200110;
    public const int UPGRADE_CLIENT = 1210000;
    public const int SOCKET_ERROR_PREFIX = 1300000;

    public static ErrorInfo GetUpgradeError() => new(UPGRADE_CLIENT);

    public static bool IsUpgradeError(ErrorInfo error) => error.Code == UPGRADE_CLIENT;

    /// <summary>
    /// The same refusal at the game server becomes 1310061, so the code also tells which of the two
    /// connections failed.
    /// </summary>
    public static ErrorInfo GetSocketError(SocketException error) => new(SOCKET_ERROR_PREFIX + (int)error.SocketErrorCode, error);

    public static bool IsSocketError(ErrorInfo error) => error.HasPrefix(SOCKET_ERROR_PREFIX);
}
