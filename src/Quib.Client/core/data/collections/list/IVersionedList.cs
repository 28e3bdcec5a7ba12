namespace fhw.core.data;

/// <summary>A list that can be observed through its version.</summary>
public interface IVersionedList<T> : IVersionedModel, IList<T>
{
    ReadOnlyVersionedList<T> AsReadOnly { get; }

    /// <summary>Raises the version although the items are the same, so that observers look at them again.</summary>
    void MarkDirty();
}
