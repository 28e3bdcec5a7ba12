/*
 * Rebuilds the output only when the code stamp or a content file has changed. EnsureBuilt picks
 * the checkout's folders and hands over to Build, which loads the catalog, asks each step for the
 * assets it plans and gives them to MakeAll. That gets their bytes through the cache, in parallel,
 * and Build then puts loose files and bundles into the output with one Replace. A mistake in any
 * asset throws before Replace, so the earlier output stays as it was.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Quib.Content.Building;
using Quib.Content.Reading;
using Quib.Content.Texts;

namespace Quib.Content;

/// <summary>Makes the built-in resources, bundles and manifest out of the content folder.</summary>
public static class ContentBuilder
{
    /// <summary>Names a folder in which several checkouts share the assets they have made.</summary>
    private const string SharedCacheVariable = "QUIB_CONTENT_CACHE";

    /// <summary>Brings the checkout's output up to date. Cheap when nothing changed, and safe from many processes at once.</summary>
    /// <param name="progress">Told how many assets are done and how many there are.</param>
    /// <exception cref="ContentException">The content files hold mistakes.</exception>
    public static ContentFolders EnsureBuilt(Action<int, int>? progress = null)
    {
        var folders = ContentFolders.OfCheckout();
        Build(folders, progress, Environment.GetEnvironmentVariable(SharedCacheVariable));
        return folders;
    }

    /// <returns>How many assets had to be made.</returns>
    public static int Build(
        ContentFolders folders,
        Action<int, int>? progress = null,
        string? sharedCache = null,
        IEnumerable<IContentStep>? steps = null
    )
    {
        var output = new OutputFolder(folders.Output);
        // Taken before the check below, so that a process that had to wait for another finds the
        // finished output and returns 0 instead of building again.
        using var held = output.Lock();
        var sourcesHash = CodeStamp.All + HashFiles(folders.Source);
        if (output.IsBuiltFrom(sourcesHash))
            return 0;

        var catalog = Catalog.Load(folders.Source);
        var fontsFolder = Path.Combine(folders.Source, "fonts");
        var sources = new Sources(folders.Source, catalog, TextLibrary.Load(catalog, folders.Source), new(fontsFolder));
        var cache = new AssetCache(sharedCache ?? Path.Combine(folders.Output, "cache"), HashFiles(fontsFolder));
        // The key is true for loose files and false for bundled ones. A key without assets gives
        // an empty sequence, so either kind may be missing.
        var made = MakeAll([.. (steps ?? AllSteps()).SelectMany(step => step.Plan(sources))], cache, progress)
            .ToLookup(made => made.Asset.Bundle is null);
        // ToDictionary throws on a repeated key, so no two loose files or published bundle files
        // may have the same path.
        output.Replace(
            sourcesHash,
            made[true].Select(loose => (loose.Asset.Path, loose.Bytes)).Concat(BundlePublisher.Publish(made[false])).ToDictionary()
        );
        // What this build did not use may still serve another checkout, so a shared cache is left
        // alone.
        if (sharedCache is null)
            cache.RemoveUnused();
        return cache.Made;
    }

    /// <summary>
    /// A new step joins by implementing the interface, but it needs a public constructor without
    /// parameters. Sorting by name keeps the order of the assets independent of reflection.
    /// </summary>
    private static IEnumerable<IContentStep> AllSteps() =>
        typeof(IContentStep)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IContentStep)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (IContentStep)Activator.CreateInstance(type)!);

    private static (Asset Asset, byte[] Bytes)[] MakeAll(Asset[] assets, AssetCache cache, Action<int, int>? progress)
    {
        // Each result goes to its asset's index, so the order does not depend on which thread ends
        // first.
        var made = new (Asset, byte[])[assets.Length];
        var mistakes = new ConcurrentBag<string>();
        var reporting = new Lock();
        var done = 0;
        // Hands out one index at a time, since a chunk could leave assets waiting behind a slow
        // one while other threads idle.
        var oneAtATime = Partitioner.Create(Enumerable.Range(0, assets.Length), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(
            oneAtATime,
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            index =>
            {
                try
                {
                    made[index] = (assets[index], cache.Get(assets[index]));
                }
                catch (ContentException exception)
                {
                    mistakes.Add(exception.Message);
                }

                // Counting and reporting under one lock lets the callback see 1, 2, 3 and so on in
                // order, never two calls at once. Failed assets count too, so the total is still
                // reached.
                lock (reporting)
                    progress?.Invoke(++done, assets.Length);
            }
        );
        // Sorted, because the threads add mistakes in any order. With a mistake the array has an
        // unfilled slot and must not be returned.
        return mistakes.IsEmpty ? made : throw new ContentException([.. mistakes.Distinct().Order(StringComparer.Ordinal)]);
    }

    private static string HashFiles(string folder)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var path in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // The relative path makes a rename change the hash, while moving the whole folder does
            // not.
            hash.AppendData(Encoding.UTF8.GetBytes(Path.GetRelativePath(folder, path)));
            hash.AppendData(File.ReadAllBytes(path));
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }
}
