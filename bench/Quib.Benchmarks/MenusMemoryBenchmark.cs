using System.Diagnostics;
using Quib.Journeys.Decks;
using Quib.Journeys.Harness;
using Quib.Journeys.Soak;

namespace Quib.Benchmarks;

/// <summary>
/// Whether the menus keep what they should let go: a round through the collection (its carousel, the cards not yet owned shown too,
/// stepped further each round so that each shows faces not shown before, then its packs), the deck builder (a new deck opened, a card
/// added, closed unsaved), the shop, the code redemption and the avatar builder, ten times in one client at 1024×768, the client
/// weighed on the landing page after each round as the soak weighs it, beside its resident memory and what the collector holds.
/// </summary>
public sealed class MenusMemoryBenchmark : IBenchmark
{
    private const int Width = 1024;
    private const int Height = 768;
    private const int Rounds = 10;
    private const int CarouselSteps = 30;

    public string Prefix => "menus";

    // Given to the journey's own process too, which plays in a window of the default size otherwise.
    private static readonly JourneyOptions Options = new()
    {
        Width = Width,
        Height = Height,
        ScreenFolder = "menus",
    };

    public IEnumerable<Figure> Run() =>
        JourneyFigures.Take(typeof(MenusMemoryBenchmark), nameof(TenRoundsOfTheMenus), Options, "The menus' memory");

    /// <summary>The journey that takes the figures, in a process of its own; it prints them for <see cref="Run"/>.</summary>
    public void TenRoundsOfTheMenus() =>
        Journey.Play(
            player =>
            {
                player.Stage.StartServer();
                player.SignIn(SoakSteps.Name);
                player.OwnEveryThemeDeck();
                player.WaitUntilUsable("Collection");
                var rounds = new List<(Weighing Weighing, double ResidentMib)>();
                for (var round = 1; round <= Rounds; round++)
                {
                    Round(player, round);
                    var weighing = player.Weigh();
                    var resident = Resident();
                    rounds.Add((weighing, resident));
                    JourneyFigures.Print($"round{round}_heap_mib", MemoryBenchmark.Mebibytes(weighing.HeapBytes), "MiB");
                    JourneyFigures.Print($"round{round}_rss_mib", resident, "MiB");
                    // What the collector holds from the system; the rest of the resident memory is native: pictures, the renderer, fonts.
                    JourneyFigures.Print(
                        $"round{round}_committed_mib",
                        MemoryBenchmark.Mebibytes(GC.GetGCMemoryInfo().TotalCommittedBytes),
                        "MiB"
                    );
                    JourneyFigures.Print($"round{round}_scene_objects", weighing.SceneObjects, "objects");
                    JourneyFigures.Print($"round{round}_textures", weighing.Textures, "textures");
                }
                // The first round warms every cache that a menu fills once; growth is counted from the second.
                var (second, last) = (rounds[1], rounds[^1]);
                JourneyFigures.Print("heap_growth", (double)last.Weighing.HeapBytes / second.Weighing.HeapBytes, "ratio");
                JourneyFigures.Print("rss_growth", last.ResidentMib / second.ResidentMib, "ratio");
                JourneyFigures.Print("scene_objects_growth", (double)last.Weighing.SceneObjects / second.Weighing.SceneObjects, "ratio");
                JourneyFigures.Print("textures_growth", (double)last.Weighing.Textures / second.Weighing.Textures, "ratio");
                JourneyFigures.Print("peak_rss_mib", MemoryBenchmark.Mebibytes(MemoryBenchmark.PeakResident()), "MiB");
            },
            Options
        );

    /// <summary>One round of the menus, from the landing page back to it.</summary>
    private static void Round(Player player, int round)
    {
        player.BrowseTheCollection(CarouselSteps * round);
        player.OpenANewDeckAndCloseItUnsaved();
        player.VisitTheShopAndItsCodes();
        player.DressTheAvatar();
    }

    internal static double Resident()
    {
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        return MemoryBenchmark.Mebibytes(process.WorkingSet64);
    }
}
