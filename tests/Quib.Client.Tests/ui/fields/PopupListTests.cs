/*
 * Tests an opened FTPPopupList: its parts must sort above the other widgets on the screen, opening
 * it again must add no further panel, and its background must grow from a folded height to a full
 * one.
 */
namespace Quib.Client.Tests.ui.fields;

public sealed class PopupListTests : ThemedFixture
{
    [Fact]
    public void The_open_list_draws_above_every_widget_of_its_panel_which_it_finds_once()
    {
        var badge = Ui.Sprite(Sprites.Tooltip, 40f, 40f).Get(out SpriteWidget drawnLate);
        drawnLate.SortDepth = 4;
        var screen = Show(Ui.PopupList("Sort", 300f, "Oldest", "Newest").Get(out FTPPopupList list), badge);

        list.TriggerClick();
        Step(2);
        var panels = screen.GetComponentsInChildren<Panel>().Count;
        var above = screen.GetComponentsInChildren<Widget>().Where(widget => widget.SortDepth > drawnLate.SortDepth).ToList();

        // The highest widget outside the list has depth 4, so the list's parts are expected one
        // above it, at 5.
        Assert.All(above, widget => Assert.Equal(5, widget.SortDepth));
        // Background, highlight and the two entries must all be among the widgets above, since the
        // check before this would also pass on an empty list.
        Assert.Equal(
            (true, true, true),
            (
                above.Any(widget => widget.SceneObject.Name == list.BackgroundSprite),
                above.Any(widget => widget.SceneObject.Name == list.HighlightSprite),
                above.OfType<TextChunkWidget>().Count() >= 2
            )
        );
        Assert.NotNull(list.GetComponentInParent<Panel>());

        list.TriggerClick();
        // Gives the closing list time to go before it is opened again.
        Step(30);
        list.TriggerClick();
        Step(2);
        Assert.Equal(panels, screen.GetComponentsInChildren<Panel>().Count);
    }

    [Fact]
    public void An_animated_list_unfolds_from_its_backgrounds_two_borders_to_its_full_height()
    {
        var screen = Show(Ui.PopupList("Sort", 300f, "Oldest", "Newest", "Rarest").Get(out FTPPopupList list));
        var border = list.Atlas!.Find(list.BackgroundSprite)!.Border.Top;

        list.TriggerClick();
        var background = screen.GetComponentsInChildren<SpriteWidget>().Single(sprite => sprite.SceneObject.Name == list.BackgroundSprite);
        // Read before any step, while the list is still folded. The sprite's vertical scale serves
        // as its height: one line of text and a border above and below.
        var folded = background.Transform.LocalScale.Y;
        StepSeconds(list.AnimSpeed + 0.1f);

        Assert.Equal(list.TextScale + 2f * border, folded, 0.01f);
        Assert.True(background.Transform.LocalScale.Y > 3f * list.TextLabel.CharacterSize);
    }
}
