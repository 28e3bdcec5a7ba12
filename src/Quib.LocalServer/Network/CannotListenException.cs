using System.Net;
using System.Net.Sockets;

namespace Quib.LocalServer.Network;

/// <summary>A port cannot be opened. The message is one sentence for the player.</summary>
public sealed class CannotListenException(IPAddress address, int port, Exception cause)
    : Exception(
        cause.GetBaseException() is SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse }
            ? $"Port {port} on {address} is taken: close the other Quib or the program that uses it, or join that server with --server {address}."
            : $"The server cannot listen on {address}, port {port}: {cause.GetBaseException().Message}.",
        cause
    );
