/*
 * Tests how bundles, zip archives of named assets, are opened, searched and unloaded, and how
 * downloaded ones are cached. Tests that need an archive mostly start from the small one in the
 * file field: Open writes bytes into the data folder and opens them by a file address, while
 * Download fetches from a local server and pumps frames until the request is done. Failures are
 * read back through TakeErrors or the download's Error. xUnit makes a new instance for each test,
 * so a test may damage its archive without affecting the next.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Quib.Engine.Assets;
using Quib.Engine.Audio;
using Quib.Engine.Hosting;
using Quib.Engine.Maths;
using Quib.Engine.Picking;
using Quib.Engine.Platform;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Tests.Web;
using Quib.Engine.Timing;

namespace Quib.Engine.Tests.Assets;

public sealed class BundleTests : SteppedEngine
{
    /// <summary>
    /// The picture and the text share the name moth, so the requested type has to choose between
    /// them. The template entry holds the name of a registered template, not an object.
    /// </summary>
    private readonly byte[] file = Zip(
        ("cards/Moth.png", Texture.Solid(Color.White).EncodePng()),
        ("cards/moth.txt", "drawn to light"u8.ToArray()),
        ("box.template", "bundled/box\n"u8.ToArray())
    );

    [Fact]
    public void Assets_are_found_by_name_and_kind_and_outlive_the_bundle()
    {
        Resources.Register("bundled/box", () => new SceneObject("Box").With<BoxCollider>());
        var bundle = Open(file)!;

        var picture = bundle.Load<Texture>("MOTH")!;
        Assert.Same(picture, bundle.Load<Texture>("cards/moth.png"));
        Assert.Equal("drawn to light", bundle.Load<TextAsset>("moth")!.Text);
        Assert.Equal("Box", bundle.Load<BoxCollider>("box")!.Name);
        Assert.Null(bundle.Load<AudioClip>("moth"));
        // Unloading without the assets leaves a loaded picture alive but ends lookups, even for
        // that same picture.
        bundle.Unload();

        Assert.True(picture.Exists);
        Assert.Null(bundle.Load<Texture>("moth"));
    }

    [Fact]
    public void In_real_time_an_asset_loads_in_the_background_and_can_be_unloaded_with_its_bundle()
    {
        var bundle = Open(file)!;
        // The loads start under the real-time clock, so they are still pending when the call
        // returns. The stepped clock comes back before frames are pumped.
        Clock.Restart(stepped: false);

        var loads = new[] { bundle.LoadAsync<Texture>("moth"), bundle.LoadAsync<Texture>("moth") };
        Assert.False(loads[0].IsDone);
        Clock.Restart(stepped: true);
        PumpUntil(() => loads.All(load => load.IsDone));
        bundle.Unload(withAssets: true);

        // Two loads of one name share a single texture, which the unload then destroys.
        Assert.Same(loads[0].Result, loads[1].Result);
        Assert.False(loads[0].Result!.Exists);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_loaded_in_the_background_reaches_the_graphics_card_before_it_is_drawn(bool stepped)
    {
        // Pictures are sent ahead once there is a context to share with.
        using (Quib.Engine.Windowing.GlContext.Use()) { }
        var bundle = Open(file)!;
        Clock.Restart(stepped);

        var load = bundle.LoadAsync<Texture>("moth");
        Clock.Restart(stepped: true);
        PumpUntil(() => load.IsDone);

        PumpUntil(() => load.Result!.Uploaded is not null);
        bundle.Unload(withAssets: true);
        Assert.False(load.Result!.Exists);
    }

    [Fact]
    public void A_damaged_bundle_or_entry_logs_one_error()
    {
        // A zip ends with a directory and a 22-byte end record, so losing 30 bytes makes the whole
        // archive unreadable.
        Assert.Null(Open(file[..^30]));
        Assert.Contains("set.bundle", Assert.Single(TakeErrors()).Message);

        // Entries are stored uncompressed, so the word can be found in the raw bytes. One flipped
        // bit breaks that entry's checksum but leaves the directory whole, so the bundle still
        // opens.
        file[file.AsSpan().IndexOf("light"u8)] ^= 1;
        Assert.Null(Open(file)!.Load<TextAsset>("moth"));
        Assert.Contains("cards/moth.txt", Assert.Single(TakeErrors()).Message);
    }

    [Fact]
    public void An_entry_that_claims_more_bytes_than_its_archive_can_hold_is_damaged_before_they_are_allocated()
    {
        var claimed = Zip(("cards/moth.txt", "drawn to light"u8.ToArray()));
        // Both offsets count from a header's signature. The local header of the sole entry starts
        // at byte 0, while the directory header has to be searched for by its signature.
        const int uncompressedSizeInLocalHeader = 22;
        const int uncompressedSizeInDirectory = 24;
        BinaryPrimitives.WriteInt32LittleEndian(claimed.AsSpan(uncompressedSizeInLocalHeader), 200 << 20);
        BinaryPrimitives.WriteInt32LittleEndian(
            claimed.AsSpan(claimed.AsSpan().IndexOf("PK\u0001\u0002"u8) + uncompressedSizeInDirectory),
            200 << 20
        );
        var bundle = Open(claimed)!;

        // The 14-byte text now claims 200 MiB. Staying within 1 MiB on this thread shows that the
        // claim was refused before a buffer was made for it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(bundle.Load<TextAsset>("moth"));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        Assert.Contains("cards/moth.txt", Assert.Single(TakeErrors()).Message);
    }

    [Fact]
    public void A_download_is_cached_and_fetched_again_only_when_the_copy_is_damaged()
    {
        using var server = new TestServer { Body = file };
        var url = $"{server.Url}/pc/en_US_set_3.bundle?fresh=1";
        // The folder name is the last part of the address without its extension and query.
        var cached = Path.Combine(Folders.Data, "bundleCache/en_US_set_3/00000000000000000000000001000000/__data");

        Download(url, Crc32.Of(file)).Bundle!.Unload();
        Download(url, Crc32.Of(file)).Bundle!.Unload();
        Assert.Single(server.Requests);

        // A copy cut to 100 bytes no longer matches the checksum, so the next download replaces it
        // with the whole file.
        File.WriteAllBytes(cached, file[..100]);
        Assert.True(Download(url, Crc32.Of(file)).Bundle!.Contains("moth"));
        Assert.Equal(file, File.ReadAllBytes(cached));
        Assert.True(BundleStore.Current.Remove("en_US_set_3"));
        Assert.False(BundleStore.Current.IsCached(url, version: 1));
    }

    /// <summary>
    /// The cases are a whole body with a wrong checksum, a body 10 bytes short, and an error
    /// status.
    /// </summary>
    [Theory]
    [InlineData(200, 0, 12345u)]
    [InlineData(200, 10, 0u)]
    [InlineData(404, 0, 0u)]
    public void A_failed_download_leaves_nothing_in_the_cache(int status, int missingBytes, uint crc)
    {
        using var server = new TestServer
        {
            Status = status,
            Body = file,
            MissingBytes = missingBytes,
        };

        var download = Download($"{server.Url}/set.bundle", crc);

        Assert.True(download is { Error: not null, Bundle: null });
        Assert.Empty(Directory.GetFiles(Folders.Data, "*", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData("http://host/...")]
    [InlineData("http://host/..")]
    [InlineData("http://host/")]
    public void An_address_cannot_lead_out_of_the_cache(string url) => Assert.Null(BundleStore.Current.PathOf(url, version: 1));

    [Fact]
    public void The_checksum_is_that_of_zip_files() => Assert.Equal(0xCBF43926, Crc32.Of("123456789"u8));

    /// <summary>
    /// The archive must be disposed before the bytes are taken, because that writes the directory.
    /// An entry's stream must close before the next opens, since a zip being created allows one
    /// open entry at a time.
    /// </summary>
    internal static byte[] Zip(params (string Name, byte[] Bytes)[] entries)
    {
        var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in entries)
            {
                using var content = zip.CreateEntry(name, CompressionLevel.NoCompression).Open();
                content.Write(bytes);
            }
        }
        return stream.ToArray();
    }

    private static Bundle? Open(byte[] bytes)
    {
        var path = Path.Combine(Folders.Data, "set.bundle");
        File.WriteAllBytes(path, bytes);
        return Bundle.Open($"file://{path}");
    }

    /// <summary>
    /// Returns failed downloads too, so callers look at Bundle or Error.
    /// </summary>
    private BundleDownload Download(string url, uint crc)
    {
        var download = new BundleDownload(url, version: 1, crc);
        download.Send();
        PumpUntil(() => download.IsDone);
        return download;
    }
}
