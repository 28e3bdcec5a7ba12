namespace fhw.core.ui;

/// <summary>
/// Shows a window of a long list in the canvas scroll view on its object: only the rows at the scroll bar's position are handed
/// to the instantiator, and the layout's padding stands for the rest, so that the view keeps the size of the whole list.
/// </summary>
public class PaddedSublistView : VersionedViewOfDataCompositions
{
    [Authored]
    public ProviderInstantiator providerInstantiator = null!;

    /// <summary>The height of a row, or its width in a row of rows.</summary>
    [Authored]
    public int rowHeight = 35;

    [Authored]
    public StackLayout layoutGroup = null!;

    [Authored]
    public int additionalFrontPadding;

    [Authored]
    public int additionalBackPadding;

    [Authored]
    public CanvasScrollBar scrollbar = null!;

    [Authored]
    public int activeRows = 15;

    /// <summary>The index in the whole list of the selected row.</summary>
    [NotCopied]
    public int selectedIndex;

    private readonly VersionedList<DataComposition> shownList = [];
    private RectTransform? contentRect;
    private int maxCount;

    /// <summary>The index in the whole list of the window's first row.</summary>
    [NotCopied]
    public int Range
    {
        get;
        set
        {
            field = value;
            if (Model is not null)
                dirtyUpdate();
        }
    }

    /// <summary>The rows that are handed to the instantiator now.</summary>
    public IReadOnlyList<DataComposition> ShownList => shownList;

    private bool vertical => scrollbar.Vertical;

    /// <summary>Moves the window to the scroll bar's position.</summary>
    public void UpdateRange()
    {
        if (maxCount <= 0)
            return;

        var hidden = maxCount - activeRows;
        if (hidden <= 0)
        {
            Range = 0;
            return;
        }

        // The bar's value runs from the bottom, so a column's first rows lie at its top end.
        var value = scrollbar.Value;
        var rows = (int)MathF.Floor(value * hidden) + (value > 0.5f ? 1 : 0);
        Range = vertical ? Math.Clamp(hidden - rows, 0, hidden) : rows;
    }

    public virtual void Event_IncrementCollection() => moveSelection(1);

    public virtual void Event_DecrementCollection() => moveSelection(-1);

    public DataComposition GetSelectedChildData() => Model[selectedIndex];

    public void SetSelectedIndex(DataComposition data) => selectedIndex = indexOf(data);

    protected override void OnStart()
    {
        base.OnStart();
        contentRect = GetComponent<ScrollView>()?.Content;
    }

    protected override void modelChanged()
    {
        providerInstantiator.Model = shownList;
        UpdateRange();
    }

    protected override void dirtyUpdate()
    {
        maxCount = Model.Count;
        var window = new List<DataComposition>(Math.Min(activeRows, Math.Max(0, maxCount - Range)));
        for (var index = Math.Max(0, Range); index < maxCount && index < Range + activeRows; index++)
            window.Add(Model[index]);
        StartRoutine(padNextFrame());
        shownList.Set(window);
    }

    private IEnumerator padNextFrame()
    {
        yield return null;
        var front = additionalFrontPadding + rowHeight * Range;
        // A list shorter than the window leaves nothing after it, rather than eating into the rows shown.
        var back = additionalBackPadding + Math.Max(0, maxCount - Range - activeRows) * rowHeight;
        // A column's front is its top; a row of rows begins at its right.
        (layoutGroup.Leading, layoutGroup.Trailing) = vertical ? (front, back) : (back, front);
        CanvasLayout.MarkDirty();
    }

    private void moveSelection(int step)
    {
        if (contentRect is not null)
            contentRect.AnchoredPosition += new Vector2(0f, step * rowHeight);
        selectedIndex += step;
    }

    private int indexOf(DataComposition data)
    {
        // Compositions are told apart by reference.
        for (var index = 0; index < Model.Count; index++)
            if (ReferenceEquals(Model[index], data))
                return index;
        return -1;
    }
}
