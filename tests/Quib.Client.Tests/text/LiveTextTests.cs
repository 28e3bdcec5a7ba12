/*
 * Exercises the ways in which texts reach the client's localization database: published live by
 * the server, fetched as releases after sign-in, loaded from a bundle, or written by a content
 * command. The constructor opens the database and puts it behind L, so lookups through L.LT and
 * LocalizedString read the store that those paths write to. Loading is asynchronous, so tests pump
 * frames until a provider or command reports that it is done. An unchanged L.Version afterwards
 * shows that nothing was written.
 */
using System.Globalization;
using fhw.core.gameTerms;
using Quib.Client.Tests.content;
using Quib.Content.Texts;
using Quib.LocalServer.Localization;

namespace Quib.Client.Tests.text;

public sealed class LiveTextTests : ServerFixture
{
    public LiveTextTests()
    {
        // The database is opened before it becomes the localizer, and the two starting texts are
        // added last, so that L finds them.
        var db = Managers.AddComponent<SqliteLocaleRepository>().LocaleDB;
        db.InitWithIntegrityCheck(new LocalizationDatabaseConfig(), useExclusiveMode: true, readOnly: false);
        L.SetLocalizer(db);
        AddTexts(("bird.name", "Wren"), ("bird.gone", "Dodo"));
        // The server sends the account's decks after sign-in, as it does to the game, whose start-up files their model and the
        // archetypes that checking them looks up first: a deck list that comes late, even while the test ends, finds them all.
        Managers.GetComponent<FHWDataManager>()!.Add(new DeckModel(ModelConstants.DECKS));
        Managers.AddComponent<Archetypes>();
        Managers.AddComponent<DeckValidationManager>();
    }

    [Fact]
    public void Texts_announced_during_a_match_are_fetched_after_it_and_show_without_a_restart()
    {
        foreach (var scene in new[] { SceneNames.Playmat, SceneNames.LandingPage })
            SceneLoader.Register(scene, () => []);
        // Added before sign-in, so that the server's announcement has a model to land in; the test
        // then polls its PendingNotification.
        var versions = new DynamicVersionsModel(new DynamicVersions());
        Finder.FindOrThrow<FHWDataManager>().Add(versions);
        SignInQuietly();
        SceneLoader.Load(SceneNames.Playmat);
        Step();
        var (name, added) = (new LocalizedString("bird.name"), new LocalizedString("bird.new"));

        // "Bird.Name" must replace the text stored as "bird.name", "bird.new" is a new key, and
        // "bird.gone" is passed to be removed.
        var texts = new Dictionary<string, string> { ["Bird.Name"] = "Reed warbler", ["bird.new"] = "Linnet" };
        Server.Change(() => Server.Service<LiveTexts>().Publish(texts, "bird.gone"));
        PumpUntil(() => versions.PendingNotification is not null);
        StepSeconds(3f);
        // Three seconds pass with the notification pending, yet no content request may go out
        // while the playmat is loaded.
        Assert.DoesNotContain(Server.Log.Requests, request => request.Name == RequestWire.GetContentData);

        SceneLoader.Load(SceneNames.LandingPage);
        StepSeconds(3f);
        // Polls the LocalizedString made before the update, so an object already in use must pick
        // up the new words.
        PumpUntil(() => name.DisplayText != "Wren");
        // A removed text falls back to its key, hence "bird.gone" in place of "Dodo".
        Assert.Equal(("Reed warbler", "Linnet", "bird.gone"), (name.DisplayText, added.DisplayText, L.LT("bird.gone")));
    }

    [Fact]
    public void Releases_fill_the_database_once_and_the_next_sign_in_brings_nothing()
    {
        var center = SignInQuietly();
        var card = Server.Texts.In(TextLibrary.English).First(text => text.Feature == "catalog");
        var first = Managers.AddComponent<LocalizationProvider>();
        first.Request();
        PumpUntil(() => first.Initialized);
        var (db, version) = ((LocalizationDB)L.Localizer, L.Version);
        Assert.Equal(card.Value, L.LT(card.Key));

        // A second provider on a new object plays the next sign-in, while the same filled database
        // stays behind L. If it wrote the releases again, the version would differ from the one
        // noted above.
        first.Destroy();
        var next = new SceneObject("Next sign-in").With<LocalizationProvider>().Spawn().GetComponent<LocalizationProvider>()!;
        next.Request();
        PumpUntil(() => next.Initialized);
        Assert.Equal(version, db.Version);
        Assert.Contains(Server.Log.Requests, request => request.Name == LocalizationWire.GetAllLocalizationReleases);
        // Keeps the sign-in's result reachable until here; the collector may otherwise take a
        // local after its last use.
        GC.KeepAlive(center);
    }

    [Fact]
    public void A_text_bundle_is_written_once_and_skipped_the_next_time()
    {
        var bundles = ContentRig.Preload(this, Host.WebAddress).Bundles;
        var english = new Dictionary<string, IAssetBundle>
        {
            [$"{BundleWire.LocalizationBundle}/{TextLibrary.English}"] = bundles.GetDescriptorForBundle(BundleWire.LocalizationBundle)!,
        };
        var builtIn = Server.Texts.In(TextLibrary.English).First(text => text.IsBuiltIn);

        var first = new LoadLocalizationFromBundles(english);
        first.Execute();
        PumpUntil(() => first.Completed);
        Assert.True(first.Success);
        Assert.Equal(builtIn.Value.ParseNewLines(), L.LT(builtIn.Key));

        // The second load must succeed and report full progress without moving the version, which
        // tells a skip from a rewrite.
        var version = L.Version;
        var again = new LoadLocalizationFromBundles(english);
        again.Execute();
        PumpUntil(() => again.Completed);
        Assert.Equal((true, 1f, version), (again.Success, again.GetPercent(), L.Version));

        // With another writer's transaction open, the load ends with an error instead of waiting.
        var db = (LocalizationDB)L.Localizer;
        // Clearing also drops the stored checksums. With them in place the load could skip the
        // bundle and never meet the open transaction.
        db.Clear();
        Assert.True(db.BeginTransaction());
        var blocked = new LoadLocalizationFromBundles(english);
        blocked.Execute();
        PumpUntil(() => blocked.Completed);
        db.EndTransaction();
        Assert.False(blocked.Success);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void Keys_are_found_in_any_case_also_where_the_device_lower_cases_otherwise()
    {
        var device = CultureInfo.CurrentCulture;
        // Turkish lower-cases "I" to a dotless "ı", so "QUEST.TITLE" lowered by the device's
        // culture would be "quest.tıtle" and miss the stored "quest.title".
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("tr-TR");
        try
        {
            AddTexts(("quest.title", "Find the Wren"));
            var lookup = new LocalizationLookup();
            lookup.SetPairs([new("quest.title", "Find the Wren")]);
            Assert.Equal(("Find the Wren", "Find the Wren"), (L.LT("QUEST.TITLE"), lookup.Localize("QUEST.TITLE")));
        }
        finally
        {
            CultureInfo.CurrentCulture = device;
        }
    }

    [Fact]
    public void A_content_update_inside_an_open_transaction_leaves_it_open()
    {
        var db = (LocalizationDB)L.Localizer;
        Assert.True(db.BeginTransaction());
        Run(new LocalizationContentCommand(new() { UpdatedLoc = new() { ["bird.name"] = "Linnet" } }));

        // BeginTransaction returns false while a transaction is open, so false here proves that
        // the command did not end the caller's one.
        Assert.False(db.BeginTransaction());
        db.EndTransaction();
        Assert.Equal("Linnet", L.LT("bird.name"));
    }

    [Fact]
    public void Game_terms_arrive_once_asked_for_and_sort_in_the_servers_order()
    {
        var terms = Managers.AddComponent<GameTermsProvider>();
        terms.SetSource(new KeshGameTermsSource(SignInQuietly()));
        terms.Request();
        PumpUntil(() => terms.Initialized);

        // Tessil ahead of alpha shows that the server's order comes before the alphabet; alpha and
        // Zed close the list.
        Assert.Equal(
            ["Basic", "stage2", "Tessil", "alpha", "Zed"],
            new[] { "alpha", "Tessil", "Zed", "stage2", "Basic" }.Order(terms.GetGameTerms(LocalizationWire.Terms.Stages))
        );
    }
}
