namespace jux.decks;

/// <summary>
/// The Make Standard dialog: the deck's cards in a carousel, or with its switch only those that Standard does not allow, which
/// accepting takes out of the deck. A right click on a card zooms it.
/// </summary>
public sealed class QuibDeckBuilderMakeModifiedDialog : Behaviour
{
    public const string SummaryKey = "deckbuilder.makestandard.summary";
    public const string AllLegalKey = "deckbuilder.makestandard.alllegal";
    public const string NothingShownKey = "deckbuilder.makestandard.nothingshown";

    [Authored]
    public Carousel carouselCollectionList = null!;

    [Authored]
    public JuxFTPTextArea summaryLabel = null!;

    /// <summary>Shown in place of the carousel when it has no card to show.</summary>
    [Authored]
    public SceneObject emptyLabel = null!;

    private readonly List<CardStack> removedStacks = [];
    private readonly List<ArchetypeComponent> activeRenderList = [];
    private bool isInitialized;
    private int zoomedIndex;

    public MakeModifiedDialogModel Model { get; set; } = null!;

    /// <summary>The button that opened the dialog, which carries out an accepted change.</summary>
    public QuibDeckBuilderMakeModifiedButtonBehaviour? MakeModifiedButton { get; set; }

    /// <summary>The cards that the carousel shows now.</summary>
    public IReadOnlyList<ArchetypeComponent> ActiveRenderList => activeRenderList;

    /// <summary>From the dialog's switch: on shows only the cards that would go, off all the deck's cards.</summary>
    public void OnActivate(bool isActivated)
    {
        if (isInitialized)
            updateActiveView(isActivated ? removedStacks : Model.Stacks);
    }

    public void acceptChanges(bool changesAccepted, SceneObject button)
    {
        if (changesAccepted && MakeModifiedButton.Exists())
            MakeModifiedButton!.HandleModification(removedStacks);
        Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(button.Transform);
    }

    protected override void OnStart()
    {
        Transform.AddListener<ListItemClicked>(handleItemClicked);
        updateActiveView(Model.Stacks);
        var formats = Finder.FindOrThrow<FormatLegalityProvider>();
        removedStacks.AddRange(Model.Stacks.Where(stack => !formats.IsModifiedLegal(stack.ArchID)));
        var copies = removedStacks.Sum(stack => stack.CardCount);
        summaryLabel.Text = (copies == 0 ? L.LT(AllLegalKey) : L.LT(SummaryKey, copies)) ?? "";
        isInitialized = true;
    }

    protected override void OnDestroyed() => Transform.RemoveListener<ListItemClicked>(handleItemClicked);

    private void updateActiveView(IEnumerable<CardStack> stacks)
    {
        activeRenderList.Clear();
        activeRenderList.AddRange(
            stacks.Select(stack => stack.Archetype).Order(Comparer<ArchetypeComponent>.Create(QuibSortUtil.DefaultSort))
        );
        carouselCollectionList.SetData(activeRenderList);
        carouselCollectionList.LeftMostIndex = 0;
        emptyLabel.SetActive(activeRenderList.Count == 0);
    }

    private void handleItemClicked(ListItemClicked click)
    {
        var zooms = click.Button == MouseButton.Right || (Device.IsMobile && click is ListItemDoubleClicked);
        // The card picture inside a collection item reports the click as well; only the item's report is taken.
        if (!zooms || click.Item is not SimpleQuibCollectionItem item)
            return;

        click.StopBubbling();
        var card = item.Data as ArchetypeComponent;
        var index = card is null ? -1 : activeRenderList.FindIndex(shown => shown.ArchetypeID == card.ArchetypeID);
        if (activeRenderList.Count == 0)
            return;

        zoomedIndex = Math.Max(0, index);
        Finder.FindOrThrow<CardZoomManager>().ZoomCard([.. activeRenderList], zoomedIndex, zoomClosed, zoomStepped);
    }

    private void zoomStepped(object? sender, CarouselEventArgs step) => zoomedIndex = step.SelectedIndex;

    private void zoomClosed(object? sender, EventArgs arguments)
    {
        if (Exists)
            carouselCollectionList.CenterOn(zoomedIndex);
    }
}

/// <summary>One of the two buttons of the Make Standard dialog.</summary>
public sealed class QuibDeckBuilderMakeModifiedDialogButton : Behaviour
{
    public enum MakeModifiedAction
    {
        AcceptChanges = 0,
        CancelChanges = 1,
    }

    [Authored]
    public QuibDeckBuilderMakeModifiedDialog view = null!;

    [Authored]
    public MakeModifiedAction actionType;

    public void OnClick()
    {
        switch (actionType)
        {
            case MakeModifiedAction.AcceptChanges:
                view.acceptChanges(true, SceneObject);
                break;
            case MakeModifiedAction.CancelChanges:
                view.acceptChanges(false, SceneObject);
                break;
        }
    }
}
