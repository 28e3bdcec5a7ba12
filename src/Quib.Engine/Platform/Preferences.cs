using System.Text.Json;
using System.Text.Json.Serialization;
using Quib.Engine.Hosting;
using Quib.Engine.Logging;

namespace Quib.Engine.Platform;

/// <summary>Named values kept between runs in the data folder. A key holds one value; read as another type it gives the fallback.</summary>
public static partial class Preferences
{
    private static readonly Lock gate = new();

    private static Dictionary<string, Value>? values;
    private static string path = "";
    private static bool changed;

    // The file as another thread reads it ahead, with the path that it reads. The first read here takes it, or reads the file itself
    // if the thread has not begun yet: a machine whose cores are all busy may not have run it.
    private static (string Path, Lazy<Dictionary<string, Value>> Reading)? ahead;

    static Preferences() => StaticState.OnReset(Forget);

    private static Dictionary<string, Value> Values => values ??= Load();

    public static bool Has(string key) => Find(key) is not null;

    public static int GetInt(string key, int fallback = 0) => Find(key)?.Int ?? fallback;

    public static float GetFloat(string key, float fallback = 0f) => Find(key)?.Float ?? fallback;

    public static string GetString(string key, string fallback = "") => Find(key)?.Text ?? fallback;

    public static void SetInt(string key, int value) => Set(key, new Value(Int: value));

    public static void SetFloat(string key, float value) => Set(key, new Value(Float: value));

    public static void SetString(string key, string? value) => Set(key, new Value(Text: value ?? ""));

    public static void Delete(string key)
    {
        lock (gate)
            changed |= Values.Remove(key);
    }

    public static void DeleteAll()
    {
        lock (gate)
        {
            Values.Clear();
            changed = true;
        }
    }

    /// <summary>Writes the file if anything changed. A failure is logged, and the next save tries again.</summary>
    public static bool Save()
    {
        lock (gate)
        {
            if (!changed)
                return true;
            try
            {
                AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(values, Format.Default.DictionaryStringValue));
                changed = false;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not save the preferences to {path}: {failure.Message}");
            }
            return !changed;
        }
    }

    /// <summary>Drops unsaved changes; the next read opens the file in the data folder of that moment.</summary>
    public static void Forget()
    {
        lock (gate)
            (values, changed, ahead) = (null, false, null);
    }

    /// <summary>
    /// Begins to read the file of the data folder on a thread of its own, as a start does before it opens the window, so that the
    /// first read here finds it read: the serializer makes what it knows of the values' types the first time it reads any, and that
    /// costs more than the file. What was read ahead is taken only if the data folder is still the same.
    /// </summary>
    public static void Prefetch()
    {
        lock (gate)
        {
            if (values is not null || ahead is not null)
                return;
            var file = FilePath;
            var reading = new Lazy<Dictionary<string, Value>>(() => Read(file), LazyThreadSafetyMode.ExecutionAndPublication);
            ahead = (file, reading);
            new Thread(() => ReadAhead(reading)) { IsBackground = true, Name = "Prefetch preferences" }.Start();
        }
    }

    // A failure is the first read's to report, which meets it again.
    private static void ReadAhead(Lazy<Dictionary<string, Value>> reading)
    {
        try
        {
            _ = reading.Value;
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException) { }
    }

    private static string FilePath => Path.Combine(Folders.Data, "preferences.json");

    private static Value? Find(string key)
    {
        lock (gate)
            return Values.GetValueOrDefault(key);
    }

    private static void Set(string key, Value value)
    {
        lock (gate)
        {
            if (Values.GetValueOrDefault(key) == value)
                return;
            Values[key] = value;
            changed = true;
        }
    }

    private static Dictionary<string, Value> Load()
    {
        AppLifetime.Quitting += () => Save();
        path = FilePath;
        var readAhead = ahead is { } begun && begun.Path == path ? begun.Reading : null;
        ahead = null;
        try
        {
            return readAhead?.Value ?? Read(path);
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            // Set before logging, because a log listener may itself read a preference.
            values = [];
            Log.Error($"The preferences in {path} cannot be read, so the defaults are used: {failure.Message}");
            return values;
        }
    }

    private static Dictionary<string, Value> Read(string file) =>
        File.Exists(file) ? JsonSerializer.Deserialize(File.ReadAllBytes(file), Format.Default.DictionaryStringValue) ?? [] : [];

    private sealed record Value(int? Int = null, float? Float = null, string? Text = null);

    // Read by generated code: with reflection the serializer made and compiled code for these types at every start, on the main
    // thread, as the window opened.
    [JsonSourceGenerationOptions(
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals
    )]
    [JsonSerializable(typeof(Dictionary<string, Value>))]
    private sealed partial class Format : JsonSerializerContext;
}
