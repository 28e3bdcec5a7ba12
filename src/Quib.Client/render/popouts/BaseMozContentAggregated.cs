/*
 * Lets a group be used like a single content. The public methods call the lower-case abstract ones
 * for the group's own part and then forward to the contents below, so subclasses write only their
 * own part and need not forward. The area is the exception to plain forwarding: it is gathered
 * from the parts that are shown and merged into one rectangle.
 */
namespace fhw.core.ui;

/// <summary>A group of pop-out contents: every call goes to its own placement first, then to each content below it.</summary>
public abstract class BaseMozContentAggregated : Behaviour, IMozContent
{
    private List<IMozContent>? cachedSubMozContents;

    public abstract DataComposition? TargetData { get; }

    public abstract bool Active { get; }

    public void Activate(DataComposition? targetData)
    {
        // The group goes first, so that a subclass can switch on its scene object before the
        // contents below it are activated.
        activate(targetData);
        foreach (var sub in getAllSubMozContents())
            sub.Activate(targetData);
    }

    public void Deactivate()
    {
        deactivate();
        foreach (var sub in getAllSubMozContents())
            sub.Deactivate();
    }

    public void SetRootScreenPosition(Vector2 newRootScreenPosition)
    {
        setRootScreenPosition(newRootScreenPosition);
        foreach (var sub in getAllSubMozContents())
            sub.SetRootScreenPosition(newRootScreenPosition);
    }

    public ScreenRect GetScreenAreaOccupiedAtRootPosition(Vector2 rootScreenPosition)
    {
        List<ScreenRect> areas = [];
        if (getScreenAreaOccupiedAtRootPosition(rootScreenPosition) is { } own)
            areas.Add(own);
        foreach (var sub in getAllSubMozContents())
            if (shouldScreenAreaIncludeSubContent(sub) && sub.Active)
                areas.Add(sub.GetScreenAreaOccupiedAtRootPosition(rootScreenPosition));

        // With no area of its own and two active contents, the result encloses those two.
        if (areas.Count > 0)
            return ScreenRect.Encapsulating(areas);
        Log.Error($"The pop-out group {Name} covers nothing: it has no area of its own and nothing below it is shown");
        return default;
    }

    protected abstract void activate(DataComposition? targetData);

    protected abstract void deactivate();

    protected abstract void setRootScreenPosition(Vector2 newRootScreenPosition);

    /// <summary>
    /// Null means that the group adds no area of its own, which is not an error as long as some
    /// content below is shown.
    /// </summary>
    protected abstract ScreenRect? getScreenAreaOccupiedAtRootPosition(Vector2 rootScreenPosition);

    /// <summary>
    /// An override can leave a content out of the area only; it still receives every other call.
    /// </summary>
    protected virtual bool shouldScreenAreaIncludeSubContent(IMozContent subContent) => true;

    /// <summary>Collected once, inactive ones included; contents added below later are not seen.</summary>
    protected List<IMozContent> getAllSubMozContents()
    {
        if (cachedSubMozContents is null)
        {
            cachedSubMozContents = GetComponentsInChildren<IMozContent>(includeInactive: true);
            // The search can return the group itself, and leaving it in would make each forwarded
            // call recurse without end.
            cachedSubMozContents.Remove(this);
        }
        return cachedSubMozContents;
    }
}
