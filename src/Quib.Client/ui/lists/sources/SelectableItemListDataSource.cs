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

    /// <summary>
    /// Scrolls at once to the item at <paramref name="index"/>, by the list's <see cref="BringTo"/> where it has one; a list that
    /// scrolls in a panel is brought there by the panel, which keeps the whole layout although only the items in view exist.
    /// </summary>
    protected void bringIntoView(int index)
    {
        if (listBringTo is { } bringTo)
            bringTo.ItemIndex(index, false);
        else
            List.GetComponentInParent<LayoutScrollPanel>()?.BringIntoView(index);
    }

    /// <summary>As <see cref="bringIntoView"/>, in the next frame, once the list has laid out the items that it was just given.</summary>
    protected void bringIntoViewOnceLaidOut(int index) => StartRoutine(bringIntoViewNextFrame(index));

    private IEnumerator bringIntoViewNextFrame(int index)
    {
        yield return null;
        if (List.SceneObject.ActiveInHierarchy)
            bringIntoView(index);
    }

    private void updateScrollDisplay()
    {
        (cachedLeftScrollActive, cachedRightScrollActive) = scrollActive;
        ShadowSpriteLeft.SceneObject.FadeTo(cachedLeftScrollActive ? 1f : 0f, FadeShadowSpriteWaitTime);
        ShadowSpriteRight.SceneObject.FadeTo(cachedRightScrollActive ? 1f : 0f, FadeShadowSpriteWaitTime);
    }
}
