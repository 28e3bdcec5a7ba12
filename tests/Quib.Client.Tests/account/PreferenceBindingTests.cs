/*
 * Puts two check boxes in one radio group, each storing its own text in the same preference, and
 * checks the preference at the start and after the choice moves.
 */
namespace Quib.Client.Tests.account;

/// <summary>Check boxes that write a preference as they are ticked.</summary>
public sealed class PreferenceBindingTests : ClientFixture
{
    [Fact]
    public void The_ticked_box_of_a_group_stores_its_own_text_and_the_one_let_go_writes_nothing()
    {
        var group = new SceneObject("Remembered names");
        CheckBox option(string value, bool ticked)
        {
            var box = new CheckBox { StartsChecked = ticked, RadioRoot = group.Transform };
            new SceneObject(value)
                .With(box, new SaveStringPrefOnActivate { PrefKey = nameof(GamePrefs.SavedUsername), ValueToSet = value })
                .Spawn(group.Transform);
            return box;
        }
        group.Spawn();
        var (wren, fern) = (option("Wren", true), option("Fern", false));
        Step();
        // A box that starts ticked has stored its text without a click.
        Assert.Equal("Wren", GamePrefs.SavedUsername.Value);

        fern.IsChecked = true;
        // The group unticks Wren's box; had that written too, its text could have replaced Fern.
        Assert.Equal((false, "Fern"), (wren.IsChecked, GamePrefs.SavedUsername.Value));
    }
}
