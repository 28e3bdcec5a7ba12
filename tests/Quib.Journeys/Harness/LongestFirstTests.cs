using Quib.LocalServer.Tests;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quib.Journeys.Harness;

/// <summary>Which journeys the runner starts first, from the lengths that a past run listed.</summary>
public sealed class LongestFirstTests
{
    private static readonly TestAssembly Assembly = new(Reflector.Wrap(typeof(LongestFirstTests).Assembly));

    [Fact]
    public void The_listed_journeys_start_first_longest_first_and_the_others_keep_the_usual_order()
    {
        var cases = new[] { Case("Short"), Case("Unlisted"), Case("Long"), Case("Row", 1), Case("Row", 2), Case("AlsoUnlisted") };
        // Two rows of a theory that share a collection: it takes the longer of them.
        var shared = new TestCollection(Assembly, null, "shared");
        cases = [.. cases, Case("Short", collection: shared), Case("Row", 3, shared)];
        var past = new Dictionary<string, double>
        {
            [Name("Short")] = 12,
            [Name("Long")] = 95,
            [Name("Row") + "(seconds: 2)"] = 40,
            [Name("Row") + "(seconds: 3)"] = 60,
            [Name("Gone")] = 300,
        };

        var order = new LongestFirst(new AsGiven(), LongestFirst.LengthsOf(cases, past))
            .OrderTestCollections(cases.Select(testCase => testCase.TestMethod.TestClass.TestCollection).Distinct())
            .Select(collection => collection.DisplayName);

        Assert.Equal(["Long", "shared", "Row.2", "Short", "Unlisted", "Row.1", "AlsoUnlisted"], order);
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

        public static void Unlisted() { }

        public static void AlsoUnlisted() { }

        public static void Row(int seconds) => _ = seconds;
    }
}
