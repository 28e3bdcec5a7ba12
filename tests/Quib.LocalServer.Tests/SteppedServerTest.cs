using Quib.LocalServer.Tests.Matches;

namespace Quib.LocalServer.Tests;

/// <summary>A test against a real server on a clock that only the test moves.</summary>
public abstract class SteppedServerTest : ServerTestBase
{
    protected SteppedServerTest()
        : this(new SteppedTime()) { }

    private SteppedServerTest(SteppedTime time)
        : base(options => options with { Time = time }) => this.time = time;

    private protected SteppedTime time { get; }
}
