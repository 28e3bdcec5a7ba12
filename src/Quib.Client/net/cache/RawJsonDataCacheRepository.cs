/*
 * Stores each data set in a file named after it, with its checksums in a second file beside it.
 * Write merges a difference into the stored groups and then rewrites both files, from which
 * GetChecksums and GetCachedDiff read. File failures in reading and writing pass through attempt,
 * which turns them into an ErrorInfo, while a missing or unparsable file simply reads as empty.
 * The class does not look at Enabled itself, so callers must.
 */
using System.Security;
using System.Text;
using static fhw.core.cache.CacheableDataException;

namespace fhw.core.cache;

/// <summary>Keeps each data set as two JSON files: its groups and their checksums.</summary>
public sealed class RawJsonDataCacheRepository : Behaviour, IDataCacheRepository
{
    private const string ChecksumSuffix = ".checksums";

    public string DataDirectory = "data-cache";

    bool IDataCacheRepository.Enabled { get; set; } = true;

    private string folder
    {
        get
        {
            // Path.Combine with an empty name would give Folders.Data itself, and Clear would then
            // delete the files there.
            ArgumentException.ThrowIfNullOrEmpty(DataDirectory);
            return Path.Combine(Folders.Data, DataDirectory);
        }
    }

    public Dictionary<string, string> GetChecksums(string dataType, out ErrorInfo error)
    {
        var checksums = read<Dictionary<string, string>>(dataType, ChecksumSuffix, CACHED_CHECKSUM_FORMAT_ERROR, out error);

        // Checksums without their data would earn a match that cannot be replayed, at every start.
        return checksums is not null && GetCachedDiff(dataType, out _).ChecksumDiffs.Count > 0 ? checksums : [];
    }

    /// <summary>
    /// One entry without data discards the whole stored set; an empty set is returned instead of
    /// null, so Write can merge into it.
    /// </summary>
    public ChecksumDiff GetCachedDiff(string dataType, out ErrorInfo error) =>
        read<ChecksumDiff>(dataType, "", CACHED_DATA_FORMAT_ERROR, out error) is { } stored
        && stored.ChecksumDiffs.All(entry => entry?.Data is not null)
            ? stored
            : new() { DataType = dataType };

    public void Write(ChecksumDiff checksumDiff, out ErrorInfo error)
    {
        var dataType = checksumDiff.DataType;
        error = attempt(
            dataType,
            STORAGE_WRITE_ERROR,
            () =>
            {
                // Comes before the folder is created: a bad name throws an IOException, which
                // attempt turns into the write error.
                var path = pathOf(dataType);
                Directory.CreateDirectory(folder);
                var stored = GetCachedDiff(dataType, out _);
                ChecksumDiffUtil.ApplyDiff(stored, checksumDiff);

                // The data first: new checksums beside old data would have it confirmed for ever.
                AtomicFile.Write(path, Encoding.UTF8.GetBytes(JSON.ToJSON(stored)));
                AtomicFile.Write(path + ChecksumSuffix, Encoding.UTF8.GetBytes(JSON.ToJSON(ChecksumDiffUtil.GetChecksums(stored))));
            }
        );
    }

    public bool Clear(out ErrorInfo error) => delete("", Directory.Exists(folder) ? Directory.GetFiles(folder) : [], out error);

    /// <summary>
    /// The checksums go first: if the data then resists deletion, no checksums are left to offer
    /// for it.
    /// </summary>
    public bool Clear(string dataType, out ErrorInfo error) =>
        delete(dataType, [pathOf(dataType) + ChecksumSuffix, pathOf(dataType)], out error);

    private static bool delete(string dataType, string[] paths, out ErrorInfo error)
    {
        error = ErrorInfo.NONE;
        foreach (var path in paths.Where(File.Exists))
            error = attempt(dataType, CLEAR_DATA_FAILED_ERROR, () => File.Delete(path));
        // Success is judged by what is left on disk, so files that were already missing count as
        // cleared.
        return !paths.Any(File.Exists);
    }

    /// <summary>
    /// Only these file-system failures become errors; others, such as the ArgumentException for an
    /// empty DataDirectory, reach the caller.
    /// </summary>
    private static ErrorInfo attempt(string dataType, int code, Action work)
    {
        try
        {
            work();
            return ErrorInfo.NONE;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SecurityException)
        {
            return Error(dataType, code, failure.Message);
        }
    }

    /// <summary>The name comes from the server, so it must not lead out of the folder.</summary>
    private string pathOf(string dataType) =>
        !string.IsNullOrEmpty(dataType)
        && dataType[0] != '.'
        && dataType.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_' or '.')
            ? Path.Combine(folder, dataType)
            : throw new IOException($"\"{dataType}\" is no plain file name.");

    private T? read<T>(string dataType, string suffix, int code, out ErrorInfo error)
        where T : class
    {
        T? content = null;
        error = attempt(
            dataType,
            code,
            () =>
            {
                var path = pathOf(dataType) + suffix;
                // Neither a missing file nor JSON that TryDeserialize refuses counts as an error:
                // content stays null and error becomes NONE.
                if (File.Exists(path) && JSON.TryDeserialize<T>(File.ReadAllText(path), out var parsed))
                    content = parsed;
            }
        );
        return content;
    }
}
