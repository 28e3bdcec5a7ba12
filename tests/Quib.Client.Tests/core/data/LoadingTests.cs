/*
 * Covers the two ways of waiting for data. LoadableData requests its value on the first read and
 * passes it to waiting handlers, and LoadAsyncData is stepped with MoveNext over several sources
 * until it can report a status. The nested Source stands for one data set, ready or failing as a
 * test needs.
 */
namespace Quib.Client.Tests.core.data;

public class LoadingTests : SteppedEngine
{
    [Fact]
    public void The_first_read_starts_one_load_and_each_handler_runs_once()
    {
        List<string> heard = [];
        var loadable = new LoadableData<string>(() => heard.Add("request"));
        loadable.ExitingNotLoaded += _ => heard.Add("exit not loaded");
        loadable.EnteringLoading += _ => heard.Add("enter loading");
        loadable.ExitingLoading += _ => heard.Add("exit loading");
        loadable.EnteringLoaded += _ => heard.Add("enter loaded");

        // The read returns null at once, but starts the request and moves the state to loading.
        Assert.Null(loadable.Data);
        loadable.Handle(heard.Add);
        loadable.Data = "cards";
        // A second value raises no state event and does not run the first handler again; the
        // handler added after it gets this value immediately.
        loadable.Data = "more cards";
        loadable.Handle(heard.Add);

        Assert.Equal(["exit not loaded", "enter loading", "request", "exit loading", "enter loaded", "cards", "more cards"], heard);
    }

    [Fact]
    public void Awaiting_data_of_a_value_type_waits_for_the_load()
    {
        var (loadable, done) = (new LoadableData<int>(), false);

        loadable.Await(() => done = true);
        Assert.False(done);

        // Zero is also the default of int, so the wait has to end on the state and not on a
        // comparison with the default.
        loadable.Data = 0;
        Assert.True(done);
    }

    [Fact]
    public void Progress_follows_the_data_sets_as_they_arrive()
    {
        Source quick = new() { Initialized = true },
            slow = new();
        // slow is passed twice but counts once: one ready source of two gives 0.5, where three
        // would give a third.
        var load = new LoadAsyncData(quick, slow, slow);

        Assert.True(load.MoveNext());
        Assert.Equal(0.5f, load.GetPercent());
        Assert.Throws<InvalidOperationException>(() => load.Status);

        slow.Initialized = true;
        Assert.False(load.MoveNext());
        Assert.True(load.Status.Succeeded);
    }

    [Fact]
    public void A_request_that_throws_fails_the_load_without_logging()
    {
        var failure = new IOException();
        var load = new LoadAsyncData(new Source { Failure = failure });

        Assert.False(load.MoveNext());
        // The exception does not leave MoveNext; it ends the load and comes back in the status.
        Assert.Equal(new ErrorInfo(-1, failure), load.Status);
        Assert.Empty(Logged);
    }

    private sealed class Source : IAsyncData
    {
        public Exception? Failure { get; init; }

        public bool Initialized { get; set; }

        public void Request()
        {
            if (Failure is not null)
                throw Failure;
        }
    }
}
