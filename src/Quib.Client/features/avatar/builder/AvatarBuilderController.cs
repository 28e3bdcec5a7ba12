using System.Globalization;
using fhw.core.ui.audio;
using Group = jux.avatar.AvatarTypes.Group;
using ItemType = jux.avatar.AvatarTypes.ItemType;

namespace jux.avatar;

/// <summary>
/// The avatar page of the profile: dresses the player's figure from the items that they own or that are free, shows it live while
/// it changes, and keeps what the player last chose for each gender during the visit, so that switching back loses nothing.
/// </summary>
public sealed class AvatarBuilderController : Behaviour
{
    public const string ItemTypeKey = "AvatarBuilder.ItemType";
    public const string BodyGroupKey = "AvatarBuilder.BodyGroup";
    public const string ClothesGroupKey = "AvatarBuilder.ClothesGroup";

    /// <summary>The localization key of a group's name, after its member name.</summary>
    public const string GroupNameFormat = "avatar.group.{0}";

    [Authored]
    public AvatarRendererProgressWatcher progressWatcher = null!;

    [Authored]
    public JuxFTPTextArea ItemCategoryLabel = null!;

    [Authored]
    public JuxFTPTextArea CurrentlySelectedItemLabel = null!;

    [Authored]
    public TextureWidget avatarPortrait = null!;

    [Authored]
    public TextureWidget avatarBody = null!;

    [Authored]
    public CheckBox maleCheckbox = null!;

    [Authored]
    public CheckBox femaleCheckbox = null!;

    [Authored]
    public ListView itemsList = null!;

    [Authored]
    public ExitProfileHandler exitProfileHandler = null!;

    private readonly List<ArchetypeID> allAvatarItemsList = [];
    private readonly OrderedDictionary<string, ArchetypeID> allAvailableAvatarItemsList = new(StringComparer.Ordinal);
    private AvatarImageManager? avatarManager;
    private FlatAvatarBaseRenderer? avatarBaseRenderer;
    private ArchetypesUtil archetypes = null!;
    private Action? afterRandomAvatar;

    public DeckRecord? DefaultAvatarDeck { get; private set; }
    public DeckID? CurrentDeckID { get; private set; }
    public AvatarConfiguration CurrentAvatarModel { get; private set; } = null!;
    public AvatarConfiguration? MaleAvatarModel { get; private set; }
    public AvatarConfiguration? FemaleAvatarModel { get; private set; }
    public GenderTypes CurrentItemGender { get; set; }
    public ItemType CurrentItemType { get; set; }
    public Group CurrentItemCategory { get; set; }
    public ArchetypeID? SelectedItem { get; private set; }

    public List<ArchetypeID> OwnedItemsList { get; } = [];
    public List<ArchetypeID> CurrentItemsList { get; private set; } = [];
    public List<ArchetypeID> CollectionItemsList { get; private set; } = [];
    public List<string> NamedItemCollections { get; } = [];

    /// <summary>True once the lists have been filled from the loaded collection.</summary>
    public bool HasItems { get; private set; }

    /// <summary>True while a re-render of the figure is under way.</summary>
    public bool IsRendering { get; private set; }

    public SceneChangeVerificationModel? SceneVerificationModel
    {
        get => exitProfileHandler.SceneVerificationModel;
        set => exitProfileHandler.SceneVerificationModel = value;
    }

    /// <summary>The group that a type of item remembers, or its default.</summary>
    public static Group StoredGroup(ItemType type) =>
        (Group)(
            type == ItemType.Body
                ? FHWPlayerPrefs.GetInt(BodyGroupKey, (int)Group.Skin_color)
                : FHWPlayerPrefs.GetInt(ClothesGroupKey, (int)Group.Hat)
        );

    public static ItemType StoredItemType => (ItemType)FHWPlayerPrefs.GetInt(ItemTypeKey, (int)ItemType.Body);

    /// <summary>The text of a gender in a random avatar request.</summary>
    public static string GenderText(GenderTypes gender) => gender == GenderTypes.Male ? AvatarWire.Male : AvatarWire.Female;

    /// <summary>The localized name of a group.</summary>
    public static string GroupName(Group group) =>
        L.LT(string.Format(CultureInfo.InvariantCulture, GroupNameFormat, group.ToString())) ?? group.ToString();

    public void SetCategoryForCurrentItemType() => CurrentItemCategory = StoredGroup(CurrentItemType);

    public AvatarConfiguration? modelForGender(GenderTypes gender) =>
        gender switch
        {
            GenderTypes.Female => FemaleAvatarModel,
            GenderTypes.Male => MaleAvatarModel,
            _ => null,
        };

    public void setGenderedModel(AvatarConfiguration model)
    {
        if (model.Gender == GenderTypes.Male)
            MaleAvatarModel = model;
        else
            FemaleAvatarModel = model;
    }

    public int SortAlphabetical(ArchetypeID left, ArchetypeID right) =>
        string.Compare(displayName(left), displayName(right), StringComparison.CurrentCulture);

    /// <summary>Lists the items of the chosen group and gender, and selects the one that the figure wears.</summary>
    public void GetCurrentItems()
    {
        FHWPlayerPrefs.SetInt(CurrentItemType == ItemType.Body ? BodyGroupKey : ClothesGroupKey, (int)CurrentItemCategory);
        CurrentItemsList =
        [
            .. allAvailableAvatarItemsList
                .Values.Where(item => itemData(item) is { } data && data.Group == CurrentItemCategory && data.Gender == CurrentItemGender)
                .Order(Comparer<ArchetypeID>.Create(SortAlphabetical)),
        ];
        SelectedItem = CurrentAvatarModel.Items.TryGetValue(CurrentItemCategory, out var worn) ? worn : null;
        updateItemLabel();
        itemsList.ReloadData();
    }

    /// <summary>The player chose the item of a row of the list.</summary>
    public void SelectAvatarItem(int index)
    {
        if (index < 0 || index >= CurrentItemsList.Count)
            return;

        MarkUnsavedChanges();
        SelectedItem = CurrentItemsList[index];
        updateItemLabel();
        UpdatePaperDollWithItem(SelectedItem);
    }

    public void EquipDeckToAvatar(DeckRecord deck)
    {
        var model = AvatarConfiguration.BuildFromDeck(deck);
        setGenderedModel(model);
        EquipModelToAvatar(model);
    }

    public void EquipModelToAvatar(AvatarConfiguration model)
    {
        CurrentAvatarModel = model;
        CurrentItemGender = model.Gender;
        avatarBaseRenderer?.Model = model;
        if (avatarManager is not null)
        {
            avatarPortrait.Texture = avatarManager.playerPortraitRenderer.renderTexture;
            avatarBody.Texture = avatarManager.playerFullBodyRenderer.renderTexture;
        }
        progressWatcher.avatarImageInfo = avatarBaseRenderer?.genderView;
        SelectedItem = model.Items.TryGetValue(CurrentItemCategory, out var worn) ? worn : null;
        // The label names what the figure now wears, not what the one before it wore.
        updateItemLabel();
        if (itemsList.DataSource is AvatarItemsDataSource items)
            items.selectSelectedItem(itemsList);
        RenderPaperDoll();
    }

    public void UpdatePaperDollWithItem(ArchetypeID item)
    {
        UpdatePaperDollWithoutReRendering(item);
        RenderPaperDoll();
    }

    public void UpdatePaperDollWithoutReRendering(ArchetypeID item)
    {
        if (itemData(item) is { Group: not Group.UNSET } data)
            CurrentAvatarModel.Items[data.Group] = item;
    }

    public void RenderPaperDoll() => StartRoutine(reRender());

    /// <summary>
    /// Dresses the doll again in what the builder holds, after the saved avatar was rendered on it for its export, so that the figure
    /// goes on showing the changes that are not saved yet.
    /// </summary>
    public void ShowCurrentAvatar()
    {
        avatarBaseRenderer?.Model = CurrentAvatarModel;
        RenderPaperDoll();
    }

    /// <summary>
    /// The first switch to a gender asks the server for an avatar of it; later switches bring back what the player chose for it.
    /// </summary>
    public void GenderChanged(GenderTypes gender)
    {
        var stored = modelForGender(gender);
        if (gender == GenderTypes.Female && CurrentItemCategory == Group.Facial_hair)
        {
            CurrentItemCategory = Group.Hair;
            itemsList.ScrollToRow(0);
            GetCurrentItems();
        }

        if (stored is not null)
        {
            EquipModelToAvatar(stored);
            return;
        }

        RequestRandomAvatar(gender, afterwards: null);
    }

    /// <summary>
    /// Asks the server for a random avatar of a gender and puts it on when it comes, then runs <paramref name="afterwards"/>.
    /// </summary>
    public void RequestRandomAvatar(GenderTypes gender, Action? afterwards)
    {
        var session = MessageCenterBehaviour.Find();
        afterRandomAvatar = afterwards;
        session.AddListener<RequestedRandomAvatarDeck>(randomAvatarArrived);
        session.SendMessage(
            TradeAndQuestRequests.SendRandomAvatarRequest(
                (Guid)BaseUserModel.Required.Account!.AccountID,
                GenderText(gender),
                CurrentDeckID ?? new DeckID(Guid.Empty)
            )
        );
    }

    /// <summary>Enables saving, and makes leaving the screen ask first.</summary>
    public void MarkUnsavedChanges()
    {
        if (SceneVerificationModel is not null)
            return;

        SceneVerificationModel = new SceneChangeVerificationModel();
        Finder.FindOrThrow<FHWDataManager>().Add(SceneVerificationModel);
    }

    /// <summary>The saved avatar is now the player's: nothing is left to ask about on leaving.</summary>
    public void ClearUnsavedChanges()
    {
        SceneVerificationModel = null;
        Finder.FindOrThrow<FHWDataManager>().Remove(ModelNames.SceneChangeVerificationModel);
    }

    /// <summary>The server stored the avatar deck: it becomes the player's avatar, and their pictures are made again.</summary>
    public void AvatarSaved(DeckRecord deck)
    {
        DefaultAvatarDeck = deck;
        CurrentDeckID = deck.DeckID;
        DeckModel.GetDeckModel()?.AddDecks([deck], replace: true);
        avatarManager?.updatePlayerPortrait();
    }

    protected override void OnCreate()
    {
        archetypes = Finder.FindOrThrow<ArchetypesUtil>();
        DefaultAvatarDeck = DeckModel.GetDeckModel()?.DefaultAvatarDeck;
        CurrentDeckID = DefaultAvatarDeck?.DeckID;
        CurrentItemGender = AvatarUtil.Gender(DefaultAvatarDeck);
        CurrentItemType = StoredItemType;
        SetCategoryForCurrentItemType();
        CurrentAvatarModel = new AvatarConfiguration { Gender = CurrentItemGender };
    }

    protected override void OnStart()
    {
        checkQuietly(maleCheckbox, CurrentItemGender == GenderTypes.Male);
        checkQuietly(femaleCheckbox, CurrentItemGender == GenderTypes.Female);
        ItemCategoryLabel.Text = GroupName(CurrentItemCategory);
        CurrentlySelectedItemLabel.Text = L.LT(AvatarTexts.SkinLabel);
        findManager();
        if (DefaultAvatarDeck is not null)
            EquipDeckToAvatar(DefaultAvatarDeck);
        else
            EquipModelToAvatar(CurrentAvatarModel);
        CollectionModel.Instance.Await(collectionLoaded);
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused && avatarManager is null)
            findManager();
    }

    protected override void OnDestroyed()
    {
        Finder.TryFind<MessageCenterBehaviour>()?.RemoveListener<RequestedRandomAvatarDeck>(randomAvatarArrived);
        avatarBaseRenderer?.clean();
        if (SceneVerificationModel is not null)
            ClearUnsavedChanges();
    }

    /// <summary>Checks a box without the sound that a player's click makes.</summary>
    public static void checkQuietly(CheckBox box, bool isChecked)
    {
        var sound = box.GetComponent<UICheckboxAudioController>();
        sound?.Enabled = false;
        box.IsChecked = isChecked;
        sound?.Enabled = true;
    }

    private void randomAvatarArrived(RequestedRandomAvatarDeck message)
    {
        MessageCenterBehaviour.Find().RemoveListener<RequestedRandomAvatarDeck>(randomAvatarArrived);
        var afterwards = afterRandomAvatar;
        afterRandomAvatar = null;
        afterwards?.Invoke();
        MarkUnsavedChanges();
        if (message.AvatarDeck is { } deck)
            EquipDeckToAvatar(deck);
    }

    private void findManager()
    {
        avatarManager = AvatarImageManager.Find();
        avatarBaseRenderer = avatarManager?.playerBaseRenderer;
    }

    private void collectionLoaded()
    {
        if (!SceneObject.Exists())
            return;

        compileItemLists();
        buildCollectionLists();
        HasItems = true;
        GetCurrentItems();
    }

    private void compileItemLists()
    {
        var owned = CollectionModel.Instance.ItemsMap;
        foreach (var item in archetypes.AvatarArchetypes)
        {
            if (itemData(item) is not { Group: not Group.UNSET })
                continue;

            allAvatarItemsList.Add(item);
            if (owned.ContainsKey(item))
                OwnedItemsList.Add(item);
            else if (archetypes.GetArchetype(item)?.IsFree() != true)
                continue;

            if (AvatarUtil.AssetName(item) is { } asset)
                allAvailableAvatarItemsList.TryAdd(asset, item);
        }
    }

    private void buildCollectionLists()
    {
        CollectionItemsList =
        [
            .. allAvatarItemsList
                .Where(item => collectionKey(item) is { Length: > 0 } key && key != AvatarTexts.NoCollection)
                .Order(Comparer<ArchetypeID>.Create(SortAlphabetical)),
        ];
        foreach (var item in CollectionItemsList)
        {
            var key = collectionKey(item)!;
            var marker = key.EndsWith(AvatarTexts.FemaleCollectionMarker, StringComparison.Ordinal) ? 'f' : 'm';
            var cut = key.LastIndexOf(marker);
            var name = cut < 0 ? key : key[..cut];
            if (!NamedItemCollections.Contains(name))
                NamedItemCollections.Add(name);
        }
    }

    private IEnumerator reRender()
    {
        IsRendering = true;
        try
        {
            if (avatarManager is null || avatarBaseRenderer is null)
                yield break;

            avatarManager.EnsureActive();
            if (avatarBaseRenderer.genderView is null)
                avatarBaseRenderer.Model = CurrentAvatarModel;
            avatarBaseRenderer.genderView?.updateDisplay();
            progressWatcher.avatarImageInfo = avatarBaseRenderer.genderView;
            yield return null;
            while (avatarBaseRenderer.genderView is { } doll && !doll.IsReadyToDisplay())
                yield return null;

            yield return null;
            avatarManager.playerFullBodyRenderer.Render();
            avatarManager.playerPortraitRenderer.Render();
            avatarBody.Texture = avatarManager.playerFullBodyRenderer.renderTexture;
            avatarPortrait.Texture = avatarManager.playerPortraitRenderer.renderTexture;
            if (avatarBaseRenderer.renderingCount <= 0)
                avatarManager.Deactivate();
        }
        finally
        {
            IsRendering = false;
        }
    }

    private void updateItemLabel() =>
        CurrentlySelectedItemLabel.Text =
            SelectedItem is not { } item ? L.LT(AvatarTexts.NoItemLabel)
            : itemData(item) is { Group: Group.Skin_color } ? L.LT(AvatarTexts.SkinLabel)
            : displayName(item);

    private AvatarItemData? itemData(ArchetypeID item) => archetypes.GetArchetype(item)?.TryGetOne<AvatarItemData>();

    private string? collectionKey(ArchetypeID item) => itemData(item)?.Collection.ID;

    private string displayName(ArchetypeID item) => archetypes.GetArchetype(item)?.TryGetOne<NameData>()?.Name ?? "";
}
