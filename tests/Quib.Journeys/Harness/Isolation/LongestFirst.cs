using System.Globalization;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quib.Journeys.Harness;

/// <summary>
/// Runs the journeys as <see cref="XunitTestFrameworkExecutor"/> does, but starts those that took longest in a past run first, and
/// the other long ones early (<see cref="LongestFirst"/>).
/// </summary>
internal sealed class LongestFirstExecutor(AssemblyName assembly, ISourceInformationProvider sources, IMessageSink diagnostics)
    : XunitTestFrameworkExecutor(assembly, sources, diagnostics)
{
    // A run of every journey that the runner asks for without finding them first puts each in a collection of its own too.
    protected override ITestFrameworkDiscoverer CreateDiscoverer() =>
        new OwnCollectionDiscoverer(AssemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

    // As the executor that it stands for, which returns at once: the runner tells of the end through the sink.
    protected override async void RunTestCases(
        IEnumerable<IXunitTestCase> testCases,
        IMessageSink executionMessageSink,
        ITestFrameworkExecutionOptions executionOptions
    )
    {
        using var runner = new LongestFirstRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
        await runner.RunAsync();
    }
}

internal sealed class LongestFirstRunner(
    ITestAssembly assembly,
    IEnumerable<IXunitTestCase> testCases,
    IMessageSink diagnostics,
    IMessageSink execution,
    ITestFrameworkExecutionOptions options
) : XunitTestAssemblyRunner(assembly, testCases, diagnostics, execution, options)
{
    protected override async Task AfterTestAssemblyStartingAsync()
    {
        await base.AfterTestAssemblyStartingAsync();
        TestCollectionOrderer = new LongestFirst(TestCollectionOrderer, LongestFirst.LengthsOf(TestCases, LongestFirst.PastLengths.Value));
    }
}

/// <summary>
/// Puts first the collections whose journeys took longest in a past run, longest first, spreads the other long ones over the middle of
/// the run, and leaves the rest in the usual order. The runner starts as many journeys as the machine has processors and the next as
/// soon as one ends, so a long journey that came late in the usual order, which is as good as random, played on alone at the end of a
/// run while the processors stood idle. Started all at once, though, the long journeys, which hold the most memory (several players'
/// clients, or a window on an X server), met the run's most crowded minutes together; spread, a few of them play at any moment, as in
/// the usual order, and all have ended well before the short ones. The lengths are those that <c>journey-lengths.txt</c> lists, of the
/// journeys that took longest; <c>journey-lengths.sh</c> makes it again from a whole run's results. A journey that it does not list,
/// new or renamed, keeps the usual order among the short ones.
/// </summary>
internal sealed class LongestFirst(ITestCollectionOrderer usual, IReadOnlyDictionary<ITestCollection, double> lengths)
    : ITestCollectionOrderer
{
    public const string FileName = "journey-lengths.txt";

    /// <summary>
    /// A journey that took this long starts first: started anywhere later, it would still play when the others had ended.
    /// </summary>
    internal const double FirstFrom = 120;

    // The share of the short journeys before which the first and the last of the other long ones start: late enough to miss the
    // crowded start, beside the other test projects, and early enough to end before the short ones do.
    private const double SpreadFrom = 0.1;
    private const double SpreadUntil = 0.8;

    internal static readonly Lazy<IReadOnlyDictionary<string, double>> PastLengths = new(() =>
        Read(Path.Combine(AppContext.BaseDirectory, FileName))
    );

    // Ordering by a key is stable, so collections of one length keep the usual order among themselves.
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
    {
        var all = usual.OrderTestCollections(testCollections).ToList();
        var listed = all.Where(lengths.ContainsKey).OrderByDescending(collection => lengths[collection]).ToList();
        var first = listed.TakeWhile(collection => lengths[collection] >= FirstFrom);
        var spread = listed.SkipWhile(collection => lengths[collection] >= FirstFrom).ToList();
        return [.. first, .. Spread(spread, [.. all.Where(collection => !lengths.ContainsKey(collection))])];
    }

    /// <summary>
    /// The many in their order, with the few put among them at even steps from <see cref="SpreadFrom"/> to <see cref="SpreadUntil"/>
    /// of the way, in their own order; after them if there are no many.
    /// </summary>
    internal static IEnumerable<T> Spread<T>(IReadOnlyList<T> few, IReadOnlyList<T> many)
    {
        var next = 0;
        for (var index = 0; index < many.Count; index++)
        {
            for (; next < few.Count && PlaceOf(next, few.Count, many.Count) <= index; next++)
                yield return few[next];
            yield return many[index];
        }
        for (; next < few.Count; next++)
            yield return few[next];
    }

    private static int PlaceOf(int rank, int few, int many) => (int)(many * (SpreadFrom + (SpreadUntil - SpreadFrom) * (rank + 0.5) / few));

    /// <summary>The length of each collection: the longest that a test of it took, of those that the past lengths name.</summary>
    internal static IReadOnlyDictionary<ITestCollection, double> LengthsOf(
        IEnumerable<ITestCase> testCases,
        IReadOnlyDictionary<string, double> past
    )
    {
        var lengths = new Dictionary<ITestCollection, double>(TestCollectionComparer.Instance);
        foreach (var testCase in testCases)
            if (past.TryGetValue(testCase.DisplayName, out var seconds))
            {
                var collection = testCase.TestMethod.TestClass.TestCollection;
                lengths[collection] = Math.Max(seconds, lengths.GetValueOrDefault(collection));
            }
        return lengths;
    }

    /// <summary>
    /// Reads lines of a length in seconds, a space and a test's name as the results give it; blank lines and <c>#</c> comments are
    /// skipped. Without the file every journey starts in the usual order.
    /// </summary>
    internal static IReadOnlyDictionary<string, double> Read(string path)
    {
        if (!File.Exists(path))
            return new Dictionary<string, double>();
        var lengths = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(path).Select(line => line.Trim()).Where(line => line.Length > 0 && !line.StartsWith('#')))
        {
            var parts = line.Split(' ', 2);
            if (parts.Length != 2 || !double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
                throw new FormatException($"{path}: \"{line}\" is not a length in seconds followed by a test's name.");
            lengths[parts[1]] = seconds;
        }
        return lengths;
    }
}
