using FreeTypePlugin;
using static jux.decks.DeckBuilderLayoutTemplate;

namespace jux.decks;

/// <summary>
/// The collection's side of the deck builder: three card tabs with the counts of their cards in the deck, the views' switch, the
/// search, the sort, the show-unowned switch and the filters over the cards shown as tiles, a carousel or a list, which take a dropped
/// card of the deck back, and the spot of the help tip while a deck is open.
/// </summary>
internal static class DeckBuilderCollectionSide
{
    private const float TabWidth = 140f;
    private const float SearchWidth = 240f;
    internal const float SortWidth = 200f;
    private const float UnownedWidth = 170f;

    // Room for the Russian "Карусель" at its own size.
    private const float ViewSwitchWidth = 90f;
    private const float FilterSwitchWidth = ControlSize.Icon + Space.Medium;
    private const float CountWidth = 40f;
    private const float EmptyWidth = 520f;

    internal static SceneObject Build(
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

        var tiles = DeckBuilderCardViews.tileView(controller, out var tileSource);
        var rows = DeckBuilderListView.Build(controller, sort, unowned, out var rowSource);
        var carousel = DeckBuilderCardViews.carouselView(out var wheel);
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
            tab(DeckBuilderTabs.Vexling, CollectionDataType.Vexling),
            tab(DeckBuilderTabs.Trainer, CollectionDataType.Trainer),
            tab(DeckBuilderTabs.Energy, CollectionDataType.Energy),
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
            .WithTooltip(CollectionFilterDialogs.OpenKey)
            .With(CollectionFilterDialogs.Opener(controller));
        // Beside the filter button, as in the collection's trade panel, a box that sets the filters aside without losing them.
        var filterSwitch = Ui.Toggle(null, FilterSwitchWidth, isOn: true)
            .Named("FiltersOn")
            .WithTooltip(CollectionFilterDialogs.EnabledKey)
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
    private static readonly string[] tabNames = ["Vexlings", "Trainers", "Energy"];

    private static QuibCollectionTabFilterButton tab(string criteria, CollectionDataType type) =>
        new() { searchCriteria = criteria, sortType = type };

    /// <summary>
    /// Where the help tip stands while a deck is open: at the foot of the collection's cards, which make room for it above it, rather
    /// than in the screen's corner over them. It is a low card, as wide as the cards less their margins, so that the carousel's cards
    /// keep their size above it on a 16:9 window. It keeps to the foot of cards that a taller window lengthens.
    /// </summary>
    private static SceneObject tipSpot(Vector2 cards)
    {
        var card = TipCardTemplates.Low(cards.X - 2f * Space.Large);
        var size = Ui.SizeOf(card);
        return new SceneObject("TipSpot")
            .With(new TipSpot { CardTemplate = card.AsTemplate() })
            .At(0f, -cards.Y / 2f + Space.Small + size.Y / 2f, -1f)
            .KeptDown();
    }
}
