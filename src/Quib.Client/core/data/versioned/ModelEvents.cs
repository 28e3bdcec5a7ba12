namespace fhw.core.data;

/// <summary>Hears of a model that has changed.</summary>
public delegate void ModelUpdatedHandler(VersionedModel model);

/// <summary>Events that carry a model.</summary>
public static class ModelEvents
{
    /// <summary>A model has changed.</summary>
    public sealed class ModelChangedEvent(object model) : FHWEvent
    {
        public object Model => model;
    }

    /// <summary>A model was newly set.</summary>
    public sealed class ModelSet(INamedModel model) : FHWEvent
    {
        public INamedModel Model => model;
    }
}
