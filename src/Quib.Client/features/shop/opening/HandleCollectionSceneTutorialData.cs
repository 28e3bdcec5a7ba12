namespace jux.shop;

/// <summary>
/// The collection's side of the tutorial step that opens a pack: it brings the tutorial pack into view and moves the tutorial on as
/// the player finds, selects and opens it. It sits below the collection tutorial's subscription provider.
/// </summary>
public sealed class HandleCollectionSceneTutorialData : VersionedSubscriber<SceneTutorialModel>
{
    public const string MissingPackError = "TutorialPackNotShown";
    public const string MissingPackReason = "The collection does not show the pack that the tutorial opens.";
    public const string SelectedEvent = "TutorialPackSelected";
    public const string SelectedCategory = "Tutorial";

    private CollectionCarouselViewDataSource? dataSource;

    /// <summary>The collection's list, once it has been scrolled to the pack.</summary>
    private ListView? collectionUIList;

    /// <summary>The step in which the player picks the pack: the one after the pack was brought into view.</summary>
    private int pickStep = -1;
    private SceneTutorialStep? lookedAt;

    public ArchetypeID? packToOpenID { get; private set; }

    public static HandleCollectionSceneTutorialData? Find() => Finder.TryFind<HandleCollectionSceneTutorialData>();

    public bool InTutorial() => Model is { InProgress: true };

    /// <summary>
    /// The tutorial's pointer for an item of the collection: on the pack to open, from the step in which the player picks it until it
    /// is opened.
    /// </summary>
    public LargeUnivItemRenderer.TutorialStep TutorialStepFor(ArchetypeID item) =>
        new(
            pickStep,
            InTutorial() && pickStep >= 0 && item == packToOpenID && Model.CurrentStep is { Number: var current } && current <= pickStep + 1
        );

    protected override void start() => dataSource = World.FindComponent<CollectionCarouselViewDataSource>();

    protected override void dirtyUpdate() => StartRoutine(findThePack());

    /// <summary>A cell of the collection was selected while the tutorial runs.</summary>
    public void HandleTutorialPackSelection(object? selected)
    {
        if (Model?.CurrentStep is not ClickStep { Number: var number } || number != pickStep || packToOpenID is not { } pack)
            return;
        var product =
            selected as ArchetypeComponent
            ?? (selected as Component)?.GetComponentInChildren<SubscriptionProvider>()?.Data?.TryGetOne<ArchetypeComponent>();
        if (product?.ArchetypeID != pack)
            return;
        new KontagentEvent(SelectedEvent, SelectedCategory, "Collection", "Pack", null).Send();
        Model.Advance();
    }

    /// <summary>A product is about to be opened: the tutorial pack moves the tutorial on.</summary>
    public void HandleTutorialPackOpeningIfNeeded(ArchetypeID productID)
    {
        if (productID != packToOpenID || Model is null)
            return;
        // Opened straight away, the pack counts as picked too; each step moves on once.
        if (Model.CurrentStep is ClickStep { Number: var picked } && picked == pickStep)
            Model.Advance();
        if (Model.CurrentStep is ClickStep { Number: var opened } && opened == pickStep + 1)
            Model.Advance();
    }

    private IEnumerator findThePack()
    {
        while (dataSource is not { DataSet: true })
        {
            dataSource ??= World.FindComponent<CollectionCarouselViewDataSource>();
            yield return null;
        }
        // The step is looked at once: a second look, from another change while the list was being filled, leaves it.
        if (Model.CurrentStep is not SelectPackStep step || step == lookedAt)
            yield break;
        lookedAt = step;
        packToOpenID = step.pack;
        pickStep = step.Number + 1;
        var shown = dataSource.Data;
        var index = shown.Count < 2 ? 0 : shown.ToList().FindIndex(entry => entry.ArchetypeID == step.pack);
        if (index < 0)
        {
            var account = UserModel.User()?.Account?.AccountID.ToString() ?? "";
            CommandUtil.Execute(
                new LogClientErrorCommand(MissingPackError, MissingPackReason, isUserdata: false, [new("account", account)])
            );
            yield break;
        }
        Model.Advance();
        collectionUIList = dataSource.uiList;
        collectionUIList.ScrollToRow(index);
        collectionUIList.ReloadData(false);
    }
}
