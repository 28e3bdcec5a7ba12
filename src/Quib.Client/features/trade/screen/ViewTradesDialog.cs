namespace jux.trade;

/// <summary>The trade screen's main view: the tabs of own, public, private and finished trades.</summary>
public sealed class ViewTradesDialog : FuiDialog
{
    [Authored]
    public ViewTradesMainPanel ViewTradesMainPanel = null!;

    /// <summary>Ignored while the game is quitting or once the panel is gone.</summary>
    public void RefreshTabDisplay(bool includePublicTab)
    {
        if (ViewTradesMainPanel.Exists && AppStateManager.Running())
            ViewTradesMainPanel.RefreshTabDisplay(includePublicTab);
    }

    public void RefreshActiveViewPanel(bool includePublicTab) => ViewTradesMainPanel.RefreshTabDisplay(includePublicTab);

    protected override void OnCreate()
    {
        base.OnCreate();
        bind(Visible, SceneObject.SetActive);
    }
}
