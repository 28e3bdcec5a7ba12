/*
 * Runs bundle download, caching and display against a small HTTP server inside the test process.
 * The constructor starts the listener and the serve loop and publishes a first manifest; publish
 * puts response bodies into files, serve answers from there and notes each path in asked, and
 * fetched reads those notes back. Tests change files or stalling between engine steps, then pump
 * until the client reacts, because real socket traffic takes an unknown number of steps. preload
 * clears asked before it starts the content managers, so fetched afterwards lists that start's
 * requests and whatever came later.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Quib.Client.Tests.cards;
using Quib.Client.Tests.ui.landing;

namespace Quib.Client.Tests.content;

public class BundleTests : ClientFixture
{
    /// <summary>
    /// Both publish and fetched build on this prefix, so a request to any other folder is answered
    /// and noted but left out of fetched.
    /// </summary>
    private const string Root = "/bundles/pc/";

    /// <summary>
    /// Port 0 lets the system pick a free port, so test runs don't collide; the real number is
    /// known once Start has run.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Concurrent collections, because the test thread changes and reads them while serve works on
    /// a pool thread.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte[]> files = new();
    private readonly ConcurrentQueue<string> asked = new();
    /// <summary>
    /// Connections that were accepted and read but not answered; they stay open until Dispose, so
    /// the client sees silence and not a closed socket.
    /// </summary>
    private readonly ConcurrentQueue<TcpClient> stalled = new();
    /// <summary>
    /// Written by the test and read by serve on another thread, hence volatile.
    /// </summary>
    private volatile bool stalling;

    public BundleTests()
    {
        // Start has to come before serve, since accepting on a listener that isn't started throws.
        listener.Start();
        _ = Task.Run(serve);
        publish(1, ("art", 1), ("more", 1));
    }

    private string address => $"http://{listener.LocalEndpoint}/";

    [Fact]
    public void A_later_start_fetches_only_what_has_changed()
    {
        Assert.True(preload().NewManifest);
        // Nothing is published under bundle_link/release, so this request gets a 404 and the start
        // goes on to Root. It is checked on asked because fetched would leave it out.
        Assert.Equal("/bundle_link/release/pc/manifest.version", asked.First());
        Assert.True(File.Exists($"{Folders.Data}/bundleCache/en_US_art_1/00000000000000000000000001000000/__data"));

        // The published version is still 1, so the version file alone is enough and neither
        // manifest nor bundles are asked for.
        Assert.False(preload().NewManifest);
        Assert.Equal(["manifest.version"], fetched());

        // Only "more" moves from 1 to 2; "art" keeps version 1 and its cached copy, so it must be
        // missing from the list of fetched paths.
        publish(2, ("art", 1), ("more", 2));
        Assert.True(preload().Succeeded);
        Assert.Equal(["manifest.version", "manifest_2.manifest", "en_US/en_US_more_2.bundlpk"], fetched());
    }

    /// <summary>
    /// The rows break the chain at successive points: a version that is no number, a manifest that
    /// is not gzip, one that unpacks but does not parse, a bundle whose bytes don't match the
    /// manifest's CRC, and a bundle that is missing.
    /// </summary>
    [Theory]
    [InlineData("manifest.version", "soon")]
    [InlineData("manifest_1.manifest", "not gzip")]
    [InlineData("manifest_1.manifest", "{ not json", true)]
    [InlineData("en_US/en_US_art_1.bundlpk", "wrong checksum")]
    [InlineData("en_US/en_US_art_1.bundlpk", null)]
    public void Broken_content_ends_in_the_error_display(string file, string? body, bool gzipped = false)
    {
        // Removing the entry first makes a null body mean a 404, since serve answers that for any
        // path without an entry.
        files.TryRemove(Root + file, out _);
        if (body is not null)
            files[Root + file] = gzipped ? gzip(Encoding.ASCII.GetBytes(body)) : Encoding.ASCII.GetBytes(body);

        var rig = preload();
        // The failed start also takes the bundle manager down, and this step passes before its
        // absence is checked.
        Step();
        Assert.False(rig.Succeeded);
        Assert.False(rig.Bundles.Exists);
        TakeErrors();
    }

    [Fact]
    public void Damaged_local_copies_are_fetched_again()
    {
        preload();
        // Single throws unless exactly one stored manifest matches, so the test can't damage the
        // wrong file unnoticed.
        File.WriteAllText(Directory.GetFiles(Folders.Data, "*.manifestbf").Single(), "{ oops");
        File.WriteAllText(BundleCache.GetOnDiskPath("en_US_art_1"), "oops");

        Assert.True(preload().Succeeded);
        // The version file has not changed, yet the manifest is fetched again because its local
        // copy can't be parsed. "more" was left intact and so is not in the list.
        Assert.Equal(["manifest.version", "manifest_1.manifest", "en_US/en_US_art_1.bundlpk"], fetched());
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_bundle_name_cannot_lead_out_of_the_cache()
    {
        // Joined to the cache folder, this name would point to its parent. The entry is dropped
        // with one logged error, and the other two bundles still load.
        publish(1, ("art", 1), ("more", 1), ("../evil", 1));
        Assert.Equal(["art", "more"], preload().Bundles.GetAllBundleNames());
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_stalled_download_is_retried_and_the_late_picture_fades_in()
    {
        publish(1, ("art", 1), ("more", 1), ("late", 1));
        preload();
        // Set only after preload, so "art" and "more" are served normally and just the request for
        // "late" is held.
        stalling = true;
        new SceneObject("Picture")
            .With(out CanvasRawImage image)
            .With(out var view, new AssetBundleRawImageTexture { AssetName = "late/a", FadeInUponLoad = true })
            .Spawn();
        // Waits until the server really holds the connection. If stalling were reset earlier, the
        // first request could be answered and no retry would happen.
        PumpUntil(() => !stalled.IsEmpty);
        stalling = false;

        // After 29 seconds the held request is still the only one; the next 1.2 seconds pass the
        // client's time limit, and the second attempt is answered because stalling is off by now.
        StepSeconds(29);
        Assert.Single(fetched(), path => path.Contains("late"));
        StepSeconds(1.2f);
        PumpUntil(() => view.RequestLoaded);
        // The picture starts out mostly transparent when it lands and is fully opaque 1.1 seconds
        // later.
        Assert.True(image.Alpha < 0.5f);
        StepSeconds(1.1f);
        Assert.Equal(1, image.Alpha);
        Assert.True(image.Texture!.Exists);
    }

    [Fact]
    public void A_bundle_picture_s_bar_fades_in_while_its_download_is_held_and_fades_out_once_the_picture_lands()
    {
        publish(1, ("art", 1), ("more", 1), ("late", 1));
        preload();
        stalling = true;
        var texture = new AssetBundleTexture { AssetName = "late/a" };
        var bar = new SpriteWidget { Color = Color.White };
        var progress = new BundleTextureProgressRenderer { bundleTexture = texture, widgets = [bar] };
        new SceneObject("Picture", new SceneObject("Bar").With(bar, progress)).With(new TextureWidget(), texture).Spawn();
        PumpUntil(() => !stalled.IsEmpty);
        // The bar fades over several steps, so it is given 30 of them to come close to full alpha
        // while the download hangs.
        Step(30);
        Assert.True(texture.HasRequest && texture.GetProgress() < 1f);
        Assert.InRange(bar.Alpha, 0.9f, 1f);

        stalling = false;
        // Steps past the time limit of the held request, so that a second attempt fetches the
        // picture.
        StepSeconds(29);
        StepSeconds(1.2f);
        PumpUntil(() => texture.RequestLoaded);
        Step(60);
        Assert.Equal(1f, texture.GetProgress());
        Assert.InRange(bar.Alpha, 0f, 0.01f);
    }

    [Fact]
    public void A_request_for_a_downloaded_bundle_says_so_as_soon_as_it_loads_so_that_no_card_puts_up_a_bar_for_it()
    {
        preload();
        var request = AssetManager.Find().Get<Texture>("art/a")!;

        // IsVersionCached is read as soon as the request leaves Initialized, before it completes,
        // because a view has to decide about its bar at that point.
        PumpUntil(() => request.State != AssetRequestStates.Initialized);
        Assert.True(request.IsVersionCached);
        PumpUntil(() => request.Completed);
        Assert.NotNull(request.Asset);
    }

    [Fact]
    public void A_material_shows_the_default_asset_for_a_missing_name()
    {
        preload();
        var renderer = new MeshRenderer { SharedMaterial = Material.Plain };
        // The "art" bundle holds a single picture, a.png, so "art/none" is missing from a bundle
        // that itself loads well, and the default has to step in.
        new SceneObject("Coin")
            .With(renderer)
            .With(new AssetBundleMaterial { AssetName = "art/none", DefualtAssetRequest = "art/a" })
            .Spawn();

        // Width 3 is the size of the picture that publish packs, which shows that the texture came
        // from the bundle.
        PumpUntil(() => renderer.Material.MainTexture is { Width: 3, Exists: true });
        Assert.True(AssetBundleImageCache.Find().Contains("art/a"));
    }

    [Fact]
    public void An_asset_that_loads_on_a_later_attempt_drops_the_earlier_error()
    {
        publish(1, ("art", 1), ("more", 1), ("late", 1));
        preload();
        const string late = Root + "en_US/en_US_late_1.bundlpk";
        // The removed bytes are kept in body so that the very same bundle, with a matching CRC,
        // can be put back below.
        files.TryRemove(late, out var body);

        var request = AssetManager.Find().Get<Texture>("late/a")!;
        // The first attempt must have failed before the file returns, or there would be no earlier
        // error to drop.
        PumpUntil(() => request.Error is not null);
        files[late] = body!;
        // The same request object is pumped on and completes by a later attempt; no new request is
        // made.
        PumpUntil(() => request.Completed);

        Assert.Equal(AssetRequestStates.Loaded, request.State);
        Assert.Null(request.Error);
        TakeErrors();
    }

    [Fact]
    public void A_forced_load_passes_over_a_definition_that_is_neither_card_nor_product()
    {
        publish(1, ("art", 1), ("more", 1), (BundleNames.Packs, 1));
        preload();
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        Managers.With<Archetypes>();
        // The stray's image name has no bundle part and it comes first in the ID list, so a load
        // that stopped at it would never reach the pack.
        var stray = definition(1, "stray");
        var pack = definition(2, $"{BundleNames.Packs}/a");
        Archetypes.Find().SetSource(new ListedArchetypes(stray, pack));

        var force = Run(
            new ForceLoadAssetBundleCommand(new ForceLoadAssetBundle { BundleRequestArchIDs = [stray.ArchetypeID, pack.ArchetypeID] })
        );
        // The request for the pack's bundle is the evidence that the stray was passed over.
        PumpUntil(() => fetched().Contains($"en_US/en_US_{BundleNames.Packs}_1.bundlpk"));
        Assert.True(force.Completed);
    }

    private static ArchetypeComponent definition(int id, string image)
    {
        // The image name is given both as an attribute and as an ImageData part built from that
        // same attribute, so the two agree.
        var attributes = new MutableAttributes([GameAttributes.ItemImage.Factory(image)]);
        var parts = new DataComposition(2);
        var archetype = parts.Add(new ArchetypeComponent(new ArchetypeID(new Guid(id, 0, 0, new byte[8])), attributes));
        parts.Add(new ImageData(attributes.AsReadOnly.GetAttribute(GameAttributes.ItemImage)));
        return archetype;
    }

    [Fact]
    public void Downloading_everything_reaches_one_and_is_remembered()
    {
        // "late" is not among the preloadBundles of the manifest, which leaves LoadAllBundles
        // something to fetch after the preload.
        publish(1, ("art", 1), ("more", 1), ("late", 1));
        var bundles = preload().Bundles;
        bundles.LoadAllBundles();

        PumpUntil(() => GamePrefs.DownloadAllComplete.Value);
        Assert.Equal(1, bundles.GetDownloadAllProgress());
        Assert.True(bundles.IsReRequest("late/a"));
    }

    [Fact]
    public void An_override_moves_requests_to_its_folder()
    {
        var bundles = preload().Bundles;
        // Publishing after the preload leaves the running manager on manifest 1, which doesn't
        // know "late"; it can learn of it only by the reload below.
        publish(2, ("late", 1));
        // Copies every body from Root to the override's folder. ToList takes a snapshot, so the
        // loop doesn't visit the entries it adds.
        foreach (var (path, body) in files.ToList())
            files[path.Replace(Root, "/bundle_link/next/pc/")] = body;

        // The override must be set before the reload runs, since the reload is what reads the
        // manifest from the new folder.
        bundles.SetGuidOverride("next");
        var reload = new ReloadManifestCommand(shouldSceneCheck: true);
        reload.Execute();
        PumpUntil(() => reload.Completed);
        var request = AssetManager.Find().Get<Texture>("late/a")!;
        PumpUntil(() => request.Completed);

        Assert.Equal(AssetRequestStates.Loaded, request.State);
        Assert.Equal("/bundle_link/next/pc/en_US/en_US_late_1.bundlpk", asked.Last());
    }

    [Fact]
    public void A_reload_waits_for_the_match_to_end()
    {
        preload();
        SceneLoader.Register(SceneNames.Playmat, () => []);
        SceneLoader.Register("Lobby", () => []);
        // The match scene has to be fully loaded before the reload starts, because the reload
        // looks at the scene to decide whether to wait.
        var match = SceneLoader.Load(SceneNames.Playmat);
        PumpUntil(() => match.IsDone);
        publish(2, ("art", 1));
        // Drops the preload's requests, so that anything in asked from here on comes from the
        // reload.
        asked.Clear();

        var reload = new ReloadManifestCommand(shouldSceneCheck: true);
        reload.Execute();
        // Two seconds in the match pass without a single request, not even for the version file.
        StepSeconds(2);
        Assert.Empty(asked);

        SceneLoader.Load("Lobby");
        PumpUntil(() => reload.Completed);
        Assert.Equal(["manifest.version", "manifest_2.manifest"], fetched());
    }

    [Fact]
    public void Bundles_use_the_players_locale_where_they_have_it()
    {
        var bundles = preload().Bundles;
        var manifest = JSON.Deserialize<AssetBundleManifestV3>(
            """
            {"bundles": [
              {"name": "signs", "versionings": [{"locale": "en_US", "version": 1}, {"locale": "ru_RU", "version": 7}]},
              {"name": "art", "versionings": [{"locale": "en_US", "version": 1}]}]}
            """
        )!;
        // The locale is changed first, then the descriptor is reset so that it picks up the
        // change, and only then is the manifest cached.
        TextLocalization.CurrentLocale = TextLocalization.Locale.ru_RU;
        bundles.ResetCurrentLocaleDescriptor();
        bundles.CacheManifest(manifest, isNewManifest: false);

        // "signs" has a ru_RU entry, so version 7 is chosen, and the upper-case name still finds
        // it. "art" lists en_US alone and falls back to that.
        Assert.EndsWith("/pc/ru_RU/ru_RU_signs_7.bundlpk", bundles.RequestManifestBundle("SIGNS")!.Url);
        Assert.EndsWith("/pc/en_US/en_US_art_1.bundlpk", bundles.RequestManifestBundle("art")!.Url);
    }

    [Fact]
    public void A_full_cache_evicts_only_what_nobody_shows()
    {
        var cache = Managers.AddComponent<AssetBundleImageCache>();
        // With room for two, "shown" and "unseen" fill the cache and adding "new" forces one out.
        cache.CacheSize = 2;
        var viewer = SceneObject.Create("Viewer");
        Texture shown = new(1, 1),
            unseen = new(1, 1);
        cache.AddTexture("shown", shown);
        // Asking for the texture on behalf of the viewer's transform marks it as in use; "unseen"
        // is never asked for and so is the one to go.
        cache.GetTexture("shown", viewer.Transform, RequesterType.Card);
        cache.AddTexture("unseen", unseen);
        cache.AddTexture("new", new(1, 1));
        Assert.False(unseen.Exists);

        // Even a full clear spares a picture in use. It goes once its viewer is inactive and a
        // step has passed.
        cache.ClearImageCache();
        Assert.True(shown.Exists);
        viewer.SetActive(false);
        Step();
        Assert.False(shown.Exists);
    }

    [Fact]
    public void A_landing_page_that_comes_round_again_shows_the_picture_it_had_and_the_pictures_go_with_the_screen()
    {
        preload();
        var cache = Managers.AddComponent<AssetBundleImageCache>();
        Run(
            new DynamicLandingPagesCommand(
                new DynamicLandingPages { Pages = [banner(0, "art/a"), banner(1, "more/a"), banner(2, "late/a")] }
            )
        );
        // As the sign-in's preload leaves it, for a page that never comes round here.
        var preloaded = new Texture(1, 1);
        cache.AddTexture("late/a", preloaded);
        var root = LandingPageTree.Spawn();
        Step(2);
        var rotation = LandingPageTree.RotationOf(root);
        // Gives null until exactly one page stands and its picture has loaded, so a wait on it
        // also outlasts the moment when an old and a new page overlap.
        Texture? shown()
        {
            var pictures = root.GetComponentsInChildren<AssetBundleTexture>();
            return pictures.Count == 1 && pictures[0].RequestLoaded ? pictures[0].Texture!.Texture : null;
        }
        PumpUntil(() => shown() is not null);
        var first = shown()!;

        // Each turn fades the page out and takes it down; the page that comes round again is built anew.
        foreach (var index in new[] { 1, 0 })
        {
            rotation.Rotate(index);
            StepSeconds(1f);
            PumpUntil(() => shown() is not null);
        }
        // The same texture object, not merely an equal picture, shows that the rebuilt page took
        // it from the cache.
        Assert.Same(first, shown());
        Assert.True(first.Exists);

        // Taking the screen down has to release all three pictures, including the one that no page
        // ever showed.
        root.DestroyNow();
        Step();
        Assert.False(cache.Contains("art/a") || cache.Contains("more/a") || cache.Contains("late/a"));
        Assert.False(first.Exists || preloaded.Exists);
    }

    private static DynamicPageItem banner(int sortOrder, string picture) =>
        new()
        {
            SortOrder = sortOrder,
            Template = LandingWire.BannerLayout,
            Images = new() { [LandingWire.Picture] = new DynamicPageImage { LocaleImageMap = new() { ["en_US"] = picture } } },
        };

    [Fact]
    public void Two_users_of_a_web_picture_share_one_download_and_a_lost_one_shows_the_fallback()
    {
        // Lies outside Root because this picture goes through ImageCacheManager and not through
        // the bundle manager.
        files["/picture"] = new Texture(3, 3).EncodePng();
        var cache = Managers.AddComponent<ImageCacheManager>();
        var shown = new List<Texture?>();
        // Both loads are started before the engine is pumped, so the second one arrives while the
        // first is still under way.
        for (var user = 0; user < 2; user++)
            cache.Load(cache.Request(address + "picture"), shown.Add).Execute();

        PumpUntil(() => shown.Count == 2);
        // Distinct leaves one entry only if both callbacks were given the same texture object.
        Assert.Equal(3, Assert.Single(shown.Distinct())!.Width);
        Assert.Single(asked);

        Texture? lost = null;
        // Nothing is stored under this path, so the server answers 404 and the callback receives
        // the fallback texture.
        cache.Load(cache.Request(address + "gone"), texture => lost = texture).Execute();
        PumpUntil(() => lost is not null);
        Assert.Same(Resources.Load<Texture>(cache.FailedToLoadTexture), lost);
        TakeErrors();
    }

    public override void Dispose()
    {
        GC.SuppressFinalize(this);
        // Disposing the listener makes the pending accept in serve throw, which ends its endless
        // loop. The held connections are closed after that, when no more can be accepted.
        listener.Dispose();
        foreach (var client in stalled)
            client.Dispose();
        base.Dispose();
    }

    private ContentRig preload()
    {
        asked.Clear();
        return ContentRig.Preload(this, address);
    }

    /// <summary>
    /// The zip stream must be closed before the bytes are taken, as it writes its last block and
    /// trailer on closing.
    /// </summary>
    private static byte[] gzip(byte[] plain)
    {
        var packed = new MemoryStream();
        using (var zip = new GZipStream(packed, CompressionMode.Compress))
            zip.Write(plain);
        return packed.ToArray();
    }

    private List<string> fetched() => [.. asked.Where(path => path.StartsWith(Root)).Select(path => path[Root.Length..])];

    /// <summary>
    /// Adds bundles and a manifest, then points the version file at it. Bodies from earlier calls
    /// stay available, so a test can tell "not asked for" from "not there". The manifest always
    /// names "art" and "more" for preloading, even when they aren't among the given bundles.
    /// </summary>
    private void publish(int version, params (string Name, int Version)[] bundles)
    {
        var zip = new MemoryStream();
        // Both the entry and the archive are closed at the end of this statement; the archive
        // writes its directory only then, and ToArray below needs it.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry("a.png").Open())
            entry.Write(new Texture(3, 3).EncodePng());
        foreach (var bundle in bundles)
            files[$"{Root}en_US/en_US_{bundle.Name}_{bundle.Version}.bundlpk"] = zip.ToArray();

        // All bundles share the same zip bytes, so the CRC is the same for each and matches what
        // serve sends.
        var listed = bundles.Select(bundle => new
        {
            name = bundle.Name,
            assets = new[] { new { name = $"{bundle.Name}/a" } },
            versionings = new[]
            {
                new
                {
                    locale = "en_US",
                    version = bundle.Version,
                    CRC = Crc32.Of(zip.ToArray()),
                },
            },
        });
        var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
            JsonSerializer.Serialize(
                gzip,
                new
                {
                    version,
                    bundles = listed,
                    preloadBundles = new[] { "art", "more" },
                }
            );
        files[$"{Root}manifest_{version}.manifest"] = packed.ToArray();
        // Stored last, so a client that reads the new version number finds the manifest in place.
        files[$"{Root}manifest.version"] = Encoding.ASCII.GetBytes($"{version}");
    }

    /// <summary>
    /// Handles one connection at a time and answers one request on each, with the connection closed
    /// afterwards.
    /// </summary>
    private async Task serve()
    {
        while (true)
        {
            var client = await listener.AcceptTcpClientAsync();
            var reader = new StreamReader(client.GetStream());
            // Splitting at spaces and "?" turns "GET /a?x=1 HTTP/1.1" into GET, /a and the rest,
            // so a query is dropped from the path. A connection that closes without a request line
            // gives null and is passed over.
            if ((await reader.ReadLineAsync())?.Split(' ', '?') is not [_, var path, ..])
                continue;
            // Reads off the headers up to the blank line that ends them.
            while (await reader.ReadLineAsync() is { Length: > 0 }) { }

            // Noted before the stalling check, so a held request counts as asked too.
            asked.Enqueue(path);
            if (stalling)
            {
                stalled.Enqueue(client);
                continue;
            }

            var body = files.GetValueOrDefault(path);
            // An unknown path gets a 404 with length 0, so the client knows that no body follows.
            var head = $"HTTP/1.1 {(body is null ? 404 : 200)} -\r\nConnection: close\r\nContent-Length: {body?.Length ?? 0}\r\n\r\n";
            client.GetStream().Write([.. Encoding.ASCII.GetBytes(head), .. body ?? []]);
            client.Dispose();
        }
    }
}
