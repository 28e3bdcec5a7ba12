/*
 * Keeps _page, the zero-based number of the shown page, in step with the start of the window and
 * the state of the buttons. The navigation buttons assign page, whose setter clamps the number,
 * moves the window and calls HandleDataChange; this refreshes the buttons and leaves the drawing
 * to the base class. When the data change their length, the list goes back to page 0. Turning the
 * page also drops the selection, because the base class keeps selected indices only inside the
 * window.
 */
using System.Globalization;

namespace fhw.core.layout;

/// <summary>
/// A paged list with first, previous, next and last buttons, a row of numbered buttons centred on the current page, and a
/// selection of several items that a left click toggles.
/// </summary>
public sealed class QuibPagedLayoutList : PagedLayoutList
{
    /// <summary>Shown on a numbered button that stands for no page.</summary>
    public const string NoPageText = "-";

    [Authored]
    public FHWButton prevPageButton = null!;

    [Authored]
    public FHWButton nextPageButton = null!;

    [Authored]
    public FHWButton firstPageButton = null!;

    [Authored]
    public FHWButton lastPageButton = null!;

    [Authored]
    public List<FHWButton> numberedPageButtons = [];

    /// <summary>The index of the last page.</summary>
    public int pages;

    private int _page;
    /// <summary>
    /// -1 stands for no list, which keeps it apart from an empty one with length 0.
    /// </summary>
    private int cacheDataLength = -1;

    public int page
    {
        get => _page;
        set
        {
            if (value == _page)
                return;

            // With 10 renderers per page, page 2 starts at index 20.
            _page = Math.Clamp(value, 0, pages);
            SetstartRenderIndex(_page * RenderersPerPage);
            HandleDataChange();
        }
    }

    private int? dataCount => Data?.Count;

    /// <summary>
    /// pages stays 0 as long as the page size is unknown, so a 0 is counted again: data set before
    /// the start get their pages once OnStart has measured the template.
    /// </summary>
    public override void HandleDataChange()
    {
        disableCollider();
        // Counted again whenever the data changes its length, so that items added later can be reached.
        if (pages == 0 || (dataCount ?? -1) != cacheDataLength)
            pages = dataCount is { } count && RenderersPerPage != 0 ? count / RenderersPerPage : 0;

        if (dataCount is { } known && known == cacheDataLength)
        {
            updatePageButtons();
            base.HandleDataChange();
            return;
        }

        // Stored before page is reset, because the setter can call this method again, and that
        // inner call then finds the length known and takes the short way above.
        cacheDataLength = dataCount ?? -1;
        page = 0;
        updatePageButtons();
        base.HandleDataChange();
    }

    protected override void OnStart()
    {
        nextPageButton.AddListener<ButtonClicked>(nextPage);
        prevPageButton.AddListener<ButtonClicked>(previousPage);
        firstPageButton.AddListener<ButtonClicked>(firstPage);
        lastPageButton.AddListener<ButtonClicked>(lastPage);
        foreach (var button in numberedPageButtons)
            button.AddListener<ButtonClicked>(numberedPage);
        base.OnStart();
        disableCollider();
    }

    protected override void OnDestroyed()
    {
        nextPageButton.RemoveListener<ButtonClicked>(nextPage);
        prevPageButton.RemoveListener<ButtonClicked>(previousPage);
        firstPageButton.RemoveListener<ButtonClicked>(firstPage);
        lastPageButton.RemoveListener<ButtonClicked>(lastPage);
        foreach (var button in numberedPageButtons)
            button.RemoveListener<ButtonClicked>(numberedPage);
        base.OnDestroyed();
    }

    protected override void handleItemClicked(ListItemClicked evt)
    {
        evt.StopBubbling();
        if (evt.Button != MouseButton.Left || items.IndexOf(evt.Item) is not (>= 0 and var position))
            return;

        // The flag changes first, because fill keeps a highlight that is on. Position 3 on a page
        // that starts at 20 is index 23, which is then added or removed.
        evt.Item.Selected = !evt.Item.Selected;
        var index = position + startRenderIndex;
        var selected = SelectedIndices.ToList();
        if (evt.Item.Selected)
            selected.Add(index);
        else
            selected.Remove(index);
        SelectIndices(selected);
    }

    protected override void measureRenderer()
    {
        base.measureRenderer();
        disableCollider();
    }

    private void updatePageButtons()
    {
        disableCollider();
        prevPageButton.ButtonEnabled = firstPageButton.ButtonEnabled = _page > 0;
        nextPageButton.ButtonEnabled = lastPageButton.ButtonEnabled = _page < pages;
        for (var i = 0; i < numberedPageButtons.Count; i++)
        {
            var button = numberedPageButtons[i];
            var shown = pageOfButton(i);
            var valid = shown >= 0 && shown <= pages;
            button.Text = valid ? (shown + 1).ToString(CultureInfo.InvariantCulture) : NoPageText;
            button.ButtonEnabled = valid;
        }
    }

    /// <summary>
    /// Puts the current page in the middle: on page 4, 5 buttons stand for pages 2 to 6 and read 3
    /// to 7, if there are that many. On page 0 the first two give -2 and -1 and show NoPageText.
    /// </summary>
    private int pageOfButton(int position) => _page + position - numberedPageButtons.Count / 2;

    private void nextPage() => page = _page + 1;

    private void previousPage() => page = _page - 1;

    private void firstPage() => page = 0;

    private void lastPage() => page = pages;

    private void numberedPage(ButtonClicked evt) =>
        page = pageOfButton(evt.Button is FHWButton button && numberedPageButtons.IndexOf(button) is >= 0 and var i ? i : 0);

    private void disableCollider()
    {
        if (GetComponent<Collider>() is { } collider)
            collider.Enabled = false;
    }
}
