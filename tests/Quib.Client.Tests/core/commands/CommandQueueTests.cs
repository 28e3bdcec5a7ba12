/*
 * Checks the order, timing and error handling of the command queue. Tests enqueue Scripted
 * commands, step the engine and compare the frames in which they started and ended. An idle queue
 * starts a command during Enqueue itself, and a follower starts in the frame in which its
 * predecessor ends.
 */
namespace Quib.Client.Tests.core.commands;

public sealed class CommandQueueTests : ClientFixture
{
    private static PauseableCommandQueue queue => Finder.FindOrThrow<PauseableCommandQueue>();

    [Fact]
    public void Each_command_starts_in_the_frame_in_which_the_one_before_it_ended()
    {
        Scripted[] commands = [new(frames: 2), new(), new(frames: 1)];
        Array.ForEach(commands, CommandUtil.Enqueue);
        Assert.Equal([true, false, false], commands.Select(command => command.Started));

        StepUntil(() => !queue.Active);

        // The middle command takes no frames, so the third also starts in the frame in which the
        // first ended.
        Assert.Equal(commands[0].LastFrame, commands[1].FirstFrame);
        Assert.Equal(commands[0].LastFrame, commands[2].FirstFrame);
    }

    [Fact]
    public void The_wait_of_a_first_step_is_honoured()
    {
        CommandUtil.Enqueue(new object[] { new WaitForSeconds(1f) }.GetEnumerator());

        StepSeconds(0.9f);
        Assert.True(queue.Active);
        StepSeconds(0.2f);
        Assert.False(queue.Active);
    }

    [Fact]
    public void An_exception_is_logged_and_the_queue_goes_on()
    {
        var next = new Scripted(frames: 2);
        // The exception is logged once and does not stop the next command from running.
        queue.Enqueue(new Scripted(frames: 1, throws: true));
        queue.Enqueue(next);

        StepUntil(() => next.Completed);

        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_command_enqueued_from_a_first_step_waits_its_turn()
    {
        var outer = new Scripted(frames: 3);
        var inner = new Scripted(frames: 3);
        // The inner command is enqueued while the outer one is taking its first step. Had it
        // started at once, its first frame would lie three frames before the outer one's last.
        CommandUtil.Enqueue(new AtomicAction(() => queue.Enqueue(inner)).Then(outer));

        StepUntil(() => inner.Completed);

        Assert.Equal(outer.LastFrame, inner.FirstFrame);
    }

    [Fact]
    public void Pausing_lets_the_running_command_end_and_holds_the_rest()
    {
        var running = new Scripted(frames: 2);
        var held = new Scripted();
        // Set before anything is enqueued, yet the first command still starts and ends; the flag
        // only holds back the one behind it.
        queue.IsDequeuePaused = true;
        queue.Enqueue(running);
        queue.Enqueue(held);

        Step(10);
        Assert.True(running.Completed);
        Assert.True(queue.Contains(held));
        Assert.False(queue.Contains(running));

        queue.IsDequeuePaused = false;
        Step();
        Assert.True(held.Completed);
    }
}
