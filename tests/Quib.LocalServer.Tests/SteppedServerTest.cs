using Quib.LocalServer.Tests.Matches;

namespace Quib.LocalServer.Tests;

/// <summary>A test against a real server on a clock that only the test moves; it fails when the server logged a problem.</summary>
public abstract class SteppedServerTest : IDisposable
{
    private protected SteppedTime time { get; } = new();

    private protected TestServer host { get; }

    protected SteppedServerTest() => host = new(options => options with { Time = time });

    private protected Server server => host.Server;

    public void Dispose()
    {
        var problems = server.Log.TakeProblems();
        host.Dispose();
        Assert.Empty(problems);
        GC.SuppressFinalize(this);
    }
}
