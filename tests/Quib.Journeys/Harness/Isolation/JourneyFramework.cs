using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Quib.Journeys.Harness.JourneyFramework", "Quib.Journeys")]

namespace Quib.Journeys.Harness;

/// <summary>
/// Runs every journey, and every row of a theory, at the same time as any other. The runner's usual way runs the tests of one class one
/// after another, for what they might share in their process; a journey shares nothing there, since its steps play in a process of
/// their own. So a class of many journeys no longer keeps the others waiting at the end of a run, and the longest start first.
/// </summary>
public sealed class JourneyFramework : XunitTestFramework
{
    public JourneyFramework(IMessageSink diagnostics)
        : base(diagnostics)
    {
        // The runner plays each journey on a thread of the pool, which waits there until the journey's process ends, and starts as
        // many at once as there are processors: as many threads again are kept at hand, so that the servers that players of a
        // journey share in this process read and answer their requests at once rather than once the pool has grown.
        ThreadPool.GetMinThreads(out var workers, out var completions);
        ThreadPool.SetMinThreads(workers + Environment.ProcessorCount, completions);
    }

    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo) =>
        new OwnCollectionDiscoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new LongestFirstExecutor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);
}
