namespace jux.decks;

/// <summary>The panel of the validation popup that tells, for a tapped check, what is wrong and with which cards.</summary>
/// <remarks>
/// The format groups with a check per card list get the taller window; the unlimited group, whose page is shorter, the lower one.
/// A clip range is a centre (x, y) and a size (z wide, w high) in the clipping panel's own space.
/// </remarks>
public sealed class DeckValidationInfoPanel : Subscriber
{
    public const float ExpandedScrollBarHeight = 195f;
    public const float UnlimitedScrollBarHeight = 114f;

    [Authored]
    public JuxFTPTextArea infoText = null!;

    [Authored]
    public Widget backgroundImage = null!;

    /// <summary>The window that the text scrolls in.</summary>
    [Authored(Optional = true)]
    public Panel? clippingPanel;

    [Authored(Optional = true)]
    public ScrollBar? scrollBar;

    /// <summary>Puts the panel away; shown with the text.</summary>
    [Authored(Optional = true)]
    public SceneObject? closeButton;

    [Authored]
    public Vector4 expandedClippingRange = new(0f, -10f, 600f, 250f);

    [Authored]
    public Vector4 unlimitedClippingRange = new(0f, 22f, 600f, 200f);

    [Authored]
    public float maxBackgroundWidth = 600f;

    [Authored]
    public float maxBackgroundHeight = 250f;

    [Authored]
    public float minBackgroundHeight = 200f;

    /// <summary>The scroll bar's length for the taller window and for the lower one.</summary>
    [Authored]
    public float expandedScrollBarHeight = ExpandedScrollBarHeight;

    [Authored]
    public float unlimitedScrollBarHeight = UnlimitedScrollBarHeight;

    private Vector3 startPosition;

    protected override void start()
    {
        clippingPanel?.Refresh();
        startPosition = Transform.LocalPosition;
    }

    protected override void dataChanged()
    {
        if (Data.TryGetOne<DeckValidationData>() is { } data)
            updateInitialization(data.category);
    }

    /// <summary>A new category starts with the panel put away, sized for that category's page.</summary>
    public void updateInitialization(DeckValidationPopupButton.DeckValidationCategories category)
    {
        CloseInfoPanel();
        switch (category)
        {
            case DeckValidationPopupButton.DeckValidationCategories.Standard
            or DeckValidationPopupButton.DeckValidationCategories.Expanded
            or DeckValidationPopupButton.DeckValidationCategories.Legacy:
                size(expandedClippingRange, expandedScrollBarHeight, maxBackgroundHeight);
                break;
            case DeckValidationPopupButton.DeckValidationCategories.Unlimited:
                size(unlimitedClippingRange, unlimitedScrollBarHeight, minBackgroundHeight);
                break;
        }
    }

    public void setInfoText(string text)
    {
        Transform.LocalPosition = startPosition;
        show(true);
        infoText.Text = text;
        clippingPanel?.Refresh();
    }

    public void CloseInfoPanel() => show(false);

    private void size(Vector4 clipRange, float barHeight, float backgroundHeight)
    {
        clippingPanel?.ClipRect = new Rect(clipRange.X - clipRange.Z / 2f, clipRange.Y - clipRange.W / 2f, clipRange.Z, clipRange.W);
        scrollBar?.Background.Size = new Vector2(scrollBar.Background.Size.X, barHeight);
        backgroundImage.Size = new Vector2(maxBackgroundWidth, backgroundHeight);
    }

    private void show(bool shown)
    {
        backgroundImage.SceneObject.SetActive(shown);
        infoText.SceneObject.SetActive(shown);
        scrollBar?.SceneObject.SetActive(shown);
        closeButton?.SetActive(shown);
    }
}
