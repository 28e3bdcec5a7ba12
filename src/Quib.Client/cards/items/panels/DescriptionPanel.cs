namespace jux.cards.items;

/// <summary>
/// The description of an item, on a parchment behind the item's picture in the large view. Its text is a key; energy symbols in it
/// become icons. The text shrinks to fit the frame, so it never needs scrolling.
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

    [NotCopied]
    public readonly Prop<string?> DescriptionText = new();

    private bool firstTimeVisible = true;

    public static DescriptionPanel Create(Transform? parent, Vector3? localPosition = null) =>
        TypedTemplateFactory<DescriptionPanel>.Create(TemplatePath, parent, localPosition);

    protected override void OnCreate()
    {
        frame.SetActive(false);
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
        descriptionLabel.Visible.SetValue(shown);
        frame.SetActive(shown);
        if (frameCollider is not null)
            frameCollider.Enabled = shown;
    }
}
