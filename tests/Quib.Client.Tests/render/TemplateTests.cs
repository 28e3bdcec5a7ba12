/*
 * Covers how templates are chosen, copied and given back. Selection works by matching metadata
 * against a context and ranking what fits, whether by flavours, by item type or by the end points
 * and sequence tags of an effect. The other tests follow the copies: pooled, swapped with the
 * quality level, loaded in a later frame, or made by instantiator components at spawn, on request,
 * on enabling or one after another. Templates that are looked up by path are registered with
 * Resources before anything asks for them.
 */
using static jux.playmat.MatchCurves.EndPoint;

namespace Quib.Client.Tests.render;

public class TemplateTests : ClientFixture
{
    /// <summary>
    /// "A" fits "plainA" and "onlyA", and the one with more rules wins; it also shows that case is
    /// ignored. "a foil" breaks the "!Foil" rule, which leaves "plainA". "c" meets no named
    /// flavour, so only the template without rules remains. "a b c" fits all four, and two required
    /// flavours win over one required and one forbidden.
    /// </summary>
    [Theory]
    [InlineData("a b c", "both")]
    [InlineData("A", "onlyA")]
    [InlineData("a foil", "plainA")]
    [InlineData("c", "any")]
    public void The_most_specific_flavoured_template_is_chosen(string flavors, string expected)
    {
        (string Name, string[] Flavors)[] templates = [("any", []), ("plainA", ["a"]), ("both", ["a", "b"]), ("onlyA", ["a", "!Foil"])];
        foreach (var (name, rules) in templates)
            Resources.Register(
                $"flavored/{name}",
                () => new SceneObject(name).With(new JuxTemplateByFlavorsMetaData { Metadata = new(rules) }).AsTemplate()
            );
        var loader = new JuxTemplateLoader { Lookup = new() { Folder = "flavored" } };

        var copy = loader.GetAndInstantiateTemplate(new FlavorListContext(flavors.Split(' ')), Managers.Transform)!;
        Assert.Equal(expected, copy.SceneObject.Name);
        Assert.Same(Managers.Transform, copy.Transform.Parent);
    }

    [Fact]
    public void Items_of_no_known_kind_get_the_default_cell()
    {
        // One cell is registered for each pool type and named after it, so the name of the copy
        // tells which type the provider settled on. An empty composition carries nothing to
        // identify it and ends at "Default".
        foreach (var type in Enum.GetNames<PoolType>())
            Resources.Register(
                $"cells/{type}",
                () =>
                    new SceneObject(type)
                        .With<SubscriptionProvider>()
                        .With(new JuxTemplateByFlavorsMetaData { Metadata = new(type) })
                        .AsTemplate()
            );
        new SceneObject("Cells")
            .With(out var loader, new JuxTemplateLoader { Lookup = new() { Folder = "cells" } })
            .With(out var cells, new JuxTemplateProvider { TemplateLoader = loader })
            .Spawn();

        Assert.Equal("Default", cells.GetTemplateInstanceForData(new DataComposition(), Managers.Transform)!.SceneObject.Name);
    }

    /// <summary>
    /// The context has end points but no sequence and no flavours. "elsewhere" drops out because
    /// its start differs, and "hard" because the flavour it requires is missing. A tagged effect
    /// still fits and ranks above the same end points without a tag; a matching end ranks above a
    /// matching start.
    /// </summary>
    [Fact]
    public void Effects_rank_by_end_points_and_contradicting_ones_are_left_out()
    {
        (FlavoredEffectTemplateMetadata Metadata, string Path)[] effects =
        [
            (new(), "any"),
            (new(Start: Player1Hand), "start"),
            (new(End: Player1Bench), "end"),
            (new(Player1Hand, Player1Bench), "both"),
            (new(Player1Hand, Player1Bench, JuxSequenceTags.Draw), "tagged"),
            (new(Player1Deck, Player1Bench), "elsewhere"),
            (new(FlavorFilter: new(Required: [JuxZovudurFlavors.Hard])), "hard"),
        ];
        var lookup = new JuxZovudurLookup();
        lookup.SetEntries(effects.Select(effect => (new JuxZovudur { Metadata = effect.Metadata }, effect.Path)));

        List<TemplateLookupEntry<FlavoredEffectTemplateMetadata>> matches = [];
        lookup.GetAll(new FlavoredEffectTemplateContext(Player1Hand, Player1Bench), matches);
        Assert.Equal(["tagged", "both", "end", "start", "any"], matches.Select(match => match.ResourcePath));
    }

    [Fact]
    public void Only_the_flavoured_family_ranks_flavour_rules_and_each_names_its_own_metadata()
    {
        EffectTemplateMetadata plainHard = new(FlavorFilter: new(Required: [ZovudurFlavors.Hard]));
        FlavoredEffectTemplateMetadata flavouredHard = new(FlavorFilter: new(Required: [JuxZovudurFlavors.Hard]));
        // Zero means that the plain comparer sees no difference, so a flavour rule does not affect
        // its order. The flavoured comparer returns -1, which sorts the entry with the rule first.
        Assert.Equal(0, EffectTemplateMetadataComparer.Instance.Compare(plainHard, new()));
        Assert.Equal(-1, FlavoredEffectTemplateMetadataComparer.Instance.Compare(flavouredHard, new()));

        // An end point that is not set is written as "anywhere", and the "during" part appears
        // only when there are sequence tags.
        Assert.Equal(
            "EffectTemplateMetadata: from Player1Hand to anywhere during ComeIntoPlay, Bounce",
            new EffectTemplateMetadata(Start: Player1Hand, Sequences: SequenceTags.ComeIntoPlay | SequenceTags.Bounce).ToString()
        );
        Assert.Equal("FlavoredEffectTemplateMetadata: from anywhere to anywhere", new FlavoredEffectTemplateMetadata().ToString());
    }

    [Fact]
    public void A_context_asks_for_every_tag_it_holds_and_deriving_one_leaves_it_unchanged()
    {
        var comeIntoPlay = new EffectTemplateContext(Player1Hand, Player1Bench, [SequenceTags.ComeIntoPlay]);
        var both = comeIntoPlay.WithSequence(SequenceTags.Bounce);

        // Metadata fits when it contains all the tags of the context, and it may hold more.
        // ComeIntoPlay alone therefore accepts metadata with both tags and rejects metadata with
        // none, while the context with both rejects metadata that has only one.
        Assert.True(comeIntoPlay.Match(new(Sequences: SequenceTags.ComeIntoPlay | SequenceTags.Bounce)));
        Assert.False(comeIntoPlay.Match(new()));
        // WithSequence returns a new context, so the one it was called on can go on being used
        // with its own tags.
        Assert.Equal(SequenceTags.ComeIntoPlay, comeIntoPlay.Sequences);
        Assert.Equal(SequenceTags.ComeIntoPlay | SequenceTags.Bounce, both.Sequences);
        Assert.False(both.Match(new(Sequences: SequenceTags.ComeIntoPlay)));
    }

    [Fact]
    public void A_pool_reuses_what_it_may_keep_and_destroys_the_rest()
    {
        // With room for one spare copy, the first release is kept and the second is destroyed. The
        // step lets that destruction take effect before it is checked.
        var pool = new TemplatePool<Transform>(new SceneObject("Cell").AsTemplate().Transform, Managers.Transform, max: 1);
        Transform first = pool.Request(),
            second = pool.Request();
        pool.Release(first);
        pool.Release(second);
        Step();

        Assert.False(second.Exists);
        Assert.Same(first, pool.Request());
        Assert.True(first.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_change_of_quality_swaps_the_template()
    {
        AssetResolver.Register(new ResourceResolver());
        foreach (var name in new[] { "cheap", "rich" })
            Resources.Register(name, () => new SceneObject(name).AsTemplate());
        // Level 0 has an override and gets "cheap". Level 1 has none, so it falls back to the
        // default template, "rich".
        Quality.Level = 0;
        var holder = new SceneObject("Holder", new SceneObject("placeholder"))
            .With(new QualityTemplateInstantiator { DefaultTemplate = "rich", Overrides = [new(0, "cheap"), new(2, "")] })
            .Spawn();
        // The copy is expected straight after Spawn, without a step, so the resolver and both
        // resources must be registered before the holder is built.
        Assert.NotNull(holder.Transform.Find("cheap"));

        Quality.Level = 1;
        Step();
        Assert.Null(holder.Transform.Find("cheap"));
        Assert.NotNull(holder.Transform.Find("rich"));
        // What the scene had put there gives way, and a level with no template shows nothing.
        Assert.Null(holder.Transform.Find("placeholder"));
        Quality.Level = 2;
        Step(2);
        Assert.Equal(0, holder.Transform.ChildCount);
    }

    [Fact]
    public void A_forced_asynchronous_load_ends_in_a_later_frame()
    {
        Resources.Register("note", () => new TextAsset("hello"));
        var loading = Loader.LoadAsync<TextAsset>("note", forceAsync: true);
        // The resource is already registered, yet the task must not be complete on return; frames
        // have to be pumped before it ends.
        Assert.False(loading.IsCompleted);
        PumpUntil(() => loading.IsCompletedSuccessfully);
    }

    [Fact]
    public void Instantiators_make_their_copies_when_and_where_they_say()
    {
        AssetResolver.Register(new ResourceResolver());
        Resources.Register("glow", () => new SceneObject("glow").AsTemplate());
        var badge = new SceneObject("badge").With(new RectTransform { SizeDelta = new(40f, 40f) }).AsTemplate();
        var holder = new SceneObject("Holder")
            .With(new RectTransform())
            .With(
                new MultipleInstantiator { Templates = [new SceneObject("left").AsTemplate(), null, new SceneObject("right").AsTemplate()] }
            )
            .With(
                new RectTransformInstantiator
                {
                    Template = badge,
                    CreateOnCreate = true,
                    OffsetMin = new(4f, 4f),
                }
            )
            .With(out ResourceInstantiator fromPath, new ResourceInstantiator { ResourcePath = "glow" })
            .With(out LoadAndInstantiateAssetFromPath missing, new LoadAndInstantiateAssetFromPath { AssetPath = "no/such" })
            .Spawn();

        // Only the first two instantiators act at spawn, in component order, and the null template
        // is skipped. The two that work from a path wait until Instantiate is called.
        Assert.Equal(["left", "right", "badge"], holder.Transform.Select(child => child.Name));
        var rect = (RectTransform)holder.Transform.Find("badge")!;
        // The copy is stretched over its parent, with anchors from 0 to 1 and the given lower
        // offset, in place of the template's fixed 40 by 40 size.
        Assert.Equal((Vector2.Zero, Vector2.One, new Vector2(4f, 4f)), (rect.AnchorMin, rect.AnchorMax, rect.OffsetMin));
        // This component makes its copies once: another call returns null and logs an error. The
        // path-based one below instead hands back the copy it already has.
        Assert.Null(holder.GetComponent<MultipleInstantiator>()!.Instantiate());
        Assert.Contains("already been instantiated", Assert.Single(TakeErrors()).ToString());

        Assert.Same(fromPath.Instantiate(), fromPath.Instantiate());
        Assert.NotNull(holder.Transform.Find("glow"));
        Assert.Null(missing.Instantiate());
        Assert.Contains(TakeErrors(), error => error.ToString()!.Contains("no/such"));
        fromPath.DestroyInstance();
        Step();
        Assert.Null(holder.Transform.Find("glow"));
    }

    [Fact]
    public void An_enabled_instantiator_keeps_a_copy_only_while_enabled()
    {
        var spark = new InstantiateOnEnabled { Template = new SceneObject("spark").AsTemplate() };
        var holder = new SceneObject("Holder").With(spark).Spawn();
        Assert.NotNull(holder.Transform.Find("spark"));
        // Disabling destroys the copy, which is gone after a step, whereas enabling makes a new
        // one at once.
        spark.Enabled = false;
        Step();
        Assert.Null(holder.Transform.Find("spark"));
        spark.Enabled = true;
        Assert.NotNull(holder.Transform.Find("spark"));
    }

    [Fact]
    public void A_staggered_instantiator_makes_one_view_per_item_a_delay_apart()
    {
        var rows = new StaggeredInstantiator
        {
            Template = new SceneObject("row").With<SubscriptionProvider>().AsTemplate(),
            StaggerDelay = 0.25f,
        };
        var list = new SceneObject("List").With(rows).Spawn();
        DataComposition[] items = [new(), new(), new()];

        // The first row appears immediately and the next ones 0.25 seconds apart. At 0.2 seconds
        // there is still one, at 0.3 the second has come, and by 0.6 the third, due at 0.5, has
        // too.
        rows.SetData(items);
        Assert.Equal(1, list.Transform.ChildCount);
        StepSeconds(0.2f);
        Assert.Equal(1, list.Transform.ChildCount);
        StepSeconds(0.1f);
        Assert.Equal(2, list.Transform.ChildCount);
        StepSeconds(0.3f);
        Assert.Equal(items, list.Transform.Select(row => row.SceneObject.RequireComponent<SubscriptionProvider>().Data));
    }
}
