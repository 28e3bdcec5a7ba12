namespace fhw.core.data;

/// <summary>A set that can be observed through its version.</summary>
public interface IVersionedSet<T> : IVersionedModel, ICollection<T>
{
    new VersionedSet<T>.Enumerator GetEnumerator();
}
