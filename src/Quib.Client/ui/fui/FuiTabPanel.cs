namespace fhw.core.fui;

/// <summary>The page of a tab, which can rebuild itself each time it is opened.</summary>
public class FuiTabPanel : FuiControl
{
    [NotCopied]
    public virtual bool PanelActive
    {
        get => Visible;
        set
        {
            Visible.SetValue(value);
            if (value)
                RefreshTab();
        }
    }

    public virtual void RefreshTab() { }

    protected override void OnCreate() => bind(Visible, handleVisibleChange);

    protected virtual void handleVisibleChange(bool visible) => SceneObject.SetActive(visible);
}
