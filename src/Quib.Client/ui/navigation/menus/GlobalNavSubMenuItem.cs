namespace jux.ui;

/// <summary>An entry of a sub menu that is not always on offer.</summary>
public abstract class GlobalNavSubMenuItem : Behaviour
{
    private GlobalNavSubMenuLayoutManager? layout;

    public abstract bool IsEnabled();

    public void SetLayoutManager(GlobalNavSubMenuLayoutManager manager) => layout = manager;

    protected void updateLayout() => layout?.RefreshLayout();
}
