namespace fhw.core.config;

using System.Diagnostics.CodeAnalysis;

/// <summary>Text values by key.</summary>
public interface IConfigReadable
{
    string? Get(string? key);
}

/// <summary>
/// Reads <c>key=value</c> lines. Keys ignore case, the first of two wins, and a line that begins with # or // is a comment.
/// </summary>
public class ConfigFile : IConfigReadable, IEnumerable<KeyValuePair<string, string>>
{
    private const char ByteOrderMark = '\uFEFF';

    private readonly Dictionary<string, string> config = new(StringComparer.OrdinalIgnoreCase);

    public ConfigFile() { }

    /// <summary>A missing file gives an empty configuration.</summary>
    public ConfigFile(string filepath)
    {
        if (FHWFileIO.File.Exists(filepath))
            load(filepath);
    }

    public ConfigFile(TextAsset? contents) => parse(contents?.Text ?? "");

    public static ConfigFile FromFileContents(string contents)
    {
        var file = new ConfigFile();
        file.parse(contents);
        return file;
    }

    public static bool TrySplitLine(string? line, [NotNullWhen(true)] out string? key, [NotNullWhen(true)] out string? value)
    {
        (key, value) = (null, null);
        if (
            line is null or ['#', ..] or ['/', '/', ..]
            || line.Split('=', 2, StringSplitOptions.TrimEntries) is not [{ Length: > 0 } before, var after]
        )
            return false;

        (key, value) = (before, after);
        return true;
    }

    public virtual string? Get(string? key) => key is null ? null : config.GetValueOrDefault(key);

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => config.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // The facade keeps a byte-order mark; parsing drops it.
    protected void load(string fullPath) => parse(FHWFileIO.File.ReadAllText(fullPath));

    protected void loadFromStream(TextReader reader)
    {
        while (reader.ReadLine() is { } line)
        {
            if (TrySplitLine(line, out var key, out var value))
                add(key, value);
        }
    }

    /// <summary>Keeps an earlier value of the key.</summary>
    protected virtual void add(string key, string value) => set(key, value, warnIfDuplicate: true);

    /// <summary>Replaces an earlier value of the key.</summary>
    protected virtual void set(string key, string value) => set(key, value, warnIfDuplicate: false);

    /// <summary>A repeated key keeps its first value while the flag is on; the repeat is dropped without a word.</summary>
    protected void set(string key, string value, bool warnIfDuplicate)
    {
        key = key.Trim();
        if (key.Length == 0 || (warnIfDuplicate && config.ContainsKey(key)))
            return;

        config[key] = value.Trim();
    }

    private void parse(string contents) => loadFromStream(new StringReader(contents.TrimStart(ByteOrderMark)));
}
