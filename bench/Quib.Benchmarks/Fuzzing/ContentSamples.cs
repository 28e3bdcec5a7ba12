using Quib.Content;

namespace Quib.Benchmarks.Fuzzing;

/// <summary>
/// What the content builder made of this checkout: the card list, the shipped resources and the bundles that the server offers.
/// </summary>
internal static class ContentSamples
{
    private const int SmallBundles = 3;

    private static readonly Lazy<Catalog> catalog = new(() => Catalog.Load());

    public static Catalog Catalog => catalog.Value;

    /// <summary>The smallest of the shipped sounds.</summary>
    public static byte[] Sound() => smallest(Directory.EnumerateFiles(Path.Combine(Folders.Resources, "sounds"), "*.wav"), 1)[0];

    /// <summary>The smallest bundles of English content that the server offers.</summary>
    public static IReadOnlyList<byte[]> Bundles() =>
        smallest(Directory.EnumerateFiles(Path.Combine(ContentFolders.OfCheckout().Web, "bundles", "pc", "en_US")), SmallBundles);

    private static byte[][] smallest(IEnumerable<string> files, int count) =>
        [
            .. files
                .OrderBy(file => new FileInfo(file).Length)
                .ThenBy(file => file, StringComparer.Ordinal)
                .Take(count)
                .Select(File.ReadAllBytes),
        ];
}
