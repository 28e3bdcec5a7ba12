namespace Quib.Journeys.Gallery;

/// <summary>What the scroll area pages ask of their long list of toggles once the wheel and the buttons have moved it.</summary>
public static class ScrollPage
{
    private const float AtTheEnd = 0.99f;

    /// <summary>The thumb dragged down past the bottom of its track shows the last row and no longer the first.</summary>
    public static void DragsTheThumbToTheEnd(
        this Player player,
        ScrollAreaBase area,
        Func<float> scrolled,
        float by,
        string first,
        string last
    )
    {
        player.DragBy(area.VScroll!.Transform.Find(ScrollBarView.ThumbPath)!.SceneObject, new(0f, -by));
        player.WaitUntil(() => scrolled() > AtTheEnd);
        Assert.True(player.Sees(last));
        Assert.False(player.Sees(first));
    }

    /// <summary>A click through the viewport selects that row alone among all of them.</summary>
    public static void PicksOneRow(this Player player, ScrollAreaBase area, string row, int rows)
    {
        player.Click(row);
        // The content lives under the area's camera.
        var toggles = area.Cam.SceneObject.GetComponentsInChildren<ToggleButton>(includeInactive: true);
        Assert.Equal(rows, toggles.Count());
        Assert.Equal([row], toggles.Where(toggle => toggle.Selected).Select(toggle => toggle.SceneObject.Name));
    }
}
