using System.Globalization;
using jux.code.jux.sharedComponents.ui;
using Group = jux.avatar.AvatarTypes.Group;
using ItemType = jux.avatar.AvatarTypes.ItemType;

namespace jux.avatar;

/// <summary>
/// The avatar page of the profile: the figure on the left with the random and export buttons under it; on the right the gender and
/// the kind of item, the groups of that kind beside a grid of the items of the chosen group, and the save button.
/// </summary>
public static class AvatarBuilderScene
{
    private const float FigureWidth = 200f;

    /// <summary>As much as the figure grows on a taller window and still keeps within the panel and clear of the choices.</summary>
    private const float FigureGrowth = 0.2f;
    private const float SwitchWidth = 120f;
    private const float GroupWidth = 150f;
    private const float CellSide = 96f;
    private const float ThumbnailSide = 80f;
    private const float RaritySide = 18f;
    private const int Columns = 3;
    private const float ListHeight = 3f * CellSide + 2f * Space.Small;
    private const float ItemColumnWidth = Columns * (CellSide + Space.Small);

    private static readonly Group[] BodyGroups = [Group.Skin_color, Group.Eyes, Group.Eyebrows, Group.Nose, Group.Mouth, Group.Hair];
    private static readonly Group[] ClothesGroups = [Group.Hat, Group.Face_prop, Group.Shirt, Group.Jacket, Group.Trousers, Group.Shoes];

    public static SceneObject Page()
    {
        var controller = new AvatarBuilderController();
        var exit = new ExitProfileHandler();
        var picture = AvatarScenes.Picture("Avatar", FigureWidth, withMedallion: true);
        var watcher = picture.RequireComponent<AvatarRendererProgressWatcher>();

        var list = Ui.List("Items", ListHeight, Cell(), columns: Columns, gap: Space.Small).Get(out ListView itemsList);
        list.Set<ListView>(view => view.SceneObject.With(new AvatarItemsDataSource { builderController = controller }));

        var male = Ui.Tab(AvatarTexts.Male, width: SwitchWidth)
            .Named("Male")
            .Get(out CheckBox maleBox)
            .With(
                new AvatarItemGenderButton
                {
                    builderController = controller,
                    itemsList = itemsList,
                    gender = GenderTypes.Male,
                }
            );
        var female = Ui.Tab(AvatarTexts.Female, width: SwitchWidth)
            .Named("Female")
            .Get(out CheckBox femaleBox)
            .With(
                new AvatarItemGenderButton
                {
                    builderController = controller,
                    itemsList = itemsList,
                    gender = GenderTypes.Female,
                }
            );

        var bodyGroups = Groups("BodyGroups", BodyGroups, controller, itemsList);
        var clothesGroups = Groups("ClothesGroups", ClothesGroups, controller, itemsList);
        var body = Ui.Tab(AvatarTexts.Body, bodyGroups, SwitchWidth)
            .Named("Body")
            .With(new AvatarItemTypeButton { builderController = controller, itemType = ItemType.Body });
        var clothes = Ui.Tab(AvatarTexts.Clothes, clothesGroups, SwitchWidth)
            .Named("Clothes")
            .With(new AvatarItemTypeButton { builderController = controller, itemType = ItemType.Clothes });

        var category = Ui.Text(null, TextLook.Heading, ItemColumnWidth, align: Pivot.Left)
            .Named("Category")
            .Get(out JuxFTPTextArea categoryLabel);
        var item = Ui.Text(null, TextLook.Body, ItemColumnWidth, align: Pivot.Left).Named("ItemName").Get(out JuxFTPTextArea itemLabel);
        var save = Ui.PrimaryButton(AvatarTexts.Save, ControlSize.ButtonWidth, Icons.Save).Named("Save").Get(out ButtonBase saveButton);
        save.With(new AvatarSaveButtonBehaviour { builderController = controller, button = saveButton });

        var outfits = Ui.Button(AvatarTexts.Outfits, ControlSize.ButtonWidth, Icons.Collection)
            .Named("Outfits")
            .With(
                new AvatarViewCollectionsButtonBehaviour
                {
                    builderController = controller,
                    collectionItemsRenderer = AvatarCollectionsDialog.Piece().AsTemplate<AvatarCollectionsItemsRenderer>(),
                    fullCollectionItemsRenderer = AvatarCollectionsDialog.Outfit().AsTemplate<AvatarFullCollectionsRenderer>(),
                }
            );
        var random = Ui.Button(AvatarTexts.Random, ControlSize.ButtonWidth, Icons.Dice)
            .Named("Random")
            .With(new AvatarRandomButtonBehaviour { builderController = controller });
        var export = Ui.Button(AvatarTexts.Export, ControlSize.ButtonWidth, Icons.Export)
            .Named("Export")
            .With(new AvatarExportButtonBehaviour { builderController = controller });

        (
            controller.progressWatcher,
            controller.avatarBody,
            controller.avatarPortrait,
            controller.ItemCategoryLabel,
            controller.CurrentlySelectedItemLabel
        ) = (watcher, watcher.bodyTexture, watcher.portraitTexture, categoryLabel, itemLabel);
        (controller.maleCheckbox, controller.femaleCheckbox, controller.itemsList, controller.exitProfileHandler) = (
            maleBox,
            femaleBox,
            itemsList,
            exit
        );

        // On a taller window the page keeps to the top of its panel, with the items, whose grid holds a group whole, and the buttons
        // keep to the foot with the chosen item's caption just above them, where the design's height puts it; the figure grows in the
        // middle of the room left above them.
        var medallion = picture.Transform.Find("Medallion")!;
        var rightReach = medallion.LocalPosition.X + Ui.SizeOf(medallion.SceneObject).X / 2f;
        var figure = Ui.Column(Space.Medium, picture.KeptCentred(), Ui.Column(Space.Small, random, export).KeptDown())
            .With(
                new AvatarFigureGrowth
                {
                    Figure = picture.Transform,
                    RightReach = rightReach,
                    MostGrowth = FigureGrowth,
                }
            );
        var choices = Ui.Column(
            Space.Medium,
            Pivot.Left,
            Ui.Row(Space.Large, Ui.Tabs(male, female).Named("Genders"), Ui.Tabs(body, clothes).Named("Kinds")),
            Ui.Row(
                Space.Medium,
                Pivot.Top,
                Ui.Stack(bodyGroups, clothesGroups),
                Ui.Column(Space.Small, Pivot.Left, category, list, item.KeptDown())
            ),
            Ui.Row(Space.Medium, save, outfits).KeptDown()
        );
        // The medallion reaches out of the figure's column, and the choices keep the page's gap from it rather than from the figure.
        var medallionOverhang = rightReach - FigureWidth / 2f;
        return Ui.Row(Space.Huge + medallionOverhang, Pivot.Top, figure, choices)
            .Named("AvatarPage")
            .With(controller, exit, new SpareHeight { Move = -0.5f });
    }

    /// <summary>The groups of one kind of item, one under the other; the chosen group stays checked.</summary>
    private static SceneObject Groups(string name, Group[] groups, AvatarBuilderController controller, ListView itemsList)
    {
        var buttons = groups.Select(group =>
        {
            var tab = Ui.Tab(string.Format(CultureInfo.InvariantCulture, AvatarBuilderController.GroupNameFormat, group), width: GroupWidth)
                .Named($"{group}Group")
                .Get(out CheckBox box);
            box.OptionCanBeNone = true;
            return tab.With(
                new AvatarItemCategoryButton
                {
                    builderController = controller,
                    buttonCategory = group,
                    itemsList = itemsList,
                    checkbox = box,
                }
            );
        });
        var column = Ui.Column(Space.Small, [.. buttons]).Named(name);
        foreach (var box in column.GetComponentsInChildren<CheckBox>(includeInactive: true))
            box.RadioRoot = column.Transform;
        return column;
    }

    /// <summary>
    /// One item: its picture on parchment, its rarity in the top left corner as in the shop, and a glow while it is worn.
    /// </summary>
    private static SceneObject Cell()
    {
        var glow = Ui.Sprite(Sprites.Glow, CellSide + Space.Small, CellSide + Space.Small, Palette.Chosen).Named("Glow").At(0f, 0f, 0.5f);
        var worn = Ui.Sprite(Sprites.Outline, CellSide, CellSide, Palette.Chosen).Named("Worn").At(0f, 0f, -3f).Inactive();
        var picture = Ui.Picture(null, ThumbnailSide, ThumbnailSide).Named("Thumbnail").At(0f, 0f, -1f).Get(out TextureWidget thumbnail);
        var loader = new AssetBundleTexture { Texture = thumbnail, RunOnStart = false };
        picture.With(loader);
        var corner = (CellSide - RaritySide) / 2f - Space.Tiny;
        var rarity = Ui.Icon(Icons.Dot, RaritySide, Palette.Brass)
            .Named("Rarity")
            .At(-corner, corner, -2f)
            .Get(out SpriteWidget raritySprite);
        var banned = Ui.Icon(Icons.Blocked, ControlSize.Icon, Palette.Danger)
            .Named("Banned")
            .At(0f, 0f, -2f)
            .Get(out SpriteWidget bannedIcon);
        var missing = Ui.Icon(Icons.Shirt, ThumbnailSide / 2f, Palette.Edge)
            .Named("Missing")
            .At(0f, 0f, -1.5f)
            .Get(out SpriteWidget missingSprite);
        var tooltip = new BasicStringUITooltipReceiver();
        return Ui.Surface(Sprites.Parchment, CellSide, CellSide, glow, worn, picture, rarity, banned, missing)
            .Named("AvatarItem")
            .Solid()
            .With(
                new ListCell { Identifier = AvatarItemsDataSource.CellIdentifier, SelectionMark = worn },
                new AvatarItemsRenderer
                {
                    ItemBundleTexture = loader,
                    RaritySprite = raritySprite,
                    BannedIcon = bannedIcon,
                    MissingSprite = missingSprite,
                    Tooltip = tooltip,
                },
                new HoverAlphaListCell
                {
                    Highlight = glow.RequireComponent<Widget>(),
                    HoverAlpha = 0.4f,
                    Duration = Motion.Feedback,
                },
                tooltip,
                new ButtonSound { Sound = SoundIds.Press }
            );
    }
}
