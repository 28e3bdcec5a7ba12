using System.Globalization;
using Quib.Journeys.Harness;

namespace Quib.Benchmarks;

/// <summary>How a benchmark's journey, in a process of its own, hands its figures back: one printed line each.</summary>
internal static class JourneyFigures
{
    private const string Prefix = "figure ";

    /// <summary>Prints a figure from inside the journey.</summary>
    public static void Print(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Prefix}{name} {value:0.###} {unit}"));

    /// <summary>Plays the journey apart and reads the figures that it printed.</summary>
    /// <exception cref="InvalidOperationException">The journey failed.</exception>
    public static IEnumerable<Figure> Take(Type benchmark, string journey, JourneyOptions options, string what)
    {
        var outcome = Journey.PlayApart(benchmark.GetMethod(journey)!, options);
        if (!outcome.Passed)
            throw new InvalidOperationException($"{what} could not be measured:\n{outcome.Output}");

        return outcome
            .Output.Split('\n')
            .Where(line => line.StartsWith(Prefix, StringComparison.Ordinal))
            .Select(line => line[Prefix.Length..].Trim().Split(' '))
            .Select(parts => new Figure(parts[0], double.Parse(parts[1], CultureInfo.InvariantCulture), parts[2]))
            .ToList();
    }
}
