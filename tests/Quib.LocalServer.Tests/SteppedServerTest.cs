using Quib.LocalServer.Tests.Matches;

namespace Quib.LocalServer.Tests;

/// <summary>A test against a real server on a clock that only the test moves.</summary>
public abstract class SteppedServerTest : ServerTestBase
{
    /// <param name="matchSeed">Deals every match of the test from this seed, for a test that needs a game to go a given way.</param>
    protected SteppedServerTest(int? matchSeed = null)
        : this(new SteppedTime(), matchSeed) { }

    private SteppedServerTest(SteppedTime time, int? matchSeed)
        : base(options => options with { Time = time, MatchSeed = matchSeed ?? options.MatchSeed }) => this.time = time;

    private protected SteppedTime time { get; }
}
