/*
 * Checks how scratch folders are told apart by the process id in their names, and that cleanup
 * goes by it. The first test only parses names; the second makes real folders in the system's
 * temporary folder.
 */
using System.Diagnostics;

namespace Quib.LocalServer.Tests;

public sealed class ScratchFolderTests
{
    /// <summary>
    /// The null rows fail at different steps: three parts instead of four, "back" where the id must
    /// be a number, and a foreign prefix.
    /// </summary>
    [Theory]
    [InlineData("quib-server-4711-aB3xYz", 4711)]
    [InlineData("quib-journey-12-q0Q0q0", 12)]
    [InlineData("quib-test-305-0123456789abcdef0123456789abcdef", 305)]
    [InlineData("quib-server-aB3xYz", null)]
    [InlineData("quib-coming-back-0123456789abcdef", null)]
    [InlineData("other-server-4711-aB3xYz", null)]
    public void A_folder_is_known_by_the_process_that_made_it(string name, int? maker) => Assert.Equal(maker, ScratchFolder.MakerOf(name));

    [Fact]
    public void The_folders_of_ended_processes_are_removed_and_those_of_running_ones_kept()
    {
        using var ended = Process.Start(
            new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", "--version")
            {
                RedirectStandardOutput = true,
            }
        )!;
        ended.WaitForExit();
        var leftover = Directory.CreateTempSubdirectory($"quib-server-{ended.Id}-");
        File.WriteAllText(Path.Combine(leftover.FullName, "server.db"), "");
        // Create cleans up just once per process, perhaps already before this test, hence the
        // direct call below.
        var own = ScratchFolder.Create("server");
        try
        {
            ScratchFolder.RemoveLeftovers();

            Assert.False(Directory.Exists(leftover.FullName));
            Assert.True(Directory.Exists(own.FullName));
        }
        finally
        {
            own.Delete(recursive: true);
            // Deleting a folder that is already gone would throw.
            if (Directory.Exists(leftover.FullName))
                leftover.Delete(recursive: true);
        }
    }
}
