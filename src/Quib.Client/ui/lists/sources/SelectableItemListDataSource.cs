namespace jux.ui;

/// <summary>Fills a sideways scrolling <see cref="ItemList"/> from a model, and shades each end while there is more beyond it.</summary>
public abstract class SelectableItemListDataSource<T> : VersionedSubscriber<T>
    where T : class, IVersionedModel
{
    [Authored]
    public ItemList List = null!;

    [Authored]
    public Vector3 ItemSizeVector;

    [Authored]
    public Vector3 ItemCenterVector;

    [Authored]
    public SceneObject LeftScrollButton = null!;

    [Authored]
    public SceneObject RightScrollButton = null!;

    [Authored]
    public SpriteWidget ShadowSpriteLeft = null!;

    [Authored]
    public SpriteWidget ShadowSpriteRight = null!;

    [Authored]
    public float FadeShadowSpriteWaitTime = 0.5f;

    protected readonly List<ScalingItem> listItemData = [];

    private bool cachedLeftScrollActive;
    private bool cachedRightScrollActive;

    protected BringTo? listBringTo => List.GetComponent<BringTo>();

    private (bool Left, bool Right) scrollActive => (canScroll(LeftScrollButton), canScroll(RightScrollButton));

    // An arrow that stays in place but is disabled at its end of the list has nothing beyond it to shade.
    private static bool canScroll(SceneObject arrow) => arrow.ActiveSelf && arrow.GetComponent<ImageButton>() is not { IsEnabled: false };

    protected override void dirtyUpdate()
    {
        listItemData.Clear();
        List.Data.Clear();
        createListFromDataItems();
        List.SetData(listItemData);
        setSelectedDataIfNeeded();
        updateScrollDisplay();
    }

    protected override void update()
    {
        base.update();
        if (scrollActive != (cachedLeftScrollActive, cachedRightScrollActive))
            updateScrollDisplay();
    }

    /// <summary>Fills <see cref="listItemData"/> from the model.</summary>
    protected abstract void createListFromDataItems();

    protected abstract void setSelectedDataIfNeeded();

    private void updateScrollDisplay()
    {
        (cachedLeftScrollActive, cachedRightScrollActive) = scrollActive;
        ShadowSpriteLeft.SceneObject.FadeTo(cachedLeftScrollActive ? 1f : 0f, FadeShadowSpriteWaitTime);
        ShadowSpriteRight.SceneObject.FadeTo(cachedRightScrollActive ? 1f : 0f, FadeShadowSpriteWaitTime);
    }
}
