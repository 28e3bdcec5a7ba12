namespace jux.app;

/// <summary>The panel that downloads all card pictures: its texts, buttons and progress.</summary>
public sealed class ShowDownloadAllProgress : Behaviour
{
    [Authored]
    public WidgetSlider Slider = null!;

    [Authored]
    public ButtonBase DownloadAllButton = null!;

    [Authored]
    public ButtonBase ClearAllButton = null!;

    [Authored]
    public JuxFTPTextArea PercentageLabel = null!;

    [Authored]
    public JuxFTPTextArea DownloadAllBody = null!;

    [Authored]
    public JuxFTPTextArea DownloadAllButtonLabel = null!;

    private AssetBundleManager? bundleManager;

    protected override void OnCreate() => updateTexts();

    protected override void OnStart() => (bundleManager = Finder.FindOrThrow<AssetBundleManager>()).DownloadComplete += updateTexts;

    protected override void OnDestroyed() => bundleManager?.DownloadComplete -= updateTexts;

    protected override void OnFrame()
    {
        var downloading = bundleManager is { IsDownloadingAll: true };
        DownloadAllButton.IsEnabled = ClearAllButton.IsEnabled = !downloading;
        Slider.SceneObject.SetActive(downloading);
        if (!downloading)
            return;

        Slider.Value = bundleManager!.GetDownloadAllProgress();
        PercentageLabel.Text = Slider.Value.ToString("P0", TextLocalization.CurrentCultureInfo);
    }

    private void updateTexts()
    {
        var again = GamePrefs.DownloadAllComplete.Value;
        DownloadAllBody.Text = L.LT(again ? "download.again.body" : "download.all.body");
        DownloadAllButtonLabel.Text = L.LT(again ? "download.again" : "download.all");
    }
}
