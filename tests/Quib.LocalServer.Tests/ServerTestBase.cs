namespace Quib.LocalServer.Tests;

/// <summary>The base of tests that talk to a server. A test fails if the server logs a problem that it does not take.</summary>
public abstract class ServerTestBase(Func<ServerOptions, ServerOptions>? adjust = null) : IDisposable
{
    protected TestServer Host { get; } = new(adjust);
    protected Server Server => Host.Server;

    public void Dispose()
    {
        var problems = Server.Log.TakeProblems();
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(problems);
    }
}
