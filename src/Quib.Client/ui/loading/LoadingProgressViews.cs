namespace jux.ui;

/// <summary>Shows the overall progress of what is loading, and a line for each item.</summary>
public abstract class LoadingProgressView : VersionedSubscriber<LoadableDataComponent>
{
    private const float CatchUpPerFrame = 0.9f;

    /// <summary>Shown in place of the items' lines.</summary>
    [Authored(Optional = true)]
    public string StaticDisplayString = "";

    private float shown;

    protected override void start() => showProgress(0f);

    protected override void update()
    {
        base.update();
        if (Model is not null)
            showProgress(shown = Model.Progress == 1f ? 1f : Scalar.Clamp01(shown + (Model.Progress - shown) * CatchUpPerFrame));
    }

    protected override void dirtyUpdate()
    {
        // The list is emptied as the display begins to leave, which should not go blank first.
        if (StaticDisplayString.Length > 0)
            showText(StaticDisplayString);
        else if (Model.ViewModels.Count > 0)
            showText(
                string.Join(
                    '\n',
                    Model.ViewModels.Select(item =>
                        $"{L.LocalizeIfNeeded(item.Description)}  {(int)(Scalar.Clamp01(item.Progress) * 100f)}%"
                    )
                )
            );
    }

    protected abstract void showProgress(float progress);

    protected abstract void showText(string text);
}

/// <summary>The loading display for the toolkit.</summary>
public sealed class LoadableDataProgressView : LoadingProgressView
{
    [Authored]
    public JuxFTPTextArea ProgressInfo = null!;

    [Authored]
    public WidgetSlider ProgressBar = null!;

    protected override void showProgress(float progress) => ProgressBar.Value = progress;

    protected override void showText(string text) => ProgressInfo.Text = text;
}

/// <summary>The loading display for a canvas.</summary>
public sealed class DisplayLoadingProgressFromData : LoadingProgressView
{
    [Authored]
    public CanvasImage LoadingImage = null!;

    [Authored]
    public CanvasText LoadingLabel = null!;

    protected override void showProgress(float progress) => LoadingImage.FillAmount = progress;

    protected override void showText(string text) => LoadingLabel.Text = text;
}
