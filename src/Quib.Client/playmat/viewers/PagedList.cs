namespace jux.playmat;

/// <summary>Pages through a list that it shares, not copies; the count is cached, so a page is taken only of what was counted.</summary>
public sealed class PagedList<T>
{
    private readonly IList<T> list;
    private readonly int pageSize;

    public PagedList(IList<T> data, int pageSize)
    {
        (list, this.pageSize) = (data, pageSize);
        UpdateCache();
    }

    public int cachedCount { get; private set; }

    public int pageCount { get; private set; }

    public int pageIndex { get; private set; }

    public bool CacheNeedsUpdate => cachedCount != list.Count;

    public bool CanPage => pageSize < cachedCount;

    public bool CanPageForward => pageIndex + 1 < pageCount;

    public bool CanPageBackward => pageIndex - 1 >= 0;

    /// <summary>The items of the page shown; a page index beyond the last page is first brought back to it.</summary>
    public List<T> ActiveRange
    {
        get
        {
            if (pageIndex + 1 >= pageCount)
                pageIndex = Math.Max(pageCount - 1, 0);
            var start = pageIndex * pageSize;
            var count = pageIndex == 0 ? Math.Min(pageSize, cachedCount) : Math.Clamp(cachedCount - start, 0, pageSize);
            return [.. list.Skip(start).Take(count)];
        }
    }

    public void UpdateCache()
    {
        cachedCount = list.Count;
        pageCount = (int)MathF.Ceiling(cachedCount / (float)pageSize);
    }

    public void PageForward() => pageIndex++;

    public void PageBackward() => pageIndex--;

    public void ResetPageIndex() => pageIndex = 0;
}
