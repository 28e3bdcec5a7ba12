using System.CommandLine;
using System.Net;
using Quib.Content.Reading;
using Quib.LocalServer.Network;

namespace Quib.LocalServer.Hosting;

/// <summary>The server as a program of its own.</summary>
internal static class ServerCommand
{
    public const string ReadyLine = "The server is ready.";
    public const string DataOption = "--data";
    public const string AddressOption = "--address";
    public const string ChildOption = "--child";
    public const string SkipTutorialOption = "--skip-tutorial";

    public static int Run(string[] args)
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
            Description = "The address to listen on; 0.0.0.0 lets other machines in. Without it, only this one.",
            CustomParser = argument =>
            {
                if (!IPAddress.TryParse(argument.Tokens[0].Value, out var parsed))
                    argument.AddError($"'{argument.Tokens[0].Value}' is not an IP address.");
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
        var child = new Option<bool>(ChildOption) { Hidden = true };
        var command = new RootCommand("A local server for Quib.") { data, address, names, queueWait, skipTutorial, child };
        command.SetAction(
            (given, cancel) =>
                ServeAsync(
                    new(Path.GetFullPath(given.GetRequiredValue(data)))
                    {
                        Address = given.GetValue(address) ?? IPAddress.Loopback,
                        HostNames = given.GetValue(names) ?? [],
                        LoneQueueWait = given.GetValue(queueWait) is { } seconds
                            ? TimeSpan.FromSeconds(Math.Max(0, seconds))
                            : ServerOptions.DefaultLoneQueueWait,
                        SkipTutorial = given.GetValue(skipTutorial),
                    },
                    given.GetValue(child),
                    cancel
                )
        );
        return command.Parse(args).Invoke();
    }

    private static async Task<int> ServeAsync(ServerOptions options, bool isChild, CancellationToken cancel)
    {
        try
        {
            Directory.CreateDirectory(options.DataFolder);
            await using var file = isChild ? OpenLog(options.DataFolder) : null;
            ContentBuilder.EnsureBuilt();
            using var server = Server.Start(options with { Log = file ?? Console.Out });
            Console.WriteLine(ReadyLine);
            if (!isChild)
                Console.WriteLine(
                    $"Players join with --server HOST --trust FILE, where FILE is a copy of {Certificates.RootPath(options.DataFolder)}"
                );

            // The system closes a child's input however its parent ends.
            var end = isChild ? Task.Run(Console.In.ReadToEnd, cancel) : Task.Delay(Timeout.Infinite, cancel);
            await end.WaitAsync(cancel).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception failure) when (failure is CannotListenException or ContentException or IOException or UnauthorizedAccessException)
        {
            await Console.Error.WriteLineAsync(failure.Message);
            return 1;
        }
    }

    private static StreamWriter OpenLog(string folder) =>
        new(new FileStream(Path.Combine(folder, "server.log"), FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
        {
            AutoFlush = true,
        };
}
