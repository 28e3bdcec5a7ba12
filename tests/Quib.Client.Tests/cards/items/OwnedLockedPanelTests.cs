namespace Quib.Client.Tests.cards.items;

/// <summary>The plate of an item's tradable and locked counts goes as a whole when it is made invisible, and comes back whole.</summary>
public sealed class OwnedLockedPanelTests : ThemedFixture
{
    [Theory]
    [InlineData(OwnedLockedPanel.TemplatePath)]
    [InlineData(OwnedLockedPanel.SmallTemplatePath)]
    [InlineData(OwnedLockedPanel.MediumTemplatePath)]
    public void An_invisible_plate_leaves_neither_its_icons_nor_its_counts_nor_its_ground_on_screen(string template)
    {
        var panel = Templates.Load(template)!.Instantiate().RequireComponent<OwnedLockedPanel>();
        panel.Init(owned: 2, locked: 1);
        Step();
        // The ground, the trade and lock signs, and the two counts.
        Assert.Equal((3, 2), drawn(panel));

        panel.Visible.SetValue(false);
        Step();
        Assert.Equal((0, 0), drawn(panel));
        Assert.True(panel.SceneObject.ActiveInHierarchy);

        panel.Visible.SetValue(true);
        Step();
        Assert.Equal((3, 2), drawn(panel));
    }

    // A label is put away by switching off its text, a sign by switching off its object.
    private static (int Sprites, int Texts) drawn(OwnedLockedPanel panel) =>
        (
            panel.GetComponentsInChildren<SpriteWidget>(includeInactive: true).Count(sprite => sprite.SceneObject.ActiveInHierarchy),
            panel
                .GetComponentsInChildren<JuxFTPTextArea>(includeInactive: true)
                .Count(text => text.Enabled && text.SceneObject.ActiveInHierarchy)
        );
}
