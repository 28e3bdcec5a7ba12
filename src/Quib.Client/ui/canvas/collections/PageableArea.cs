/*
 * Copies the current page of the model into itemList, which the instantiator view shows as its own
 * model. The two events start the turn routine, which waits for the optional trigger, moves
 * startingIndex and refills the page through dirtyUpdate. A new model starts again at the first
 * item.
 */
namespace fhw.core.ui.canvas.collections;

/// <summary>Hands another view one page of its list at a time, turning pages behind an animation.</summary>
public sealed class PageableArea : VersionedViewOfDataCompositions, IPaginatedDisplay
{
    [Authored]
    public VersionedViewOfDataCompositions instantiator = null!;

    [Authored(Optional = true)]
    public BlockingTrigger? pageLeftTrigger;

    [Authored(Optional = true)]
    public BlockingTrigger? pageRightTrigger;

    [Authored]
    public int itemsPerPage = 8;

    private readonly VersionedList<DataComposition> itemList = [];
    private int startingIndex;
    private bool paging;
    private ulong version;

    public bool CanDecrementDisplay => startingIndex > 0;

    /// <summary>
    /// With 20 items and 8 a page, starts 0 and 8 allow another step (16 &lt; 20), but 16 does not
    /// (24 &gt; 20).
    /// </summary>
    public bool CanIncrementDisplay => startingIndex + itemsPerPage < count;

    /// <summary>
    /// Adds the own counter because a page turn changes the flags while the model's version stands
    /// still.
    /// </summary>
    public ulong Version => version + (Model?.Version ?? 0);

    private int count => Model?.Count ?? 0;

    public void Event_DecrementDisplay()
    {
        if (!paging && CanDecrementDisplay)
            StartRoutine(turn(pageLeftTrigger, -itemsPerPage));
    }

    public void Event_IncrementDisplay()
    {
        if (!paging && CanIncrementDisplay)
            StartRoutine(turn(pageRightTrigger, itemsPerPage));
    }

    protected override void OnStart()
    {
        base.OnStart();
        instantiator.Model = itemList;
    }

    protected override void OnDisabled()
    {
        // A stopped routine never reaches its last line, so paging is cleared here; otherwise both
        // events would stay ignored.
        StopAllRoutines();
        paging = false;
    }

    protected override void modelChanged()
    {
        startingIndex = 0;
        dirtyUpdate();
    }

    protected override void dirtyUpdate()
    {
        itemList.Set(Model?.Skip(startingIndex).Take(itemsPerPage) ?? []);
        version++;
    }

    private IEnumerator turn(BlockingTrigger? trigger, int step)
    {
        paging = true;
        yield return trigger.OrNull()?.TriggerAndBlock();
        // Worked out after the wait, since the count may have changed meanwhile. The inner Max
        // keeps the upper bound at 0 for an empty list, where Clamp would throw on -1.
        startingIndex = Math.Clamp(startingIndex + step, 0, Math.Max(0, count - 1));
        dirtyUpdate();
        paging = false;
    }
}
