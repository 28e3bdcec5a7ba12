namespace jux.playmat;

/// <summary>
/// The status window of a card or player: one row for each lasting effect on it, three to a page, paged by two arrows. Effects
/// that read alike show once, and those that do not apply now never show.
/// </summary>
public sealed class SpecialVisualizationsDetail : VersionedSubscriber<VisualizationsData>
{
    public const int RowsPerPage = 3;

    [Authored]
    public SpecialVisualizationsDetailItem rendererTemplate = null!;

    [Authored]
    public WidgetTable list = null!;

    [Authored]
    public SpecialVisualizationsShiftIndexComponent[] ShiftArrows = [];

    [Authored]
    public int maxVisualizationsToDisplayAmount = RowsPerPage;

    /// <summary>The window around the rows, shown only while it has a row: a card without lasting effects hangs none beside it.</summary>
    [Authored(Optional = true)]
    public SceneObject? frame;

    /// <summary>The counts beside the same view, whose first slot's kind leads the rows.</summary>
    [Authored(Optional = true)]
    public AnimateSpecialVisualizationUpdates? animationHandler;

    private readonly List<SpecialVisualization> visuals = [];
    private readonly List<SpecialVisualization> renderedVisuals = [];
    private readonly List<SpecialVisualizationsDetailItem> renderers = [];
    private readonly HashSet<VisualizationTypes> alreadyDisplayedType = [];
    private readonly HashSet<string> alreadyDisplayedText = [];

    /// <summary>The last page step asked for. It is kept, so that a rebuild for a changed model steps again.</summary>
    public int changeAmount { get; set; }

    public int CurrentlyViewedIndex { get; private set; }

    public int FinalIndexToDisplay { get; private set; }

    public int TotalVisualsCount => visuals.Count;

    /// <summary>Set by the view that hangs the window, to the side it hangs on.</summary>
    public bool AnchorIconRight { get; set; }

    public IReadOnlyList<SpecialVisualization> RenderedVisuals => renderedVisuals;

    public IReadOnlyList<SpecialVisualizationsDetailItem> Renderers => renderers;

    public void ChangeCurrentViewIndex(int step)
    {
        changeAmount = step;
        updateRenderers();
    }

    public void updateRenderers()
    {
        foreach (var row in renderers)
            row.SceneObject.Destroy();
        renderers.Clear();

        displayRenderers();
        frame?.SetActive(renderers.Count > 0);
        foreach (var arrow in ShiftArrows)
            arrow.UpdateDisplay();
        list.Reposition();
        list.RepositionNow = true;
    }

    protected override void dirtyUpdate() => updateRenderers();

    private void displayRenderers()
    {
        renderedVisuals.Clear();
        visuals.Clear();
        if (Model?.AllVisualizations is { Length: > 0 } all)
        {
            HashSet<SpecialVisualization> distinct = new(SpecialVisualizationComparer.Instance);
            var shown = all.Where(distinct.Add).Where(each => each.Arrow != VisualizationArrows.NotApplied);
            // The kind of the counts' first slot first, helpful without counts, in a stable order, so that effects of one kind keep
            // the server's order.
            Comparison<SpecialVisualization> order =
                animationHandler is null || animationHandler.Slot0ArrowType == VisualizationArrows.Positive
                    ? VisualizationsData.SortPositiveToNegativeVisualization
                    : VisualizationsData.SortNegativeToPositiveVisualization;
            visuals.AddRange(shown.Order(Comparer<SpecialVisualization>.Create(order)));
        }

        updateIndexes();

        alreadyDisplayedType.Clear();
        alreadyDisplayedText.Clear();
        for (var index = CurrentlyViewedIndex; index < FinalIndexToDisplay; index++)
        {
            var visual = visuals[index];
            var hasType = visual.DisplayType is > VisualizationTypes.Nothing;
            var text = visual.HangerText?.DisplayText;
            var hasText = !string.IsNullOrEmpty(text);
            var duplicate = hasType && !alreadyDisplayedType.Add(visual.DisplayType!.Value);
            if (hasText && !alreadyDisplayedText.Add(text!))
                continue;
            if (!(hasType || hasText) || duplicate)
                continue;

            var row = rendererTemplate.InstantiateAndZero(list.Transform)!;
            // Drawn by the camera that draws the window.
            row.Transform.SetLayerRecursively(list.SceneObject.Layer);
            row.SetIconAnchor(AnchorIconRight);
            renderers.Add(row);
            row.UpdateVisualization(visual);
            renderedVisuals.Add(visual);
        }
    }

    private void updateIndexes()
    {
        var (count, perPage) = (visuals.Count, maxVisualizationsToDisplayAmount);
        var step = CurrentlyViewedIndex + changeAmount;
        if (changeAmount == 0 || step <= 0)
            CurrentlyViewedIndex = 0;
        else if (step < count)
            CurrentlyViewedIndex = step;
        else if (step > count)
            CurrentlyViewedIndex = Math.Max(0, count - perPage);

        FinalIndexToDisplay = Math.Min(CurrentlyViewedIndex + perPage, count);
    }
}
