/*
 * Builds the scene tree for a popup that lists a model's filters. Build joins one
 * GenericFilterSetDataSource to the list view it fills and to the reset and apply buttons, while
 * row makes the cell that the view uses as its template. At run time the FilterWindowController on
 * the dialog's root hands the window's data to the SubscriptionProvider beside it.
 */
namespace jux.collection;

/// <summary>
/// The generic filter window: the filters that a list's model offers, each with a checkbox, over reset, apply and close.
/// The ticks count only once applied.
/// </summary>
public static class FilterWindow
{
    public const string Path = "collection/filters/Window";

    private const float RowWidth = 360f;
    private const float RowHeight = 40f;
    /// <summary>
    /// Counts the rows in view at once, not the filters; the list itself scrolls.
    /// </summary>
    private const int VisibleRows = 4;
    private const float ButtonWidth = 112f;

    [Template(Path)]
    public static SceneObject Build()
    {
        var source = new GenericFilterSetDataSource { AllowsSelection = false };
        var view = new ListView
        {
            CellTemplates = [row().OnLayer(Ui.Layer).AsTemplate<ListCell>()],
            CellSize = new Vector2(RowWidth, RowHeight),
            Spacing = new Vector2(Space.Tiny, Space.Tiny),
        };
        source.list = view;
        // Each visible row is counted with one gap, so the viewport is 4 × (40 + Space.Tiny) high.
        var list = ScrollBuilders.scrolling("Filters", RowWidth, VisibleRows * (RowHeight + Space.Tiny), view).With(source);
        var reset = Ui.Button("collection.filter.reset", ButtonWidth, Icons.Undo).Named("ResetFilters").Get(out ButtonBase resetButton);
        var apply = Ui.PrimaryButton("collection.filter.apply", ButtonWidth).Named("ApplyFilters").Get(out ButtonBase applyButton);
        source.resetDelegate = resetButton;
        source.applyDelegate = applyButton;
        var body = Ui.Column(
            Space.Medium,
            Ui.Title("shop.filter.title", RowWidth + Space.Large, Pivot.Left),
            Ui.Well(list),
            Ui.Row(
                Space.Small,
                reset,
                apply,
                Ui.Button(CommonTexts.Close, ButtonWidth).Named("CloseFilters").With<ClosePopupBehaviour>().OnKey(Key.Escape)
            )
        );
        // Both behaviours must sit on the same object, because the controller requires the
        // provider among its own components when it is created.
        return Ui.Dialog("FilterWindow", Ui.SizeOf(body).X + 2f * Space.Huge, body)
            .With(new SubscriptionProvider(), new FilterWindowController())
            .OnLayer(Ui.Layer);
    }

    private static SceneObject row()
    {
        // The toggle gives up an icon's width and one gap, which leaves room for the icon beside
        // it within the row.
        var toggle = Ui.Toggle(null, RowWidth - ControlSize.Icon - Space.Small).Get(out CheckBox box);
        toggle.Get(out JuxFTPTextArea label);
        var icon = Ui.Icon(Icons.Deck, ControlSize.SmallIcon, Palette.Brass).Named("Icon").Get(out SpriteWidget sprite);
        // One instance serves twice: the renderer refers to it and the row carries it as a
        // component.
        var controller = new FilterClickController { checkbox = box };
        return Ui.Row(Space.Small, icon, toggle)
            .Named("FilterRow")
            .With(
                new GenericFilterCheckboxRenderer
                {
                    Identifier = GenericFilterSetDataSource.CellIdentifier,
                    Icon = sprite,
                    label = label,
                    ClickController = controller,
                },
                controller
            );
    }
}
