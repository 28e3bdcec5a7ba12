using static jux.collection.FilterClicked.FilterTypes;
using Kind = jux.collection.FilterClicked.FilterTypes;
using Tab = jux.collection.CollectionFilterModel.Filters;
using Type = jux.collection.CollectionFilterModel.CollectionType;

namespace jux.collection;

/// <summary>
/// The filter dialogs, one per tab of the collection: sections of checkboxes, each bound to one filter of the tab's model,
/// over the reset, cancel and apply buttons. Nothing changes in the list behind until apply.
/// </summary>
public static class CollectionFilterDialogs
{
    public const string VexlingPath = "collection/filters/Creatures";
    public const string TrainerPath = "collection/filters/Trainers";
    public const string EnergyPath = "collection/filters/Energy";
    public const string PacksPath = "collection/filters/Packs";
    public const string GameplayPath = "collection/filters/Gameplay";
    public const string AvatarPath = "collection/filters/Avatar";

    /// <summary>
    /// The caption or tooltip of the button that opens a collection panel's filters, and of the box that sets them aside.
    /// </summary>
    public const string OpenKey = "collection.filter.open";
    public const string EnabledKey = "collection.filter.enabled";

    private const string KindKeyPrefix = "collection.filter.kind.";
    private const float BoxWidth = 140f;
    private const int Columns = 5;
    private const float Room = Columns * BoxWidth + (Columns - 1) * Space.Small;
    private const float ColumnGap = Space.Medium;
    private const float ButtonWidth = 136f;

    private static readonly Kind[] formats = [IsModified, IsExpanded, IsUnlimited, IsLegacy];

    /// <summary>The checkboxes of a section, for the trade screen's filters, which are made of the same sections.</summary>
    public static readonly Kind[] Colours =
    [
        TypeGrass,
        TypeFire,
        TypeWater,
        TypeLightning,
        TypePsychic,
        TypeFighting,
        TypeDragon,
        TypeDarkness,
        TypeMetal,
        TypeFairy,
        TypeColorless,
    ];
    public static readonly Kind[] Rarities = [RarityCommon, RarityUncommon, RarityRare, RarityRareHolo, RarityRareUltra];
    public static readonly Kind[] TradeTags = [TaggedForTrade, TaggedForWant, TaggedForReview];
    public static readonly Kind[] PackKinds =
    [
        FiveCardBooster,
        TenCardBooster,
        OtherCardBooster,
        TreasureChestPack,
        ThemeDeckPack,
        BattleDeckPack,
        BundlePack,
        AvatarCollectionBoxPack,
    ];
    public static readonly Kind[] GameplayKinds = [Coin, Deckbox, Sleeve, Playmat];
    public static readonly Kind[] WardrobeKinds =
    [
        AvatarHats,
        AvatarHair,
        AvatarFace,
        AvatarFacialHair,
        AvatarMouths,
        AvatarShirts,
        AvatarJackets,
        AvatarTrousers,
        AvatarShoes,
    ];
    public static readonly Kind[] FigureKinds = [AvatarMale, AvatarFemale];

    // Declared after the trade tags, which it starts with.
    private static readonly Kind[] tags = [.. TradeTags, IsNew];

    [Template(VexlingPath)]
    public static SceneObject Creatures() =>
        dialog(
            Tab.Vexling,
            "collection.filter.title.creatures",
            collector(FilterChecklists.Sets(Type.Vexling), FilterChecklists.Attributes(Type.Vexling), out var fold),
            fold,
            section("colours", Colours),
            stageSection(),
            formatSection(),
            section("rarities", Rarities),
            section("tags", tags)
        );

    [Template(TrainerPath)]
    public static SceneObject Trainers() =>
        dialog(
            Tab.Trainer,
            "collection.filter.title.trainers",
            details(FilterChecklists.Sets(Type.Trainer), FilterChecklists.Attributes(Type.Trainer)),
            null,
            section("trainers", TrainerItem, TrainerSupporter, TrainerStadium, TrainerTool),
            formatSection(),
            section("rarities", Rarities),
            section("tags", tags)
        );

    [Template(EnergyPath)]
    public static SceneObject Energy() =>
        dialog(
            Tab.Energy,
            "collection.filter.title.energy",
            details(FilterChecklists.FlatSets(), FilterChecklists.FlatAttributes(CardAttributeFilterDataSource.AttributeFilterType.Energy)),
            null,
            section("energy", EnergyBasic, EnergySpecial),
            formatSection(),
            section("tags", tags)
        );

    [Template(PacksPath)]
    public static SceneObject Packs() =>
        dialog(
            Tab.Packs,
            "collection.filter.title.packs",
            details(FilterChecklists.Sets(Type.Packs, withNumberSearch: false)),
            null,
            section("packs", PackKinds),
            section("new", IsNew)
        );

    [Template(GameplayPath)]
    public static SceneObject Gameplay() =>
        dialog(Tab.Gameplay, "collection.filter.title.gameplay", null, null, section("products", GameplayKinds), section("new", IsNew));

    [Template(AvatarPath)]
    public static SceneObject Avatar() =>
        dialog(
            Tab.Avatar,
            "collection.filter.title.avatar",
            AvatarFilterTemplates.Outfits(),
            null,
            section("wardrobe", WardrobeKinds),
            figureSection(),
            section("new", IsNew)
        );

    /// <summary>
    /// A filter dialog for another screen's list, made of the same sections and buttons: the kind of model it edits, its title,
    /// and named sections of checkbox kinds.
    /// </summary>
    public static SceneObject Build(Tab tab, string titleKey, params (string Name, Kind[] Kinds)[] sections) =>
        dialog(tab, titleKey, null, null, [.. sections.Select(part => section(part.Name, part.Kinds))]);

    /// <summary>The button behaviour that opens these dialogs, one for each tab, for a screen that holds the tabs' filter models.</summary>
    public static OpenFiltersDialog Opener(Behaviour screen) =>
        new()
        {
            DataSource = screen,
            vexlingViewTemplate = Templates.Of<Transform>(Creatures),
            trainerViewTemplate = Templates.Of<Transform>(Trainers),
            energyViewTemplate = Templates.Of<Transform>(Energy),
            packsViewTemplate = Templates.Of<Transform>(Packs),
            gameplayViewTemplate = Templates.Of<Transform>(Gameplay),
            avatarViewTemplate = Templates.Of<Transform>(Avatar),
        };

    /// <summary>The label key of a kind of checkbox.</summary>
    public static string KindKey(Kind kind) => KindKeyPrefix + kind.ToString().ToLowerInvariant();

    /// <summary>The sets and card details beside the other sections.</summary>
    private static SceneObject details(params SceneObject[] lists) =>
        Ui.Column(
                Space.Small,
                Pivot.Left,
                [
                    Ui.Heading("collection.filter.section.sets", FilterChecklists.Width, Pivot.Left),
                    lists[0],
                    .. lists.Length > 1
                        ? [Ui.Heading("collection.filter.section.details", FilterChecklists.Width, Pivot.Left), lists[1]]
                        : Array.Empty<SceneObject>(),
                ]
            )
            .Named("Details");

    /// <summary>
    /// The creature dialog's collector half, which folds away behind a sentence; folding clears the sets, details and
    /// rarities it holds.
    /// </summary>
    private static SceneObject collector(SceneObject sets, SceneObject attributes, out SceneObject toggle)
    {
        var body = details(sets, attributes);
        var height = Ui.SizeOf(body).Y;
        var folded = Ui.Box(
                "Folded",
                FilterChecklists.Width,
                height,
                Ui.Text("collection.filter.folded", TextLook.Muted, FilterChecklists.Width - Space.Huge, lines: 3)
            )
            .Inactive();
        var arrow = Ui.Icon(Icons.Right, ControlSize.SmallIcon, Palette.Text).Named("Arrow");
        var expander = new CardFilterExpandController { icon = arrow.Transform };
        toggle = Ui.Button("collection.filter.collector", FilterChecklists.Width)
            .Named("Collector")
            .Holding(arrow.At(FilterChecklists.Width / 2f - Space.Large, 0f, -1f))
            .OnClick(expander.ExpandButtonClicked);
        expander.animator = new Animator(foldingStates());
        return Ui.Column(Space.None, Ui.Stack(body.Inactive(), folded).Named("Pages"))
            .Named("CollectorSection")
            .With(expander, expander.animator);
    }

    private static AnimatorController foldingStates()
    {
        static AnimationClip Look(string name, bool unfolded) =>
            new AnimationClip(name).Activate("Pages/Details", (0f, unfolded)).Activate("Pages/Folded", (0f, !unfolded));

        return new AnimatorController()
            .State("Opening")
            .To("Unfolded", When.True(CardFilterExpandController.ExpandedFlag))
            .To("Folded", When.True(CardFilterExpandController.CollapsedAtOpenFlag))
            .State(Look("Unfolded", unfolded: true))
            .To("Folded", When.False(CardFilterExpandController.ExpandedFlag))
            .State(Look("Folded", unfolded: false))
            .To("Unfolded", When.True(CardFilterExpandController.ExpandedFlag));
    }

    private static SceneObject dialog(Tab tab, string titleKey, SceneObject? side, SceneObject? titleControl, params SceneObject[] sections)
    {
        var controller = new CardFilterController { FilterType = tab };
        var reset = Ui.Button("collection.filter.reset", ButtonWidth, Icons.Undo).Named("Reset").With<CardFilterResetClicked>();
        var body = Ui.Row(ColumnGap, Pivot.Top, Ui.Column(Space.Small, Pivot.Left, sections), side);
        foreach (var stages in body.GetComponentsInChildren<VexlingStageListDataSource>(includeInactive: true))
            stages.controller = controller;
        var room = Ui.SizeOf(body).X;
        return Ui.Dialog(
                "Filters",
                room + 2f * Space.Huge,
                Ui.Column(
                    Space.Medium,
                    titleControl is null
                        ? Ui.Title(titleKey, room, Pivot.Left)
                        : Ui.Spread(room, Ui.Title(titleKey, room - Ui.SizeOf(titleControl).X, Pivot.Left), titleControl),
                    body,
                    Ui.Spread(
                        room,
                        reset,
                        Ui.Row(
                            Space.Small,
                            Ui.Button(CommonTexts.Cancel, ButtonWidth).Named("Cancel").OnClick(controller.DiscardAndClose).CancelsForm(),
                            Ui.PrimaryButton("collection.filter.apply", ButtonWidth).Named("Apply").OnClick(controller.CommitAndClose)
                        )
                    )
                )
            )
            .With(controller)
            .Tagged(Finder.TAG)
            .OnLayer(Ui.Layer);
    }

    private static SceneObject section(string name, params Kind[] kinds) => section<FilterClicked>(name, kinds);

    /// <summary>Only one format at a time: checking one greys the others until it is unchecked.</summary>
    private static SceneObject formatSection() => section<FilterClickedNeighborUpdate>("formats", formats);

    /// <summary>Either figure, or both when neither is ticked: ticking one unticks the other.</summary>
    private static SceneObject figureSection()
    {
        var section = section<ToggleFilter>("figure", FigureKinds);
        var pair = section.GetComponentsInChildren<ToggleFilter>(includeInactive: true);
        (pair[0].targetFilter, pair[1].targetFilter) = (pair[1], pair[0]);
        return section;
    }

    /// <summary>
    /// A heading over the section's boxes in even columns. Where the longest words of the language shown need more room than a box
    /// of the usual width gives them, the section shares the same room among fewer, wider boxes, so that no words shrink or are cut.
    /// </summary>
    private static SceneObject section<T>(string name, Kind[] kinds)
        where T : FilterClicked, new()
    {
        var (columns, width) = boxes(kinds);
        return Ui.Column(
                Space.Small,
                Pivot.Left,
                Ui.Heading($"collection.filter.section.{name}", Room, Pivot.Left),
                Ui.Grid(
                    columns,
                    Space.Small,
                    kinds.Select(kind => hinting(Ui.Toggle(KindKey(kind), width).Named(kind.ToString()).With(new T { FilterType = kind })))
                )
            )
            .Named(name);
    }

    /// <summary>How many boxes stand in a row, and how wide each is, for the longest label among the kinds in the language shown.</summary>
    private static (int Columns, float Width) boxes(IEnumerable<Kind> kinds)
    {
        var widest = kinds.Max(kind => Ui.SizeOf(Ui.Text(KindKey(kind), TextLook.Body)).X) + ControlSize.Icon + Space.Small;
        if (widest <= BoxWidth)
            return (Columns, BoxWidth);
        var columns = Math.Max(1, (int)((Room + Space.Small) / (widest + Space.Small)));
        return (columns, (Room - (columns - 1) * Space.Small) / columns);
    }

    /// <summary>
    /// The stages as a list of the model's stage filters, laid out as the other sections' grids: each tile a checkbox on a band that
    /// alternates with its neighbours'.
    /// </summary>
    private static SceneObject stageSection()
    {
        var renderer = new VexlingStageListFilterRenderer { Identifier = VexlingStageListDataSource.CellIdentifier };
        var (columns, width) = boxes(FilterOrders.StageListKinds);
        var toggle = Ui.Toggle(null, width);
        var height = Ui.SizeOf(toggle).Y;
        var tile = hinting(
            toggle
                .Named("Stage")
                .Holding(
                    Ui.Sprite(VexlingStageListFilterRenderer.EvenRowSprite, width, height).At(0f, 0f, 1f).Get(out SpriteWidget band),
                    Ui.Sprite(VexlingStageListFilterRenderer.EvenRowSprite, ControlSize.Icon, height)
                        .At((ControlSize.Icon - width) / 2f, 0f, 0.5f)
                        .Get(out SpriteWidget socket)
                )
                .With(new FilterClicked(), renderer)
        );
        (renderer.background1, renderer.background2) = (band, socket);
        renderer.filterClicked = tile.RequireComponent<FilterClicked>();
        renderer.label = tile.GetComponentInChildren<JuxFTPTextArea>()!;
        var lines = (FilterOrders.StageListKinds.Count + columns - 1) / columns;
        var list = Ui.List("StageList", lines * (height + Space.Small) - Space.Small, tile, columns, Space.Small);
        list.GetComponentInChildren<ListView>()!.SceneObject.With(new VexlingStageListDataSource());
        return Ui.Column(Space.Small, Pivot.Left, Ui.Heading("collection.filter.section.stages", Room, Pivot.Left), list).Named("stages");
    }

    /// <summary>A box that hints its tick under the pointer.</summary>
    private static SceneObject hinting(SceneObject toggle) =>
        toggle.With(new FilterHoverMonitor { checkBox = toggle.RequireComponent<CheckBox>() });
}
