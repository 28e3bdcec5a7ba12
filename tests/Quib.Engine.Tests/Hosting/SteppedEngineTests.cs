/*
 * Checks that a log limited to two entries keeps the newest two, while an error already pushed out
 * of Logged can still be collected once through TakeErrors.
 */
using Quib.Engine.Hosting;
using Quib.Engine.Logging;

namespace Quib.Engine.Tests.Hosting;

public sealed class SteppedEngineTests
{
    [Fact]
    public void A_run_that_keeps_the_end_of_its_log_drops_the_oldest_entries_but_not_an_error_not_yet_taken()
    {
        using var engine = new SteppedEngine(keptLogEntries: 2);
        Log.Info("first");
        Log.Error("second");
        Log.Info("third");
        Log.Info("fourth");

        Assert.Equal(["third", "fourth"], engine.Logged.Select(entry => entry.Message));
        Assert.Equal("second", Assert.Single(engine.TakeErrors()).Message);
    }
}
