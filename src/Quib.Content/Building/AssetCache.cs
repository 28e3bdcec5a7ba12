/*
 * Serves the bytes of assets from a folder whose file names are hashes of each asset's recipe, and
 * makes only those it lacks. Get notes each path it hands out, and RemoveUnused deletes the files
 * that were not noted.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quib.Content.Building;

/// <summary>Keeps every asset under a hash of all it is made from, so that only what changed is made again.</summary>
internal sealed class AssetCache(string folder, string fontsHash)
{
    /// <summary>
    /// IncludeFields matters for inputs that hold tuples, whose items are fields: without it a
    /// change in them would leave the hash as it was.
    /// </summary>
    private static readonly JsonSerializerOptions InputForm = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DescribeCards } },
    };

    private readonly ConcurrentDictionary<string, bool> used = [];
    private int made;

    public int Made => made;

    public byte[] Get(Asset asset)
    {
        var language = asset.Locale is { } locale ? $" {locale}" : "";
        var recipe = $"{asset.Code} {fontsHash} {asset.Bundle} {asset.Path}{language} {JsonSerializer.Serialize(asset.Inputs, InputForm)}";
        var path = Path.Combine(folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(recipe))));
        // Noted before the lookup, so hits are kept as well as new files.
        used[path] = true;
        if (File.Exists(path))
            return File.ReadAllBytes(path);

        var bytes = asset.Make();
        OutputFolder.WriteWhole(path, bytes);
        // Atomic, as is the dictionary of used paths, so parallel calls don't lose counts.
        Interlocked.Increment(ref made);
        return bytes;
    }

    /// <summary>
    /// Call it after the last Get of a run; earlier, it would delete files that are still to be
    /// asked for.
    /// </summary>
    public void RemoveUnused()
    {
        foreach (var path in Directory.GetFiles(folder).Where(path => !used.ContainsKey(path)))
            File.Delete(path);
    }

    // A card that only moved down its file still looks the same.
    private static void DescribeCards(JsonTypeInfo type)
    {
        if (type.Type.IsAssignableTo(typeof(Card)))
            type.Properties.Remove(type.Properties.Single(property => property.Name == nameof(Card.Source)));
    }
}
