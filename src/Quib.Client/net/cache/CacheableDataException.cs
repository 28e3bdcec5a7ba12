/*
 * Pairs a failure of the data cache with a numeric code and the data set it concerns. Error puts
 * the same code into the ErrorInfo and its exception, so a handler can read it from either.
 */
namespace fhw.core.cache;

/// <summary>A failure of the data cache.</summary>
public sealed class CacheableDataException(string dataType, int errorCode, string message) : Exception(message)
{
    public const int NONSPECIFIC_ERROR = 1;
    public const int STORAGE_UNAVAILABLE_ERROR = 101;
    public const int STORAGE_WRITE_ERROR = 102;
    /// <summary>
    /// CachedDataProvider reports this code or the next when the set to replay has no groups.
    /// </summary>
    public const int CHECKSUM_MATCH_STORAGE_READ_ERROR = 103;
    public const int CHECKSUM_DIFF_STORAGE_READ_ERROR = 104;
    public const int CACHED_CHECKSUM_FORMAT_ERROR = 105;
    public const int CACHED_DATA_FORMAT_ERROR = 106;
    public const int CLEAR_DATA_FAILED_ERROR = 107;
    public const int SERVER_RESPONSE_ERROR = 201;
    public const int MULTIPART_MESSAGE_DUPLICATED = 202;
    public const int MULTIPART_MESSAGE_MISSING = 203;

    public string DataType => dataType;
    public int ErrorCode => errorCode;

    public static ErrorInfo Error(string dataType, int errorCode, string message) =>
        new(errorCode, new CacheableDataException(dataType, errorCode, message));
}
