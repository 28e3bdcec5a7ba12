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

        Assert.All(above, widget => Assert.Equal(5, widget.SortDepth));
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
        Step(30);
        list.TriggerClick();
        Step(2);
        Assert.Equal(panels, screen.GetComponentsInChildren<Panel>().Count);
    }
}
