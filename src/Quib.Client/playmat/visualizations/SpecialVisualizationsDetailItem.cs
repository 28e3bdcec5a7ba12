namespace jux.playmat;

/// <summary>
/// One row of the status window: an arrow that says whether the effect helps or harms, over a band of the same sense, and its text.
/// </summary>
public sealed class SpecialVisualizationsDetailItem : Behaviour
{
    /// <summary>The text a server sends in place of a row's own, which stands for none.</summary>
    public const string PlaceholderText = "-";

    [Authored]
    public JuxFTPTextArea label = null!;

    [Authored]
    public SpriteWidget background = null!;

    [Authored]
    public SpriteWidget icon = null!;

    [Authored]
    public Transform leftAnchor = null!;

    [Authored]
    public Transform rightAnchor = null!;

    private bool dirty;

    public SpecialVisualization? currentVisualization { get; private set; }

    public void UpdateVisualization(SpecialVisualization visualization)
    {
        if (ReferenceEquals(visualization, currentVisualization))
            return;

        currentVisualization = visualization;
        dirty = true;
    }

    /// <summary>A window that hangs on the right puts the icon at its left edge, next to the card, and the other way about.</summary>
    public void SetIconAnchor(bool right) => icon.Transform.Position = (right ? leftAnchor : rightAnchor).Position;

    protected override void OnFrame()
    {
        if (!dirty)
            return;

        dirty = false;
        StartRoutine(show());
    }

    private IEnumerator show()
    {
        yield return null;
        if (currentVisualization is not { } visual)
            yield break;

        label.Text =
            visual.HangerText?.DisplayText is { } text && text != PlaceholderText ? text
            : visual.DisplayType is { } type ? L.LT(VisualizationTexts.For(type)) ?? ""
            : "";

        var helpful = visual.Arrow switch
        {
            VisualizationArrows.Positive or VisualizationArrows.LargePositive => true,
            VisualizationArrows.Negative or VisualizationArrows.LargeNegative => false,
            null or VisualizationArrows.None => visual.DisplayType is { } kind
                ? VisualizationsData.PositiveTypes.Contains(kind)
                : (bool?)null,
            _ => null,
        };
        if (helpful is { } positive)
            showSense(positive);

        icon.SceneObject.SetActive(true);
        background.SceneObject.SetActive(true);
    }

    private void showSense(bool positive)
    {
        (icon.SpriteName, icon.Color) = positive ? (Icons.Up, Palette.Success) : (Icons.Down, Palette.Danger);
        (background.SpriteName, background.Color) = positive
            ? (Sprites.Pill, Palette.Success.WithAlpha(BandAlpha))
            : (Sprites.Pill, Palette.Danger.WithAlpha(BandAlpha));
    }

    private const float BandAlpha = 0.25f;
}
