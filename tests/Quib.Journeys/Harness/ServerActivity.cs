using System.IO.MemoryMappedFiles;
using Quib.LocalServer;

namespace Quib.Journeys.Harness;

/// <summary>
/// Tells the players' processes whether the server that they share is making a change, so that each player's clock keeps to real time
/// meanwhile, as it does beside a server in its own process. The test's process writes one byte of a small file in the meeting folder,
/// which each player's process maps and reads before its frames.
/// </summary>
internal sealed class ServerActivity : IDisposable
{
    // Beside the points, under a name that no point has.
    private const string FileName = "server.busy";

    // Short beside any answer that the players wait for, and long enough that the watch costs the machine next to nothing.
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(1);

    private readonly MemoryMappedFile file;
    private readonly MemoryMappedViewAccessor view;
    private readonly ManualResetEventSlim stopped = new();
    private readonly Thread? watch;

    private ServerActivity(MemoryMappedFile file, MemoryMappedFileAccess access)
    {
        this.file = file;
        view = file.CreateViewAccessor(0, 1, access);
    }

    private ServerActivity(MemoryMappedFile file, Server server)
        : this(file, MemoryMappedFileAccess.ReadWrite)
    {
        watch = new Thread(() =>
        {
            while (!stopped.Wait(Interval))
                view.Write(0, server.IsBusy || server.IsSending);
        })
        {
            Name = "Shared server's activity",
            IsBackground = true,
        };
        watch.Start();
    }

    /// <summary>Starts telling the players who meet in that folder whether the server is making a change.</summary>
    public static ServerActivity Publish(Server server, string meetingFolder) =>
        new(MemoryMappedFile.CreateFromFile(PathIn(meetingFolder), FileMode.CreateNew, null, 1), server);

    /// <summary>
    /// What the test's process tells of the server, or null where it tells nothing, as of a server in a process of its own.
    /// </summary>
    public static ServerActivity? Read(string meetingFolder) =>
        File.Exists(PathIn(meetingFolder))
            ? new(
                MemoryMappedFile.CreateFromFile(PathIn(meetingFolder), FileMode.Open, null, 0, MemoryMappedFileAccess.Read),
                MemoryMappedFileAccess.Read
            )
            : null;

    /// <summary>The server is making a change, such as answering a request, or sending what it changed, or was a moment ago.</summary>
    public bool ServerIsBusy => view.ReadBoolean(0);

    public void Dispose()
    {
        stopped.Set();
        watch?.Join();
        view.Dispose();
        file.Dispose();
    }

    private static string PathIn(string meetingFolder) => Path.Combine(meetingFolder, FileName);
}
