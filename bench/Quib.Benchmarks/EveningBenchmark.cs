using System.Diagnostics;
using System.Globalization;
using Quib.Journeys.Harness;
using Quib.Journeys.Match;
using Quib.Journeys.Playmat;
using Quib.Journeys.Soak;

namespace Quib.Benchmarks;

/// <summary>
/// Whether a client grows over an evening of play: round after round in one client at 1280×720 (<see cref="SizeVariable"/>: 1920x1080,
/// say), the collection's carousel (the cards not yet owned shown too, stepped further each round so that each shows faces not shown
/// before, up to its end) and its packs, a new deck closed unsaved, a practice game against the computer played to the starters and
/// conceded, the shop and its codes and the avatar builder, each from the landing page back to it. After each round the client is
/// weighed there as the soak weighs it, beside its resident memory, what the collector holds, and the textures on the graphics card
/// with their bytes. Each round's line is also written as it is taken to <c>rounds.tsv</c> in the screenshots' folder, so that a run
/// cut short keeps what it measured. <see cref="RoundsVariable"/> sets the rounds (24).
/// </summary>
public sealed class EveningBenchmark : IBenchmark
{
    public const string RoundsVariable = "QUIB_EVENING_ROUNDS";
    public const string SizeVariable = "QUIB_EVENING_SIZE";

    private const int CarouselSteps = 30;

    /// <summary>The round from which the growth is told: the first fills what each screen keeps once.</summary>
    private const int FirstCounted = 2;

    public string Prefix => "evening";

    // Given to the journey's own process too, which plays in a window of the default size otherwise.
    private static readonly JourneyOptions Options = Sized(
        new() { ScreenFolder = "evening", RealTimeLimit = TimeSpan.FromMinutes(10) },
        Environment.GetEnvironmentVariable(SizeVariable)
    );

    public IEnumerable<Figure> Run() =>
        JourneyFigures.Take(typeof(EveningBenchmark), nameof(AnEveningOfRounds), Options, "An evening's memory");

    /// <summary>The journey that takes the figures, in a process of its own; it prints them for <see cref="Run"/>.</summary>
    public void AnEveningOfRounds() =>
        Journey.Play(
            player =>
            {
                var rounds = int.TryParse(Environment.GetEnvironmentVariable(RoundsVariable), CultureInfo.InvariantCulture, out var asked)
                    ? asked
                    : 24;
                player.Stage.StartServer();
                player.SignIn(SoakSteps.Name);
                player.OwnEveryThemeDeck();
                player.WaitUntilUsable("Collection");
                var clock = Stopwatch.StartNew();
                var taken = new List<Sample>();
                Directory.CreateDirectory(player.Stage.ScreenFolder);
                using var file = new StreamWriter(Path.Combine(player.Stage.ScreenFolder, "rounds.tsv"));
                file.WriteLine(Sample.Heads);
                for (var round = 1; round <= rounds; round++)
                {
                    player.BrowseTheCollection(CarouselSteps * round);
                    player.OpenANewDeckAndCloseItUnsaved();
                    var onTheBoard = player.ConcedeAPracticeGame();
                    player.VisitTheShopAndItsCodes();
                    player.DressTheAvatar();
                    var sample = Sample.Take(player, round, clock.Elapsed, onTheBoard);
                    taken.Add(sample);
                    file.WriteLine(sample.Line);
                    file.Flush();
                }
                foreach (var sample in taken)
                    sample.Print();
                var counted = taken.Skip(FirstCounted - 1).ToList();
                JourneyFigures.Print("heap_growth", counted[^1].HeapMib / counted[0].HeapMib, "ratio");
                JourneyFigures.Print("rss_growth", counted[^1].ResidentMib / counted[0].ResidentMib, "ratio");
                JourneyFigures.Print("heap_slope_mib", Slope(counted, sample => sample.HeapMib), "MiB/round");
                JourneyFigures.Print("rss_slope_mib", Slope(counted, sample => sample.ResidentMib), "MiB/round");
                JourneyFigures.Print("native_slope_mib", Slope(counted, sample => sample.ResidentMib - sample.CommittedMib), "MiB/round");
                JourneyFigures.Print("texture_slope_mib", Slope(counted, sample => sample.TextureMib), "MiB/round");
                JourneyFigures.Print("peak_rss_mib", MemoryBenchmark.Mebibytes(MemoryBenchmark.PeakResident()), "MiB");
                JourneyFigures.Print("minutes", clock.Elapsed.TotalMinutes, "minutes");
            },
            Options
        );

    /// <summary>The options in a window of the size asked for, such as 1920x1080; of the default size if none or another text.</summary>
    private static JourneyOptions Sized(JourneyOptions options, string? size) =>
        size?.Split('x') is [var width, var height]
        && int.TryParse(width, CultureInfo.InvariantCulture, out var wide)
        && int.TryParse(height, CultureInfo.InvariantCulture, out var high)
            ? options with
            {
                Width = wide,
                Height = high,
            }
            : options;

    /// <summary>The least-squares rise of a measure from one round to the next.</summary>
    private static double Slope(IReadOnlyList<Sample> samples, Func<Sample, double> measure)
    {
        var meanRound = samples.Average(sample => (double)sample.Round);
        var meanValue = samples.Average(measure);
        var across = samples.Sum(sample => (sample.Round - meanRound) * (measure(sample) - meanValue));
        var spread = samples.Sum(sample => (sample.Round - meanRound) * (sample.Round - meanRound));
        return spread == 0 ? 0 : across / spread;
    }

    /// <summary>What the client held on the landing page after one round.</summary>
    private sealed record Sample(
        int Round,
        double Minutes,
        double HeapMib,
        double LargeObjectsMib,
        double CommittedMib,
        double ResidentMib,
        int SceneObjects,
        int Textures,
        double TextureMib,
        double BoardResidentMib
    )
    {
        public const string Heads =
            "round\tminutes\theap_mib\tlarge_objects_mib\tcommitted_mib\trss_mib\tnative_mib\t"
            + "scene_objects\ttextures\ttexture_mib\tboard_rss_mib";

        public static Sample Take(Player player, int round, TimeSpan elapsed, double boardResidentMib)
        {
            var weighing = player.Weigh();
            return new(
                round,
                elapsed.TotalMinutes,
                MemoryBenchmark.Mebibytes(weighing.HeapBytes),
                MemoryBenchmark.Mebibytes(weighing.LargeObjectBytes),
                MemoryBenchmark.Mebibytes(GC.GetGCMemoryInfo().TotalCommittedBytes),
                MenusMemoryBenchmark.Resident(),
                weighing.SceneObjects,
                weighing.Textures,
                MemoryBenchmark.Mebibytes(Texture.BytesOnGraphicsCard),
                boardResidentMib
            );
        }

        public string Line =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"{Round}\t{Minutes:0.0}\t{HeapMib:0.0}\t{LargeObjectsMib:0.0}\t{CommittedMib:0.0}\t{ResidentMib:0.0}\t"
                    + $"{ResidentMib - CommittedMib:0.0}\t{SceneObjects}\t{Textures}\t{TextureMib:0.0}\t{BoardResidentMib:0.0}"
            );

        public void Print()
        {
            JourneyFigures.Print($"round{Round}_heap_mib", HeapMib, "MiB");
            JourneyFigures.Print($"round{Round}_committed_mib", CommittedMib, "MiB");
            JourneyFigures.Print($"round{Round}_rss_mib", ResidentMib, "MiB");
            JourneyFigures.Print($"round{Round}_textures", Textures, "textures");
            JourneyFigures.Print($"round{Round}_texture_mib", TextureMib, "MiB");
            JourneyFigures.Print($"round{Round}_scene_objects", SceneObjects, "objects");
            JourneyFigures.Print($"round{Round}_board_rss_mib", BoardResidentMib, "MiB");
        }
    }
}

/// <summary>The practice game of an evening's round.</summary>
internal static class PracticeRound
{
    /// <summary>
    /// From the landing page: a practice game through the play menu, its coin called and played to the starters, conceded a few seconds
    /// later, and its end closed back to the landing page. Gives the resident memory on the board, before the concession.
    /// </summary>
    public static double ConcedeAPracticeGame(this Player player)
    {
        player.StartAPracticeGame();
        player.AnswerTheOpeningChoices();
        player.PlayToTheStarters();
        player.Wait(3f);
        var resident = MenusMemoryBenchmark.Resident();
        player.GiveUpTheMatch();
        if (SceneLoader.ActiveScene != SceneNames.LandingPage)
            player.BackToTheLandingPage();
        player.WaitUntilUsable("Collection");
        return resident;
    }
}
