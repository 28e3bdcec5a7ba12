using static jux.decks.CreateNewDeckDialogButton;

namespace jux.decks;

/// <summary>
/// The deck manager, as the deck scene places it: tabs by format over a search field and the grid of deck cells, and beside
/// them the chosen deck's panel with its marks, record, cosmetics and the button that plays it.
/// </summary>
public static class DeckManagerTemplate
{
    private const int Columns = 4;

    /// <summary>The row of the chosen deck's panel with its formats and its cosmetics, over the button that plays it.</summary>
    public const string PanelButtons = "DeckPanelButtons";

    /// <summary>The columns of the grid over which the help tip stands.</summary>
    private const int TipColumns = 2;

    /// <summary>The grid's least height; it is as tall as the deck's panel beside it allows.</summary>
    private const float GridHeight = 476f;
    private const float TabWidth = 104f;
    private const float SearchWidth = 320f;
    private const float PanelWidth = 340f;
    private const float PanelInner = PanelWidth - 2f * Space.Large;
    private const float BoxSize = 132f;
    private const float CosmeticSize = 56f;
    private const float StatRowHeight = 28f;
    private const float MarkWidth = 136f;
    private const float WideSeconds = 0.3f;
    private const float WideExtra = PanelWidth + Space.Large;

    /// <summary>
    /// The grid is as much wider than its columns as the glow reaches out on either side, so the outer columns show it whole.
    /// </summary>
    private const float GridWidth = Columns * (DeckCellTemplates.Width + Space.Small) - Space.Small + 2f * PictureBuilders.GlowReach;

    // As many decks to a line as the grid and the panel's room hold together, each outer one with room for its glow; the grid stands
    // them in the middle of that room.
    private const int WideColumns = (int)(
        (GridWidth + WideExtra - 2f * PictureBuilders.GlowReach + Space.Small) / (DeckCellTemplates.Width + Space.Small)
    );

    private static readonly (string Criterion, string Key)[] tabs =
    [
        (DeckManagerTabs.All, DeckManagerTexts.TabAll),
        (DeckManagerTabs.Modified, DeckManagerTexts.TabModified),
        (DeckManagerTabs.Expanded, DeckManagerTexts.TabExpanded),
        (DeckManagerTabs.Legacy, DeckManagerTexts.TabLegacy),
        (DeckManagerTabs.Unlimited, DeckManagerTexts.TabUnlimited),
        (DeckManagerTabs.Theme, DeckManagerTexts.TabTheme),
        (DeckManagerTabs.Favorites, DeckManagerTexts.TabFavorites),
        (DeckManagerTabs.TrainerChallenge, DeckManagerTexts.TabTrainerChallenge),
    ];

    [Template(DeckSceneTemplates.Manager)]
    public static SceneObject Build()
    {
        var panel = detailPanel(out var validation);
        var view = new ListView
        {
            CellTemplates = GridCells(),
            CellSize = new Vector2(DeckCellTemplates.Width, DeckCellTemplates.Height),
            Spacing = new Vector2(Space.Small, Space.Small),
            Tiled = true,
            // The chosen deck's glow reaches beyond its cell: the first line keeps that much room above it.
            Padding = PictureBuilders.GlowReach,
        };
        var source = new QuibDeckManagerDataSource { uiList = view, deckValidation = validation };
        var tabButtons = TabButtons(source);
        var search = Ui.SearchField("DeckSearch", SearchWidth, DeckManagerTexts.Search).Get(out FTPInputField input);
        var clear = Ui.IconButton(Icons.Close, ControlSize.Height).Named("ClearSearch");
        clear.With(new QuibDeckManagerSearchBehaviour { searchData = source, input = input });
        var expand = Ui.IconButton(Icons.Grid, ControlSize.Height).Named("ExpandDecks").WithTooltip(DeckManagerTexts.ShowMoreDecks);
        var everyDeck = Ui.IconButton(Icons.Deck, ControlSize.Height)
            .Named("ShowAllDecks")
            .WithTooltip(DeckManagerTexts.AllDecksTitle)
            .With(new DeckManagerShowAllDecksBehaviour { showAllDecksDialog = Templates.Of<Transform>(ShowAllDecksDialogTemplate.Build) });

        var modifiedTab = source.FiltersList.Single(tab => tab.searchCriteria == DeckManagerTabs.Modified);
        var tabRow = Ui.Tabs(tabButtons);
        var searchRow = Ui.Row(Space.Small, search, clear, expand, everyDeck);
        // The grid's well ends where the deck's panel beside it ends.
        var above = Ui.SizeOf(tabRow).Y + Ui.SizeOf(searchRow).Y + 2f * Space.Medium;
        var gridHeight = MathF.Max(GridHeight, Ui.SizeOf(panel).Y - above - 2f * Space.Small);
        var grid = ScrollBuilders.scrolling("Decks", GridWidth, gridHeight, view);
        var well = Ui.Well(grid.With(source).Tagged(Finder.TAG)).Named("DeckGrid").ReachingDown();
        var spot = tipSpot(Ui.SizeOf(well));
        var room = new TipRoom { Spot = spot.RequireComponent<TipSpot>(), Lists = [view] };
        var list = Ui.Column(Space.Medium, Pivot.Left, tabRow, searchRow, well.Holding(spot).With(room));
        var root = Ui.Row(Space.Large, Pivot.Top, list, panel).Named("DeckManager");
        var animator = new Animator(wideGrid(root, list.Transform.Find("DeckGrid")!.SceneObject, grid, panel));
        return root.With(
                new QuibDeckBuilderViewDecks
                {
                    deckDataSource = source,
                    deckValidation = validation,
                    tabs = source.FiltersList.ToDictionary(tab => tab, tab => tab.searchCriteria),
                    searchText = input,
                },
                new DeckManagerValidationSubscriber { DeckValidation = validation },
                new DeckManagerModifiedLegalMediator { modifiedTabFilterController = modifiedTab, deckManagerDataController = source },
                animator,
                new ToggleExpandedDeckDisplay
                {
                    expandedToggleButtonObject = expand,
                    deckList = view,
                    buttonCollider = expand.RequireComponent<Collider>(),
                    deckManagerDataSource = source,
                    viewAnimator = animator,
                    widening = WideExtra,
                }
            )
            .OnLayer(Ui.Layer);
    }

    /// <summary>
    /// Where the help tip stands: in the grid's lower right corner, which a new player's few decks leave empty, since they fill the grid
    /// from its top left; in the screen's corner it would hide the first deck of the second line and could hide the deck's buttons. It
    /// keeps to the foot of a grid that a taller window lengthens, and more decks than leave the corner empty make room for it there
    /// (<see cref="TipRoom"/>). It is as wide as the grid's last two columns, so that the decks of the others show whole beside it.
    /// </summary>
    private static SceneObject tipSpot(Vector2 well)
    {
        var card = TipCardTemplates.Loose(TipColumns * (DeckCellTemplates.Width + Space.Small) - Space.Small);
        var size = Ui.SizeOf(card);
        return new SceneObject("TipSpot")
            .With(new TipSpot { CardTemplate = card.AsTemplate() })
            .At(well.X / 2f - Space.Large - size.X / 2f, -well.Y / 2f + Space.Medium + size.Y / 2f)
            .KeptDown();
    }

    /// <summary>
    /// One tab for each way of choosing decks, each filling the list of <paramref name="source"/> when it is ticked. The tabs are
    /// equally wide; where the words of the language shown need more room in one of them, they share the same row in proportion to
    /// their words, so that none shrinks.
    /// </summary>
    internal static SceneObject[] TabButtons(QuibDeckManagerDataSource source)
    {
        var words = tabs.Select(tab => Ui.SizeOf(Ui.Text(tab.Key, TextLook.Strong)).X + Space.Medium).ToArray();
        var spare = (tabs.Length * TabWidth - words.Sum()) / tabs.Length;
        var widths = words.All(needed => needed <= TabWidth)
            ? [.. words.Select(_ => TabWidth)]
            : words.Select(needed => needed + spare).ToArray();
        var buttons = tabs.Select(
                (tab, index) =>
                    Ui.Tab(tab.Key, width: widths[index])
                        .Named(tab.Criterion)
                        .With(new QuibDeckTabFilterButton { searchCriteria = tab.Criterion, listController = source })
                        .Set<QuibDeckTabFilterButton>(button =>
                        {
                            button.checkbox = button.RequireComponent<CheckBox>();
                            button.buttonCollider = button.RequireComponent<Collider>();
                            button.imageButton = button.RequireComponent<ButtonBase>();
                        })
            )
            .ToArray();
        source.FiltersList = [.. buttons.Select(tab => tab.RequireComponent<QuibDeckTabFilterButton>())];
        return buttons;
    }

    /// <summary>The cells of a deck grid: the new-deck cell first, then a deck's cell with a box of one picture or of two halves.</summary>
    internal static ListCell[] GridCells() =>
        [
            DeckCellTemplates
                .NewDeckCell(Templates.Of<Transform>(NewDeckPopupTemplate.Build), Templates.Of<Transform>(DeckWizardTemplate.Build))
                .OnLayer(Ui.Layer)
                .AsTemplate<ListCell>(),
            DeckCellTemplates.DeckCell(twoHalves: false).OnLayer(Ui.Layer).AsTemplate<ListCell>(),
            DeckCellTemplates.DeckCell(twoHalves: true).OnLayer(Ui.Layer).AsTemplate<ListCell>(),
        ];

    /// <summary>
    /// The grid grows to the right over the chosen deck's panel, which is put away at once, and takes more decks to a line once it
    /// has grown; narrowing, it takes fewer first and gives the panel back at the end.
    /// </summary>
    private static AnimatorController wideGrid(SceneObject root, SceneObject well, SceneObject grid, SceneObject panel)
    {
        var background = well.Transform.Find("Background")!.SceneObject;
        var bar = grid.Transform.Find("ScrollBar")!.SceneObject;
        var (scale, x, barX) = (background.Transform.LocalScale, background.Transform.LocalPosition.X, bar.Transform.LocalPosition.X);
        var (backgroundPath, barPath, panelPath) = (
            DeckBuilderWideLayout.pathOf(root, background),
            DeckBuilderWideLayout.pathOf(root, bar),
            DeckBuilderWideLayout.pathOf(root, panel)
        );
        var wide = scale + Vector3.Right * WideExtra;
        var expand = new AnimationClip("Expand", WideSeconds)
            .Activate(panelPath, (0f, false))
            .Stretch(backgroundPath, (0f, scale), (WideSeconds, wide))
            .MoveX(backgroundPath, (0f, x), (WideSeconds, x + WideExtra / 2f))
            .MoveX(barPath, (0f, barX), (WideSeconds, barX + WideExtra))
            .EventAtEnd("Event_SetDeckListMaxPerLineCount", WideColumns)
            .EventAtEnd("Event_ToggleAnimComplete");
        var collapse = new AnimationClip("Collapse", WideSeconds)
            .Event(0f, "Event_SetDeckListMaxPerLineCount", Columns)
            .Stretch(backgroundPath, (0f, wide), (WideSeconds, scale))
            .MoveX(backgroundPath, (0f, x + WideExtra / 2f), (WideSeconds, x))
            .MoveX(barPath, (0f, barX + WideExtra), (WideSeconds, barX))
            .Activate(panelPath, (0f, false), (WideSeconds, true))
            .EventAtEnd("Event_ToggleAnimComplete");
        return DeckBuilderWideLayout.toggleStates(expand, collapse);
    }

    private static SceneObject detailPanel(out QuibDeckManagerValidation validation)
    {
        validation = new QuibDeckManagerValidation();
        var single = boxPicture("DeckBox", BoxSize, out var singleTexture, out var singleBox);
        var left = boxPicture("LeftHalf", BoxSize / 2f, out var leftTexture, out var leftBox);
        var right = boxPicture("RightHalf", BoxSize / 2f, out var rightTexture, out var rightBox);
        var boxes = Ui.Stack(single, Ui.Row(Space.None, left, right));

        var statCell = statRow();
        // The record's lines always fit, so its list's bar never shows: the rows take the panel's whole width, the bar's room beyond it.
        var statsHeight = QuibDeckManagerDeckStatDataSource.Lines * (StatRowHeight + 2f);
        var statList = Ui.List("Stats", statsHeight, statCell).Get(out ListView statView);
        var stats = Ui.Box("Record", PanelInner, statsHeight, statList.At((Ui.SizeOf(statList).X - PanelInner) / 2f, 0f));
        var statSource = new QuibDeckManagerDeckStatDataSource { uiList = statView };

        var play = Ui.PrimaryButton(DeckManagerTexts.Play, PanelInner, Icons.Play).Named("PlayDeck");
        var playButton = new QuibDeckManagerButton_PlayDeck { deckManagerValidation = validation };
        var formats = Ui.Button(DeckManagerTexts.Validation, (PanelInner - Space.Small) / 2f, Icons.Info).Named("DeckFormats");
        var formatsButton = new ViewDeckValidationBehaviour
        {
            DeckValidationPopup = Templates.Of<Transform>(DeckValidationPopupTemplate.Build),
        };
        var cosmetics = Ui.Button(DeckManagerTexts.Properties, (PanelInner - Space.Small) / 2f, Icons.Shirt).Named("DeckCosmetics");

        var content = Ui.Column(
            Space.Small,
            Ui.Text(null, TextLook.Heading, PanelInner).Named("SelectedDeckName").Get(out JuxFTPTextArea name),
            Ui.Text(null, TextLook.Caption, PanelInner).Named("SelectedDeckColours").Get(out JuxFTPTextArea colours),
            Ui.Row(
                Space.Medium,
                boxes,
                Ui.Column(
                    Space.Small,
                    cosmetic(DeckManagerTexts.Coin, ProductTypes.Coins, "Coin", out var coin),
                    cosmetic(DeckManagerTexts.Sleeve, ProductTypes.Sleeve, "Sleeve", out var sleeve)
                )
            ),
            Ui.Caption(DeckManagerTexts.Formats, PanelInner, align: Pivot.Left),
            Ui.Grid(
                2,
                Space.Tiny,
                validityMark(DeckManagerTexts.TabModified, "ModifiedMark", out var modified),
                validityMark(DeckManagerTexts.TabExpanded, "ExpandedMark", out var expanded),
                validityMark(DeckManagerTexts.TabLegacy, "LegacyMark", out var legacy),
                validityMark(DeckManagerTexts.TabUnlimited, "UnlimitedMark", out var unlimited),
                validityMark(DeckManagerTexts.TabTheme, "ThemeMark", out var theme)
            ),
            Ui.Caption(DeckManagerTexts.Statistics, PanelInner, align: Pivot.Left),
            stats.With(statSource),
            Ui.Row(
                    Space.Small,
                    formats.With(formatsButton),
                    cosmetics.With(
                        new QuibDeckManagerEditPropsBehaviour
                        {
                            saveDeckUITemplate = Templates.Load(DeckSceneTemplates.SaveDialog)!.Transform,
                        }
                    )
                )
                .Named(PanelButtons)
                .KeptDown(),
            play.With(playButton).KeptDown()
        );

        (validation.assetBundleTexture, validation.leftDeckBoxTexture, validation.rightDeckBoxTexture) = (
            singleTexture,
            leftTexture,
            rightTexture
        );
        (validation.validForModified, validation.validForExpanded, validation.validForLegacy) = (modified, expanded, legacy);
        (validation.validForUnlimited, validation.validForTheme) = (unlimited, theme);
        (validation.SelectedDeckName, validation.SelectedDeckColors, validation.StatsList) = (name, colours, statSource);
        (validation.DirectPlayButton, validation.ViewDeckValidationButton) = (playButton, formatsButton);
        (validation.CoinSprite, validation.SleeveSprite) = (coin, sleeve);
        (validation.DeckBoxImageSprite, validation.LeftDeckBoxImageSprite, validation.RightDeckBoxImageSprite) = (
            singleBox,
            leftBox,
            rightBox
        );
        // Tagged, so that the deck model and the deck messages find the list and the panel to refresh them.
        // On a taller window the panel reaches down beside the grid: the deck's face keeps to its top, and its buttons to its foot.
        return Ui.Panel(content.With(new SpareHeight { Move = -0.5f }))
            .ReachingDown()
            .Named("DeckDetails")
            .With(validation)
            .Tagged(Finder.TAG);
    }

    private static SceneObject boxPicture(string name, float width, out AssetBundleTexture texture, out QuibDeckItemRenderer renderer)
    {
        var picture = Ui.Picture(null, width, BoxSize).Named(name).Get(out TextureWidget widget);
        texture = new AssetBundleTexture { Texture = widget, RunOnStart = false };
        renderer = new QuibDeckItemRenderer { assetBundleTexture = texture, itemType = ProductTypes.DeckBox };
        return picture.With(texture, renderer);
    }

    private static SceneObject cosmetic(string key, ProductTypes type, string name, out QuibDeckItemRenderer renderer)
    {
        var picture = Ui.Picture(null, CosmeticSize, CosmeticSize).Named(name).Get(out TextureWidget widget);
        var texture = new AssetBundleTexture { Texture = widget, RunOnStart = false };
        renderer = new QuibDeckItemRenderer { assetBundleTexture = texture, itemType = type };
        // The caption may reach past the picture's sides, so that a longer word, as the Russian for sleeves, keeps its size.
        return Ui.Column(
            Space.Tiny,
            Ui.Well(picture.With(texture, renderer), Space.Tiny),
            Ui.Caption(key, CosmeticSize + 2f * Space.Large)
        );
    }

    private static SceneObject validityMark(string key, string name, out QuibDeckBuilderValidationRenderer renderer)
    {
        renderer = new QuibDeckBuilderValidationRenderer();
        return Ui.Row(
                Space.Tiny,
                Ui.Icon(Icons.Check, ControlSize.SmallIcon).Get(out renderer.icon),
                Ui.Text(key, TextLook.Body, MarkWidth - ControlSize.SmallIcon - Space.Tiny, align: Pivot.Left)
                    .Get(out renderer.validationText)
            )
            .Named(name)
            .With(renderer);
    }

    private static SceneObject statRow()
    {
        var row = new QuibDeckBuilderDeckStatRenderer { Identifier = QuibDeckManagerDeckStatDataSource.CellIdentifier };
        var width = PanelInner;
        return Ui.Box(
                "StatRow",
                width,
                StatRowHeight,
                Ui.Sprite(Sprites.RowLight, width, StatRowHeight).Get(out row.BackgroundSprite),
                Ui.Text(null, TextLook.Body, width / 2f, align: Pivot.Left).At(-width / 4f + Space.Small, 0f, -1f).Get(out row.StatName),
                Ui.Text(null, TextLook.Strong, width / 2f, align: Pivot.Right).At(width / 4f - Space.Small, 0f, -1f).Get(out row.StatValue)
            )
            .Solid()
            .With(row);
    }
}
