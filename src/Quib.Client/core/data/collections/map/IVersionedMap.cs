namespace fhw.core.data;

/// <summary>A dictionary that can be observed through its version.</summary>
public interface IVersionedMap<K, V> : IVersionedModel, IDictionary<K, V>;
