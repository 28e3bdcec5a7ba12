namespace fhw.core.localization;

/// <summary>Asks the shipped text database a question of its own.</summary>
public sealed class LocalizationDatabaseQuery
{
    /// <summary>The distinct values of the query's first column.</summary>
    public HashSet<string> GetAllUniqueEntries(string commandText)
    {
        using var connection = new SQLiteConnection(new LocalizationDatabaseConfig().PrebuiltPath, readOnly: false);
        using var query = connection.CreateCommand(commandText);
        var entries = new HashSet<string>();
        var result = query.ExecuteQuery(entries);
        return SQLite3.IsSuccess(result) ? entries : throw new SQLiteException(result, $"The query failed: {commandText}");
    }
}
