using System.Diagnostics;
using System.Globalization;
using Quib.Journeys.Harness;
using Quib.Journeys.Soak;

namespace Quib.Benchmarks;

/// <summary>
/// What the client holds where it keeps the most card faces: on the collection screen, once its carousel has shown
/// <see cref="CardsPaged"/> different cards one step at a time, and on the landing page after a whole match played by clicks and drags.
/// Each weighing is that of the soak (the median of three readings of the live heap, each after full collections) beside the process's
/// resident memory and the most it has held; the client and its local server share the process, as in every whole-game figure.
/// </summary>
public sealed class MemoryBenchmark : IBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int CardsPaged = 200;
    private const float StepSeconds = 0.2f;
    private const int MatchSeed = 1;

    public string Prefix => "memory";

    public IEnumerable<Figure> Run() =>
        JourneyFigures.Take(
            typeof(MemoryBenchmark),
            nameof(CollectionPagedThenAMatch),
            new JourneyOptions
            {
                Width = Width,
                Height = Height,
                ScreenFolder = "memory",
            },
            "The client's memory"
        );

    /// <summary>The journey that takes the figures, in a process of its own; it prints them for <see cref="Run"/>.</summary>
    public void CollectionPagedThenAMatch() =>
        Journey.Play(player =>
        {
            player.Stage.StartServer(options => options with { MatchSeed = MatchSeed });
            player.SignIn(SoakSteps.Name);
            var decks = player.OwnEveryThemeDeck();
            player.WaitUntilUsable("Collection");
            Print("landing", player.Weigh());

            player.Click("CollectionTile");
            player.WaitUntil(() => carousel().Length > 0);
            // The cards not yet owned too, so that the carousel has more than the account's cards to show.
            player.Click(World.FindComponent<CollectionDataTabButton>()!.showUnownedCheckbox);
            player.Wait(1f);
            var seen = new HashSet<Guid>();
            foreach (var tab in new[] { "Creatures", "Trainers", "Energy" })
            {
                if (seen.Count >= CardsPaged)
                    break;
                if (seen.Count > 0)
                {
                    player.Click(tab);
                    player.Wait(1f);
                }
                for (var stuck = 0; seen.Count < CardsPaged && stuck < 10; )
                {
                    var before = seen.Count;
                    seen.UnionWith(carousel().Select(item => (Guid)((ArchetypeComponent)item.Data!).ArchetypeID));
                    stuck = seen.Count == before ? stuck + 1 : 0;
                    if (!player.CanClick("NextItem"))
                        break;
                    player.Click("NextItem");
                    player.Wait(StepSeconds);
                }
            }
            player.WaitForThePictures(1f);
            player.Screenshot("collection-paged");
            JourneyFigures.Print("collection_cards_paged", seen.Count, "cards");
            Print("collection", player.Weigh());

            player.Open(SceneNames.LandingPage);
            player.WaitUntilUsable("Collection");
            var turns = player.PlayOneMatch(decks[0]);
            JourneyFigures.Print("match_turns", turns, "turns");
            Print("match", player.Weigh());
        });

    /// <summary>The cards in the collection carousel's window.</summary>
    private static SimpleQuibCollectionItem[] carousel() =>
        [
            .. World
                .FindComponents<SimpleQuibCollectionItem>()
                .Where(item => item.SceneObject.ActiveInHierarchy && item.Data is ArchetypeComponent),
        ];

    private static void Print(string moment, Weighing weighing)
    {
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        JourneyFigures.Print($"{moment}_rss_mib", Mebibytes(process.WorkingSet64), "MiB");
        JourneyFigures.Print($"{moment}_peak_rss_mib", Mebibytes(PeakResident()), "MiB");
        JourneyFigures.Print($"{moment}_heap_mib", Mebibytes(weighing.HeapBytes), "MiB");
        JourneyFigures.Print($"{moment}_large_objects_mib", Mebibytes(weighing.LargeObjectBytes), "MiB");
        // What the collector holds from the system, the live heap and the room around it; the rest of the resident memory is native.
        JourneyFigures.Print($"{moment}_committed_mib", Mebibytes(GC.GetGCMemoryInfo().TotalCommittedBytes), "MiB");
        JourneyFigures.Print($"{moment}_textures", weighing.Textures, "textures");
    }

    /// <summary>The most resident memory the process has held, which only Linux tells; its present resident memory elsewhere.</summary>
    internal static long PeakResident()
    {
        if (OperatingSystem.IsLinux())
        {
            var line = File.ReadLines("/proc/self/status").FirstOrDefault(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
            if (line?.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [_, var kibibytes, ..])
                return long.Parse(kibibytes, CultureInfo.InvariantCulture) * 1024;
        }
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64;
    }

    internal static double Mebibytes(long bytes) => bytes / 1024.0 / 1024.0;
}
