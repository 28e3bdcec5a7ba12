using System.Net;
using System.Net.Sockets;
using Quib.LocalServer.Tests;

namespace Quib.Client.Tests.net;

/// <summary>
/// Bytes taken off the connection are still arriving until the layer above comes back for more, however long it takes to pass them
/// up: the connection itself no longer shows them. A TLS record that has come only in part is held until its rest has come.
/// </summary>
public sealed class ConnectionIntakeTests : IDisposable
{
    private readonly Socket server;
    private readonly NetworkStream client;

    public ConnectionIntakeTests()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var connecting = new TcpClient();
        connecting.Connect((IPEndPoint)listener.LocalEndpoint);
        server = listener.AcceptSocket();
        client = connecting.GetStream();
    }

    public void Dispose()
    {
        server.Dispose();
        client.Dispose();
    }

    [Fact]
    public async Task Bytes_taken_are_arriving_until_the_next_read_and_nothing_is_while_it_waits()
    {
        var intake = new ConnectionIntake(client, secure: false);
        var buffer = new byte[64];
        var waiting = intake.ReadAsync(buffer).AsTask();
        Assert.False(intake.Arriving);

        server.Send([1, 2, 3]);
        Assert.Equal(3, await within(waiting));
        Assert.False(client.DataAvailable);
        Assert.True(intake.Arriving, "bytes taken and not yet passed on were not arriving");

        waiting = intake.ReadAsync(buffer).AsTask();
        Assert.False(intake.Arriving);
        server.Send([4]);
        Assert.Equal(1, await within(waiting));
        Assert.True(intake.Arriving);
    }

    /// <summary>
    /// Each row: the bytes of TLS records (a 5-byte header whose last two give the length, then that many) in the pieces that come,
    /// and whether the intake holds part of a record once the layer above has read each piece and come back for more.
    /// </summary>
    [Theory]
    [InlineData("23,3,3,0,2 7,7", "True False")]
    [InlineData("23,3,3 0,2,7,7", "True False")]
    [InlineData("23,3,3,0,1,9,23,3", "True")]
    [InlineData("23,3,3,0,1,9,23,3,3 0,0", "True False")]
    [InlineData("23,3,3,1,0", "True")]
    [InlineData("23,3,3,0,1,9", "False")]
    public async Task A_tls_record_that_has_come_in_part_is_held_until_it_is_whole(string pieces, string heldAfter)
    {
        var intake = new ConnectionIntake(client, secure: true);
        var buffer = new byte[64];
        var held = new List<bool>();
        Task<int>? comingBack = null;
        foreach (var piece in pieces.Split(' '))
        {
            var bytes = piece.Split(',').Select(byte.Parse).ToArray();
            server.Send(bytes);
            if (comingBack is not null)
                Assert.Equal(0, await within(comingBack));
            for (var read = 0; read < bytes.Length; )
                read += await within(intake.ReadAsync(buffer).AsTask());

            // As the TLS layer waits for more: a read of nothing.
            comingBack = intake.ReadAsync(Memory<byte>.Empty).AsTask();
            held.Add(intake.Arriving);
        }
        Assert.Equal(heldAfter, string.Join(' ', held));
    }

    private static async Task<int> within(Task<int> read)
    {
        await Patience.Within(read, "the read");
        return read.Result;
    }
}
