namespace Quib.Journeys.Harness;

/// <summary>When a journey's start waits for the machine's memory, and for how long.</summary>
public sealed class MemoryGateTests
{
    private const long Gigabyte = 1L << 30;

    /// <summary>
    /// The machine has so many gigabytes free and stalls so much until a number of looks have passed, then has room; so many journeys
    /// play meanwhile. The seconds that the start waits.
    /// </summary>
    [Theory]
    // Room and no stall: the start goes at once.
    [InlineData(8.0, 0.0, 3, 1, 0)]
    // Short of room while another plays: the start waits until the machine has room again.
    [InlineData(1.0, 0.0, 3, 1, 3)]
    // Room, but the machine stalls on memory: the start waits out the stall.
    [InlineData(8.0, 25.0, 4, 2, 4)]
    // Short of room with nothing of the run playing: waiting would free nothing.
    [InlineData(1.0, 0.0, 3, 0, 0)]
    // A machine that never has room again: the start goes after the limit all the same.
    [InlineData(0.5, 0.0, 1000, 1, 120)]
    public void A_start_waits_while_the_machine_is_short_of_memory_and_others_of_the_run_play(
        double freeGigabytes,
        double stallPercent,
        int looksUntilFree,
        int playing,
        int waitedSeconds
    )
    {
        var looks = 0;
        var gate = new MemoryGate(
            () => looks < looksUntilFree ? (long)(freeGigabytes * Gigabyte) : 8 * Gigabyte,
            () => looks < looksUntilFree ? stallPercent : 0.0,
            () => playing,
            _ => looks++
        );

        Assert.Equal(TimeSpan.FromSeconds(waitedSeconds), gate.Pass());
    }

    [Fact]
    public void The_free_memory_and_the_share_of_time_stalled_are_read_from_the_kernels_files()
    {
        var folder = Directory.CreateTempSubdirectory("memory-gate");
        try
        {
            var (meminfo, pressure) = (Path.Combine(folder.FullName, "meminfo"), Path.Combine(folder.FullName, "memory"));
            File.WriteAllLines(meminfo, ["MemTotal:       24000000 kB", "MemFree:          800000 kB", "MemAvailable:    1500000 kB"]);
            File.WriteAllLines(
                pressure,
                ["some avg10=12.50 avg60=3.00 avg300=1.00 total=900", "full avg10=4.25 avg60=1.00 avg300=0.20 total=400"]
            );

            Assert.Equal(1500000L * 1024, MemoryGate.AvailableIn(meminfo));
            Assert.Equal(4.25, MemoryGate.StallingIn(pressure));
            // A system without the files holds nothing back.
            Assert.Equal(long.MaxValue, MemoryGate.AvailableIn(Path.Combine(folder.FullName, "none")));
            Assert.Equal(0.0, MemoryGate.StallingIn(Path.Combine(folder.FullName, "none")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
