using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quib.LocalServer.Hosting;

/// <summary>A server in a child process, which ends with this one even when this one crashes.</summary>
public sealed class ServerProcess : IDisposable
{
    private static readonly TimeSpan EndingLimit = TimeSpan.FromSeconds(5);

    private readonly Process process;

    private ServerProcess(Process process) => this.process = process;

    /// <summary>Returns once the server listens.</summary>
    /// <exception cref="ServerStartException">It has ended instead.</exception>
    /// <param name="skipTutorial">Starts new accounts past the tutorial.</param>
    public static ServerProcess Start(string dataFolder, string address = WebWire.DefaultHost, bool skipTutorial = false)
    {
        var (host, program) = Host();
        string[] arguments =
        [
            .. program,
            ServerCommand.ChildOption,
            ServerCommand.DataOption,
            dataFolder,
            ServerCommand.AddressOption,
            address,
            .. (skipTutorial ? new[] { ServerCommand.SkipTutorialOption } : []),
        ];
        var process = Process.Start(
            new ProcessStartInfo(Path.GetFullPath(host), arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                CreateNoWindow = true,
            }
        )!;
        var complaint = process.StandardError.ReadToEndAsync();
        if (process.StandardOutput.ReadLine() == ServerCommand.ReadyLine)
            return new(process);

        using (process)
            throw new ServerStartException(complaint.GetAwaiter().GetResult().Trim());
    }

    /// <summary>
    /// What runs the server: the runtime's own host, given the server's assembly, or, where the game ships with its runtime beside it
    /// and no shared one, the server's own program in the same folder, which runs on that runtime.
    /// </summary>
    private static (string Host, string[] Program) Host()
    {
        var server = typeof(Server).Assembly.Location;
        var beside = Path.ChangeExtension(server, OperatingSystem.IsWindows() ? ".exe" : null);
        var runtime = Path.TrimEndingDirectorySeparator(RuntimeEnvironment.GetRuntimeDirectory());
        if (Path.GetDirectoryName(server) == runtime && File.Exists(beside))
            return (beside, []);
        return (Path.Combine(runtime, "..", "..", "..", OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet"), [server]);
    }

    /// <summary>Ends the server at once, as a crash or a power cut would, in the middle of whatever it was doing.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (process.HasExited)
        {
            process.Dispose();
            return;
        }

        process.StandardInput.Close();
        if (!process.WaitForExit(EndingLimit))
            process.Kill();
        process.Dispose();
    }
}

/// <summary>The local server could not start; the message tells the player why.</summary>
public sealed class ServerStartException(string message) : Exception(message);
