/*
 * Feeds the profile's list view with the rows of ProfileStatData's current category. A toggle that
 * turns on sets the category, reloads the list and returns it to the top. A ProductsFulfilled
 * message starts a routine that waits a frame, regenerates the collection's statistics and
 * reloads. OnCreate makes Data and finds the list before it adds the listeners, because the
 * handlers use both, and OnDestroyed removes the same three listeners.
 */
namespace jux.avatar;

/// <summary>Fills the statistics list from the chosen category, and counts the collection again after a purchase arrives.</summary>
public sealed class ProfileStatsDataSource : ListDataSource
{
    public const string TextCell = "StatText";
    public const string SpriteSetCell = "StatSprites";

    [Authored]
    public CheckBox GameToggle = null!;

    [Authored]
    public CheckBox CollectionToggle = null!;

    private ListView list = null!;
    private MessageCenterBehaviour session = null!;

    public ProfileStatData Data { get; private set; } = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        list = RequireComponent<ListView>();
        Data = new ProfileStatData();
        session = Finder.FindOrThrow<MessageCenterBehaviour>();
        session.AddListener<ProductsFulfilled>(recalculateStats);
        GameToggle.StateChanged.AddListener(GameTabCheck);
        CollectionToggle.StateChanged.AddListener(CollectionTabCheck);
    }

    protected override void OnDestroyed()
    {
        session.RemoveListener<ProductsFulfilled>(recalculateStats);
        GameToggle.StateChanged.RemoveListener(GameTabCheck);
        CollectionToggle.StateChanged.RemoveListener(CollectionTabCheck);
        base.OnDestroyed();
    }

    /// <summary>
    /// The count includes the empty padding rows, so it is at least MinimumRows. CellForRow reads
    /// the same list, which keeps its row numbers in step with this count.
    /// </summary>
    public override int RowCount(ListView list) => Data.CurrentStatData.Count;

    public override ListCell CellForRow(ListView list, int row)
    {
        var stat = Data.CurrentStatData[row];
        var renderer =
            stat.Display == ProfileStat.ContentDisplay.SpriteSet
                ? list.Dequeue<ProfileSpriteSetStatRenderer>(SpriteSetCell)
                : list.Dequeue<ProfileStatRenderer>(TextCell);
        renderer.DisplayedStat = stat;
        // Rows 0, 2, 4 and so on pass true, which makes the background alternate.
        renderer.UpdateBackground(row % 2 == 0);
        return renderer;
    }

    public void GameTabCheck(bool isChecked) => show(isChecked, ProfileStatData.StatCategories.Game);

    public void CollectionTabCheck(bool isChecked) => show(isChecked, ProfileStatData.StatCategories.Collection);

    private void show(bool isChecked, ProfileStatData.StatCategories category)
    {
        // The toggle being turned off reports here too; only the one turned on may choose the
        // category.
        if (!isChecked)
            return;
        Data.CurrentCategory = category;
        list.ReloadData();
        list.ScrollToRow(0);
    }

    private void recalculateStats() => StartRoutine(recalculateStatsAfterDelay());

    // The collection applies the same delivery in this frame; counting waits until it has.
    private IEnumerator recalculateStatsAfterDelay()
    {
        yield return null;
        Data.Collection.RegenerateStats();
        // Reloads whichever category is current, without the scroll to the top that a change of
        // tab makes.
        list.ReloadData();
    }
}
