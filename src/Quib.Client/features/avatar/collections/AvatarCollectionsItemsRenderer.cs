namespace jux.avatar;

/// <summary>
/// One item of an outfit, bright when owned and greyed when not. An outfit holds each piece in the forms of both figures, under one
/// name, so the tile says which figure wears it.
/// </summary>
public sealed class AvatarCollectionsItemsRenderer : BaseItemRenderer
{
    private static readonly Color NotOwned = new(0.5f, 0.5f, 0.5f, 1f);

    [Authored]
    public AvatarItemsRenderer itemsRenderer = null!;

    [Authored]
    public SpriteWidget RaritySprite = null!;

    [Authored]
    public SpriteWidget BackgroundSprite = null!;

    [Authored]
    public JuxFTPTextArea ItemName = null!;

    [Authored]
    public JuxFTPTextArea FigureName = null!;

    /// <summary>The toolkit's click on the tile, told to the carousel as the item's click: a popup's tiles hear only the toolkit.</summary>
    public void OnClick() => Transform.DispatchEvent(new ListItemClicked(this, MouseButton.Left));

    protected override void HandleDataChange()
    {
        if (Data is not AvatarCollectionPieceEntry entry)
            return;

        itemsRenderer.UpdateThumbnail(entry.item);
        ItemName.Text = itemsRenderer.avatarItem?.TryGetOne<NameData>()?.Name ?? "";
        ItemName.Color = Palette.Ink;
        FigureName.Text = itemsRenderer.avatarItem is { } item ? ItemLabels.FigureOf(item) : "";
        var look = entry.isOwned ? Color.White : NotOwned;
        itemsRenderer.ItemBundleTexture.Texture?.Color = entry.isOwned ? AvatarItemsRenderer.Tint(itemsRenderer.avatarItem!) : NotOwned;
        (RaritySprite.Color, BackgroundSprite.Color) = (look, look);
    }
}
