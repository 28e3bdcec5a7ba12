using Quib.LocalServer.Tests;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quib.Journeys.Harness;

/// <summary>Which journeys the runner starts first, from the lengths that a past run listed.</summary>
public sealed class LongestFirstTests
{
    private static readonly TestAssembly Assembly = new(Reflector.Wrap(typeof(LongestFirstTests).Assembly));

    [Fact]
    public void The_longest_start_first_the_other_listed_ones_are_spread_early_and_the_rest_keep_the_usual_order()
    {
        XunitTestCase[] unlisted = [.. Enumerable.Range(1, 10).Select(row => Case("Unlisted", row))];
        // Two rows of a theory that share a collection: it takes the longer of them.
        var shared = new TestCollection(Assembly, null, "shared");
        XunitTestCase[] listed =
        [
            Case("Short"),
            Case("Long"),
            Case("Longest"),
            Case("Row", 2),
            Case("Short", collection: shared),
            Case("Row", 3, shared),
        ];
        var past = new Dictionary<string, double>
        {
            [Name("Short")] = 40,
            [Name("Long")] = 150,
            [Name("Longest")] = 300,
            [Name("Row") + "(seconds: 2)"] = 95,
            [Name("Row") + "(seconds: 3)"] = 60,
            [Name("Gone")] = 400,
        };

        string[] Order(XunitTestCase[] cases) =>
            [
                .. new LongestFirst(new AsGiven(), LongestFirst.LengthsOf(cases, past))
                    .OrderTestCollections(cases.Select(testCase => testCase.TestMethod.TestClass.TestCollection).Distinct())
                    .Select(collection => collection.DisplayName),
            ];

        // The three spread ones start before the third, the fifth and the seventh of ten: from a tenth of the way to four fifths.
        Assert.Equal(
            [
                "Longest",
                "Long",
                "Unlisted.1",
                "Unlisted.2",
                "Row.2",
                "Unlisted.3",
                "Unlisted.4",
                "shared",
                "Unlisted.5",
                "Unlisted.6",
                "Short",
                "Unlisted.7",
                "Unlisted.8",
                "Unlisted.9",
                "Unlisted.10",
            ],
            Order([.. unlisted.Take(5), .. listed, .. unlisted.Skip(5)])
        );
        // A run of listed journeys alone, as a filter can choose, starts them all, longest first.
        Assert.Equal(["Longest", "Long", "Row.2", "shared", "Short"], Order(listed));
    }

    [Fact]
    public void The_list_reads_names_with_spaces_and_comments_and_says_which_line_it_cannot_read()
    {
        var folder = ScratchFolder.Create("lengths");
        try
        {
            var path = Path.Combine(folder.FullName, LongestFirst.FileName);
            File.WriteAllLines(path, ["# lengths", "", "294 A.B.On_real_events", "12.5 A.B.Row(name: \"two words\", size: 3)"]);
            Assert.Equal(
                new Dictionary<string, double> { ["A.B.On_real_events"] = 294, ["A.B.Row(name: \"two words\", size: 3)"] = 12.5 },
                LongestFirst.Read(path)
            );
            Assert.Empty(LongestFirst.Read(Path.Combine(folder.FullName, "missing.txt")));

            File.AppendAllLines(path, ["A.B.Unmeasured"]);
            Assert.Contains("\"A.B.Unmeasured\"", Assert.Throws<FormatException>(() => LongestFirst.Read(path)).Message);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static string Name(string method) => $"{typeof(Samples).FullName}.{method}";

    /// <summary>A case of a sample method in a collection of its own, named as the journeys' collections are.</summary>
    private static XunitTestCase Case(string method, int? row = null, TestCollection? collection = null)
    {
        collection ??= new TestCollection(Assembly, null, row is null ? method : $"{method}.{row}");
        var testMethod = new TestMethod(
            new TestClass(collection, Reflector.Wrap(typeof(Samples))),
            Reflector.Wrap(typeof(Samples).GetMethod(method)!)
        );
        return new XunitTestCase(
            new NullMessageSink(),
            TestMethodDisplay.ClassAndMethod,
            TestMethodDisplayOptions.None,
            testMethod,
            row is null ? null : [row.Value]
        );
    }

    private sealed class AsGiven : ITestCollectionOrderer
    {
        public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) => testCollections;
    }

    // Methods that the cases above stand for; no runner finds them, as they are no tests.
    private static class Samples
    {
        public static void Short() { }

        public static void Long() { }

        public static void Longest() { }

        public static void Unlisted(int number) => _ = number;

        public static void Row(int seconds) => _ = seconds;
    }
}
