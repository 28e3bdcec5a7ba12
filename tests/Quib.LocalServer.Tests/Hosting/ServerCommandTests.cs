/*
 * Checks what the server's command line makes of its maintenance window, and that a window it
 * cannot accept keeps the server from starting. Each test gives ServerCommand.Parse a callback
 * that only records that it was called, looks at the parse errors, and then invokes the parsed
 * command to see whether the callback ran.
 */
using Quib.LocalServer.Hosting;

namespace Quib.LocalServer.Tests.Hosting;

public sealed class ServerCommandTests
{
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "quib-never-made");

    [Theory]
    [InlineData("", null, null)]
    [InlineData("2027-01-02T02:00 2027-01-02T05:30", "2027-01-02T02:00Z", "2027-01-02T05:30Z")]
    [InlineData("2027-01-02T03:00+01:00 2027-01-02T05:00Z", "2027-01-02T02:00Z", "2027-01-02T05:00Z")]
    public void The_operator_announces_a_maintenance_on_the_command_line_in_UTC_unless_a_time_gives_its_offset(
        string window,
        string? start,
        string? end
    )
    {
        Startup? started = null;
        // An empty window leaves the option out altogether; any other is split at its space, so
        // that the option is followed by two separate arguments.
        var parsed = ServerCommand.Parse(
            ["--data", Folder, .. window.Length > 0 ? ["--maintenance", .. window.Split(' ')] : Array.Empty<string>()],
            (startup, _) =>
            {
                started = startup;
                return Task.FromResult(0);
            }
        );

        Assert.Empty(parsed.Errors);
        Assert.Equal(0, parsed.Invoke());
        // DateTimeOffset values are equal when they name the same instant, so 03:00+01:00 matches
        // 02:00Z.
        Assert.Equal(start is null ? null : (DateTimeOffset.Parse(start), DateTimeOffset.Parse(end!)), started!.Maintenance);
        Assert.Equal(Folder, started.Options.DataFolder);
    }

    [Theory]
    [InlineData("2027-01-02T05:00 2027-01-02T02:00", "would end at 2027-01-02T02:00, before it starts at 2027-01-02T05:00")]
    [InlineData("2027-01-02T02:00 soon", "'soon' is not a time")]
    [InlineData("2027-01-02T02:00", "--maintenance")]
    public void A_maintenance_that_cannot_be_is_refused_with_the_reason_and_nothing_is_served(string window, string reason)
    {
        var served = false;
        var parsed = ServerCommand.Parse(
            ["--data", Folder, "--maintenance", .. window.Split(' ')],
            (_, _) =>
            {
                served = true;
                return Task.FromResult(0);
            }
        );

        Assert.Contains(parsed.Errors, error => error.Message.Contains(reason, StringComparison.Ordinal));
        // The null writers keep the expected error text out of the test run's output.
        Assert.NotEqual(0, parsed.Invoke(new() { Output = TextWriter.Null, Error = TextWriter.Null }));
        Assert.False(served);
    }
}
