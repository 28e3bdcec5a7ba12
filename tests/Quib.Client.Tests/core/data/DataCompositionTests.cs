/*
 * Covers DataComposition, the bag of components found by base class or interface, and the scene
 * and map classes that hold such data. A look-up can start at the composition, at a component in
 * it or at a shallow clone, and all three reach the same components, while a deep clone stands
 * apart. Components can be deferred through IDeferredComponents, which the first read turns into
 * real ones; the table of reads and the nested Later class count how often that happens.
 */
namespace Quib.Client.Tests.core.data;

public class DataCompositionTests : ClientFixture
{
    [Fact]
    public void Components_are_found_by_base_class_or_interface_and_a_missing_one_is_logged_and_skipped()
    {
        var (id, name) = (new IDComponent<int>(7), new BasicName("Ash Moth"));
        // The null between the two components costs one logged error, and the components after it
        // are still attached.
        var data = new DataComposition(id, null, name, new NestedName(name));

        Assert.Single(TakeErrors());
        // The look-up starts at id, a component, and reaches its sibling through the composition
        // they share.
        Assert.Same(name, id.GetOne<IVersionedModel>());
        Assert.Equal(2, data.GetMany<NameLookup>().Length);
        Assert.Contains(nameof(ImageLookup), Assert.Throws<InvalidOperationException>(() => data.GetOne<ImageLookup>()).Message);
        // The name already belongs to data, and building a second composition around it throws.
        Assert.Throws<InvalidOperationException>(() => new DataComposition(name));
    }

    [Fact]
    public void A_deep_clone_has_its_own_components_and_a_shallow_one_shares_them()
    {
        var original = new DataComposition(new IDComponent<int>(7), new ListData<int>([1]));

        var deep = original.Clone();
        // The write goes to the clone's own list, so the original must still read [1] below.
        deep.GetOne<ListData<int>>().SetData([2]);
        // A component added through a shallow clone names the original as its composition, so the
        // original has it as well.
        var added = original.ShallowClone().Add(new BasicName("shared"));

        Assert.Same(deep, deep.GetOne<IDComponent<int>>().Composition);
        Assert.Equal([1], original.GetOne<ListData<int>>().List);
        Assert.Same(original, added.Composition);
        Assert.True(original.Has<BasicName>());
        Assert.False(deep.Has<BasicName>());
    }

    [Fact]
    public void A_component_added_after_a_look_up_is_found_by_the_next_one_and_the_first_match_stays_first()
    {
        var original = new DataComposition(new IDComponent<int>(7));
        var shared = original.ShallowClone();
        // Both misses come before the addition on purpose: a remembered miss must not hide the
        // name added next.
        Assert.Null(original.TryGetOne<NameLookup>());
        Assert.Null(shared.TryGetOne<NameLookup>());

        var first = shared.Add(new BasicName("Ash Moth"));
        Assert.Same(first, original.TryGetOne<NameLookup>());
        original.Add(new BasicName("Brook Newt"));

        Assert.Same(first, shared.GetOne<NameLookup>());
        Assert.Same(first, original.GetOne<BasicName>());
        Assert.Equal(2, original.GetMany<NameLookup>().Length);
    }

    /// <summary>
    /// The theory gets the names, and the test looks the delegates up. This is a getter, not an
    /// initializer, so it may stand above the dictionary it reads.
    /// </summary>
    public static TheoryData<string> Reads => [.. deferredReads.Keys];

    private static readonly Dictionary<string, Action<DataComposition>> deferredReads = new()
    {
        ["a look-up"] = data => data.TryGetOne<NameLookup>(),
        ["a look-up through a shallow clone"] = data => data.ShallowClone().Has<BasicName>(),
        ["the list of a kind"] = data => data.GetMany<DataComponent>(),
        ["the enumeration"] = data => data.Count(),
        ["the indexer"] = data => _ = data[0],
        ["a deep clone"] = data => data.Clone(),
        ["an addition"] = data => data.Add(new BasicName("Brook Newt")),
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void Deferred_components_are_made_once_by_the_first_read_and_follow_those_added_before(string read)
    {
        var id = new IDComponent<int>(7);
        var data = new DataComposition(4);
        data.Add(id);
        var rest = new Later();
        data.Defer(rest);
        // Deferring alone makes nothing; the flag stays up until the first read.
        Assert.Equal((0, true), (rest.Made, data.IsDeferred));

        deferredReads[read](data);

        Assert.Equal((1, false), (rest.Made, data.IsDeferred));
        // The addition leaves a fourth component, Brook Newt, behind the deferred ones, so the
        // comparison stops at three to hold for all reads.
        Assert.Equal([typeof(IDComponent<int>), typeof(BasicName), typeof(NestedName)], data.Take(3).Select(part => part.GetType()));
        // The deferred components found what was there before them as they were attached, and nothing runs them a second time.
        Assert.Same(data.GetOne<BasicName>(), rest.FoundWhileMade);
        data.TryGetOne<NestedName>();
        Assert.Equal(1, rest.Made);
    }

    [Fact]
    public void A_localized_name_is_cached_until_its_attribute_changes_or_the_cache_is_cleared()
    {
        AddTexts(("moth", "Ash Moth"), ("newt", "Brook Newt"));
        var attribute = CoreAttributes.Name.Factory(new LocalizableText("moth"));
        var name = new NameData(attribute);
        Assert.Equal("Ash Moth", name.Name);

        // Only the text behind the key changes here, not the attribute, so the cached name stays
        // until ClearCache.
        AddTexts(("moth", "Aschenmotte"));
        Assert.Equal("Ash Moth", name.Name);
        name.ClearCache();
        Assert.Equal("Aschenmotte", name.Name);

        // Setting the attribute drops the cached name without a call to ClearCache.
        attribute.Set(new LocalizableText("newt"));
        Assert.Equal("Brook Newt", name.Name);
    }

    [Fact]
    public void A_model_filed_in_one_scene_is_found_in_the_next()
    {
        var model = new NamedModel(ModelNames.LastMatchModel);
        Finder.FindOrThrow<FHWDataManager>().Add(model);

        SceneLoader.Register("Next", () => [new SceneObject("Next")]);
        SceneLoader.Load("Next");
        // The load is not finished when Load returns, so the test steps until the new scene's
        // object can be found.
        StepUntil(() => World.Find("Next") is not null);

        Assert.Same(model, Finder.FindOrThrow<FHWDataManager>().Get<NamedModel>(ModelNames.LastMatchModel));
    }

    [Fact]
    public void A_map_provider_is_initialized_exactly_once()
    {
        var provider = SceneObject.Create("Drafts").AddComponent<Scores>();
        // Reading before Initialize throws, and the message carries the scene object's name.
        Assert.Contains("Drafts", Assert.Throws<InvalidOperationException>(() => provider.All).Message);

        provider.Initialize(new Dictionary<string, int> { ["a"] = 1 });

        Assert.Equal((4ul, 1), (provider.Version, provider.All["a"]));
        Assert.Throws<InvalidOperationException>(() => provider.Initialize(new Dictionary<string, int>()));
    }

    private sealed class Scores : MapProvider<string, int>;

    private sealed class Later : IDeferredComponents
    {
        public int Made { get; private set; }

        public NameLookup? FoundWhileMade { get; private set; }

        public void AddTo(DataComposition composition)
        {
            Made++;
            var name = composition.Add(new BasicName("Ash Moth"));
            // This look-up runs while the deferral is being resolved. It must see the name just
            // added and must not start AddTo again, or Made would pass 1.
            FoundWhileMade = composition.TryGetOne<NameLookup>();
            composition.Add(new NestedName(name));
        }
    }
}
