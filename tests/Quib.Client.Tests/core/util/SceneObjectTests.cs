/*
 * Checks scene helpers that find, create, copy and destroy objects, and conditions that fire wired
 * events. AtLeast is a small condition that doubles as the component the searches look for. Trees
 * are described with SceneObject builders and mostly spawned before the helper under test is
 * called.
 */
namespace Quib.Client.Tests.core.util;

using fhw.core.conditions;

public sealed class SceneObjectTests : ClientFixture
{
    /// <summary>
    /// Panel exists but carries no AtLeast, which the first two look-ups answer with null. The last
    /// path names an object that does not exist, and the exception message must contain that path.
    /// </summary>
    [Fact]
    public void The_three_flavours_of_look_up_are_silent_log_and_throw()
    {
        var root = new SceneObject("Root", new SceneObject("Panel")).Spawn().Transform;

        Assert.Null(root.GetComponentByPathOrSilence<AtLeast>("Panel"));
        Assert.Empty(Logged);
        Assert.Null(root.GetComponentByPath<AtLeast>("Panel"));
        Assert.Single(TakeErrors());
        Assert.Contains(
            "Panel/Gone",
            Assert.Throws<InvalidOperationException>(() => root.GetComponentByPathOrThrow<AtLeast>("Panel/Gone")).Message
        );
    }

    [Fact]
    public void A_search_below_an_object_can_skip_it_and_include_inactive_children()
    {
        var root = new SceneObject("Root", new SceneObject("Hidden").Inactive().With<AtLeast>(), new SceneObject("Shown").With<AtLeast>())
            .With<AtLeast>()
            .Spawn()
            .Transform;

        Assert.Equal("Shown", root.GetComponentInterfaceInChildren<AtLeast>(includeSelf: false)?.Name);
        // By default the search includes the object itself, lists it first and passes over
        // inactive children.
        Assert.Equal(["Root", "Shown"], root.GetComponentInterfacesInChildren<AtLeast>().Select(found => found.Name));
        Assert.Equal(
            ["Hidden", "Shown"],
            root.GetComponentInterfacesInChildren<AtLeast>(includeSelf: false, includeInactive: true).Select(found => found.Name)
        );
    }

    /// <summary>
    /// Root already exists, so only Panel and Button are added beneath it. Asking again for the
    /// same path must return the same component, not a second one.
    /// </summary>
    [Fact]
    public void Only_the_missing_levels_of_a_path_are_created()
    {
        var root = SceneObject.Create("Root");

        var created = SceneObjectUtil.FindOrCreateComponentObject<AtLeast>("/Root/Panel/Button");

        Assert.Same(root, created.SceneObject.Root);
        Assert.Equal([created.SceneObject], SceneObjectTools.FindSceneObjectsFromFullName("/Root/Panel/Button"));
        Assert.Same(created, SceneObjectUtil.FindOrCreateComponentObject<AtLeast>("/Root/Panel/Button"));
    }

    /// <summary>
    /// The template's own position, rotation and scale are dropped: the copy has an identity local
    /// transform and so sits exactly where the hand is.
    /// </summary>
    [Fact]
    public void A_copied_template_sits_zeroed_under_its_parent_with_its_data()
    {
        new SceneObject("Card").At(1, 2).Rotated(z: 45).Scaled(3).With(out SubscriptionProvider template);
        var hand = new SceneObject("Hand").At(10, 0).Spawn().Transform;
        var data = new DataComposition();

        var card = template.InstantiateWithDataComposition(hand, data);

        Assert.Same(hand, card.Transform.Parent);
        Assert.Equal(LocalTransform.IdentityTransform, new LocalTransform(card.Transform));
        Assert.Same(data, card.Data);
    }

    [Fact]
    public void Destroying_children_spares_the_exceptions()
    {
        var root = new SceneObject("Root", new SceneObject("Gone"), new SceneObject("Kept").As(out var kept)).Spawn();

        root.Transform.DestroyAllChildren([kept.Transform]);
        // The children are read only after a frame has passed, so the test does not demand that
        // they vanish within the call itself.
        Step();

        Assert.Equal([kept], root.Children);
    }

    /// <summary>
    /// Every MatchAll condition and at least one of MatchAny must hold. 1 misses the minimum of 2;
    /// 3 meets it but neither 4 nor 9; 5 meets 2 and 4, which is enough.
    /// </summary>
    [Theory]
    [InlineData(1, "fail")]
    [InlineData(3, "fail")]
    [InlineData(5, "pass")]
    public void Conditions_fire_the_event_that_a_builder_wired(int item, string outcome)
    {
        var gate = new SceneObject("Gate")
            .With(out var two, new AtLeast { Minimum = 2 })
            .With(out var four, new AtLeast { Minimum = 4 })
            .With(out var nine, new AtLeast { Minimum = 9 });
        var outcomes = new List<string>();
        var conditions = new EventConditions<int, AtLeast>
        {
            MatchAll = [two],
            MatchAny = [nine, four],
            OnSuccess = { { outcomes.Add, "pass" } },
            OnFail = { { outcomes.Add, "fail" } },
        };
        // The conditions join the same object as the three AtLeast components they refer to, and
        // all are spawned before the check.
        gate.With(conditions).Spawn();

        conditions.CheckConditions(item);

        Assert.Equal([outcome], outcomes);
    }

    private sealed class AtLeast : Condition<int>
    {
        [Authored]
        public int Minimum;

        public override bool Matches(int item) => item >= Minimum;
    }
}
