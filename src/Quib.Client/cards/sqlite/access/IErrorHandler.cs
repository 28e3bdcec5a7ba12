namespace fhw.core.sqlite;

/// <summary>Takes the result of every statement that a database runs.</summary>
public interface IErrorHandler
{
    /// <summary>True when the result needs no further attention. The prefix names the operation.</summary>
    bool HandleError(SQLite3.Result result, string prefix);

    void HandleCorrupt();
}
