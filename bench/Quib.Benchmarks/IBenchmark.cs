namespace Quib.Benchmarks;

/// <summary>A group of figures. Every class that implements this is found and run, with a fresh data folder.</summary>
public interface IBenchmark
{
    /// <summary>What the names of its figures start with, such as "engine".</summary>
    string Prefix { get; }

    IEnumerable<Figure> Run();
}

/// <summary>One measured number; it is printed as <c>prefix.name value unit</c>.</summary>
public readonly record struct Figure(string Name, double Value, string Unit);
