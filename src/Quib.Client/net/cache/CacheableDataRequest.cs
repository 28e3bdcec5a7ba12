namespace fhw.core.cache;

/// <summary>A request for a data set, which offers the checksums of the stored copy.</summary>
public abstract class CacheableDataRequest(string dataType)
{
    [JsonName("optionalChecksums")]
    public Dictionary<string, string>? Checksums = Finder.TryFind<CachedDataProvider>()?.GetChecksums(dataType);

    public string DataType => dataType;
}
