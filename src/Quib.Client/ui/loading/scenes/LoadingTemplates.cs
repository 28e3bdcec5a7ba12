/*
 * Builds the scene objects that show loading progress: a toolkit dialog for the manager's popup
 * and a canvas frame for its prompt. Each one creates its bar and text first and then gives them
 * to a LoadingProgressView, which fills them from the manager's data.
 */
namespace jux.ui;

/// <summary>The two displays of the <see cref="LoadableDataManager"/>.</summary>
public static class LoadingTemplates
{
    private const float BarWidth = 360f;
    private const float BarHeight = 12f;
    private const int Lines = 3;

    public static SceneObject Popup() =>
        Ui.Dialog(
                "Loading",
                BarWidth + 3f * Space.Huge,
                Ui.Column(
                    Space.Medium,
                    Ui.Heading(null, BarWidth).Showing(DialogModelKey.Title),
                    Ui.ProgressBar(BarWidth, height: BarHeight).Get(out WidgetSlider bar),
                    Ui.Text(null, TextLook.Muted, BarWidth, Lines).Get(out JuxFTPTextArea info)
                )
            )
            .With(new SubscriptionProvider(), new LoadableDataProgressView { ProgressBar = bar, ProgressInfo = info })
            .OnLayer(Ui.Layer);

    /// <summary>
    /// Carries DefaultFlavor, which the manager asks for unless a caller has set other
    /// PromptFlavors.
    /// </summary>
    [Template(PromptTemplates.Folder + "/Loading")]
    public static SceneObject Prompt()
    {
        // Kept in a variable because it is used twice: stretched over the track as a child, and
        // given to the view, which sets its FillAmount from 0 to 1.
        var fill = new CanvasImage { Sprite = Skin.Atlas.Find(Sprites.TrackFill), FillDirection = FillDirection.Rightwards };
        return PromptTemplates
            .Frame(
                "Loading",
                BarWidth,
                CanvasKit.Image(Sprites.Track, BarWidth, BarHeight).Holding(new SceneObject("Fill").With(RectTransform.Stretched(), fill)),
                PromptTemplates.Paragraph(TextLook.Muted, BarWidth).Get(out CanvasText info)
            )
            .With(new DisplayLoadingProgressFromData { LoadingImage = fill, LoadingLabel = info })
            .Flavoured(LoadableDataManager.DefaultFlavor);
    }
}
