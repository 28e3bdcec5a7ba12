namespace fhw.core.util;

/// <summary>Paths in the folder that holds everything the player owns.</summary>
public static class Paths
{
    public static string AppDataPath() => Folders.Data;

    public static string AppDataPath(string filename) => Path.Combine(Folders.Data, filename);
}
