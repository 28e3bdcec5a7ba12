using Quib.Engine.Timing;

namespace Quib.Engine.Platform;

/// <summary>The text that a crashed run left behind.</summary>
public sealed class CrashReport(string path)
{
    public string Text => File.ReadAllText(path);

    public void Remove() => File.Delete(path);
}

/// <summary>Keeps a text for each crash in the data folder until it is removed.</summary>
public static class CrashReports
{
    /// <summary>Oldest first.</summary>
    public static IReadOnlyList<CrashReport> All =>
        Directory.Exists(Folder)
            ? [.. Directory.GetFiles(Folder, "*.txt").Order(StringComparer.Ordinal).Select(path => new CrashReport(path))]
            : [];

    private static string Folder => Path.Combine(Folders.Data, "crashes");

    /// <summary>From now on, an exception that ends the process leaves a report.</summary>
    public static void Watch() => AppDomain.CurrentDomain.UnhandledException += (_, crash) => Record(crash.ExceptionObject);

    /// <summary>What is kept of an exception that nothing caught: its type, message and stack.</summary>
    public static void Record(object exception) => Add($"{exception}");

    public static void Add(string text)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, $"{Clock.UtcNow.Ticks}-{Guid.NewGuid():N}.txt"), text);
    }
}
