/*
 * Runs the server from a command line. Run invokes what Parse returns: either the action, which
 * gathers the options into a Startup and hands it to ServeAsync, or the report of the parse
 * errors. Parse accepts another function in place of ServeAsync, so the options can be read
 * without starting a server. ServeAsync starts the server, prints the ready line and then waits
 * until it is cancelled or, as a child, until its input closes.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Net;
using Quib.Content.Reading;
using Quib.LocalServer.Network;
using Quib.LocalServer.Notices;

namespace Quib.LocalServer.Hosting;

/// <summary>The server as a program of its own.</summary>
internal static class ServerCommand
{
    /// <summary>
    /// ServerProcess.Start compares the first line of the child's standard output with this text,
    /// so anything printed earlier makes the start count as failed.
    /// </summary>
    public const string ReadyLine = "The server is ready.";
    public const string DataOption = "--data";
    public const string AddressOption = "--address";
    public const string ChildOption = "--child";
    public const string SkipTutorialOption = "--skip-tutorial";
    public const string MaintenanceOption = "--maintenance";

    public static int Run(string[] args) => Parse(args).Invoke();

    /// <summary>Reads the command line into what <see cref="Run"/> serves, or into the errors that it reports instead.</summary>
    internal static ParseResult Parse(string[] args, Func<Startup, CancellationToken, Task<int>>? serve = null)
    {
        var data = new Option<string>(DataOption)
        {
            HelpName = "DIR",
            Description = "The folder for accounts, the log and the certificate.",
            DefaultValueFactory = _ =>
                Path.Combine(
                    Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
                    "Quib",
                    "server"
                ),
        };
        var address = new Option<IPAddress?>(AddressOption)
        {
            HelpName = "IP",
            Description =
                "The address to listen on; 0.0.0.0 lets other machines in, and :: lets them in by IPv6 as well. Without it, only this one.",
            CustomParser = argument =>
            {
                if (!IPAddress.TryParse(argument.Tokens[0].Value, out var parsed))
                    argument.AddError($"'{argument.Tokens[0].Value}' is not an IP address.");
                // Null when the text was no address. The error added above keeps the action from
                // running, so a mistyped address does not fall back to loopback.
                return parsed;
            },
        };
        var names = new Option<string[]>("--name") { HelpName = "HOST", Description = "A host name by which players reach this server." };
        var queueWait = new Option<double?>("--queue-wait")
        {
            HelpName = "SECONDS",
            Description = "How long a player waits alone in a versus queue for another before a simulated player is found.",
        };
        var skipTutorial = new Option<bool>(SkipTutorialOption) { Description = "Starts new accounts past the tutorial." };
        // Takes exactly two values after one option name, which ReadWindow joins into a single
        // window. Without the option the value is null and nothing is announced.
        var maintenance = new Option<(DateTimeOffset Start, DateTimeOffset End)?>(MaintenanceOption)
        {
            HelpName = "FROM UNTIL",
            Description =
                "Tells every player on the landing page that the server will be closed between these times, such as "
                + "2027-01-02T02:00 2027-01-02T05:00 (UTC, unless a time gives its offset).",
            Arity = new(2, 2),
            AllowMultipleArgumentsPerToken = true,
            CustomParser = ReadWindow,
        };
        var child = new Option<bool>(ChildOption) { Hidden = true };
        var command = new RootCommand("A local server for Quib.") { data, address, names, queueWait, skipTutorial, maintenance, child };
        command.SetAction(
            (given, cancel) =>
                (serve ?? ServeAsync)(
                    new(
                        new(Path.GetFullPath(given.GetRequiredValue(data)))
                        {
                            // A missing wait and a negative one differ: the first takes the
                            // default, while -5 is raised to 0 seconds.
                            Address = given.GetValue(address) ?? IPAddress.Loopback,
                            HostNames = given.GetValue(names) ?? [],
                            LoneQueueWait = given.GetValue(queueWait) is { } seconds
                                ? TimeSpan.FromSeconds(Math.Max(0, seconds))
                                : ServerOptions.DefaultLoneQueueWait,
                            SkipTutorial = given.GetValue(skipTutorial),
                        },
                        given.GetValue(child),
                        given.GetValue(maintenance)
                    ),
                    cancel
                )
        );
        return command.Parse(args);
    }

    private static (DateTimeOffset, DateTimeOffset)? ReadWindow(ArgumentResult argument)
    {
        var times = new List<DateTimeOffset>();
        foreach (var token in argument.Tokens)
        {
            // The invariant culture makes the reading independent of the machine's settings.
            // 2027-01-02T02:00 is taken as 02:00 UTC, while 2027-01-02T02:00+01:00 keeps its
            // offset and means 01:00 UTC.
            if (
                DateTimeOffset.TryParse(
                    token.Value,
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.AssumeUniversal | DateTimeStyles.AllowWhiteSpaces,
                    out var time
                )
            )
                times.Add(time);
            else
                argument.AddError($"'{token.Value}' is not a time, such as 2027-01-02T02:00.");
        }

        // Only readable times were collected, so one bad token leaves fewer than two; its error
        // has been added already.
        if (times is not [var start, var end])
            return null;
        // Compares instants, not clock readings: from 03:00+01:00 until 02:00+00:00 on one day is
        // an empty window and is refused.
        if (end <= start)
            argument.AddError($"The maintenance would end at {argument.Tokens[1].Value}, before it starts at {argument.Tokens[0].Value}.");
        return (start, end);
    }

    private static async Task<int> ServeAsync(Startup startup, CancellationToken cancel)
    {
        var (options, isChild, maintenance) = startup;
        try
        {
            // Must come before OpenLog, which creates a file in this folder but not the folder
            // itself.
            Directory.CreateDirectory(options.DataFolder);
            // A child logs to a file because its parent reads just one line of its output, which
            // has to be the ready line. Declared before the server, the file is disposed after it
            // and can still take what the server logs while closing.
            await using var file = isChild ? OpenLog(options.DataFolder) : null;
            ContentBuilder.EnsureBuilt();
            using var server = Server.Start(options with { Log = file ?? Console.Out });
            // The pattern matches only when a window was given. The announcement is made before
            // the ready line, so it stands by the time a parent takes the server as started.
            if (maintenance is var (from, until))
                server.Change(() => server.Service<LandingPages>().AnnounceMaintenance(from, until));
            Console.WriteLine(ReadyLine);
            if (!isChild)
                Console.WriteLine(
                    $"Players join with --server HOST --trust FILE, where FILE is a copy of {Certificates.RootPath(options.DataFolder)}"
                );

            // The system closes a child's input however its parent ends.
            var end = isChild ? Task.Run(Console.In.ReadToEnd, cancel) : Task.Delay(Timeout.Infinite, cancel);
            // Reading the input does not itself stop on cancellation, so WaitAsync ends the wait.
            // SuppressThrowing lets a cancelled wait go on to return 0 and dispose the server in
            // the normal way.
            await end.WaitAsync(cancel).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception failure) when (failure is CannotListenException or ContentException or IOException or UnauthorizedAccessException)
        {
            // Only the message is written, since ServerProcess.Start passes a child's error output
            // on as the text of its ServerStartException.
            await Console.Error.WriteLineAsync(failure.Message);
            return 1;
        }
    }

    /// <summary>
    /// Appends, so the log of earlier runs is kept, and shares the file, so others can open it
    /// meanwhile. AutoFlush hands each write to the system at once, so lines already logged outlast
    /// a killed process.
    /// </summary>
    private static StreamWriter OpenLog(string folder) =>
        new(new FileStream(Path.Combine(folder, "server.log"), FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
        {
            AutoFlush = true,
        };
}

/// <summary>What the command line asks the server to be, and to announce from its start.</summary>
internal sealed record Startup(ServerOptions Options, bool IsChild, (DateTimeOffset Start, DateTimeOffset End)? Maintenance);
