/*
 * Exercises components that scenes and templates use to clean the cache, copy templates and choose
 * effects. Each test registers its templates with Resources or builds them in place, spawns a
 * holder where one is needed, and looks at the resulting copy. The effect farms find their
 * candidates by folder, so each farm here has a folder of its own and can't see the templates of
 * another.
 */
using static jux.playmat.MatchCurves.EndPoint;

namespace Quib.Client.Tests.content;

/// <summary>Content pieces that designers place in scenes and templates; the game's own screens do not install them.</summary>
public sealed class ContentKitTests : ClientFixture
{
    [Fact]
    public void Cleaning_the_cache_drops_the_bundle_manager_empties_the_store_and_quits()
    {
        BundleCache.Init();
        var bundle = Directory.CreateDirectory(Path.Combine(BundleStore.Current.Folder, "cards-common", "version"));
        File.WriteAllText(Path.Combine(bundle.FullName, "__data"), "pictures");
        new SceneObject("Content").Tagged(Finder.TAG).WithContentManagers().Spawn();
        // Earlier lookups are forgotten, so the manager found next is the one just spawned.
        Finder.ClearCache();
        var manager = Finder.FindOrThrow<AssetBundleManager>();

        new SceneObject("Clean").With<CleanCacheHandler>().Spawn();
        // Cleaning runs over several steps and quits at its end, so the manager and the folder are
        // checked only after that.
        StepUntil(() => AppLifetime.HasQuit);

        Assert.False(manager.Exists);
        Assert.False(Directory.Exists(bundle.FullName));
    }

    /// <summary>
    /// The second path has nothing registered and the third holds a text asset; both must give
    /// null, not an exception.
    /// </summary>
    [Theory]
    [InlineData("effects/spark", "spark")]
    [InlineData("effects/none", null)]
    [InlineData("effects/words", null)]
    public void A_reference_instantiator_copies_the_scene_object_at_its_path_and_nothing_else(string path, string? expected)
    {
        Resources.Register("effects/spark", () => new SceneObject("spark").AsTemplate());
        Resources.Register("effects/words", () => new TextAsset("not a scene object"));
        var holder = new SceneObject("Holder").With(new ResourcesReferenceInstantiator { TemplateName = path }).Spawn();

        var copy = holder.RequireComponent<ResourcesReferenceInstantiator>().Instantiate();

        Assert.Equal(expected, copy?.Name);
        if (copy is not null)
            Assert.Same(holder.Transform, copy.Transform.Parent);
    }

    [Fact]
    public void A_pass_data_instantiator_hands_its_instance_the_data_above_it_and_keeps_it_current()
    {
        var template = new SceneObject("Cell").With<SubscriptionProvider>().AsTemplate();
        DataComposition first = new(),
            second = new();
        var row = new SceneObject("Row", new SceneObject("Slot").With(new SubscriptionProviderPassDataInstantiator { Template = template }))
            .With(out SubscriptionProvider rowData)
            .Spawn();
        // The slot is fetched from the spawned row, since its Instance and Data belong to that
        // live object.
        var slot = row.Transform.Find("Slot")!.SceneObject.RequireComponent<SubscriptionProviderPassDataInstantiator>();
        rowData.SetData(first);
        Step();

        var cell = slot.Instance!;
        Assert.Same(first, cell.Data);
        Assert.Same(first, slot.Data);

        rowData.SetData(second);
        // No step lies between setting the data and this check: the change is passed on at once.
        Assert.Same(second, cell.Data);

        // Once gone, the instantiator hears no more of the row.
        slot.Destroy();
        Step();
        rowData.SetData(first);
        Assert.Same(second, cell.Data);
    }

    [Fact]
    public void An_effect_farm_instantiates_the_best_matching_effect_and_fails_loudly_without_one()
    {
        // Metadata without any value matches every context, so "any" is the catch-all and
        // "toBench" the closer match for an effect that ends on the bench.
        foreach (
            var (name, metadata) in new (string, FlavoredEffectTemplateMetadata)[] { ("any", new()), ("toBench", new(End: Player1Bench)) }
        )
            Resources.Register($"fx/{name}", () => new SceneObject(name).With(new JuxZovudur { Metadata = metadata }).AsTemplate());
        var farm = new JuxZovudurFarm { Lookup = new() { Folder = "fx" } };

        // Both templates fit a move from hand to bench; "toBench" wins because its End is matched
        // explicitly.
        var effect = farm.Get<JuxZovudur>(new(Player1Hand, Player1Bench));
        Assert.Equal("toBench", effect!.SceneObject.Name);

        Resources.Register(
            "fx-strict/onlyBench",
            () => new SceneObject("onlyBench").With(new JuxZovudur { Metadata = new(End: Player1Bench) }).AsTemplate()
        );
        var strict = new JuxZovudurFarm { Lookup = new() { Folder = "fx-strict" } };
        // The folder's only template requires the bench as its end, and this context ends at the
        // deck, so no candidate is left.
        Assert.Throws<InvalidOperationException>(() => strict.Get<JuxZovudur>(new(Player1Hand, Player1Deck)));

        // The plain family ranks the same way and gives nothing, not an error, when nothing matches.
        foreach (var (name, metadata) in new (string, EffectTemplateMetadata)[] { ("any", new()), ("fromHand", new(Start: Player1Hand)) })
            Resources.Register($"plain-fx/{name}", () => new SceneObject(name).With(new Zovudur { Metadata = metadata }).AsTemplate());
        var plain = new ZovudurFarm
        {
            Lookup = new() { Folder = "plain-fx" },
            WarnOnLookupFailure = false,
        };
        Assert.Equal("fromHand", plain.GetTemplate(new EffectTemplateContext(Player1Hand, Player1Bench, []))!.SceneObject.Name);
        // Starting from the deck rules out "fromHand", which leaves the catch-all.
        Assert.Equal("any", plain.GetTemplate(new EffectTemplateContext(Player1Deck, Player1Bench, []))!.SceneObject.Name);
    }
}
