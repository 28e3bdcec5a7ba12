/*
 * Covers when props, bound attributes and prop lists announce a change, and in which order. The
 * tests collect the announcements as texts in the shared list heard and compare the whole list at
 * the end, so a missing, extra or misplaced event fails them.
 */
namespace Quib.Client.Tests.core.data;

public class PropTests : SteppedEngine
{
    private readonly List<string> heard = [];

    [Fact]
    public void A_prop_announces_an_equal_value_but_a_versioned_property_does_not()
    {
        new Prop<int>(5, (_, change) => heard.Add($"prop {change.OldValue}>{change.NewValue}")).SetValue(5);
        // NaN is unequal to itself under the == operator, yet writing it over NaN stays silent
        // here, so the property must compare in another way. Only the 1 is announced.
        var property = new VersionedProperty<float>(() => heard.Add("dirty"), float.NaN) { Value = float.NaN };
        property.Value = 1f;

        Assert.Equal(["prop 5>5", "dirty"], heard);
    }

    [Fact]
    public void Raising_all_values_visits_public_fields_own_before_inherited()
    {
        var control = new Caption();
        control.Text.ValueChanged += (_, change) => heard.Add($"{change.NewValue} {change.RaisedValue}");
        control.Size.ValueChanged += (_, change) => heard.Add($"{change.NewValue}");
        control.Visible.ValueChanged += (_, _) => heard.Add("visible");

        // Text and Size, declared in Caption, come before Visible from its base class, and
        // RaisedValue marks an announcement made without a write.
        PropUtil.RaiseAllValueChange(control);

        Assert.Equal(["hello True", "12", "visible"], heard);
    }

    [Fact]
    public void A_bound_prop_follows_and_writes_only_the_attribute_it_was_last_bound_to()
    {
        SceneObject.Create("Managers").AddComponent<EventDispatcher>();
        MutableAttribute<int> first = new(1, 10),
            second = new(2, 20, 30, 5);
        var prop = new Prop<int>(0, (_, change) => heard.Add($"{change.NewValue}"));

        prop.BindAttribute(first, Track.Value);
        // Binding announces the tracked value at once, here 30 and not 20. It also drops the first
        // attribute, whose event below is no longer heard.
        prop.BindAttribute(second, Track.OriginalValue);
        first.DispatchEvent(new BaseAttributeChangeEvent<int>(first));
        second.Set(40);
        second.DispatchEvent(new BaseAttributeChangeEvent<int>(second));
        // The write goes through to the second attribute, while the first keeps its 10.
        prop.SetValue(50);

        Assert.Equal(["10", "30", "40", "50"], heard);
        Assert.Equal((10, 50), (first.Value, second.Value));
    }

    [Fact]
    public void A_prop_list_announces_its_count_and_then_the_change()
    {
        var list = new PropList<string>();
        list.ItemCount.ValueChanged += (_, change) => heard.Add($"{change.NewValue}");
        list.ItemAdded += (_, added) => heard.Add($"+{added.Value}");
        list.ItemRemoved += (_, removed) => heard.Add($"-{removed.Value}");
        list.ListReplaced += (_, _) => heard.Add("replaced");
        list.Cleared += (_, _) => heard.Add("cleared");

        // Add raises no event; the count of 2 heard first comes from InsertFirst.
        list.Add("silent");
        list.InsertFirst("a");
        // Removing an item that is not there still announces the unchanged count and the removal.
        list.RemoveItem("absent");
        list.SetItems(["x"]);
        list.ClearAll();

        Assert.Equal(["2", "+a", "2", "-absent", "1", "replaced", "0", "cleared"], heard);
    }

    private class Control
    {
        public readonly Prop<bool> Visible = new(true);
    }

    private sealed class Caption : Control
    {
        public readonly AttributeProp<string> Text = new("hello");
        public readonly Prop<int> Size = new(12);
    }
}
