/*
 * Builds the scene tree of the outfits dialog and the two tiles that its carousels show, and wires
 * the widgets to the controllers, data sources and renderers that work them. The dialog makes one
 * controller, hands it to both data sources, the filter tabs and the equip button, and then gives
 * that controller the widgets and behaviours it needs in return. Each tile method makes a new
 * renderer and fills its fields while the widgets are built, so a field can be read only after the
 * call that sets it. The avatar page uses both tiles as templates too, so a change to either
 * reaches it as well.
 */
using jux.code.jux.sharedComponents.ui;

namespace jux.avatar;

/// <summary>
/// The outfits dialog: the filter of complete and incomplete outfits, a carousel of the outfits with their completion, and under
/// it the items of the chosen one, with the buttons that put on the owned ones or lead to the shop for more.
/// </summary>
public static class AvatarCollectionsDialog
{
    public const string TemplateName = "avatar/CollectionsDialog";

    /// <summary>
    /// The tiles have to fit within this less a margin of Space.Huge on each side: three outfits of
    /// 170 take 510 and five pieces of 124 take 620, before any gaps.
    /// </summary>
    private const float Width = 820f;
    private const float Inner = Width - 2f * Space.Huge;
    private const float OutfitWidth = 170f;
    private const float OutfitHeight = 190f;
    private const float OutfitPicture = 112f;

    // Wide enough for the longest Russian piece's name, "Рубашка в полоску", at its own size.
    private const float PieceSide = 124f;
    private const float PiecePicture = 80f;
    /// <summary>
    /// Sizes both the tile and the room that the dialog keeps for the row of pieces, so the two
    /// stay equal.
    /// </summary>
    private const float PieceHeight = 128f;
    /// <summary>
    /// Lifts the picture, 80 high, so that it covers -24 to 56 of a tile reaching from -64 to 64
    /// and leaves the foot to the two lines of text.
    /// </summary>
    private const float PictureLift = 16f;
    private const float NameOverFigure = 16f;
    private const float FilterWidth = 150f;

    // Room for "Wear what I own" beside its icon.
    private const float ButtonWidth = ControlSize.ButtonWidth + Space.Medium;

    /// <summary>
    /// Reached through its template name, as nothing in this class calls it. The controller is made
    /// first because the sources, filters and equip button take it, and its own fields are filled
    /// once the widgets exist.
    /// </summary>
    [Template(TemplateName)]
    private static SceneObject dialog()
    {
        var controller = new AvatarCollectionsController();
        // Outfits and pieces few enough to fit stand together in the middle of their rows.
        var outfits = Ui.Carousel("Outfits", Outfit(), slots: 3).Get(out Carousel outfitCarousel);
        outfitCarousel.CentresFewItems = true;
        var outfitsSource = new AvatarFullCollectionsItemsDataSource
        {
            collectionController = controller,
            avatarCollectionCarousel = outfitCarousel,
        };
        outfits.With(outfitsSource);
        // Starts hidden while the hint stands in the same place, since no outfit is chosen yet.
        var pieces = Ui.Carousel("Pieces", Piece(), slots: 5).Get(out Carousel pieceCarousel).Inactive();
        pieceCarousel.CentresFewItems = true;
        var piecesSource = new AvatarCollectionsPiecesItemsDataSource
        {
            collectionController = controller,
            AvatarCollectionPiecesCarousel = pieceCarousel,
        };
        pieces.With(piecesSource);

        // Captures the controller and the outfits' source, so both must be set before the first
        // call. The name serves twice: as the filter's key it must be one of the controller's
        // constants, and with "Outfits" after it, it names the tab.
        SceneObject filter(string key, string name) =>
            Ui.Tab(key, width: FilterWidth)
                .Named($"{name}Outfits")
                .With(
                    new AvatarCollectionCompletionFilterButtonBehaviour
                    {
                        filterName = name,
                        collectionController = controller,
                        collectionsDataSource = outfitsSource,
                    }
                );
        var filters = Ui.Tabs(
            filter(AvatarTexts.AllOutfits, AvatarCollectionsController.AllCollections),
            filter(AvatarTexts.CompleteOutfits, AvatarCollectionsController.CompleteCollections),
            filter(AvatarTexts.IncompleteOutfits, AvatarCollectionsController.IncompleteCollections)
        );
        // Starts hidden and shares the well with the outfits; the controller gets it as its
        // FilterResultsLabel.
        var none = Ui.Text(AvatarTexts.NoOutfits, TextLook.Muted, Inner, lines: 2).Named("NoOutfits").Inactive();
        var hint = Ui.Text(AvatarTexts.ChooseOutfit, TextLook.Muted, Inner).Named("ChooseOutfit");
        var selected = Ui.Text(null, TextLook.Heading, Inner).Named("Outfit").Get(out JuxFTPTextArea selectedLabel);
        var getMore = Ui.Button(AvatarTexts.GetMore, ButtonWidth, Icons.Shop).Named("GetMore").Get(out ButtonBase getMoreButton);
        // Tied the other way round from the equip button: this behaviour is given no controller
        // here, but the controller is given the behaviour.
        var getMoreBehaviour = new AvatarCollectionGetMoreButtonBehaviour { button = getMoreButton };
        getMore.With(getMoreBehaviour);
        var equip = Ui.PrimaryButton(AvatarTexts.EquipOwned, ButtonWidth, Icons.Shirt).Named("EquipOwned").Get(out ButtonBase equipButton);
        equip.With(new AvatarCollectionEquipOwnedButtonBehaviour { collectionController = controller, button = equipButton });

        (controller.selectedCollectionLabel, controller.piecesDataSource, controller.getMoreButton) = (
            selectedLabel,
            piecesSource,
            getMoreBehaviour
        );
        (controller.FilterResultsLabel, controller.EquipAllOwnedButton, controller.ChooseHint) = (none, equipButton, hint);

        // Things that take each other's place share a stack: the outfits with the empty-result
        // text, the pieces with the hint. The pieces' room has a fixed size, so changing the hint
        // for tiles does not shift the buttons under it.
        var content = Ui.Column(
            Space.Medium,
            Ui.Spread(Inner, Ui.Title(AvatarTexts.OutfitsTitle, 400f, Pivot.Left), Ui.CloseButton().With(new ClosePopupBehaviour())),
            filters,
            Ui.Well(Ui.Stack(outfits, none)),
            selected,
            Ui.Box("PiecesRoom", Inner, PieceHeight, Ui.Stack(pieces, hint)),
            Ui.Row(Space.Medium, getMore, equip)
        );
        return Ui.Dialog("OutfitsDialog", Width, content).With(controller).OnLayer(Ui.Layer);
    }

    /// <summary>The tile of one outfit: its picture, name and completion.</summary>
    public static SceneObject Outfit()
    {
        // Made before the widgets, because each Get below writes straight into one of its fields.
        var renderer = new AvatarFullCollectionsRenderer();
        // A lower z is nearer the viewer: the glow at 0.5 lies behind the parchment, the picture
        // at -1 before it and the tick at -2 nearest. In height the picture covers -26 to 86 of a
        // tile reaching from -95 to 95, which leaves room under it for the name, bar and progress
        // text.
        var glow = Ui.Glow(OutfitWidth, OutfitHeight, Palette.Chosen).Named("Chosen").At(0f, 0f, 0.5f);
        var picture = Ui.Picture(null, OutfitPicture, OutfitPicture).Named("Picture").At(0f, 30f, -1f).Get(out renderer.ItemSprite);
        var tick = Ui.Icon(Icons.Check, ControlSize.Icon, Palette.Success)
            .Named("Complete")
            .At(OutfitWidth / 2f - Space.Large, OutfitHeight / 2f - Space.Large, -2f)
            .Get(out renderer.Checkmark);
        var name = Ui.Text(null, TextLook.Strong, OutfitWidth - Space.Medium)
            .Named("Name")
            .At(0f, -44f, -1f)
            .Get(out renderer.CollectionNameLabel);
        var bar = Ui.ProgressBar(OutfitWidth - 2f * Space.Large).At(0f, -66f, -1f).Get(out renderer.CollectionProgressBar);
        // Taken from the bar that the line above has just stored, so it has to stay after it.
        renderer.CollectionProgressFill = renderer.CollectionProgressBar.Foreground;
        var label = Ui.Text(null, TextLook.Caption, OutfitWidth - Space.Medium)
            .Named("Progress")
            .At(0f, -82f, -1f)
            .Get(out renderer.CollectionProgressLabel);
        var hover = new HoverAlphaListCell
        {
            Highlight = glow.RequireComponent<Widget>(),
            HoverAlpha = 0.4f,
            Duration = Motion.Feedback,
        };
        // The same hover object goes to the renderer and onto the tile, so both work on one state.
        renderer.Hover = hover;
        return Ui.Surface(Sprites.Parchment, OutfitWidth, OutfitHeight, glow, picture, tick, name, bar, label)
            .Named("OutfitTile")
            .With(hover)
            .AsItem(renderer);
    }

    /// <summary>The tile of one item of an outfit.</summary>
    public static SceneObject Piece()
    {
        var renderer = new AvatarCollectionsItemsRenderer();
        var picture = Ui.Picture(null, PiecePicture, PiecePicture)
            .Named("Thumbnail")
            .At(0f, PictureLift, -1f)
            .Get(out TextureWidget thumbnail);
        // Does not load by itself at the start; it is handed to the items renderer below.
        var loader = new AssetBundleTexture { Texture = thumbnail, RunOnStart = false };
        picture.With(loader);
        // Set in from the side by as much as the dot's height is from the top, which puts the dot
        // in the top right corner.
        var corner = PieceSide / 2f - Space.Medium;
        var rarity = Ui.Icon(Icons.Dot, 18f, Palette.Brass)
            .Named("Rarity")
            .At(corner, PieceHeight / 2f - Space.Medium, -2f)
            .Get(out renderer.RaritySprite);
        // Centred on the picture by the same lift and half a step nearer, so it shows over the
        // picture but under the rarity dot.
        var missing = Ui.Icon(Icons.Shirt, 40f, Palette.Edge)
            .Named("Missing")
            .At(0f, PictureLift, -1.5f)
            .Get(out SpriteWidget missingSprite);
        // The piece's name, and under it, quieter, the figure that wears it.
        var name = Ui.Text(null, TextLook.Caption, PieceSide - Space.Small)
            .Named("Name")
            .At(0f, -PieceHeight / 2f + Space.Medium + NameOverFigure, -1f)
            .Get(out renderer.ItemName);
        // The with expression makes a changed copy, so the shared caption look keeps its colour.
        // The line stands 16 below the name.
        var figure = Ui.Text(null, TextLook.Caption with { Color = Palette.Ink.WithAlpha(0.7f) }, PieceSide - Space.Small)
            .Named("Figure")
            .At(0f, -PieceHeight / 2f + Space.Medium, -1f)
            .Get(out renderer.FigureName);
        var tile = Ui.Surface(Sprites.Parchment, PieceSide, PieceHeight, picture, rarity, missing, name, figure)
            .Named("PieceTile")
            .Get(out renderer.BackgroundSprite);
        // Two renderers share the tile: this one has the picture, rarity and missing icon, the
        // other the name, figure and background, with a reference to this one. It reads the rarity
        // sprite from the other, so it must come after the dot is built.
        var items = new AvatarItemsRenderer
        {
            ItemBundleTexture = loader,
            RaritySprite = renderer.RaritySprite,
            MissingSprite = missingSprite,
        };
        renderer.itemsRenderer = items;
        return tile.With(items).AsItem(renderer);
    }
}
