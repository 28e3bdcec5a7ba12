namespace fhw.core.data;

/// <summary>Something that views observe by polling: when <see cref="Version"/> differs from the last reading, it has changed.</summary>
public interface IVersionedModel
{
    /// <summary>Never falls. Reading it may count a pending change, so keep it out of log lines and <c>ToString</c>.</summary>
    ulong Version { get; }
}
