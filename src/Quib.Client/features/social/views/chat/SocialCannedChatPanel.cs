namespace jux.socialv2;

/// <summary>
/// The menu of ready-made lines: the roots in the first column, a chosen root's categories in the second and a chosen category's
/// lines in the third. Choosing a line sends its key, which every reader shows in their own language, once per opening.
/// </summary>
public sealed class SocialCannedChatPanel : Behaviour
{
    /// <summary>From one category button to the next: the buttons stand edge to edge, so that the longest column fits the menu.</summary>
    public const float ButtonPitch = 32f;

    [Authored]
    public Transform rootCategoryGrid = null!;

    [Authored]
    public Transform subCategoryGrid = null!;

    [Authored]
    public SceneObject subCategoryContainer = null!;

    [Authored]
    public SceneObject cannedChatContainer = null!;

    [Authored]
    public SceneObject cannedChatCategoryTemplate = null!;

    [Authored]
    public SocialCannedChatDataSource cannedChatDataSource = null!;

    /// <summary>The panel's ground, which is as wide as the columns shown and keeps its left edge.</summary>
    [Authored]
    public Widget panelBG = null!;

    /// <summary>The ground's widths with one, two and three columns shown.</summary>
    [Authored]
    public float bgStage1 = 235f;

    [Authored]
    public float bgStage2 = 423f;

    [Authored]
    public float bgStage3 = 945f;

    private List<SceneObject> subCategoryItems = [];
    private bool built;

    public List<SceneObject> initCategory(CannedChatCategory[] categories, Transform grid)
    {
        var created = new List<SceneObject>();
        for (var i = 0; i < categories.Length; i++)
        {
            var button = cannedChatCategoryTemplate.Instantiate(grid);
            button.Name = categories[i].Key;
            button.Transform.LocalPosition = new(0f, -i * ButtonPitch, 0f);
            var renderer = button.RequireComponent<CannedChatCategoryRenderer>();
            (renderer.category, renderer.panel) = (categories[i], this);
            renderer.label.Text = L.LT(categories[i].Key);
            button.SetActive(true);
            created.Add(button);
        }
        return created;
    }

    public void displaySubcategories(CannedChatCategory[] categories)
    {
        foreach (var shown in subCategoryItems)
        {
            shown.Transform.SetParent(null);
            shown.Destroy();
        }
        subCategoryItems = initCategory(categories, subCategoryGrid);
        subCategoryContainer.SetActive(true);
        cannedChatContainer.SetActive(false);
        setBackgroundWidth(bgStage2);
    }

    public void displayMessages(string[] keys)
    {
        cannedChatContainer.SetActive(true);
        setBackgroundWidth(bgStage3);
        cannedChatDataSource.messages = keys;
        cannedChatDataSource.ReloadData();
    }

    protected override void OnEnabled()
    {
        if (!built)
        {
            built = true;
            initCategory(ChatFilter.CannedChat, rootCategoryGrid);
        }
        subCategoryContainer.SetActive(false);
        cannedChatContainer.SetActive(false);
        setBackgroundWidth(bgStage1);
    }

    private void setBackgroundWidth(float width)
    {
        var (scale, place) = (panelBG.Transform.LocalScale, panelBG.Transform.LocalPosition);
        var left = place.X - scale.X / 2f;
        panelBG.Transform.LocalScale = scale with { X = width };
        panelBG.Transform.LocalPosition = place with { X = left + width / 2f };
    }
}
