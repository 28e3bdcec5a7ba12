using System.Net;
using System.Net.Sockets;

namespace Quib.LocalServer.Tests;

/// <summary>A test that needs this computer to reach itself at ::1, which not every system sets up; skipped where it cannot.</summary>
public sealed class IPv6FactAttribute : FactAttribute
{
    public IPv6FactAttribute() => Skip = IPv6TheoryAttribute.Missing;
}

/// <summary>Tests, one for each row, that need this computer to reach itself at ::1; skipped where it cannot.</summary>
public sealed class IPv6TheoryAttribute : TheoryAttribute
{
    public IPv6TheoryAttribute() => Skip = Missing;

    internal static string? Missing => LoopbackWorks() ? null : "This system has no IPv6 loopback.";

    private static bool LoopbackWorks()
    {
        try
        {
            using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(IPAddress.IPv6Loopback, 0));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
