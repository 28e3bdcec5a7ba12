/*
 * Asks the server once in a session for the full list of scenarios, then keeps a map of components
 * by ID current from the differences it sends. Request writes the message, onAll fills the map and
 * opens Data and Roots, and onDiff edits the map; both handlers end in rebuildHierarchy, which
 * links the tree anew. Data and Roots throw until the full list has arrived. A disconnect empties
 * the map and lets Request ask again.
 */
using fhw.core.errorInfo;
using jux.challenge;
using static fhw.core.scenarios.ScenarioComponent;

namespace fhw.core.scenarios;

/// <summary>Loads the scenarios once in a session and follows the server's differences.</summary>
public sealed class KeshScenariosSource : VersionedModel, IScenarioSource
{
    private readonly SessionProvider sessionProvider;
    private readonly IScenarioFactory factory;
    private readonly IHandleErrorInfo errorHandler;
    private readonly VersionedMap<ScenarioID, ScenarioComponent> scenarios = [];
    private List<ScenarioComponent> roots = [];
    private bool loading;

    public KeshScenariosSource(SessionProvider sessionProvider, IScenarioFactory factory, IHandleErrorInfo? errorHandler = null)
    {
        ArgumentNullException.ThrowIfNull(sessionProvider);
        ArgumentNullException.ThrowIfNull(factory);
        (this.sessionProvider, this.factory, this.errorHandler) = (sessionProvider, factory, errorHandler ?? new ErrorLogger());
        sessionProvider.AddListener<SessionProvider.Disconnected>(onDisconnected);
        sessionProvider.AddListener<ScenarioDiff>(onDiff);
        sessionProvider.AddListener<ScenarioServerError>(onError);
        sessionProvider.AddListener<ScenarioNotAvailable>(onError);
        sessionProvider.AddListener<AllScenarios>(onAll);
    }

    public bool Initialized
    {
        get;
        private set
        {
            // Marks only a real change, so a disconnect before the list has arrived does not mark
            // the model through this setter.
            if (field != value)
                markDirty();
            field = value;
        }
    }
    /// <summary>
    /// Adds the map's own version, since onDiff changes the map without calling markDirty.
    /// </summary>
    public override ulong Version => base.Version + scenarios.Version;
    public ReadOnlyVersionedMap<ScenarioID, ScenarioComponent> Data => onceLoaded(scenarios.AsReadOnly);
    public IReadOnlyList<ScenarioComponent> Roots => onceLoaded(roots);

    public ScenarioComponent Create(SerializableScenario scenario) => factory.Create(scenario);

    public void Request()
    {
        // Calls made while a request is under way, once the list is loaded or without a session
        // send nothing.
        if (loading || Initialized || !sessionProvider.Initialized)
            return;

        loading = true;
        sessionProvider.WriteSimpleMessage(ScenarioWire.GetAllScenarios);
    }

    private T onceLoaded<T>(T value) => Initialized ? value : throw new InvalidOperationException("The scenarios have not arrived.");

    private void onAll(AllScenarios all)
    {
        if (Initialized)
            return;

        // Diffs are not held back until the full list arrives, so whatever they put in the map is
        // dropped here.
        scenarios.Clear();
        // The lists add up: a scenario in both Completed and Roots ends as one component with both
        // statuses, while one found just in Unavailable gets none.
        add(all.Message.Available, ScenarioStatus.Available);
        add(all.Message.Unavailable, null);
        add(all.Message.Completed, ScenarioStatus.Completed);
        add(all.Message.Roots, ScenarioStatus.Root);
        rebuildHierarchy();
        (Initialized, loading) = (true, false);
    }

    private void add(List<Protobuf.Progression.Scenario> list, ScenarioStatus? status)
    {
        foreach (var scenario in list.Select(SerializableScenario.ConvertFromProtobuf))
        {
            addOrUpdate(scenario);
            if (status is { } held)
                scenarios[scenario.ScenarioID].SetStatus(held, true);
        }
    }

    private void addOrUpdate(SerializableScenario scenario)
    {
        // A known scenario keeps its component and is updated in place, so references held
        // elsewhere stay current.
        if (!scenarios.TryGetValue(scenario.ScenarioID, out var component))
            scenarios.Add(scenario.ScenarioID, component = Create(scenario));
        component.UpdateWith(scenario);
    }

    private void onDiff(ScenarioDiff diff)
    {
        // Visible comes first so that the statuses in the same diff find the new components, and
        // Invisible last so that an ID named in both ends up removed. An ID in both Available and
        // Unavailable ends up not available.
        foreach (var scenario in diff.Visible ?? [])
            addOrUpdate(scenario);
        setStatus(diff.Available, ScenarioStatus.Available, true);
        setStatus(diff.Completed, ScenarioStatus.Completed, true);
        setStatus(diff.Unavailable, ScenarioStatus.Available, false);
        foreach (var id in diff.Invisible ?? [])
            scenarios.Remove(id);
        rebuildHierarchy();
    }

    private void setStatus(ScenarioID[]? ids, ScenarioStatus status, bool isSet)
    {
        // IDs that the map does not hold are passed over.
        foreach (var id in (ids ?? []).Where(scenarios.ContainsKey))
            scenarios[id].SetStatus(status, isSet);
    }

    private void rebuildHierarchy()
    {
        // Builds a new list each time, so one taken from Roots earlier does not change.
        roots = [.. scenarios.Values.Where(scenario => scenario.IsRoot)];
        foreach (var root in roots)
            root.UpdateChildren(scenarios);
    }

    private void onError() => errorHandler.Handle(ScenarioErrorCodes.SCENARIO_ERROR);

    private void onDisconnected()
    {
        Initialized = loading = false;
        scenarios.Clear();
    }
}
