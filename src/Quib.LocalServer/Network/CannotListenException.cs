using System.Net;
using System.Net.Sockets;

namespace Quib.LocalServer.Network;

/// <summary>A port cannot be opened. The message is one sentence for the player.</summary>
public sealed class CannotListenException(IPAddress address, int port, Exception cause)
    : Exception(
        cause.GetBaseException() is SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse }
            ? $"Port {port} on {address} is taken: close the other Quib or the program that uses it, "
                + $"or join that server with --server {JoinedAs(address)}."
            : $"The server cannot listen on {address}, port {port}: {cause.GetBaseException().Message}.",
        cause
    )
{
    /// <summary>
    /// The name that reaches a server holding the port. An address that stands for every card of this computer reaches nothing,
    /// and no certificate names it, but a server on this computer is always known as localhost.
    /// </summary>
    private static string JoinedAs(IPAddress address) =>
        address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any) ? "localhost" : address.ToString();
}
