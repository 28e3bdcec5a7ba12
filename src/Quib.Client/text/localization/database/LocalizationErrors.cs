/*
 * Translates SQLite results into the client's error codes and decides what a failed text lookup
 * shows. The handler logs the failure with the database's last message, passes corruption on to
 * its base class and puts the key in place of the text. GetErrorInfo serves callers that want a
 * code, and relies on most constants being 2700000 plus the SQLite result.
 */
namespace fhw.core.localization;

/// <summary>The error codes of SQLite's results.</summary>
public static class ResultErrorCodes
{
    public const int RESULT_ERROR = 2700001;
    public const int RESULT_INTERNAL = 2700002;
    public const int RESULT_LOCKED = 2700006;
    public const int RESULT_NOMEM = 2700007;
    public const int RESULT_READONLY = 2700008;
    public const int RESULT_INTERRUPT = 2700009;
    public const int RESULT_IOERROR = 2700010;
    public const int RESULT_CORRUPT = 2700011;
    public const int RESULT_TOOBIG = 2700018;
    public const int RESULT_UNSUPPORTED_DATA_TYPE = 2700100;
}

/// <summary>The error codes of the request for releases.</summary>
public static class LocalizationErrorCodes
{
    public const int LOCALE_NOT_SUPPORTED_BY_SERVER = 2700200;
}

/// <summary>Deals with the failures of the text database.</summary>
public interface ILocalizationErrorHandler : IErrorHandler
{
    bool HandleLocalizationError(string key, ref string value, SQLite3.Result result);

    ErrorInfo GetErrorInfo(SQLite3.Result result);
}

/// <summary>Logs a failed lookup and shows its key; a corrupt database is deleted.</summary>
public sealed class DefaultLocalizationErrorHandler : DefaultErrorHandler, ILocalizationErrorHandler
{
    private const int CodeBase = 2700000;

    private readonly CoreDB database;

    public DefaultLocalizationErrorHandler(CoreDB database)
        : base(database) => this.database = database;

    /// <summary>
    /// The value becomes the key whatever the result is, a success included, and the answer is true
    /// in each case.
    /// </summary>
    public bool HandleLocalizationError(string key, ref string value, SQLite3.Result result)
    {
        if (!SQLite3.IsSuccess(result))
            Log.Error($"Looking up '{key}' failed with {(int)result}: {database.GetLastErrorMessage()}");
        if (result == SQLite3.Result.Corrupt)
            HandleCorrupt();
        value = key;
        return true;
    }

    /// <summary>
    /// Results 2, 6 to 11 and 18 each have a constant at their offset: 11 gives 2700011,
    /// RESULT_CORRUPT. Others, such as 5, fall back to RESULT_ERROR.
    /// </summary>
    public ErrorInfo GetErrorInfo(SQLite3.Result result) =>
        result is SQLite3.Result.OK or SQLite3.Result.Done ? ErrorInfo.NONE
        : (int)result is 2 or (>= 6 and <= 11) or 18 ? CodeBase + (int)result
        : ResultErrorCodes.RESULT_ERROR;
}
