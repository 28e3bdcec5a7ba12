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

/// <summary>
/// Keeps Escape, on a category of the menu of ready-made lines that the player has clicked, to close the menu rather than the social
/// panel around it, as Escape does while the button that opened the menu is the one last clicked.
/// </summary>
public sealed class CannedChatMenuEscape : Behaviour, IKeyTaker
{
    private SceneObject? Menu => GetComponentInParent<SocialCannedChatPanel>()?.SceneObject;

    public bool Takes(Key key) => key == Key.Escape && Menu is { ActiveInHierarchy: true };

    private void OnKey(Key key)
    {
        if (key == Key.Escape)
            Menu?.SetActive(false);
    }
}

/// <summary>The lines of the chosen category. The first one chosen is sent, and the menu closes.</summary>
public sealed class SocialCannedChatDataSource : ListDataSource, ISubscriber
{
    public const string CellIdentifier = "CannedLine";

    [Authored]
    public ListView List = null!;

    /// <summary>The menu that closes once a line is sent.</summary>
    [Authored]
    public SceneObject popupPanel = null!;

    public const float FadeSeconds = 0.5f;

    /// <summary>The column of the lines, which fades in as the menu opens and out once a line is sent.</summary>
    [Authored(Optional = true)]
    public SceneObject? thisPanel;

    public string[] messages = [];

    private SubscriptionProvider? subProvider;
    private CurrentRoomData? roomData;
    private bool isClicked;

    public DataComposition? Data { get; private set; }

    public void Republish()
    {
        if (subProvider?.Data is not { } composition || composition == Data)
            return;
        Data = composition;
        roomData = composition.TryGetOne<CurrentRoomData>();
    }

    public void ManagedUpdate() { }

    public void ReloadData() => List.ReloadData(hard: true);

    public override int RowCount(ListView list) => messages.Length;

    public override ListCell CellForRow(ListView list, int row)
    {
        var cell = list.Dequeue(CellIdentifier);
        var line = cell.RequireComponent<SocialAddCannedChatToMessage>();
        line.cannedChat = messages[row];
        line.label.Text = L.LT(messages[row]);
        return cell;
    }

    protected override void OnRowSelected(ListView list, int row)
    {
        DeselectAll(list);
        if (isClicked || row < 0 || row >= messages.Length || roomData?.Room is not { } room)
            return;
        isClicked = true;
        new SendChatMessageCommand(room, messages[row]).Execute();
        popupPanel.SetActive(false);
        thisPanel?.FadeTo(0f, FadeSeconds);
    }

    protected override void OnCreate()
    {
        List.DataSource = this;
        if (thisPanel is not null)
            Appearance.SetAlpha(thisPanel, 0f);
    }

    protected override void OnStart() => SubscriptionProvider.Subscribe(this, out subProvider);

    protected override void OnEnabled()
    {
        isClicked = false;
        if (thisPanel is null)
            return;
        Appearance.SetAlpha(thisPanel, 0f);
        thisPanel.FadeTo(1f, FadeSeconds);
    }

    protected override void OnDestroyed() => SubscriptionProvider.Unsubscribe(subProvider, this);
}

/// <summary>One ready-made line of the menu.</summary>
public sealed class SocialAddCannedChatToMessage : Behaviour
{
    [Authored]
    public JuxFTPTextArea label = null!;

    public string cannedChat = "";
}
