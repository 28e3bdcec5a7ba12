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

    /// <summary>Localization keys of the panel's texts, before and after everything has been downloaded once.</summary>
    public string DownloadAllText = "download.all.body";
    public string DownloadAgainText = "download.again.body";
    public string DownloadAllButtonText = "download.all";
    public string DownloadAgainButtonText = "download.again";

    private AssetBundleManager? bundleManager;

    protected override void OnCreate() => updateTexts();

    protected override void OnStart() => (bundleManager = Finder.FindOrThrow<AssetBundleManager>()).DownloadComplete += updateTexts;

    protected override void OnDestroyed() => bundleManager?.DownloadComplete -= updateTexts;

    protected override void OnFrame()
    {
        var downloading = bundleManager is { IsDownloadingAll: true };
        DownloadAllButton.IsEnabled = ClearAllButton.IsEnabled = !downloading;
        // The figure belongs to the bar: left beside a finished download it would read as one still under way.
        Slider.SceneObject.SetActive(downloading);
        PercentageLabel.SceneObject.SetActive(downloading);
        if (!downloading)
            return;

        Slider.Value = bundleManager!.GetDownloadAllProgress();
        PercentageLabel.Text = Slider.Value.ToString("P0", TextLocalization.CurrentCultureInfo);
    }

    private void updateTexts()
    {
        var again = GamePrefs.DownloadAllComplete.Value;
        DownloadAllBody.Text = L.LT(again ? DownloadAgainText : DownloadAllText);
        DownloadAllButtonLabel.Text = L.LT(again ? DownloadAgainButtonText : DownloadAllButtonText);
    }
}
