using Filters = jux.collection.ShopFilterModel.Filters;

namespace jux.shop;

/// <summary>
/// The shop: four tabs on the left, the featured one with its turning advertisements and the newest or most popular products, the
/// others a searchable, sortable and filterable list; on the right the chosen product, how many to buy and the button that buys them.
/// </summary>
public static class ShopScene
{
    public const string ConfirmPurchasePath = "shop/ConfirmPurchase";
    public const string FilterWindowPath = "shop/Filters";
    public const string ShortOfTokensKey = "shop.buy.short";

    private const float LeftWidth = 780f;
    private const float RightWidth = 400f;
    private const float PageHeight = 600f;
    private const float TabWidth = 140f;
    private const float PagesHeight = 500f;
    private const float SearchWidth = 300f;
    private const float SortWidth = 230f;
    private const float FilterWidth = 130f;
    private const float CellScale = 0.84f;
    private const int Columns = 5;
    private const float AdWidth = 720f;
    private const float AdHeight = 180f;
    private const int AdSlots = 3;
    private const float AdSeconds = 6f;
    private const float DotSize = 22f;
    private const float ChoiceWidth = 170f;

    /// <summary>The share of its built size at which the chosen product's large view stands, until a taller window lets it grow.</summary>
    public const float SelectedScale = 0.76f;

    /// <summary>How much of a taller window's spare height the chosen product takes by growing; the rest stands around it.</summary>
    private const float ItemShareOfSpareHeight = 0.6f;
    private const float CostWidth = 110f;
    private const float BannerHeight = 24f;
    private const float BannerWidth = 120f;
    private const float OwnedMarkWidth = 96f;
    private const string RaisedSwitch = "raised";

    /// <summary>A little in front of the list's own surface, so that the pointer finds the item before the surface it lies on.</summary>
    private const float CellLift = -1f;
    private const float HoverLightAlpha = 0.7f;

    /// <summary>In front of the cell's background, behind its picture.</summary>
    private const float HoverLightDepth = 0.2f;
    private const int FeaturedColumns = 3;
    private const float FeaturedShareOfSpareHeight = 0.5f;
    private const float FeaturedMostGrowth = 0.6f;
    private const int MostAtOnce = 10;
    private const float FilterCellWidth = 320f;
    private const int FilterRows = 4;
    private const float FilterWindowWidth = 580f;

    [Scene(SceneNames.Shop)]
    public static SceneObject Build()
    {
        var panel = SelectedPanel(out var selection, out var level);
        var ads = Advertisements(out var rotator);
        var featured = FeaturedPage(ads, selection, out var featuredSource, out var featuredNote);
        var packs = ListPage("Packs", Filters.Packs, ShopFilterModel.PacksModelName, selection, out var packsSource);
        var decks = ListPage("Decks", Filters.Decks, "", selection, out var decksSource);
        var gameplay = ListPage("Gameplay", Filters.Gameplay, ShopFilterModel.GameplayModelName, selection, out var gameplaySource);

        // The note on the right stands level with the sentence of the list on the left that found nothing.
        level.others = [.. new[] { packsSource, decksSource, gameplaySource }.Select(source => source.noTaggedItemsLabel!)];
        var featuredTab = tab("shop.tab.featured", featured, "FeaturedTab", featuredSource);
        var packsTab = tab("shop.tab.packs", packs.Inactive(), "PacksTab", packsSource);
        var decksTab = tab("shop.tab.decks", decks.Inactive(), "DecksTab", decksSource);
        var gameplayTab = tab("shop.tab.gameplay", gameplay.Inactive(), "GameplayTab", gameplaySource);
        var mediator = new AvailableProductsMediator
        {
            tabs =
            [
                new(Filters.Featured, featuredTab.RequireComponent<CheckBox>()),
                new(Filters.Packs, packsTab.RequireComponent<CheckBox>()),
                new(Filters.Decks, decksTab.RequireComponent<CheckBox>()),
                new(Filters.Gameplay, gameplayTab.RequireComponent<CheckBox>()),
            ],
            featuredTabDataSource = featuredSource,
            packsTabDataSource = packsSource,
            decksTabDataSource = decksSource,
            gameplayTabDataSource = gameplaySource,
            adRotator = rotator,
            featuredNote = featuredNote,
        };
        // On a taller window both panels reach down; the title and tabs keep to the top, and the pages' lists take the room below.
        // The title has the room that the tabs leave it, so that a longer one, as in Russian, shrinks rather than running under them.
        var tabs = Ui.Tabs(featuredTab, packsTab, decksTab, gameplayTab);
        var titleRoom = LeftWidth - 2f * Space.Large - Ui.SizeOf(tabs).X - Space.Small;
        var left = Ui.Panel(
                LeftWidth,
                PageHeight,
                Ui.Column(
                        Space.Medium,
                        Ui.Spread(LeftWidth - 2f * Space.Large, Ui.Title("shop.title", titleRoom, Pivot.Left), tabs),
                        Ui.Box("Pages", LeftWidth - 2f * Space.Large, PagesHeight, featured, packs, decks, gameplay).ReachingDown()
                    )
                    .With(new SpareHeight { Move = -0.5f })
            )
            .ReachingDown();
        // The mediator comes after the tabs, so that their check boxes have started when it chooses one.
        var page = Ui.Row(Space.Large, Pivot.Top, left, panel);
        return Ui.Screen(
                SceneNames.Shop,
                new SceneObject("Purchases").With(new ShopPurchaseMediator(), new CommerceMediator()),
                page.At(0f, -ControlSize.HeaderHeight / 2f).UnderHeader(),
                new SceneObject("Catalogue").With(mediator),
                new SceneObject("Deliveries").With(new NotificationConsumer { NotificationType = nameof(ProductsFulfilled) }),
                Ui.NavigationBar()
            )
            // The theme decks' contents reach the screen's own subscription provider.
            .With(new SubscriptionProvider(), new RequestThemeDeckContentsOnStart());
    }

    private static SceneObject tab(string key, SceneObject page, string name, ShopProductListDataSource source)
    {
        var tab = Ui.Tab(key, page, TabWidth).Named(name);
        source.tabCheckbox = tab.RequireComponent<CheckBox>();
        return tab;
    }

    /// <summary>The chosen product, large, over how many to buy, what they cost and the buy button.</summary>
    private static SceneObject SelectedPanel(out ShopSelectedItemPanel selection, out LevelWithShownSentence level)
    {
        var item = Templates.Load(LargeItemTemplates.ForSaleTemplatePath)!.CopyInert().Named("SelectedItem");
        var itemSize = LargeItemTemplates.Size * SelectedScale;
        var spinner = Templates
            .Load(UnivItemTemplates.SpinnerPath)!
            .CopyInert()
            .Named("Quantity")
            .Set<AdjustableNumberSpinner>(each =>
            {
                each.minValue = 1;
                each.maxValue = MostAtOnce;
            });
        var cost = Ui.Text(null, TextLook.Heading, CostWidth, align: Pivot.Left).Named("Cost").Get(out JuxFTPTextArea costLabel);
        var buy = Ui.PrimaryButton("shop.buy", ControlSize.ButtonWidth, Icons.Coin).Named("Buy").Get(out ImageButton buyButton);
        var redemption = Ui.Row(Space.Small, Ui.Icon(Icons.Coin, ControlSize.Icon, Palette.Brass), cost, buy).Named("TokenPurchase");
        // Another copy may still be bought, to trade; the line only tells.
        var owned = Ui.Row(Space.Small, Ui.Icon(Icons.Check, ControlSize.SmallIcon, Palette.Success), Ui.Caption("shop.owned.note"))
            .Named("Owned")
            .Inactive();
        var ownedMark = new ShopOwnedMark { mark = owned };
        selection = new ShopSelectedItemPanel
        {
            itemRenderer = item.RequireComponent<LargeUnivItemRenderer>(),
            quantitySpinner = spinner.RequireComponent<AdjustableNumberSpinner>(),
            tokenCostDisplay = costLabel,
            tokenRedeemButton = buyButton,
            tokenRedemption = redemption,
            mostAtOnce = MostAtOnce,
            confirmTemplate = Templates.Of<Transform>(ConfirmPurchase),
            ownedMark = ownedMark,
            shortOfTokensTooltip = ShortOfTokensKey,
            validTextColor = Palette.Text,
            invalidTextColor = Palette.Danger,
        };
        buy.OnClick(selection.TokenButtonClicked);
        // While a search or the filters leave nothing, a panel in its place says so, rather than the half of the screen standing bare.
        var note = Ui.EmptyState(Icons.Search, "shop.selection.none");
        var sentence = note.GetComponentInChildren<JuxFTPTextArea>()!;
        level = new LevelWithShownSentence { sentence = sentence.Transform };
        var nothing = Ui.Panel(RightWidth, PageHeight, Ui.Box("Note", RightWidth, Ui.SizeOf(note).Y, note.With(level)).KeptCentred())
            .ReachingDown()
            .Named("NothingChosen")
            .Inactive();
        selection.nothingChosen = nothing;
        selection.nothingChosenText = sentence;
        // How many and the buy button keep to the foot of a panel that reaches down; on a taller window the product grows into the
        // room above them, as far as the panel's width allows, and stands in its middle, rather than leaving a bare band beneath it.
        var growth = new GrowWithSpareHeight
        {
            Share = ItemShareOfSpareHeight,
            MostGrowth = (RightWidth - 2f * Space.Large) / itemSize.X - 1f,
        };
        var panel = Ui.Panel(
                RightWidth,
                PageHeight,
                Ui.Column(
                        Space.Medium,
                        Ui.Box("Item", itemSize.X, itemSize.Y, item.Scaled(SelectedScale)).KeptCentred().With(growth),
                        owned.KeptDown(),
                        Ui.Row(Space.Medium, Ui.Body("shop.quantity", 120f, align: Pivot.Right), spinner).KeptDown(),
                        redemption.KeptDown()
                    )
                    .With(new SpareHeight { Move = -0.5f })
            )
            .ReachingDown()
            .Named("Selection")
            .With(selection, ownedMark);
        return Ui.Stack(panel, nothing);
    }

    /// <summary>Slots of pictures on one another; the dots below choose one, and the rotator moves them on.</summary>
    private static SceneObject Advertisements(out FeaturedAdRotator rotator)
    {
        var slots = new List<URLTexture>();
        var pictures = new List<SceneObject>();
        var dots = new List<SceneObject>();
        for (var slot = 0; slot < AdSlots; slot++)
        {
            var dot = Ui.Radio(null, DotSize, isOn: slot == 0).Named($"Advertisement{slot + 1}");
            var picture = Ui.Picture(null, AdWidth, AdHeight).Named($"Picture{slot + 1}").Get(out TextureWidget texture);
            var view = new URLTexture
            {
                texture = texture,
                checkbox = dot.RequireComponent<CheckBox>(),
                makePixelPerfect = false,
            };
            // The bar waits below its picture while the download lasts.
            var bar = Ui.ProgressBar(AdWidth / 2f).Named($"Loading{slot + 1}").Get(out WidgetSlider slider);
            bar.With(
                    new UrlTextureProgressRenderer
                    {
                        urlTexture = view,
                        slider = slider,
                        widgets = [.. bar.GetComponentsInChildren<Widget>(includeInactive: true)],
                    }
                )
                .At(0f, -AdHeight / 2f + Space.Large, -0.5f);
            pictures.Add(picture.With(view).At(0f, 0f, -slot * 0.1f));
            pictures.Add(bar);
            slots.Add(view);
            dots.Add(dot);
        }
        var none = Ui.Text(null, TextLook.Muted, AdWidth - 4f * Space.Huge, lines: 2)
            .Named("NoAdvertisements")
            .Get(out JuxFTPTextArea noneNote)
            .At(0f, 0f, -0.5f);
        var dotRow = Ui.Row(Space.Tiny, [.. dots]).Exclusive();
        rotator = new FeaturedAdRotator
        {
            urlTextures = [.. slots],
            timeBetweenSwitch = AdSeconds,
            dots = dotRow,
            emptyNote = noneNote,
        };
        return Ui.Column(
                Space.Small,
                Ui.Box("Pictures", AdWidth, AdHeight, [Ui.Sprite(Sprites.Well, AdWidth, AdHeight).Named("Frame"), .. pictures, none]),
                dotRow
            )
            .Named("Advertisements")
            .With(rotator);
    }

    private static SceneObject FeaturedPage(
        SceneObject ads,
        ShopSelectedItemPanel selection,
        out FeaturedTabProductListDataSource source,
        out JuxFTPTextArea note
    )
    {
        var list = cellList("FeaturedProducts", FeaturedColumns, 1, out var view);
        source = new FeaturedTabProductListDataSource
        {
            list = view,
            selectionPanel = selection,
            filterType = Filters.Featured,
        };
        var newest = Ui.Radio("shop.featured.newest", ChoiceWidth, isOn: true).Named("Newest");
        var popular = Ui.Radio("shop.featured.popular", ChoiceWidth).Named("Popular");
        newest.RequireComponent<CheckBox>().StateChanged.AddListener(source.NewestChecked);
        popular.RequireComponent<CheckBox>().StateChanged.AddListener(source.PopularChecked);
        // Its one row of products would leave the room that a taller window adds bare below it: there it grows and stands in the
        // middle of that room.
        var grown = list.With(source)
            .KeptCentred()
            .With(new GrowWithSpareHeight { Share = FeaturedShareOfSpareHeight, MostGrowth = FeaturedMostGrowth });
        // Where the products would stand, a sentence, empty until then, says why none can.
        var sentence = Ui.Text(null, TextLook.Muted, LeftWidth - 4f * Space.Huge, lines: 2).Named("NothingToShow").Get(out note);
        return Ui.Column(Space.Medium, ads, Ui.Row(Space.Medium, newest, popular).Exclusive(), Ui.Stack(grown, sentence.KeptCentred()))
            .Named("FeaturedPage")
            .With(new SpareHeight { Move = -0.5f });
    }

    /// <summary>A tab's search, sort and filter over its products.</summary>
    private static SceneObject ListPage(
        string name,
        Filters group,
        string filterModel,
        ShopSelectedItemPanel selection,
        out ShopProductListDataSource source
    )
    {
        var search = Ui.SearchField("Search", SearchWidth, "shop.search").Get(out FTPInputField input);
        var sort = Ui.PopupList("Sort", SortWidth).Get(out FTPPopupList sortList);
        var filterButton = Ui.Button("shop.filter.open", FilterWidth, Icons.Filter).Named("Filters").As(out var filterObject);
        var opener = new OpenShopPopupBehaviour { parent = filterObject, ViewTemplate = Templates.Of<Transform>(FilterWindow) };
        filterButton.With(opener);
        var list = cellList(name + "Products", Columns, 2, out var view);
        // The sentence keeps to the middle of the list, which reaches down on a taller window.
        var empty = Ui.Text(null, TextLook.Muted, LeftWidth - 4f * Space.Huge, lines: 2)
            .Named("NothingToShow")
            .Get(out JuxFTPTextArea emptyLabel);
        var sorter = new ShopDataSourceSorter { SortingPopup = sortList };
        var filter = new ShopDataSourceFilter { SearchInput = input, filterType = group };
        source = new ShopProductListDataSource
        {
            list = view,
            selectionPanel = selection,
            filterType = group,
            filterModelName = filterModel,
            noTaggedItemsLabel = emptyLabel,
            openShopPopupBehaviour = opener,
            DataFilter = filter,
            DataSorter = sorter,
        };
        return Ui.Column(
                Space.Medium,
                Ui.Row(Space.Medium, search, sort, filterButton),
                Ui.Stack(list.With(source).ReachingDown(), empty.KeptCentred())
            )
            .Named(name + "Page")
            .With(sorter, filter, new SpareHeight { Move = -0.5f });
    }

    /// <summary>Tiles of shop cells, each with its banner across the top.</summary>
    private static SceneObject cellList(string name, int columns, int rows, out ListView view)
    {
        var size = UnivItemTemplates.MediumCellSize * CellScale;
        view = new ListView
        {
            CellTemplates = [Templates.Of<ListCell>(shopCell)],
            CellSize = size,
            Spacing = new Vector2(Space.Small, Space.Small),
            Tiled = true,
        };
        return ScrollBuilders.scrolling(name, columns * (size.X + Space.Small) - Space.Small, rows * (size.Y + Space.Small), view);
    }

    /// <summary>
    /// The shared medium item cell with a ribbon across the top of its picture that says that a product is new or good value.
    /// </summary>
    private static SceneObject shopCell()
    {
        var picture = UnivItemTemplates.PictureSize(UnivRenderSize.Medium);
        // The cell lifts its picture by half of one of the two plates that it has room for below it.
        var pictureTop = (UnivItemTemplates.MediumCellSize.Y - picture.Y) / 4f + picture.Y / 2f;
        var ribbon = Ui.Sprite(Sprites.Pill, BannerWidth, BannerHeight, Palette.Chosen).Named("Banner").Get(out SpriteWidget band);
        var text = Ui.Text(null, TextLook.Strong with { Size = TypeSize.Caption, Color = Palette.Ink }, BannerWidth - Space.Medium)
            .Named("BannerText")
            .Get(out JuxFTPTextArea caption);
        // The ribbon's foot is that of a pack wrapper's top crimp, so that it covers nothing that the wrapper prints below.
        var banner = new SceneObject("ShopBanner", ribbon, text.At(0f, 0f, -0.5f))
            .At(0f, pictureTop - picture.Y * PackWrapperArt.CrimpShare + BannerHeight / 2f, -5f)
            .With(
                new ProductInfoBannerRenderer
                {
                    bannerImage = band,
                    bannerText = caption,
                    defaultBannerImage = Sprites.Pill,
                }
            );
        // At the foot of its picture, a wardrobe item that the player has already says so.
        var owned = new SceneObject(
            "OwnedMark",
            Ui.Sprite(Sprites.Pill, OwnedMarkWidth, BannerHeight, Palette.Success),
            Ui.Text("shop.owned", TextLook.Strong with { Size = TypeSize.Caption, Color = Palette.Ink }, OwnedMarkWidth - Space.Medium)
                .At(0f, 0f, -0.5f)
        )
            .At(0f, pictureTop - picture.Y + BannerHeight / 2f + Space.Small, -5f)
            .Inactive();
        // Behind the item, a light that comes up while the pointer rests on it.
        var light = Ui.Glow(picture.X, picture.Y, Palette.Chosen).Named("Light").Inactive();
        var hover = new SceneObject("Hover", light)
            .At(0f, pictureTop - picture.Y / 2f, HoverLightDepth)
            .With(out Animator animator, new Animator(hoverLight()));
        hover.With(new ShopMozController { mozAnimator = animator, animatorLayer = RaisedSwitch });
        return Templates
            .Load(MediumUnivItemRenderer.TemplatePath)!
            .CopyInert()
            .Holding(banner, owned, hover)
            .With(new SubscriptionProvider(), new ShopOwnedMark { mark = owned })
            .Scaled(CellScale)
            .At(0f, 0f, CellLift)
            .OnLayer(Ui.Layer);
    }

    private static AnimatorController hoverLight() =>
        new AnimatorController()
            .State(new AnimationClip("Resting").Activate("Light", (0f, false)))
            .To("Raised", When.True(RaisedSwitch))
            .State(
                new AnimationClip("Raised", Motion.Feedback)
                    .Activate("Light", (0f, true))
                    .Fade("Light", (0f, 0f), (Motion.Feedback, HoverLightAlpha))
            )
            .To("Resting", When.False(RaisedSwitch));

    /// <summary>The question before a purchase: what, how many, and the balance before and after.</summary>
    [Template(ConfirmPurchasePath)]
    public static SceneObject ConfirmPurchase()
    {
        var holder = new SceneObject("Item").With(
            new TriggeredInstantiator { Template = Templates.Load(MediumUnivItemRenderer.TemplatePath) }
        );
        var itemSize = UnivItemTemplates.MediumCellSize;
        const float summaryWidth = 360f;
        var quantity = Ui.Text(null, TextLook.Heading, summaryWidth).Named("Quantity").Get(out JuxFTPTextArea quantityLabel);
        var before = amountRow("shop.confirm.balance", "BalanceNow", out var balanceNow);
        var costRow = amountRow("shop.confirm.cost", "Cost", out var cost);
        var after = amountRow("shop.confirm.after", "BalanceAfter", out var balanceAfter);
        var confirm = Ui.PrimaryButton("shop.confirm.ok", ControlSize.ButtonWidth, Icons.Coin).Named("Confirm").Get(out ImageButton ok);
        var controller = new ConfirmPurchaseRedemptionController
        {
            itemRendererInstantiator = holder.RequireComponent<TriggeredInstantiator>(),
            costOfLabel = quantityLabel,
            balanceAfterDisplay = balanceAfter,
            costOfDisplay = cost,
            currentBalanceDisplay = balanceNow,
            ConfirmBtn = ok,
        };
        // Confirming spends, so it is clicked: Return presses none of the question's two answers.
        confirm.OnClick(controller.ConfirmClicked);
        var cancel = Ui.Button(CommonTexts.Cancel).Named("Cancel").OnClick(controller.Cancel).OnKey(Key.Escape);
        // As wide as the framed picture and the sums beside it, with the dialog's own margin on either side.
        return Ui.Dialog(
                "ConfirmPurchase",
                itemSize.X + 2f * Space.Small + Space.Large + summaryWidth + 2f * Space.Huge,
                Ui.Column(
                    Space.Medium,
                    Ui.Heading("shop.confirm.title"),
                    Ui.Row(
                        Space.Large,
                        // A well holds the picture and its price tag together, so that the tag does not hang loose above the buttons.
                        Ui.Well(Ui.Box("ItemRoom", itemSize.X, itemSize.Y, holder)),
                        Ui.Column(Space.Small, quantity, before, costRow, Ui.Divider(summaryWidth), after)
                    ),
                    Ui.Row(Space.Medium, cancel, confirm)
                )
            )
            .With(controller)
            .OnLayer(Ui.Layer);
    }

    private static SceneObject amountRow(string key, string name, out ShopCurrencyRenderer amount)
    {
        var sign = Ui.Icon(Icons.Coin, ControlSize.SmallIcon, Palette.Brass).Get(out SpriteWidget sprite);
        var number = Ui.Text(null, TextLook.Strong, 110f, align: Pivot.Right).Named("Amount").Get(out JuxFTPTextArea label);
        amount = new ShopCurrencyRenderer { currencySprite = sprite, amountText = label };
        return Ui.Row(Space.Small, Ui.Body(key, 200f, align: Pivot.Left), Ui.Row(Space.Tiny, sign, number).With(amount)).Named(name);
    }

    /// <summary>The filters of a tab, one check box each, which only apply hands on.</summary>
    [Template(FilterWindowPath)]
    public static SceneObject FilterWindow()
    {
        var view = new ListView
        {
            CellTemplates = [Templates.Of<ListCell>(filterCell), Templates.Of<ListCell>(packFilterCell)],
            CellSize = new Vector2(FilterCellWidth, ControlSize.Height),
            Spacing = new Vector2(Space.Small, Space.Tiny),
        };
        var list = ScrollBuilders.scrolling("FilterList", FilterCellWidth, FilterRows * (ControlSize.Height + Space.Tiny), view);
        var source = new ShopFilterDataSource { list = view };
        var root = Ui.Dialog(
                "ShopFilters",
                FilterWindowWidth,
                Ui.Column(
                    Space.Medium,
                    Ui.Heading("shop.filter.title", FilterWindowWidth - 2f * Space.Huge).Get(out JuxFTPTextArea title),
                    list.With(source),
                    Ui.Row(
                        Space.Medium,
                        Ui.Button("shop.filter.reset").Named("Reset").OnClick(source.resetFilters),
                        Ui.Button(CommonTexts.Cancel).Named("Cancel").OnClick(source.close).OnKey(Key.Escape),
                        Ui.PrimaryButton("shop.filter.apply").Named("Apply").OnClick(source.applyFilters)
                    )
                )
            )
            .With(out SubscriptionProvider provider)
            .OnLayer(Ui.Layer);
        source.provider = provider;
        title.SceneObject.With(
            new SetLabelFromFilterWindowData
            {
                shopFilterLocKeys =
                [
                    new(ShopFilterModel.Filters.Featured, "shop.filter.title.featured"),
                    new(ShopFilterModel.Filters.Packs, "shop.filter.title.packs"),
                    new(ShopFilterModel.Filters.Gameplay, "shop.filter.title.gameplay"),
                ],
            }
        );
        return root;
    }

    private static SceneObject filterCell() => checkCell(ShopFilterDataSource.DefaultCell, withIcon: false);

    /// <summary>A pack's filter shows the mark of its format beside its name.</summary>
    private static SceneObject packFilterCell() => checkCell(ShopFilterDataSource.PacksCell, withIcon: true);

    private static SceneObject checkCell(string identifier, bool withIcon)
    {
        var width = withIcon ? FilterCellWidth - ControlSize.Icon - Space.Small : FilterCellWidth;
        var toggle = Ui.Toggle(null, width).Named("Check").Get(out CheckBox checkbox);
        var content = withIcon
            ? Ui.Row(Space.Small, Ui.Icon(Icons.Deck, ControlSize.Icon, Palette.Brass).Named(ShopFilterDataSource.IconName), toggle)
            : toggle;
        return Ui.Box(identifier, FilterCellWidth, ControlSize.Height, content.At(0f, 0f, -1f))
            .Solid()
            .With(new ListCell { Identifier = identifier }, new FilterClickController { checkbox = checkbox })
            .OnLayer(Ui.Layer);
    }
}
