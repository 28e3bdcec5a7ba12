using System.Globalization;

namespace jux.cards.items;

/// <summary>
/// Tells a row how many copies of its card the player owns and how many a trade holds, again whenever products are opened that hold it.
/// Without a view that collapses cards in the scene, it tells nothing.
/// </summary>
public abstract class OwnedCountSubscriber : VersionedSubscriber<CardStack>
{
    private ICollapsedCardsCache? controller;
    private bool openedSinceRefresh;

    public void Refresh()
    {
        if (Model is null || controller is null)
            return;

        TradeUtil.CalculateOwnedCounts(Model.ArchID, out var unlocked, out var locked);
        countsUpdated(unlocked, locked);
    }

    protected abstract void countsUpdated(int unlockedCount, int lockedCount);

    protected override void start()
    {
        controller = Finder.TryFind<ICollapsedCardsCache>();
        // The session holds its listeners weakly and forgets this one with the row.
        SessionProvider.Find().AddListener<ProductsOpened>(productsOpened);
    }

    protected override void dirtyUpdate() => Refresh();

    protected override void update()
    {
        base.update();
        if (!openedSinceRefresh)
            return;

        openedSinceRefresh = false;
        Refresh();
    }

    // The collection may take in the same message after this row does, so the row counts again in its next frame, once it has.
    private void productsOpened(ProductsOpened opened)
    {
        if (Model is not null && opened.Items.Any(item => item.ArchetypeID == Model.ArchID))
            openedSinceRefresh = true;
    }
}

/// <summary>The owned count of a row as text, and the trade-locked count beside a lock when there is one.</summary>
public sealed class OwnedCountRenderer : OwnedCountSubscriber
{
    [Authored]
    public JuxFTPTextArea textArea = null!;

    [Authored(Optional = true)]
    public SceneObject? lockedDisplay;

    [Authored(Optional = true)]
    public JuxFTPTextArea? lockedTextArea;

    protected override void countsUpdated(int unlockedCount, int lockedCount)
    {
        textArea.Text = unlockedCount.ToString(CultureInfo.CurrentCulture);
        lockedDisplay?.SetActive(lockedCount > 0);
        lockedTextArea?.Text = lockedCount.ToString(CultureInfo.CurrentCulture);
    }
}

/// <summary>Raises one of two events, wired in the template, by whether a trade holds copies of the row's card.</summary>
public sealed class EventsForTradeLocked : OwnedCountSubscriber
{
    [Authored]
    public WiredEvent onLocked = new();

    [Authored]
    public WiredEvent onNoneLocked = new();

    protected override void countsUpdated(int unlockedCount, int lockedCount)
    {
        if (lockedCount > 0)
            onLocked.Invoke();
        else
            onNoneLocked.Invoke();
    }
}
