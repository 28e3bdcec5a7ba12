namespace Quib.Journeys.Harness;

/// <summary>
/// Keeps the server inside one long change until it is disposed, so that it answers nothing meanwhile: the connection's reader can
/// neither hand on what it reads nor end its side of the connection, as a server stuck on slow storage would.
/// </summary>
public sealed class HeldServer : IDisposable
{
    private readonly ManualResetEventSlim entered = new();
    private readonly ManualResetEventSlim released = new();
    private readonly Thread holder;

    /// <summary>Returns once the server is held.</summary>
    public HeldServer(Quib.LocalServer.Server server)
    {
        holder = new(() =>
            server.Change(() =>
            {
                entered.Set();
                released.Wait();
            })
        )
        {
            Name = "Held server",
            IsBackground = true,
        };
        holder.Start();
        entered.Wait();
    }

    /// <summary>Lets the server go and waits until it has left the change; a second call does nothing more.</summary>
    public void Dispose()
    {
        released.Set();
        holder.Join();
    }
}
