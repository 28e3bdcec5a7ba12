/*
 * Handles the server's three replies about a data set, listening from OnCreate to OnDestroyed. A
 * match replays the stored copy; a difference is put together from its parts, written to the
 * repository and replayed as the full set; an error reply goes to the error handler. Replaying
 * dispatches one merged message through the session, so its listeners need not know that the data
 * came from the store. Storage errors end in dispatchError and stop the replay.
 */
using fhw.core.errorInfo;
using static fhw.core.cache.CacheableDataException;
using static fhw.core.cache.ChecksumDiffUtil;

namespace fhw.core.cache;

/// <summary>
/// Merges the server's answers about a data set into the stored copy, and replays the whole set as if it had just arrived.
/// </summary>
public sealed class CachedDataProvider : Behaviour
{
    /// <summary>
    /// Holds the parts per data set, keyed by part index, until all have come. The sorting matters:
    /// parts are merged in index order, whatever order they arrive in.
    /// </summary>
    private readonly Dictionary<string, SortedDictionary<int, ChecksumDiff>> pendingMessages = [];
    private SessionProvider session = null!;
    private IDataCacheRepository dataCache = null!;

    public IHandleErrorInfo? ErrorHandler { get; set; }

    public Dictionary<string, string>? GetChecksums(string dataType)
    {
        // Null means that the cache is off; a failed read is reported but still returns whatever
        // the repository gave.
        if (!dataCache.Enabled)
            return null;

        var checksums = dataCache.GetChecksums(dataType, out var error);
        failed(error);
        return checksums;
    }

    protected override void OnCreate()
    {
        session = SessionProvider.Find();
        dataCache = Finder.FindOrThrow<IDataCacheRepository>();
        session.AddListener<ChecksumDiff>(handleChecksumDiff);
        session.AddListener<ChecksumMatch>(handleChecksumMatch);
        session.AddListener<GetChecksummedDataError>(handleChecksumDataError);
    }

    protected override void OnDestroyed()
    {
        session.RemoveListener<ChecksumDiff>(handleChecksumDiff);
        session.RemoveListener<ChecksumMatch>(handleChecksumMatch);
        session.RemoveListener<GetChecksummedDataError>(handleChecksumDataError);
    }

    private void handleChecksumMatch(ChecksumMatch match)
    {
        if (dataCache.Enabled)
            replayStored(match.DataType, CHECKSUM_MATCH_STORAGE_READ_ERROR);
        else
            dispatchError(Error(match.DataType, STORAGE_UNAVAILABLE_ERROR, "The storage is switched off."));
    }

    private void handleChecksumDataError(GetChecksummedDataError error) =>
        dispatchError(Error(error.DataType, SERVER_RESPONSE_ERROR, error.Reason));

    private void handleChecksumDiff(ChecksumDiff part)
    {
        if (assemble(part) is not { } diff)
            return;

        if (dataCache.Enabled)
        {
            var held = dataCache.GetChecksums(diff.DataType, out var error);
            // Write runs only if the read succeeded, so error holds the first failure, and either
            // one ends the handling without a replay.
            if (error.Succeeded)
                dataCache.Write(diff, out error);
            if (failed(error))
                return;

            // A held group that the difference does not name is unchanged and must come from the
            // store. With A and B held and a difference for B, A is left over, so the merged copy
            // is replayed; a difference naming both is itself the whole set and goes on below.
            if (held.Keys.Except(diff.ChecksumDiffs.Select(entry => entry.Group)).Any())
            {
                replayStored(diff.DataType, CHECKSUM_DIFF_STORAGE_READ_ERROR);
                return;
            }
        }
        // Removal entries matter only to the stored copy and are left out here; if nothing else
        // remains, replay reports the given code.
        replay(
            new() { DataType = diff.DataType, ChecksumDiffs = diff.ChecksumDiffs.FindAll(entry => !IsRemoved(entry)) },
            CHECKSUM_DIFF_STORAGE_READ_ERROR
        );
    }

    private ChecksumDiff? assemble(ChecksumDiff part)
    {
        // With XOfY [0, 2] three parts are expected, so the first two return null and the third
        // yields the whole.
        if (ExpectedMessages(part) > 1)
            return enqueuePendingMessage(part) < ExpectedMessages(part) ? null : dequeuePendingMessages(part.DataType);
        if (!pendingMessages.ContainsKey(part.DataType))
            return part;

        dispatchError(Error(part.DataType, MULTIPART_MESSAGE_MISSING, "Parts of an earlier difference are missing."));
        return null;
    }

    /// <summary>Returns how many parts have come.</summary>
    private int enqueuePendingMessage(ChecksumDiff part)
    {
        if (!pendingMessages.TryGetValue(part.DataType, out var parts))
            pendingMessages[part.DataType] = parts = [];
        if (parts.ContainsKey(MessageIndex(part)))
            dispatchError(Error(part.DataType, MULTIPART_MESSAGE_DUPLICATED, "A part arrived twice."));
        // A repeated index replaces the earlier part and so does not raise the count.
        parts[MessageIndex(part)] = part;
        return parts.Count;
    }

    private ChecksumDiff dequeuePendingMessages(string dataType)
    {
        var whole = new ChecksumDiff { DataType = dataType };
        // Removals are kept so that they still reach Write, which drops those groups from the
        // stored copy.
        foreach (var part in pendingMessages[dataType].Values)
            ApplyDiff(whole, part, keepRemovals: true);
        pendingMessages.Remove(dataType);
        return whole;
    }

    private void replayStored(string dataType, int codeIfEmpty)
    {
        var stored = dataCache.GetCachedDiff(dataType, out var error);
        if (!failed(error))
            replay(stored, codeIfEmpty);
    }

    private void replay(ChecksumDiff dataSet, int codeIfEmpty)
    {
        if (dataSet.ChecksumDiffs.Count > 0)
            session.DispatchOfflineMessage(GetMergedMessage(dataSet));
        else
            dispatchError(Error(dataSet.DataType, codeIfEmpty, "The data set has no groups."));
    }

    private bool failed(ErrorInfo error)
    {
        if (error.Failed)
            dispatchError(error);
        return error.Failed;
    }

    private void dispatchError(ErrorInfo error) => (ErrorHandler ?? new ErrorLogger()).Handle(error);
}
