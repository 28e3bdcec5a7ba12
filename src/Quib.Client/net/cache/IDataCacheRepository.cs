/*
 * Separates CachedDataProvider from the storage: each method hands failures back through its
 * error, and the provider checks Enabled before it reads or writes.
 */
namespace fhw.core.cache;

/// <summary>Keeps the last copy of each data set.</summary>
public interface IDataCacheRepository
{
    bool Enabled { get; set; }

    void Write(ChecksumDiff checksumDiff, out ErrorInfo error);
    Dictionary<string, string> GetChecksums(string dataType, out ErrorInfo error);
    ChecksumDiff GetCachedDiff(string dataType, out ErrorInfo error);
    bool Clear(out ErrorInfo error);
    bool Clear(string dataType, out ErrorInfo error);
}
