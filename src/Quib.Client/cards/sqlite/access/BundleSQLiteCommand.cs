namespace fhw.core.bundles;

/// <summary>One row of a bundle description.</summary>
public sealed class DatabaseBundleInfo
{
    public string? locale;
    public int version;
    public int alt_version;
    public string? IV;
    public string? BundleName;
}

/// <summary>Reads bundle descriptions row by row.</summary>
public sealed class BundleSQLiteCommand(SQLiteConnection conn, string commandText) : SimpleSQLiteCommand(conn, commandText)
{
    /// <summary>Every row comes in the same object: copy what you keep.</summary>
    public IEnumerable<DatabaseBundleInfo> ExecuteBundleQuery()
    {
        var info = new DatabaseBundleInfo();
        while (SingleStep(out _))
        {
            (info.locale, info.version, info.alt_version, info.IV, info.BundleName) = (text(0), integer(1), integer(2), text(3), text(4));
            yield return info;
        }
    }
}
