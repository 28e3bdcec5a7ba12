/*
 * Two separate sets of SocketError values, tested by pattern: failures to reach the network or a
 * host, and connections or calls broken off. A value in neither set, such as Success or
 * AccessDenied, gets false from both tests, so a caller has to allow for that third case.
 */
namespace fhw.core.util;

using System.Net.Sockets;

/// <summary>Sorts socket errors into a lost network and an interrupted connection.</summary>
public static class SocketErrorExtensions
{
    public static bool IsNetworkConnectionRelated(this SocketError error) =>
        error
            is SocketError.AddressNotAvailable
                or SocketError.NetworkDown
                or SocketError.NotConnected
                or SocketError.Shutdown
                or SocketError.TimedOut
                or SocketError.ConnectionRefused
                or SocketError.HostDown
                or SocketError.HostUnreachable
                or SocketError.HostNotFound;

    public static bool IsInterruptError(this SocketError error) =>
        error
            is SocketError.Interrupted
                or SocketError.WouldBlock
                or SocketError.NotSocket
                or SocketError.NetworkReset
                or SocketError.ConnectionAborted
                or SocketError.ConnectionReset;
}
