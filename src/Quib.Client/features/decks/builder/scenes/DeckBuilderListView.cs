using static jux.decks.DeckBuilderCollectionSide;
using static jux.decks.DeckBuilderLayoutTemplate;
using Sort = jux.collection.QuibSortUtil.CardSortMethods;

namespace jux.decks;

/// <summary>
/// The deck builder's list view of the collection: a row for each card of the tab shown, in columns of its own kind of card, under
/// headers that sort the rows.
/// </summary>
internal static class DeckBuilderListView
{
    private const float ListRowHeight = 40f;
    private const float HeaderHeight = 32f;

    /// <summary>The sort arrow beside each heading, as large as the collection screen's.</summary>
    private const float HeaderArrowSize = ControlSize.SmallIcon;

    /// <summary>
    /// What parts one column from the next: ten columns share the row, and each is as wide as its longest value or its heading with
    /// the arrow, so the gap is narrow.
    /// </summary>
    private const float ColumnGap = 3f;

    /// <summary>The rows of the list view under the column headers of the card tab shown, which sort the rows.</summary>
    internal static SceneObject Build(
        QuibDeckBuilderCollectionController controller,
        SceneObject sortDropdown,
        SceneObject afterSort,
        out QuibDeckBuilderCollectionDataSource source
    )
    {
        var width = CollectionWidth - 2f * Space.Large;
        var list = Ui.List("Rows", ViewHeight - HeaderHeight, vexlingRow(width)).Get(out ListView view);
        view.CellTemplates =
        [
            .. view.CellTemplates,
            trainerRow(width).OnLayer(Ui.Layer).AsTemplate<ListCell>(),
            energyRow(width).OnLayer(Ui.Layer).AsTemplate<ListCell>(),
        ];
        source = new QuibDeckBuilderCollectionDataSource { uiList = view, clickActionReceiver = controller };
        var prefs = new SetListViewSortPrefs { isCollectionSort = false };
        var headers = new DeckBuilderListHeaders
        {
            panel = controller,
            sortDropdown = sortDropdown,
            afterSort = [afterSort],
            sortRoom = SortWidth + Space.Medium,
        };
        // On a taller window the view reaches down: the headers keep to its top, under the search, and the rows take the room below.
        // They stand over the rows, which lie left of their scroll bar.
        var (over, above) = ((width - Ui.SizeOf(list).X) / 2f, (ViewHeight - HeaderHeight) / 2f);
        headers.headers[DeckBuilderTabs.Vexling] = headerRow(vexlingColumns, CollectionDataType.Vexling, width, controller, prefs)
            .At(over, above)
            .UnderHeader();
        headers.headers[DeckBuilderTabs.Trainer] = headerRow(trainerColumns, CollectionDataType.Trainer, width, controller, prefs)
            .At(over, above)
            .UnderHeader();
        headers.headers[DeckBuilderTabs.Energy] = headerRow(energyColumns, CollectionDataType.Energy, width, controller, prefs)
            .At(over, above)
            .UnderHeader();
        return Ui.Box(
                "ListView",
                width,
                ViewHeight,
                [.. headers.headers.Values, list.With(source).At(0f, -HeaderHeight / 2f).ReachingDown()]
            )
            .With(prefs, headers)
            .Inactive();
    }

    /// <summary>One header for each column, each over its column; the one whose order is in force is marked.</summary>
    private static SceneObject headerRow(
        Column[] columns,
        CollectionDataType type,
        float width,
        QuibDeckBuilderCollectionController controller,
        SetListViewSortPrefs prefs
    )
    {
        SceneObject header(Column column)
        {
            var cell = width * column.Share;
            var arrow = Ui.Icon(Icons.Down, HeaderArrowSize, Palette.MutedText).Named("Arrow");
            var sort = new DeckBuilderHeaderSort
            {
                ButtonSortMethod = column.Method,
                reverseSortMethod = column.Reverse,
                sortArrow = arrow.Transform,
                listType = type,
                sortPref = prefs,
                deckBuilderController = controller,
            };
            var pressable = Ui.Pressable(
                    column.Name,
                    Sprites.QuietButton,
                    cell - Space.Tiny,
                    HeaderHeight - Space.Tiny,
                    Ui.Sprite(Sprites.TabSelected, cell - Space.Tiny, HeaderHeight - Space.Tiny).Get(out Widget mark),
                    // The caption begins where its column's values begin. The arrow's picture has its own margin, which parts it
                    // from the caption, and lets it reach to the column's edge, past the header's ground by what that margin leaves
                    // empty.
                    Ui.Row(Space.None, Ui.Caption(column.Header, cell - HeaderArrowSize - ColumnGap / 2f, align: Pivot.Left), arrow)
                        .At(ColumnGap / 4f, 0f)
                )
                // The header hears the click itself.
                .With(new CheckBox { CheckMark = mark }, sort);
            sort.checkbox = pressable.RequireComponent<CheckBox>();
            return Ui.Box(column.Name, cell, HeaderHeight, pressable);
        }

        return Ui.Row(Space.None, [.. columns.Select(header)]).Named("Header" + type).Exclusive();
    }

    /// <summary>
    /// A column of the list view: its share of the row, the key of its header and the orders its header chooses; a mark column shows
    /// a tick or a cross where the others show text, and a symbol column the picture of an energy's type. A text column of
    /// <paramref name="Lines"/> 2 breaks a value too long for one line onto a second, within the row's height.
    /// </summary>
    private readonly record struct Column(
        string Name,
        float Share,
        string Header,
        Sort Method,
        Sort Reverse,
        bool IsMark = false,
        bool IsSymbol = false,
        int Lines = 1
    );

    /// <summary>The copies owned, first in every kind of line.</summary>
    private static Column quantity(float share) =>
        new("Quantity", share, "deckbuilder.column.owned", Sort.HighestQuantityFirst, Sort.LowestQuantityFirst);

    // Each heading is given the room of its caption and arrow in either language, and a column of values the room of its longest
    // value: the longest creature's name, the longest name that one evolves from, and the longest stage ("Half card", "Restored").
    // The Russian names are longer than a line of either name column allows, so those two break onto a second line, and the name
    // that one evolves from has the room of its longest word ("окаменелость", of a fossil's name).
    private static readonly Column[] vexlingColumns =
    [
        quantity(0.0904f),
        new(
            "Name",
            0.2072f,
            "deckbuilder.column.name",
            Sort.AlphabeticalAZAndNewestToOldest,
            Sort.AlphabeticalZAAndNewestToOldest,
            Lines: 2
        ),
        new("Energy", 0.0699f, "deckbuilder.column.energy", Sort.Energy, Sort.Energy),
        new("Stage", 0.0938f, "deckbuilder.column.stage", Sort.Stage, Sort.Stage),
        new("HP", 0.0566f, "deckbuilder.column.hp", Sort.HP, Sort.HP),
        new("GrowsFrom", 0.1521f, "deckbuilder.column.evolvesfrom", Sort.EvolvesFrom, Sort.EvolvesFrom, Lines: 2),
        new("Ability", 0.0831f, "deckbuilder.column.ability", Sort.HasAbility, Sort.HasAbility, IsMark: true),
        new("Retreat", 0.0898f, "deckbuilder.column.retreat", Sort.Retreat, Sort.Retreat),
        new("Weakness", 0.0784f, "deckbuilder.column.weakness", Sort.Weakness, Sort.Weakness),
        new("Resistance", 0.0787f, "deckbuilder.column.resistance", Sort.Resistance, Sort.Resistance),
    ];

    private static readonly Column[] trainerColumns =
    [
        quantity(0.1f),
        new("Name", 0.4f, "deckbuilder.column.name", Sort.AlphabeticalAZAndNewestToOldest, Sort.AlphabeticalZAAndNewestToOldest),
        new("Kind", 0.2f, "deckbuilder.column.kind", Sort.CardType, Sort.CardType),
        new("Set", 0.3f, "deckbuilder.column.set", Sort.SetAndNumber, Sort.SetAndNumberReverse),
    ];

    // The first column holds the word that marks a basic energy as free, which is longer in Russian than any count.
    private static readonly Column[] energyColumns =
    [
        quantity(0.125f),
        new("Name", 0.475f, "deckbuilder.column.name", Sort.AlphabeticalAZAndNewestToOldest, Sort.AlphabeticalZAAndNewestToOldest),
        new("Symbol", 0.15f, "deckbuilder.column.energy", Sort.Energy, Sort.Energy, IsSymbol: true),
        new("Kind", 0.25f, "deckbuilder.column.kind", Sort.CardType, Sort.CardType),
    ];

    private static SceneObject listRowOf(
        QuibDeckBuilderListItemRenderer cell,
        string identifier,
        float width,
        Column[] columns,
        Dictionary<string, Action<JuxFTPTextArea>> binds,
        Action<SpriteWidget>? bindMark = null,
        Action<EnergyIconTextureRenderer>? bindSymbol = null
    )
    {
        cell.Identifier = identifier;
        var texts = new List<SceneObject>();
        foreach (var column in columns)
        {
            if (column.IsMark)
            {
                var room = width * column.Share - ColumnGap;
                var icon = Ui.Icon(Icons.Check, ControlSize.SmallIcon).Get(out SpriteWidget mark);
                bindMark?.Invoke(mark);
                // Under the start of its header, as the texts are.
                texts.Add(Ui.Box(column.Name, room, ListRowHeight, icon.At(-(room - ControlSize.SmallIcon) / 2f, 0f)));
                continue;
            }
            if (column.IsSymbol)
            {
                var room = width * column.Share - ColumnGap;
                var picture = new SceneObject("Icon")
                    .Scaled(ControlSize.Icon, ControlSize.Icon)
                    .With(out TextureWidget texture, new TextureWidget());
                picture.With(out AssetBundleTexture bundle, new AssetBundleTexture { Texture = texture, RunOnStart = false });
                picture.With(
                    out EnergyIconTextureRenderer symbol,
                    new EnergyIconTextureRenderer { iconTexture = texture, assetBundleTexture = bundle }
                );
                bindSymbol?.Invoke(symbol);
                texts.Add(Ui.Box(column.Name, room, ListRowHeight, picture.At(-(room - ControlSize.Icon) / 2f, 0f)));
                continue;
            }
            var text = Ui.Text(null, TextLook.Body, width * column.Share - ColumnGap, column.Lines, Pivot.Left)
                .Named(column.Name)
                .Get(out JuxFTPTextArea label);
            binds[column.Name](label);
            texts.Add(text);
        }
        var row = Ui.ListRow(cell, width, ListRowHeight, Ui.Row(ColumnGap, [.. texts]).At(0f, 0f, -1f)).Get(out SpriteWidget background);
        cell.background = background;
        cell.selectionButton = row.AddComponent(new ImageButton { Target = background, NormalSprite = Sprites.RowLight });
        return row;
    }

    private static SceneObject vexlingRow(float width)
    {
        var cell = new QuibDeckBuilderListItemRenderer_Vexling();
        return listRowOf(
            cell,
            DeckBuilderTabs.Vexling,
            width,
            vexlingColumns,
            new()
            {
                ["Quantity"] = label => cell.cardQuantity = label,
                ["Name"] = label => cell.cardName = label,
                ["Energy"] = label => cell.cardEnergy = label,
                ["Stage"] = label => cell.cardStage = label,
                ["HP"] = label => cell.cardHP = label,
                ["GrowsFrom"] = label => cell.cardBaseEvolution = label,
                ["Retreat"] = label => cell.cardRetreatCost = label,
                ["Weakness"] = label => cell.cardWeakness = label,
                ["Resistance"] = label => cell.cardResistance = label,
            },
            mark => cell.abilityCheckMark = mark
        );
    }

    private static SceneObject trainerRow(float width)
    {
        var cell = new QuibDeckBuilderListItemRenderer_Trainer();
        return listRowOf(
            cell,
            DeckBuilderTabs.Trainer,
            width,
            trainerColumns,
            new()
            {
                ["Quantity"] = label => cell.cardQuantity = label,
                ["Name"] = label => cell.cardName = label,
                ["Kind"] = label => cell.cardType = label,
                ["Set"] = label => cell.cardSet = label,
            }
        );
    }

    private static SceneObject energyRow(float width)
    {
        var cell = new QuibDeckBuilderListItemRenderer_Energy();
        return listRowOf(
            cell,
            DeckBuilderTabs.Energy,
            width,
            energyColumns,
            new()
            {
                ["Quantity"] = label => cell.cardQuantity = label,
                ["Name"] = label => cell.cardName = label,
                ["Kind"] = label => cell.cardStage = label,
            },
            bindSymbol: symbol => cell.cardEnergy = symbol
        );
    }
}
