using System.Diagnostics;

namespace Quib.LocalServer.Tests;

/// <summary>
/// A folder of the system's temporary folder for a test's own files, which the test deletes when it ends. The name holds the id of the
/// process that made it, so that the first folder a later test process makes also removes those of processes that were killed before
/// they could delete theirs, such as a test run stopped midway or a journey stopped at its limit of time. The engine's stepped runs name
/// their data folders in the same way.
/// </summary>
public static class ScratchFolder
{
    private const string Prefix = "quib-";

    private static readonly Lazy<bool> LeftoversRemoved = new(() =>
    {
        RemoveLeftovers();
        return true;
    });

    /// <summary>A new empty folder named <c>quib-KIND-PROCESS-RANDOM</c>.</summary>
    public static DirectoryInfo Create(string kind)
    {
        _ = LeftoversRemoved.Value;
        return Directory.CreateTempSubdirectory($"{Prefix}{kind}-{Environment.ProcessId}-");
    }

    /// <summary>The id of the process that made the folder, or null for a name that this class did not give.</summary>
    public static int? MakerOf(string name) =>
        name.Split('-') is [var prefix, { Length: > 0 }, var process, { Length: > 0 }]
        && prefix + "-" == Prefix
        && int.TryParse(process, out var id)
            ? id
            : null;

    /// <summary>Deletes the folders of this class whose process has ended.</summary>
    internal static void RemoveLeftovers()
    {
        foreach (var folder in new DirectoryInfo(Path.GetTempPath()).EnumerateDirectories(Prefix + "*"))
        {
            if (MakerOf(folder.Name) is not { } maker || IsRunning(maker))
                continue;
            try
            {
                folder.Delete(recursive: true);
            }
            catch (Exception error) when (error is DirectoryNotFoundException or IOException)
            {
                // Another test process that starts at the same time is removing the same folder.
            }
        }
    }

    private static bool IsRunning(int process)
    {
        try
        {
            using var running = Process.GetProcessById(process);
            return !running.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
