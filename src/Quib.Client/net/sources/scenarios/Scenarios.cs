using jux.challenge;

namespace fhw.core.scenarios;

/// <summary>Makes the component of a scenario.</summary>
public interface IScenarioFactory
{
    ScenarioComponent Create(SerializableScenario scenario);
}

/// <summary>Knows the tree of scenarios.</summary>
public interface IScenarioSource : IScenarioFactory, IAsyncData, IVersionedModel
{
    ReadOnlyVersionedMap<ScenarioID, ScenarioComponent> Data { get; }
    IReadOnlyList<ScenarioComponent> Roots { get; }
}

/// <summary>Offers the tree of scenarios to screens.</summary>
public sealed class Scenarios : SourcedProvider<IScenarioSource>, IAsyncData
{
    public bool Initialized => source.Initialized;
    public ReadOnlyVersionedMap<ScenarioID, ScenarioComponent> All => source.Data;
    public IReadOnlyList<ScenarioComponent> Roots => source.Roots;

    public void Request() => source.Request();

    public ScenarioComponent Create(SerializableScenario scenario) => source.Create(scenario);
}
