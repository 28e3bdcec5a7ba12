/*
 * Points to the text database under one file name in two folders, the data folder's copy and the
 * shipped prebuilt one.
 */
namespace fhw.core.localization;

/// <summary>Where the text database lies.</summary>
public sealed class LocalizationDatabaseConfig : IDatabaseConfig
{
    private const string FileName = "LocalizationDB.db";

    public int SchemaVersion => 3;
    public string DbPath => Path.Combine(Folders.Data, FileName);
    public string PrebuiltPath => Path.Combine(Folders.Shipped, FileName);
    public string? PrebuiltVersion => null;
}
