/*
 * Checks that routines, resource loads and waits can be awaited, and that tasks can run as
 * commands. Tests that await on a worker pump this thread meanwhile, because the routine advances
 * and resumes here; blocking on the task instead would keep it from finishing. The finished task
 * is then wrapped in a TaskCommand to read its result.
 */
namespace Quib.Client.Tests.core.commands;

using fhw.core.await;

public sealed class AwaitTests : ClientFixture
{
    [Fact]
    public void A_method_that_awaits_on_a_worker_resumes_on_the_main_thread_with_the_last_value()
    {
        var task = Task.Run(async () =>
        {
            // The await yields the last value of the routine, "second"; the earlier one is
            // dropped.
            var last = await Words();
            return (last, MainThread.IsCurrent);
        });

        PumpUntil(() => task.IsCompleted);

        Assert.Equal(("second", true), Run(new TaskCommand<(string, bool)>(task)).Result);
    }

    [Fact]
    public void Awaiting_a_resource_load_gives_the_resource()
    {
        Resources.Register("greeting", () => new TextAsset("hello"));

        var task = Task.Run(async () => (await Resources.LoadAsync<TextAsset>("greeting"))?.Text);
        PumpUntil(() => task.IsCompleted);

        Assert.Equal("hello", Run(new TaskCommand<string?>(task)).Result);
    }

    [Fact]
    public void An_awaited_routine_throws_into_the_awaiting_method()
    {
        var awaiter = new Scripted(frames: 1, throws: true).GetAwaiter();

        StepUntil(() => awaiter.IsCompleted);

        // GetResult throws the original IOException, not a wrapper around it.
        Assert.Throws<IOException>(awaiter.GetResult);
    }

    [Fact]
    public void A_continuation_that_comes_after_completion_still_runs()
    {
        var awaiter = new WaitForSeconds(0.1f).GetAwaiter();
        StepUntil(() => awaiter.IsCompleted);
        var runs = 0;

        // No step follows, so the continuation must run inside this call.
        awaiter.OnCompleted(() => runs++);

        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_faulted_task_fails_its_command()
    {
        var command = Run(new TaskCommand<int>(Task.FromException<int>(new IOException())).WithExceptionHandling());

        // Unlike an awaited routine, a task command reports the failure wrapped in an
        // AggregateException.
        Assert.IsType<AggregateException>(command.Status.Exception);
    }

    private static IEnumerator<string> Words()
    {
        yield return "first";
        yield return "second";
    }
}
