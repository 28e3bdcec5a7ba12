namespace fhw.core.fui;

/// <summary>A search box, whose text a screen reads from its monitor.</summary>
public class FuiStringFilterBox : FuiControl
{
    [Authored]
    public UIInputMonitor InputMonitor = null!;

    protected override void OnCreate() => bind(Visible, SceneObject.SetActive);
}
