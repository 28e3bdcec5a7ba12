/*
 * Tints one widget through the model's GetAdjustedColor, passing two colours read off the widget
 * itself: one at start, one when the model changes. With no widget authored, a routine searches
 * the children frame by frame, and model callbacks that arrive meanwhile only set flags. The
 * routine acts on those flags once it has the widget.
 */
namespace jux.rewards;

/// <summary>
/// Darkens or restores a widget of a reward cell with its group's factor; without a widget set, it takes the first below it.
/// </summary>
public sealed class AdjustWidgetColorSubscriber : VersionedSubscriber<DarkenHierarchyByGroupingComponent>
{
    [Authored(Optional = true)]
    public Widget? widget;

    [Authored(Optional = true)]
    public string identifier = RewardChevron.RewardGrouping;

    private Color initialColor = Color.White;
    private Color startingColor;
    private Routine? widgetLoader;
    private bool setStartingColor;
    private bool adjustWidgetColor;

    private bool loading => widgetLoader is { IsDone: false };

    protected override void start()
    {
        if (widget is not null)
            initialColor = widget.Color;
        else
            widgetLoader = StartRoutine(findWidget());
    }

    protected override void modelChanged()
    {
        if (loading)
            setStartingColor = true;
        else if (widget is not null)
            startingColor = widget.Color;
    }

    protected override void dirtyUpdate()
    {
        // Several updates during the search collapse into one flag, since the later replay asks
        // the model for its colour at that moment.
        if (loading)
            adjustWidgetColor = true;
        else if (widget is not null)
            widget.Color = Model.GetAdjustedColor(identifier, startingColor, initialColor);
    }

    private IEnumerator findWidget()
    {
        while ((widget = GetComponentInChildren<Widget>()) is null)
            yield return new WaitForEndOfFrame();
        widgetLoader = null;
        initialColor = widget.Color;
        // The starting colour is taken before the tint below, which reads it and would otherwise
        // work from an unset colour.
        if (setStartingColor)
        {
            setStartingColor = false;
            startingColor = widget.Color;
        }
        if (adjustWidgetColor)
        {
            adjustWidgetColor = false;
            widget.Color = Model.GetAdjustedColor(identifier, startingColor, initialColor);
        }
    }
}
