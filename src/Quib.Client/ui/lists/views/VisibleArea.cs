namespace fhw.core.layout.itemlist;

/// <summary>The part of a list that can be seen, in the list's own space.</summary>
public class VisibleArea : Behaviour
{
    [Authored]
    private Bounds area;

    private event Action? OnVisibleAreaChanged;

    [NotCopied]
    public Bounds Area
    {
        get
        {
            recalculate();
            return area;
        }
        set
        {
            if (value == area)
                return;

            area = value;
            OnVisibleAreaChanged?.Invoke();
        }
    }

    public void AddOnVisibleAreaChangedHandler(Action handler) => OnVisibleAreaChanged += handler;

    public void RemoveOnVisibleAreaChangedHandler(Action handler) => OnVisibleAreaChanged -= handler;

    /// <summary>Runs before each reading. An override that follows something sets <see cref="Area"/> here.</summary>
    protected virtual void recalculate() { }
}
