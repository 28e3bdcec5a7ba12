namespace jux.cards.items;

/// <summary>
/// The description of an item, on a parchment behind the item's picture in the large view. Its text is a key; energy symbols in it
/// become icons. A text longer than its frame scrolls: then, one frame after it arrives, the scroll arrows, the track behind the bar and
/// the fade over the lower edge show, and the text can be dragged. A text that fits is laid out across the whole page, where the
/// scrolling parts would stand.
/// </summary>
public sealed class DescriptionPanel : FuiControl
{
    public const string TemplatePath = "cards/panels/Description";

    [Authored]
    public SceneObject frame = null!;

    [Authored]
    public FuiLabel descriptionLabel = null!;

    [Authored(Optional = true)]
    public BoxCollider? frameCollider;

    [Authored(Optional = true)]
    public SceneObject? background;

    [Authored(Optional = true)]
    public SceneObject? foreground;

    [Authored(Optional = true)]
    public SceneObject? scrollDownButton;

    [Authored(Optional = true)]
    public SceneObject? scrollUpButton;

    [Authored(Optional = true)]
    public ScrollBar? scrollBar;

    /// <summary>Moves the text inside its frame; without one the text never scrolls.</summary>
    [Authored(Optional = true)]
    public ScrollPanel? draggablePanel;

    /// <summary>The page that holds the text's frame, moved aside for the scrolling parts while they show.</summary>
    [Authored(Optional = true)]
    public Transform? page;

    /// <summary>How wide the text is across the whole page.</summary>
    [Authored]
    public float pageWidth;

    /// <summary>How much of the page's width the scrolling parts take while they show.</summary>
    [Authored]
    public float scrollingWidth;

    [NotCopied]
    public readonly Prop<string?> DescriptionText = new();

    private bool firstTimeVisible = true;
    private Widget? backgroundSprite;
    private Widget? foregroundSprite;

    /// <summary>True when the text is taller than the room its frame leaves it.</summary>
    public bool TextDoesNotFit =>
        draggablePanel is not null
        && draggablePanel.Panel.ClipSize.Y <= descriptionLabel.TextArea.Height + descriptionLabel.TextArea.CharacterSize;

    public static DescriptionPanel Create(Transform? parent, Vector3? localPosition = null) =>
        TypedTemplateFactory<DescriptionPanel>.Create(TemplatePath, parent, localPosition);

    protected override void OnCreate()
    {
        scrollDownButton?.SetActive(false);
        scrollUpButton?.SetActive(false);
        frame.SetActive(false);
        backgroundSprite = background?.GetComponent<Widget>();
        foregroundSprite = foreground?.GetComponent<Widget>();
        bind(DescriptionText, descriptionChanged);
        bind(Visible, visibleChanged);
    }

    private void descriptionChanged(string? key)
    {
        if (key is null)
        {
            frame.SetActive(false);
            descriptionLabel.Text.SetValue("");
        }
        else
            descriptionLabel.Text.SetValue(SymbolTextUtil.ReplaceEnergySymbolText(L.LT(key)));

        scrollBar?.Value = 0f;
        // Whether the text scrolls is measured across the whole page, where it stands unless it does.
        layOut(scrolls: false);
        if (frame.ActiveSelf && SceneObject.ActiveInHierarchy)
            StartRoutine(applyScrollState(TextDoesNotFit));
        else if (SceneObject.ActiveInHierarchy)
            StartRoutine(applyScrollState());

        if (string.IsNullOrEmpty(descriptionLabel.Text.Value))
            frame.SetActive(false);
        else if (SceneLoader.ActiveScene == SceneNames.Tournament)
            frame.SetActive(true);
    }

    // The first change is the start's own announcement, which leaves the panel as its template made it.
    private void visibleChanged(bool shown)
    {
        if (frameCollider is not null)
            frameCollider.Enabled = false;
        if (firstTimeVisible)
        {
            firstTimeVisible = false;
            return;
        }
        draggablePanel?.ResetPosition();
        descriptionLabel.Visible.SetValue(shown);
        frame.SetActive(shown);
        if (SceneObject.ActiveInHierarchy)
            StartRoutine(applyScrollState());
    }

    /// <summary>A frame later, when the text has been laid out: the scrolling parts show while a shown text does not fit.</summary>
    private IEnumerator applyScrollState()
    {
        yield return null;
        layOut(scrolls: false);
        showScrolling(frame.ActiveSelf && TextDoesNotFit);
    }

    private IEnumerator applyScrollState(bool scrolls)
    {
        yield return null;
        showScrolling(scrolls);
    }

    private void showScrolling(bool scrolls)
    {
        scrollDownButton?.SetActive(scrolls);
        scrollUpButton?.SetActive(scrolls);
        backgroundSprite?.Enabled = scrolls;
        foregroundSprite?.Enabled = scrolls;
        if (frameCollider is not null)
            frameCollider.Enabled = scrolls;
        layOut(scrolls);
    }

    // The text's width and the page's place: beside the scrolling parts while they show, otherwise across the whole page.
    private void layOut(bool scrolls)
    {
        if (page is null || draggablePanel is null || pageWidth <= 0f)
            return;
        var width = scrolls ? pageWidth - scrollingWidth : pageWidth;
        page.LocalPosition = page.LocalPosition with { X = scrolls ? -scrollingWidth / 2f : 0f };
        descriptionLabel.TextArea.MaxWidth = width;
        draggablePanel.Panel.ClipSize = draggablePanel.Panel.ClipSize with { X = width };
    }
}
