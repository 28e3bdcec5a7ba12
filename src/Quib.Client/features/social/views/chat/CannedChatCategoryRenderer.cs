namespace jux.socialv2;

/// <summary>One category button of the menu of ready-made lines; the chosen ones stay lit.</summary>
public sealed class CannedChatCategoryRenderer : VersionedSubscriber<CannedChatSelectionData>
{
    [Authored]
    public JuxFTPTextArea label = null!;

    /// <summary>The button whose face shows whether the category is chosen.</summary>
    [Authored]
    public ImageButton backgroundSprite = null!;

    [Authored]
    public string deselectedSpriteName = "";

    [Authored]
    public string selectedSpriteName = "";

    public CannedChatCategory category = null!;
    public SocialCannedChatPanel panel = null!;

    private bool isRoot => category.Subcategories is { Length: > 0 };

    public bool isSelected { get; private set; }

    public void OnClick()
    {
        if (Model is null)
            return;
        if (isRoot)
        {
            Model.SelectedRoot = category.Key;
            panel.displaySubcategories(category.Subcategories!);
        }
        else
        {
            Model.SelectedLeaf = category.Key;
            panel.displayMessages(category.Messages ?? []);
        }
    }

    // The chosen face stays under the pointer's own looks: hovering or
    // pressing a category shows those, and leaving it shows the face again.
    protected override void dirtyUpdate()
    {
        isSelected = Model.CategoryIsSelected(category.Key);
        var face = isSelected ? selectedSpriteName : deselectedSpriteName;
        if (face.Length == 0)
            return;
        backgroundSprite.NormalSprite = face;
        backgroundSprite.Target.SpriteName = face;
    }

    protected override void onDisable()
    {
        base.onDisable();
        if (Model is null || category is null || !Model.CategoryIsSelected(category.Key))
            return;
        if (isRoot)
            Model.SelectedRoot = "";
        else
            Model.SelectedLeaf = "";
    }
}
