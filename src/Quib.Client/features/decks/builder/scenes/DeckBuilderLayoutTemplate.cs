using FreeTypePlugin;
using Sort = jux.collection.QuibSortUtil.CardSortMethods;

namespace jux.decks;

/// <summary>
/// The deck builder's page: the player's cards on the left, as a carousel, tiles or a list under three card tabs with a search,
/// a sort and the show-unowned switch; the deck on the right, one row for each family, trainer or energy, under its name and
/// card total, with close, make-Standard and save below it.
/// </summary>
public static class DeckBuilderLayoutTemplate
{
    private const float PanelHeight = 600f;
    internal const float CollectionWidth = 760f;
    private const float DeckWidth = 440f;
    internal const float ViewHeight = 440f;
    private const float TabWidth = 140f;
    private const float SearchWidth = 240f;
    internal const float SortWidth = 200f;
    private const float UnownedWidth = 170f;
    private const float ViewSwitchWidth = 84f;
    private const float FilterSwitchWidth = ControlSize.Icon + Space.Medium;
    private const int TileColumns = 6;
    private const float TileCardWidth = 104f;

    // Three cards larger than the tiles, with the arrows beside them, fill the collection's width.
    private const float CarouselCardWidth = 180f;
    private const int CarouselSlots = 3;
    private const float DeckRowWidth = 408f;

    // The deck list's bar and its step buttons stand at the right of its window; the wide layout holds three lines side by side.
    private const float ListStepButton = Space.Large;
    private const float ListBarRoom = ListStepButton + Space.Tiny;
    private const float DeckListWidth = DeckRowWidth - ListBarRoom;
    private const int ExpandedLines = 3;
    internal const float DeckLineWidth = (int)((DeckListWidth + ExpandedExtra) / ExpandedLines);

    private const float DeckListHeight = 410f;
    internal const float BadgeWidth = 44f;
    internal const float BadgeHeight = 22f;
    private const float CountWidth = 40f;
    private const float PlaceholderWidth = 320f;
    private const float EmptyWidth = 520f;
    private const float NameWidth = 260f;
    private const float ShowAllWidth = 172f;
    private const float ExpandedExtra = CollectionWidth + Space.Medium;
    private const float ExpandSeconds = 0.3f;
    private const float DeckInFront = -2f;

    internal static readonly TextLook copies = new(TypeSize.Caption, Palette.Ink, IsBold: true);
    private static readonly TextLook deckName = new(TypeSize.Heading, Palette.Text, IsDisplay: true, IsBold: true);
    private static readonly TextLook tallyLook = new(TypeSize.Heading, Palette.Brass, IsDisplay: true);

    [Template(DeckSceneTemplates.BuilderLayout)]
    private static SceneObject layout()
    {
        var managers = new SceneObject("DeckBuilder")
            .Tagged(Finder.TAG)
            .With(out OwnedStacks owned)
            .With(out UpdateStringSearchQuery updater);
        var buildDecks = new QuibDeckBuilderBuildDecks();
        var deckData = new QuibDeckBuilderDeckDataSource { buildDecks = buildDecks };
        var controller = new QuibDeckBuilderCollectionController
        {
            OwnedStacks = owned,
            updateStringSearchQuery = updater,
            deck = deckData,
            CardTemplate = Templates.Of<BaseCardRenderer>(dragCard),
        };
        (buildDecks.deckData, buildDecks.collectionData, deckData.collectionController) = (deckData, controller, controller);

        var tally = new QuibDeckBuilderActiveCardsInDeckTally();
        var collection = collectionSide(controller, deckData, tally, out var tabs, out var collectionControls);
        var deck = deckSide(deckData, controller, tally, tabs, out var widening);
        var root = Ui.Row(Space.Medium, Pivot.Top, collection, deck).Named("DeckBuilderLayout");
        // The deck's side is drawn over the collection's when it spreads across it.
        deck.Transform.LocalPosition = deck.Transform.LocalPosition with
        {
            Z = DeckInFront,
        };
        var toggle = new ToggleDeckbuilderExpandedView
        {
            layoutArea = widening.Lines,
            deckData = deckData,
            untoggledLayoutAreaMaxWidth = widening.Lines.MaxSize,
            toggledLayoutAreaMaxWidth = new(ExpandedLines * DeckLineWidth + 1f, 0f, 0f),
            untoggledScrollAreaSize = new(DeckListWidth, DeckListHeight),
            toggledScrollAreaSize = new(DeckListWidth + ExpandedExtra, DeckListHeight),
            scrollBar = widening.ListBar,
            collidersToDisableOnAnimate = collectionControls,
        };
        widening.ListBar.toggleView = toggle;
        var reach = new DeckListReach
        {
            Toggle = toggle,
            Deck = deckData,
            BuiltHeight = DeckListHeight,
        };
        deckData.expandedView = toggle;
        var animator = new Animator(expandedLayout(root, collection, widening));
        toggle.viewAnimator = animator;
        var legality = new DeckBuilderModifiedLegalMediator { deckData = deckData, collection = controller };
        // The carousel's and the tiles' cards are carried by the dragon, at the depth of the collection panel.
        var dragon = new DeckBuilderDragon { CardTemplate = controller.CardTemplate, DragArea = controller.Transform };
        return root.With(animator, toggle, reach, dragon).Holding(managers.With(buildDecks, legality)).OnLayer(Ui.Layer);
    }

    /// <summary>The pieces of the deck's side that move when it spreads over the collection's.</summary>
    private sealed record Widening(
        SceneObject[] Stretched,
        SceneObject[] LeftAligned,
        SceneObject[] Centred,
        ResizingTileLayoutArea Lines,
        HandleQuibScrollAreaScrollBar ListBar
    );

    /// <summary>
    /// The normal and the wide layout, and the moves between them: the deck's surfaces grow to the left over the collection, what
    /// stands at their left goes with the edge and what stands in their middle with the middle. The collection is put away once it
    /// is covered, and the list takes its width while nothing of it can be seen moving.
    /// </summary>
    private static AnimatorController expandedLayout(SceneObject root, SceneObject collection, Widening pieces)
    {
        var expand = new AnimationClip("Expand", ExpandSeconds).Event(0f, "Event_ScrollBarCannotBeVisible");
        var collapse = new AnimationClip("Collapse", ExpandSeconds)
            .Event(0f, "Event_ScrollBarCannotBeVisible")
            .Event(0f, "Event_ToggleLayoutMaxSize");
        void Both(Func<AnimationClip, float, float, AnimationClip> track)
        {
            track(expand, 0f, 1f);
            track(collapse, 1f, 0f);
        }

        foreach (var piece in pieces.Stretched)
        {
            var (path, scale, x) = (pathOf(root, piece), piece.Transform.LocalScale, piece.Transform.LocalPosition.X);
            Both(
                (clip, from, to) =>
                    clip.Stretch(
                            path,
                            (0f, scale + Vector3.Right * (ExpandedExtra * from)),
                            (ExpandSeconds, scale + Vector3.Right * (ExpandedExtra * to))
                        )
                        .MoveX(path, (0f, x - ExpandedExtra / 2f * from), (ExpandSeconds, x - ExpandedExtra / 2f * to))
            );
        }
        foreach (
            var (moved, share) in pieces.LeftAligned.Select(piece => (piece, 1f)).Concat(pieces.Centred.Select(piece => (piece, 0.5f)))
        )
        {
            var (path, x) = (pathOf(root, moved), moved.Transform.LocalPosition.X);
            Both(
                (clip, from, to) =>
                    clip.MoveX(path, (0f, x - ExpandedExtra * share * from), (ExpandSeconds, x - ExpandedExtra * share * to))
            );
        }
        var shelved = pathOf(root, collection);
        expand
            .Activate(shelved, (0f, true), (ExpandSeconds, false))
            .EventAtEnd("Event_ToggleLayoutMaxSize")
            .EventAtEnd("Event_ScrollBarCanBeVisible")
            .EventAtEnd("Event_ToggleAnimComplete");
        collapse.Activate(shelved, (0f, true)).EventAtEnd("Event_ScrollBarCanBeVisible").EventAtEnd("Event_ToggleAnimComplete");

        return toggleStates(expand, collapse);
    }

    /// <summary>A layout that rests in its normal or its wide form and plays the move between them when the parameter changes.</summary>
    internal static AnimatorController toggleStates(AnimationClip expand, AnimationClip collapse)
    {
        var expanded = ToggleDeckbuilderExpandedView.ExpandedParameter;
        return new AnimatorController()
            .State("Normal")
            .To("Expanding", When.True(expanded))
            .State("Expanding", expand)
            .Then("Wide")
            .To("Collapsing", When.False(expanded))
            .State("Wide")
            .To("Collapsing", When.False(expanded))
            .State("Collapsing", collapse)
            .Then("Normal")
            .To("Expanding", When.True(expanded));
    }

    /// <summary>The path from a layout's root to one of its pieces, for the tracks of its animations.</summary>
    internal static string pathOf(SceneObject root, SceneObject piece)
    {
        var names = new List<string>();
        for (
            var at = piece.Transform;
            at != root.Transform;
            at = at.Parent ?? throw new ArgumentException($"{piece.Name} is not in {root.Name}.")
        )
            names.Add(at.Name);
        names.Reverse();
        var path = string.Join('/', names);
        return root.Transform.Find(path) == piece.Transform
            ? path
            : throw new ArgumentException($"The path {path} leads to another piece than {piece.Name}.");
    }

    private static SceneObject collectionSide(
        QuibDeckBuilderCollectionController controller,
        QuibDeckBuilderDeckDataSource deck,
        QuibDeckBuilderActiveCardsInDeckTally tally,
        out QuibCollectionTabFilterButton[] tabs,
        out Collider[] controls
    )
    {
        var search = Ui.SearchField("Search", SearchWidth, "deckbuilder.collection.search").Get(out FTPInputField input);
        var sort = Ui.PopupList("Sort", SortWidth).Get(out FTPPopupList sortList);
        var dropdown = new QuibDeckBuilderDropdownSort { dropDown = sortList, quibCollection = controller };
        var unownedSwitch = new DeckBuilderToggleShowUnownedButton { panel = controller };
        var unowned = Ui.Toggle("deckbuilder.collection.unowned", UnownedWidth)
            .Named("ShowUnowned")
            .With(unownedSwitch)
            .Get(out CheckBox unownedBox);
        unownedBox.ChangedByClick.Add(unownedSwitch.OnChangedByClick);

        var tiles = tileView(controller, out var tileSource);
        var rows = DeckBuilderListView.Build(controller, sort, unowned, out var rowSource);
        var carousel = carouselView(out var wheel);
        (controller.tileCollectionList, controller.uiCollectionDataSource, controller.carouselController) = (tileSource, rowSource, wheel);
        var views = Ui.Row(
                Space.None,
                Ui.Tab("deckbuilder.view.tiles", tiles, ViewSwitchWidth).Named("Tiles"),
                Ui.Tab("deckbuilder.view.carousel", carousel, ViewSwitchWidth).Named("Carousel"),
                Ui.Tab("deckbuilder.view.list", rows, ViewSwitchWidth).Named("List")
            )
            .Named("Views")
            .Exclusive();

        tabs =
        [
            tab("deckbuilder.tab.creatures", DeckBuilderTabs.Vexling, CollectionDataType.Vexling),
            tab("deckbuilder.tab.trainers", DeckBuilderTabs.Trainer, CollectionDataType.Trainer),
            tab("deckbuilder.tab.energy", DeckBuilderTabs.Energy, CollectionDataType.Energy),
        ];
        var tabButtons = new SceneObject[tabs.Length];
        for (var i = 0; i < tabs.Length; i++)
        {
            var (key, name) = (tabKeys[i], tabNames[i]);
            var button = Ui.Tab(key, width: TabWidth)
                .Named(name)
                .Holding(
                    Ui.Text(null, TextLook.Strong with { Color = Palette.Brass }, CountWidth, align: Pivot.Right)
                        .Named("DeckCount")
                        .Get(out JuxFTPTextArea count)
                        .At(TabWidth / 2f - CountWidth / 2f - Space.Small, 0f, -1f)
                );
            (tabs[i].filterListCount, tabs[i].activeTally, tabs[i].searchInputField, tabs[i].sortDropdown) = (
                count,
                tally,
                input,
                dropdown
            );
            (tabs[i].collectionListController, tabs[i].deckListController) = (controller, deck);
            (tabs[i].tileScrollBar, tabs[i].listScrollBar) = (tileSource.uiList.ScrollBar!, rowSource.uiList.ScrollBar!);
            tabButtons[i] = button.With(tabs[i]);
        }

        var empty = Ui.Text(null, TextLook.Muted, EmptyWidth, lines: 2).Named("NothingToShow").Get(out JuxFTPTextArea emptyLabel);
        controller.NoFilteredCardsToDisplayLabel = emptyLabel;
        var dropArea = dropTarget("CollectionDrop", CollectionWidth - 2f * Space.Medium, ViewHeight, out var collectionTarget);
        controller.collectionDropTarget = collectionTarget;
        var collectionDrops = dropMessages(dropArea);
        var searchBar = search.With(new QuibDeckBuilderSearchBehaviour { searchData = controller, input = input });
        var header = Ui.Spread(CollectionWidth - 2f * Space.Large, Ui.Tabs(tabButtons), views);
        var filters = Ui.IconButton(Icons.Filter)
            .Named("Filters")
            .WithTooltip("collection.filter.open")
            .With(CollectionFilterDialogs.Opener(controller));
        // Beside the filter button, as in the collection's trade panel, a box that sets the filters aside without losing them.
        var filterSwitch = Ui.Toggle(null, FilterSwitchWidth, isOn: true)
            .Named("FiltersOn")
            .WithTooltip("collection.filter.enabled")
            .With(new ToggleFiltersEnabled { deckEditor = controller });
        // The filter button keeps to the right end, so that the switch can close up over the drop-down's place in the list view.
        var tools = Ui.Spread(
            CollectionWidth - 2f * Space.Large,
            Ui.Row(Space.Medium, searchBar, sort.With(dropdown), unowned),
            Ui.Row(Space.Small, filters, filterSwitch)
        );
        controls = [.. header.GetComponentsInChildren<Collider>(), .. tools.GetComponentsInChildren<Collider>()];
        var spot = tipSpot(new Vector2(CollectionWidth - 2f * Space.Medium, ViewHeight));
        // The carousel, which clips nothing away, rises over the tip into the room up to the top of the cards, which keeps its place
        // on a taller window.
        var ceiling = new SceneObject("TipCeiling").At(0f, ViewHeight / 2f - Space.Small).SpreadDown(0f);
        // On a taller window the panel reaches down: its tabs and tools keep to its top, and the cards take the room below them.
        var panel = Ui.Panel(
                CollectionWidth,
                PanelHeight,
                Ui.Column(
                        Space.Medium,
                        header,
                        tools,
                        Ui.Box(
                                "Cards",
                                CollectionWidth - 2f * Space.Medium,
                                ViewHeight,
                                carousel,
                                tiles,
                                rows,
                                empty,
                                dropArea,
                                spot,
                                ceiling
                            )
                            .ReachingDown()
                            .With(
                                new TipRoom
                                {
                                    Spot = spot.RequireComponent<TipSpot>(),
                                    Lists = [tileSource.uiList, rowSource.uiList],
                                    Lifted = [carousel.Transform],
                                    Ceiling = ceiling.Transform,
                                }
                            )
                    )
                    .With(new SpareHeight { Move = -0.5f })
            )
            .ReachingDown();
        // Tagged, so that the deck list and the card counts find the controller's energy groups.
        collectionDrops.target = panel.Named("Collection").With(controller).Tagged(Finder.TAG);
        return collectionDrops.target;
    }

    private static readonly string[] tabKeys = ["deckbuilder.tab.creatures", "deckbuilder.tab.trainers", "deckbuilder.tab.energy"];
    private static readonly string[] tabNames = ["Creatures", "Trainers", "Energy"];

    private static QuibCollectionTabFilterButton tab(string key, string criteria, CollectionDataType type) =>
        new() { searchCriteria = criteria, sortType = type };

    private static SceneObject deckSide(
        QuibDeckBuilderDeckDataSource deck,
        QuibDeckBuilderCollectionController controller,
        QuibDeckBuilderActiveCardsInDeckTally tally,
        QuibCollectionTabFilterButton[] tabs,
        out Widening widening
    )
    {
        var list = deckList(deck, out var lines, out var bar);
        deck.tabs = tabs;
        var placeholder = Ui.Column(
                Space.Small,
                Ui.Icon(Icons.Plus, ControlSize.Icon * 2f, Palette.MutedText),
                Ui.Text("deckbuilder.deck.empty", TextLook.Muted, PlaceholderWidth, lines: 3)
            )
            .Named("NoCards");
        deck.noCardsPlaceholder = placeholder;
        var tallyText = Ui.Text(null, tallyLook, ControlSize.ButtonWidth, align: Pivot.Right)
            .Named("Tally")
            .Get(out JuxFTPTextArea tallyLabel);
        tally.label = tallyLabel;
        var showAllIcon = Ui.Icon(Icons.Grid, ControlSize.SmallIcon, Palette.Brass).Get(out SpriteWidget iconSprite);
        var iconSwap = new SpriteStateManagerSwap
        {
            target = iconSprite,
            initialIconSet = new IconSet(Icons.Grid, Icons.Grid, Icons.Grid, Icons.Grid),
            secondaryIconSet = new IconSet(Icons.List, Icons.List, Icons.List, Icons.List),
        };
        var showAll = Ui.Pressable(
                "ShowAll",
                Sprites.QuietButton,
                ShowAllWidth,
                ControlSize.Height,
                Ui.Row(
                    Space.Small,
                    showAllIcon,
                    Ui.Text(
                            "deckbuilder.deck.showall",
                            TextLook.Strong with
                            {
                                Color = Palette.Brass,
                            },
                            ShowAllWidth - ControlSize.SmallIcon - 2f * Space.Medium,
                            align: Pivot.Left
                        )
                        .Named("Caption")
                        .Get(out JuxFTPTextArea showAllCaption)
                )
            )
            .Get(out ButtonBase showAllButton)
            .With(iconSwap)
            .OnClick(deck.ToggleShowAll);
        (deck.showAllButton, deck.showAllLabel, deck.showAllIcon) = (showAllButton, showAllCaption, iconSwap);
        var close = Ui.QuietButton("deckbuilder.deck.close", ControlSize.ButtonWidth - Space.Large)
            .Named("CloseDeck")
            .With<QuibDeckBuidlerCloseDeckBuilderButton>();
        // The button's click reaches the behaviours on it by message, so none of them is wired to its click as well.
        close.OnKey(Key.Escape);
        var makeStandard = Ui.Button("deckbuilder.deck.makestandard", ControlSize.ButtonWidth - Space.Large)
            .Named("MakeStandard")
            .With(new QuibDeckBuilderMakeModifiedButtonBehaviour { deckBuilderBuildDecks = deck.buildDecks, DeckData = deck })
            .Get(out ButtonBase makeModifiedButton);
        var opener = new OpenSaveDeckConfirmation { buildDecks = deck.buildDecks };
        var save = Ui.PrimaryButton("deckbuilder.deck.save", ControlSize.ButtonWidth - Space.Large, Icons.Save)
            .Named("SaveDeck")
            .With(opener)
            .Get(out ButtonBase saveButton);
        (deck.makeModifiedButton, deck.saveButton) = (makeModifiedButton, saveButton);
        var drop = dropTarget("DeckDrop", DeckRowWidth, DeckListHeight, out var deckTarget);
        controller.deckDropTarget = deckTarget;
        dropMessages(drop).target = controller.SceneObject;
        var name = Ui.Text("deckbuilder.deck.title", deckName, NameWidth, align: Pivot.Left).Named("DeckName");
        var hint = Ui.Caption("deckbuilder.deck.hint", DeckWidth - 2f * Space.Large - ShowAllWidth - Space.Small, align: Pivot.Left)
            .Named("DeckHint");
        var well = Ui.Well(
            Ui.Box(
                "DeckCards",
                DeckRowWidth,
                DeckListHeight,
                list.At(-ListBarRoom / 2f, 0f),
                bar.scrollBarRoot.At(DeckRowWidth / 2f - ListStepButton / 2f, 0f),
                placeholder,
                drop
            ),
            Space.Tiny
        );
        var buttons = Ui.Row(Space.Small, close, makeStandard, save).Named("DeckButtons").KeptDown();
        // Beside the collection, the panel and its well reach down a taller window, and the buttons keep to its foot.
        var panel = Ui.Panel(
                DeckWidth,
                PanelHeight,
                Ui.Column(
                        Space.Medium,
                        Ui.Spread(DeckWidth - 2f * Space.Large, name, tallyText.With(tally)).Named("DeckHeading"),
                        Ui.Spread(DeckWidth - 2f * Space.Large, hint, showAll).Named("DeckHints"),
                        well.Named("DeckWell").ReachingDown(),
                        buttons
                    )
                    .With(new SpareHeight { Move = -0.5f })
            )
            .ReachingDown();
        widening = new(
            [
                .. panel.Children.Where(child => child.GetComponent<SpriteWidget>() is not null),
                well.Transform.Find("Background")!.SceneObject,
            ],
            [name, hint],
            [buttons, placeholder],
            lines,
            bar
        );
        return panel.Named("Deck").With(deck, new QuibDeckDragTarget());
    }

    /// <summary>
    /// The deck list: its rows, one line each and three to a line in the wide layout, seen through a gliding window that the
    /// wheel, the bar, its step buttons and a drag of the rows scroll.
    /// </summary>
    private static SceneObject deckList(
        QuibDeckBuilderDeckDataSource deck,
        out ResizingTileLayoutArea lines,
        out HandleQuibScrollAreaScrollBar bar
    )
    {
        // A line wider than one row and narrower than two holds one.
        lines = new ResizingTileLayoutArea { MaxSize = new(DeckLineWidth + 1f, 0f, 0f) };
        var rows = new LayoutListRenderer
        {
            ItemRenderer = Templates.Of<QuibDeckBuilderCardsInDeckRenderer>(DeckRowTemplates.deckRow),
            // The list chooses the row whose card was clicked, and lets go of the one chosen before.
            ConsumeClicks = false,
        };
        var content = new SceneObject(OrthoScrollCamera.ContentPath).With(new BoxCollider(), lines, rows);
        var area = new QuibScrollArea
        {
            Size = new(DeckListWidth, DeckListHeight),
            ScrollableArea = rows,
            MouseWheelBehavior = ScrollAreaBase.MouseWheelBehaviors.NONE,
        };
        var window = Ui.Box("DeckList", DeckListWidth, DeckListHeight, content).With(area).OnLayer(Ui.Layer);
        // On a taller window the bar's track grows with the list, its step buttons at its ends.
        var track = Ui.ScrollBar(DeckListHeight - 2f * (ListStepButton + Space.Tiny)).Get(out ScrollBar scrollBar).ReachingDown();
        var up = Ui.IconButton(Icons.Up, ListStepButton)
            .Named("DeckListUp")
            .Get(out ButtonBase back)
            .With(new SpareHeight { Move = -0.5f });
        var down = Ui.IconButton(Icons.Down, ListStepButton).Named("DeckListDown").Get(out ButtonBase forward).KeptDown();
        bar = new HandleQuibScrollAreaScrollBar
        {
            scrollbar = scrollBar,
            scrollArea = area,
            decrementScrollButton = back,
            incrementScrollButton = forward,
            scrollBarRoot = Ui.Column(Space.Tiny, up, track, down).Named("DeckListBar"),
            scrollBarCanBeVisible = true,
        };
        window.With(bar, new UIDraggableQuibScrollArea { handleScrollAreaScrollBar = bar });
        (deck.deckScrollArea, deck.deckList) = (area, rows);
        return window;
    }

    private static SceneObject dropTarget(string name, float width, float height, out BoxCollider area) =>
        Ui.Box(name, width, height).Solid().At(0f, 0f, -20f).With<QuibCollectionDragTarget>().Get(out area);

    // A line of the collection list dropped on the area reaches the collection panel.
    private static QuibDeckBuilderDragAndDrop_MessageHandler dropMessages(SceneObject area)
    {
        var handler = new QuibDeckBuilderDragAndDrop_MessageHandler
        {
            functionName = nameof(QuibDeckBuilderCollectionController.handleDropItem),
        };
        area.With(handler);
        return handler;
    }

    /// <summary>
    /// Where the help tip stands while a deck is open: at the foot of the collection's cards, which make room for it above it, rather
    /// than in the screen's corner over them. It keeps to the foot of cards that a taller window lengthens.
    /// </summary>
    private static SceneObject tipSpot(Vector2 cards)
    {
        var card = TipCardTemplates.Loose();
        var size = Ui.SizeOf(card);
        return new SceneObject("TipSpot")
            .With(new TipSpot { CardTemplate = card.AsTemplate() })
            .At(cards.X / 2f - Space.Large - size.X / 2f, -cards.Y / 2f + Space.Medium + size.Y / 2f, -1f)
            .KeptDown();
    }

    private static SceneObject tileView(QuibDeckBuilderCollectionController controller, out DeckBuilderTileListDataSource source)
    {
        var tile = collectionCard(
            new SimpleQuibCollectionItem { BasicSelectionOnly = true, hasToggle = false },
            DeckBuilderTileListDataSource.CellIdentifier,
            TileCardWidth,
            withCell: true
        );
        var list = Ui.List("Tiles", ViewHeight, tile, TileColumns, Space.Small).Get(out ListView view);
        source = new DeckBuilderTileListDataSource { uiList = view, clickActionReceiver = controller };
        return list.With(source).Inactive();
    }

    private static SceneObject carouselView(out Carousel carousel)
    {
        var item = collectionCard(new SimpleQuibCollectionItemTradeable(), "CarouselCard", CarouselCardWidth, withCell: false);
        var counts = new DeckBuilderCarouselAnimator();
        return Ui.Carousel("Carousel", item, CarouselSlots, animator: counts).Get(out carousel).Inactive();
    }

    /// <summary>
    /// A card of the collection's views drawn at a width: the copies not yet in the deck on a brass badge below it, a glow behind it
    /// while chosen and the mark of a card not looked at yet. A carousel's card carries the trade tags, which its front card shows.
    /// </summary>
    internal static SceneObject collectionCard(SimpleQuibCollectionItem item, string name, float width, bool withCell)
    {
        var scale = width / CardTemplates.Width;
        var height = CardTemplates.Height * scale;
        var front = CardTemplates.Front().Scaled(scale);
        item.CardRendererTemplate = new SceneObject("Card", front)
            .With(new SubscriptionProvider(), new BaseCardRenderer { Front = front })
            .OnLayer(Ui.Layer)
            .AsTemplate();
        var anchor = new SceneObject("CardAnchor").At(0f, BadgeHeight / 2f);
        var badge = Ui.Stack(
                Ui.Sprite(Sprites.Pill, BadgeWidth, BadgeHeight, Palette.Brass),
                Ui.Text(null, copies, BadgeWidth).Named("Copies").Get(out JuxFTPTextArea label)
            )
            .Named("Badge")
            .At(0f, -height / 2f + BadgeHeight / 2f, -2f)
            .Inactive();
        var glow = Ui.Glow(width + Space.Medium, height + Space.Medium, Palette.Chosen)
            .Named("Glow")
            .At(0f, BadgeHeight / 2f, 1f)
            .Inactive();
        // In the lower right corner of the picture, where it covers neither the name and the hit points above nor the trade tags
        // over the top of the picture, nor the evolution line in the lower left corner; room is kept for the ribbon's breathing. A
        // card too narrow for the full ribbon to keep to the right of the picture's middle, where the creature stands, takes the
        // small one, whose word is as large.
        var fullRibbon = new Vector2(CollectionItemTemplates.MarkerWidth, CollectionItemTemplates.MarkerHeight);
        var small = fullRibbon.X * CollectionItemTemplates.MarkerPulse > width / 2f - 2f * Space.Tiny;
        var ribbon = (small ? CollectionItemTemplates.SmallMarkerSize : fullRibbon) * CollectionItemTemplates.MarkerPulse;
        var (markerWidth, markerHeight) = (ribbon.X, ribbon.Y);
        var marker = new SceneObject("NewMarker").At(
            width / 2f - markerWidth / 2f - Space.Tiny,
            BadgeHeight / 2f + height / 2f - height * CardTemplates.ArtBottomShare + markerHeight / 2f + Space.Tiny,
            -3f
        );
        (item.CardAnchor, item.CardQtyAnchor, item.cardCount, item.highlight, item.qtyItemRoot) = (
            anchor.Transform,
            badge,
            label,
            glow,
            badge
        );
        (item.NewItemNotificationAnchor, item.NewItemNotificationDisplay) = (
            marker.Transform,
            Templates.Load(small ? CollectionItemTemplates.SmallNewItemMarker : CollectionItemTemplates.NewItemMarker)
        );
        item.ShowsCopiesLeft = !item.UseCurrentCardCount;
        var root = Ui.Box(name, width + Space.Small, height + BadgeHeight + Space.Small, glow, anchor, badge, marker);
        if (item is SimpleQuibCollectionItemTradeable tradeable)
            // Over the top of the picture, below the name band.
            root.Holding(
                TradeCollectionItemTemplates
                    .Toggles(tradeable)
                    .At(0f, BadgeHeight / 2f + height / 2f - 1.5f * ControlSize.Smallest - Space.Medium, -4f)
            );
        root.Solid().With(item, new DragSource());
        if (withCell)
            root.With(new ListCell { Identifier = name });
        else
            root.With(new MonoElement { Size = Ui.SizeOf(root) });
        return root.OnLayer(Ui.Layer);
    }

    /// <summary>The card that follows the pointer while a card is dragged: drawn as a tile is, without its count.</summary>
    internal static SceneObject dragCard()
    {
        var front = CardTemplates.Front().Scaled(TileCardWidth / CardTemplates.Width);
        return new SceneObject("DraggedCard", front)
            .With(new SubscriptionProvider(), new BaseCardRenderer { Front = front })
            .OnLayer(Ui.Layer)
            .AsTemplate();
    }
}
