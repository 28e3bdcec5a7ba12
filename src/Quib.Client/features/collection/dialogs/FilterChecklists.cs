/*
 * Builds the scrolling checklists of the filter dialogs and wires each one to the data source that
 * fills it. A public method creates the source, has checklist() turn one or two freshly built rows
 * into the cell templates of a ListView, and then hands that view back to the source. The row
 * builders differ in renderer, arrows and tick boxes, but they all end in row(), which places the
 * content and gives the renderer its label, background and band sprites. Where a number search is
 * wanted, numberSearch() builds it and its FilterCardByString goes to the source as well.
 */
using Type = jux.collection.CollectionFilterModel.CollectionType;

namespace jux.collection;

/// <summary>
/// The checklists of the filter dialogs: sets under their series, card details under their categories, and the number
/// search inside one set. Rows of a group share a band that opens at its head and closes at its last row.
/// </summary>
public static class FilterChecklists
{
    /// <summary>
    /// The number search is laid out to this full width, while list rows give up the scroll room:
    /// 420 - 16 = 404.
    /// </summary>
    public const float Width = 420f;

    private const float RowHeight = 34f;
    /// <summary>
    /// Five rows and the four gaps between them: 5 * 34 + 4 * 2 = 178. Changing the count of
    /// visible rows means changing both factors.
    /// </summary>
    private const float ListHeight = 5f * RowHeight + 4f * RowGap;
    private const float RowGap = 2f;
    private const float ScrollRoom = 16f;
    private const float RowWidth = Width - ScrollRoom;
    private const float Indent = Space.Large;
    private const float IconSide = 22f;

    // Wide enough for the longest language's example, after the caret while the field has the keyboard.
    private const float NumberFieldWidth = 140f;
    /// <summary>
    /// Has to equal Space.Small: the label widths count the margins at both ends of a row and the
    /// Space.Small gaps between its pieces together, as multiples of this one value.
    /// </summary>
    private const float Inset = Space.Small;

    /// <summary>Rows between groups, alternately; the head of a group; its last row.</summary>
    private static readonly string[] bands =
    [
        Sprites.RowDark,
        Sprites.RowLight,
        Sprites.RowGroupHead,
        Sprites.RowGroupHeadLight,
        Sprites.RowGroupFoot,
        Sprites.RowGroupFootLight,
    ];

    /// <summary>
    /// Flat rows belong to no group, so they have neither head nor foot bands.
    /// </summary>
    private static readonly string[] flatBands = [Sprites.RowDark, Sprites.RowLight];

    /// <summary>The sets of a tab kind under their series, with the number search below.</summary>
    public static SceneObject Sets(Type type, bool withNumberSearch = true)
    {
        var source = new ExpansionCollapsibleDataSource { collectionType = type };
        var list = checklist("Sets", source, seriesRow(), setRow());
        // The view can only be linked here, because checklist() needs the finished source to
        // attach it to the scrolling piece.
        source.uiList = list.view;
        if (!withNumberSearch)
            return list.piece.Named("SetChecklist");
        var search = numberSearch(out var byString);
        // CheckState and AssignSet on this object open the search and name its set, so the source
        // needs it to pass on what is ticked.
        source.filterByString = byString;
        return Ui.Column(Space.Small, Pivot.Left, list.piece, search).Named("SetChecklist");
    }

    /// <summary>One row for each set, with the number search below; the energy dialog leaves out the sets without energy.</summary>
    public static SceneObject FlatSets()
    {
        var source = new ExpansionSetDataSource();
        var list = checklist("Sets", source, flatSetRow());
        source.uiList = list.view;
        var search = numberSearch(out var byString);
        source.filterByString = byString;
        return Ui.Column(Space.Small, Pivot.Left, list.piece, search).Named("SetChecklist");
    }

    /// <summary>The card details of a tab kind under their categories.</summary>
    public static SceneObject Attributes(Type type)
    {
        var source = new AttributeCollapsibleDataSource { collectionType = type };
        var list = checklist("Attributes", source, categoryRow(), attributeRow());
        source.uiList = list.view;
        return list.piece.Named("AttributeChecklist");
    }

    /// <summary>The card details of one attribute group, one row each, without categories.</summary>
    public static SceneObject FlatAttributes(CardAttributeFilterDataSource.AttributeFilterType group)
    {
        var source = new CardAttributeFilterDataSource { FilterType = group };
        var list = checklist("Attributes", source, flatAttributeRow());
        source.uiList = list.view;
        return list.piece.Named("AttributeChecklist");
    }

    /// <summary>
    /// Gives back two things: the framed piece for the layout, and the bare view inside it, which
    /// the caller must set on the source. The rows are turned into templates here, so a caller
    /// builds new ones for each list.
    /// </summary>
    private static (SceneObject piece, ListView view) checklist(string name, ListDataSource source, params SceneObject[] rows)
    {
        var view = new ListView
        {
            CellTemplates = [.. rows.Select(row => row.OnLayer(Ui.Layer).AsTemplate<ListCell>())],
            CellSize = new Vector2(RowWidth, RowHeight),
            Spacing = new Vector2(RowGap, RowGap),
        };
        var piece = ScrollBuilders.scrolling(name, RowWidth, ListHeight, view).With(source);
        return (Ui.Well(piece), view);
    }

    /// <summary>The number search, under a shield that says why it waits while not exactly one set is chosen.</summary>
    private static SceneObject numberSearch(out FilterCardByString search)
    {
        var entry = Ui.InputField("SetNumber", "collection.filter.number.placeholder", NumberFieldWidth).Get(out FTPInputField input);
        var clear = Ui.IconButton(Icons.Close, ControlSize.Height, Sprites.QuietButton)
            .Named("ClearNumber")
            .With(new ClearSearchInput { input = input });
        var field = Ui.Row(Space.Tiny, entry, clear);
        // Measured with the clear button already in the row, so that the shield covers the button
        // as well as the entry.
        var fieldSize = Ui.SizeOf(field);
        var shield = Ui.Surface(
                Sprites.Well,
                fieldSize.X,
                fieldSize.Y,
                Ui.Text("collection.filter.number.oneSet", TextLook.Muted, fieldSize.X - 2f * Inset)
            )
            .Named("NumberShield")
            .At(0f, 0f, -1f)
            .Solid();
        // Both fields are set before the behaviour is attached, since its OnCreate subscribes to
        // input.OnChange. It sits on the outer row and not on the shield, because CheckState
        // switches the shield off while the search is usable.
        search = new FilterCardByString { disabledShield = shield, input = input };
        // Caption, gap and field add up to Width, whatever size the field turns out to have.
        return Ui.Row(
                Space.Small,
                Ui.Caption("collection.filter.number", Width - fieldSize.X - Space.Small, align: Pivot.Left),
                Ui.Stack(field, shield)
            )
            .Named("NumberSearch")
            .With(search);
    }

    /// <summary>
    /// Has two click areas, the box and the rest of the row, each with its own
    /// ExpansionSeriesButton but both pointing at the same renderer. The box can show a partial
    /// mark besides the full one, which is why its marks go to the renderer and not to a CheckBox.
    /// </summary>
    private static SceneObject seriesRow()
    {
        var renderer = new ExpansionListSeriesRenderer { Identifier = ExpansionCollapsibleDataSource.SeriesCellIdentifier };
        var box = tickBox(out var socket, out var full, showsOwnState: false).Solid();
        var partial = Ui.Icon(Icons.Minus, ControlSize.SmallIcon, Palette.Brass).Named("Partial").At(0f, 0f, -1f);
        box.Holding(partial);
        var arrows = new[]
        {
            Ui.Icon(Icons.Right, ControlSize.SmallIcon, Palette.MutedText).Named("Folded"),
            Ui.Icon(Icons.Down, ControlSize.SmallIcon, Palette.MutedText).Named("Unfolded"),
        };
        // The four insets are the two row margins, the gap after the box and the gap between arrow
        // and label.
        var labelWidth = RowWidth - ControlSize.Icon - ControlSize.SmallIcon - 4f * Inset;
        var rest = Ui.Row(
                Space.Small,
                Ui.Stack(arrows),
                Ui.Text(null, TextLook.Strong, labelWidth, align: Pivot.Left).Get(out JuxFTPTextArea label)
            )
            .Named("Fold")
            .Solid();
        // row() has to come after the box holds its partial mark and before the return; the
        // buttons are added to pieces that already lie inside the built row.
        var built = row(renderer, rest, box, label);
        renderer.checkboxSprite = socket;
        renderer.arrows = arrows;
        // The order is partial first, full second, as the arrows are folded first, unfolded
        // second.
        renderer.checkmarks = [partial, full.SceneObject];
        box.With(
            new ExpansionSeriesButton
            {
                seriesButtonType = SeriesButtonType.Checkbox,
                seriesRenderer = renderer,
                listCell = renderer,
            }
        );
        // Leaves seriesButtonType at its default, which sets this button apart from the Checkbox
        // one on the box.
        rest.With(new ExpansionSeriesButton { seriesRenderer = renderer, listCell = renderer });
        return built;
    }

    /// <summary>
    /// The identifier comes from ExpansionCollapsibleDataSource, the source that Sets() pairs with
    /// this template; the two have to stay matched.
    /// </summary>
    private static SceneObject setRow()
    {
        var renderer = new ExpansionListSetRenderer { Identifier = ExpansionCollapsibleDataSource.SetCellIdentifier };
        return iconRow(renderer, Indent, icon => renderer.icon = icon);
    }

    /// <summary>
    /// Names its own bands up front, because row() would otherwise fill the empty list with the
    /// grouped ones.
    /// </summary>
    private static SceneObject flatSetRow()
    {
        var renderer = new ExpansionSetListRenderer { Identifier = ExpansionSetDataSource.CellIdentifier, spriteNames = flatBands };
        return iconRow(renderer, 0f, icon => renderer.icon = icon);
    }

    /// <summary>
    /// Has arrows but no tick box, so the label loses only the arrow and three insets: two margins
    /// and one gap.
    /// </summary>
    private static SceneObject categoryRow()
    {
        var renderer = new ExpansionListCategoryRenderer { Identifier = AttributeCollapsibleDataSource.CategoryCellIdentifier };
        var arrows = new[]
        {
            Ui.Icon(Icons.Right, ControlSize.SmallIcon, Palette.MutedText).Named("Folded"),
            Ui.Icon(Icons.Down, ControlSize.SmallIcon, Palette.MutedText).Named("Unfolded"),
        };
        var content = Ui.Row(
            Space.Small,
            Ui.Stack(arrows),
            Ui.Text(null, TextLook.Strong, RowWidth - ControlSize.SmallIcon - 3f * Inset, align: Pivot.Left).Get(out JuxFTPTextArea label)
        );
        renderer.arrows = arrows;
        return row(renderer, content, null, label);
    }

    /// <summary>
    /// The label starts further in than the category above it. The gap piece is Space.Small short
    /// of Indent because the row adds that much spacing after it.
    /// </summary>
    private static SceneObject attributeRow()
    {
        var renderer = new ExpansionListAttributeRenderer { Identifier = AttributeCollapsibleDataSource.AttributeCellIdentifier };
        var box = tickBox(out var socket, out var mark);
        var content = Ui.Row(
            Space.Small,
            Ui.Gap(Indent - Space.Small),
            box,
            Ui.Text(null, TextLook.Body, RowWidth - Indent - ControlSize.Icon - 3f * Inset, align: Pivot.Left).Get(out JuxFTPTextArea label)
        );
        renderer.checkboxSprite = socket;
        renderer.checkbox = box.RequireComponent<CheckBox>();
        return row(renderer, content, null, label);
    }

    /// <summary>
    /// The ungrouped twin of attributeRow: no indent, so the label is wider by Indent, and its own
    /// flat bands.
    /// </summary>
    private static SceneObject flatAttributeRow()
    {
        var renderer = new CardAttributeFilterRenderer
        {
            Identifier = CardAttributeFilterDataSource.CellIdentifier,
            spriteNames = flatBands,
        };
        var box = tickBox(out var socket, out var mark);
        var content = Ui.Row(
            Space.Small,
            box,
            Ui.Text(null, TextLook.Body, RowWidth - ControlSize.Icon - 3f * Inset, align: Pivot.Left).Get(out JuxFTPTextArea label)
        );
        renderer.checkboxSprite = socket;
        renderer.checkbox = box.RequireComponent<CheckBox>();
        return row(renderer, content, null, label);
    }

    /// <summary>
    /// Shared by the grouped and the flat set rows. The caller's callback stores the icon loader on
    /// its own renderer type, since this method knows only the base type. With an indent of 0 the
    /// gap piece is left out, as its width would come to minus Space.Small.
    /// </summary>
    private static SceneObject iconRow(ExpansionListRenderer renderer, float indent, Action<AssetBundleTexture> takeIcon)
    {
        var box = tickBox(out var socket, out var mark);
        var icon = Ui.Picture(null, IconSide, IconSide).Named("SetIcon").With(out AssetBundleTexture loader);
        var content = Ui.Row(
            Space.Small,
            indent > 0f ? Ui.Gap(indent - Space.Small) : null,
            box,
            icon,
            Ui.Text(null, TextLook.Body, RowWidth - indent - ControlSize.Icon - IconSide - 4f * Inset, align: Pivot.Left)
                .Get(out JuxFTPTextArea label)
        );
        renderer.checkboxSprite = socket;
        // Finds the CheckBox that tickBox() attached; a box made with showsOwnState false has none
        // to find.
        renderer.checkbox = box.RequireComponent<CheckBox>();
        takeIcon(loader);
        return row(renderer, content, null, label);
    }

    /// <summary>A checkbox that only shows a state: the row takes the click.</summary>
    private static SceneObject tickBox(out SpriteWidget socket, out Widget mark, bool showsOwnState = true)
    {
        // The mark lies at -1 to show over the socket. Without showsOwnState no CheckBox is
        // attached, and the caller has to pass the mark on to whatever drives it.
        var box = Ui.Box(
            "Tick",
            ControlSize.Icon,
            ControlSize.Icon,
            Ui.Sprite(Sprites.CheckBox, ControlSize.Icon, ControlSize.Icon).Get(out socket),
            Ui.Sprite(Sprites.CheckMark, ControlSize.Icon, ControlSize.Icon).Named("Full").At(0f, 0f, -1f).Get(out mark)
        );
        return showsOwnState ? box.With(new CheckBox { CheckMark = mark }) : box;
    }

    /// <summary>
    /// The last step of each row builder. A null box means that the content already holds whatever
    /// tick box the row has.
    /// </summary>
    private static SceneObject row(ExpansionListRenderer renderer, SceneObject content, SceneObject? box, JuxFTPTextArea label)
    {
        var line = box is null ? content : Ui.Row(Space.Small, box, content);
        var left = -RowWidth / 2f + Inset + Ui.SizeOf(line).X / 2f;
        var row = Ui.ListRow(renderer, RowWidth, RowHeight, line.At(left, 0f, -1f));
        row.Get(out SpriteWidget background);
        renderer.backgrounds = [background];
        // Only an empty list is filled, so a renderer that was given flatBands keeps them.
        if (renderer.spriteNames.Length == 0)
            renderer.spriteNames = bands;
        renderer.label = label;
        return row;
    }
}
