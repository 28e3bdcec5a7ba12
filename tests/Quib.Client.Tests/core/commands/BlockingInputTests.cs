/*
 * Checks that a command needing blocked input counts as completed, with its inner command never
 * started, when no event system exists.
 */
namespace Quib.Client.Tests.core.commands;

public sealed class BlockingInputTests : ClientFixture
{
    [Fact]
    public void Without_an_event_system_the_inner_command_is_skipped()
    {
        var inner = new Scripted();

        var command = (Command)Run(inner.WithBlockingInputContext());

        Assert.Equal((true, false), (command.Completed, inner.Started));
    }
}
