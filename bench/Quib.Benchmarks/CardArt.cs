using System.Text.RegularExpressions;

namespace Quib.Benchmarks;

/// <summary>
/// The printed pictures of the built content, for benchmarks whose cards should show real faces: the creatures of the card sets, and
/// a preloader that reads the built bundles from their folder as the client reads them from the local server.
/// </summary>
internal static partial class CardArt
{
    private const int PreloadFrames = 3_000;

    /// <summary>The set code and number of every creature of the content's card sets.</summary>
    public static List<(string Set, int Number)> Creatures()
    {
        var prints = new List<(string, int)>();
        foreach (var file in Directory.GetFiles(Path.Combine("content", "cards"), "*.txt").Order())
        {
            var (code, creature) = ("", false);
            foreach (var line in File.ReadLines(file))
            {
                if (codeLine().Match(line) is { Success: true } found && code == "")
                    code = found.Groups[1].Value;
                else if (!line.StartsWith(' '))
                    creature = line.StartsWith("creature ", StringComparison.Ordinal);
                else if (creature && numberLine().Match(line) is { Success: true } number)
                    prints.Add((code, int.Parse(number.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)));
            }
        }
        return prints;
    }

    /// <summary>Loads the manifest and the card sets' bundles; false if they could not be had.</summary>
    public static bool Preload(IReadOnlyCollection<string> sets)
    {
        var web = new Uri(Path.GetFullPath(Path.Combine("artifacts", "content", "web")) + "/").AbsoluteUri;
        Finder.FindOrThrow<FHWDataManager>().Add(new GlobalConfigModel(ConfigFile.FromFileContents($"assetURL={web}\nversionURL={web}")));
        var preloader = new SceneObject("Art")
            .Tagged(Finder.TAG)
            .With(new KontagentManager { Enabled = false })
            .With(new Preloader { Sets = [.. sets] })
            .Spawn()
            .GetComponentOrThrow<Preloader>();
        for (var frame = 0; frame < PreloadFrames && preloader.Succeeded is null; frame++)
        {
            Thread.Sleep(1);
            FrameLoop.Step(0.02f);
        }
        return preloader.Succeeded == true;
    }

    [GeneratedRegex(@"^  code (\S+)")]
    private static partial Regex codeLine();

    [GeneratedRegex(@"^  number (\d+)")]
    private static partial Regex numberLine();

    private sealed class Preloader : AssetPreloaderBehaviour
    {
        public string[] Sets = [];

        public bool? Succeeded { get; private set; }

        protected override IEnumerator initialize()
        {
            bundleManager = AssetManager.BundleManager;
            AssetManager.InitConfig(new AssetDownloadConfig());
            yield break;
        }

        protected override IEnumerator initPreload() =>
            new AtomicAction(() => preloadedAssetBundles.AddRange([.. preloadedBundles, .. Sets]));

        protected override IEnumerator finish() => new AtomicAction(() => Succeeded = true);

        protected override IEnumerator displayError() => new AtomicAction(() => Succeeded = false);
    }
}
