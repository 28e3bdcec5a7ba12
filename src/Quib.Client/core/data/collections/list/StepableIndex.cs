namespace fhw.core.data.versionedList;

/// <summary>A position for stepping or paging through a list of known length.</summary>
public class StepableIndex : VersionedModel
{
    private int index;
    private int? previousIndex;
    private int? nextIndex;
    private ulong cached;

    /// <summary>Whether stepping past one end arrives at the other.</summary>
    public bool Circular
    {
        get;
        set => change(ref field, value);
    } = true;

    /// <summary>Whether the position keeps to multiples of <see cref="StepSize"/>.</summary>
    public bool UsePages
    {
        get;
        set => change(ref field, value);
    } = true;

    public int StepSize
    {
        get;
        set => change(ref field, Math.Max(value, 1));
    } = 1;

    public int TotalItems
    {
        get;
        set => change(ref field, Math.Max(value, 0));
    }

    public int Index
    {
        get
        {
            update();
            return index;
        }
    }

    public bool HasPrevious
    {
        get
        {
            update();
            return previousIndex.HasValue;
        }
    }

    public bool HasNext
    {
        get
        {
            update();
            return nextIndex.HasValue;
        }
    }

    public void StepNext()
    {
        update();
        stepTo(nextIndex);
    }

    public void StepPrevious()
    {
        update();
        stepTo(previousIndex);
    }

    /// <summary>The position is brought into range when it is next read.</summary>
    public void StepToIndex(int index) => change(ref this.index, index);

    private void stepTo(int? target)
    {
        if (target is null)
            return;

        index = target.Value;
        markDirty();
    }

    private int enforcePages(int position) => UsePages ? position / StepSize * StepSize : position;

    private void update()
    {
        if (cached == Version)
            return;

        cached = Version;
        previousIndex = nextIndex = null;
        if (TotalItems == 0)
            return;

        // The position just past the last item is a valid one.
        index = enforcePages(Math.Clamp(index, 0, TotalItems));
        var (previous, next) = (index - StepSize, index + StepSize);

        if (previous >= 0)
            previousIndex = previous;
        else if (Circular)
            previousIndex = UsePages ? TotalItems - 1 : TotalItems + previous;

        if (Circular || next < TotalItems)
            nextIndex = next % TotalItems;
    }
}
