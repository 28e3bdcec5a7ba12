using Quib.Content;

namespace Quib.Benchmarks;

/// <summary>How long the content takes to build from nothing, and to be found up to date.</summary>
public sealed class ContentBenchmark : IBenchmark
{
    public string Prefix => "content";

    public IEnumerable<Figure> Run()
    {
        var output = Directory.CreateTempSubdirectory("quib-content-");
        var folders = ContentFolders.OfCheckout() with { Output = output.FullName };
        var cold = Measure.Once(() => ContentBuilder.Build(folders));
        var warm = Measure.Once(() => ContentBuilder.Build(folders));
        output.Delete(recursive: true);
        return [new("cold_s", cold.TotalSeconds, "s"), new("warm_ratio", warm / cold, "ratio")];
    }
}
