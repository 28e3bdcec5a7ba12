using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Gallery;

/// <summary>
/// What the gallery's pages of items do alike: lay out places for items, find the products and a worn item, and check a plate of
/// counts.
/// </summary>
internal static class ItemGallerySteps
{
    /// <summary>The place on the page that the slot of this name keeps for an item.</summary>
    public static Transform SlotIn(SceneObject page, string slot) =>
        page.GetComponentsInChildren<Transform>().Single(each => each.SceneObject.Name == slot + "Slot");

    public static List<ArchetypeComponent> Products()
    {
        var cards = Finder.FindOrThrow<ArchetypesUtil>();
        return [.. cards.SetCache.Values.SelectMany(ids => ids).Select(id => cards.GetArchetype(id)!)];
    }

    /// <summary>A place for an item of that size on a gallery page, with its name under it.</summary>
    public static SceneObject CaptionedSlot(string name, Vector2 size) =>
        Ui.Column(Space.Tiny, Ui.Box(name + "Slot", size.X, size.Y), Ui.Text(name, TextLook.Caption, size.X));

    /// <summary>A worn piece of the wardrobe: a hat when there is one, as it shows a thumbnail of its own.</summary>
    public static ArchetypeComponent AvatarItem()
    {
        var cards = Finder.FindOrThrow<ArchetypesUtil>();
        var items = cards.AvatarItems.Select(id => cards.GetArchetype(id)!).ToList();
        Assert.NotEmpty(items);
        return items.FirstOrDefault(item =>
                item.TryGetOne<AvatarItemData>()?.Group == AvatarTypes.Group.Hat && item.Attributes.Peek(A.IsDefaultItem) is null
            ) ?? items[0];
    }

    /// <summary>
    /// A tile's or a cell's plate of counts, the tradable and locked copies or the copies owned, is no wider than its picture and keeps
    /// inside it, in the band under the picture.
    /// </summary>
    public static void AssertThePlateFits(Component item, Component? plate, UnivRenderSize size, string slot)
    {
        if (plate is null)
            return;
        var background = plate.SceneObject.FindChild("Background")!.GetComponent<Widget>()!;
        var corners = new[] { background.LocalArea.Min, background.LocalArea.Max }
            .Select(corner =>
                item.Transform.InverseTransformPoint(background.Transform.TransformPoint(new Vector3(corner.X, corner.Y, 0f)))
            )
            .ToList();
        var picture = UnivItemTemplates.PictureSize(size);
        var whole = size == UnivRenderSize.Small ? UnivItemTemplates.SmallTileSize : UnivItemTemplates.MediumCellSize;
        var (width, bottom) = (corners.Max(corner => corner.X) - corners.Min(corner => corner.X), corners.Min(corner => corner.Y));
        Assert.True(width <= picture.X + 0.5f, $"The {slot} item's plate is {width:0} wide, its picture {picture.X:0}.");
        Assert.True(bottom >= -whole.Y / 2f - 0.5f, $"The {slot} item's plate hangs {-whole.Y / 2f - bottom:0.#} below it.");
    }
}
