/*
 * Forwards the two paging flags of an IPaginatedDisplay, such as PageableArea, as events. OnStart
 * takes the display on the same object as the model, and dirtyUpdate passes both flags to
 * announce, which invokes an event only for a changed value.
 */
namespace fhw.core.ui.canvas.collections;

/// <summary>Tells the arrow buttons of the paged display on its object when they can be used.</summary>
public sealed class EventsForCanPageDisplay : VersionedView<IPaginatedDisplay>
{
    [Authored]
    public BoolEvent onCanDecrement = new();

    [Authored]
    public BoolEvent onCanIncrement = new();

    /// <summary>
    /// Null until first announced, so an initial false is sent too.
    /// </summary>
    private bool? cachedCanDecrement;
    private bool? cachedCanIncrement;

    protected override void OnStart()
    {
        Model = GetComponent<IPaginatedDisplay>();
        base.OnStart();
    }

    protected override void dirtyUpdate()
    {
        announce(onCanDecrement, Model.CanDecrementDisplay, ref cachedCanDecrement);
        announce(onCanIncrement, Model.CanIncrementDisplay, ref cachedCanIncrement);
    }

    private static void announce(BoolEvent to, bool can, ref bool? announced)
    {
        if (announced != can)
            to.Invoke(can);
        announced = can;
    }
}
