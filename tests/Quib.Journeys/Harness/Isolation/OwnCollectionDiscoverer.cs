using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quib.Journeys.Harness;

/// <summary>Puts each test case that it finds into a collection of its own.</summary>
internal sealed class OwnCollectionDiscoverer(IAssemblyInfo assemblyInfo, ISourceInformationProvider sources, IMessageSink diagnostics)
    : XunitTestFrameworkDiscoverer(assemblyInfo, sources, diagnostics)
{
    private readonly IMessageSink diagnostics = diagnostics;

    protected override bool FindTestsForMethod(
        ITestMethod testMethod,
        bool includeSourceInformation,
        IMessageBus messageBus,
        ITestFrameworkDiscoveryOptions discoveryOptions
    ) =>
        base.FindTestsForMethod(
            Alone(testMethod, testMethod.Method.Name),
            includeSourceInformation,
            new Rehoming(messageBus, diagnostics, discoveryOptions),
            discoveryOptions
        );

    /// <summary>The method in a class of a collection that holds nothing else.</summary>
    internal static TestMethod Alone(ITestMethod testMethod, string name)
    {
        var testClass = testMethod.TestClass;
        var collection = new TestCollection(testClass.TestCollection.TestAssembly, null, $"{testClass.Class.Name}.{name}");
        return new TestMethod(new TestClass(collection, testClass.Class), testMethod.Method);
    }

    /// <summary>
    /// Gives each row of a theory, found one by one, a collection of its own as well. Other kinds of test case stay in their method's.
    /// </summary>
    private sealed class Rehoming(IMessageBus inner, IMessageSink diagnostics, ITestFrameworkDiscoveryOptions options) : IMessageBus
    {
        private int rows;

        public bool QueueMessage(IMessageSinkMessage message) =>
            inner.QueueMessage(
                message is ITestCaseDiscoveryMessage { TestCase: var found } && found.GetType() == typeof(XunitTestCase)
                    ? new TestCaseDiscoveryMessage(Rehomed((XunitTestCase)found))
                    : message
            );

        private XunitTestCase Rehomed(XunitTestCase found) =>
            found.TestMethodArguments is not { Length: > 0 } arguments
                ? found
                : new XunitTestCase(
                    diagnostics,
                    options.MethodDisplayOrDefault(),
                    options.MethodDisplayOptionsOrDefault(),
                    Alone(found.TestMethod, $"{found.TestMethod.Method.Name}.{++rows}"),
                    arguments
                );

        // The bus that it hands on belongs to the discovery, which goes on with the next method and then disposes it.
        public void Dispose() { }
    }
}
