namespace Quib.Content.Building;

/// <summary>The builder's output, with a record of what the last complete build wrote and from what.</summary>
internal sealed class OutputFolder(string root)
{
    private static readonly TimeSpan LockPoll = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(15);

    private string RecordPath => Path.Combine(root, "built.txt");

    /// <summary>Writes a file so that no reader ever sees a part of it.</summary>
    public static void WriteWhole(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Waits until no other thread or process is building here.</summary>
    public IDisposable Lock()
    {
        Directory.CreateDirectory(root);
        for (var waited = TimeSpan.Zero; ; waited += LockPoll)
        {
            try
            {
                return new FileStream(Path.Combine(root, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (waited < LockPatience)
            {
                Thread.Sleep(LockPoll);
            }
        }
    }

    public bool IsBuiltFrom(string sourcesHash) =>
        Record() is [var hash, .. var files] && hash == sourcesHash && files.All(file => File.Exists(Path.Combine(root, file)));

    public void Replace(string sourcesHash, IReadOnlyDictionary<string, byte[]> files)
    {
        // Until the last line, the record names no sources, so that a build that is cut short is done again.
        var earlier = Record().Skip(1).ToList();
        File.WriteAllLines(RecordPath, ["", .. earlier.Union(files.Keys)]);
        Parallel.ForEach(
            files,
            file =>
            {
                var path = Path.Combine(root, file.Key);
                if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(file.Value))
                    WriteWhole(path, file.Value);
            }
        );
        foreach (var stale in earlier.Except(files.Keys).Select(file => Path.Combine(root, file)).Where(File.Exists))
            File.Delete(stale);
        File.WriteAllLines(RecordPath, [sourcesHash, .. files.Keys.Order(StringComparer.Ordinal)]);
    }

    private string[] Record() => File.Exists(RecordPath) ? File.ReadAllLines(RecordPath) : [];
}
