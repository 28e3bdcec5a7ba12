/*
 * Builds the outfits section as a heading above a list made from a single row. The row comes
 * first, with a renderer that holds its label, tick, socket and background; the list is then made
 * from it, and the data source is put on the list view's own object last, because it needs that
 * view.
 */
namespace jux.avatar;

/// <summary>The outfits section of the collection's avatar filters: a list of outfits, each ticked while its filter is on.</summary>
public static class AvatarFilterTemplates
{
    private const float Width = 260f;
    private const float RowHeight = 36f;
    private const int RowsShown = 6;

    public static SceneObject Outfits()
    {
        var renderer = new AvatarListCollectionRenderer();
        var socket = Ui.Sprite(Sprites.CheckBox, ControlSize.Icon, ControlSize.Icon)
            .Named("Socket")
            .At(-Width / 2f + Space.Large, 0f, -0.5f);
        // Stands on the socket's spot but 0.1 nearer, so it draws over it. The renderer knows the
        // tick as checkbox and the socket as checkboxSprite.
        var tick = Ui.Sprite(Sprites.CheckMark, ControlSize.Icon, ControlSize.Icon).Named("Tick").At(-Width / 2f + Space.Large, 0f, -0.6f);
        var name = Ui.Text(null, TextLook.Body, Width - 3f * Space.Large, align: Pivot.Left)
            .Named("Outfit")
            .At(Space.Medium, 0f, -0.5f)
            .Get(out renderer.label);
        (renderer.checkboxSprite, renderer.checkbox) = (socket.RequireComponent<SpriteWidget>(), tick.RequireComponent<SpriteWidget>());
        var row = Ui.ListRow(new ListCell { Identifier = AvatarItemsDataSource.CellIdentifier }, Width, RowHeight, socket, tick, name)
            .With(renderer)
            .Set<SpriteWidget>(face => renderer.backgrounds = [face]);
        // Six rows of 36, with 2 more for each, make the list 228 high.
        var list = Ui.List("OutfitFilters", RowsShown * (RowHeight + 2f), row).Get(out ListView view);
        list.Set<ListView>(found => found.SceneObject.With(new AvatarCollectionDataSource { list = view, AllowsSelection = false }));
        return Ui.Column(Space.Small, Pivot.Left, Ui.Heading("collection.filter.section.outfits", Width, Pivot.Left), list)
            .Named("outfits");
    }
}
