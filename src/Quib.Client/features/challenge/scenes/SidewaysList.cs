namespace jux.challenge;

/// <summary>
/// A row of tiles that scrolls sideways, with a shade at each end that shows while there is more to that side, as the league hall's
/// trainers and decks stand.
/// </summary>
public static class SidewaysList
{
    /// <summary>The row of a list's tiles, each made from the item, the shades and their scrolling given to its source.</summary>
    public static SceneObject Build<T>(
        string name,
        float width,
        float height,
        SceneObject item,
        SelectableItemListDataSource<T> source,
        float itemWidth
    )
        where T : class, IVersionedModel
    {
        var tiles = new TileArea { Gap = new(Space.Small, 0f), MaxSize = Vector2.Zero };
        var scrolling = Ui.ScrollingItems(
            name,
            width,
            height,
            tiles,
            new ScalingItemInstantiator { Template = item.AsTemplate<MonoBounds>() }
        );
        var scroll = scrolling.GetComponentInChildren<ScrollPanel>()!;
        (scroll.Orientation, scroll.HasMomentum, scroll.ScrollBar) = (Orientation.Horizontal, false, null);
        scrolling.GetComponentInChildren<ScrollBar>()!.SceneObject.SetActive(false);
        var left = Ui.Sprite(Sprites.FadeDown, height, Space.Large, Palette.Shadow.WithAlpha(0.5f))
            .Named("LeftShade")
            .Get(out SpriteWidget leftShade);
        var right = Ui.Sprite(Sprites.FadeDown, height, Space.Large, Palette.Shadow.WithAlpha(0.5f))
            .Named("RightShade")
            .Get(out SpriteWidget rightShade);
        source.List = scrolling.GetComponentInChildren<ItemList>()!;
        (source.ItemSizeVector, source.ItemCenterVector) = (new Vector3(itemWidth, height, 1f), Vector3.Zero);
        (source.ShadowSpriteLeft, source.ShadowSpriteRight) = (leftShade, rightShade);
        var arrows = Ui.Row(width + 2f * Space.Large, left.Inactive(), right.Inactive());
        (source.LeftScrollButton, source.RightScrollButton) = (left, right);
        return Ui.Stack(scrolling, arrows.At(0f, 0f, -2f)).Named(name + "Area").With(source);
    }
}
