/*
 * Checks that attribute renderers and subscribers follow the attributes of the data above them in
 * the scene. The constructor registers the attribute definitions and gives one provider a
 * CardAttributes view of the shared card object. Each test spawns its parts below that provider,
 * writes to card, steps the engine and compares what the small recording components collected.
 * Definitions and provider must exist before a part is spawned, because parts refer to attributes
 * by key and take their data from the provider above.
 */
using fhw.core.layout.itemlist;
using jux.render.templates;

namespace Quib.Client.Tests.core.binding;

public class AttributeRendererTests : SteppedEngine
{
    /// <summary>
    /// Public so that the parameterless GetFields call in the constructor finds it; the private
    /// instance fields are not returned by that call.
    /// </summary>
    public static readonly AttributeDefinition<int?> Health = new(1);
    public static readonly AttributeDefinition<string[]> Tags = new(2);

    private readonly MutableAttributes card = new();
    private readonly SubscriptionProvider provider;

    public AttributeRendererTests()
    {
        // Reflection hands over just the two public static definitions, Health and Tags.
        AttributeDefinitions.Initialize(new FieldsToAttributeDefinitions(typeof(AttributeRendererTests).GetFields()));
        provider = SceneObject.Create("Card").AddComponent<SubscriptionProvider>();
        provider.SetData(new(new CardAttributes(card)));
    }

    [Fact]
    public void Text_is_redrawn_only_for_a_different_value()
    {
        var label = show(new AttributeToStringRenderer { attribute = Health.Key }, new TextLog { defaultValue = "-" });

        // Five writes lead to three redraws: the second 30 and the second null equal what is
        // already shown. The first "-" in the expected list stands for the attribute before it was
        // set, the last for its return to null.
        foreach (var health in new int?[] { 30, 30, 40, null, null })
        {
            card.SetAttribute(Health, health);
            Step(2);
        }

        Assert.Equal(["-", "30", "40", "-"], label.Drawn);
    }

    [Fact]
    public void An_equal_value_is_drawn_again_after_data_without_attributes()
    {
        var label = show(new AttributeToStringRenderer { attribute = Health.Key }, new TextLog { defaultValue = "-" });
        card.SetAttribute(Health, 30);
        Step();

        // No step separates the two SetData calls, so the "-" between the two 30s shows that new
        // data is drawn at once. It also resets the comparison, which is why the unchanged 30 is
        // drawn again.
        provider.SetData(new());
        provider.SetData(new(new CardAttributes(card)));
        Step();

        Assert.Equal(["-", "30", "-", "30"], label.Drawn);
    }

    [Fact]
    public void A_list_attribute_shows_as_joined_text_as_rows_and_as_a_switched_child()
    {
        var label = show(new AttributeJoinListRenderer { attribute = Tags.Key, joinWith = ", " }, new TextLog());
        var rows = show(new AttributeStringListRenderer { attribute = Tags.Key }, new ItemList());
        // The result is the BooleanTriggeredInstantiatorRenderer, not the Badge. Both sit on the
        // same object, so its Transform counts the children that Badge creates.
        var badge = show(
            new AttributeListContainsStringRenderer { attribute = Tags.Key, value = "swift" },
            new BooleanTriggeredInstantiatorRenderer(),
            new Badge()
        );

        card.SetAttribute(Tags, ["ancient", "swift"]);
        Step();
        Assert.Equal("ancient, swift", label.Drawn[^1]);
        Assert.Equal(["ancient", "swift"], rows.Data);
        Assert.Equal(1, badge.Transform.ChildCount);

        // The match is case-sensitive: "SWIFT" does not count as "swift", so the child is removed.
        card.SetAttribute(Tags, ["SWIFT"]);
        Step();
        Assert.Equal(0, badge.Transform.ChildCount);
    }

    [Fact]
    public void An_attribute_subscriber_redraws_once_for_the_writes_of_a_frame()
    {
        new SceneObject("Health").With(out var view, new HealthView { attributeKey = Health.Key }).Spawn(provider.Transform);
        Step();

        // The two writes share a frame, so 30 is never drawn. The second frame of Step(2) would
        // expose a surplus redraw.
        card.SetAttribute(Health, 30);
        card.SetAttribute(Health, 20);
        Step(2);

        Assert.Equal([null, 20], view.Drawn);
    }

    [Fact]
    public void An_attribute_label_shows_the_last_value_of_each_frame_in_its_format()
    {
        var label = new CanvasText();
        new SceneObject("Label")
            .With(label, new AttributeToText { attributeKey = Health.Key, format = "HP {0}" })
            .Spawn(provider.Transform);
        card.SetAttribute(Health, 30);
        Step(2);
        Assert.Equal("HP 30", label.Text);

        card.SetAttribute(Health, 10);
        card.SetAttribute(Health, 20);
        Step();
        Assert.Equal("HP 20", label.Text);
    }

    /// <summary>
    /// Attaches the components before spawning, so that they find each other on one object, and
    /// returns the output for inspection.
    /// </summary>
    private T show<T>(AttributeRenderer renderer, T output, params Component[] others)
        where T : Component
    {
        new SceneObject("Part").With(renderer, output).With(others).Spawn(provider.Transform);
        return output;
    }

    /// <summary>
    /// Forwards to the MutableAttributes it was given and keeps no copy, so later writes to card
    /// are visible through the provider's data.
    /// </summary>
    private sealed class CardAttributes(MutableAttributes attributes) : AttributeDataComponent
    {
        public override BaseAttribute GetAttribute(int key) => attributes.GetAttribute(key);

        public override Attribute<V> GetAttribute<V>(AttributeDefinition<V> definition) => attributes.GetAttribute(definition);

        public override IEnumerator<BaseAttribute> GetEnumerator() => attributes.GetEnumerator();
    }

    private sealed class TextLog : StringRenderer
    {
        public readonly List<string?> Drawn = [];

        public override void Render(string? value) => Drawn.Add(value);
    }

    private sealed class HealthView : AttributeSubscriber<int?>
    {
        public readonly List<int?> Drawn = [];

        /// <summary>
        /// The attribute object exists even while its value is unset, so the first draw records
        /// null instead of failing.
        /// </summary>
        protected override void dirtyUpdate() => Drawn.Add(typedAttribute!.Value);
    }

    private sealed class Badge : Behaviour, ITriggeredInstantiator
    {
        /// <summary>
        /// Derived from the child count, so there is no separate flag to keep in step with creation
        /// and destruction.
        /// </summary>
        public bool Instantiated => Transform.ChildCount > 0;

        public SceneObject Instantiate() => SceneObject.Create("Badge", Transform);

        public T? Instantiate<T>()
            where T : class => Instantiate().GetComponent<T>();

        public void Instantiate<T>(out T? component)
            where T : class => component = Instantiate<T>();

        /// <summary>
        /// Needs an existing instance, since it takes the first child by index.
        /// </summary>
        public void DestroyInstance() => SceneObject.Children[0].Destroy();
    }
}
