namespace jux.cards.zoom;

/// <summary>
/// Shows one item of a list in the large item view, with buttons that step round the list and the item's tag panel. When the list
/// reaches a card, the card zoom takes over on the same list.
/// </summary>
public sealed class UnivZoomDialog : Behaviour
{
    [Authored]
    public TriggeredInstantiator itemRendererInstantiator = null!;

    [Authored]
    public Transform scrollButtonsAnchor = null!;

    [Authored]
    public SubscriptionProvider tagPanel = null!;

    /// <summary>The tag panel's wanted mark, shown while the player wants the item.</summary>
    [Authored]
    public SpriteWidget wantedMark = null!;

    /// <summary>The tag panel's mark of an item that the player can trade.</summary>
    [Authored]
    public SceneObject tradableMark = null!;

    /// <summary>Opens the shown pack or treasure box, on a screen that can show its opening.</summary>
    [Authored]
    public SceneObject actionButton = null!;

    /// <summary>The close button, whose click closes the dialog through <see cref="CloseTriggered"/>.</summary>
    [Authored]
    public ButtonBase closeButtonDelegate = null!;

    private UnivZoomModel model = null!;
    private int currentIndex;
    private PopupManagerBehaviour popupManager = null!;
    private ItemTagData tagData = null!;
    private ArchetypesUtil archUtil = null!;

    /// <summary>Only the collection opens a pack from its zoom, where the opening plays.</summary>
    private bool isInCollection;

    public LargeUnivItemRenderer itemRenderer { get; private set; } = null!;

    public ArchetypeComponent Shown => model.list[currentIndex];

    public void ScrollList(int countToMove)
    {
        currentIndex += countToMove;
        if (currentIndex < 0)
            currentIndex = model.list.Count - 1;
        else if (currentIndex > model.list.Count - 1)
            currentIndex = 0;

        var entry = model.list[currentIndex];
        if (entry.IsCard())
        {
            CloseTriggered(SceneObject);
            Finder.FindOrThrow<CardZoomManager>().ZoomCard(model.list, entry);
            return;
        }

        itemRenderer.RenderData.SetValue(
            model.itemList is { } items
                ? new LargeUnivItemData(items[currentIndex], 1, LargeUnivItemRenderer.RenderStyles.DetailDisplay)
                : new LargeUnivItemData(entry, 1, LargeUnivItemRenderer.RenderStyles.DetailDisplay)
        );
        itemRenderer.handleScrollDescriptionChanged();
        tagData.SetCard(entry);
        var locked = Finder.FindOrThrow<UnivItemZoomManager>().itemIsTimeLocked(entry.ArchetypeID);
        tagPanel.SceneObject.SetActive(
            itemRenderer.RenderStyle.Value
                is not (LargeUnivItemRenderer.RenderStyles.NonTrade or LargeUnivItemRenderer.RenderStyles.TournamentReward)
                && !locked
                && !entry.IsCurrency()
        );
        actionButton.SetActive(isInCollection && !locked && model.checkActionButtonActive(currentIndex));
        // Out of range, as the first row's is, a scroll is harmless.
        model.listWidget.OrNull()?.ScrollToRow(currentIndex - 1);
    }

    public void CloseTriggered(SceneObject? closer)
    {
        popupManager.DequeuePopup(Transform);
        var entry = model.list[currentIndex];
        var last = entry.TryGetOne<CardStack>()?.ArchID ?? entry.ArchetypeID;
        model.closeCallback?.Invoke(this, new UnivZoomModel.ZoomClosedEventArgs(last));
    }

    public bool shouldDisplayScrollButtons() =>
        model.list.Count > 1 && model.list.Zip(model.list.Skip(1)).Any(pair => pair.First.ArchetypeID != pair.Second.ArchetypeID);

    protected override void OnStart()
    {
        archUtil = Finder.FindOrThrow<ArchetypesUtil>();
        tagData = new ItemTagData(null, selected: true, hideWantedIcon: false);
        tagPanel.SetData(new DataComposition(tagData));
        itemRenderer = itemRendererInstantiator.Instantiate()!.GetComponentOrThrow<LargeUnivItemRenderer>();
        popupManager = Finder.FindOrThrow<PopupManagerBehaviour>();
        model =
            popupManager.Popups.FirstOrDefault(popup => popup.View == Transform)?.Model as UnivZoomModel
            ?? throw new InvalidOperationException("The item zoom was opened without its model.");
        currentIndex = model.startingIndex;
        isInCollection = SceneLoader.ActiveScene == SceneNames.Collection && Finder.TryFind<ProductOpeningProvider>(out _);
        ScrollList(0);
        closeButtonDelegate.Clicked.AddListener(OnCloseClicked);
        scrollButtonsAnchor.SceneObject.SetActive(shouldDisplayScrollButtons());
    }

    // The marks stand in the row of the item's owned counts, which keep clear of them while any shows and stand in the middle otherwise.
    protected override void OnFrame()
    {
        if (itemRenderer is not null)
            itemRenderer.MarksBesideCounts = tagPanel.SceneObject.ActiveSelf && (wantedMark.Enabled || tradableMark.ActiveSelf);
    }

    protected override void OnDestroyed() => closeButtonDelegate.OrNull()?.Clicked.RemoveListener(OnCloseClicked);

    public void OnCloseClicked() => CloseTriggered(null);

    public void OpenPack()
    {
        var entry = model.list[currentIndex];
        if (!isInCollection || !model.checkActionButtonActive(currentIndex) || ProductOpeningProvider.Get().InProductOpeningSequence)
            return;
        CloseTriggered(null);
        HandleCollectionSceneTutorialData.Find()?.HandleTutorialPackOpeningIfNeeded(entry.ArchetypeID);
        new OpenProductCommand(entry.ArchetypeID, expedited: false).Execute();
    }
}
